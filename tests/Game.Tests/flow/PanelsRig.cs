/*
 * Builds a scene with a win panel, a lose panel and a secrets manager on top of a FlowRig, so that
 * tests can activate a panel and read what was shown, saved or logged. The constructor hands the
 * scene to FlowRig as a callback, shortens the saved level list, then loads scene 1 and runs one
 * frame. The callback fills the properties for panels and objects, and Dispose releases the
 * FlowRig beneath.
 */
using Engine.Core;
using Engine.Services;

/// <summary>A game scene holding a win panel, a lose panel and a secrets manager, as the scene wires them.</summary>
internal sealed class PanelsRig : IDisposable
{
    public PanelsRig(IRandom random, int levels = 5, int winChance = 0, int loseChance = 0)
    {
        Flow = new FlowRig(scene =>
        {
            var secrets = scene.Add("Secrets");
            Secrets = secrets.AddComponent<SecretsManager>();
            secrets.AddComponent<SecretsManagerInstaller>(i => i.secretsManager = Secrets);

            var win = scene.Add("Win Panel");
            WinShown = new GameObject("Shown", win.Transform);
            WinShown.SetActive(false);
            Continue = new GameObject("Continue", win.Transform);
            Win = win.AddComponent<WinPanel>(p => (p.finalPanel, p.continueButton, p.adChance) = (WinShown, Continue, winChance));
            win.AddComponent<WinPanelInstaller>(i => i.winPanel = Win);

            var lose = scene.Add("Lose Panel");
            LoseShown = new GameObject("Shown", lose.Transform);
            LoseShown.SetActive(false);
            AdButton = new GameObject("Ad Button", lose.Transform);
            Lose = lose.AddComponent<LosePanel>(p => (p.finalPanel, p.adButtonForRespawn, p.chance) = (LoseShown, AdButton, loseChance));
            lose.AddComponent<LosePanelInstaller>(i => i.losePanel = Lose);
        }, random);
        // Keeps the first entries up to the given number: with 5, all from index 5 on are removed.
        // This comes before the load, so the scene starts with the short list. RemoveRange throws
        // if more levels are asked for than are stored.
        Flow.Pouch.GetPouch().AllLevels!.Levels!.RemoveRange(levels, Flow.Pouch.GetPouch().AllLevels!.Levels!.Count - levels);
        Flow.World.Scenes.LoadScene(1);
        Flow.Host.Step();
    }

    public FlowRig Flow { get; }

    /// <summary>
    /// Assigned by the scene callback, like the panels and objects below, and not by the
    /// constructor body itself.
    /// </summary>
    public SecretsManager Secrets { get; private set; } = null!;

    public WinPanel Win { get; private set; } = null!;

    public LosePanel Lose { get; private set; } = null!;

    public GameObject WinShown { get; private set; } = null!;

    public GameObject LoseShown { get; private set; } = null!;

    public GameObject Continue { get; private set; } = null!;

    public GameObject AdButton { get; private set; } = null!;

    /// <summary>
    /// Reads and decrypts the save file anew on each access, so it shows what has reached the disk
    /// and not what the pouch holds in memory. It throws if no file has been written yet.
    /// </summary>
    public PlayerData Saved => SaveSerializer.Deserialize(new XORCipher().Decrypt(
        GameSettings.Load(GameComposition.SettingsPath).XorCipherKey,
        File.ReadAllText(Path.Combine(Flow.World.Application.PersistentDataPath, "PlayerData.json"))))!;

    public LogEntry[] ProgressLines => Flow.Host.Log.Entries.Where(e => e.Message.StartsWith("currentLevel:")).ToArray();

    /// <summary>
    /// Lets the advertisements load, runs the activation and one frame, and returns how long the full-screen
    /// advertisement then shown lasts: 3 s for an interstitial, 5 s for a rewarded one, null when none shows.
    /// </summary>
    public double? AdSecondsAfter(Func<Task> activate)
    {
        Flow.Host.StepSeconds(1f);
        // The task is not awaited, because the activation may need the frame stepped next in order
        // to go on.
        activate();
        Flow.Host.Step();
        return Flow.World.FindObjectOfType<Ads.Sdk.AdPanel>()?.seconds;
    }

    public void Dispose() => Flow.Dispose();
}
