namespace ThrottleRidge.Game.Bike;

/// <summary>
/// One tuning bonus placed under a bike. Only <see cref="Key.Jump"/> and <see cref="Key.Tilt"/> change the ride;
/// the other keys are carried for the garage's stat bars.
/// </summary>
public sealed class Feature : Engine.Behaviour
{
    public enum Key
    {
        Power = 0,
        Speed = 1,
        Jump = 2,
        Brake = 3,
        Tilt = 4,
    }

    public Key key;

    public float value;

    protected override void Start() =>
        // A bonus added during play is summed only once its own first frame clears the cached total.
        GetComponentInParent<Features>(includeInactive: true)?.NeedUpdate(key);
}
