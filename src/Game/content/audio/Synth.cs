/// <summary>
/// Writes simple chiptune voices into mono sample buffers. Every note gets a short attack and release so
/// that its start and end do not click, and a gentle decay in between.
/// </summary>
internal static class Synth
{
    public const int SampleRate = 44100;

    private const float Attack = 0.005f;
    private const float Release = 0.03f;

    public static float[] Buffer(float seconds) => new float[(int)MathF.Ceiling(seconds * SampleRate)];

    /// <summary>Adds one note starting at <paramref name="start"/> seconds; samples past the buffer's end are dropped.</summary>
    public static void AddTone(float[] buffer, float start, float seconds, float frequency, Waveform wave, float amplitude)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(seconds * SampleRate);
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var t = (float)i / SampleRate;
            var phase = frequency * t % 1f;
            var shape = wave == Waveform.Square ? (phase < 0.5f ? 1f : -1f) : 4f * MathF.Abs(phase - 0.5f) - 1f;
            buffer[first + i] += amplitude * shape * Envelope(t, seconds);
        }
    }

    /// <summary>Plays a line of notes one after another from time 0 at the given tempo.</summary>
    public static void AddLine(float[] buffer, IEnumerable<Note> notes, float beatSeconds, Waveform wave, float amplitude)
    {
        var time = 0f;
        foreach (var note in notes)
        {
            var seconds = note.Beats * beatSeconds;
            if (!note.IsRest)
            {
                AddTone(buffer, time, seconds, note.Frequency, wave, amplitude);
            }

            time += seconds;
        }
    }

    /// <summary>Adds white noise from a fixed seed, so every start of the game makes the same sound.</summary>
    public static void AddNoise(float[] buffer, float start, float seconds, float amplitude, bool fadeOut)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(seconds * SampleRate);
        var state = 0x2545F491u;
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            state = state * 1664525u + 1013904223u;
            var white = (state >> 8) / 8388608f - 1f;
            var level = fadeOut ? 1f - (float)i / count : 1f;
            buffer[first + i] += amplitude * white * level;
        }
    }

    private static float Envelope(float t, float seconds)
    {
        var attack = MathF.Min(1f, t / Attack);
        var release = MathF.Min(1f, MathF.Max(0f, seconds - t) / Release);
        var decay = 1f - 0.35f * t / seconds;
        return attack * release * decay;
    }
}
