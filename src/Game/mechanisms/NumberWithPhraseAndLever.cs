namespace Game.Mechanisms;

/// <summary>One lever of a lever group with the riddles that point at it; the group uses the first two.</summary>
public sealed class NumberWithPhraseAndLever
{
    internal Lever lever = null!;
    internal List<Phrase> mysteries = new();
}
