using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Levels;

/// <summary>
/// What makes one world's levels its own place: the colours of its ground and pieces, the scenery beside the track
/// and the far backdrop. The course and the pieces take their colours from <see cref="Palette"/>; a level's ground,
/// checkpoints and finish are built the same way in every world.
/// </summary>
internal abstract class WorldKit
{
    public abstract Palette Palette { get; }

    /// <summary>The looks of one run of ground under its top line (the colliders are the course's): the meadow's by default.</summary>
    public virtual void Ground(Course course, IReadOnlyList<Vector2> top) => course.MeadowGround(top);

    /// <summary>Adds the scenery beside the finished ground of <paramref name="course"/> (looks only, on its shared set).</summary>
    public abstract void Scenery(Course course);

    /// <summary>The level's background piece, <paramref name="length"/> metres of course long, seeded by the level number.</summary>
    public abstract GameObject Background(Scene scene, string name, float length, int seed);
}
