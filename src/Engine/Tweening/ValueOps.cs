using System.Numerics;

namespace ThrottleRidge.Engine.Tweening;

/// <summary>The arithmetic a <see cref="Tweener{T}"/> needs for its value type.</summary>
public abstract class ValueOps<T>
    where T : struct
{
    /// <summary>The value at eased progress <paramref name="t"/>, which may leave 0..1 for overshooting eases.</summary>
    public abstract T Lerp(T start, T end, float t);

    public abstract T Add(T a, T b);

    public abstract T Subtract(T a, T b);

    public abstract T Scale(T value, float factor);

    /// <summary>How far apart two values are, for speed-based tweens (units, or degrees for rotations).</summary>
    public abstract float Distance(T a, T b);

    /// <summary>Whether incremental loops can stack the change (false for quaternions).</summary>
    public virtual bool CanIncrement => true;

    /// <summary>The end actually travelled to from <paramref name="start"/> (shortest-way rotations adjust it).</summary>
    public virtual T AdjustEnd(T start, T end) => end;
}

internal sealed class FloatOps : ValueOps<float>
{
    public static readonly FloatOps Instance = new();

    public override float Lerp(float start, float end, float t) => start + ((end - start) * t);

    public override float Add(float a, float b) => a + b;

    public override float Subtract(float a, float b) => a - b;

    public override float Scale(float value, float factor) => value * factor;

    public override float Distance(float a, float b) => MathF.Abs(b - a);
}

/// <summary>Whole numbers, rounded half away from zero at each step so a counter reads 0, 1, 2… evenly.</summary>
internal sealed class IntOps : ValueOps<int>
{
    public static readonly IntOps Instance = new();

    public override int Lerp(int start, int end, float t) =>
        (int)Math.Clamp(Math.Round(start + ((double)(end - start) * t), MidpointRounding.AwayFromZero), int.MinValue, int.MaxValue);

    public override int Add(int a, int b) => a + b;

    public override int Subtract(int a, int b) => a - b;

    public override int Scale(int value, float factor) => (int)Math.Round(value * (double)factor, MidpointRounding.AwayFromZero);

    public override float Distance(int a, int b) => Math.Abs((float)b - a);
}

internal sealed class Vector2Ops : ValueOps<Vector2>
{
    public static readonly Vector2Ops Instance = new();

    public override Vector2 Lerp(Vector2 start, Vector2 end, float t) => start + ((end - start) * t);

    public override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    public override Vector2 Scale(Vector2 value, float factor) => value * factor;

    public override float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}

internal sealed class Vector3Ops : ValueOps<Vector3>
{
    public static readonly Vector3Ops Instance = new();

    public override Vector3 Lerp(Vector3 start, Vector3 end, float t) => start + ((end - start) * t);

    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    public override Vector3 Scale(Vector3 value, float factor) => value * factor;

    public override float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}

/// <summary>Four channels, used for colours (red, green, blue, alpha).</summary>
internal sealed class Vector4Ops : ValueOps<Vector4>
{
    public static readonly Vector4Ops Instance = new();

    public override Vector4 Lerp(Vector4 start, Vector4 end, float t) => start + ((end - start) * t);

    public override Vector4 Add(Vector4 a, Vector4 b) => a + b;

    public override Vector4 Subtract(Vector4 a, Vector4 b) => a - b;

    public override Vector4 Scale(Vector4 value, float factor) => value * factor;

    public override float Distance(Vector4 a, Vector4 b) => Vector4.Distance(a, b);
}

/// <summary>Colours channel by channel, unclamped (overshooting eases may leave 0..1 for a moment).</summary>
internal sealed class ColorOps : ValueOps<Color>
{
    public static readonly ColorOps Instance = new();

    public override Color Lerp(Color start, Color end, float t) => Color.FromVector4(Vector4Ops.Instance.Lerp(start.ToVector4(), end.ToVector4(), t));

    public override Color Add(Color a, Color b) => Color.FromVector4(a.ToVector4() + b.ToVector4());

    public override Color Subtract(Color a, Color b) => Color.FromVector4(a.ToVector4() - b.ToVector4());

    public override Color Scale(Color value, float factor) => Color.FromVector4(value.ToVector4() * factor);

    public override float Distance(Color a, Color b) => Vector4.Distance(a.ToVector4(), b.ToVector4());
}

/// <summary>Rotations by spherical interpolation; a relative end is applied after the start rotation.</summary>
internal sealed class QuaternionOps : ValueOps<Quaternion>
{
    public static readonly QuaternionOps Instance = new();

    public override bool CanIncrement => false;

    public override Quaternion Lerp(Quaternion start, Quaternion end, float t) => Quaternion.Normalize(Quaternion.Slerp(start, end, t));

    public override Quaternion Add(Quaternion a, Quaternion b) => a * b;

    public override Quaternion Subtract(Quaternion a, Quaternion b) => Quaternion.Inverse(b) * a;

    public override Quaternion Scale(Quaternion value, float factor) => Quaternion.Slerp(Quaternion.Identity, value, factor);

    public override float Distance(Quaternion a, Quaternion b) => Rotation.Angle(a, b);
}

/// <summary>Euler angles in degrees; the fast mode turns each angle the short way round.</summary>
internal sealed class EulerOps : ValueOps<Vector3>
{
    public static readonly EulerOps Fast = new(shortestWay: true);
    public static readonly EulerOps Beyond360 = new(shortestWay: false);

    private readonly bool shortestWay;

    private EulerOps(bool shortestWay) => this.shortestWay = shortestWay;

    public override Vector3 Lerp(Vector3 start, Vector3 end, float t) => start + ((end - start) * t);

    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    public override Vector3 Scale(Vector3 value, float factor) => value * factor;

    public override float Distance(Vector3 a, Vector3 b) => (b - a).Length();

    public override Vector3 AdjustEnd(Vector3 start, Vector3 end) =>
        shortestWay
            ? start + new Vector3(Mathf.DeltaAngle(start.X, end.X), Mathf.DeltaAngle(start.Y, end.Y), Mathf.DeltaAngle(start.Z, end.Z))
            : end;
}
