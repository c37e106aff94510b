using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Levels;

internal sealed partial class PieceSet
{
    private LevelLooks? glow;

    /// <summary>
    /// A look drawn without light, so it shines at night and in smoke: lava, lamps, neon, windows. Glowing looks
    /// share one more renderer of the set, made when the first is added.
    /// </summary>
    public void Glow(LevelShapeKind kind, Vector3 position, Vector3 rotation, Vector3 size, Color colour, Vector2[]? points = null)
    {
        if (glow is null)
        {
            glow = Child(Root, "Glow", Vector3.Zero).AddComponent<LevelLooks>();
            glow.unlit = true;
        }

        glow.shapes.Add(new LevelShape { kind = kind, position = position, rotation = rotation, size = size, colour = colour, points = points });
    }
}
