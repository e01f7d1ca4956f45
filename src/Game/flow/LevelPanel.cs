using System.Globalization;
using Engine.Core;
using Engine.Services;
using Engine.UI;

/// <summary>
/// One entry of the levels list: the level's word and id, whether its secret was found, and the control
/// that starts the level without the intro. An entry holds no level (id −1) until it is first filled.
/// </summary>
public sealed class LevelPanel : Component
{
    public const int NoLevel = -1;

    internal Text levelText = null!;
    internal GameObject foundedText = null!;
    internal GameObject notFoundedText = null!;
    internal Phrase levelPhrase = new();
    internal Banner? adToDestroy;

    private ScenesManager? scenesManager;
    private Localization? localizer;

    /// <summary>The id of the level this entry starts; <see cref="NoLevel"/> until the first fill, kept after it is hidden.</summary>
    internal int levelIndex = NoLevel;

    /// <summary>Fills the entry; the text follows the language of this moment only.</summary>
    public void Init(int level, bool secretFinded, ScenesManager scenesManager, Localization localizer)
    {
        this.scenesManager = scenesManager;
        this.localizer = localizer;
        levelIndex = level;
        var word = levelPhrase.Get(this.localizer.CurrentLanguageName);
        var text = word + string.Format(CultureInfo.InvariantCulture, " {0}", levelIndex);
        foundedText.SetActive(secretFinded);
        notFoundedText.SetActive(!secretFinded);
        levelText.Value = text;
    }

    public void LoadLevel()
    {
        if (levelIndex == NoLevel)
        {
            return;
        }

        adToDestroy?.DestroyAd();
        World.Tasks.Run(() => scenesManager!.LoadLevel(levelIndex, false));
    }
}
