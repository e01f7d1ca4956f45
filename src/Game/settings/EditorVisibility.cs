using Engine.Core;
using Engine.UI;

/// <summary>
/// Shows or hides an editor element by switching its graphics, so a hidden element neither draws nor
/// catches the pointer. Its object stays active: the element keeps its place, its saved entry and its
/// part in the editor's lookups, and comes back where it was left.
/// </summary>
internal static class EditorVisibility
{
    public static void Show(ControlSettingsElement element, bool shown)
    {
        foreach (var graphic in element.GameObject.SelfAndDescendants().SelectMany(o => o.GetComponents<Graphic>()))
        {
            graphic.Enabled = shown;
        }
    }
}
