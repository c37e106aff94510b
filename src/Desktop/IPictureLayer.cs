using Raylib_cs;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Desktop;

/// <summary>
/// A screen layer that can keep what it draws in a window-sized picture (premultiplied alpha) and draw again only
/// the parts that changed, for a host whose every shaded pixel costs (a software rasteriser). The host lays the
/// picture over the scene as it scales the scene up, instead of calling <see cref="IScreenLayer.Draw"/>.
/// </summary>
public interface IPictureLayer : IScreenLayer
{
    /// <summary>Brings the picture up to date for a window of this size; null when it could not be made.</summary>
    Texture2D? UpdatePicture(int screenWidth, int screenHeight);

    /// <summary>Rectangles drawn again by the last update (none when nothing changed).</summary>
    IReadOnlyList<PixelRect> Redrawn { get; }
}
