using System.Numerics;

namespace ThrottleRidge.Engine.UI;

public enum ScrollMovement
{
    /// <summary>The content never leaves the viewport's bounds.</summary>
    Clamped,

    /// <summary>The content can be pulled past its bounds with resistance and springs back on release.</summary>
    Elastic,
}

/// <summary>
/// Scrolls a content rectangle inside a viewport by dragging (with inertia after release) and by the mouse
/// wheel (eased). Content is kept inside its bounds; a content smaller than the viewport rests at its top-left.
/// Move the content directly through its anchored position, <see cref="NormalizedPosition"/> or <see cref="SnapTo"/>.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 velocity;
    private float wheelPending;
    private bool dragging;
    private Vector2 snapFrom;
    private Vector2 snapTo;
    private float snapElapsed;
    private float snapDuration = -1f;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; defaults to this object's rectangle.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement MovementType { get; set; } = ScrollMovement.Clamped;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the fling speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units one wheel notch scrolls.</summary>
    public float ScrollSensitivity { get; set; } = 90f;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity => velocity;

    public bool IsDragging => dragging;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    private RectTransform View => Viewport.IsAlive() ? Viewport : GetComponent<RectTransform>()!;

    /// <summary>0..1 per axis: 0 shows the left/bottom end of the content, 1 the right/top end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (view, content) = Bounds();
            return new Vector2(Normalized(view.X, view.Width, content.X, content.Width), Normalized(view.Y, view.Height, content.Y, content.Height));
        }
    }

    /// <summary>Moves the content to a 0..1 position per axis (see <see cref="NormalizedPosition"/>), at once.</summary>
    public void SetNormalizedPosition(Vector2 position)
    {
        if (!Content.IsAlive())
        {
            return;
        }

        StopMovement();
        var (view, content) = Bounds();
        var wantX = view.X - (Mathf.Clamp01(position.X) * MathF.Max(content.Width - view.Width, 0f));
        var wantY = view.Y - (Mathf.Clamp01(position.Y) * MathF.Max(content.Height - view.Height, 0f));
        Content.AnchoredPosition += new Vector2(Horizontal ? wantX - content.X : 0f, Vertical ? wantY - content.Y : 0f);
        Clamp();
    }

    /// <summary>
    /// Scrolls so <paramref name="child"/>'s centre comes to the viewport's centre as far as the bounds allow: at
    /// once, or eased over <paramref name="seconds"/> of real time.
    /// </summary>
    public void SnapTo(RectTransform child, float seconds = 0f)
    {
        if (!Content.IsAlive() || !child.IsAlive())
        {
            return;
        }

        velocity = Vector2.Zero;
        wheelPending = 0f;
        var target = PositionShowing(child);
        if (seconds <= 0f)
        {
            Content.AnchoredPosition = target;
            snapDuration = -1f;
            OnValueChanged.Invoke(NormalizedPosition);
            return;
        }

        snapFrom = Content.AnchoredPosition;
        snapTo = target;
        snapElapsed = 0f;
        snapDuration = seconds;
    }

    /// <summary>The content's anchored position that centres <paramref name="child"/>, clamped to the bounds.</summary>
    public Vector2 PositionShowing(RectTransform child)
    {
        var content = Content!;
        var view = View;
        if (!Matrix3x2.Invert(view.LocalToCanvas, out var toView))
        {
            return content.AnchoredPosition;
        }

        var childCenter = Vector2.Transform(child.Rect.Center, child.LocalToCanvas * toView);
        var shift = view.Rect.Center - childCenter;
        var saved = content.AnchoredPosition;
        content.AnchoredPosition = saved + new Vector2(Horizontal ? shift.X : 0f, Vertical ? shift.Y : 0f);
        content.AnchoredPosition += ClampOffset();
        var result = content.AnchoredPosition;
        content.AnchoredPosition = saved;
        return result;
    }

    public void StopMovement()
    {
        velocity = Vector2.Zero;
        wheelPending = 0f;
        snapDuration = -1f;
    }

    public void OnBeginDrag(PointerEventData data)
    {
        dragging = true;
        StopMovement();
    }

    public void OnDrag(PointerEventData data)
    {
        if (!Content.IsAlive())
        {
            return;
        }

        var delta = new Vector2(Horizontal ? data.Delta.X : 0f, Vertical ? -data.Delta.Y : 0f) / MathF.Max(data.CanvasScale, 1e-3f);
        if (MovementType == ScrollMovement.Elastic && ClampOffset() != Vector2.Zero)
        {
            delta *= 0.4f;
        }

        Content.AnchoredPosition += delta;
        if (MovementType == ScrollMovement.Clamped)
        {
            Clamp();
        }

        var dt = MathF.Max(Time.UnscaledDeltaTime, 1e-3f);
        velocity = Vector2.Lerp(velocity, delta / dt, 0.6f);
        OnValueChanged.Invoke(NormalizedPosition);
    }

    public void OnEndDrag(PointerEventData data)
    {
        dragging = false;
        if (!Inertia)
        {
            velocity = Vector2.Zero;
        }
    }

    public void OnScroll(PointerEventData data)
    {
        snapDuration = -1f;
        wheelPending += data.ScrollDelta * ScrollSensitivity;
    }

    protected internal override void LateUpdate()
    {
        if (!Content.IsAlive())
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        var before = Content.AnchoredPosition;
        if (snapDuration >= 0f)
        {
            snapElapsed += dt;
            var t = Mathf.Clamp01(snapElapsed / MathF.Max(snapDuration, 1e-4f));
            Content.AnchoredPosition = Vector2.Lerp(snapFrom, snapTo, t * t * (3f - (2f * t)));
            if (t >= 1f)
            {
                snapDuration = -1f;
            }
        }
        else if (!dragging)
        {
            Glide(dt);
        }

        if (Content.AnchoredPosition != before)
        {
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    private void Glide(float dt)
    {
        var content = Content!;
        if (wheelPending != 0f)
        {
            var step = wheelPending * (1f - MathF.Exp(-18f * dt));
            if (MathF.Abs(wheelPending) < 0.5f)
            {
                step = wheelPending;
            }

            wheelPending -= step;
            content.AnchoredPosition += Vertical ? new Vector2(0f, -step) : new Vector2(step, 0f);
            Clamp();
        }

        if (velocity != Vector2.Zero)
        {
            content.AnchoredPosition += velocity * dt;
            velocity *= MathF.Pow(Mathf.Clamp01(DecelerationRate), dt);
            if (velocity.Length() < 1f)
            {
                velocity = Vector2.Zero;
            }
        }

        var offset = ClampOffset();
        if (offset == Vector2.Zero)
        {
            return;
        }

        if (MovementType == ScrollMovement.Elastic)
        {
            content.AnchoredPosition += offset * (1f - MathF.Exp(-14f * dt));
            if (offset.Length() < 0.5f)
            {
                content.AnchoredPosition += offset;
            }
        }
        else
        {
            content.AnchoredPosition += offset;
        }

        velocity = new Vector2(offset.X != 0f ? 0f : velocity.X, offset.Y != 0f ? 0f : velocity.Y);
    }

    private void Clamp()
    {
        if (Content.IsAlive())
        {
            Content.AnchoredPosition += ClampOffset();
        }
    }

    /// <summary>How far the content must move (in its parent's units) to sit inside its bounds.</summary>
    private Vector2 ClampOffset()
    {
        var (view, content) = Bounds();
        return new Vector2(
            Horizontal ? AxisOffset(view.X, view.Max.X, content.X, content.Max.X, alignToMin: true) : 0f,
            Vertical ? AxisOffset(view.Y, view.Max.Y, content.Y, content.Max.Y, alignToMin: false) : 0f);
    }

    private static float AxisOffset(float viewMin, float viewMax, float contentMin, float contentMax, bool alignToMin)
    {
        if (contentMax - contentMin <= viewMax - viewMin)
        {
            return alignToMin ? viewMin - contentMin : viewMax - contentMax;
        }

        if (contentMin > viewMin)
        {
            return viewMin - contentMin;
        }

        return contentMax < viewMax ? viewMax - contentMax : 0f;
    }

    private static float Normalized(float viewMin, float viewSize, float contentMin, float contentSize)
    {
        var range = contentSize - viewSize;
        return range <= 0f ? 0f : Mathf.Clamp01((viewMin - contentMin) / range);
    }

    /// <summary>The viewport's and the content's rectangles, both in the viewport's own space.</summary>
    private (UiRect View, UiRect Content) Bounds()
    {
        var view = View;
        if (!Content.IsAlive() || !Matrix3x2.Invert(view.LocalToCanvas, out var toView))
        {
            return (view.Rect, view.Rect);
        }

        return (view.Rect, UiRect.Bounds(Content.Rect, Content.LocalToCanvas * toView));
    }
}
