using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Game.Props.Moving;
using ThrottleRidge.Tools.LevelTool.Levels.World8;

namespace ThrottleRidge.Tools.LevelTool.Levels;

// Night City's trains on the move: flat cars shunting to and fro along the elevated line with the bike on board.
internal sealed partial class PieceSet
{
    /// <summary>
    /// A flat car <paramref name="length"/> long whose deck top is at <paramref name="y"/>, its centre rolling one
    /// metre a second from <paramref name="z"/> to <paramref name="toZ"/> and back on the level's clock over rails
    /// laid the whole way; a wheel on the deck makes the bike ride along. Its wheels, bogie and neon trim move with it.
    /// </summary>
    public ToAndFro ShuntingCar(float z, float y, float length, float toZ, int paint = 0)
    {
        var slide = SlidingPlatform(z, y, length, toZ, carries: true);
        var colour = Palette.Containers[paint % Palette.Containers.Length];
        var looks = PropLooks(slide.GameObject);
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, -0.45f, 0f), Vector3.Zero, new Vector3(RampWidth - 0.4f, 0.5f, length - 1f), Levels.Palette.Shade(colour, 0.6f)));
        foreach (var at in (ReadOnlySpan<float>)[-0.4f, -0.25f, 0.25f, 0.4f])
        {
            looks.Add(Shape(LevelShapeKind.Cylinder, new Vector3(1.9f, -0.8f, at * length), new Vector3(0f, 0f, 90f), new Vector3(0.7f, 0.2f, 0f), Color.FromHex(0x1A1A1A)));
        }

        var trim = Child(slide.GameObject, "Neon", Vector3.Zero).AddComponent<LevelLooks>();
        trim.unlit = true;
        trim.shapes.Add(Shape(LevelShapeKind.Box, new Vector3(1.72f, -0.1f, 0f), Vector3.Zero, new Vector3(0.02f, 0.08f, length - 0.4f), paint % 2 == 0 ? CityKit.Pink : CityKit.Neon));
        var from = MathF.Min(z, toZ) - (length / 2f) - 1f;
        var to = MathF.Max(z, toZ) + (length / 2f) + 1f;
        foreach (var x in (ReadOnlySpan<float>)[-0.9f, 0.9f])
        {
            Look(LevelShapeKind.Box, new Vector3(x, y - 1.33f, (from + to) / 2f), Vector3.Zero, new Vector3(0.1f, 0.1f, to - from), Palette.Metal);
        }

        return slide;
    }
}
