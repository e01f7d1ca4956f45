/*
 * Turns note tables written in code into three mixed mono clips, with no audio files involved.
 * Line turns each flat table into notes, and Render adds a lead and a bass voice into one shared
 * buffer. Each call to Synthesise renders the clips again, so callers should keep the list.
 */
using Engine.Audio;

/// <summary>The background tunes, a lead square voice over a triangle bass, about eight seconds each.</summary>
internal static class Melodies
{
    /// <summary>
    /// The voices are summed in one buffer, so their peaks add up to at most 0.16 + 0.22 = 0.38,
    /// well inside the ±1 range.
    /// </summary>
    private const float LeadLevel = 0.16f;
    private const float BassLevel = 0.22f;

    public static List<AudioClip> Synthesise() => new()
    {
        Render("Melody Morning", 0.45f,
            Line(72, .5f, 76, .5f, 79, .5f, 76, .5f, 77, 1, 74, 1, 76, .5f, 79, .5f, 84, 1, 83, .5f, 79, .5f, 81, 1,
                77, 1, 79, 2, 72, .5f, 74, .5f, 76, .5f, 77, .5f, 79, 1, 76, 1, 74, 1, 72, 1),
            Line(48, 2, 53, 2, 55, 2, 48, 2, 45, 2, 53, 2, 55, 2, 48, 2)),
        Render("Melody Shadows", 0.5f,
            Line(69, 1, 72, .5f, 76, .5f, 74, 1, 72, 1, 71, .5f, 72, .5f, 74, 1, 76, 2, 77, 1, 76, .5f, 74, .5f,
                72, 1, 71, 1, 69, .5f, 71, .5f, 72, .5f, 71, .5f, 69, 2),
            Line(45, 2, 41, 2, 43, 2, 45, 2, 41, 2, 43, 2, 40, 2, 45, 2)),
        Render("Melody Clockwork", 0.22f,
            Line(67, .5f, 0, .5f, 67, .5f, 71, .5f, 74, 1, 72, .5f, 71, .5f, 69, 1, 0, .5f, 69, .5f, 72, .5f,
                76, .5f, 74, 1, 72, .5f, 71, .5f, 67, 1, 71, .5f, 74, .5f, 79, 2, 78, .5f, 76, .5f, 74, 2, 0, 1,
                67, 2, 0, 2),
            Line(43, 1, 50, 1, 43, 1, 50, 1, 45, 1, 52, 1, 45, 1, 52, 1, 47, 1, 54, 1, 47, 1, 54, 1, 43, 1, 50, 1,
                43, 1, 50, 1, 48, 1, 55, 1, 50, 1, 57, 1, 43, 2, 0, 2)),
    };

    private static AudioClip Render(string name, float beatSeconds, Note[] lead, Note[] bass)
    {
        // The longer voice sets the length, so neither is cut off. Melody Morning has 17 lead
        // beats over 16 bass beats, giving 17 × 0.45 = 7.65 s with a silent bass on the last beat.
        var beats = MathF.Max(lead.Sum(n => n.Beats), bass.Sum(n => n.Beats));
        var samples = Synth.Buffer(beats * beatSeconds);
        Synth.AddLine(samples, lead, beatSeconds, Waveform.Square, LeadLevel);
        Synth.AddLine(samples, bass, beatSeconds, Waveform.Triangle, BassLevel);
        return new AudioClip(name, Synth.SampleRate, samples);
    }

    /// <summary>Reads pairs of key number and beats.</summary>
    private static Note[] Line(params float[] pairs) =>
        Enumerable.Range(0, pairs.Length / 2).Select(i => new Note((int)pairs[2 * i], pairs[2 * i + 1])).ToArray();
}
