using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Tools.LevelTool.Levels;

// Ground pieces whose surface rides differently from earth: ice, oil, wet wood.
internal sealed partial class PieceSet
{
    /// <summary>
    /// Grip of ice: the combine mode Minimum wins against the tyres' Maximum, so a tyre has 0.2 on it against its
    /// own 1.2 on any default ground.
    /// </summary>
    public const float IceGrip = 0.2f;

    /// <summary>A fresh material of <paramref name="grip"/> that keeps the lower of the two grips a contact meets.</summary>
    public static PhysicMaterial Slippery(string name, float grip) => new(name)
    {
        DynamicFriction = grip,
        StaticFriction = grip,
        FrictionCombine = PhysicMaterialCombine.Minimum,
    };

    /// <summary>
    /// A sheet of a slippery surface over <paramref name="ground"/> (the course's top line) from <paramref name="fromZ"/>
    /// to <paramref name="toZ"/>: 3 cm proud of the ground, its ends dipping under it so no wheel meets a lip.
    /// </summary>
    public void Sheet(IReadOnlyList<Vector2> ground, float fromZ, float toZ, PhysicMaterial material, Color colour, float width = 4.2f)
    {
        var top = new List<Vector2> { new(fromZ, Levels.Profile.HeightAt(ground, fromZ) - 0.02f) };
        var inner = fromZ + 0.6f;
        top.Add(new Vector2(inner, Levels.Profile.HeightAt(ground, inner) + 0.03f));
        foreach (var point in ground.Where(p => p.X > inner + 0.05f && p.X < toZ - 0.65f))
        {
            top.Add(point + new Vector2(0f, 0.03f));
        }

        top.Add(new Vector2(toZ - 0.6f, Levels.Profile.HeightAt(ground, toZ - 0.6f) + 0.03f));
        top.Add(new Vector2(toZ, Levels.Profile.HeightAt(ground, toZ) - 0.02f));
        Surface(top, width, 0.25f, material);
        Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(width, 0f, 0f), colour, Band(top, 0.005f, 0.08f));
    }

    /// <summary>An ice sheet: pale blue, 0.2 grip.</summary>
    public void Ice(IReadOnlyList<Vector2> ground, float fromZ, float toZ) =>
        Sheet(ground, fromZ, toZ, Slippery("Ice", IceGrip), Color.FromHex(0xBFE3F5));
}
