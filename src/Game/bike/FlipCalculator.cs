using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// Counts full front and back flips made with both wheels off the ground (see <see cref="FlipMeter"/>) and shows a
/// pop-up for each. The counters live for the whole run so that flips made before a revive still pay.
/// </summary>
public sealed class FlipCalculator : Behaviour
{
    public static int noOfFrontFlips
    {
        get => GameRun.Current.FrontFlips;
        set => GameRun.Current.FrontFlips = value;
    }

    public static int noOfBackFlips
    {
        get => GameRun.Current.BackFlips;
        set => GameRun.Current.BackFlips = value;
    }

    public MotoXWheel? fWheel;

    public MotoXWheel? rWheel;

    public readonly FlipMeter meter = new();

    public bool IsGrounded => (fWheel.IsAlive() && fWheel.inContact) || (rWheel.IsAlive() && rWheel.inContact);

    /// <summary>Shows the front- or back-flip pop-up with a cheer, through the in-game screen.</summary>
    public void ShowFlipsText(bool backFlip)
    {
        if (BikeLinks.Popups is { } popups)
        {
            popups.ShowFlip(backFlip);
        }
    }

    protected override void Start()
    {
        var controller = GetComponent<MotoXController>();
        fWheel = controller?.FrontWheel;
        rWheel = controller?.RearWheel;
    }

    protected override void Update() => CheckFlips();

    /// <summary>One frame of flip measurement on the bike's current pose.</summary>
    public void CheckFlips()
    {
        var kind = meter.Check(IsGrounded, Transform.Forward, Transform.Rotation);
        if (kind == FlipKind.Front)
        {
            noOfFrontFlips++;
        }
        else if (kind == FlipKind.Back)
        {
            noOfBackFlips++;
        }
        else
        {
            return;
        }

        ShowFlipsText(kind == FlipKind.Back);
    }
}
