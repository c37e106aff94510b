using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Levels;

/// <summary>
/// Rounds the looks of a built level to what the eye can tell (positions and sizes to the centimetre, profile
/// points to the millimetre, angles to a tenth of a degree, colours to 8 bits a channel), which keeps the files
/// short. Colliders are left exact: the physics and the committed tracks depend on them.
/// </summary>
internal static class ShapeTidy
{
    public static void Apply(GameObject root)
    {
        foreach (var looks in root.GetComponentsInChildren<LevelLooks>(true))
        {
            for (var i = 0; i < looks.shapes.Count; i++)
            {
                var shape = looks.shapes[i];
                looks.shapes[i] = shape with
                {
                    position = Round(shape.position, 100f),
                    rotation = Round(shape.rotation, 10f),
                    size = Round(shape.size, 100f),
                    colour = Bytes(shape.colour),
                    points = shape.points?.Select(p => new Vector2(MathF.Round(p.X * 1000f) / 1000f, MathF.Round(p.Y * 1000f) / 1000f)).ToArray(),
                };
            }
        }
    }

    private static Vector3 Round(Vector3 v, float scale) =>
        new(MathF.Round(v.X * scale) / scale, MathF.Round(v.Y * scale) / scale, MathF.Round(v.Z * scale) / scale);

    private static Color Bytes(Color c) => Color.FromBytes(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
