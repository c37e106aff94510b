using ThrottleRidge.Engine.Content;

namespace ThrottleRidge.Engine.Animation;

/// <summary>
/// A named set of curves over time, sampled onto a transform hierarchy by path. Built in code or written
/// inline in content files; copies of an object share its clips (a clip is an asset, not per-object state).
/// The length is the last key time of any curve unless set explicitly.
/// </summary>
[ContentShared]
public sealed class AnimationClip
{
    private List<CurveBinding> bindings = [];
    private float? explicitLength;

    public AnimationClip()
        : this("Clip")
    {
    }

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public string Name { get; set; }

    public WrapMode WrapMode { get; set; }

    /// <summary>Seconds; the last key time of all curves unless set. Never negative.</summary>
    public float Length
    {
        get => explicitLength ?? LastKeyTime();
        set => explicitLength = float.IsFinite(value) ? Math.Max(0f, value) : null;
    }

    /// <summary>The curves; assign a new list (or use the Set methods) rather than editing this one in place.</summary>
    public List<CurveBinding> Curves
    {
        get => bindings;
        set
        {
            bindings = value ?? [];
            Version++;
        }
    }

    /// <summary>Grows when curves are added or replaced, so animated objects resolve their paths again.</summary>
    internal int Version { get; private set; }

    /// <summary>Sets (or replaces) the curve of one channel of the transform at <paramref name="path"/>.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        if (property == AnimatedProperty.Custom)
        {
            throw new ArgumentException("Custom channels are set with SetCustomCurve", nameof(property));
        }

        return Replace(new CurveBinding(Normalise(path), property, curve));
    }

    /// <summary>Sets (or replaces) a named float channel.</summary>
    public AnimationClip SetCustomCurve(string name, AnimationCurve curve) =>
        Replace(new CurveBinding("", AnimatedProperty.Custom, curve, name));

    /// <summary>Sets x, y and z local position curves of one transform.</summary>
    public AnimationClip SetPositionCurves(string path, AnimationCurve x, AnimationCurve y, AnimationCurve z) =>
        SetCurve(path, AnimatedProperty.LocalPositionX, x).SetCurve(path, AnimatedProperty.LocalPositionY, y).SetCurve(path, AnimatedProperty.LocalPositionZ, z);

    /// <summary>Sets x, y and z local Euler curves (degrees) of one transform.</summary>
    public AnimationClip SetEulerCurves(string path, AnimationCurve x, AnimationCurve y, AnimationCurve z) =>
        SetCurve(path, AnimatedProperty.LocalEulerX, x).SetCurve(path, AnimatedProperty.LocalEulerY, y).SetCurve(path, AnimatedProperty.LocalEulerZ, z);

    /// <summary>Sets x, y and z local scale curves of one transform.</summary>
    public AnimationClip SetScaleCurves(string path, AnimationCurve x, AnimationCurve y, AnimationCurve z) =>
        SetCurve(path, AnimatedProperty.LocalScaleX, x).SetCurve(path, AnimatedProperty.LocalScaleY, y).SetCurve(path, AnimatedProperty.LocalScaleZ, z);

    public void ClearCurves()
    {
        bindings.Clear();
        Version++;
    }

    /// <summary>
    /// Maps a playing time to the time within the clip by the wrap mode: Once and ClampForever hold the ends,
    /// Loop repeats, PingPong runs back and forth. A clip of length 0 always samples at 0.
    /// </summary>
    public float WrapTime(float time) => WrapTime(time, WrapMode);

    public float WrapTime(float time, WrapMode mode)
    {
        var length = Length;
        if (length <= 0f || !float.IsFinite(time))
        {
            return 0f;
        }

        return mode switch
        {
            WrapMode.Loop => Mathf.Repeat(time, length),
            WrapMode.PingPong => Mathf.PingPong(time, length),
            _ => Mathf.Clamp(time, 0f, length),
        };
    }

    private static string Normalise(string path) => string.Join('/', path.Split('/', StringSplitOptions.RemoveEmptyEntries));

    private AnimationClip Replace(CurveBinding binding)
    {
        var index = bindings.FindIndex(b => b.Path == binding.Path && b.Property == binding.Property && b.CustomName == binding.CustomName);
        if (index >= 0)
        {
            bindings[index] = binding;
        }
        else
        {
            bindings.Add(binding);
        }

        Version++;
        return this;
    }

    private float LastKeyTime()
    {
        var last = 0f;
        foreach (var binding in bindings)
        {
            var keys = binding.Curve?.Keys;
            if (keys is { Count: > 0 })
            {
                last = Math.Max(last, keys[^1].Time);
            }
        }

        return last;
    }
}
