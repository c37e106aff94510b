/*
 * Builds the key and gamepad rebinding page as a hidden child of the settings page. The rows come
 * from ControlBindings.Actions, and pressing a cell starts a key or pad capture for that row's
 * action on the ControlsPage component. The builder hands that component its status line, both
 * label columns and the touch-mode caption, so it can rewrite them. The settings page's CONTROLS
 * button opens the result.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;
using static ThrottleRidge.Engine.UI.Anchors;

namespace ThrottleRidge.Game.Menu;

// The controls page, opened from the settings page over it: a row per ride action with its key and pad button.
public static partial class MenuScreenBuilder
{
    private const float ControlsRowHeight = 54f;

    private static ControlsPage BuildControlsPage(RectTransform settingsPage)
    {
        var rect = Ui.Rect(settingsPage, "ControlsPage", Center, Vector2.Zero, Vector2.Zero);
        rect.Stretch();
        var page = rect.GameObject.AddComponent<ControlsPage>();
        Ui.Fill(rect, "Backdrop", Color.FromHex("#141a2b")).RaycastTarget = true;
        Header(rect, "CONTROLS", page.Close);
        var card = Ui.Image(rect, "Card", Center, new Vector2(0f, -75f), new Vector2(1500f, 780f), PanelColor, Sprites.Rounded, 36f);
        page.statusLabel = Ui.Label(card, "Status", string.Empty, 30f, new Vector2(0.5f, 1f), new Vector2(0f, -35f), new Vector2(1400f, 44f), TextAnchor.MiddleCenter, Muted);
        ColumnTitle(card, "ActionTitle", "ACTION", -480f);
        ColumnTitle(card, "KeyTitle", "KEYBOARD", 80f);
        ColumnTitle(card, "PadTitle", "GAMEPAD", 480f);
        var keys = new List<Label>();
        var pads = new List<Label>();
        for (var i = 0; i < ControlBindings.Actions.Length; i++)
        {
            // Declared inside the loop so that each row's two handlers capture their own action;
            // capturing i instead would leave them reading its final value.
            var action = ControlBindings.Actions[i];
            // Rows go down by 54 from -130, so index 2 lies at -238.
            var y = -130f - (i * ControlsRowHeight);
            Ui.Label(card, ControlNames.Of(action) + "Name", ControlNames.Of(action), 36f, new Vector2(0.5f, 1f), new Vector2(-480f, y), new Vector2(420f, 52f), TextAnchor.MiddleLeft);
            keys.Add(BindingButton(card, action + "Key", 80f, y, () => page.BeginKeyCapture(action)));
            pads.Add(BindingButton(card, action + "Pad", 480f, y, () => page.BeginPadCapture(action)));
        }

        // Both label lists follow the order of ControlBindings.Actions, so index i in either
        // belongs to action i.
        page.keyLabels = [.. keys];
        page.padLabels = [.. pads];

        Ui.Label(card, "TouchName", "On-screen buttons", 36f, new Vector2(0.5f, 0f), new Vector2(-480f, 50f), new Vector2(420f, 70f), TextAnchor.MiddleLeft);
        var touch = Ui.Button(card, "TouchButtons", "AUTO", new Vector2(0.5f, 0f), new Vector2(-60f, 50f), new Vector2(300f, 76f), CardColor);
        touch.OnClick.AddListener(page.CycleTouchButtons);
        page.touchModeLabel = Caption(touch);
        Ui.Button(card, "ResetButton", "RESET TO DEFAULTS", new Vector2(0.5f, 0f), new Vector2(440f, 50f), new Vector2(460f, 76f), Danger).OnClick.AddListener(page.ResetToDefaults);
        rect.GameObject.SetActive(false);
        return page;
    }

    private static void ColumnTitle(Component card, string name, string text, float x) =>
        Ui.Label(card, name, text, 28f, new Vector2(0.5f, 1f), new Vector2(x, -82f), new Vector2(360f, 44f), TextAnchor.MiddleCenter, Muted).Bold = true;

    private static Label BindingButton(Component card, string name, float x, float y, Action click)
    {
        var button = Ui.Button(card, name, "-", new Vector2(0.5f, 1f), new Vector2(x, y), new Vector2(340f, 48f), CardColor);
        button.OnClick.AddListener(click);
        return Caption(button);
    }

    /// <summary>
    /// Relies on the Face/Text child of a button from Ui.Button; a changed path makes this throw
    /// during the build.
    /// </summary>
    private static Label Caption(Button button) => button.Transform.Find("Face/Text")!.GameObject.GetComponent<Label>()!;
}
