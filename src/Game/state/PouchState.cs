using Engine.Services;

/// <summary>
/// What the state holder keeps: the live tree, the defaults it is built and repaired from, and the id of
/// the level the game scene is to create. The tree is handed out itself, never copied, so every change
/// made through it is what the next save writes.
/// </summary>
public sealed class PouchState
{
    private readonly LayoutDefaults _layoutDefaults;
    private readonly List<LevelData> _defaultLevelsData;
    private readonly ILog _log;
    private readonly Action _saveNow;

    /// <summary>
    /// Builds the default tree: current level 1 and the default layout, with the configured level list
    /// object itself as the progress, so a new game's progress is recorded in it.
    /// </summary>
    /// <param name="saveNow">Writes the held tree to the save file at once.</param>
    public PouchState(LayoutDefaults layoutDefaults, List<LevelData> defaultLevelsData, ILog log, Action saveNow)
    {
        _layoutDefaults = layoutDefaults;
        _defaultLevelsData = defaultLevelsData;
        _log = log;
        _saveNow = saveNow;
        PlayerData = new PlayerData(layoutDefaults.CreateLayout(), 1, new AllLevels(defaultLevelsData));
    }

    public PlayerData PlayerData { get; private set; }

    /// <summary>Id of the level the game scene creates; never saved.</summary>
    public int LevelToLoad { get; private set; }

    /// <summary>
    /// Adopts the tree read from the save file and repairs it. A file that held no tree leaves the held
    /// tree in place and overwrites the file with it at once.
    /// </summary>
    public void SetPouch(PlayerData? playerData)
    {
        if (playerData is null)
        {
            _log.Error("Save is null");
            _saveNow();
            return;
        }

        PlayerData = playerData;
        playerData.AllElements ??= _layoutDefaults.CreateLayout();
        if (playerData.CurrentLevel == 0)
        {
            playerData.CurrentLevel = 1;
        }

        playerData.AllLevels ??= new AllLevels(_defaultLevelsData);
        SaveCompletion.Complete(playerData, _layoutDefaults, _defaultLevelsData);
    }

    /// <summary>Stores the id as given, except -1, which is stored as 0.</summary>
    public void SetLevelToLoad(int levelToLoad)
    {
        LevelToLoad = levelToLoad == -1 ? 0 : levelToLoad;
    }

    public void SetCurrentLevel()
    {
        LevelToLoad = PlayerData.CurrentLevel;
    }
}
