using Raylib_cs;

namespace Engine.Raylib;

/// <summary>The game's one window and its GL context. Drawing happens elsewhere, between this window's frames.</summary>
public sealed class RaylibWindow
{
    private readonly TextWriter _errors;

    /// <param name="errors">Where a failure to open is reported; standard error unless given.</param>
    public RaylibWindow(TextWriter? errors = null)
    {
        _errors = errors ?? Console.Error;
    }

    public bool IsOpen { get; private set; }

    /// <summary>True once the player asked to close the window, or when it is not open.</summary>
    public bool ShouldClose => !IsOpen || Raylib_cs.Raylib.WindowShouldClose();

    /// <summary>
    /// Opens the window with vsync off, capped at <paramref name="targetFps"/> (0 leaves it uncapped).
    /// Returns false after one line on the error writer when there is no display or no GL context.
    /// </summary>
    public bool Open(string title, int width = 1280, int height = 720, bool resizable = true, int targetFps = 60, bool msaa = false)
    {
        if (IsOpen)
        {
            throw new InvalidOperationException("the window is already open");
        }

        if (!DisplayProbe.CanOpenDisplay(out var problem))
        {
            _errors.WriteLine($"cannot open a display: {problem}");
            return false;
        }

        // The library reports every texture and shader at info level; warnings and errors are what matter.
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = 0;
        if (resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }

        if (msaa)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        Raylib_cs.Raylib.SetConfigFlags(flags);
        Raylib_cs.Raylib.InitWindow(width, height, title);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            _errors.WriteLine("cannot open a window: the display gave no OpenGL context (install libgl1 and libgl1-mesa-dri)");
            return false;
        }

        // ESC would close the window; the game uses the back key for its pause gesture instead.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Raylib.SetTargetFPS(targetFps);
        IsOpen = true;
        return true;
    }

    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }

        Raylib_cs.Raylib.CloseWindow();
        IsOpen = false;
    }
}
