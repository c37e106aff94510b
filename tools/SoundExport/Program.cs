/*
 * Makes one console pass over two sound banks built from the same seed. The first bank is asked
 * for its sounds one by one, each request timed and its samples measured by Levels for a table
 * row, and it later writes the WAV files. The second serves only to time BuildAll.
 */
using System.Diagnostics;
using ThrottleRidge.Engine.Audio;

namespace ThrottleRidge.Tools.SoundExport;

/// <summary>
/// Writes every synthesised sound to a folder as WAV so a person can listen, and prints how long each took to
/// build with its length, peak and RMS level. Usage: SoundExport [folder] [seed].
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : "sounds";
        // A second argument that is not an integer is passed over without an error: "7" gives seed
        // 7, "abc" the default seed.
        var seed = args.Length > 1 && int.TryParse(args[1], out var parsed) ? parsed : SoundBank.DefaultSeed;
        var bank = new SoundBank(seed);
        var output = Console.Out;
        output.WriteLine($"{"name",-14} {"ch",2} {"seconds",8} {"peak",6} {"rms",6} {"build ms",9}");
        foreach (var name in bank.Names)
        {
            var started = Stopwatch.GetTimestamp();
            var clip = bank.Get(name);
            var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            var (peak, rms) = Levels(clip.Samples);
            output.WriteLine($"{name,-14} {clip.Channels,2} {clip.Length,8:0.000} {peak,6:0.000} {rms,6:0.000} {ms,9:0.0}");
        }
        output.WriteLine($"total build time {bank.BuildTime.TotalMilliseconds:0} ms, one after another");

        // A new bank keeps this timing apart from the first one, whose sounds have all been
        // requested by now.
        var parallel = new SoundBank(seed);
        var wall = Stopwatch.GetTimestamp();
        parallel.BuildAll();
        output.WriteLine($"BuildAll on {Environment.ProcessorCount} cores: {Stopwatch.GetElapsedTime(wall).TotalMilliseconds:0} ms");
        var paths = bank.ExportWav(folder);
        output.WriteLine($"wrote {paths.Count} files to {Path.GetFullPath(folder)}");
        return 0;
    }

    /// <summary>
    /// Measures all samples as one run, without separating channels: 0.5 and -0.5 give peak 0.5 and
    /// RMS sqrt(0.5 / 2) = 0.5.
    /// </summary>
    private static (float Peak, float Rms) Levels(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        // Summed in double, so small squares are not rounded away as the total grows over a long
        // clip.
        var sum = 0.0;
        foreach (var x in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(x));
            sum += x * x;
        }
        return (peak, (float)Math.Sqrt(sum / samples.Length));
    }
}
