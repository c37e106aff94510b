using System.Numerics;

namespace ThrottleRidge.Engine.UI;

/// <summary>
/// A picture drawn from vector shapes, so the interface needs no image files. Parts are laid out in a unit box
/// (0..1 on both axes, y up) stretched over the image's rectangle; <see cref="Aspect"/> keeps icons in shape.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, IReadOnlyList<SpritePart> parts, float aspect = 1f)
    {
        Name = name;
        Parts = parts;
        Aspect = aspect;
    }

    private Sprite(string name, SpriteFrame frame)
    {
        Name = name;
        Parts = [];
        Frame = frame;
        Aspect = 0f;
    }

    public string Name { get; }

    public IReadOnlyList<SpritePart> Parts { get; }

    /// <summary>Width over height of the picture; 0 stretches it over the whole rectangle.</summary>
    public float Aspect { get; }

    /// <summary>For frame sprites: how the outline follows the rectangle.</summary>
    public SpriteFrame Frame { get; }

    /// <summary>A rectangle sprite: rounded by the image's corner radius (or a default), pill-shaped, or an ellipse.</summary>
    public static Sprite FrameSprite(string name, SpriteFrame frame) => new(name, frame);

    public override string ToString() => Name;
}

/// <summary>Outlines that follow the image's rectangle instead of a unit box.</summary>
public enum SpriteFrame
{
    None,

    /// <summary>Rounded by <see cref="Image.CornerRadius"/>, or by a fifth of the shorter side when that is 0.</summary>
    Rounded,

    /// <summary>Ends fully rounded: radius half the shorter side.</summary>
    Pill,

    Ellipse,
}

/// <summary>One shape of a sprite, tinted by the image colour times <see cref="Shade"/>.</summary>
public abstract record SpritePart(Color Shade);

/// <summary>A polygon that every point of which sees its centroid (stars, arrows, convex shapes).</summary>
public sealed record PolygonPart(Vector2[] Points, Color Shade) : SpritePart(Shade);

public sealed record CirclePart(Vector2 Center, float Radius, Color Shade) : SpritePart(Shade);

public sealed record RoundRectPart(Vector2 Min, Vector2 Max, float Radius, Color Shade) : SpritePart(Shade);

/// <summary>A line of the given width (unit-box units) through the points, with round ends and joins.</summary>
public sealed record StrokePart(Vector2[] Points, float Width, bool Closed, Color Shade) : SpritePart(Shade);

/// <summary>An arc stroke from <paramref name="StartDegrees"/> to <paramref name="EndDegrees"/> (counter-clockwise positive, 0 = right).</summary>
public sealed record ArcPart(Vector2 Center, float Radius, float Width, float StartDegrees, float EndDegrees, Color Shade) : SpritePart(Shade);
