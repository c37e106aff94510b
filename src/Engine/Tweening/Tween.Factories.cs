using System.Numerics;
using System.Runtime.CompilerServices;

namespace ThrottleRidge.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Tweens a float from its current value (read when the tween starts) to <paramref name="end"/>.</summary>
    /// <example><code>Tween.To(() => fill, v => fill = v, 1f, 0.5f).SetEase(Ease.OutBack);</code></example>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Create(getter, setter, end, duration, FloatOps.Instance);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Create(getter, setter, end, duration, Vector2Ops.Instance);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Create(getter, setter, end, duration, Vector3Ops.Instance);

    /// <summary>Tweens four channels, such as a colour's red, green, blue and alpha.</summary>
    public static Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        Create(getter, setter, end, duration, Vector4Ops.Instance);

    /// <summary>Tweens a colour channel by channel, alpha included.</summary>
    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Create(getter, setter, end, duration, ColorOps.Instance);

    /// <summary>Tweens a rotation by spherical interpolation, the short way round.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Create(getter, setter, end, duration, QuaternionOps.Instance);

    /// <summary>Tweens a whole number, rounded half away from zero at each step (a coin counter).</summary>
    public static Tweener<int> ToInt(Func<int> getter, Action<int> setter, int end, float duration) =>
        Create(getter, setter, end, duration, IntOps.Instance);

    /// <summary>Tweens any value type with the given arithmetic.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, ValueOps<T> ops)
        where T : struct =>
        Create(getter, setter, end, duration, ops);

    /// <summary>Tweens a number held by nobody from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onValue"/>.</summary>
    public static Tweener<float> Value(float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        var holder = new StrongBox<float>(from);
        return Create(() => holder.Value, v =>
        {
            holder.Value = v;
            onValue(v);
        }, to, duration, FloatOps.Instance);
    }

    /// <summary>An empty sequence, playing; fill it before the next frame.</summary>
    public static Sequence Sequence()
    {
        var system = TweenSystem.Current;
        var sequence = new Sequence(system);
        system.Add(sequence);
        return sequence;
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delaySeconds"/>, of real time unless told otherwise.</summary>
    public static Sequence DelayedCall(float delaySeconds, Action callback, bool ignoreTimeScale = true)
    {
        var sequence = Sequence().AppendInterval(delaySeconds).AppendCallback(callback);
        sequence.isIndependentUpdate = ignoreTimeScale;
        return sequence;
    }

    internal static Tweener<T> Create<T>(Func<T> getter, Action<T> setter, T end, float duration, ValueOps<T> ops)
        where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(ops);
        var system = TweenSystem.Current;
        var tweener = new Tweener<T>(system, getter, setter, end, duration, ops);
        system.Add(tweener);
        return tweener;
    }
}
