using System.Diagnostics;
using ThrottleRidge.Tools.LevelTool.Tracks;

namespace ThrottleRidge.Tools.LevelTool.Solving;

/// <summary>
/// Searches for an input track that rides a level variant from the start to the finish without a crash. The ride
/// is cut into chunks of <see cref="ChunkSteps"/> steps, each ridden with one <see cref="RideChoice"/>; where nothing
/// is chosen the rider rides. When an attempt crashes, falls, stalls or runs out of time, the solver goes back
/// one chunk at a time from where it ended, tries the other choices there, and keeps the first change that gets
/// the bike further along the course. The physics cannot be snapshotted, so every attempt is simulated again
/// from the level's first step; the simulation is deterministic, so a kept prefix rides the same every time.
/// </summary>
internal sealed class TrackSolver(Func<RideSimulation> newSimulation, Action<string> progress)
{
    public const int ChunkSteps = 10;

    /// <summary>Steps without 0.5 m of headway after which an attempt counts as stalled (3 s).</summary>
    public const int StallSteps = 150;

    private const float Headway = 0.5f;

    /// <summary>The gain along the course that makes a changed attempt the new best, metres.</summary>
    private const float Improvement = 0.3f;

    /// <summary>
    /// The changes tried at a chunk, most promising first: a choice and how many chunks up to this one it holds.
    /// Speed takes a while to shed (from 20 m/s, coasting 0.2 s changes little), so the speed choices also come held
    /// for 1 s and 3 s before the chunk.
    /// </summary>
    private static readonly (RideChoice Choice, int Span)[] Alternatives =
    [
        (RideChoice.Steady, 1), (RideChoice.Jump, 1), (RideChoice.NoseUp, 1), (RideChoice.NoseDown, 1), (RideChoice.Crawl, 1),
        (RideChoice.Steady, 5), (RideChoice.Crawl, 5), (RideChoice.Steady, 15), (RideChoice.Crawl, 15),
        (RideChoice.Wheelie, 1), (RideChoice.Charge, 1), (RideChoice.Coast, 1), (RideChoice.Brake, 1), (RideChoice.Brake, 3),
        (RideChoice.NoseUp, 3), (RideChoice.NoseDown, 3), (RideChoice.Ride, 1), (RideChoice.Ride, 5),
    ];

    private readonly HashSet<string> tried = new(StringComparer.Ordinal);
    private float finishZ = float.NaN;

    /// <summary>Longest ride searched, steps (3 minutes).</summary>
    public int MaxSteps { get; init; } = 9000;

    /// <summary>Attempts before the search gives up.</summary>
    public int MaxAttempts { get; init; } = 1500;

    /// <summary>How far back from where an attempt ended the solver changes choices, chunks.</summary>
    public int MaxBacktrack { get; init; } = 40;

    public int Attempts { get; private set; }

    public long StepsSimulated { get; private set; }

    public TimeSpan Elapsed { get; private set; }

    /// <summary>
    /// The best attempt found: one that finished, or the one that got furthest. The search starts from
    /// <paramref name="start"/> (by default, just riding).
    /// </summary>
    public Attempt Solve(RideChoice[]? start = null)
    {
        var clock = Stopwatch.StartNew();
        var first = Run(start ?? []);
        progress(FormattableString.Invariant($"the finish is at z {finishZ:0.0}; attempt 1: {first.Describe()}"));

        // The attempts kept so far, each further along than the one below it. When no change gets further than
        // the top one, it was a dead end: the search goes on from the one below, whose untried changes remain.
        var kept = new Stack<Attempt>([first]);
        var furthest = first;
        while (!kept.Peek().Succeeded && Attempts < MaxAttempts)
        {
            var better = Improve(kept.Peek());
            if (better is not null)
            {
                kept.Push(better);
                furthest = better.BestZ > furthest.BestZ || better.Succeeded ? better : furthest;
                progress($"attempt {Attempts}: {better.Describe()}");
                continue;
            }

            var deadEnd = kept.Pop();
            if (kept.Count == 0)
            {
                progress($"no change within {MaxBacktrack} chunks before z {deadEnd.EndZ:0.0} gets further; giving up");
                break;
            }

            progress($"attempt {Attempts}: nothing gets past z {deadEnd.BestZ:0.0} from there; going back to the attempt that reached z {kept.Peek().BestZ:0.0}");
        }

        Elapsed = clock.Elapsed;
        return kept.Count > 0 && kept.Peek().Succeeded ? kept.Peek() : furthest;
    }

