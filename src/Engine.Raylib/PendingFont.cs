namespace Engine.Raylib;

/// <summary>A font being rasterised by <see cref="FontLoader.Prepare"/>, or the reason it cannot be.</summary>
public sealed class PendingFont
{
    internal PendingFont(string file, int size, Task<FontRaster?>? raster, string? problem)
    {
        File = file;
        Size = size;
        Raster = raster;
        Problem = problem;
    }

    internal string File { get; }

    internal int Size { get; }

    internal Task<FontRaster?>? Raster { get; }

    internal string? Problem { get; }
}
