namespace ThrottleRidge.Engine.Animation;

/// <summary>
/// A curve through keyframes, evaluated the conventional way: constant before the first key and after the
/// last, cubic Hermite between keys using the left key's out-tangent and the right key's in-tangent (slopes in
/// value per unit of time). An infinite tangent holds the left key's value up to the next key (a step).
/// An empty curve evaluates to 0.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys) => this.keys = Sorted(keys);

    public IReadOnlyList<Keyframe> Keys => keys;

    public int Length => keys.Length;

    public void SetKeys(IEnumerable<Keyframe> newKeys) => keys = Sorted([.. newKeys]);

    public void AddKey(Keyframe key) => keys = Sorted([.. keys, key]);

    public float Evaluate(float time)
    {
        var count = keys.Length;
        if (count == 0)
        {
            return 0f;
        }

        if (float.IsNaN(time) || time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        if (time >= keys[count - 1].Time)
        {
            return keys[count - 1].Value;
        }

        // Binary search for the segment [lo, lo + 1] that holds time.
        int lo = 0, hi = count - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        return Interpolate(keys[lo], keys[lo + 1], time);
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, 0f, slope), new Keyframe(t1, v1, slope, 0f));
    }

    /// <summary>Flat tangents at both ends: slow in, slow out.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public static AnimationCurve Constant(float t0, float t1, float value) =>
        new(new Keyframe(t0, value), new Keyframe(t1, value));

    private static float Interpolate(Keyframe a, Keyframe b, float time)
    {
        var span = b.Time - a.Time;
        if (span <= 0f || float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
        {
            return a.Value;
        }

        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = (2f * t3) - (3f * t2) + 1f;
        var h10 = t3 - (2f * t2) + t;
        var h01 = (-2f * t3) + (3f * t2);
        var h11 = t3 - t2;
        return (h00 * a.Value) + (h10 * span * a.OutTangent) + (h01 * b.Value) + (h11 * span * b.InTangent);
    }

    private static Keyframe[] Sorted(Keyframe[] source)
    {
        var copy = source.ToArray();
        Array.Sort(copy, static (x, y) => x.Time.CompareTo(y.Time));
        return copy;
    }
}
