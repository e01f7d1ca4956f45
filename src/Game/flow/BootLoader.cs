using Engine.Core;

/// <summary>Leaves the boot screen for the next scene once the status has been shown for a moment.</summary>
public sealed class BootLoader : Component
{
    internal float showSeconds = 1.5f;
    internal int sceneToLoad;

    protected override void OnFirstFrame() => World.Tasks.Run(LoadAfterDelay);

    private async Task LoadAfterDelay()
    {
        await Tasks.Delay(showSeconds);
        World.Scenes.LoadScene(sceneToLoad);
    }
}
