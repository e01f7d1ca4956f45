using Engine.Core;
using Engine.Services;

namespace Engine.Hosting;

/// <summary>
/// Runs a world without a window: every frame lasts exactly <see cref="FrameTime"/>, input comes from
/// <see cref="Input"/>, nothing is drawn. All game behaviour is tested through this host.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private string? _ownedDataDir;

    public HeadlessHost(World world, float frameTime = 1f / 60f)
    {
        World = world;
        FrameTime = frameTime;
        World.Input.Backend = Input;
    }

    public World World { get; }

    public float FrameTime { get; }

    public ScriptedInput Input { get; } = new();

    public int FramesRun { get; private set; }

    /// <summary>
    /// A host over a fresh world with an in-memory log, a seeded random source and a data folder: the given one,
    /// or a private temporary one that <see cref="Dispose"/> removes again.
    /// </summary>
    public static HeadlessHost Create(float frameTime = 1f / 60f, string? dataDir = null, IRandom? random = null, TextWriter? logWriter = null)
    {
        var owned = dataDir is null;
        dataDir ??= Path.Combine(Path.GetTempPath(), "headless-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        var log = new Log(logWriter);
        var app = new ApplicationServices(dataDir, AppContext.BaseDirectory, "Headless");
        var preferences = new Preferences(Path.Combine(dataDir, "preferences.json"), log);
        var host = new HeadlessHost(new World(new WorldServices(log, random ?? new SystemRandom(1), preferences, app)), frameTime);
        host._ownedDataDir = owned ? dataDir : null;
        return host;
    }

    public Log Log => (Log)World.Log;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Tick(FrameTime);
            FramesRun++;
        }
    }

    /// <summary>Steps until the condition holds; fails when it does not within the frame budget. Returns the frames taken.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }

            Step();
        }

        if (condition())
        {
            return maxFrames;
        }

        throw new TimeoutException($"The condition did not hold within {maxFrames} frames.");
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Removes the temporary data folder this host made, with everything written into it; a given folder stays.</summary>
    public void Dispose()
    {
        if (_ownedDataDir is not null && Directory.Exists(_ownedDataDir))
        {
            Directory.Delete(_ownedDataDir, recursive: true);
        }

        _ownedDataDir = null;
    }
}
