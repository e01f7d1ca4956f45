/// <summary>
/// Completes a tree read from the save file so that the layout and progress readers find everything:
/// every element the layout lacks is added from the defaults, after the entries already there and in the
/// defaults' order, and a level progress without a list gets the configured list. Entries already present
/// are never touched.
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
