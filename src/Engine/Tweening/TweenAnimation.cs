using System.Numerics;
using ThrottleRidge.Engine.Animation;

namespace ThrottleRidge.Engine.Tweening;

/// <summary>
/// A tween set up in a scene by its fields: what to animate, the end value, timing, ease and loops. It builds
/// its tween in Start (so other behaviours' Awake can place the object first), plays it at once if
/// <see cref="Autoplay"/>, and kills it when destroyed. A pulsing label: PunchScale with an end of (0.1, 0.1, 0)
/// and loops −1; a spinning pickup: Rotate to (0, 360, 0) relative, beyond 360, linear, loops −1.
/// </summary>
public sealed class TweenAnimation : Behaviour
{
    public TweenAnimationType AnimationType { get; set; } = TweenAnimationType.Move;

    /// <summary>The transform to animate; this object's when unset.</summary>
    public Transform? TargetTransform { get; set; }

    /// <summary>End position, Euler angles (degrees), scale, punch or shake strength.</summary>
    public Vector3 EndValue { get; set; }

    /// <summary>End colour for <see cref="TweenAnimationType.Colour"/>.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>End alpha for <see cref="TweenAnimationType.Fade"/>.</summary>
    public float EndAlpha { get; set; }

    /// <summary>Seconds per loop, or units per second with <see cref="IsSpeedBased"/>.</summary>
    public float Duration { get; set; } = 1f;

    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>Used when <see cref="Ease"/> is <see cref="Tweening.Ease.Custom"/>.</summary>
    public AnimationCurve? EaseCurve { get; set; }

    public float Overshoot { get; set; } = EaseFunctions.DefaultOvershoot;

    public float Period { get; set; }

    /// <summary>Number of loops, −1 for ever.</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; } = LoopType.Restart;

    public RotateMode RotateMode { get; set; } = RotateMode.Fast;

    /// <summary>Swings per second of punches and shakes.</summary>
    public int Vibrato { get; set; } = 10;

    /// <summary>How far punches swing back past the start (0..1); for shakes, the randomness is 90 degrees.</summary>
    public float Elasticity { get; set; } = 1f;

    public bool IsRelative { get; set; }

    /// <summary>Plays from the end value to the current one.</summary>
    public bool IsFrom { get; set; }

    public bool IsSpeedBased { get; set; }

    /// <summary>Runs on real time, so it plays while the game is paused.</summary>
    public bool IsIndependentUpdate { get; set; }

    public bool Autoplay { get; set; } = true;

    /// <summary>Kills the tween when it completes; turn off to restart or rewind it afterwards.</summary>
    public bool Autokill { get; set; } = true;

    /// <summary>An id for the static controls (<c>Tween.Play("intro")</c>); empty for none.</summary>
    public string Id { get; set; } = string.Empty;

    /// <summary>The tween built from the fields, or null before Start or when the fields could not make one.</summary>
    public Tween? Tween { get; private set; }

    /// <summary>Kills any tween made before and builds a new one from the fields; plays it if <see cref="Autoplay"/>.</summary>
    public Tween? CreateTween()
    {
        Tween?.Kill();
        Tween = Build();
        if (Tween is null)
        {
            return null;
        }

        Tween.SetDelay(Delay).SetLoops(Loops, LoopType).SetAutoKill(Autokill).SetUpdate(IsIndependentUpdate);
        if (Ease == Ease.Custom && EaseCurve is not null)
        {
            Tween.SetEase(EaseCurve);
        }
        else if (!IsVibration)
        {
            Tween.SetEase(Ease, Overshoot, Period);
        }

        if (IsRelative)
        {
            Tween.SetRelative();
        }

        if (IsSpeedBased)
        {
            Tween.SetSpeedBased();
        }

        if (Id.Length > 0)
        {
            Tween.SetId(Id);
        }

        if (IsFrom && !IsVibration)
        {
            ApplyFrom(Tween);
        }

        if (!Autoplay)
        {
            Tween.Pause();
        }

        return Tween;
    }

    public void Play()
    {
        if (Tween is not { IsActive: true })
        {
            CreateTween();
        }

        Tween?.Play();
    }

    public void Pause() => Tween?.Pause();

    public void TogglePause() => Tween?.TogglePause();

    /// <summary>Plays again from the start; a tween that was already killed is built anew from the current state.</summary>
    public void Restart()
    {
        if (Tween is not { IsActive: true })
        {
            CreateTween();
        }

        Tween?.Restart();
    }

    public void Rewind() => Tween?.Rewind();

    public void Complete() => Tween?.Complete();

    public void Kill(bool complete = false) => Tween?.Kill(complete);

    protected internal override void Start() => CreateTween();

    protected internal override void OnDestroy() => Tween?.Kill();

    private bool IsVibration => AnimationType is TweenAnimationType.PunchPosition or TweenAnimationType.PunchScale
        or TweenAnimationType.PunchRotation or TweenAnimationType.ShakePosition or TweenAnimationType.ShakeScale;

    private static void ApplyFrom(Tween tween)
    {
        switch (tween)
        {
            case Tweener<Vector3> vector:
                vector.From(tween.isRelative);
                break;
            case Tweener<Vector4> colour:
                colour.From(tween.isRelative);
                break;
            case Tweener<float> number:
                number.From(tween.isRelative);
                break;
        }
    }

    private Tween? Build()
    {
        var target = TargetTransform.IsAlive() ? TargetTransform : Transform;
        var duration = Duration;
        switch (AnimationType)
        {
            case TweenAnimationType.Move:
                return target.TweenPosition(EndValue, duration);
            case TweenAnimationType.LocalMove:
                return target.TweenLocalPosition(EndValue, duration);
            case TweenAnimationType.Rotate:
                return target.TweenRotation(EndValue, duration, RotateMode);
            case TweenAnimationType.LocalRotate:
                return target.TweenLocalRotation(EndValue, duration, RotateMode);
            case TweenAnimationType.Scale:
                return target.TweenScale(EndValue, duration);
            case TweenAnimationType.PunchPosition:
                return target.TweenPunchPosition(EndValue, duration, Vibrato, Elasticity);
            case TweenAnimationType.PunchScale:
                return target.TweenPunchScale(EndValue, duration, Vibrato, Elasticity);
            case TweenAnimationType.PunchRotation:
                return target.TweenPunchRotation(EndValue, duration, Vibrato, Elasticity);
            case TweenAnimationType.ShakePosition:
                return target.TweenShakePosition(EndValue, duration, Vibrato);
            case TweenAnimationType.ShakeScale:
                return target.TweenShakeScale(EndValue, duration, Vibrato);
            case TweenAnimationType.Colour:
            case TweenAnimationType.Fade:
                return BuildColour(target);
            default:
                Log.Warning($"TweenAnimation on '{Name}': unknown animation type {AnimationType}; nothing plays");
                return null;
        }
    }

    private Tween? BuildColour(Transform target)
    {
        if (!ColorAccess.TryFind(target.GameObject, out var owner, out var getter, out var setter))
        {
            Log.Warning($"TweenAnimation on '{Name}': '{target.Name}' has nothing with a colour to {(AnimationType == TweenAnimationType.Fade ? "fade" : "tint")}; nothing plays");
            return null;
        }

        if (AnimationType == TweenAnimationType.Colour)
        {
            return Tween.To(getter!, setter!, EndColor.ToVector4(), Duration).SetTarget(owner);
        }

        return Tween.To(() => getter!().W, a => setter!(getter!() with { W = a }), EndAlpha, Duration).SetTarget(owner);
    }
}
