using Engine.UI;

/// <summary>Sets a pair of toggles from a saved two-way choice, turning the one that goes off off first.</summary>
internal static class TogglePair
{
    /// <param name="secondChosen">True when the saved choice is the second toggle's.</param>
    public static void ShowSaved(Toggle first, Toggle second, bool secondChosen)
    {
        var (off, on) = secondChosen ? (first, second) : (second, first);
        off.IsOn = false;
        on.IsOn = true;
    }
}
