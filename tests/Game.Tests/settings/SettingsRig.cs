using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Engine.UI;

namespace Game.Tests.Settings;

/// <summary>
/// A settings screen as the game holds it: a scene with the localisation holder and the general settings
/// block on a canvas, and optionally the performance overlay on a persistent object. Preferences and the
/// screen's refresh rate are set first, then <see cref="Start"/> loads the scene and runs its first frame.
/// </summary>
internal sealed class SettingsRig : IDisposable
{
    public const string SceneName = "Settings";

    private readonly bool _withHolder;

    public SettingsRig(string? dataDir = null, bool withHolder = true)
    {
        Phrases.isSpawned = false;
        _withHolder = withHolder;
        Host = HeadlessHost.Create(dataDir: dataDir);
        World.Scenes.Register(new SceneDefinition(SceneName, Build));
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Preferences Preferences => World.Preferences;

    /// <summary>Every holder the scene built, in the order of the loads.</summary>
    public List<Phrases> Holders { get; } = new();

    public GameObject Panel { get; private set; } = null!;

    public PerformanceOverlay? Overlay { get; private set; }

    public LanguagesPanel Languages => Panel.GetComponent<LanguagesPanel>()!;

    public Toggle PowerSaving => Child("Power Saving Toggle").GetComponent<Toggle>()!;

    public Toggle OverlaySwitch => Child("Performance Stats Toggle").GetComponent<Toggle>()!;

    public Text Heading => Child("Language Heading").GetComponent<Text>()!;

    /// <summary>The screen's refresh rate as the window host would have measured it.</summary>
    public int RefreshRate
    {
        set => typeof(ApplicationServices).GetProperty(nameof(ApplicationServices.RefreshRate))!.SetValue(World.Application, value);
    }

    /// <summary>Puts the overlay on a persistent object, showing or already hidden.</summary>
    public PerformanceOverlay AddOverlay(bool active = true)
    {
        var root = new GameObject("Persistent");
        Overlay = PerformanceOverlayBuilder.Build(root);
        Overlay.GameObject.SetActive(active);
        World.SpawnPersistent(root);
        return Overlay;
    }

    public void Start()
    {
        World.Scenes.LoadScene(SceneName);
        Host.Step();
    }

    /// <summary>"ua", "ru" or "en": the rows whose checkmark is showing.</summary>
    public string MarkedRows()
    {
        var rows = new[] { ("ua", Languages.ua_language), ("ru", Languages.ru_language), ("en", Languages.en_language) };
        return string.Join(' ', rows.Where(r => r.Item2.checkmark.ActiveSelf).Select(r => r.Item1));
    }

    public GameObject Row(string language) => Child(language + " Row");

    /// <summary>A pointer tap on the middle of an interface object.</summary>
    public void Tap(GameObject target)
    {
        var centre = ScreenPoint.CentreOf(target);
        Host.Input.PointerDown(centre);
        Host.Input.PointerUp(centre);
        Host.Step();
    }

    private GameObject Child(string name) =>
        Panel.Transform.Children.Single(c => c.GameObject.Name == name).GameObject;

    private void Build(SceneBuilder scene)
    {
        if (_withHolder)
        {
            var holder = scene.Add("Localisation");
            new GameObject("Phrase Table", holder.Transform);
            Holders.Add(holder.AddComponent<Phrases>());
        }

        var canvas = UiFactory.Canvas(scene, "Settings Canvas");
        Panel = GeneralSettingsBuilder.Build(canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero);
    }

    public void Dispose() => Host.Dispose();
}
