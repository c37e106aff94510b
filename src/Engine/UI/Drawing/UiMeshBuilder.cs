/*
 * UiDrawRecord.Record calls Append with a cleared mesh for graphics other than labels, and keeps
 * the triangles to draw and to compare with the last frame. Shapes are laid out in the graphic's
 * local space (y up), coloured through UiDrawItem.Shade and moved to window pixels by ToScreen
 * just before they reach the mesh. An image is built whole, then cut to its fill, then given its
 * shine; the focus ring comes last. The helpers pass outlines to each other through per-thread
 * scratch lists, so each one clears its list before filling it and must finish with it before the
 * next helper reuses it.
 */
using System.Numerics;

namespace ThrottleRidge.Engine.UI;

/// <summary>
/// Turns images, particle overlays, shines and focus rings into triangles in window pixels. Texts are left to
/// the backend, which draws them with the real font from <see cref="TextLayout"/>.
/// </summary>
public static class UiMeshBuilder
{
    // Scratch buffers, one set per thread: engines on different threads build their interfaces at once.
    [ThreadStatic]
    private static Buffers? buffers;

    /// <summary>
    /// Outline of the next shape. Callers fill it in local space, and Fill overwrites it with
    /// window pixels, so it has to be cleared and rebuilt for each shape.
    /// </summary>
    private static List<Vector2> Points => Scratch.Points;

    private static List<Color> Colors => Scratch.Colors;

    /// <summary>
    /// Centre line of a stroke in local space. It is separate from ScreenLine because StrokeLocal
    /// reads one while writing the other, and from Points because StrokeWithRoundEnds walks it
    /// while Fill rewrites Points.
    /// </summary>
    private static List<Vector2> Line => Scratch.Line;

    private static List<Vector2> ScreenLine => Scratch.ScreenLine;

    /// <summary>
    /// Holds references to the Wedges or Keep arrays, not copies, so a returned list is good only
    /// until the next fill is worked out on this thread.
    /// </summary>
    private static List<Vector2[]> Regions => Scratch.Regions;

    private static Vector2[][] Wedges => Scratch.Wedges;

    private static Vector2[] Keep => Scratch.Keep;

    private static Vector2[] Band => Scratch.Band;

    /// <summary>
    /// Created on first use by each thread, since an initializer on a thread-static field would run
    /// for one thread only and leave null on the others.
    /// </summary>
    private static Buffers Scratch => buffers ??= new Buffers();

    /// <summary>Appends the triangles of <paramref name="item"/> to <paramref name="mesh"/>.</summary>
    public static void Append(UiMesh mesh, UiDrawItem item)
    {
        switch (item.Graphic)
        {
            case Image image:
                AppendImage(mesh, item, image);
                break;
            case ScreenParticles particles:
                AppendParticles(mesh, item, particles);
                break;
        }

        // Outside the image code on purpose of order: the ring is neither cut by a partial fill
        // nor covered by the shine, and an image with zero alpha still gets one.
        if (item.Focused)
        {
            AppendFocusRing(mesh, item);
        }
    }

    private static void AppendImage(UiMesh mesh, UiDrawItem item, Image image)
    {
        if (image.Color.A <= 0f)
        {
            return;
        }

        // Marks where this image's triangles start, so that the fill cut and the shine leave
        // anything already in the mesh alone.
        var firstIndex = mesh.Indices.Count;
        var box = item.Rect;
        var sprite = image.Sprite;
        var color = image.Color;
        if (sprite is null || sprite.Frame != SpriteFrame.None)
        {
            var frame = sprite?.Frame ?? SpriteFrame.Rounded;
            // Without a sprite the frame is Rounded and CornerRadius is used as it stands, even at
            // 0. A Rounded sprite with no radius set takes a fifth of the shorter side: a 100 by
            // 40 box gets 8.
            var radius = frame switch
            {
                SpriteFrame.Pill => MathF.Min(box.Width, box.Height) * 0.5f,
                SpriteFrame.Rounded when sprite is not null && image.CornerRadius <= 0f => MathF.Min(box.Width, box.Height) * 0.2f,
                _ => image.CornerRadius,
            };
            FrameShape(mesh, item, box, frame, radius, color, image.Gradient);
        }
        else
        {
            if (image.PreserveAspect && sprite.Aspect > 0f)
            {
                box = Fit(box, sprite.Aspect);
            }

            var parts = sprite.Parts;
            for (var i = 0; i < parts.Count; i++)
            {
                // Parts are appended in list order, so later ones draw over earlier ones.
                Part(mesh, item, box, parts[i], color * parts[i].Shade);
            }
        }

        // Cutting finished triangles lets one fill routine serve every sprite shape. A full image
        // skips the work.
        if (image.Type == ImageType.Filled && image.FillAmount < 1f)
        {
            MeshClipper.Clip(mesh, firstIndex, FillRegions(item, image));
        }

        // Runs after the cut, so the band lights only the part of the image that is still there. A
        // negative Location means no shine.
        if (item.Shine is { Location: >= 0f } shine)
        {
            AppendShine(mesh, item, firstIndex, shine);
        }
    }

