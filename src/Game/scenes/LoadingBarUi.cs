/*
 * Builds the canvas, title, bar and empty text line that the start-up and loading scenes open
 * with, and returns the last two so that each scene can hand them to the component it creates,
 * InitAds or LoadingManager.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Scenes;

/// <summary>The title screen look shared by the start-up and loading scenes: the game's name, a bar and a line of text.</summary>
internal static class LoadingBarUi
{
    public static (Slider Bar, Label Text) Build(string canvasName)
    {
        UiSystem.Install();
        var canvas = Ui.Canvas(canvasName);
        var background = Ui.Fill(canvas, "Background", Color.FromHex("#141a2b"));
        background.Gradient = 0.35f;
        var center = new Vector2(0.5f, 0.5f);
        var title = Ui.Label(canvas, "Title", "THROTTLE RIDGE", 130f, center, new Vector2(0f, 140f), new Vector2(1400f, 170f));
        title.Bold = true;
        title.ShadowColor = new Color(0f, 0f, 0f, 0.4f);
        title.ShadowOffset = new Vector2(0f, -6f);
        var bar = Ui.Slider(canvas, "LoadingBar", new Vector2(0.5f, 0.25f), Vector2.Zero, 1100f, 0f, Color.FromHex("#ff8a1f"));
        // The bar only displays progress, so it takes no input and its handle, if it has one, is
        // hidden.
        bar.Interactable = false;
        bar.HandleRect?.GameObject.SetActive(false);
        // Shares the bar's anchor, offset by -70; move both together.
        var text = Ui.Label(canvas, "Info", string.Empty, 40f, new Vector2(0.5f, 0.25f), new Vector2(0f, -70f), new Vector2(1100f, 60f), TextAnchor.MiddleCenter, Color.FromHex("#c7cede"));
        return (bar, text);
    }
}
