/*
 * Draws the title plate at the top right and the hint centred near the bottom, both sized from the
 * screen height.
 */
using System.Numerics;
using Raylib_cs;

namespace ThrottleRidge.Desktop.Samples;

/// <summary>A stand-in for the interface over the demo and benchmark scenes: a title plate and a hint line.</summary>
public sealed class DemoHud(TextRenderer text, string title, string hint) : IScreenLayer
{
    public int Order => 0;

    public void Draw(int screenWidth, int screenHeight)
    {
        // Sizes are given for a 720-pixel height; at 1440 the scale is 2 and the title is 68 high.
        var scale = screenHeight / 720f;
        var size = 34f * scale;
        text.Begin().Append(title);
        var measured = text.Measure(size);
        // The offset of 44 is 24 of padding plus a 20 margin to the right edge.
        var plate = new Rectangle(screenWidth - measured.X - (44f * scale), 20f * scale, measured.X + (24f * scale), measured.Y + (14f * scale));
        Raylib.DrawRectangleRounded(plate, 0.3f, 6, new Raylib_cs.Color(18, 24, 34, 170));
        text.Draw(new Vector2(plate.X + (12f * scale), plate.Y + (7f * scale)), size, new Raylib_cs.Color(250, 246, 236, 255));

        var hintSize = 20f * scale;
        // Measure and Draw take no string, so the title must be drawn before this begins the hint.
        text.Begin().Append(hint);
        var hintWidth = text.Measure(hintSize).X;
        text.Draw(new Vector2((screenWidth - hintWidth) * 0.5f, screenHeight - (36f * scale)), hintSize, new Raylib_cs.Color(30, 36, 48, 230));
    }
}
