using System.Collections;
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Tweening;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.GameUi;

/// <summary>
/// The flip and air-time banners of the riding panel as the stunt trackers drive them: each slides from
/// <see cref="GameUI.position1"/> to <see cref="GameUI.position2"/> (out-back), rests 2 s, leaves for
/// <see cref="GameUI.position3"/> (in-back) and hides 2 s later, all in game time. A flip also cheers through the sound
/// manager.
/// </summary>
public sealed class StuntPopups(GameUI screen) : IStuntPopups
{
    /// <summary>Canvas offsets of the flip banners and of the air-time banner from the path anchors.</summary>
    public static readonly Vector2 FlipOffset = new(0f, 10f);

    public static readonly Vector2 AirTimeOffset = new(0f, -100f);

    private Coroutine? flipRun;
    private Coroutine? airTimeRun;

    public bool AirTimeShown => screen.airTime.IsAlive() && screen.airTime.ActiveSelf;

    public void ShowFlip(bool backFlip)
    {
        if (!screen.IsAlive())
        {
            return;
        }

        if (SoundManager.instance.IsAlive())
        {
            SoundManager.instance!.PlayFlipCheer(StaticVariables.SelectedCharacterIndex);
        }

        screen.StopCoroutine(flipRun);
        var banner = backFlip ? screen.backFlip : screen.frontFlip;
        flipRun = screen.StartCoroutine(Slide(banner, FlipOffset));
    }

    public void SetAirTimeLabel(string text)
    {
        if (screen.airTimeText.IsAlive())
        {
            screen.airTimeText.Text = text;
        }
    }

    public void ShowAirTime()
    {
        if (screen.IsAlive())
        {
            airTimeRun = screen.StartCoroutine(Slide(screen.airTime, AirTimeOffset));
        }
    }

    public void HideAirTime()
    {
        if (screen.IsAlive())
        {
            screen.StopCoroutine(airTimeRun);
        }

        screen.airTime?.SetActive(false);
        screen.airTimeText?.GameObject.SetActive(false);
    }

    private IEnumerator Slide(GameObject? banner, Vector2 offset)
    {
        var rect = banner.IsAlive() ? banner.GetComponent<RectTransform>() : null;
        if (rect is null || !screen.position1.IsAlive() || !screen.position2.IsAlive() || !screen.position3.IsAlive())
        {
            yield break;
        }

        Tween.Kill(rect);
        var start = screen.position1.CanvasPosition + offset;
        var rest = screen.position2.CanvasPosition + offset;
        var exit = screen.position3.CanvasPosition + offset;
        rect.SetCanvasPosition(start);
        banner!.SetActive(true);
        if (screen.airTimeText.IsAlive() && banner == screen.airTime)
        {
            screen.airTimeText.GameObject.SetActive(true);
        }

        Tween.To(() => start, rect.SetCanvasPosition, rest, 0.5f).SetEase(Ease.OutBack).SetTarget(rect);
        yield return new WaitForSeconds(2.5f);
        Tween.To(() => rest, rect.SetCanvasPosition, exit, 0.5f).SetEase(Ease.InBack).SetTarget(rect);
        yield return new WaitForSeconds(2.5f);
        banner.SetActive(false);
    }
}
