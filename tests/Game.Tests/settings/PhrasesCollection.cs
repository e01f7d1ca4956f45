namespace Game.Tests.Settings;

/// <summary>
/// Tests that create localisation holders: the holder remembers for the whole process that one was kept,
/// so these run one at a time, each starting from a run in which none was.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PhrasesCollection
{
    public const string Name = "Localisation holder";
}