    private Attempt? Improve(Attempt best)
    {
        var end = best.EndChunk;
        for (var back = 1; back <= MaxBacktrack && end - back >= 0; back++)
        {
            var chunk = end - back;
            foreach (var (choice, span) in Alternatives)
            {
                if (span == 1 && choice == best.ChoiceAt(chunk))
                {
                    continue;
                }

                foreach (var keepTail in (bool[])[true, false])
                {
                    var plan = Change(best.Plan, Math.Max(0, chunk - span + 1), chunk, choice, keepTail);
                    if (!tried.Add(Key(plan)))
                    {
                        continue;
                    }

                    if (Attempts >= MaxAttempts)
                    {
                        return null;
                    }

                    var attempt = Run(plan);
                    if (attempt.Succeeded || attempt.BestZ > best.BestZ + Improvement)
                    {
                        return attempt;
                    }
                }
            }
        }

        return null;
    }

    /// <summary>The plan with <paramref name="choice"/> from chunk <paramref name="first"/> to <paramref name="last"/>; the chunks after kept, or back to riding.</summary>
    private static RideChoice[] Change(RideChoice[] plan, int first, int last, RideChoice choice, bool keepTail)
    {
        var length = keepTail ? Math.Max(plan.Length, last + 1) : last + 1;
        var changed = new RideChoice[length];
        for (var i = 0; i < length; i++)
        {
            changed[i] = i < plan.Length ? plan[i] : RideChoice.Ride;
        }

        Array.Fill(changed, choice, first, last - first + 1);
        var trimmed = changed.Length;
        while (trimmed > 0 && changed[trimmed - 1] == RideChoice.Ride)
        {
            trimmed--;
        }

        return changed[..trimmed];
    }

    private static string Key(RideChoice[] plan) => Convert.ToBase64String(Array.ConvertAll(plan, c => (byte)c));

    /// <summary>Rides <paramref name="plan"/> from the level's first step until it finishes or fails.</summary>
    public Attempt Run(RideChoice[] plan)
    {
        Attempts++;
        tried.Add(Key(plan));
        using var simulation = newSimulation();
        finishZ = simulation.FinishZ;
        var inputs = new List<TrackInput>();
        var bestZ = simulation.Position.Z;
        var bestStep = 0;
        var end = AttemptEnd.OutOfTime;
        for (var step = 0; step < MaxSteps; step++)
        {
            var chunk = step / ChunkSteps;
            var choice = chunk < plan.Length ? plan[chunk] : RideChoice.Ride;
            var input = RidePolicy.Decide(choice, step % ChunkSteps, BikeState.Of(simulation));
            simulation.Run(input);
            inputs.Add(input);
            if (simulation.Finished && !simulation.Crashed)
            {
                end = AttemptEnd.Finished;
                break;
            }

            if (simulation.Crashed)
            {
                end = AttemptEnd.Crashed;
                bestStep = step;
                break;
            }

            if (simulation.Fell)
            {
                end = AttemptEnd.Fell;
                bestStep = step;
                break;
            }

            var z = simulation.Position.Z;
            if (z > bestZ + Headway)
            {
                bestZ = z;
                bestStep = step;
            }
            else if (step - bestStep > StallSteps)
            {
                end = AttemptEnd.Stalled;
                break;
            }
        }

        StepsSimulated += inputs.Count;
        bestZ = MathF.Max(bestZ, simulation.Position.Z);
        return new Attempt(plan, inputs, end, bestStep / ChunkSteps, bestZ, simulation.Position.Z, simulation.Position.Y, simulation.LevelTimer);
    }
}
