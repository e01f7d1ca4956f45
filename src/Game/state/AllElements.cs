/// <summary>The on-screen control layout: the three choices and one saved setting per element.</summary>
public sealed class AllElements
{
    public HealthIndicatorType HealthIndicatorType;
    public PlayerControlType PlayerControlType;
    public PauseTypes PauseType;

    /// <summary>
    /// Entries keep the order in which their keys were first put in, which is the order of the save file;
    /// a Dictionary keeps it because nothing ever removes an entry.
    /// </summary>
    public Dictionary<Elements, ElementSetting>? elementsSettings = new();

    /// <summary>
    /// Fills the map from the five families' defaults. Each step replaces an entry already under its key,
    /// so a later family wins; the three choices are left alone.
    /// </summary>
    public void SetDefaultSettings(
        ElementDefaultSettings buttonDefaultSettings,
        ElementDefaultSettings zoneDefaultSettings,
        ElementDefaultSettings healthBarDefaultSettings,
        ElementDefaultSettings pauseDefaultSettings,
        ElementDefaultSettings minimapDefaultSettings)
    {
        Dictionary<Elements, ElementSetting> map = elementsSettings ??= new();

        foreach (ElementSettingPair pair in buttonDefaultSettings.DefaultPositions)
        {
            map[pair.element] = new ElementSetting(pair.anchorPos, buttonDefaultSettings.DefaultSize, buttonDefaultSettings.DefaultAlpha);
        }

        // Zones are invisible touch areas: they always start fully opaque, whatever their asset says.
        foreach (ElementSettingPair pair in zoneDefaultSettings.DefaultPositions)
        {
            map[pair.element] = new ElementSetting(pair.anchorPos, zoneDefaultSettings.DefaultSize, 1f);
        }

        PutFirstPosition(map, Elements.HealthBar, healthBarDefaultSettings, healthBarDefaultSettings.DefaultAlpha);
        PutFirstPosition(map, Elements.PauseButton, pauseDefaultSettings, pauseDefaultSettings.DefaultAlpha);
        PutFirstPosition(map, Elements.Minimap, minimapDefaultSettings, 1f);
    }

    // Single-element families use only their first position, whatever element that pair names;
    // a family without any position adds nothing, like a button no pair names.
    private static void PutFirstPosition(
        Dictionary<Elements, ElementSetting> map, Elements key, ElementDefaultSettings defaults, float alpha)
    {
        if (defaults.DefaultPositions.Count > 0)
        {
            map[key] = new ElementSetting(defaults.DefaultPositions[0].anchorPos, defaults.DefaultSize, alpha);
        }
    }
}
