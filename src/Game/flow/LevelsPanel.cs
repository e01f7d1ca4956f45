using Engine.Core;
using Engine.DI;
using Engine.Services;
using Engine.UI;

/// <summary>
/// The list of the levels already passed, in save order, on a fixed set of entries made with the scene:
/// it only shows and hides them, so its capacity is the number of entries. Also offers the levels-list
/// interstitial by chance.
/// </summary>
public sealed class LevelsPanel : Component
{
    [Inject]
    private Pouch pouch = null!;

    internal List<LevelPanel> levelsPanels = new();
    internal ScenesManager scenesManager = null!;
    internal Localization? localizer;
    internal GameObject noLevelsText = null!;
    internal GameObject levels = null!;
    internal ScrollView scrollView = null!;

    public void Init()
    {
        localizer ??= World.Localization;
        var allLevels = pouch.GetPouch().AllLevels;
        foreach (var entry in levelsPanels)
        {
            entry.GameObject.SetActive(false);
        }

        // A loaded save always carries the list; one emptied since lists nothing.
        var passed = allLevels?.Levels?.Where(l => l.IsPassed).ToList() ?? new List<LevelData>();
        noLevelsText.SetActive(passed.Count == 0);
        levels.SetActive(passed.Count > 0);
        foreach (var level in passed)
        {
            // Out of entries: the rest go unlisted and the scroll position stays where it was.
            if (GetPanel() is not { } entry)
            {
                return;
            }

            entry.Init(level.Level, level.IsSecretFinded, scenesManager, localizer);
            entry.GameObject.SetActive(true);
        }

        scrollView.VerticalNormalizedPosition = 0f;
    }

    /// <summary>Shows the levels-list interstitial when the percent-chance rule calls for one.</summary>
    public void EnableLevelsIntAd(int chance) => pouch.LevelsIntAd.ShowInterstitialAdWithChance(chance);

    private LevelPanel? GetPanel() => levelsPanels.FirstOrDefault(p => !p.GameObject.ActiveSelf);
}
