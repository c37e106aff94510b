using System.Collections;
using System.Globalization;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Replay;

// The split times against the best run: on the riding display at each checkpoint and at the finish, and the
// improvement on the win panel.
public sealed partial class RideDirector
{
    /// <summary>How long a split stays on the riding display, seconds.</summary>
    public const float SplitSeconds = 2.5f;

    /// <summary>Ahead of the best run.</summary>
    public static readonly Color Ahead = Color.FromHex("#2fbf71");

    /// <summary>Behind the best run.</summary>
    public static readonly Color Behind = Color.FromHex("#e5484d");

    private static readonly WaitForSeconds SplitWait = new(SplitSeconds);

    private Coroutine? splitShown;

    /// <summary>The text of a split: the difference to the best run, signed, in seconds and hundredths ("-1.24", "+0.38").</summary>
    public static string SplitText(float time, float best)
    {
        var delta = MathF.Round((time - best) * 100f) / 100f;
        return (delta <= 0f ? "-" : "+") + MathF.Abs(delta).ToString("0.00", CultureInfo.InvariantCulture);
    }

    private static Label? SplitLabel => GameUI.instance.IsAlive() ? GameUI.instance.splitText : null;

    private void BeginSplits()
    {
        SplitLabel?.GameObject.SetActive(false);
        if (GameUI.instance.IsAlive() && GameUI.instance.bestRunText is { } line)
        {
            line.GameObject.SetActive(false);
        }
    }

    private void ShowSplit(float time, float? best)
    {
        if (best is not { } bestTime || SplitLabel is not { } label)
        {
            return;
        }

        label.Text = SplitText(time, bestTime);
        label.Color = time <= bestTime ? Ahead : Behind;
        label.GameObject.SetActive(true);
        if (splitShown is not null)
        {
            StopCoroutine(splitShown);
        }

        splitShown = StartCoroutine(HideSplit(label));
    }

    private IEnumerator HideSplit(Label label)
    {
        yield return SplitWait;
        if (label.IsAlive())
        {
            label.GameObject.SetActive(false);
        }

        splitShown = null;
    }

    private static void ShowImprovement(float time, float? previous, bool kept)
    {
        if (!GameUI.instance.IsAlive() || GameUI.instance.bestRunText is not { } line)
        {
            return;
        }

        if (previous is not { } best)
        {
            line.GameObject.SetActive(false);
            return;
        }

        var seconds = MathF.Abs(MathF.Round((time - best) * 100f) / 100f).ToString("0.00", CultureInfo.InvariantCulture);
        line.Text = kept ? $"NEW BEST RUN: {seconds} S FASTER" : time < best ? $"{seconds} S FASTER THAN YOUR BEST RUN" : time > best ? $"{seconds} S BEHIND YOUR BEST RUN" : "SAME TIME AS YOUR BEST RUN";
        line.Color = time <= best ? Ahead : Behind;
        line.GameObject.SetActive(true);
    }
}
