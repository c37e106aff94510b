using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Game.Props.Moving;

namespace ThrottleRidge.Tools.LevelTool.Levels;

// The working cranes of the docks: decks they carry across the water with the bike on board, and loads swinging
// from their hooks over the quay.
internal sealed partial class PieceSet
{
    private static readonly Color Cable = Color.FromHex(0x222222);

    /// <summary>
    /// A steel deck <paramref name="length"/> long hung from a crane's trolley, its top at <paramref name="y"/>, its
    /// centre travelling one metre a second from <paramref name="z"/> to <paramref name="toZ"/> and back on the level's
    /// clock; a wheel on it makes the bike ride along. The cables and the trolley move with it; the jib it runs on
    /// spans the whole way.
    /// </summary>
    public ToAndFro CraneCarrier(float z, float y, float length, float toZ)
    {
        var slide = SlidingPlatform(z, y, length, toZ, carries: true);
        var looks = PropLooks(slide.GameObject);
        foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
        {
            looks.Add(Shape(LevelShapeKind.Box, new Vector3(-1.8f, 5f, end * ((length / 2f) - 0.5f)), Vector3.Zero, new Vector3(0.05f, 10f, 0.05f), Cable));
        }

        looks.Add(Shape(LevelShapeKind.Box, new Vector3(-1.8f, 10.1f, 0f), Vector3.Zero, new Vector3(0.7f, 0.5f, length - 0.6f), Palette.Hazard));
        var middle = (z + toZ) / 2f;
        var span = MathF.Abs(toZ - z) + length + 4f;
        Look(LevelShapeKind.Box, new Vector3(-1.8f, y + 10.6f, middle), Vector3.Zero, new Vector3(0.9f, 0.7f, span), Palette.Hazard);
        foreach (var leg in (ReadOnlySpan<float>)[middle - (span / 2f) + 1f, middle + (span / 2f) - 1f])
        {
            Look(LevelShapeKind.Box, new Vector3(-6f, y + 4f, leg), Vector3.Zero, new Vector3(0.7f, 14f, 0.7f), Palette.Hazard);
            Look(LevelShapeKind.Box, new Vector3(-3.9f, y + 10.6f, leg), Vector3.Zero, new Vector3(4.3f, 0.5f, 0.5f), Palette.Hazard);
        }

        return slide;
    }

    /// <summary>
    /// A container hung <paramref name="height"/> above the ground at <paramref name="z"/> from a crane's hook on
    /// <paramref name="chain"/> metres of cable, swinging ±<paramref name="degrees"/> along the course: ride under it
    /// when it swings away. The box is <paramref name="size"/> on a side (across the track: the track's width).
    /// </summary>
    public PendulumController SwingingLoad(float z, float y, float height, float chain, float size = 1.4f, float degrees = 35f, float speed = 1.4f, int paint = 0)
    {
        var go = Prop("SwingingLoad", new Vector3(0f, y + height, z));
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var load = Child(go, "Load", new Vector3(0f, -chain, 0f));
        load.AddComponent<BoxCollider>().Size = new Vector3(RampWidth, size, size * 1.6f);
        var swing = go.AddComponent<PendulumController>();
        swing.direction = Vector3.UnitX;
        swing.angleToRotate = degrees;
        swing.speed = speed;
        var colour = Palette.Containers[paint % Palette.Containers.Length];
        var looks = PropLooks(go);
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, (-chain + (size / 2f)) / 2f, 0f), Vector3.Zero, new Vector3(0.06f, chain - (size / 2f), 0.06f), Cable));
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, -chain, 0f), Vector3.Zero, new Vector3(RampWidth, size, size * 1.6f), colour));
        for (var k = -2; k <= 2; k++)
        {
            looks.Add(Shape(LevelShapeKind.Box, new Vector3(RampWidth / 2f, -chain, k * size * 0.3f), Vector3.Zero, new Vector3(0.04f, size * 0.9f, 0.06f), Levels.Palette.Shade(colour, 0.7f)));
        }

        looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, 0.1f, 0f), Vector3.Zero, new Vector3(PropWidth + 1.6f, 0.4f, 0.4f), Palette.Hazard));
        foreach (var x in (ReadOnlySpan<float>)[-2.8f, 2.8f])
        {
            Look(LevelShapeKind.Box, new Vector3(x, y + (height / 2f), z), Vector3.Zero, new Vector3(0.35f, height + 0.4f, 0.35f), Palette.Hazard);
        }

        return swing;
    }
}
