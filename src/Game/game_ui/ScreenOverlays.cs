using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.GameUi;

/// <summary>
/// Full-screen effects drawn over the 3D view and under the game screen's panels: the camera's snow filter and the
/// particle overlay of the snow world (levels 31 to 40). Both take no presses.
/// </summary>
public static class ScreenOverlays
{
    /// <summary>Sorting order: above the world, below the game canvas.</summary>
    public const int OverlayOrder = GameScreenBuilder.CanvasOrder - 5;

    /// <summary>A cold tint with fine snow; the level manager switches it off at start.</summary>
    public static GameObject SnowFilter()
    {
        var canvas = Ui.Canvas("SnowCamFilter", OverlayOrder - 1);
        var tint = Ui.Fill(canvas, "ColdTint", new Color(0.75f, 0.85f, 1f, 0.12f));
        tint.RaycastTarget = false;
        Snow(canvas, 90, seed: 3, speed: 0.7f);
        return canvas.GameObject;
    }

    /// <summary>Falling snow across the screen, shown on the snow world's levels.</summary>
    public static GameObject WorldOverlay()
    {
        var canvas = Ui.Canvas("ShowObjeOverlay", OverlayOrder);
        Snow(canvas, 160, seed: 31, speed: 1f);
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    private static void Snow(Canvas canvas, int count, int seed, float speed)
    {
        var rect = Ui.Rect(canvas, "Snow", Anchors.Center, Vector2.Zero, Vector2.Zero);
        rect.Stretch();
        var snow = rect.GameObject.AddComponent<ScreenParticles>();
        snow.Kind = ScreenParticleKind.Snow;
        snow.Count = count;
        snow.Seed = seed;
        snow.Speed = speed;
        snow.RaycastTarget = false;
    }
}
