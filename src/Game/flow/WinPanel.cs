using Engine.Core;
using Engine.DI;

/// <summary>
/// The panel shown when a level is won. Only its first activation counts: it may show the win interstitial
/// by chance, marks the level's secret, records the progress when the level won is the next one to play
/// (or its replay just below it) and saves, and shows the panel half a second later.
/// </summary>
public sealed class WinPanel : FinalPanel
{
    internal GameObject continueButton = null!;
    internal int adChance;

    [Inject(Optional = true)]
    private Pouch? pouch = null;

    [Inject(Optional = true)]
    private SecretsManager? secretsManager = null;

    private bool activated;

    public override Task ActivatePanel()
    {
        if (activated)
        {
            return Task.CompletedTask;
        }

        ShowAdWithChance(adChance);
        World.Tasks.Forget(base.ActivatePanel());
        activated = true;
        RecordProgress();
        return Task.CompletedTask;
    }

    private void RecordProgress()
    {
        var data = pouch!.GetPouch();
        var current = data.CurrentLevel;
        if (current < 0)
        {
            return;
        }

        var won = pouch.LevelToLoad;
        var levels = data.AllLevels!;
        if (secretsManager?.IsFinded == true)
        {
            levels.ChangeLevelSecretStatus(won, true);
        }

        World.Log.Info($"currentLevel: {current}, levelToLoad: {won}");
        if (current == won)
        {
            levels.ChangeLevelStatus(current, true);
            if (current < (levels.Levels?.Count ?? 0))
            {
                data.CurrentLevel = current + 1;
            }
            else
            {
                continueButton.SetActive(false);
                data.CurrentLevel = 1;
                BoolPreference.Write(World.Preferences, LevelLoader.IsPlayedKey, false);
            }

            pouch.SavePouch();
        }
        else if (current == won + 1)
        {
            // A replay of the level just below the next one: only what was earned (its secret) is new.
            pouch.SavePouch();
        }
        else
        {
            continueButton.SetActive(false);
        }
    }

    private void ShowAdWithChance(int chance)
    {
        pouch ??= World.FindObjectOfType<Pouch>()
            ?? throw new InvalidOperationException("No state holder exists for the win panel.");
        if (AdChance.Decide(World, chance))
        {
            pouch.WinIntAd.ShowAd();
        }
    }
}
