using Engine.DI;

/// <summary>The minimap in the layout editor. No toggles panel places it, so it takes its saved place itself.</summary>
public sealed class MinimapElement : ControlSettingsElement
{
    [Inject]
    private Pouch pouch = null!;

    protected override void OnFirstFrame()
    {
        var setting = LayoutPlacement.For(pouch.GetPouch().AllElements!.elementsSettings!, Elements.Minimap);
        LayoutPlacement.Place(elementRect, setting);
        LayoutPlacement.Fade(elementImage, setting.Alpha);
    }
}
