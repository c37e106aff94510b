using System.Numerics;

namespace ThrottleRidge.Engine.UI;

/// <summary>One graphic as it will be drawn this frame: where, how faded, with which effect and clip.</summary>
public sealed class UiDrawItem
{
    public Graphic Graphic { get; internal set; } = null!;

    /// <summary>From the graphic's own space (origin at its pivot, y up, canvas units) to window pixels.</summary>
    public Matrix3x2 ToScreen { get; internal set; }

    /// <summary>Like <see cref="ToScreen"/> but without the press scale of buttons, so a shrinking button keeps its hit area.</summary>
    public Matrix3x2 HitToScreen { get; internal set; }

    /// <summary>The graphic's rectangle in its own space.</summary>
    public UiRect Rect { get; internal set; }

    /// <summary>The state tint of the nearest selectable at or above the graphic.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The nearest selectable at or above the graphic is not interactable: drawn greyed out.</summary>
    public bool Disabled { get; internal set; }

    /// <summary>Product of the enclosing canvas groups' alphas.</summary>
    public float Alpha { get; internal set; } = 1f;

    public UiEffect? Effect { get; internal set; }

    public Shine? Shine { get; internal set; }

    /// <summary>Window-pixel rectangle drawing and hits are limited to, from enclosing masks; null when unclipped.</summary>
    public UiRect? Clip { get; internal set; }

    public bool BlocksRaycasts { get; internal set; } = true;

    /// <summary>The sorting order of the canvas (or sorting override) it draws with.</summary>
    public int SortingOrder { get; internal set; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float CanvasScale { get; internal set; } = 1f;

    /// <summary>The graphic belongs to the element with the keyboard focus: draw a focus ring.</summary>
    public bool Focused { get; internal set; }

    /// <summary>The colour to draw <paramref name="color"/> with: state tint, effect and group alpha applied.</summary>
    public Color Shade(Color color)
    {
        var c = color * Tint;
        if (Effect is not null)
        {
            c = Effect.Apply(c);
        }
        else if (Disabled)
        {
            var grey = UiEffect.Luminance(c);
            c = new Color(float.Lerp(c.R, grey, 0.8f), float.Lerp(c.G, grey, 0.8f), float.Lerp(c.B, grey, 0.8f), c.A);
        }

        return new Color(Mathf.Clamp01(c.R), Mathf.Clamp01(c.G), Mathf.Clamp01(c.B), Mathf.Clamp01(c.A * Alpha));
    }

    /// <summary>Whether a window-pixel point lies on this graphic's rectangle and inside its clip.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        if (Clip is { } clip && !clip.Contains(screenPoint))
        {
            return false;
        }

        return Matrix3x2.Invert(HitToScreen, out var toLocal) && Rect.Contains(Vector2.Transform(screenPoint, toLocal));
    }
}
