/*
 * Compares two ways of drawing one frame: scene and interface straight into the window, and a
 * half-size scene scaled up beneath an interface kept as a picture. The test builds a red marker,
 * an opaque panel and a see-through strip, then takes each shot through Shot, once with the first
 * timer text and once with the changed one. Layer.Redrawn tells whether the kept picture was
 * touched in the last frame, so the number of frames run between the checks matters.
 */
using System.Numerics;
using ThrottleRidge.Desktop.UI;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Desktop.Tests.Rendering;

/// <summary>
/// The 3D scene drawn smaller and scaled up under an interface kept as a picture: the scene still lands where the
/// camera says, and the interface is pixel for pixel what drawing it straight into the window gives, also after
/// a text in it changed.
/// </summary>
public sealed class ScaledSceneWindowTests : IDisposable
{
    private const int Width = 1280;
    private static readonly WindowOptions Window = new() { KeepWindowOpen = true, QualityLevel = 1 };

    private readonly string folder = Path.Combine(Path.GetTempPath(), "throttle-ridge-scale-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [WindowFact]
    public void HalfSizeScene_UnderInterfacePicture_SceneInPlace_InterfaceAsSharpAsDrawnStraight()
    {
        using var host = new DesktopHost(Window, context => context.AddSystem(new UiSystem()));
        using var layer = new UiScreenLayer(Path.Combine(Resources.ContentRoot, "fonts"));
        host.AddLayer(layer);
        RenderSettings.Sky = null;
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Engine.Color(0.1f, 0.2f, 0.45f);
        camera.Transform.Position = new Vector3(12f, 1f, 0f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        var marker = new GameObject("Marker");
        // Off the view's centre, so a scaled scene drawn in the wrong place or size would miss the
        // expected pixel.
        marker.Transform.Position = new Vector3(0f, 0f, 3f);
        var box = marker.AddComponent<MeshRenderer>();
        box.Mesh = MeshBuilder.Box(2f, 2f, 2f);
        // Unlit keeps the box plain red whatever the light, which the pixel check below relies on.
        box.SharedMaterial = new Engine.Rendering.Material(new Engine.Color(1f, 0f, 0f)) { Unlit = true };

        // An opaque panel with text, and a see-through strip over the empty background with a timer on it, so a
        // redrawn part must be cleared before it is drawn again.
        var canvas = Ui.Canvas("Canvas");
        var panel = Ui.Image(canvas, "Panel", Vector2.Zero, new Vector2(80f, 80f), new Vector2(400f, 120f), new Engine.Color(0.95f, 0.95f, 0.9f), cornerRadius: 12f);
        Ui.Label(panel, "Title", "Level 1", 48f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(380f, 100f), color: new Engine.Color(0.1f, 0.1f, 0.1f));
        var strip = Ui.Image(canvas, "Strip", Vector2.Zero, new Vector2(80f, 880f), new Vector2(600f, 80f), new Engine.Color(0f, 0f, 0f, 0.5f));
        var label = Ui.Label(strip, "Timer", "00:12.34", 48f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(580f, 80f));

        // The text is the same within each straight and scaled pair, so a difference inside a pair
        // comes from the way of drawing and not from the content.
        var straight = Shot(host, "straight", scale: 1f, picture: false);
        var scaled = Shot(host, "scaled", scale: 0.5f, picture: true);
        label.Text = "00:12.35";
        // Just one frame, because Redrawn must still tell of the frame that took up the new text.
        // The next frame changes nothing, so it must redraw nothing.
        var scaledChanged = Shot(host, "scaled-changed", scale: 0.5f, picture: true, frames: 1);
        Assert.NotEmpty(layer.Redrawn);
        host.Run(frames: 1);
        Assert.Empty(layer.Redrawn);
        var straightChanged = Shot(host, "straight-changed", scale: 1f, picture: false);

        var at = camera.WorldToScreenPoint(marker.Transform.Position);
        // The screenshot has the window's size even with a half-size scene, so window coordinates
        // index it directly, row by row.
        var hit = scaled[((int)at.Y * Width) + (int)at.X];
        Assert.True(hit.R > 200 && hit.G < 60 && hit.B < 60, $"the scaled scene's marker pixel is {hit.R},{hit.G},{hit.B}");
        var panelArea = ScreenArea(panel.RectTransform);
        var stripArea = ScreenArea(strip.RectTransform);
        // The panel hides the scene, so its limit is tight. The strip lets the background through
        // and is allowed more. The third check is a lower bound, as only the timer's last digit
        // changes, and the fourth would catch remains of the old digit.
        Assert.True(ScreenshotPixels.MeanDifference(straight, scaled, Width, panelArea) < 0.5, "the interface over a scaled scene is not drawn as sharply as straight into the window");
        Assert.True(ScreenshotPixels.MeanDifference(straight, scaled, Width, stripArea) < 1.5, "a see-through part of the interface blends differently from straight drawing");
        Assert.True(ScreenshotPixels.MeanDifference(scaled, scaledChanged, Width, stripArea) > 0.2, "the changed text was not drawn into the picture");
        Assert.True(ScreenshotPixels.MeanDifference(straightChanged, scaledChanged, Width, stripArea) < 1.5, "the picture kept part of the old text");
    }

    private static UiRect ScreenArea(RectTransform rect)
    {
        var r = rect.ScreenRect;
        // Grown by 4 pixels on each side, so the edges are compared as well.
        return new UiRect(r.X - 4f, r.Y - 4f, r.Width + 8f, r.Height + 8f);
    }

    /// <summary>
    /// The scale and picture settings stay on the host afterwards. The plain Run that follows the
    /// changed shot depends on that to be drawn with the picture still in use.
    /// </summary>
    private Raylib_cs.Color[] Shot(DesktopHost host, string name, float scale, bool picture, int frames = 3)
    {
        host.RenderScale = scale;
        host.KeepInterfacePicture = picture;
        var path = Path.Combine(folder, name + ".png");
        host.Run(frames, path);
        return ScreenshotPixels.Read(path);
    }
}
