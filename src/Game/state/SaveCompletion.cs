/// <summary>
/// Completes a tree read from the save file so that the layout and progress readers find everything:
/// every element the layout lacks is added from the defaults, after the entries already there and in the
/// defaults' order; a level progress without a list gets the configured list, and a list saved when the
/// game had fewer levels gains the levels added since, unplayed, after its own and in play order. Entries
/// already present are never touched.
/// </summary>
public static class SaveCompletion
{
    public static void Complete(PlayerData tree, LayoutDefaults layoutDefaults, List<LevelData> defaultLevelsData)
    {
        if (tree.AllElements is { } layout)
        {
            AddMissingElements(layout, layoutDefaults);
        }

        if (tree.AllLevels is { Levels: null } allLevels)
        {
            allLevels.Levels = defaultLevelsData;
        }
        else if (tree.AllLevels?.Levels is { } levels)
        {
            AddMissingLevels(levels, defaultLevelsData);
        }
    }

    private static void AddMissingLevels(List<LevelData> levels, List<LevelData> defaultLevelsData)
    {
        var saved = levels.Select(level => level.Level).ToHashSet();
        foreach (LevelData level in defaultLevelsData.Where(level => !saved.Contains(level.Level)))
        {
            levels.Add(new LevelData { Level = level.Level });
        }
    }

    private static void AddMissingElements(AllElements layout, LayoutDefaults layoutDefaults)
    {
        Dictionary<Elements, ElementSetting> settings = layout.elementsSettings ??= new();
        foreach ((Elements element, ElementSetting setting) in layoutDefaults.CreateLayout().elementsSettings!)
        {
            settings.TryAdd(element, setting);
        }
    }
}
