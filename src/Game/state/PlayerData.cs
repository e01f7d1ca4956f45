/// <summary>The saved root: control layout, level progress and the level the continue control loads.</summary>
public sealed class PlayerData
{
    public AllElements? AllElements;
    public AllLevels? AllLevels;

    /// <summary>Id of the next level to play; 1 in a new game.</summary>
    public int CurrentLevel;

    public PlayerData(AllElements? allElements, int currentLevel, AllLevels? allLevels)
    {
        AllElements = allElements;
        CurrentLevel = currentLevel;
        AllLevels = allLevels;
    }
}
