using System.Globalization;

namespace ThrottleRidge.Game.Replay;

/// <summary>
/// A recorded ride: one <see cref="TrackInput"/> per physics step of 0.02 s from the level's first frame, with the
/// level, the mode and a fingerprint of the level file it was found on.
/// </summary>
public sealed class InputTrack
{
    public InputTrack(int level, GameMode mode, string levelFingerprint, IEnumerable<TrackInput> steps, int finishStep)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        Level = level;
        Mode = mode;
        LevelFingerprint = levelFingerprint;
        Steps = [.. steps];
        FinishStep = finishStep;
    }

    /// <summary>Level number, 1 to 100.</summary>
    public int Level { get; }

    public GameMode Mode { get; }

    /// <summary>Start of the SHA-256 of the level file the track was solved on, or <see cref="LevelFiles.CodeBuiltCourse"/>.</summary>
    public string LevelFingerprint { get; }

    public IReadOnlyList<TrackInput> Steps { get; }

    /// <summary>The step (counted from 1) on which the ride crossed the finish when it was recorded.</summary>
    public int FinishStep { get; }

    /// <summary>The input of step <paramref name="index"/>; past the end nothing is held.</summary>
    public TrackInput this[int index] => index >= 0 && index < Steps.Count ? Steps[index] : TrackInput.None;

    /// <summary>The file name for a level variant, e.g. "Level 3 hard.track".</summary>
    public static string FileName(int level, GameMode mode) => $"Level {level} {ModeName(mode)}.track";

    public static string ModeName(GameMode mode) => mode.ToString().ToLowerInvariant();

    /// <summary>Reads "easy", "medium" or "hard" (any case); numbers and other words are refused.</summary>
    public static bool TryParseMode(string? text, out GameMode mode)
    {
        mode = GameMode.Easy;
        return text is not null && !text.Any(char.IsDigit) && Enum.TryParse(text, ignoreCase: true, out mode) && Enum.IsDefined(mode);
    }

    public string FileName() => FileName(Level, Mode);

    public void Save(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }

        File.WriteAllText(path, TrackFormat.Write(this));
    }

    /// <summary>Reads a track file; a missing or malformed file throws <see cref="TrackFormatException"/> naming the file and line.</summary>
    public static InputTrack Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new TrackFormatException($"{path}: cannot be read ({e.Message})");
        }

        return TrackFormat.Read(text, Path.GetFileName(path));
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"Level {Level} {ModeName(Mode)}: {Steps.Count} steps, finish at step {FinishStep}");
}
