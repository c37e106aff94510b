using System.Numerics;
using System.Runtime.InteropServices;

namespace ThrottleRidge.Engine.UI;

/// <summary>
/// One line of text as the backend draws it: its top-left corner in window pixels, turned by
/// <see cref="Rotation"/> degrees about that corner, <see cref="Width"/> pixels long.
/// </summary>
public readonly record struct UiTextRun(string Text, Vector2 Position, float Rotation, float PixelSize, Color Color, bool Bold, float Width);

/// <summary>
/// Exactly what one draw item puts on the screen this frame: its triangles, its lines of text and its clip, with
/// a window-pixel box that holds all of it. Two records that are <see cref="SameAs"/> each other draw the same
/// pixels, which is what lets an interface kept in a picture redraw only what changed.
/// </summary>
public sealed class UiDrawRecord
{
    // Anti-aliased edges and rounding when triangles are rasterised.
    private const float MeshMargin = 2f;

    // Glyphs may reach past the measured advance (overhangs, descenders).
    private const float TextMargin = 0.35f;

    public UiMesh Mesh { get; } = new();

    public List<UiTextRun> Texts { get; } = [];

    /// <summary>Window-pixel rectangle the drawing is limited to, or null when unclipped.</summary>
    public UiRect? Clip { get; private set; }

    /// <summary>A window-pixel box holding every pixel the record can touch (inside its clip); empty when it draws nothing.</summary>
    public UiRect Bounds { get; private set; }

    public bool DrawsNothing => Mesh.Indices.Count == 0 && Texts.Count == 0;

    /// <summary>Whether the two draw the same pixels.</summary>
    public bool SameAs(UiDrawRecord other) =>
        Clip == other.Clip
        && CollectionsMarshal.AsSpan(Mesh.Indices).SequenceEqual(CollectionsMarshal.AsSpan(other.Mesh.Indices))
        && CollectionsMarshal.AsSpan(Mesh.Vertices).SequenceEqual(CollectionsMarshal.AsSpan(other.Mesh.Vertices))
        && CollectionsMarshal.AsSpan(Texts).SequenceEqual(CollectionsMarshal.AsSpan(other.Texts));

    /// <summary>Records the item: a label's lines of text, any other graphic's triangles.</summary>
    public void Record(UiDrawItem item)
    {
        Mesh.Clear();
        Texts.Clear();
        Clip = item.Clip;
        if (item.Graphic is Label label)
        {
            AppendText(item, label);
        }
        else
        {
            UiMeshBuilder.Append(Mesh, item);
        }

        Bounds = MeasureBounds();
    }

    private void AppendText(UiDrawItem item, Label label)
    {
        if (string.IsNullOrEmpty(label.Text))
        {
            return;
        }

        var layout = label.Layout();
        var m = item.ToScreen;
        var unit = new Vector2(m.M11, m.M12).Length();
        var pixelSize = layout.FontSize * unit;
        if (pixelSize < 2f)
        {
            return;
        }

        var rotation = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        var upright = MathF.Abs(rotation) < 0.01f;
        var rect = item.Rect;
        var column = (int)label.Alignment % 3;
        var row = (int)label.Alignment / 3;
        var top = row switch
        {
            0 => rect.Max.Y,
            1 => rect.Center.Y + (layout.Height * 0.5f),
            _ => rect.Y + layout.Height,
        };
        var color = item.Shade(label.Color);
        var shadow = label.ShadowColor.A > 0f ? item.Shade(label.ShadowColor) : Color.Clear;
        var shadowOffset = Vector2.TransformNormal(label.ShadowOffset, m);
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var width = layout.LineWidths[i];
            var x = column switch
            {
                0 => rect.X,
                1 => rect.Center.X - (width * 0.5f),
                _ => rect.Max.X - width,
            };
            var lineTop = top - (i * layout.LineHeight) - ((layout.LineHeight - layout.FontSize) * 0.5f);
            var position = Vector2.Transform(new Vector2(x, lineTop), m);
            if (upright)
            {
                position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
            }

            var line = layout.Lines[i];
            if (shadow.A > 0f)
            {
                Texts.Add(new UiTextRun(line, position + shadowOffset, rotation, pixelSize, shadow, label.Bold, width * unit));
            }

            Texts.Add(new UiTextRun(line, position, rotation, pixelSize, color, label.Bold, width * unit));
        }
    }

    private UiRect MeasureBounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        if (Mesh.Indices.Count > 0)
        {
            foreach (var vertex in Mesh.Vertices)
            {
                min = Vector2.Min(min, vertex.Position - new Vector2(MeshMargin));
                max = Vector2.Max(max, vertex.Position + new Vector2(MeshMargin));
            }
        }

        foreach (var run in Texts)
        {
            // The line's box, from its top-left corner across and down, turned about that corner.
            var margin = (run.PixelSize * TextMargin) + MeshMargin;
            var turn = Matrix3x2.CreateRotation(run.Rotation * (MathF.PI / 180f), run.Position);
            var box = new UiRect(run.Position.X - margin, run.Position.Y - margin, run.Width + (2f * margin), run.PixelSize + (2f * margin));
            var turned = UiRect.Bounds(box, turn);
            min = Vector2.Min(min, turned.Min);
            max = Vector2.Max(max, turned.Max);
        }

        if (min.X > max.X)
        {
            return default;
        }

        var bounds = UiRect.FromMinMax(min, max);
        return Clip is { } clip ? bounds.Intersect(clip) : bounds;
    }
}
