using System.Diagnostics;
using Engine.Hosting;
using Engine.Input;

// Headless frame cost of the play scene with the character walking back and forth: simulated frames per
// second of wall time, and bytes allocated per frame once the scene has settled.
const int WarmupFrames = 300;
const int MeasuredFrames = 6000;

using var host = HeadlessHost.Create(frameTime: 1f / 60f);
host.World.Preferences.SetInt("InputType", 1);
host.World.Preferences.SetString(ScenesManager.LoadCutsceneKey, "False");
GameComposition.Start(host.World, GameSettings.Load(GameComposition.SettingsPath));
host.Step();
host.World.FindObjectOfType<Pouch>()!.SetLevelToLoad(1);
host.World.Scenes.LoadScene(GameComposition.GameSceneIndex);
host.Step(WarmupFrames);

var stopwatch = Stopwatch.StartNew();
var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
for (var frame = 0; frame < MeasuredFrames; frame++)
{
    // Walk right for two seconds, then left for two, so the character keeps turning between worlds.
    var right = frame / 120 % 2 == 0;
    host.Input.Release(right ? Key.A : Key.D);
    host.Input.Press(right ? Key.D : Key.A);
    host.Step();
}

stopwatch.Stop();
var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
Console.WriteLine($"frames: {MeasuredFrames}");
Console.WriteLine($"simulated frames per second: {MeasuredFrames / stopwatch.Elapsed.TotalSeconds:F0}");
Console.WriteLine($"microseconds per frame: {stopwatch.Elapsed.TotalMilliseconds * 1000.0 / MeasuredFrames:F1}");
Console.WriteLine($"bytes allocated per frame: {allocated / (double)MeasuredFrames:F0}");
