using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Levels.World2;

/// <summary>The canyon's own pieces: rock ledges to climb and drop, natural arches, the mine tunnel and its carts.</summary>
internal static class CanyonPieces
{
    /// <summary>A flat-topped block of red rock across the track, <paramref name="height"/> above the ground, its edges chamfered by ramps of sand.</summary>
    public static void Ledge(this PieceSet set, float z, float y, float height, float length, float ramp)
    {
        var line = new List<Vector2> { new(z, y), new(z + ramp, y + height), new(z + ramp + length, y + height), new(z + ramp + length + ramp, y) };
        var smooth = Profile.Smooth(line, 1.2f);
        set.Surface(smooth, PieceSet.RampWidth + 0.8f, 2f);
        set.Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(PieceSet.RampWidth + 0.8f, 0f, 0f), set.Palette.Rock, PieceSet.Closed(smooth, y - 0.3f, 0f));
        set.Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(PieceSet.RampWidth + 0.9f, 0f, 0f), Palette.Shade(set.Palette.Rock, 0.75f), PieceSet.Band(smooth, 0.01f, 0.12f));
    }

    /// <summary>A natural rock arch over the track at <paramref name="z"/>: two legs beside it and a span 5 m up (looks only).</summary>
    public static void Arch(this PieceSet set, float z, float y, float span = 6f)
    {
        var rock = set.Palette.Rock;
        foreach (var x in (ReadOnlySpan<float>)[-4.5f, 4.8f])
        {
            set.Look(LevelShapeKind.Rock, new Vector3(x, y + 2.5f, z), Vector3.Zero, new Vector3(1.6f, 3.2f, 2.2f), Palette.Shade(rock, 0.9f));
        }

        set.Look(LevelShapeKind.Rock, new Vector3(0f, y + 6.2f, z), new Vector3(0f, 0f, 4f), new Vector3(span, 1.4f, 2.4f), rock);
        set.Look(LevelShapeKind.Rock, new Vector3(-2.5f, y + 5.4f, z), Vector3.Zero, new Vector3(2f, 1.2f, 2f), Palette.Shade(rock, 0.85f));
    }

    /// <summary>
    /// A mine tunnel from <paramref name="fromZ"/> to <paramref name="toZ"/>: timber frames every 4 m, a rock roof 4.5 m
    /// above the track and the back wall (looks only, the camera still sees in from +x).
    /// </summary>
    public static void Tunnel(this PieceSet set, IReadOnlyList<Vector2> ground, float fromZ, float toZ)
    {
        var rock = Palette.Shade(set.Palette.Rock, 0.7f);
        var roof = new List<Vector2>();
        for (var z = fromZ; z <= toZ + 0.01f; z += 2f)
        {
            roof.Add(new Vector2(z, Profile.HeightAt(ground, z) + 4.5f));
        }

        set.Look(LevelShapeKind.Extrude, new Vector3(-1f, 0f, 0f), Vector3.Zero, new Vector3(10f, 0f, 0f), rock, PieceSet.Band(roof, 2.5f, 0f));
        set.Look(LevelShapeKind.Extrude, new Vector3(-5.2f, 0f, 0f), Vector3.Zero, new Vector3(1.5f, 0f, 0f), Palette.Shade(rock, 0.8f), PieceSet.Band(roof, 0f, 4.6f));
        for (var z = fromZ + 1f; z < toZ; z += 4f)
        {
            var y = Profile.HeightAt(ground, z);
            set.Look(LevelShapeKind.Box, new Vector3(-2.6f, y + 2.2f, z), Vector3.Zero, new Vector3(0.3f, 4.4f, 0.3f), set.Palette.Wood);
            set.Look(LevelShapeKind.Box, new Vector3(0f, y + 4.35f, z), Vector3.Zero, new Vector3(5.6f, 0.3f, 0.35f), set.Palette.Wood);
            set.Look(LevelShapeKind.Sphere, new Vector3(-2.3f, y + 3.6f, z + 0.3f), Vector3.Zero, new Vector3(0.15f, 0.15f, 0.15f), Color.FromHex(0xFFD070));
        }
    }

    /// <summary>A mine cart parked across the track: a steel box on wheels, its top <paramref name="height"/> up; ridden over on ramps.</summary>
    public static void Cart(this PieceSet set, float z, float y, float height)
    {
        set.Block(new Vector3(0f, y + (height / 2f), z), new Vector3(3.6f, height, 1.8f), Palette.Shade(set.Palette.Hazard, 0.65f));
        set.Look(LevelShapeKind.Box, new Vector3(0f, y + height + 0.02f, z), Vector3.Zero, new Vector3(3.64f, 0.06f, 1.84f), Palette.Shade(set.Palette.Metal, 0.6f));
        foreach (var dz in (ReadOnlySpan<float>)[-0.6f, 0.6f])
        {
            set.Look(LevelShapeKind.Cylinder, new Vector3(1.82f, y + 0.25f, z + dz), new Vector3(0f, 0f, 90f), new Vector3(0.45f, 0.08f, 0f), set.Palette.Metal);
        }
    }
}
