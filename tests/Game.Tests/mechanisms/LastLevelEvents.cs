using Engine.Core;

namespace Game.Tests.Mechanisms;

/// <summary>
/// Listens to the last level's static events and the respawn, noting each with the frame it came in.
/// Disposing it removes its handlers, so the next test starts deaf.
/// </summary>
internal sealed class LastLevelEvents : IDisposable
{
    private readonly World _world;
    private readonly Action _lock;
    private readonly Action _losePanel;
    private readonly Action _cutsceneEnd;
    private readonly Action _finalScene;

    public LastLevelEvents(World world)
    {
        _world = world;
        _lock = () => Note("lock");
        _losePanel = () => Note("lose panel");
        _cutsceneEnd = () => Note("cutscene end");
        _finalScene = () => Note("final scene");
        LastLevelTimer.LockPlayerMoveAfterTimer.Add(_lock);
        LastLevelTimer.EnableLosePanelAfterTimer.Add(_losePanel);
        LastLevelTimer.OnFinalCutsceneEnd.Add(_cutsceneEnd);
        FinalCutsceneTrigger.OnStartFinalScene.Add(_finalScene);
    }

    public List<(int Frame, string Name)> Heard { get; } = new();

    public IEnumerable<string> Names => Heard.Select(h => h.Name);

    public int Count(string name) => Heard.Count(h => h.Name == name);

    /// <summary>Anything else that should land in the same sequence, such as a scene operation.</summary>
    public void Note(string name) => Heard.Add((_world.Time.FrameCount, name));

    public void Dispose()
    {
        LastLevelTimer.LockPlayerMoveAfterTimer.Remove(_lock);
        LastLevelTimer.EnableLosePanelAfterTimer.Remove(_losePanel);
        LastLevelTimer.OnFinalCutsceneEnd.Remove(_cutsceneEnd);
        FinalCutsceneTrigger.OnStartFinalScene.Remove(_finalScene);
    }
}
