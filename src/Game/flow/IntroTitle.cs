using Engine.Core;
using Engine.DI;
using Engine.UI;

/// <summary>The intro's title card: "Level N" in the current language for the level being created.</summary>
public sealed class IntroTitle : Component
{
    internal Phrase levelWord = new();
    internal Text text = null!;

    [Inject]
    private Pouch pouch = null!;

    protected override void OnEnabled() => text.Value = levelWord.Get(World.Localization.CurrentLanguageName) + " " + pouch.LevelToLoad;
}
