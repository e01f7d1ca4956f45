namespace Engine.Raylib;

/// <summary>A font being rasterised by <see cref="FontLoader.Prepare"/>, or the reason it cannot be.</summary>
public sealed class PendingFont
{
    internal PendingFont(string file, Task<FontRaster?>? raster, string? problem)
    {
        File = file;
        Raster = raster;
        Problem = problem;
    }

    internal string File { get; }

    internal Task<FontRaster?>? Raster { get; }

    internal string? Problem { get; }
}
