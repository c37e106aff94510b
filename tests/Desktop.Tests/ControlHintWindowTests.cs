/*
 * Draws the tutorial's gas prompt in a real window and checks both its text and its pixels. One
 * host takes three screenshots in turn: the default bindings, the same prompt after a rebinding,
 * and the prompt switched off. The label's rectangle is then compared between them. The pictures
 * go to a folder of the test's own, which Dispose deletes.
 */
using ThrottleRidge.Desktop.UI;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;
using ThrottleRidge.Game.Bike.Controls;
using ThrottleRidge.Game.GameUi;

namespace ThrottleRidge.Desktop.Tests;

/// <summary>The first prompt of the tutorial drawn in the real window, with the key and pad button beside the gas.</summary>
public sealed class ControlHintWindowTests : IDisposable
{
    private static readonly WindowOptions Window = new() { KeepWindowOpen = true, QualityLevel = 1 };

    private readonly string folder = Path.Combine(Path.GetTempPath(), "throttle-ridge-hint-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [WindowFact]
    public void GasPrompt_ShowsTheBoundKeyAndPadButton_AndARebindingRedrawsThem()
    {
        using var host = new DesktopHost(Window, context => context.AddSystem(new UiSystem()));
        using var layer = new UiScreenLayer(Path.Combine(Resources.ContentRoot, "fonts"));
        host.AddLayer(layer);
        var ui = GameScreenBuilder.Build();
        host.Run(frames: 2);
        ui.Tutorialstate(0);
        var hint = ui.ThrottleButton[2].GetComponent<ControlHint>()!;
        var defaults = Path.Combine(folder, "defaults.png");
        var rebound = Path.Combine(folder, "rebound.png");
        var none = Path.Combine(folder, "none.png");

        host.Run(frames: 3, screenshotPath: defaults);
        Assert.Equal("Up / RT", hint.label!.Text);
        // Taken while the prompt is showing and used for all the pictures, so the same pixels are
        // compared each time.
        var area = hint.label.RectTransform.ScreenRect;

        // Key and pad button are replaced separately: the second call must leave W in place for
        // the text to read "W / RB".
        PlayerControls.Current.Bindings.Rebind(RideAction.Throttle, Key.W);
        PlayerControls.Current.Bindings.Rebind(RideAction.Throttle, GamepadButton.RightBumper);
        host.Run(frames: 3, screenshotPath: rebound);
        Assert.Equal("W / RB", hint.label.Text);

        ui.Tutorialoffac();
        host.Run(frames: 3, screenshotPath: none);

        var a = ScreenshotPixels.Read(defaults);
        var b = ScreenshotPixels.Read(rebound);
        var c = ScreenshotPixels.Read(none);
        // The mean covers the whole rectangle, so a hint against none must differ more than one
        // text against another.
        Assert.True(ScreenshotPixels.MeanDifference(a, c, 1280, area) > 5.0, "no hint was drawn beside the gas button");
        Assert.True(ScreenshotPixels.MeanDifference(a, b, 1280, area) > 1.0, "the hint did not change with the binding");
    }
}
