using Engine.Hosting;
using Engine.Services;

/// <summary>
/// The whole game in a headless world, in one interface language, taken through every screen and every
/// level of the catalogue: the boot screen, the menu, the settings screen, and the play scene on each
/// level, with its intro. At each stop the visitor is called twice: as the screen opens and once it has
/// settled. The tour returns what the log holds at its end.
/// </summary>
internal static class ContentTour
{
    public static IReadOnlyList<LogEntry> Take(string language, Action<HeadlessHost, string> visit)
    {
        var host = HeadlessHost.Create();
        host.World.Localization.CurrentLanguageName = language;
        Phrases.isSpawned = false;
        GameComposition.Start(host.World, GameSettings.Load(GameComposition.SettingsPath));
        host.Step(2);
        visit(host, "boot");
        Stop(host, GameComposition.MenuSceneIndex, "menu", visit);
        Stop(host, GameComposition.SettingsSceneIndex, "settings", visit);
        for (var id = 1; id <= LevelCatalog.Count; id++)
        {
            host.World.FindObjectOfType<Pouch>()!.SetLevelToLoad(id);
            Stop(host, GameComposition.GameSceneIndex, "level " + id, visit);
        }

        var log = host.Log.Entries.ToList();
        WorldTeardown.End(host);
        return log;
    }

    private static void Stop(HeadlessHost host, int scene, string name, Action<HeadlessHost, string> visit)
    {
        host.World.Scenes.LoadScene(scene);
        host.StepUntil(() => host.World.Scenes.ActiveSceneIndex == scene, 120);
        // Into the intro's title, then past it and the loading screen's fade.
        host.StepSeconds(0.6f);
        visit(host, name);
        host.StepSeconds(3f);
        visit(host, name);
    }
}