    /// <summary>
    /// The segment count comes from the radius in window pixels, so it follows the size on screen
    /// and not the canvas size. An ellipse ignores the radius passed in.
    /// </summary>
    private static void FrameShape(UiMesh mesh, UiDrawItem item, UiRect box, SpriteFrame frame, float radius, Color color, float gradient)
    {
        Points.Clear();
        var pixels = PixelScale(item);
        if (frame == SpriteFrame.Ellipse)
        {
            Tessellator.Ellipse(Points, box.Center, box.Size * 0.5f, Tessellator.Segments(MathF.Max(box.Width, box.Height) * 0.5f * pixels, 360f));
        }
        else
        {
            Tessellator.RoundedRect(Points, box, radius, Tessellator.Segments(radius * pixels, 90f));
        }

        Fill(mesh, item, color, box, gradient);
    }

    private static void Part(UiMesh mesh, UiDrawItem item, UiRect box, SpritePart part, Color color)
    {
        // Window-pixel length of the box's shorter side; multiplied by a part's unit radius it
        // gives the on-screen radius that sets the segment count.
        var pixels = PixelScale(item) * MathF.Min(box.Width, box.Height);
        Points.Clear();
        switch (part)
        {
            case PolygonPart polygon:
                foreach (var p in polygon.Points)
                {
                    Points.Add(InBox(box, p));
                }

                Fill(mesh, item, color);
                break;
            case CirclePart circle:
                // The radius scales with each side of the box, so a circle part becomes an ellipse
                // in a box that is not square. Stroke widths and corner radii use the shorter side
                // and stay even.
                Tessellator.Ellipse(Points, InBox(box, circle.Center), circle.Radius * box.Size, Tessellator.Segments(circle.Radius * pixels, 360f));
                Fill(mesh, item, color);
                break;
            case RoundRectPart rounded:
                var min = InBox(box, rounded.Min);
                var max = InBox(box, rounded.Max);
                var r = rounded.Radius * MathF.Min(box.Width, box.Height);
                Tessellator.RoundedRect(Points, UiRect.FromMinMax(min, max), r, Tessellator.Segments(rounded.Radius * pixels, 90f));
                Fill(mesh, item, color);
                break;
            case StrokePart stroke:
                StrokeWithRoundEnds(mesh, item, box, stroke.Points, stroke.Width, stroke.Closed, color, pixels);
                break;
            case ArcPart arc:
                var span = arc.EndDegrees - arc.StartDegrees;
                var arcPoints = Line;
                arcPoints.Clear();
                Tessellator.Arc(arcPoints, InBox(box, arc.Center), arc.Radius * box.Size, arc.StartDegrees, arc.EndDegrees, Tessellator.Segments(arc.Radius * pixels, MathF.Abs(span)));
                var full = MathF.Abs(span) >= 359.9f;
                // A full turn ends where it began, so the repeated end point is dropped and the
                // stroke is closed instead.
                if (full)
                {
                    arcPoints.RemoveAt(arcPoints.Count - 1);
                }

                StrokeLocal(mesh, item, arcPoints, arc.Width * MathF.Min(box.Width, box.Height), full);
                // Finds the stroke's first vertex by counting back four per centre-line point, so
                // 20 points mean the last 80 vertices. This must match what Tessellator.Stroke
                // emits, or the wrong vertices are recoloured.
                Recolor(mesh, item, color, mesh.Vertices.Count - (arcPoints.Count * 4));
                break;
        }
    }

    private static void StrokeWithRoundEnds(UiMesh mesh, UiDrawItem item, UiRect box, Vector2[] unitPoints, float unitWidth, bool closed, Color color, float pixels)
    {
        var local = Line;
        local.Clear();
        foreach (var p in unitPoints)
        {
            local.Add(InBox(box, p));
        }

        var width = unitWidth * MathF.Min(box.Width, box.Height);
        var start = mesh.Vertices.Count;
        StrokeLocal(mesh, item, local, width, closed);
        Recolor(mesh, item, color, start);
        // A disc as wide as the stroke goes on every point, which rounds the inner joints as well
        // as the two ends.
        foreach (var p in local)
        {
            Points.Clear();
            Tessellator.Ellipse(Points, p, new Vector2(width * 0.5f), Tessellator.Segments(unitWidth * 0.5f * pixels, 360f));
            Fill(mesh, item, color);
        }
    }

