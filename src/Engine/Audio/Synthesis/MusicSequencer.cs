/*
 * Renders a song plan into one looping clip. Render sizes a LoopTrack to exactly the plan's bars,
 * lets the bass, chord, drum and melody passes add their notes to it, then sets the level of the
 * mix. Positions are counted in sixteenth steps and turned into frames by the plan's StepFrames,
 * while pitches stay scale degrees until a note is played. One SynthRandom runs through the
 * chords, drums and melody in that order, so an extra draw in an earlier pass changes everything
 * random after it.
 */
namespace ThrottleRidge.Engine.Audio.Synthesis;

/// <summary>
/// Turns a <see cref="SongPlan"/> into a seamless stereo loop: bass, chords, drums and a melody made of
/// two-bar phrases that repeat and vary (A A' B A ...), so it sounds composed rather than random.
/// </summary>
internal static class MusicSequencer
{
    private const int PhraseBars = 2;
    private const int PhraseSteps = PhraseBars * SongPlan.StepsPerBar;

    /// <summary>
    /// Lengths in steps; repeated entries act as weights, so 2 and 4 each come up three times in
    /// eight, 6 and 8 once each.
    /// </summary>
    private static readonly int[] NoteLengths = [2, 2, 2, 4, 4, 4, 6, 8];
    /// <summary>
    /// Scale degrees above the chord root: the three triad tones and the root an octave up.
    /// </summary>
    private static readonly int[] StrongOffsets = [0, 2, 4, 7];
    /// <summary>
    /// Moves of one degree are twice as likely as moves of two, and none is zero, though clamping
    /// at the range limits can still repeat a pitch.
    /// </summary>
    private static readonly int[] StepMoves = [-2, -1, -1, 1, 1, 2];

    /// <summary>One melody note: where it starts in its phrase, how long it lasts, and its degree above the bar's chord root.</summary>
    private readonly record struct MelodyNote(int Step, int Steps, int Offset);

    /// <summary>
    /// The same plan and seed give the same notes and noise, because the passes below share one
    /// seeded generator and run in a fixed order.
    /// </summary>
    public static AudioClip Render(string name, SongPlan plan, ulong seed)
    {
        var rng = new SynthRandom(seed);
        var track = new LoopTrack(plan.Bars * SongPlan.StepsPerBar * plan.StepFrames);
        RenderBass(track, plan);
        RenderChords(track, plan, rng);
        RenderDrums(track, plan, rng);
        RenderMelody(track, plan, rng);

        var stereo = Dsp.Interleave(track.Left, track.Right);
        Dsp.RemoveDc(stereo);
        // Bringing the mix to full level first makes the saturation act equally on sparse and
        // dense plans; the second pass then sets the final level. There is no edge fade, which
        // would leave a dip at the loop's seam.
        Dsp.Normalize(stereo, 1f);
        Dsp.Saturate(stereo, 1.3f);
        Dsp.Normalize(stereo, 0.8f);
        return AudioClip.Wrap(name, stereo, 2, Dsp.SampleRate);
    }

    private static void RenderBass(LoopTrack track, SongPlan plan)
    {
        var step = plan.StepFrames;
        for (var bar = 0; bar < plan.Bars; bar++)
        {
            var root = plan.ChordAt(bar);
            for (var k = 0; k < plan.BassSteps.Length; k++)
            {
                var at = plan.BassSteps[k];
                // The last bass note runs to the bar line. BassSteps must ascend and stay below
                // 16, or the length worked out from this turns negative.
                var next = k + 1 < plan.BassSteps.Length ? plan.BassSteps[k + 1] : SongPlan.StepsPerBar;
                // Every other note on the last beat of odd bars steps to the fifth, to walk into the next chord.
                var degree = bar % 2 == 1 && k == plan.BassSteps.Length - 1 && plan.BassSteps.Length > 1 ? root + 4 : root;
                var hz = Dsp.MidiToHz(plan.NoteOf(degree, -2));
                // A quarter step of silence separates notes: with steps 8 and 10, the note at 8
                // lasts 1.75 steps before its release.
                var length = ((next - at) * step) - (step / 4);
                MusicInstruments.Bass(track, ((bar * SongPlan.StepsPerBar) + at) * step, length, hz, 0.4f);
            }
        }
    }

