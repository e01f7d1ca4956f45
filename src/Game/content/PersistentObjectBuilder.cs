using Engine.Core;

/// <summary>
/// Builds the object that lives for the whole run: the state holder, its save component and their installer,
/// the advertisement service with its wrappers, which the state holder hands out, and the frame-rate limit.
/// </summary>
internal static class PersistentObjectBuilder
{
    public static GameObject Build(GameSettings settings)
    {
        var root = new GameObject("Persistent");
        var ads = AdsBuilder.Build(root, settings);
        var pouch = root.AddComponent<Pouch>(p =>
        {
            p.buttonDefaultSettings = DefaultLayoutAssets.Buttons();
            p.zoneDefaultSettings = DefaultLayoutAssets.Zones();
            p.healthBarDefaultSettings = DefaultLayoutAssets.HealthBar();
            p.pauseDefaultSettings = DefaultLayoutAssets.PauseButton();
            p.minimapDefaultSettings = DefaultLayoutAssets.Minimap();
            p.DefaultLevelsData = DefaultLayoutAssets.Levels();
            p.levelsIntAd = ads.LevelsIntAd;
            p.settingsIntAd = ads.SettingsIntAd;
            p.winIntAd = ads.WinIntAd;
            p.loseAutomaticRewardedAd = ads.LoseAutomaticRewardedAd;
            p.loseRespawnRewardedAd = ads.LoseRespawnRewardedAd;
        });
        root.AddComponent<DataSaver>(d =>
        {
            d.fileName = settings.SaveFileName;
            d.xorCipherKey = settings.XorCipherKey;
        });
        root.AddComponent<PouchInstaller>(i => i.pouch = pouch);

        // Without a switch of its own: it puts the stored power-saving choice in force from the start of
        // the run, in every scene, and stores the screen's rate on a first run.
        root.AddComponent<FPSLocker>();
        PerformanceOverlayBuilder.Build(root);
        return root;
    }
}
