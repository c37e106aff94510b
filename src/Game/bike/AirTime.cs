/*
 * Counts up a timer each physics step and resets it on any wheel contact; past the threshold it
 * sends the text to the pop-ups reached through BikeLinks, then shows them if hidden.
 */
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Bike;

/// <summary>Measures how long both wheels have been off the ground and, past 1.5 s, shows the running air time.</summary>
public sealed class AirTime : Behaviour
{
    public MotoXWheel? fWheel;

    public MotoXWheel? rWheel;

    public float currentDuration;

    public float fixedDeltaTime;

    /// <summary>
    /// Last text sent, passed back to AirTimeRules.Label so a new string is made only when the
    /// tenth changes.
    /// </summary>
    private string? label;

    public void SetTrue() => BikeLinks.Popups?.ShowAirTime();

    public void SetActiveFalse() => BikeLinks.Popups?.HideAirTime();

    protected override void Start()
    {
        var controller = GetComponent<MotoXController>();
        fWheel = controller?.FrontWheel;
        rWheel = controller?.RearWheel;
        fixedDeltaTime = Time.FixedDeltaTime;
    }

    protected override void FixedUpdate()
    {
        // One touching wheel is enough to reset; a missing or destroyed wheel counts as off the
        // ground.
        if ((fWheel.IsAlive() && fWheel.inContact) || (rWheel.IsAlive() && rWheel.inContact))
        {
            currentDuration = 0f;
            return;
        }

        currentDuration += fixedDeltaTime;
        // Exactly 1.5 s still shows nothing, and the timer keeps running while there is no screen.
        if (currentDuration <= AirTimeRules.ShowAfter || BikeLinks.Popups is not { } popups)
        {
            return;
        }

        label = AirTimeRules.Label(currentDuration, label);
        popups.SetAirTimeLabel(label);
        var bike = BikeLinks.LevelBike;
        if (!popups.AirTimeShown && bike.IsAlive() && bike.GetComponent<MotoXController>().IsAlive())
        {
            SetTrue();
        }
    }
}
