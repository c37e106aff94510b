using System.Diagnostics;
using System.Globalization;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Tools.LevelTool.Solving;
using ThrottleRidge.Tools.LevelTool.Tracks;

namespace ThrottleRidge.Tools.LevelTool;

/// <summary>
/// "soak [LEVEL MODE] [--seeds N] [--seconds S] [--content DIR]": rides the level with random controls (held keys,
/// lean swaps, one-step jump taps) for S seconds of game time per seed, restarting after every crash, fall or
/// finish, and counts the bodies the physics had to repair after a non-finite step. Exit code 0 when there were none.
/// </summary>
internal static class SoakCommand
{
    private const int DefaultLevel = 3;
    private const int DefaultSeeds = 8;
    private const int DefaultSeconds = 600;

    // A restart after a crash: the ride is left to come apart for a moment first, as a player watches it.
    private const int StepsAfterCrash = 50;

    public static int Run(string[] args)
    {
        var options = ToolOptions.Parse(args);
        var level = DefaultLevel;
        var mode = GameMode.Hard;
        if (options.Positional.Count != 0
            && (options.Positional.Count != 2 || !int.TryParse(options.Positional[0], NumberStyles.None, CultureInfo.InvariantCulture, out level) || level is < 1 or > 100
                || !InputTrack.TryParseMode(options.Positional[1], out mode)))
        {
            Console.Error.WriteLine("usage: LevelTool soak [LEVEL easy|medium|hard] [--seeds N] [--seconds S] [--content DIR]");
            return 2;
        }

        var seeds = options.GetInt("seeds", DefaultSeeds);
        var seconds = options.GetInt("seconds", DefaultSeconds);
        var clock = Stopwatch.StartNew();
        var total = new SoakResult(0, 0, 0);
        for (var seed = 1; seed <= seeds; seed++)
        {
            var result = Soak(level, mode, options.ContentRoot, seed, seconds);
            Console.Out.WriteLine(FormattableString.Invariant($"seed {seed}: {result.Steps * RideSimulation.Step / 60:0.0} min in {result.Rides} rides, {result.NonFinite} non-finite"));
            total = new SoakResult(total.Steps + result.Steps, total.Rides + result.Rides, total.NonFinite + result.NonFinite);
        }

        Console.Out.WriteLine(FormattableString.Invariant(
            $"soak of level {level} {InputTrack.ModeName(mode)}: {seeds} seeds, {total.Steps * RideSimulation.Step / 3600:0.00} game hours, {total.Rides} rides, {total.NonFinite} non-finite states ({clock.Elapsed.TotalSeconds:0} s)"));
        return total.NonFinite == 0 ? 0 : 1;
    }

    /// <summary>One seed's soak: <paramref name="seconds"/> of game time over as many rides as it takes.</summary>
    public static SoakResult Soak(int level, GameMode mode, string content, int seed, int seconds)
    {
        var random = new Random(seed);
        var budget = (int)(seconds / RideSimulation.Step);
        var steps = 0;
        var rides = 0;
        var nonFinite = 0;
        while (steps < budget)
        {
            rides++;
            using var simulation = new RideSimulation(level, mode, content);
            var physics = simulation.Host.Context.GetSystem<PhysicsSystem>()!;
            var held = TrackInput.None;
            var change = 0;
            var crashedAt = -1;
            for (var step = 0; steps < budget; step++, steps++)
            {
                if (step >= change)
                {
                    held = RandomHold(random);
                    change = step + random.Next(5, 50);
                }

                // One-step jump taps on top of whatever is held, as a player tapping at any frame rate.
                var input = random.Next(12) == 0 ? held with { Jump = true } : held;
                simulation.Run(input);
                if (crashedAt < 0 && (simulation.Crashed || simulation.Fell))
                {
                    crashedAt = step;
                }

                if (simulation.Finished || (crashedAt >= 0 && step - crashedAt >= StepsAfterCrash))
                {
                    break;
                }
            }

            nonFinite += physics.NonFiniteRepairs;
        }

        return new SoakResult(steps, rides, nonFinite);
    }

    private static TrackInput RandomHold(Random random) =>
        new(random.Next(3) != 0, random.Next(5) == 0, (sbyte)random.Next(-1, 2), false);
}

/// <summary>What a soak rode: physics steps, rides started, and bodies repaired after a non-finite step.</summary>
internal readonly record struct SoakResult(int Steps, int Rides, int NonFinite);
