namespace ThrottleRidge.Engine.Audio.Synthesis;

internal enum LeadVoice
{
    Square,
    Pluck,
    Bell,
}

internal enum ChordVoice
{
    Pad,
    Stabs,
}

internal enum Groove
{
    /// <summary>Kick on every beat, snare on two and four, hats on the eighths.</summary>
    Driving,

    /// <summary>A heavy half-time beat: snare on three only.</summary>
    HalfTime,

    /// <summary>No snare; a soft kick and quiet hats.</summary>
    Soft,
}

/// <summary>
/// What a music loop is made of. Bars are 4/4 in sixteenth steps. Chords are triads on scale degrees
/// (0 = the key's root), one per bar, the progression repeating through the loop.
/// </summary>
/// <param name="Bpm">Beats per minute; the step length is rounded to whole frames so the loop has an exact length.</param>
/// <param name="RootMidi">The key's root as a MIDI note, around middle C; the bass plays two octaves down, the lead one up.</param>
/// <param name="Scale">Semitones of the scale's seven degrees above the root.</param>
/// <param name="Progression">Scale degree of each bar's chord root.</param>
/// <param name="Bars">Length of the loop in bars; a multiple of two, as the melody is built of two-bar phrases.</param>
/// <param name="Lead">The melody's instrument.</param>
/// <param name="Chords">Held pads or short stabs.</param>
/// <param name="Drums">The beat.</param>
/// <param name="BassSteps">Steps within a bar on which the bass plays the chord's root.</param>
/// <param name="StabSteps">Steps within a bar on which stabbed chords play.</param>
internal sealed record SongPlan(
    float Bpm,
    int RootMidi,
    int[] Scale,
    int[] Progression,
    int Bars,
    LeadVoice Lead,
    ChordVoice Chords,
    Groove Drums,
    int[] BassSteps,
    int[] StabSteps)
{
    public const int StepsPerBar = 16;

    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];

    public int StepFrames => (int)MathF.Round(Dsp.SampleRate * 15f / Bpm);

    public int ChordAt(int bar) => Progression[bar % Progression.Length];

    /// <summary>The MIDI note of a scale degree, counting up through octaves (7 = the root an octave up).</summary>
    public int NoteOf(int degree, int octaveShift)
    {
        var octave = (int)Math.Floor(degree / 7.0);
        return RootMidi + (12 * (octave + octaveShift)) + Scale[degree - (7 * octave)];
    }
}
