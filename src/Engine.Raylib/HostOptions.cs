namespace Engine.Raylib;

/// <summary>How the window host runs: the window's title, an optional frame limit and a last-frame screenshot.</summary>
public sealed record HostOptions(string Title, int? Frames = null, string? ScreenshotPath = null, string? FontPath = null);
