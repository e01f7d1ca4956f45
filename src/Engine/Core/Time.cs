namespace Engine.Core;

/// <summary>
/// The clock of one world. The frame loop advances it once per frame; nothing reads the wall clock.
/// </summary>
public sealed class Time
{
    /// <summary>Scaled seconds of the current frame (frame delta × <see cref="TimeScale"/>).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of the current frame, ignoring <see cref="TimeScale"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the world started.</summary>
    public double TimeSinceStart { get; private set; }

    /// <summary>Unscaled seconds since the world started.</summary>
    public double RealtimeSinceStart { get; private set; }

    /// <summary>Multiplier of game time; 0 freezes scaled waits and physics.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds of one physics step (50 Hz unless changed).</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Frames started since the world started; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Starts a new frame that lasted <paramref name="unscaledSeconds"/> of real time.</summary>
    internal void BeginFrame(float unscaledSeconds)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledSeconds;
        DeltaTime = unscaledSeconds * TimeScale;
        RealtimeSinceStart += unscaledSeconds;
        TimeSinceStart += DeltaTime;
    }
}
