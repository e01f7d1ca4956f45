/// <summary>The level progress, one entry per level in play order.</summary>
public sealed class AllLevels
{
    public List<LevelData>? Levels;

    /// <summary>Keeps the given list object itself, so a new game's progress is written into the configured list.</summary>
    public AllLevels(List<LevelData>? levels)
    {
        Levels = levels;
    }

    public void ChangeLevelStatus(int id, bool value)
    {
        if (Find(id) is { } level)
        {
            level.IsPassed = value;
        }
    }

    public void ChangeLevelSecretStatus(int id, bool value)
    {
        if (Find(id) is { } level)
        {
            level.IsSecretFinded = value;
        }
    }

    // Only the first entry with the id changes, even if the list repeats it.
    private LevelData? Find(int id)
    {
        if (id < 0 || Levels is null)
        {
            return null;
        }

        foreach (LevelData level in Levels)
        {
            if (level.Level == id)
            {
                return level;
            }
        }

        return null;
    }
}
