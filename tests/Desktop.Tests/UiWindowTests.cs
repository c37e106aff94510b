/*
 * Renders the gallery scene to one picture, adds a UiEffect to each canvas, renders a second
 * picture and compares the pixels of the two. Both go to a folder unique to the test instance,
 * which Dispose removes.
 */
using ThrottleRidge.Desktop.UI;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Desktop.Tests;

/// <summary>The interface drawn in the real window: the gallery holds every element and effect.</summary>
public sealed class UiWindowTests : IDisposable
{
    private static readonly WindowOptions Window = new() { KeepWindowOpen = true };

    private readonly string folder = Path.Combine(Path.GetTempPath(), "throttle-ridge-ui-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Nothing here creates the folder itself, so a test that stops before its first screenshot
        // may leave none to delete.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [WindowFact]
    public void Gallery_DrawsEveryElement_AndGreyscaleChangesThePicture()
    {
        using var host = new DesktopHost(Window, context => context.AddSystem(new UiSystem()));
        using var layer = new UiScreenLayer(Path.Combine(Resources.ContentRoot, "fonts"));
        host.AddLayer(layer);
        UiGallery.Register();
        SceneManager.LoadScene(UiGallery.SceneName);
        var resting = Path.Combine(folder, "gallery.png");
        var greyed = Path.Combine(folder, "gallery-greyed.png");

        host.Run(frames: 10, screenshotPath: resting);
        // The effects go on after the first picture is saved, so that picture is the untouched
        // reference for the second.
        foreach (var canvas in SceneQuery.FindObjectsByType<Canvas>())
        {
            canvas.GameObject.AddComponent<UiEffect>();
        }

        host.Run(frames: 2, screenshotPath: greyed);

        var a = ScreenshotPixels.Read(resting);
        var b = ScreenshotPixels.Read(greyed);
        Assert.True(ScreenshotPixels.DistinctColours(a) > 1000, "the gallery looks blank");
        Assert.True(ScreenshotPixels.MeanDifference(a, b) > 2.0, "greying the interface did not change the picture");
    }
}
