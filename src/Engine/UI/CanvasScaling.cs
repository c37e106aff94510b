using System.Numerics;

namespace ThrottleRidge.Engine.UI;

/// <summary>How a canvas designed for a reference resolution is scaled to the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>The whole reference area stays visible: the smaller of the two ratios wins (the default).</summary>
    Expand,

    /// <summary>Blends between fitting the width (0) and the height (1) logarithmically.</summary>
    MatchWidthOrHeight,

    /// <summary>The reference area covers the window: the larger ratio wins, some of it may be cut.</summary>
    Shrink,

    /// <summary>One canvas unit is one window pixel.</summary>
    ConstantPixelSize,
}

/// <summary>Scaling settings of a canvas and the arithmetic that maps canvas units to window pixels.</summary>
public readonly record struct CanvasScaling(CanvasScaleMode Mode, Vector2 ReferenceResolution, float Match)
{
    public static CanvasScaling Default => new(CanvasScaleMode.Expand, new Vector2(1920f, 1080f), 0.5f);

    /// <summary>Window pixels per canvas unit; proportions are always kept.</summary>
    public static float ScaleFactor(CanvasScaling scaling, int screenWidth, int screenHeight)
    {
        var reference = scaling.ReferenceResolution;
        if (reference.X <= 0f || reference.Y <= 0f || screenWidth <= 0 || screenHeight <= 0)
        {
            return 1f;
        }

        var ratioX = screenWidth / reference.X;
        var ratioY = screenHeight / reference.Y;
        return scaling.Mode switch
        {
            CanvasScaleMode.Expand => MathF.Min(ratioX, ratioY),
            CanvasScaleMode.Shrink => MathF.Max(ratioX, ratioY),
            CanvasScaleMode.MatchWidthOrHeight => MathF.Pow(2f, float.Lerp(MathF.Log2(ratioX), MathF.Log2(ratioY), Mathf.Clamp01(scaling.Match))),
            _ => 1f,
        };
    }

    /// <summary>The window's size in canvas units.</summary>
    public static Vector2 CanvasSize(CanvasScaling scaling, int screenWidth, int screenHeight)
    {
        var scale = ScaleFactor(scaling, screenWidth, screenHeight);
        return new Vector2(screenWidth / scale, screenHeight / scale);
    }

    /// <summary>Canvas space (origin lower left, y up) to window pixels (origin top left, y down).</summary>
    public static Matrix3x2 CanvasToScreen(CanvasScaling scaling, int screenWidth, int screenHeight)
    {
        var scale = ScaleFactor(scaling, screenWidth, screenHeight);
        return Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(0f, screenHeight);
    }
}
