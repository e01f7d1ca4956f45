using Engine.Services;

/// <summary>
/// The state holder's rules: the default tree, the repairs of a tree read from the save file, and the id
/// of the level the game scene is to create. The tree itself stays with the holder, which hands it out
/// itself, never copied, so every change made through it is what the next save writes.
/// </summary>
public sealed class PouchState
{
    private readonly LayoutDefaults _layoutDefaults;
    private readonly List<LevelData> _defaultLevelsData;
    private readonly ILog _log;
    private readonly Action _saveNow;

    /// <param name="saveNow">Writes the held tree to the save file at once.</param>
    public PouchState(LayoutDefaults layoutDefaults, List<LevelData> defaultLevelsData, ILog log, Action saveNow)
    {
        _layoutDefaults = layoutDefaults;
        _defaultLevelsData = defaultLevelsData;
        _log = log;
        _saveNow = saveNow;
    }

    /// <summary>Id of the level the game scene creates; never saved.</summary>
    public int LevelToLoad { get; private set; }

    /// <summary>
    /// The default tree: current level 1 and the default layout, with the configured level list object
    /// itself as the progress, so a new game's progress is recorded in it. Built once, when the holder is.
    /// </summary>
    public PlayerData CreateDefaultTree() =>
        new(_layoutDefaults.CreateLayout(), 1, new AllLevels(_defaultLevelsData));

    /// <summary>
    /// The tree to hold once the save file has been read: the one read, repaired; or, when the file held
    /// no tree, the held tree, which then overwrites the file at once.
    /// </summary>
    public PlayerData SetPouch(PlayerData held, PlayerData? playerData)
    {
        if (playerData is null)
        {
            _log.Error("Save is null");
            _saveNow();
            return held;
        }

        playerData.AllElements ??= _layoutDefaults.CreateLayout();
        if (playerData.CurrentLevel == 0)
        {
            playerData.CurrentLevel = 1;
        }

        playerData.AllLevels ??= new AllLevels(_defaultLevelsData);
        SaveCompletion.Complete(playerData, _layoutDefaults, _defaultLevelsData);
        return playerData;
    }

    /// <summary>Stores the id as given, except -1, which is stored as 0.</summary>
    public void SetLevelToLoad(int levelToLoad)
    {
        LevelToLoad = levelToLoad == -1 ? 0 : levelToLoad;
    }

    public void SetCurrentLevel(PlayerData tree)
    {
        LevelToLoad = tree.CurrentLevel;
    }
}
