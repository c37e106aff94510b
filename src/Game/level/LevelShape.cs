using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Level;

/// <summary>The kinds of low-poly piece a level's looks are made of.</summary>
public enum LevelShapeKind
{
    /// <summary>A box of <see cref="LevelShape.size"/>.</summary>
    Box,

    /// <summary>A ramp rising towards +z, as <c>MeshBuilder.Wedge</c>.</summary>
    Wedge,

    /// <summary>A cylinder along y: diameter size.x, height size.y.</summary>
    Cylinder,

    /// <summary>A smooth ball of unit radius scaled by size.</summary>
    Sphere,

    /// <summary>A faceted ball of unit radius scaled by size: rocks, bushes, hills.</summary>
    Rock,

    /// <summary>The polygon <see cref="LevelShape.points"/> in (z, y) pushed size.x metres along x.</summary>
    Extrude,
}

/// <summary>One piece of a level's looks, placed in the space of the object that holds the looks.</summary>
public sealed record LevelShape
{
    public LevelShapeKind kind { get; set; }

    public Vector3 position { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotation { get; set; }

    public Vector3 size { get; set; } = Vector3.One;

    public Color colour { get; set; } = Color.White;

    /// <summary>The profile of an <see cref="LevelShapeKind.Extrude"/> piece, (z, y) in metres; null for other kinds.</summary>
    public Vector2[]? points { get; set; }
}
