using System.Numerics;

namespace ThrottleRidge.Engine.UI;

/// <summary>
/// Named anchor and pivot points of a rect, in its parent's normalised space (0,0 lower left, 1,1 upper right),
/// so screen builders read <c>Anchors.TopLeft</c> rather than <c>new Vector2(0f, 1f)</c>.
/// </summary>
public static class Anchors
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = Vector2.Zero;
    public static readonly Vector2 BottomRight = new(1f, 0f);
}