    private static void RenderChords(LoopTrack track, SongPlan plan, SynthRandom rng)
    {
        var step = plan.StepFrames;
        float[] pans = [-0.5f, 0f, 0.5f];
        for (var bar = 0; bar < plan.Bars; bar++)
        {
            var root = plan.ChordAt(bar);
            var barStart = bar * SongPlan.StepsPerBar * step;
            for (var voice = 0; voice < 3; voice++)
            {
                // Taking every second scale degree stacks a triad that fits the key. In Canyon,
                // root degree 6 gives degrees 6, 8 and 10, which are MIDI notes 67, 71 and 74.
                var hz = Dsp.MidiToHz(plan.NoteOf(root + (2 * voice), 0));
                if (plan.Chords == ChordVoice.Pad)
                {
                    // One note fills the bar but for half a step, and its release tail overlaps
                    // the next chord. StabSteps goes unread for pads.
                    MusicInstruments.Pad(track, barStart, (SongPlan.StepsPerBar * step) - (step / 2), hz, 0.09f, pans[voice]);
                    continue;
                }
                foreach (var at in plan.StabSteps)
                {
                    MusicInstruments.Pluck(track, barStart + (at * step), step * 2, hz, 0.16f, pans[voice], rng);
                }
            }
        }
    }

    private static void RenderDrums(LoopTrack track, SongPlan plan, SynthRandom rng)
    {
        var step = plan.StepFrames;
        for (var bar = 0; bar < plan.Bars; bar++)
        {
            for (var s = 0; s < SongPlan.StepsPerBar; s++)
            {
                var at = ((bar * SongPlan.StepsPerBar) + s) * step;
                // Snares and hats draw noise while kicks do not, so the groove also decides where
                // the generator stands when the melody is written.
                switch (plan.Drums)
                {
                    case Groove.Driving:
                        if (s % 4 == 0)
                        {
                            MusicInstruments.Kick(track, at, 0.7f);
                        }
                        if (s is 4 or 12)
                        {
                            MusicInstruments.Snare(track, at, 0.35f, rng);
                        }
                        if (s % 2 == 0)
                        {
                            // Hats between the beats (steps 2, 6, 10 and 14) are twice as loud as
                            // those on them.
                            MusicInstruments.Hat(track, at, s % 4 == 2 ? 0.12f : 0.06f, 0.3f, rng);
                        }
                        break;
                    case Groove.HalfTime:
                        if (s is 0 or 6 or 10)
                        {
                            MusicInstruments.Kick(track, at, s == 0 ? 0.75f : 0.5f);
                        }
                        if (s == 8)
                        {
                            MusicInstruments.Snare(track, at, 0.4f, rng);
                        }
                        if (s % 2 == 0)
                        {
                            MusicInstruments.Hat(track, at, s % 4 == 2 ? 0.1f : 0.05f, -0.3f, rng);
                        }
                        break;
                    case Groove.Soft:
                        if (s == 0 || (s == 10 && bar % 2 == 1))
                        {
                            MusicInstruments.Kick(track, at, 0.45f);
                        }
                        if (s % 4 == 2)
                        {
                            MusicInstruments.Hat(track, at, 0.05f, 0.4f, rng);
                        }
                        break;
                }
            }
        }
    }

    private static void RenderMelody(LoopTrack track, SongPlan plan, SynthRandom rng)
    {
        // All four phrases are drawn before any note is played, so the noise a plucked lead uses
        // cannot alter them.
        var a = MakePhrase(rng, resolve: false);
        var aVaried = Vary(a, rng);
        var b = MakePhrase(rng, resolve: false);
        var ending = Vary(MakePhrase(rng, resolve: true), rng, keepEnd: true);
        var phrases = plan.Bars / PhraseBars;
        var step = plan.StepFrames;
        for (var p = 0; p < phrases; p++)
        {
            var phrase = (p % 4) switch
            {
                0 => a,
                1 => aVaried,
                2 => b,
                _ => p == phrases - 1 ? ending : a,
            };
            // The loop closes on the resolving phrase even when its count is not a multiple of
            // four. Twelve bars make six phrases, a, a', b, a, a, ending, where the last would
            // otherwise be a'.
            if (p == phrases - 1 && p % 4 != 3)
            {
                phrase = ending;
            }
            foreach (var note in phrase)
            {
                var bar = (p * PhraseBars) + (note.Step / SongPlan.StepsPerBar);
                // Phrases store offsets, so a repeat follows the chords beneath it. In Frost's bar
                // 1 (chord degree 3), offset 4 gives degree 7, MIDI note 86. A note held over a
                // bar line keeps the chord it started on.
                var hz = Dsp.MidiToHz(plan.NoteOf(plan.ChordAt(bar) + note.Offset, 1));
                var start = ((p * PhraseSteps) + note.Step) * step;
                var length = (note.Steps * step) - (step / 3);
                PlayLead(track, plan, start, length, hz, 0.26f, 0.15f, rng);
                // A dotted-eighth echo on the other side widens the lead without a reverb.
                PlayLead(track, plan, start + (3 * step), length, hz, 0.08f, -0.5f, rng);
            }
        }
    }

