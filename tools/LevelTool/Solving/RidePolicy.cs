using ThrottleRidge.Tools.LevelTool.Tracks;

namespace ThrottleRidge.Tools.LevelTool.Solving;

/// <summary>Turns a <see cref="RideChoice"/> and the bike's state into the controls of one step.</summary>
internal static class RidePolicy
{
    /// <summary>Crawl and steady speeds along the course, m/s.</summary>
    public const float CrawlSpeed = 4f;
    public const float SteadySpeed = 8f;

    /// <summary>Pitch error the rider lets go before leaning, degrees.</summary>
    private const float PitchDeadband = 6f;

    /// <summary>Seconds of pitch rate the rider looks ahead when deciding to lean.</summary>
    private const float Anticipation = 0.25f;

    /// <summary>The controls for step <paramref name="stepInChunk"/> of a chunk ridden with <paramref name="choice"/>.</summary>
    public static TrackInput Decide(RideChoice choice, int stepInChunk, in BikeState bike)
    {
        switch (choice)
        {
            case RideChoice.Wheelie:
                return new TrackInput(true, false, -1, false);
            case RideChoice.Charge:
                return new TrackInput(true, false, 1, false);
            case RideChoice.Jump when stepInChunk == 0:
                return new TrackInput(true, false, Level(bike, 0f), true);
            case RideChoice.Coast:
                return new TrackInput(false, false, Level(bike, AirTarget(bike, 0f)), false);
            case RideChoice.Brake:
                return new TrackInput(false, bike.Grounded, Level(bike, AirTarget(bike, 0f)), false);
        }

        var limit = choice switch
        {
            RideChoice.Crawl => CrawlSpeed,
            RideChoice.Steady => SteadySpeed,
            _ => float.PositiveInfinity,
        };
        var bias = choice switch
        {
            RideChoice.NoseUp => 20f,
            RideChoice.NoseDown => -25f,
            _ => 0f,
        };
        var tooFast = bike.Speed > limit;
        var throttle = !tooFast;
        var brake = tooFast && bike.Speed > limit + 2f && bike.Grounded;
        return new TrackInput(throttle, brake, Level(bike, bike.Grounded ? GroundTarget(bike) : AirTarget(bike, bias)), false);
    }

    /// <summary>On the ground the bike follows the ground: it leans only to stop a wheelie or a nose-dive.</summary>
    private static float GroundTarget(in BikeState bike) => bike switch
    {
        { RearOnGround: true, FrontOnGround: false } => bike.Pitch - 20f,
        { RearOnGround: false, FrontOnGround: true } => bike.Pitch + 20f,
        _ => bike.Pitch,
    };

    /// <summary>In the air the bike lines up with its flight path, nudged by <paramref name="bias"/> degrees, within ±35°.</summary>
    private static float AirTarget(in BikeState bike, float bias)
    {
        if (bike.Grounded)
        {
            return bike.Pitch;
        }

        var flight = MathF.Atan2(bike.VelocityY, MathF.Max(bike.VelocityZ, 0.5f)) * (180f / MathF.PI);
        return Math.Clamp((0.6f * flight) + bias, -35f, 35f);
    }

    /// <summary>Leans towards <paramref name="target"/> pitch, looking a little ahead along the pitch rate.</summary>
    private static sbyte Level(in BikeState bike, float target)
    {
        var ahead = bike.Pitch + (bike.PitchRate * Anticipation);
        if (ahead > target + PitchDeadband)
        {
            return 1;
        }

        return ahead < target - PitchDeadband ? (sbyte)-1 : (sbyte)0;
    }
}

/// <summary>What the rider sees of the bike before a step: pitch (degrees, nose up), pitch rate (degrees per second), speeds (m/s), wheel contacts.</summary>
internal readonly record struct BikeState(float Pitch, float PitchRate, float VelocityZ, float VelocityY, bool RearOnGround, bool FrontOnGround)
{
    public bool Grounded => RearOnGround || FrontOnGround;

    public float Speed => MathF.Sqrt((VelocityZ * VelocityZ) + (VelocityY * VelocityY));

    public static BikeState Of(RideSimulation simulation)
    {
        // A positive spin about x turns the nose down.
        var pitchRate = -simulation.AngularVelocity.X * (180f / MathF.PI);
        var velocity = simulation.Velocity;
        return new BikeState(simulation.Pitch, pitchRate, velocity.Z, velocity.Y, simulation.RearOnGround, simulation.FrontOnGround);
    }
}
