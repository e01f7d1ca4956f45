using Engine.Core;

/// <summary>
/// The localisation holder: the first one created lives for the whole run, and every later copy (a scene
/// that holds one being loaded again) is destroyed before it does anything. Screens find it by type to read
/// and change the interface language; the texts themselves follow a change through <see cref="PhraseText"/>.
/// </summary>
public sealed class Phrases : Component
{
    internal static bool isSpawned;

    /// <summary>The interface language by name; setting it stores the choice.</summary>
    public string CurrentLanguageName
    {
        get => World.Localization.CurrentLanguageName;
        set => World.Localization.CurrentLanguageName = value;
    }

    protected override void OnCreate()
    {
        if (isSpawned)
        {
            World.Destroy(GameObject);
            return;
        }

        World.KeepAcrossLoads(GameObject);
        isSpawned = true;
    }
}
