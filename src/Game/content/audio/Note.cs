/// <summary>One note of a melody line: a key number (69 is A at 440 Hz, 0 is a rest) held for some beats.</summary>
internal readonly record struct Note(int Key, float Beats)
{
    public float Frequency => 440f * MathF.Pow(2f, (Key - 69) / 12f);

    public bool IsRest => Key == 0;
}
