using Raylib_cs;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;
using EngineColor = ThrottleRidge.Engine.Color;
using RayColor = Raylib_cs.Color;

namespace ThrottleRidge.Desktop.UI;

/// <summary>
/// Draws every canvas over the 3D scene in sorting order: shapes as anti-aliased triangles, texts with the
/// shipped font; either straight into the window each frame, or into a picture of the interface that only the
/// changed parts are drawn into again (<see cref="IPictureLayer"/>). Create it after the window opened; it also
/// installs the real font metrics for layout.
/// </summary>
public sealed class UiScreenLayer : IPictureLayer, IDisposable
{
    private const int Triangles = 0x0004;

    // glBlendFuncSeparate's factors and glBlendEquation's add: colour blended by its alpha, coverage summed, so the
    // picture holds premultiplied colour and can be laid over any scene in one step.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly UiDrawList drawList = new();
    private readonly UiFrameRecords records = new();
    private readonly DirtyRegion dirty = new();
    private readonly UiFontCache fonts;
    private byte[] utf8 = new byte[256];
    private RenderTexture2D picture;

    public UiScreenLayer(string fontsFolder)
    {
        fonts = new UiFontCache(fontsFolder);
        // RaylibFontMetrics loads its reference faces in its constructor, so the cache must exist
        // first and the window must already be open.
        UiFonts.Metrics = new RaylibFontMetrics(fonts);
    }

    public int Order => 100;

    public IReadOnlyList<PixelRect> Redrawn => dirty.Rectangles;

    public void Draw(int screenWidth, int screenHeight)
    {
        if (!Record(screenWidth, screenHeight))
        {
            return;
        }

        Rlgl.DisableBackfaceCulling();
        DrawRecords(new PixelRect(0, 0, screenWidth, screenHeight));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        // A later switch to the picture starts from a blank one.
        UnloadPicture();
    }

    public Texture2D? UpdatePicture(int screenWidth, int screenHeight)
    {
        if (!Record(screenWidth, screenHeight))
        {
            return null;
        }

        var fresh = picture.Id == 0 || picture.Texture.Width != screenWidth || picture.Texture.Height != screenHeight;
        if (fresh && !LoadPicture(screenWidth, screenHeight))
        {
            return null;
        }

        dirty.Reset(screenWidth, screenHeight);
        if (fresh)
        {
            dirty.AddAll();
        }
        else
        {
            records.AddChanges(dirty);
        }

        if (!dirty.IsEmpty)
        {
            Raylib.BeginTextureMode(picture);
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            Rlgl.DisableBackfaceCulling();
            var areas = dirty.Rectangles;
            for (var i = 0; i < areas.Count; i++)
            {
                var area = areas[i];
                Raylib.BeginScissorMode(area.X, area.Y, area.Width, area.Height);
                Raylib.ClearBackground(new RayColor(0, 0, 0, 0));
                DrawRecords(area);
            }

            Raylib.EndScissorMode();
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }

        return picture.Texture;
    }

    public void Dispose()
    {
        if (EngineContext.HasCurrent)
        {
            UiFonts.Metrics = HeadlessFontMetrics.Instance;
        }

        UnloadPicture();
        fonts.Dispose();
    }

    /// <summary>This frame's draw records; false when there is no engine to draw.</summary>
    private bool Record(int screenWidth, int screenHeight)
    {
        if (!EngineContext.HasCurrent)
        {
            return false;
        }

        Screen.Resize(screenWidth, screenHeight);
        drawList.Build(UiSystem.Current?.Selected);
        records.Record(drawList);
        return true;
    }

    /// <summary>Draws, in order, the records that reach into <paramref name="area"/>, each held to its clip and the area.</summary>
    private void DrawRecords(PixelRect area)
    {
        var whole = area.ToUiRect();
        UiRect? scissor = whole;
        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if (!area.Overlaps(record.Bounds))
            {
                continue;
            }

            var clip = record.Clip is { } c ? c.Intersect(whole) : whole;
            if (clip != scissor)
            {
                Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
                scissor = clip;
            }

            DrawMesh(record.Mesh);
            foreach (var run in record.Texts)
            {
                DrawText(run);
            }
        }

        Raylib.EndScissorMode();
    }

    private bool LoadPicture(int width, int height)
    {
        UnloadPicture();
        picture = Raylib.LoadRenderTexture(width, height);
        if (picture.Id == 0)
        {
            Log.RateLimited("ui-picture", TimeSpan.FromMinutes(1), LogLevel.Error, $"The interface's picture of {width}×{height} could not be made; drawing it straight into the window");
            picture = default;
            return false;
        }

        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Point);
        return true;
    }

    private void UnloadPicture()
    {
        if (picture.Id != 0)
        {
            Raylib.UnloadRenderTexture(picture);
        }

        picture = default;
    }

    private static void DrawMesh(UiMesh mesh)
    {
        if (mesh.Indices.Count == 0)
        {
            return;
        }

        // The default texture is plain white, so the vertex colours show unchanged.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(Triangles);
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        // Packed colours are never negative, so -1 matches none and forces the first colour to be
        // sent.
        var last = -1L;
        // Takes whole triples; one or two leftover indices are ignored.
        for (var i = 0; i + 2 < indices.Count; i += 3)
        {
            // True when the batch was full and has been flushed; the colour is then sent again
            // rather than assumed to be kept.
            if (Rlgl.CheckRenderBatchLimit(3))
            {
                last = -1L;
            }

            for (var k = 0; k < 3; k++)
            {
                var v = vertices[indices[i + k]];
                var c = v.Color;
                // Red sits in the lowest byte and alpha in the highest: opaque red packs to
                // 0xFF0000FF. Going through uint keeps an alpha of 128 or more from turning the
                // value negative.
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

    private unsafe void DrawText(in UiTextRun run)
    {
        var (font, _) = fonts.Get(run.Bold, run.PixelSize);
        fixed (byte* chars = Utf8(run.Text))
        {
            Raylib.DrawTextPro(font, (sbyte*)chars, run.Position, System.Numerics.Vector2.Zero, run.Rotation, run.PixelSize, 0f, ToRay(run.Color));
        }
    }

    /// <summary>The line as NUL-terminated UTF-8 in a reused buffer: a text that changes every frame costs no garbage.</summary>
    private byte[] Utf8(string line)
    {
        var needed = System.Text.Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (utf8.Length < needed)
        {
            utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        }

        var length = System.Text.Encoding.UTF8.GetBytes(line, utf8);
        utf8[length] = 0;
        return utf8;
    }

    private static RayColor ToRay(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Clamped after scaling, so 1.2 gives 306 and then 255, and negative values give 0.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
