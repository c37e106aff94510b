using System.Numerics;

namespace ThrottleRidge.Engine;

/// <summary>
/// Random points and rotations drawn from a generator the caller owns and seeds, so a level's splinters or
/// sparks fly the same way on every run.
/// </summary>
public static class RandomGeometry
{
    /// <summary>A point uniformly distributed inside the sphere of radius 1 (by rejection from the cube).</summary>
    public static Vector3 InsideUnitSphere(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        while (true)
        {
            var p = new Vector3(Signed(random), Signed(random), Signed(random));
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }
    }

    /// <summary>A direction uniformly distributed on the sphere of radius 1.</summary>
    public static Vector3 OnUnitSphere(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        while (true)
        {
            var p = new Vector3(Signed(random), Signed(random), Signed(random));
            var lengthSquared = p.LengthSquared();
            if (lengthSquared is > 1e-6f and <= 1f)
            {
                return p / MathF.Sqrt(lengthSquared);
            }
        }
    }

    /// <summary>A rotation uniformly distributed over all orientations (Shoemake's method: a uniform unit quaternion).</summary>
    public static Quaternion UniformRotation(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var u1 = random.NextSingle();
        var u2 = random.NextSingle() * 2f * MathF.PI;
        var u3 = random.NextSingle() * 2f * MathF.PI;
        var a = MathF.Sqrt(1f - u1);
        var b = MathF.Sqrt(u1);
        return Quaternion.Normalize(new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3)));
    }

    private static float Signed(Random random) => (random.NextSingle() * 2f) - 1f;
}
