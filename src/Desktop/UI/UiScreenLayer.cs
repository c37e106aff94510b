using System.Numerics;
using Raylib_cs;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;
using EngineColor = ThrottleRidge.Engine.Color;
using RayColor = Raylib_cs.Color;

namespace ThrottleRidge.Desktop.UI;

/// <summary>
/// Draws every canvas over the 3D scene in sorting order: shapes as anti-aliased triangles, texts with the
/// shipped font. Create it after the window opened; it also installs the real font metrics for layout.
/// </summary>
public sealed class UiScreenLayer : IScreenLayer, IDisposable
{
    private const int Triangles = 0x0004;
    private readonly UiDrawList drawList = new();
    private readonly UiMesh mesh = new();
    private readonly UiFontCache fonts;
    private readonly Dictionary<string, byte[]> utf8 = new(StringComparer.Ordinal);

    public UiScreenLayer(string fontsFolder)
    {
        fonts = new UiFontCache(fontsFolder);
        UiFonts.Metrics = new RaylibFontMetrics(fonts);
    }

    public int Order => 100;

    public void Draw(int screenWidth, int screenHeight)
    {
        if (!EngineContext.HasCurrent)
        {
            return;
        }

        Screen.Resize(screenWidth, screenHeight);
        drawList.Build(UiSystem.Current?.Selected);
        Rlgl.DisableBackfaceCulling();
        UiRect? scissor = null;
        var items = drawList.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Clip != scissor)
            {
                SetScissor(item.Clip);
                scissor = item.Clip;
            }

            try
            {
                if (item.Graphic is Label label)
                {
                    DrawLabel(item, label);
                }
                else
                {
                    mesh.Clear();
                    UiMeshBuilder.Append(mesh, item);
                    DrawMesh(mesh);
                }
            }
            catch (Exception e)
            {
                Log.RateLimited("ui-draw:" + item.Graphic.Name, TimeSpan.FromSeconds(10), LogLevel.Error, $"Drawing '{item.Graphic.Name}' failed: {e.Message}");
            }
        }

        if (scissor is not null)
        {
            Raylib.EndScissorMode();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        if (EngineContext.HasCurrent)
        {
            UiFonts.Metrics = HeadlessFontMetrics.Instance;
        }

        fonts.Dispose();
    }

    private static void SetScissor(UiRect? clip)
    {
        Raylib.EndScissorMode();
        if (clip is { } c)
        {
            Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
        }
    }

    private static void DrawMesh(UiMesh mesh)
    {
        if (mesh.Indices.Count == 0)
        {
            return;
        }

        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(Triangles);
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var last = -1L;
        for (var i = 0; i + 2 < indices.Count; i += 3)
        {
            if (Rlgl.CheckRenderBatchLimit(3))
            {
                last = -1L;
            }

            for (var k = 0; k < 3; k++)
            {
                var v = vertices[indices[i + k]];
                var c = v.Color;
                var packed = (long)(uint)(Byte(c.R) | (Byte(c.G) << 8) | (Byte(c.B) << 16) | (Byte(c.A) << 24));
                if (packed != last)
                {
                    // rlgl keeps the current colour, so only changes need a call.
                    Rlgl.Color4ub((byte)packed, (byte)(packed >> 8), (byte)(packed >> 16), (byte)(packed >> 24));
                    last = packed;
                }

                Rlgl.Vertex2f(v.Position.X, v.Position.Y);
            }
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawLabel(UiDrawItem item, Label label)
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

        var (font, _) = fonts.Get(label.Bold, pixelSize);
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
        var shadow = label.ShadowColor.A > 0f ? item.Shade(label.ShadowColor) : EngineColor.Clear;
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

            var text = Utf8(layout.Lines[i]);
            if (shadow.A > 0f)
            {
                DrawText(font, text, position + shadowOffset, rotation, pixelSize, shadow);
            }

            DrawText(font, text, position, rotation, pixelSize, color);
        }
    }

    private static unsafe void DrawText(Font font, byte[] text, Vector2 position, float rotation, float pixelSize, EngineColor color)
    {
        fixed (byte* chars = text)
        {
            Raylib.DrawTextPro(font, (sbyte*)chars, position, Vector2.Zero, rotation, pixelSize, 0f, ToRay(color));
        }
    }

    /// <summary>The line as NUL-terminated UTF-8, kept so unchanged texts cost nothing per frame.</summary>
    private byte[] Utf8(string line)
    {
        if (utf8.TryGetValue(line, out var bytes))
        {
            return bytes;
        }

        if (utf8.Count >= 2048)
        {
            utf8.Clear();
        }

        bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(line) + 1];
        System.Text.Encoding.UTF8.GetBytes(line, bytes);
        utf8[line] = bytes;
        return bytes;
    }

    private static RayColor ToRay(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
