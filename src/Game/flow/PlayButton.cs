using Engine.Core;

/// <summary>Lets the play button read continue instead of new game once a level has been started.</summary>
public sealed class PlayButton : Component
{
    internal GameObject newGameText = null!;
    internal GameObject continueText = null!;

    // Read once as the menu starts; a value that is not a boolean counts as never played.
    protected override void OnFirstFrame()
    {
        if (BoolPreference.TryRead(World.Preferences, LevelLoader.IsPlayedKey, out var played) && played)
        {
            newGameText.SetActive(false);
            continueText.SetActive(true);
        }
    }
}
