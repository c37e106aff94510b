using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Tools.LevelTool.Levels.World4;

/// <summary>The yard's own pieces: steel ramps, oil slicks, pipes across the track and wrecked cars.</summary>
internal static class YardPieces
{
    /// <summary>Grip of a tyre on spilled oil: about a third of its grip on plate.</summary>
    public const float OilGrip = 0.35f;

    /// <summary>A steel plate ramp from the ground at <paramref name="z"/> up <paramref name="height"/> over <paramref name="length"/> (negative: a landing that starts high), hazard-striped at its lip.</summary>
    public static void SteelRamp(this PieceSet set, float z, float y, float length, float height)
    {
        Vector2[] top = length > 0f ? [new(z, y), new(z + length, y + height)] : [new(z, y + height), new(z - length, y)];
        set.Surface(top, PieceSet.RampWidth, 0.2f);
        set.Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(PieceSet.RampWidth, 0f, 0f), Palette.Shade(set.Palette.Metal, 0.85f), PieceSet.Closed(top, y - 0.05f, 0f));
        var lip = length > 0f ? top[1] : top[0];
        set.Look(LevelShapeKind.Box, new Vector3(0f, lip.Y - 0.05f, lip.X - (MathF.Sign(length) * 0.2f)), Vector3.Zero, new Vector3(PieceSet.RampWidth + 0.04f, 0.1f, 0.4f), set.Palette.Hazard);
    }

    /// <summary>A slick of oil over the track from <paramref name="fromZ"/> to <paramref name="toZ"/>.</summary>
    public static void Oil(this PieceSet set, IReadOnlyList<Vector2> ground, float fromZ, float toZ) =>
        set.Sheet(ground, fromZ, toZ, PieceSet.Slippery("Oil", OilGrip), Color.FromHex(0x1E1A22), 3.8f);

    /// <summary>A steel pipe lying across the track, rust-ringed.</summary>
    public static void Pipe(this PieceSet set, float z, float y, float radius)
    {
        var centre = new Vector3(0f, y + radius - 0.03f, z);
        var go = PieceSet.Child(set.Root.Transform.Find("Solids")!.GameObject, "Pipe", centre);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = 5f;
        capsule.Direction = 0;
        set.Look(LevelShapeKind.Cylinder, centre, new Vector3(0f, 0f, 90f), new Vector3(radius * 2f, 5f, 0f), set.Palette.Metal);
        set.Look(LevelShapeKind.Cylinder, centre + new Vector3(1.2f, 0f, 0f), new Vector3(0f, 0f, 90f), new Vector3((radius * 2f) + 0.04f, 0.3f, 0f), set.Palette.Rock);
    }

    /// <summary>A wrecked car across the track, its roof <paramref name="height"/> up, ridden over on steel ramps.</summary>
    public static void Wreck(this PieceSet set, float z, float y, float height, int paint)
    {
        var colour = set.Palette.Containers[paint % set.Palette.Containers.Length];
        set.Block(new Vector3(0f, y + (height * 0.3f), z), new Vector3(3.6f, height * 0.6f, 4f), Palette.Shade(colour, 0.8f));
        set.Block(new Vector3(0f, y + (height * 0.8f), z), new Vector3(3.4f, height * 0.4f, 2.4f), Palette.Shade(colour, 0.7f));
        foreach (var dz in (ReadOnlySpan<float>)[-1.3f, 1.3f])
        {
            set.Look(LevelShapeKind.Cylinder, new Vector3(1.82f, y + 0.3f, z + dz), new Vector3(0f, 0f, 90f), new Vector3(0.6f, 0.25f, 0f), Color.FromHex(0x222222));
        }

        set.Look(LevelShapeKind.Box, new Vector3(1.72f, y + (height * 0.82f), z), Vector3.Zero, new Vector3(0.02f, height * 0.28f, 2f), Color.FromHex(0x5A6E7A));
    }
}
