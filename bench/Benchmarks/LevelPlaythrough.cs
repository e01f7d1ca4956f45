using System.Diagnostics;
using System.Numerics;
using Engine.Services;

/// <summary>
/// A level's scripted playthrough from the game's tests: played once through the test itself while its input
/// is recorded from the moment the level stands ready, then replayed frame by frame in a fresh rig on the same
/// seed, with only the frames timed.
/// </summary>
internal sealed class LevelPlaythrough
{
    private readonly int _level;
    private readonly bool _keyboard;
    private readonly int _seed;
    private readonly Action _play;
    private List<(Engine.Input.Key[] Keys, Engine.Input.PointerEvent[] Pointers)> _frames = new();
    private Vector3 _end;

    public LevelPlaythrough(string name, int level, bool keyboard, int seed, Action play)
    {
        Name = name;
        _level = level;
        _keyboard = keyboard;
        _seed = seed;
        _play = play;
    }

    public string Name { get; }

    public int FrameCount => _frames.Count;

    public void Record()
    {
        RecordingInput? recorder = null;
        PlayRig.Ready = rig =>
        {
            recorder = new RecordingInput(rig.Host.Input) { Watched = rig.Character.Transform };
            rig.World.Input.Backend = recorder;
        };
        try
        {
            _play();
        }
        finally
        {
            PlayRig.Ready = null;
        }

        // The last recorded frame is the test's teardown, which destroys every object.
        _frames = recorder!.Frames.Take(recorder.Frames.Count - 1).ToList();
        _end = recorder.LastPosition;
    }

    /// <param name="sampler">Switched on for the replayed frames only.</param>
    public ReplayMeasure Replay(AllocationSampler? sampler = null)
    {
        using var rig = new PlayRig(_level, _keyboard, new SystemRandom(_seed));
        rig.World.Input.Backend = new ReplayInput(_frames);
        var character = rig.Character.Transform;
        var space = rig.World.Physics.Space;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var solverTicks = space.SolverTicks;
        var solverBytes = space.SolverBytes;
        var collections = GC.CollectionCount(0);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        sampler?.Enable();
        var allocatingFrames = 0;
        var stopwatch = Stopwatch.StartNew();
        for (var frame = 0; frame < _frames.Count; frame++)
        {
            // A frame counts as allocating when our own code did, beside what the solver allocated in it.
            var before = GC.GetAllocatedBytesForCurrentThread() - space.SolverBytes;
            rig.Host.Step();
            if (GC.GetAllocatedBytesForCurrentThread() - space.SolverBytes != before)
            {
                allocatingFrames++;
            }
        }

        stopwatch.Stop();
        sampler?.Disable();
        var measure = new ReplayMeasure(
            _frames.Count,
            stopwatch.Elapsed,
            TimeSpan.FromSeconds((space.SolverTicks - solverTicks) / (double)Stopwatch.Frequency),
            GC.GetAllocatedBytesForCurrentThread() - allocated,
            space.SolverBytes - solverBytes,
            GC.CollectionCount(0) - collections,
            allocatingFrames);
        if (Vector3.Distance(character.Position, _end) > 1e-4f)
        {
            throw new InvalidOperationException($"{Name}: the replay ended at {character.Position}, the playthrough at {_end}");
        }

        return measure;
    }
}
