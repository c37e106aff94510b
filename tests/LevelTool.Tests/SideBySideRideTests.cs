using System.Runtime.InteropServices;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Tools.LevelTool.Tracks;

namespace ThrottleRidge.LevelTool.Tests;

/// <summary>
/// Two engines in one process, as two worlds in a reproducibility test: two committed tracks ridden on two threads
/// at the same time each finish on their own step with the body states of a ride made alone, step for step.
/// </summary>
public sealed class SideBySideRideTests
{
    private static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void TwoTracks_RiddenOnTwoThreadsAtOnce_MatchTheirLoneRides()
    {
        string[] names = ["Level 3 medium.track", "Level 4 easy.track"];
        var tracks = names.Select(n => InputTrack.Load(Path.Combine(ContentRoot, LevelFiles.TracksFolder, n))).ToArray();
        var alone = tracks.Select(Ride).ToArray();

        var together = new Ridden[tracks.Length];
        using var start = new Barrier(tracks.Length);
        var threads = tracks.Select((track, i) => new Thread(() =>
        {
            start.SignalAndWait();
            together[i] = Ride(track);
        })).ToArray();
        foreach (var thread in threads)
        {
            thread.Start();
        }

        foreach (var thread in threads)
        {
            thread.Join();
        }

        for (var i = 0; i < tracks.Length; i++)
        {
            Assert.True(alone[i].Result.Succeeded, $"{names[i]} alone: {alone[i].Result}");
            Assert.Equal(tracks[i].FinishStep, alone[i].Result.Steps);
            Assert.Equal(alone[i].Result, together[i].Result);
            Assert.True(alone[i].Hashes.SequenceEqual(together[i].Hashes), $"{names[i]}: the body states ridden side by side part from the lone ride at step {FirstDifference(alone[i].Hashes, together[i].Hashes)}");
        }
    }

    private static Ridden Ride(InputTrack track)
    {
        using var simulation = new RideSimulation(track.Level, track.Mode, ContentRoot);
        var physics = simulation.Host.Context.GetSystem<PhysicsSystem>()!;
        var hashes = new List<ulong>(track.Steps.Count);
        for (var i = 0; i < track.Steps.Count + 50 && !simulation.Finished && !simulation.Crashed && !simulation.Fell; i++)
        {
            simulation.Run(track[i]);
            hashes.Add(BodyStates(physics));
        }

        return new Ridden(new ReplayResult(simulation.Finished, simulation.Crashed, simulation.Fell, simulation.StepsRun, simulation.LevelTimer, simulation.Position), hashes);
    }

    /// <summary>FNV-1a over the bits of every body's position, rotation and velocities, in the world's order.</summary>
    private static ulong BodyStates(PhysicsSystem physics)
    {
        var hash = 14695981039346656037UL;
        Span<float> state = stackalloc float[13];
        foreach (var body in physics.Bodies)
        {
            var (p, q, v, w) = (body.Position, body.Rotation, body.Velocity, body.AngularVelocity);
            state[0] = p.X; state[1] = p.Y; state[2] = p.Z;
            state[3] = q.X; state[4] = q.Y; state[5] = q.Z; state[6] = q.W;
            state[7] = v.X; state[8] = v.Y; state[9] = v.Z;
            state[10] = w.X; state[11] = w.Y; state[12] = w.Z;
            foreach (var b in MemoryMarshal.AsBytes(state))
            {
                hash = (hash ^ b) * 1099511628211UL;
            }
        }

        return hash;
    }

    private static int FirstDifference(List<ulong> a, List<ulong> b)
    {
        var i = 0;
        while (i < a.Count && i < b.Count && a[i] == b[i])
        {
            i++;
        }

        return i + 1;
    }

    private sealed record Ridden(ReplayResult Result, List<ulong> Hashes);
}
