using System.Numerics;

namespace ThrottleRidge.Engine.Tweening;

/// <summary>
/// Tweens of a transform's position, rotation and scale, with the transform as target so that
/// <c>Tween.Kill(transform)</c> finds them and a destroyed object ends them.
/// </summary>
public static class TransformTweenExtensions
{
    public static Tweener<Vector3> TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.Position, v => transform.Position = v, end, duration).SetTarget(transform);

    public static Tweener<float> TweenPositionX(this Transform transform, float end, float duration) =>
        Tween.To(() => transform.Position.X, v => transform.Position = transform.Position with { X = v }, end, duration).SetTarget(transform);

    public static Tweener<float> TweenPositionY(this Transform transform, float end, float duration) =>
        Tween.To(() => transform.Position.Y, v => transform.Position = transform.Position with { Y = v }, end, duration).SetTarget(transform);

    public static Tweener<float> TweenPositionZ(this Transform transform, float end, float duration) =>
        Tween.To(() => transform.Position.Z, v => transform.Position = transform.Position with { Z = v }, end, duration).SetTarget(transform);

    public static Tweener<Vector3> TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration).SetTarget(transform);

    public static Tweener<float> TweenLocalPositionX(this Transform transform, float end, float duration) =>
        Tween.To(() => transform.LocalPosition.X, v => transform.LocalPosition = transform.LocalPosition with { X = v }, end, duration).SetTarget(transform);

    public static Tweener<float> TweenLocalPositionY(this Transform transform, float end, float duration) =>
        Tween.To(() => transform.LocalPosition.Y, v => transform.LocalPosition = transform.LocalPosition with { Y = v }, end, duration).SetTarget(transform);

    public static Tweener<float> TweenLocalPositionZ(this Transform transform, float end, float duration) =>
        Tween.To(() => transform.LocalPosition.Z, v => transform.LocalPosition = transform.LocalPosition with { Z = v }, end, duration).SetTarget(transform);

    /// <summary>Turns to world Euler angles in degrees; <see cref="RotateMode.FastBeyond360"/> spins through the full difference.</summary>
    public static Tweener<Vector3> TweenRotation(this Transform transform, Vector3 endEulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Tween.To(() => transform.EulerAngles, v => transform.Rotation = Rotation.Euler(v), endEulerDegrees, duration, Euler(mode)).SetTarget(transform);

    public static Tweener<Vector3> TweenLocalRotation(this Transform transform, Vector3 endEulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Tween.To(() => transform.LocalEulerAngles, v => transform.LocalRotation = Rotation.Euler(v), endEulerDegrees, duration, Euler(mode)).SetTarget(transform);

    /// <summary>Turns to a world rotation the short way; as relative, the end is applied after the start rotation.</summary>
    public static Tweener<Quaternion> TweenRotation(this Transform transform, Quaternion end, float duration) =>
        Tween.To(() => transform.Rotation, v => transform.Rotation = v, end, duration).SetTarget(transform);

    public static Tweener<Quaternion> TweenLocalRotation(this Transform transform, Quaternion end, float duration) =>
        Tween.To(() => transform.LocalRotation, v => transform.LocalRotation = v, end, duration).SetTarget(transform);

    /// <summary>Tweens the local scale.</summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration).SetTarget(transform);

    public static Tweener<Vector3> TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    /// <summary>Punches the local position by <paramref name="punch"/> and springs back (see the punch notes in docs/tweening.md).</summary>
    public static Tweener<Vector3> TweenPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Vibrate(() => transform.LocalPosition, v => transform.LocalPosition = v, transform, duration, new PunchOps(punch, duration, vibrato, elasticity));

    /// <summary>Punches the local scale by <paramref name="punch"/> and springs back: a pulse.</summary>
    public static Tweener<Vector3> TweenPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Vibrate(() => transform.LocalScale, v => transform.LocalScale = v, transform, duration, new PunchOps(punch, duration, vibrato, elasticity));

    /// <summary>Punches the local Euler angles (degrees) and springs back.</summary>
    public static Tweener<Vector3> TweenPunchRotation(this Transform transform, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Vibrate(() => transform.LocalEulerAngles, v => transform.LocalRotation = Rotation.Euler(v), transform, duration, new PunchOps(punchDegrees, duration, vibrato, elasticity));

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis and settles back.</summary>
    public static Tweener<Vector3> TweenShakePosition(this Transform transform, Vector3 strength, float duration, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Vibrate(() => transform.LocalPosition, v => transform.LocalPosition = v, transform, duration,
            new ShakeOps(TweenSystem.Current.Random, strength, duration, vibrato, randomness, fadeOut));

    public static Tweener<Vector3> TweenShakeScale(this Transform transform, Vector3 strength, float duration, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Vibrate(() => transform.LocalScale, v => transform.LocalScale = v, transform, duration,
            new ShakeOps(TweenSystem.Current.Random, strength, duration, vibrato, randomness, fadeOut));

    /// <summary>Kills this transform's tweens; returns how many.</summary>
    public static int KillTweens(this Transform transform, bool complete = false) => Tween.Kill(transform, complete);

    private static EulerOps Euler(RotateMode mode) => mode == RotateMode.FastBeyond360 ? EulerOps.Beyond360 : EulerOps.Fast;

    /// <summary>Punches and shakes keep time evenly (their decay is built in), so they start linear.</summary>
    private static Tweener<Vector3> Vibrate(Func<Vector3> getter, Action<Vector3> setter, Transform transform, float duration, ValueOps<Vector3> ops) =>
        Tween.To(getter, setter, Vector3.Zero, duration, ops).SetTarget(transform).SetEase(Ease.Linear);
}
