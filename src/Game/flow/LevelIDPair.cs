using Engine.Core;

/// <summary>A level's id and the template the game scene creates for it (absent: nothing to create).</summary>
public sealed class LevelIDPair
{
    public int LevelID;
    public Template? LevelTemplate;
}
