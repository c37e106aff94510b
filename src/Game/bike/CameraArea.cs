using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Bike;

/// <summary>
/// A box volume of the level that bends the dynamic camera's target while the bike is inside: it can hold the
/// target at a height in the box's frame and keep it at or beyond a world x floor. Its weight fades in over one
/// second after anything enters and out over one second after anything leaves; overlapping areas apply in the
/// order they were entered, each to the result of the previous one.
/// </summary>
public sealed class CameraArea : Behaviour
{
    /// <summary>The areas with a weight above 0, in the order they were entered. Lives for the whole run.</summary>
    public static List<CameraArea> current => GameRun.Current.CameraAreas;

    /// <summary>Blend weight, 0 to 1.</summary>
    public float time;

    /// <summary>Height in the area's local frame the target is moved to when <see cref="useY"/> is set.</summary>
    public float y;

    /// <summary>Smallest world x the target may have when <see cref="useX"/> is set.</summary>
    public float x = 15f;

    public bool useX = true;

    public bool useY;

    /// <summary>Lower bound of the camera's follow factor while this area leads the list (1 = the camera jumps to the target).</summary>
    public float lagLimit;

    /// <summary>+1 after something entered the volume, −1 after something left it.</summary>
    public int multiplier;

    private Transform? tr;

    /// <summary>The leading live area's lag limit; 0 when none is active.</summary>
    public static float LagLimit
    {
        get
        {
            foreach (var area in current)
            {
                if (area.IsAlive())
                {
                    return area.lagLimit;
                }
            }

            return 0f;
        }
    }

    /// <summary>The camera target bent by every active area in turn, each by its weight.</summary>
    public static Vector3 Check(Vector3 position)
    {
        foreach (var area in current)
        {
            if (!area.IsAlive())
            {
                continue;
            }

            var weight = Math.Clamp(area.time, 0f, 1f);
            position += (area.check(position) - position) * weight;
        }

        return position;
    }

    /// <summary>This area's full correction of a target position.</summary>
    public Vector3 check(Vector3 position)
    {
        var frame = tr ?? Transform;
        var q = position;
        if (useY)
        {
            var local = frame.InverseTransformPoint(position);
            q = frame.TransformPoint(local with { Y = y });
        }

        if (useX)
        {
            q.X = MathF.Max(q.X, x);
        }

        return q;
    }

    protected override void Awake()
    {
        tr = Transform;
        if (GetComponent<Collider>() is { } volume)
        {
            volume.IsTrigger = true;
        }
    }

    protected override void OnTriggerEnter(Collider other) => Entered();

    protected override void OnTriggerExit(Collider other) => Left();

    protected override void FixedUpdate()
    {
        time += Time.DeltaTime * multiplier;
        time = time < 0f ? 0f : MathF.Min(time, 1f);
        if (time == 0f)
        {
            current.Remove(this);
        }
    }

    protected override void OnDisable() => current.Remove(this);

    /// <summary>Something entered the volume: join the list and start fading in.</summary>
    internal void Entered()
    {
        if (!current.Contains(this))
        {
            current.Add(this);
        }

        multiplier = 1;
    }

    /// <summary>Something left the volume (any collider, not counted): start fading out.</summary>
    internal void Left() => multiplier = -1;
}
