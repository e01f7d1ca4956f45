/// <summary>
/// Tests that start a character or raise the pause and respawn events. Those events are static, so a
/// character of one test would hear another test's respawn: the tests of this collection never run at
/// the same time.
/// </summary>
[CollectionDefinition(Name)]
public sealed class CharacterCollection
{
    public const string Name = "Character and its static events";
}
