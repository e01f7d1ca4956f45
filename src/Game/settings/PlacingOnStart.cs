using Engine.Core;

/// <summary>
/// Places the toggles panels' elements from the saved layout as the editor opens: on the first frame,
/// once every object of the screen has its state holder; then brings what depends on the placed state up
/// to date.
/// </summary>
public sealed class PlacingOnStart : Component
{
    internal List<Action> placings = new();
    internal List<Action> afterPlacing = new();

    protected override void OnFirstFrame()
    {
        foreach (var action in placings.Concat(afterPlacing))
        {
            action();
        }
    }
}