    private static void StrokeLocal(UiMesh mesh, UiDrawItem item, List<Vector2> local, float width, bool closed)
    {
        ScreenLine.Clear();
        foreach (var p in local)
        {
            ScreenLine.Add(Vector2.Transform(p, item.ToScreen));
        }

        // Stroked in white as a placeholder for the colour; callers must follow with Recolor. The
        // points are already in window pixels, so the width is scaled to match.
        Tessellator.Stroke(mesh, ScreenLine, width * PixelScale(item), closed, Color.White);
    }

    private static void Recolor(UiMesh mesh, UiDrawItem item, Color color, int fromVertex)
    {
        var shaded = item.Shade(color);
        for (var i = Math.Max(fromVertex, 0); i < mesh.Vertices.Count; i++)
        {
            var v = mesh.Vertices[i];
            // Multiplies by the vertex's own alpha, so any fading the stroke gave its edges
            // survives: a vertex at alpha 0 stays invisible.
            mesh.Vertices[i] = v with { Color = shaded.WithAlpha(shaded.A * v.Color.A) };
        }
    }

    /// <summary>Fills <see cref="Points"/> (local space) in one colour, darkened towards the bottom of <paramref name="box"/> by <paramref name="gradient"/>.</summary>
    private static void Fill(UiMesh mesh, UiDrawItem item, Color color, UiRect box = default, float gradient = 0f)
    {
        var shaded = item.Shade(color);
        Colors.Clear();
        for (var i = 0; i < Points.Count; i++)
        {
            if (gradient > 0f && box.Height > 0f)
            {
                // Height within the box, 0 at the bottom and 1 at the top. With a gradient of 0.3
                // the colour is multiplied by 0.7 at the bottom, 0.85 halfway and 1 at the top. It
                // must be read before the point is moved to window pixels below.
                var t = Mathf.Clamp01((Points[i].Y - box.Y) / box.Height);
                var k = 1f - (gradient * (1f - t));
                Colors.Add(new Color(shaded.R * k, shaded.G * k, shaded.B * k, shaded.A));
            }
            else
            {
                Colors.Add(shaded);
            }

            Points[i] = Vector2.Transform(Points[i], item.ToScreen);
        }

        Tessellator.FillPolygon(mesh, Points, Colors);
    }

