using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;
using ThrottleRidge.Game.Props.Effects;
using ThrottleRidge.Game.Scenes;

namespace ThrottleRidge.Game.Props.Sandbox;

/// <summary>
/// The "props-sandbox" scene: the game scene around a course with one of every prop in a row (written by the level
/// tool's "sandbox" command), ridden with the game's own controls, and a banner naming the prop ahead.
/// </summary>
public static class PropsSandboxScene
{
    public const string Name = "props-sandbox";

    public const string LevelPath = "Levels/Props sandbox";

    public static void Register() => SceneManager.Register(Name, _ =>
    {
        GameScene.Build(LevelPath);
        BuildBanner();
    });

    private static void BuildBanner()
    {
        var canvas = Ui.Canvas("Props Sandbox Banner", sortingOrder: 5);
        var panel = Ui.Image(canvas, "Station Panel", Anchors.Top, new Vector2(0f, -200f), new Vector2(900f, 120f), new Color(0.05f, 0.07f, 0.1f, 0.6f), Sprites.Rounded, 18f);
        var title = Ui.Label(panel, "Station Title", string.Empty, 44f, Anchors.Top, new Vector2(0f, -12f), new Vector2(860f, 56f));
        var hint = Ui.Label(panel, "Station Hint", string.Empty, 28f, Anchors.Bottom, new Vector2(0f, 12f), new Vector2(860f, 40f), color: new Color(0.85f, 0.9f, 1f));
        var underline = Ui.Image(panel, "Station Underline", Anchors.Bottom, new Vector2(0f, 4f), new Vector2(860f, 6f), new Color(1f, 0.82f, 0.2f, 0.9f), Sprites.Rounded, 3f);
        underline.Type = ImageType.Filled;
        underline.FillMethod = FillMethod.Horizontal;
        var fill = underline.GameObject.AddComponent<FillImageTween>();
        fill.BlurFill = underline;
        var banner = panel.GameObject.AddComponent<PropStationBanner>();
        banner.title = title;
        banner.hint = hint;
        banner.underline = underline.GameObject;
    }
}
