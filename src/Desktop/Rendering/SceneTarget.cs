using Raylib_cs;

namespace ThrottleRidge.Desktop.Rendering;

/// <summary>
/// An off-screen colour and depth target the 3D scene is drawn into when it is drawn smaller than the window,
/// filtered bilinearly when it is scaled up. Made again only when the size it must have changes.
/// </summary>
internal sealed class SceneTarget : IDisposable
{
    private RenderTexture2D target;

    public int Width => target.Texture.Width;

    public int Height => target.Texture.Height;

    public Texture2D Texture => target.Texture;

    public RenderTexture2D RenderTexture => target;

    /// <summary>The pixel size of a scene drawn at <paramref name="scale"/> of a window, never below one pixel.</summary>
    public static (int Width, int Height) SizeFor(int windowWidth, int windowHeight, float scale) =>
        (Math.Max(1, (int)MathF.Round(windowWidth * scale)), Math.Max(1, (int)MathF.Round(windowHeight * scale)));

    /// <summary>Makes the target the given size; false when the driver refused it (draw to the window instead).</summary>
    public bool Ensure(int width, int height)
    {
        if (target.Id != 0 && Width == width && Height == height)
        {
            return true;
        }

        Unload();
        target = Raylib.LoadRenderTexture(width, height);
        if (target.Id == 0 || target.Texture.Id == 0)
        {
            Engine.Log.RateLimited("scene-target", TimeSpan.FromMinutes(1), Engine.LogLevel.Error, $"An off-screen target of {width}×{height} could not be made; drawing the scene at full resolution");
            Unload();
            return false;
        }

        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return true;
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
        }

        target = default;
    }
}
