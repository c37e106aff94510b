using System.Numerics;

namespace ThrottleRidge.Engine.UI;

/// <summary>
/// The rectangle of an interface element, next to the object's <see cref="Engine.Transform"/>. Canvas space has
/// its origin at the lower-left corner of the canvas, y up, in canvas units (1920×1080 reference). The anchors
/// are fractions of the parent's rectangle; the pivot is a fraction of this rectangle. The anchored position is
/// stored in the transform's local position (x, y), the rotation is the transform's local rotation about z and
/// the scale its local scale (x, y), so transform tweens move, turn and pulse elements.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100f, 100f);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => anchorMin = Finite(value, anchorMin, nameof(AnchorMin));
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => anchorMax = Finite(value, anchorMax, nameof(AnchorMax));
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => pivot = Finite(value, pivot, nameof(Pivot));
    }

    /// <summary>The size minus the anchors' span of the parent: with equal anchors it is the size itself.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = Finite(value, sizeDelta, nameof(SizeDelta));
    }

    /// <summary>Where the pivot sits relative to the point the anchors give it, in canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }

        set
        {
            var z = Transform.LocalPosition.Z;
            Transform.LocalPosition = new Vector3(value, z);
        }
    }

    /// <summary>Rotation about the screen's normal, degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => Engine.Rotation.ToEuler(Transform.LocalRotation).Z;
        set => Transform.LocalRotation = Engine.Rotation.Euler(new Vector3(0f, 0f, value));
    }

    public Vector2 Scale
    {
        get
        {
            var s = Transform.LocalScale;
            return new Vector2(s.X, s.Y);
        }

        set => Transform.LocalScale = new Vector3(value, Transform.LocalScale.Z);
    }

    /// <summary>The nearest ancestor's rectangle; null at the root of an interface tree.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The top-most canvas above (or on) this element; null when it is not under a canvas.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is { } canvas)
                {
                    found = canvas;
                }
            }

            return found;
        }
    }

    /// <summary>The size in canvas units (before this element's own scale).</summary>
    public Vector2 Size => (ParentSize() * (anchorMax - anchorMin)) + sizeDelta;

    /// <summary>This element's rectangle in its own space, whose origin is the pivot.</summary>
    public UiRect Rect
    {
        get
        {
            var size = Size;
            return new UiRect(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        }
    }

    /// <summary>From this element's own space to canvas space.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            var parent = ParentRect;
            var parentToCanvas = parent?.LocalToCanvas ?? Matrix3x2.Identity;
            var parentRect = parent?.Rect ?? new UiRect(0f, 0f, CanvasSize().X, CanvasSize().Y);
            return LocalMatrix(parentRect) * parentToCanvas;
        }
    }

    /// <summary>The pivot's position in canvas space.</summary>
    public Vector2 CanvasPosition => Vector2.Transform(Vector2.Zero, LocalToCanvas);

    /// <summary>
    /// Moves the anchored position so the pivot lands on <paramref name="canvasPoint"/> (a flying coin onto the
    /// counter). A method rather than a setter, so copying an element never re-places it relative to a new parent.
    /// </summary>
    public void SetCanvasPosition(Vector2 canvasPoint)
    {
        var parent = ParentRect;
        var target = canvasPoint;
        if (parent is not null && Matrix3x2.Invert(parent.LocalToCanvas, out var inverse))
        {
            target = Vector2.Transform(canvasPoint, inverse);
        }

        var parentRect = parent?.Rect ?? new UiRect(0f, 0f, CanvasSize().X, CanvasSize().Y);
        AnchoredPosition += target - PivotInParent(parentRect);
    }

    /// <summary>The bounding box of this element in canvas space.</summary>
    public UiRect CanvasRect => UiRect.Bounds(Rect, LocalToCanvas);

    /// <summary>The bounding box of this element in window pixels (origin top left, y down).</summary>
    public UiRect ScreenRect => UiRect.Bounds(Rect, LocalToCanvas * CanvasToScreen());

    /// <summary>From canvas space to window pixels, using this element's root canvas (or the default scaling).</summary>
    public Matrix3x2 CanvasToScreen() => RootCanvas?.CanvasToScreen ?? CanvasScaling.CanvasToScreen(CanvasScaling.Default, Screen.Width, Screen.Height);

    /// <summary>Sets both anchors and the pivot to one point of the parent, then places and sizes the element there.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
    {
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = anchor;
        sizeDelta = size;
        AnchoredPosition = anchoredPosition;
    }

    /// <summary>Fills the parent, minus insets in canvas units (left, bottom, right, top).</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
    }

    /// <summary>The local matrix given the parent's rectangle in the parent's own space.</summary>
    internal Matrix3x2 LocalMatrix(UiRect parentRect)
    {
        var scale = Scale;
        var radians = Rotation * (MathF.PI / 180f);
        return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(radians) * Matrix3x2.CreateTranslation(PivotInParent(parentRect));
    }

    internal Vector2 PivotInParent(UiRect parentRect)
    {
        var anchorPoint = Vector2.Lerp(anchorMin, anchorMax, pivot);
        return parentRect.Min + (anchorPoint * parentRect.Size) + AnchoredPosition;
    }

    internal Vector2 SizeIn(UiRect parentRect) => (parentRect.Size * (anchorMax - anchorMin)) + sizeDelta;

    private Vector2 ParentSize() => ParentRect?.Size ?? CanvasSize();

    private Vector2 CanvasSize() => RootCanvas?.Size ?? CanvasScaling.CanvasSize(CanvasScaling.Default, Screen.Width, Screen.Height);

    private Vector2 Finite(Vector2 value, Vector2 kept, string what)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y))
        {
            return value;
        }

        Log.Error($"Non-finite {what} {value} for '{Name}' ignored");
        return kept;
    }
}
