namespace ThrottleRidge.Engine.Audio.Synthesis;

/// <summary>The three music loops, one mood per world of levels.</summary>
internal static class MusicLoops
{
    /// <summary>Bright and bouncy, in C major at 120 beats per minute: I–V–vi–IV over 16 bars (32 s).</summary>
    public static readonly SongPlan Sunny = new(
        Bpm: 120f,
        RootMidi: 60,
        Scale: SongPlan.Major,
        Progression: [0, 4, 5, 3],
        Bars: 16,
        Lead: LeadVoice.Square,
        Chords: ChordVoice.Stabs,
        Drums: Groove.Driving,
        BassSteps: [0, 4, 8, 10, 12],
        StabSteps: [2, 6, 10, 14]);

    /// <summary>Dusty and driving, in A minor at 100 beats per minute: i–VII–VI–VII with plucked strings (28.8 s).</summary>
    public static readonly SongPlan Canyon = new(
        Bpm: 100f,
        RootMidi: 57,
        Scale: SongPlan.Minor,
        Progression: [0, 6, 5, 6],
        Bars: 12,
        Lead: LeadVoice.Pluck,
        Chords: ChordVoice.Pad,
        Drums: Groove.HalfTime,
        BassSteps: [0, 3, 6, 8, 11, 14],
        StabSteps: []);

    /// <summary>Calm and cold, D dorian at 84 beats per minute: bells over pads, a soft beat (34.3 s).</summary>
    public static readonly SongPlan Frost = new(
        Bpm: 84f,
        RootMidi: 62,
        Scale: SongPlan.Dorian,
        Progression: [0, 3, 5, 4],
        Bars: 12,
        Lead: LeadVoice.Bell,
        Chords: ChordVoice.Pad,
        Drums: Groove.Soft,
        BassSteps: [0, 8],
        StabSteps: []);
}
