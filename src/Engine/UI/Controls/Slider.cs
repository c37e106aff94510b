/*
 * Turns pointer and key input into a number within a range and shows it by moving anchors. A press
 * or drag goes through FollowPointer to NormalizedValue, then Value; Nudge goes straight to Value.
 * Both end in Set, which limits the number, stores it, redraws through UpdateVisuals and, unless
 * told otherwise, raises OnValueChanged.
 */
using System.Numerics;

namespace ThrottleRidge.Engine.UI;

public enum SliderDirection
{
    LeftToRight,
    BottomToTop,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (0..1 by default) set by pressing or dragging
/// along the slider, or by left/right keys while it has the focus. The fill rectangle's anchors follow the value,
/// and so does the handle.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float value;

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; }

    /// <summary>
    /// Changing a bound neither re-limits the stored value nor redraws; the next Set does both,
    /// while OnEnable only redraws.
    /// </summary>
    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    /// <summary>Fraction of the range one key press moves.</summary>
    public float KeyStep { get; set; } = 0.1f;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = float.Lerp(MinValue, MaxValue, Mathf.Clamp01(value));
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        FollowPointer(data);
    }

    public void OnBeginDrag(PointerEventData data) => FollowPointer(data);

    public void OnDrag(PointerEventData data) => FollowPointer(data);

    /// <summary>
    /// Returns true even when the value is already at its limit, so the focus stays here; a
    /// vertical or non-interactable slider returns false.
    /// </summary>
    internal override bool Nudge(float direction)
    {
        if (!IsInteractable() || Direction != SliderDirection.LeftToRight)
        {
            return false;
        }

        var step = (MaxValue - MinValue) * KeyStep;
        // Whole-number sliders move at least 1 per key: a 0..5 range with KeyStep 0.1 gives 0.5,
        // which rounds to 0 and is raised to 1.
        Value += WholeNumbers ? MathF.Sign(direction) * MathF.Max(1f, MathF.Round(step)) : direction * step;
        return true;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void FollowPointer(PointerEventData data)
    {
        if (!IsInteractable())
        {
            return;
        }

        var rect = RectTransform();
        // The product maps local space to window pixels, so its inverse brings the pointer into
        // the slider's own space. A rectangle scaled to zero has no inverse, and the input is
        // dropped.
        if (!Matrix3x2.Invert(rect.LocalToCanvas * rect.CanvasToScreen(), out var toLocal))
        {
            return;
        }

        var local = Vector2.Transform(data.Position, toLocal);
        var box = rect.Rect;
        // With box.X -100 and width 200, a local X of 50 gives 0.75. Positions beyond the ends are
        // clamped by NormalizedValue.
        var t = Direction == SliderDirection.LeftToRight ? (local.X - box.X) / MathF.Max(box.Width, 1e-3f) : (local.Y - box.Y) / MathF.Max(box.Height, 1e-3f);
        NormalizedValue = t;
    }

    private RectTransform RectTransform() => GetComponent<RectTransform>()!;

    private void Set(float newValue, bool notify)
    {
        if (!float.IsFinite(newValue))
        {
            return;
        }

        newValue = Mathf.Clamp(newValue, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
        if (WholeNumbers)
        {
            newValue = MathF.Round(newValue);
        }

        if (newValue == value)
        {
            // Redraws even without a change, since the bounds or rectangles may have been
            // replaced; listeners are not called.
            UpdateVisuals();
            return;
        }

        value = newValue;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var horizontal = Direction == SliderDirection.LeftToRight;
        if (FillRect.IsAlive())
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = horizontal ? new Vector2(n, 1f) : new Vector2(1f, n);
        }

        if (HandleRect.IsAlive())
        {
            // Equal anchors along the sliding axis make the handle follow n, while 0..1 spans the
            // other axis.
            HandleRect.AnchorMin = horizontal ? new Vector2(n, 0f) : new Vector2(0f, n);
            HandleRect.AnchorMax = horizontal ? new Vector2(n, 1f) : new Vector2(1f, n);
        }
    }
}