    /// <summary>
    /// The kept part is measured on the item's whole rectangle, not on the box fitted to the
    /// sprite's aspect. Regions are returned in window pixels because the mesh being cut is already
    /// in them.
    /// </summary>
    private static List<Vector2[]> FillRegions(UiDrawItem item, Image image)
    {
        var r = item.Rect;
        var amount = image.FillAmount;
        // Widens the strip across the fill direction, so strokes that reach past the rectangle on
        // those sides are not trimmed.
        var margin = MathF.Max(r.Width, r.Height);
        UiRect keep;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                keep = image.FillOrigin == FillOrigin.Right
                    ? new UiRect(r.Max.X - (r.Width * amount), r.Y - margin, r.Width * amount, r.Height + (2f * margin))
                    : new UiRect(r.X, r.Y - margin, r.Width * amount, r.Height + (2f * margin));
                return Quad(keep, item.ToScreen);
            case FillMethod.Vertical:
                keep = image.FillOrigin == FillOrigin.Top
                    ? new UiRect(r.X - margin, r.Max.Y - (r.Height * amount), r.Width + (2f * margin), r.Height * amount)
                    : new UiRect(r.X - margin, r.Y, r.Width + (2f * margin), r.Height * amount);
                return Quad(keep, item.ToScreen);
            default:
                return RadialRegions(item, image, amount);
        }
    }

    /// <summary>The swept part of a clock face as wedges of at most 90°, each convex.</summary>
    private static List<Vector2[]> RadialRegions(UiDrawItem item, Image image, float amount)
    {
        var r = item.Rect;
        var center = r.Center;
        // A wedge is a triangle, so its outer side is a straight chord. At 90° the chord is
        // nearest at reach times cos 45°, about 1.06 diagonals from the centre, well past the
        // corners at half a diagonal.
        var reach = r.Size.Length() * 1.5f;
        var start = image.FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => 270f,
            FillOrigin.Left => 180f,
            _ => 90f,
        };
        // Angles grow anticlockwise with y up, so a clockwise fill sweeps negative. An amount of
        // 0.6 sweeps 216°, which makes three wedges of 72°; neighbours share an edge without
        // overlapping, as MeshClipper.Clip requires.
        var sweep = 360f * amount * (image.FillClockwise ? -1f : 1f);
        var pieces = Math.Clamp((int)MathF.Ceiling(MathF.Abs(sweep) / 90f), 1, Wedges.Length);
        Regions.Clear();
        if (amount <= 0f)
        {
            // With no regions the clipper removes the image's triangles and adds none back.
            return Regions;
        }

        for (var i = 0; i < pieces; i++)
        {
            var a0 = (start + (sweep * i / pieces)) * (MathF.PI / 180f);
            var a1 = (start + (sweep * (i + 1) / pieces)) * (MathF.PI / 180f);
            var wedge = Wedges[i];
            wedge[0] = Vector2.Transform(center, item.ToScreen);
            wedge[1] = Vector2.Transform(center + (reach * new Vector2(MathF.Cos(a0), MathF.Sin(a0))), item.ToScreen);
            wedge[2] = Vector2.Transform(center + (reach * new Vector2(MathF.Cos(a1), MathF.Sin(a1))), item.ToScreen);
            Regions.Add(wedge);
        }

        return Regions;
    }

    private static void AppendShine(UiMesh mesh, UiDrawItem item, int firstIndex, Shine shine)
    {
        var r = item.Rect;
        var width = r.Width * MathF.Max(shine.Width, 0.01f);
        var skew = MathF.Tan(shine.Angle * (MathF.PI / 180f)) * r.Height;
        // Location 0 puts the slanted band wholly left of the rectangle and 1 wholly right of it,
        // so a sweep enters and leaves without popping.
        var x = float.Lerp(r.X - width - MathF.Abs(skew), r.Max.X + width + MathF.Abs(skew), shine.Location);
        var glow = shine.Color;
        // Fixed before the loop because each layer appends triangles; reading the count anew would
        // make later layers highlight the earlier ones.
        var originalEnd = mesh.Indices.Count;
        for (var layer = 0; layer < 3; layer++)
        {
            // Three nested bands at 1, 0.7 and 0.4 of the width, with alpha scales of 0.15, 0.275
            // and 0.4 times Brightness, add up to a bright core with softer sides. Highlight
            // multiplies in each vertex's alpha, so the shine fades with the image.
            var w = width * (1f - (layer * 0.3f));
            var strength = shine.Brightness * (0.3f + (layer * 0.25f));
            Band[0] = Vector2.Transform(new Vector2(x - (w * 0.5f) - (skew * 0.5f), r.Y - 2f), item.ToScreen);
            Band[1] = Vector2.Transform(new Vector2(x + (w * 0.5f) - (skew * 0.5f), r.Y - 2f), item.ToScreen);
            Band[2] = Vector2.Transform(new Vector2(x + (w * 0.5f) + (skew * 0.5f), r.Max.Y + 2f), item.ToScreen);
            Band[3] = Vector2.Transform(new Vector2(x - (w * 0.5f) + (skew * 0.5f), r.Max.Y + 2f), item.ToScreen);
            MeshClipper.Highlight(mesh, firstIndex, originalEnd, Band, glow, strength * 0.5f);
        }
    }

    private static void AppendParticles(UiMesh mesh, UiDrawItem item, ScreenParticles overlay)
    {
        var r = item.Rect;
        var snow = overlay.Kind == ScreenParticleKind.Snow;
        foreach (var p in overlay.Particles)
        {
            // X is divided by 1.1, so a particle at 1.1 sits on the right edge, while Y reaches
            // the top at 1.
            var center = new Vector2(r.X + (p.Position.X / 1.1f * r.Width), r.Y + (p.Position.Y * r.Height));
            Points.Clear();
            if (snow)
            {
                Tessellator.Ellipse(Points, center, new Vector2(p.Size * 0.5f), Math.Max(Tessellator.Segments(p.Size * 0.5f * PixelScale(item), 360f), 6));
            }
            else
            {
                // Cosine of twice the spin angle, used to squash the piece as if it tumbled. At
                // spin 0 the half height is 0.3 of the size; at 45° it would be zero, so the 0.15
                // floor keeps a thin sliver visible.
                var flip = MathF.Cos(p.Spin * (MathF.PI / 90f));
                var turn = Matrix3x2.CreateRotation(p.Spin * (MathF.PI / 180f), center);
                var half = new Vector2(p.Size * 0.5f, p.Size * 0.3f * MathF.Max(MathF.Abs(flip), 0.15f));
                Points.Add(Vector2.Transform(center + new Vector2(-half.X, -half.Y), turn));
                Points.Add(Vector2.Transform(center + new Vector2(half.X, -half.Y), turn));
                Points.Add(Vector2.Transform(center + new Vector2(half.X, half.Y), turn));
                Points.Add(Vector2.Transform(center + new Vector2(-half.X, half.Y), turn));
            }

            Fill(mesh, item, overlay.Color * p.Color);
        }
    }

    private static void AppendFocusRing(UiMesh mesh, UiDrawItem item)
    {
        var pixels = PixelScale(item);
        // Seven window pixels turned into local units, so the gap looks the same at any canvas
        // scale; the lower bound avoids dividing by zero when the item is scaled to nothing.
        var pad = 7f / MathF.Max(pixels, 1e-3f);
        var r = item.Rect;
        var ring = new UiRect(r.X - pad, r.Y - pad, r.Width + (2f * pad), r.Height + (2f * pad));
        // Adding the gap to the corner radius keeps the ring parallel to the image's rounded
        // corners.
        var radius = item.Graphic is Image { Sprite.Frame: SpriteFrame.Pill } ? MathF.Min(ring.Width, ring.Height) * 0.5f
            : item.Graphic is Image image ? image.CornerRadius + pad : pad;
        Line.Clear();
        Tessellator.RoundedRect(Line, ring, radius, Tessellator.Segments(radius * pixels, 90f));
        ScreenLine.Clear();
        foreach (var p in Line)
        {
            ScreenLine.Add(Vector2.Transform(p, item.ToScreen));
        }

        // Swings between 0.5 and 1 about once a second. The changing alpha makes the record differ
        // from the previous frame's, so the ring's area is redrawn while it pulses. Only the group
        // alpha applies, not the state tint.
        var pulse = 0.75f + (0.25f * MathF.Sin(Time.UnscaledElapsed * 6f));
        Tessellator.Stroke(mesh, ScreenLine, 4f, true, new Color(1f, 0.86f, 0.3f, pulse * item.Alpha));
    }

    private static List<Vector2[]> Quad(UiRect rect, Matrix3x2 toScreen)
    {
        // Corners go round the rectangle in order, which keeps the region convex after any turn or
        // scale; the clipper works out the winding itself.
        Keep[0] = Vector2.Transform(rect.Min, toScreen);
        Keep[1] = Vector2.Transform(new Vector2(rect.Max.X, rect.Y), toScreen);
        Keep[2] = Vector2.Transform(rect.Max, toScreen);
        Keep[3] = Vector2.Transform(new Vector2(rect.X, rect.Max.Y), toScreen);
        Regions.Clear();
        Regions.Add(Keep);
        return Regions;
    }

    /// <summary>
    /// Maps unit coordinates to the box: (0, 0) is its bottom left corner and (1, 1) its top right.
    /// </summary>
    private static Vector2 InBox(UiRect box, Vector2 unit) => box.Min + (unit * box.Size);

    private static UiRect Fit(UiRect box, float aspect)
    {
        // The largest box of that aspect, centred: 200 by 100 at aspect 1 gives 100 by 100, and at
        // aspect 4 gives 200 by 50. The aspect must be above zero, which the caller checks.
        var width = MathF.Min(box.Width, box.Height * aspect);
        var height = width / aspect;
        return new UiRect(box.Center.X - (width * 0.5f), box.Center.Y - (height * 0.5f), width, height);
    }

    /// <summary>Window pixels per local unit (the matrix's mean axis length).</summary>
    private static float PixelScale(UiDrawItem item)
    {
        var m = item.ToScreen;
        // Under uneven scaling this is a compromise: axes of 2 and 3 give 2.5, so stroke widths
        // stay uniform.
        return (new Vector2(m.M11, m.M12).Length() + new Vector2(m.M21, m.M22).Length()) * 0.5f;
    }

    private sealed class Buffers
    {
        public List<Vector2> Points { get; } = [];

        public List<Color> Colors { get; } = [];

        public List<Vector2> Line { get; } = [];

        public List<Vector2> ScreenLine { get; } = [];

        public List<Vector2[]> Regions { get; } = [];

        /// <summary>
        /// Four wedges of at most 90° cover a full turn; RadialRegions limits its pieces to this
        /// length.
        /// </summary>
        public Vector2[][] Wedges { get; } = [new Vector2[3], new Vector2[3], new Vector2[3], new Vector2[3]];

        public Vector2[] Keep { get; } = new Vector2[4];

        public Vector2[] Band { get; } = new Vector2[4];
    }
}
