/// <summary>The five families' defaults that a new layout is built from, in the order the layout takes them.</summary>
public sealed record LayoutDefaults(
    ElementDefaultSettings Buttons,
    ElementDefaultSettings Zones,
    ElementDefaultSettings HealthBar,
    ElementDefaultSettings Pause,
    ElementDefaultSettings Minimap)
{
    public AllElements CreateLayout()
    {
        var layout = new AllElements();
        layout.SetDefaultSettings(Buttons, Zones, HealthBar, Pause, Minimap);
        return layout;
    }
}
