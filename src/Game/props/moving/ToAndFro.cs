using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Props.Moving;

/// <summary>
/// A platform sliding between its start and absolute world coordinates, one metre a second: each axis whose
/// <see cref="MinMax.max"/> is above 0 runs from the start (its min, taken before the first frame) to max and back,
/// following the time since the level was loaded, so every ride meets it at the same point of its cycle. A max below
/// the start slides the other way.
/// </summary>
public sealed class ToAndFro : Behaviour
{
    public MinMax xValues = new();

    public MinMax yValues = new();

    public MinMax zValues = new();

    protected override void Awake() => SteppedMotion.Smooth(GameObject);

    protected override void Start()
    {
        var p = Transform.Position;
        if (xValues.max > 0f)
        {
            xValues.min = p.X;
        }

        if (yValues.max > 0f)
        {
            yValues.min = p.Y;
        }

        if (zValues.max > 0f)
        {
            zValues.min = p.Z;
        }
    }

    protected override void FixedUpdate() => MoveTo(Time.SinceSceneLoad);

    /// <summary>Puts the platform where it is <paramref name="t"/> seconds into its cycle (axes in the order y, x, z).</summary>
    public void MoveTo(float t)
    {
        var p = Transform.Position;
        if (yValues.max > 0f)
        {
            p.Y = yValues.At(t);
        }

        if (xValues.max > 0f)
        {
            p.X = xValues.At(t);
        }

        if (zValues.max > 0f)
        {
            p.Z = zValues.At(t);
        }

        Transform.Position = p;
    }

    /// <summary>One axis of the slide, world coordinates.</summary>
    public sealed class MinMax
    {
        public float min;

        public float max;

        public float At(float t) => max >= min ? min + Mathf.PingPong(t, max - min) : min - Mathf.PingPong(t, min - max);
    }
}
