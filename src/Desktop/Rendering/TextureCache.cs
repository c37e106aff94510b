/*
 * Maps each engine texture to a GPU texture and the version it was loaded from. Get returns the
 * stored one while the versions agree; otherwise it frees the old copy and calls Load, which reads
 * a file or converts the pixels in memory. Failed files are drawn with raylib's default white
 * texture, which raylib owns, so both places that unload skip its id.
 */
using Raylib_cs;
using ThrottleRidge.Engine;
using EngineTexture = ThrottleRidge.Engine.Rendering.Texture;

namespace ThrottleRidge.Desktop.Rendering;

/// <summary>Engine textures on the GPU, loaded on first use and again when their pixels change.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>
    /// Keyed by object identity, so two textures with equal contents still get an entry each.
    /// </summary>
    private readonly Dictionary<EngineTexture, (Texture2D Gpu, int Version)> textures = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(EngineTexture texture)
    {
        if (textures.TryGetValue(texture, out var cached))
        {
            if (cached.Version == texture.Version)
            {
                return cached.Gpu;
            }

            if (cached.Gpu.Id != Rlgl.GetTextureIdDefault())
            {
                Raylib.UnloadTexture(cached.Gpu);
            }
        }

        var gpu = Load(texture);
        // A white fallback is stored with its version as well, so a missing file is logged once
        // and not retried until the version changes.
        textures[texture] = (gpu, texture.Version);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in textures.Values)
        {
            if (gpu.Id != Rlgl.GetTextureIdDefault())
            {
                Raylib.UnloadTexture(gpu);
            }
        }

        textures.Clear();
    }

    private static Texture2D Load(EngineTexture texture)
    {
        Texture2D gpu;
        if (texture.Path is { } path)
        {
            var full = Path.Combine(AppContext.BaseDirectory, path);
            gpu = File.Exists(full) ? Raylib.LoadTexture(full) : default;
            // Id 0 covers both a missing file and one raylib could not decode.
            if (gpu.Id == 0)
            {
                Log.Error($"Texture '{path}' could not be loaded from {full}; drawing it white");
                return White();
            }
        }
        else
        {
            // The generated image is 8-bit RGBA, which matches raylib's Color and allows writing
            // through a Color pointer.
            var image = Raylib.GenImageColor(texture.Width, texture.Height, Raylib_cs.Color.White);
            var pixels = (Raylib_cs.Color*)image.Data;
            for (var i = 0; i < texture.Pixels.Length; i++)
            {
                var c = texture.Pixels[i];
                pixels[i] = new Raylib_cs.Color(MeshCache.ToByte(c.R), MeshCache.ToByte(c.G), MeshCache.ToByte(c.B), MeshCache.ToByte(c.A));
            }

            gpu = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
        }

        Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        return gpu;
    }

    private static Texture2D White() => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
