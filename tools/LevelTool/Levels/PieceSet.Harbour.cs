using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Tools.LevelTool.Levels;

// Pieces of the Harbour Docks: mooring ropes and pallets on the planks, ships' hulls, decks hung from cranes.
internal sealed partial class PieceSet
{
    private static readonly Color RopeColour = Color.FromHex(0xC8B27A);

    /// <summary>A mooring rope lying across the track, <paramref name="radius"/> thick.</summary>
    public void Rope(float z, float groundY, float radius)
    {
        var centre = new Vector3(0f, groundY + radius - 0.04f, z);
        var go = Child(solids, "Rope", centre);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = 4.4f;
        capsule.Direction = 0;
        Look(LevelShapeKind.Cylinder, centre, new Vector3(0f, 0f, 90f), new Vector3(radius * 2f, 6f, 0f), RopeColour);
    }

    /// <summary>A wooden pallet flat on the planks, a low step to ride over.</summary>
    public void Pallet(float z, float groundY, float height = 0.16f)
    {
        Block(new Vector3(0f, groundY + (height / 2f), z), new Vector3(RampWidth, height, 1.2f), Palette.Crate);
        Look(LevelShapeKind.Box, new Vector3(RampWidth / 2f, groundY + (height / 2f), z), Vector3.Zero, new Vector3(0.04f, height * 0.5f, 1.1f), Levels.Palette.Shade(Palette.Crate, 0.6f));
    }

    /// <summary>
    /// A ship's hull lying across the track from <paramref name="fromZ"/>: its deck <paramref name="height"/> above the
    /// quay at <paramref name="y"/>, <paramref name="length"/> long, a rail and a bridge house behind the track.
    /// Without <paramref name="solid"/> it is looks only, over ground the course already shaped.
    /// </summary>
    public void Hull(float fromZ, float y, float length, float height, Color paint, bool solid = true)
    {
        Vector2[] top = [new(fromZ, y + height), new(fromZ + length, y + height)];
        if (solid)
        {
            Surface(top, 4.4f, 1f);
        }

        Vector2[] side = [new(fromZ, y + height), new(fromZ + length, y + height), new(fromZ + length - 2f, y - 1f), new(fromZ + 3f, y - 1f)];
        Look(LevelShapeKind.Extrude, new Vector3(-1f, 0f, 0f), Vector3.Zero, new Vector3(11f, 0f, 0f), paint, side);
        Look(LevelShapeKind.Box, new Vector3(4.52f, y + height - 0.5f, fromZ + (length / 2f)), Vector3.Zero, new Vector3(0.04f, 0.35f, length - 1f), Color.FromHex(0xE8E8E8));
        Look(LevelShapeKind.Box, new Vector3(0f, y + height + 0.02f, fromZ + (length / 2f)), Vector3.Zero, new Vector3(4.4f, 0.04f, length), Color.FromHex(0x8A4A3A));
        Look(LevelShapeKind.Box, new Vector3(-2.2f, y + height + 0.5f, fromZ + (length / 2f)), Vector3.Zero, new Vector3(0.06f, 0.06f, length), Color.FromHex(0xE8E8E8));
        Look(LevelShapeKind.Box, new Vector3(-5f, y + height + 3f, fromZ + MathF.Min(6f, length / 3f)), Vector3.Zero, new Vector3(5f, 6f, MathF.Min(6f, length / 3f)), Color.FromHex(0xEDEFF1));
        Look(LevelShapeKind.Box, new Vector3(-2.45f, y + height + 4.8f, fromZ + MathF.Min(6f, length / 3f)), Vector3.Zero, new Vector3(0.04f, 0.8f, MathF.Min(5f, length / 3.5f)), Color.FromHex(0x2A3A4A));
    }

    /// <summary>A steel deck hung from a crane's jib by two cables, from <paramref name="fromZ"/> to <paramref name="toZ"/> at height <paramref name="y"/>.</summary>
    public void CraneDeck(float fromZ, float toZ, float y)
    {
        Girder(fromZ, y, toZ, y);
        var middle = (fromZ + toZ) / 2f;
        foreach (var z in (ReadOnlySpan<float>)[fromZ + 0.6f, toZ - 0.6f])
        {
            Look(LevelShapeKind.Box, new Vector3(-1.8f, y + 5f, z), Vector3.Zero, new Vector3(0.05f, 10f, 0.05f), Color.FromHex(0x222222));
        }

        Look(LevelShapeKind.Box, new Vector3(-1.8f, y + 10.2f, middle), Vector3.Zero, new Vector3(0.6f, 0.6f, toZ - fromZ), Palette.Hazard);
        Look(LevelShapeKind.Box, new Vector3(-6f, y + 11f, middle), Vector3.Zero, new Vector3(9f, 1f, 1f), Palette.Hazard);
    }
}
