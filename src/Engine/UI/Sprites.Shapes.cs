/*
 * Computes the outlines and part arrays behind the icons in Sprites, in unit-box coordinates with
 * y up. Polar turns an angle into a point, and StarPoints and GearPoints walk round a centre with
 * it. The other helpers return finished parts, newly built on each call, for the icon initialisers
 * to wrap in a Sprite. They read no static state except Dark, which must be set before BrakeDisc
 * runs.
 */
using System.Numerics;

namespace ThrottleRidge.Engine.UI;

public static partial class Sprites
{
    /// <summary>
    /// Angles run counter-clockwise from the right: centre (0.5, 0.5), radius 0.34 and 90° give
    /// (0.5, 0.84).
    /// </summary>
    private static Vector2 Polar(Vector2 center, float radius, float degrees)
    {
        var a = degrees * (MathF.PI / 180f);
        return center + (radius * new Vector2(MathF.Cos(a), MathF.Sin(a)));
    }

    private static Vector2[] StarPoints(Vector2 center, float outer, float inner, int tips)
    {
        // Outer and inner points alternate from the top tip, 180 / tips degrees apart: five tips
        // give ten points at 90°, 126°, 162° and so on.
        var points = new Vector2[tips * 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = Polar(center, i % 2 == 0 ? outer : inner, 90f + (i * 180f / tips));
        }

        return points;
    }

    private static Vector2[] GearPoints()
    {
        const int Teeth = 8;
        var center = new Vector2(0.5f, 0.5f);
        var points = new List<Vector2>(Teeth * 4);
        for (var k = 0; k < Teeth; k++)
        {
            // Teeth are 45° apart, 30° wide at the root and 18° at the top, so one ends at 15° and
            // the next starts at 30°. The rising angles keep the outline from crossing itself.
            var c = k * 360f / Teeth;
            points.Add(Polar(center, 0.34f, c - 15f));
            points.Add(Polar(center, 0.47f, c - 9f));
            points.Add(Polar(center, 0.47f, c + 9f));
            points.Add(Polar(center, 0.34f, c + 15f));
        }

        return [.. points];
    }

    /// <summary>A drilled brake disc with its hub and a calliper gripping the rim.</summary>
    private static SpritePart[] BrakeDisc()
    {
        var center = new Vector2(0.45f, 0.45f);
        var parts = new List<SpritePart>
        {
            new ArcPart(center, 0.31f, 0.22f, 0f, 360f, Color.White),
            new CirclePart(center, 0.11f, Color.White),
        };
        for (var i = 0; i < 8; i++)
        {
            parts.Add(new CirclePart(Polar(center, 0.31f, 22.5f + (i * 45f)), 0.035f, Dark));
        }

        parts.Add(new ArcPart(center, 0.44f, 0.13f, 20f, 70f, Color.White));
        return [.. parts];
    }

    private static PolygonPart Speaker() =>
        new([new(0.08f, 0.36f), new(0.26f, 0.36f), new(0.48f, 0.14f), new(0.48f, 0.86f), new(0.26f, 0.64f), new(0.08f, 0.64f)], Color.White);

    private static SpritePart[] MusicNote() =>
    [
        new CirclePart(new Vector2(0.29f, 0.22f), 0.13f, Color.White),
        new CirclePart(new Vector2(0.73f, 0.3f), 0.13f, Color.White),
        new RoundRectPart(new Vector2(0.36f, 0.22f), new Vector2(0.42f, 0.84f), 0f, Color.White),
        new RoundRectPart(new Vector2(0.8f, 0.3f), new Vector2(0.86f, 0.92f), 0f, Color.White),
        new PolygonPart([new(0.36f, 0.72f), new(0.86f, 0.8f), new(0.86f, 0.95f), new(0.36f, 0.87f)], Color.White),
    ];

    /// <summary>An arrow to the right turned by <paramref name="degrees"/> about the box centre.</summary>
    private static SpritePart[] Arrow(float degrees)
    {
        Vector2[] head = [new(0.92f, 0.5f), new(0.52f, 0.88f), new(0.52f, 0.12f)];
        Vector2[] shaft = [new(0.08f, 0.38f), new(0.58f, 0.38f), new(0.58f, 0.62f), new(0.08f, 0.62f)];
        // With y up a positive angle turns counter-clockwise, so 90° moves the tip from (0.92,
        // 0.5) to (0.5, 0.92). Head and shaft overlap between x 0.52 and 0.58 to leave no seam.
        var turn = Matrix3x2.CreateRotation(degrees * (MathF.PI / 180f), new Vector2(0.5f, 0.5f));
        return
        [
            new PolygonPart([.. head.Select(p => Vector2.Transform(p, turn))], Color.White),
            new PolygonPart([.. shaft.Select(p => Vector2.Transform(p, turn))], Color.White),
        ];
    }

    /// <summary>An arc over the top with a head at its end: turning clockwise (nose down) or counter-clockwise.</summary>
    private static SpritePart[] CurvedArrow(bool clockwise)
    {
        var center = new Vector2(0.5f, 0.36f);
        const float Radius = 0.36f;
        // The two cases mirror each other about x = 0.5: 25° pairs with 155° and 165° with 15°.
        return clockwise
            ?
            [
                new ArcPart(center, Radius, 0.12f, 25f, 165f, Color.White),
                ArrowHead(center, Radius, 25f, clockwise: true, 0.17f),
            ]
            :
            [
                new ArcPart(center, Radius, 0.12f, 15f, 155f, Color.White),
                ArrowHead(center, Radius, 155f, clockwise: false, 0.17f),
            ];
    }

    private static PolygonPart ArrowHead(Vector2 center, float radius, float atDegrees, bool clockwise, float size)
    {
        var a = atDegrees * (MathF.PI / 180f);
        var radial = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The tangent is the radius turned a quarter, clockwise or counter-clockwise, so the tip
        // points on along the direction of travel. At 0° clockwise it is (0, -1), straight down.
        var tangent = clockwise ? new Vector2(radial.Y, -radial.X) : new Vector2(-radial.Y, radial.X);
        var end = center + (radius * radial);
        return new PolygonPart([end + (tangent * size), end + (radial * size * 0.85f), end - (radial * size * 0.85f)], Color.White);
    }
}
