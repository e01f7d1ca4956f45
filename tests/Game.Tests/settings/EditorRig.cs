using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Settings;

/// <summary>
/// The layout editor screen as the game loads it: the persistent object of the real settings, then the
/// editor scene, past its first frame. <paramref name="beforeLoad"/> may change the saved state first.
/// </summary>
internal sealed class EditorRig : IDisposable
{
    // Synthesising the music is slow; every rig can share one set.
    private static readonly Lazy<GameAudio> SharedAudio = new(() => new GameAudio());

    public EditorRig(Action<Pouch>? beforeLoad = null, float frameTime = 1f / 60f, Vector2? screen = null)
    {
        Host = HeadlessHost.Create(frameTime: frameTime);
        if (screen is { } size)
        {
            World.Ui.ScreenSize = size;
        }

        Settings = GameSettings.Load(GameComposition.SettingsPath);
        World.SpawnPersistent(PersistentObjectBuilder.Build(Settings));
        World.Scenes.Register(new SceneDefinition("Settings", scene => SettingsSceneBuilder.Build(scene, SharedAudio.Value, () => BackRequests++)));
        Host.Step();
        beforeLoad?.Invoke(Pouch);
        World.Scenes.LoadScene(0);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public GameSettings Settings { get; }

    public int BackRequests { get; private set; }

    public Pouch Pouch => World.FindObjectOfType<Pouch>()!;

    public ControlSettingsPanel Panel => World.FindObjectOfType<ControlSettingsPanel>()!;

    public RectTransform PanelRect => Panel.GetComponent<RectTransform>()!;

    public ElementSettings Editor => World.FindObjectOfType<ElementSettings>()!;

    public PresetsList Presets => World.FindObjectOfType<PresetsList>()!;

    public Dictionary<Elements, ElementSetting> Layout => Pouch.GetPouch().AllElements!.elementsSettings!;

    public T Element<T>(Elements id)
        where T : ControlSettingsElement =>
        (T)World.FindObjectsOfType<ControlSettingsElement>().Single(e => e.ElementID == id);

    public ControlSettingsElement Element(Elements id) => Element<ControlSettingsElement>(id);

    public GameObject Find(string name) => World.Objects.First(o => o.Name == name);

    /// <summary>Presses the middle of an element, runs a frame, moves the pointer by the screen pixels given and runs a frame.</summary>
    public Vector2 Press(ControlSettingsElement element, Vector2 screenMove)
    {
        var start = ScreenPoint.CentreOf(element.GameObject);
        Host.Input.PointerDown(start);
        Host.Step();
        Host.Input.PointerMove(start + screenMove);
        Host.Step();
        return start + screenMove;
    }

    public void Release(Vector2 at)
    {
        Host.Input.PointerUp(at);
        Host.Step();
    }

    public void Drag(ControlSettingsElement element, Vector2 screenMove) => Release(Press(element, screenMove));

    /// <summary>Presses and lifts the pointer at the centre of an interface object, then runs a frame.</summary>
    public void Tap(GameObject target)
    {
        var point = ScreenPoint.CentreOf(target);
        Host.Input.PointerDown(point);
        Host.Input.PointerUp(point);
        Host.Step();
    }

    public void ClosePanelAndWait()
    {
        Panel.TogglePanel();
        Host.StepUntil(() => PanelRect.AnchoredPosition.X == SettingsSceneBuilder.ClosedXPos, 120);
    }

    public void Dispose() => Host.Dispose();
}
