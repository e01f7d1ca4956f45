using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Smoke;

/// <summary>A game running in the test window; every step is a drawn frame.</summary>
public sealed class WindowGame
{
    private readonly WindowStage _stage;

    internal WindowGame(HeadlessHost host, WindowStage stage)
    {
        Host = host;
        _stage = stage;
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _stage.Frame(Host, null);
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds * 60f));

    public void StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            Step();
        }

        Assert.True(condition(), $"the condition did not hold within {maxFrames} frames");
    }

    /// <summary>Draws one more frame and keeps it; returns the picture's path.</summary>
    public string Screenshot(string name)
    {
        var path = Path.Combine(_stage.Folder, name + ".png");
        _stage.Frame(Host, path);
        return path;
    }

    public GameObject Find(string name) => World.Objects.First(o => o.Name == name);

    /// <summary>Where the named object's rectangle lies on the screen, in pixels.</summary>
    public PixelRect ScreenRect(string name) => ScreenPoint.RectOf(Find(name));

    /// <summary>Taps the control at the middle of its rectangle, as a finger would.</summary>
    public void Tap(string name)
    {
        var centre = ScreenPoint.CentreOf(Find(name));
        Host.Input.PointerDown(centre);
        Step();
        Host.Input.PointerUp(centre);
        Step();
    }
}
