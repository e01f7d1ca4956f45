using Engine.Core;

/// <summary>
/// The single state holder: owns the saved tree (built from the defaults when created, replaced by what
/// the save file holds on the first frame), the id of the level the game scene creates, and the save
/// component beside it. Lives on the persistent object for the whole run.
/// </summary>
public sealed class Pouch : Component
{
    private PlayerData _playerData = null!;
    private DataSaver _dataSaver = null!;

    internal ElementDefaultSettings buttonDefaultSettings = null!;
    internal ElementDefaultSettings zoneDefaultSettings = null!;
    internal ElementDefaultSettings healthBarDefaultSettings = null!;
    internal ElementDefaultSettings pauseDefaultSettings = null!;
    internal ElementDefaultSettings minimapDefaultSettings = null!;
    internal List<LevelData> DefaultLevelsData = new();
    internal InterstitialAds levelsIntAd = null!;
    internal InterstitialAds settingsIntAd = null!;
    internal InterstitialAds winIntAd = null!;
    internal RewardedAds loseAutomaticRewardedAd = null!;
    internal RewardedAds loseRespawnRewardedAd = null!;

    private PouchState _state = null!;

    public InterstitialAds LevelsIntAd => levelsIntAd;

    public InterstitialAds SettingsIntAd => settingsIntAd;

    public InterstitialAds WinIntAd => winIntAd;

    public RewardedAds LoseAutomaticRewardedAd => loseAutomaticRewardedAd;

    public RewardedAds LoseRespawnRewardedAd => loseRespawnRewardedAd;

    /// <summary>Id of the level the game scene creates; 0 until a scene loader sets it; never saved.</summary>
    public int LevelToLoad => _state.LevelToLoad;

    /// <summary>The live tree itself: callers change it in place and save through <see cref="SavePouch"/>.</summary>
    public PlayerData GetPouch() => _playerData;

    /// <summary>Adopts and repairs the tree read from the save file; no tree means the held one is written back.</summary>
    public void SetPouch(PlayerData? playerData) => _playerData = _state.SetPouch(_playerData, playerData);

    public void SavePouch() => _dataSaver.Save();

    public void SetLevelToLoad(int levelToLoad) => _state.SetLevelToLoad(levelToLoad);

    public void SetCurrentLevel() => _state.SetCurrentLevel(_playerData);

    protected override void OnCreate()
    {
        _dataSaver = GetComponent<DataSaver>()
            ?? throw new InvalidOperationException($"'{GameObject.Name}' has a Pouch but no DataSaver.");
        var defaults = new LayoutDefaults(buttonDefaultSettings, zoneDefaultSettings, healthBarDefaultSettings, pauseDefaultSettings, minimapDefaultSettings);
        _state = new PouchState(defaults, DefaultLevelsData, World.Log, () => _dataSaver.Save());
        _playerData = _state.CreateDefaultTree();
    }
}
