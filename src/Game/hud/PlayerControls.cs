using Engine.Core;

/// <summary>
/// The on-screen movement controls, shown either as three buttons or as three touch zones. Each set lies
/// under one group object, the parent of its first control, which is what shows or hides the set. Only
/// the chosen set is registered with the input registry, so touch steering works once this has run.
/// </summary>
public sealed class PlayerControls : Component
{
    internal List<Controls> zones = new();
    internal List<Controls> buttons = new();

    /// <summary>Shows the chosen set and registers its controls in list order at their saved placement.</summary>
    /// <exception cref="InvalidOperationException">A list is empty, or the layout lacks a control of the chosen set.</exception>
    public void Initialize(PlayerControlType playerControlType, IReadOnlyDictionary<Elements, ElementSetting> elementsSettings)
    {
        var useZones = playerControlType == PlayerControlType.Zones;
        var (shown, hidden) = useZones ? (zones, buttons) : (buttons, zones);
        Group(hidden, useZones ? nameof(buttons) : nameof(zones)).SetActive(false);
        Group(shown, useZones ? nameof(zones) : nameof(buttons)).SetActive(true);

        foreach (var control in shown)
        {
            var setting = LayoutPlacement.For(elementsSettings, control.elementID);
            control.elementUiButton.Initialize();
            LayoutPlacement.Place(control.elementRect, setting);
            if (!useZones)
            {
                LayoutPlacement.Fade(control.elementImage, setting.Alpha);
            }
        }
    }

    private GameObject Group(List<Controls> set, string name)
    {
        if (set.Count == 0)
        {
            throw new InvalidOperationException($"The {name} of '{GameObject.Name}' hold no control, so there is no group to show or hide.");
        }

        return set[0].elementUiButton.Transform.Parent?.GameObject
            ?? throw new InvalidOperationException($"The first of the {name} of '{GameObject.Name}' has no group object above it.");
    }
}
