using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Raylib;
using Engine.Services;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// The game in a real window with the frame cap lifted (for this benchmark only): frame time and the
/// renderer's calls into the drawing library on the menu and on level 1 with the character walking, then
/// a bare loop drawing the very shapes and text lines of one level frame, one library call each.
/// Frames are ticked with a fixed 1/60 s so every run sees the same pictures.
/// </summary>
internal static class WindowBenchmark
{
    private const int WarmupFrames = 120;
    private const int MeasuredFrames = 600;

    public static void Run()
    {
        var window = new RaylibWindow();
        if (!window.Open("Benchmark", targetFps: 0))
        {
            return;
        }

        var log = new Log(TextWriter.Null);
        var dataDir = Directory.CreateTempSubdirectory("window-bench-").FullName;
        var world = new World(new WorldServices(log, new SystemRandom(1), new Preferences(Path.Combine(dataDir, "preferences.json"), log), new ApplicationServices(dataDir, AppContext.BaseDirectory, "Benchmark")));
        world.Preferences.SetInt("InputType", 1);
        world.Preferences.SetString(ScenesManager.LoadCutsceneKey, "False");
        var input = new ScriptedInput();
        world.Input.Backend = input;
        var renderer = new RaylibRenderer(new FontLoader(log).Load(64));
        GameComposition.Start(world, GameSettings.Load(GameComposition.SettingsPath));

        Console.WriteLine("| screen | frames | ms/frame | frames/s | library calls/frame | bytes/frame | of them the physics library's |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        Measure("menu", world, renderer);
        MeasureBare("bare loop, the menu's shapes", Picture(world, renderer), renderer);
        world.FindObjectOfType<Pouch>()!.SetLevelToLoad(1);
        world.Scenes.LoadScene(GameComposition.GameSceneIndex);
        for (var i = 0; i < 120 && !world.Objects.Any(o => o.Name == "Player" && o.ActiveInHierarchy); i++)
        {
            Frame(world, renderer);
        }

        input.Press(Key.D);
        Measure("level 1", world, renderer);
        MeasureBare("bare loop, level 1's shapes", Picture(world, renderer), renderer);
        window.Close();
        Directory.Delete(dataDir, recursive: true);
    }

    /// <summary>The shapes and text lines of the next frame, as the renderer drew them.</summary>
    private static List<DrawnShape> Picture(World world, RaylibRenderer renderer)
    {
        var shapes = new List<DrawnShape>();
        renderer.Tally.Shapes = shapes;
        Frame(world, renderer);
        renderer.Tally.Shapes = null;
        return shapes;
    }

    private static void Frame(World world, RaylibRenderer renderer)
    {
        world.Ui.ScreenSize = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        world.Tick(1f / 60f);
        RL.BeginDrawing();
        renderer.Draw(world);
        RL.EndDrawing();
    }

    private static void Measure(string screen, World world, RaylibRenderer renderer)
    {
        for (var i = 0; i < WarmupFrames; i++)
        {
            Frame(world, renderer);
        }

        long calls = 0;
        var solverBytes = world.Physics.Space.SolverBytes;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var stopwatch = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            Frame(world, renderer);
            calls += renderer.Tally.Calls;
        }

        stopwatch.Stop();
        Report(screen, stopwatch.Elapsed, calls / (double)MeasuredFrames, (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)MeasuredFrames, (world.Physics.Space.SolverBytes - solverBytes) / (double)MeasuredFrames);
    }

    /// <summary>The same picture with no game behind it: each shape one triangle fan, each line one text call.</summary>
    private static void MeasureBare(string name, List<DrawnShape> shapes, RaylibRenderer renderer)
    {
        var font = renderer.Font;
        void BareFrame()
        {
            RL.BeginDrawing();
            RL.ClearBackground(Color.Black);
            foreach (var shape in shapes)
            {
                if (shape.Text is { } text)
                {
                    RL.DrawTextEx(font, text, shape.Outline[0], shape.FontSize, shape.Spacing, shape.Color);
                }
                else
                {
                    RL.DrawTriangleFan(shape.Outline, shape.Outline.Length, shape.Color);
                }
            }

            RL.EndDrawing();
        }

        for (var i = 0; i < WarmupFrames; i++)
        {
            BareFrame();
        }

        var stopwatch = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            BareFrame();
        }

        stopwatch.Stop();
        Report(name, stopwatch.Elapsed, shapes.Count, 0, 0);
    }

    private static void Report(string screen, TimeSpan elapsed, double calls, double bytes, double solverBytes)
    {
        var ms = elapsed.TotalMilliseconds / MeasuredFrames;
        Console.WriteLine($"| {screen} | {MeasuredFrames} | {ms:F2} | {1000 / ms:F0} | {calls:F0} | {bytes:F0} | {solverBytes:F0} |");
    }
}
