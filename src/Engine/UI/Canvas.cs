using System.Numerics;

namespace ThrottleRidge.Engine.UI;

/// <summary>
/// The root of an interface tree, drawn over the 3D scene in screen space; canvases draw in increasing
/// <see cref="SortingOrder"/>. A canvas nested inside another draws with its parent unless
/// <see cref="OverrideSorting"/> is set: then its subtree draws (and is hit-tested) at its own sorting order,
/// which is how an element is lifted above a darkening background.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int SortingOrder { get; set; }

    /// <summary>For a nested canvas: draw this subtree at <see cref="SortingOrder"/> instead of in place.</summary>
    public bool OverrideSorting { get; set; }

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.Expand;

    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>For <see cref="CanvasScaleMode.MatchWidthOrHeight"/>: 0 fits the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public RectTransform RectTransform => GetComponent<RectTransform>()!;

    /// <summary>True when no canvas is above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is not null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public CanvasScaling Scaling => new(ScaleMode, ReferenceResolution, MatchWidthOrHeight);

    /// <summary>Window pixels per canvas unit at the current window size.</summary>
    public float ScaleFactor => CanvasScaling.ScaleFactor(RootScaling, Screen.Width, Screen.Height);

    /// <summary>The window's size in canvas units.</summary>
    public Vector2 Size => CanvasScaling.CanvasSize(RootScaling, Screen.Width, Screen.Height);

    public Matrix3x2 CanvasToScreen => CanvasScaling.CanvasToScreen(RootScaling, Screen.Width, Screen.Height);

    private CanvasScaling RootScaling => IsRootCanvas ? Scaling : RectTransform.RootCanvas?.Scaling ?? Scaling;

    internal override void OnAttached()
    {
        var rect = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
        if (IsRootCanvas)
        {
            rect.Stretch();
        }
    }

    protected internal override void OnEnable() => UiRegistry.Current.Add(this);

    protected internal override void OnDisable() => UiRegistry.Current.Remove(this);
}
