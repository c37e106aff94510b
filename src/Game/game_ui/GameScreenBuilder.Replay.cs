/*
 * Builds the panel shown while a ride is replayed and stores it, with its status and key labels,
 * in GameUI. It has no dimmed backdrop, and the key line starts empty.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;
using static ThrottleRidge.Engine.UI.Anchors;
using static ThrottleRidge.Game.GameUi.GameScreenStyle;

namespace ThrottleRidge.Game.GameUi;

// The replay viewer: a status line at the top and its keys at the bottom, nothing else over the ride.
public static partial class GameScreenBuilder
{
    private static void BuildReplay(Canvas canvas, GameUI ui)
    {
        var panel = Panel(canvas, "ReplayPanel", dim: false);
        ui.replayPanel = panel.GameObject;
        var status = Ui.Image(panel, "Status", Top, new Vector2(0f, -40f), new Vector2(1300f, 76f), new Color(0f, 0f, 0f, 0.45f), Sprites.Pill);
        status.RaycastTarget = false;
        ui.replayStatusText = Text(status, "StatusText", "REPLAY", 40f, Center, Vector2.Zero, new Vector2(1260f, 70f));
        ui.replayStatusText.Bold = true;
        ui.replayKeysText = Text(panel, "Keys", string.Empty, 26f, Bottom, new Vector2(0f, 40f), new Vector2(1840f, 40f), TextAnchor.MiddleCenter, Muted);
        ui.replayKeysText.ShadowColor = new Color(0f, 0f, 0f, 0.5f);
        // Build leaves this panel out of the UIPanels list it passes to GameUI, so the panel is
        // switched off right here.
        panel.GameObject.SetActive(false);
    }
}