    private static void PlayLead(LoopTrack track, SongPlan plan, int start, int length, float hz, float gain, float pan, SynthRandom rng)
    {
        switch (plan.Lead)
        {
            case LeadVoice.Square:
                MusicInstruments.SquareLead(track, start, length, hz, gain, pan);
                break;
            case LeadVoice.Pluck:
                MusicInstruments.Pluck(track, start, length, hz, gain * 1.3f, pan, rng);
                break;
            case LeadVoice.Bell:
                MusicInstruments.Bell(track, start, length, hz, gain, pan);
                break;
        }
    }

    /// <summary>
    /// A two-bar phrase: notes on beats take a chord tone, notes between beats move by a step or two from the
    /// last one, and some beats rest. A resolving phrase ends on the root, held.
    /// </summary>
    private static List<MelodyNote> MakePhrase(SynthRandom rng, bool resolve)
    {
        var notes = new List<MelodyNote>();
        var offset = rng.Pick(StrongOffsets);
        var s = 0;
        var end = resolve ? PhraseSteps - 8 : PhraseSteps;
        while (s < end)
        {
            // The length is cut to fit the phrase: at step 30 of 32, a pick of 8 becomes 2.
            // Lengths and limits are all even, so notes start on even steps.
            var length = Math.Min(rng.Pick(NoteLengths), end - s);
            // The first slot never rests, so a phrase has at least one note. A rest leaves offset
            // alone, and the line resumes from the last pitch played.
            if (s > 0 && rng.Chance(0.18f))
            {
                s += length;
                continue;
            }
            offset = s % 4 == 0 ? NearestStrong(offset, rng) : Math.Clamp(offset + rng.Pick(StepMoves), -2, 9);
            notes.Add(new MelodyNote(s, length, offset));
            s += length;
        }
        if (resolve)
        {
            notes.Add(new MelodyNote(end, 8, rng.Chance(0.5f) ? 0 : 7));
        }
        return notes;
    }

    /// <summary>The same phrase with the pitch of its last notes re-chosen (or only its middle, keeping the ending).</summary>
    private static List<MelodyNote> Vary(List<MelodyNote> phrase, SynthRandom rng, bool keepEnd = false)
    {
        // Work on a copy, since the source phrase is played again later.
        var varied = new List<MelodyNote>(phrase);
        // Up to three notes ending at this index change. With eight notes that is 5 to 7, or 4 to
        // 6 when the ending is kept; a lone kept note is left untouched.
        var last = keepEnd ? varied.Count - 2 : varied.Count - 1;
        for (var i = Math.Max(0, last - 2); i <= last && i >= 0; i++)
        {
            var note = varied[i];
            varied[i] = note with { Offset = note.Step % 4 == 0 ? NearestStrong(note.Offset + 2, rng) : Math.Clamp(note.Offset + rng.Pick(StepMoves), -2, 9) };
        }
        return varied;
    }

    /// <summary>A chord tone near the current degree, so the line moves smoothly instead of leaping about.</summary>
    private static int NearestStrong(int around, SynthRandom rng)
    {
        var best = StrongOffsets[0];
        var bestDistance = int.MaxValue;
        foreach (var candidate in StrongOffsets)
        {
            // Adding 0 to 2 at random lets a slightly farther tone win. Around 3, degrees 2 and 4
            // score 1 to 3, and 7 scores at least 4 and cannot win. Degree 0 wins only with a draw
            // of 0 against two draws of 2, as ties keep the earlier candidate.
            var distance = Math.Abs(candidate - around) + rng.Next(3);
            if (distance < bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }
        return best;
    }
}
