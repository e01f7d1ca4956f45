/*
 * Creates a headless host, feeds it input or preferences, steps it, then reads the world's clock,
 * input state or files. Each test makes its own host under using, so no state passes between them.
 * The two folder tests also call Dispose by hand, since what they check is settled only by
 * disposal; the host must therefore accept the second Dispose at the end of the scope.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Engine.Tests.Services;

namespace Engine.Tests.Hosting;

public class HeadlessHostTests
{
    [Fact]
    public void Disposing_removes_the_temporary_data_folder_it_made_with_what_was_written_there()
    {
        using var host = HeadlessHost.Create();
        var folder = host.World.Application.PersistentDataPath;
        // Writing a preference puts a file in the folder, so disposal has to delete a folder that
        // is not empty.
        host.World.Preferences.SetInt("Key", 1);
        Assert.True(File.Exists(Path.Combine(folder, "preferences.json")));

        host.Dispose();

        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_data_folder_given_to_the_host_outlives_it()
    {
        using var folder = new TempFolder();
        using var host = HeadlessHost.Create(dataDir: folder.Path);
        host.World.Preferences.SetInt("Key", 1);

        host.Dispose();

        Assert.True(File.Exists(folder.File("preferences.json")));
    }

    /// <summary>
    /// 0.51 / 0.02 is 25.5 and takes 26 frames. 0.5 / 0.02 must stay at 25, although 0.02f is
    /// stored slightly below 0.02 and the exact quotient lies a hair above 25.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.5f, 25)]
    [InlineData(0.02f, 0.51f, 26)]
    [InlineData(0.125f, 1f, 8)]
    public void Every_frame_lasts_the_frame_time_and_seconds_round_up_to_whole_frames(float frameTime, float seconds, int frames)
    {
        using var host = HeadlessHost.Create(frameTime: frameTime);

        host.StepSeconds(seconds);

        Assert.Equal(frames, host.FramesRun);
        Assert.Equal(frames, host.World.Time.FrameCount);
        Assert.Equal(frameTime, host.World.Time.DeltaTime);
        Assert.Equal(frames * frameTime, host.World.Time.TimeSinceStart, 4);
    }

    [Fact]
    public void StepUntil_counts_the_frames_the_condition_took_and_fails_once_its_budget_is_spent()
    {
        using var host = HeadlessHost.Create();

        // The condition is tried before a frame runs, so one that already holds costs no frames.
        Assert.Equal(0, host.StepUntil(() => true, maxFrames: 5));
        Assert.Equal(3, host.StepUntil(() => host.World.Time.FrameCount == 3, maxFrames: 5));
        Assert.Throws<TimeoutException>(() => host.StepUntil(() => false, maxFrames: 5));
        // 0 + 3 + 5: the wait that failed ran its whole budget before it threw.
        Assert.Equal(8, host.FramesRun);
    }

    [Fact]
    public void Injected_keys_stay_held_until_released_and_pointer_events_reach_one_frame_only()
    {
        using var host = HeadlessHost.Create();

        host.Input.Press(Key.A);
        host.Input.PointerDown(new Vector2(10f, 20f), pointerId: 2);
        host.Step();
        Assert.True(host.World.Input.WasPressed(Key.A));
        Assert.Equal(new PointerEvent(2, PointerPhase.Down, new Vector2(10f, 20f)), Assert.Single(host.World.Input.PointerEvents));

        host.Step();
        Assert.True(host.World.Input.IsHeld(Key.A));
        Assert.False(host.World.Input.WasPressed(Key.A));
        Assert.Empty(host.World.Input.PointerEvents);

        host.Input.Release(Key.A);
        host.Step();
        Assert.False(host.World.Input.IsHeld(Key.A));
    }
}
