using Engine.Core;

/// <summary>Leaves the boot screen for the next scene once the status has been shown for a moment.</summary>
public sealed class BootLoader : Component
{
    // As long as a scene load waits behind the loading screen: long enough to read the line, and the menu is
    // up no later than a load would bring it.
    internal float showSeconds = 1.1f;
    internal int sceneToLoad;

    protected override void OnFirstFrame() => World.Tasks.Run(LoadAfterDelay);

    private async Task LoadAfterDelay()
    {
        await Tasks.Delay(showSeconds);
        World.Scenes.LoadScene(sceneToLoad);
    }
}
