using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Bike.Sandbox;

/// <summary>The sandbox's keys in a corner panel, so someone trying a tuning change does not have to read the code first.</summary>
public static class SandboxKeyHints
{
    public const string Text =
        "Up / W  throttle      Down / S  brake\n" +
        "Left / A  lean back      Right / D  lean forward\n" +
        "Space  jump      Tab  stunt      F  dance\n" +
        "R  restart      C  far view\n" +
        "B  next bike      V  next rider\n" +
        "F3  timings      F4  physics debug      P / N  pause / step";

    public static Label Build()
    {
        var canvas = Ui.Canvas("Sandbox Keys");
        var panel = Ui.Image(canvas, "Keys Panel", Anchors.TopLeft, new Vector2(24f, -24f), new Vector2(600f, 200f), new Color(0.05f, 0.07f, 0.1f, 0.55f), Sprites.Rounded, 18f);
        return Ui.Label(panel, "Keys", Text, 26f, Anchors.TopLeft, new Vector2(22f, -18f), new Vector2(560f, 170f), TextAnchor.UpperLeft);
    }
}
