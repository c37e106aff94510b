using System.Numerics;

namespace ThrottleRidge.Engine.Tweening;

/// <summary>
/// A punch: the value swings out by <c>punch</c> and back, in ever smaller swings, and ends where it started.
/// <c>vibrato</c> is swings per second; <c>elasticity</c> (0..1) is how far the swings go past the start in the
/// opposite direction. The tween's end value is ignored.
/// </summary>
internal sealed class PunchOps : ValueOps<Vector3>
{
    private readonly Vector3 punch;
    private readonly float halfWaves;
    private readonly float elasticity;

    public PunchOps(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        this.punch = punch;
        halfWaves = Math.Max(1, (int)MathF.Round(Math.Max(vibrato, 0) * Math.Max(duration, 0f)));
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    public override bool CanIncrement => false;

    public override Vector3 Lerp(Vector3 start, Vector3 end, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var wave = MathF.Sin(MathF.PI * halfWaves * t);
        if (wave < 0f)
        {
            wave *= elasticity;
        }

        return start + (punch * (wave * (1f - t)));
    }

    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    public override Vector3 Scale(Vector3 value, float factor) => value * factor;

    public override float Distance(Vector3 a, Vector3 b) => 0f;
}

/// <summary>
/// A shake: the value jumps between random offsets of up to <c>strength</c> per axis, about <c>vibrato</c> times
/// a second, each new direction within <c>randomness</c> degrees of the reverse of the last, fading out if asked,
/// and ends where it started. Offsets come from the tween system's seeded generator.
/// </summary>
internal sealed class ShakeOps : ValueOps<Vector3>
{
    private readonly Vector3[] points;

    public ShakeOps(Random random, Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut)
    {
        var count = Math.Max(2, (int)MathF.Round(Math.Max(vibrato, 0) * Math.Max(duration, 0f)));
        points = new Vector3[count + 1];
        var spread = Math.Clamp(randomness, 0f, 180f) * Mathf.Deg2Rad;
        var direction = RandomUnit(random);
        for (var i = 1; i < count; i++)
        {
            direction = Turn(-direction, spread, random);
            var fade = fadeOut ? 1f - ((float)i / count) : 1f;
            points[i] = direction * strength * fade;
        }
    }

    public override bool CanIncrement => false;

    public override Vector3 Lerp(Vector3 start, Vector3 end, float t)
    {
        var scaled = Math.Clamp(t, 0f, 1f) * (points.Length - 1);
        var index = Math.Min((int)scaled, points.Length - 2);
        return start + Vector3.Lerp(points[index], points[index + 1], scaled - index);
    }

    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    public override Vector3 Scale(Vector3 value, float factor) => value * factor;

    public override float Distance(Vector3 a, Vector3 b) => 0f;

    private static Vector3 RandomUnit(Random random)
    {
        var z = (random.NextSingle() * 2f) - 1f;
        var angle = random.NextSingle() * MathF.Tau;
        var r = MathF.Sqrt(1f - (z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    /// <summary>Turns a unit direction by a random angle up to <paramref name="maxRadians"/> about a random axis across it.</summary>
    private static Vector3 Turn(Vector3 direction, float maxRadians, Random random)
    {
        var axis = Vector3.Cross(direction, RandomUnit(random));
        if (axis.LengthSquared() < 1e-8f)
        {
            return direction;
        }

        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), random.NextSingle() * maxRadians);
        return Vector3.Normalize(Vector3.Transform(direction, turn));
    }
}
