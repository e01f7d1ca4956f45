using Engine.Core;

/// <summary>Builds the object that lives for the whole run: the state holder, its save component and their installer.</summary>
internal static class PersistentObjectBuilder
{
    public static GameObject Build(GameSettings settings)
    {
        var root = new GameObject("Persistent");
        var pouch = root.AddComponent<Pouch>(p =>
        {
            p.buttonDefaultSettings = DefaultLayoutAssets.Buttons();
            p.zoneDefaultSettings = DefaultLayoutAssets.Zones();
            p.healthBarDefaultSettings = DefaultLayoutAssets.HealthBar();
            p.pauseDefaultSettings = DefaultLayoutAssets.PauseButton();
            p.minimapDefaultSettings = DefaultLayoutAssets.Minimap();
            p.DefaultLevelsData = DefaultLayoutAssets.Levels();
        });
        root.AddComponent<DataSaver>(d =>
        {
            d.fileName = settings.SaveFileName;
            d.xorCipherKey = settings.XorCipherKey;
        });
        root.AddComponent<PouchInstaller>(i => i.pouch = pouch);
        return root;
    }
}
