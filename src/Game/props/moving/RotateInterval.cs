using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Props.Moving;

/// <summary>
/// Turns by <see cref="rotation"/> (Euler degrees, added to its own) over <see cref="duration"/> seconds at an even
/// speed, pauses <see cref="interval"/> seconds, and again, for as long as it exists. It is stepped with the physics,
/// counted from its first step, so a turning obstacle meets the bike at the same moment on every ride.
/// </summary>
public sealed class RotateInterval : Behaviour
{
    public Vector3 rotation;

    public float duration = 1f;

    public float interval = 1f;

    private Vector3 startEuler;
    private float time;

    protected override void Awake() => SteppedMotion.Smooth(GameObject);

    protected override void Start() => startEuler = Transform.LocalEulerAngles;

    protected override void FixedUpdate()
    {
        time += Time.DeltaTime;
        Transform.LocalRotation = Engine.Rotation.Euler(startEuler + (rotation * Turns(time, duration, interval)));
    }

    /// <summary>How many whole turns are done after <paramref name="t"/> seconds, with the fraction of the current one.</summary>
    public static float Turns(float t, float duration, float interval)
    {
        var cycle = duration + interval;
        if (cycle <= 0f || duration <= 0f)
        {
            return cycle <= 0f ? 0f : MathF.Floor(t / cycle) + 1f;
        }

        var whole = MathF.Floor(t / cycle);
        var part = MathF.Min(1f, (t - (whole * cycle)) / duration);
        return whole + part;
    }
}
