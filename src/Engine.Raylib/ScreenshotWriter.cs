using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Writes the current frame to an image file. The library's own screenshot call keeps only the
/// file name and writes into the working folder, so the screen is read back and exported here.
/// </summary>
public static class ScreenshotWriter
{
    /// <summary>
    /// Saves what has been drawn so far this frame to <paramref name="path"/> (PNG by its extension),
    /// creating the folder. Call after the frame's last draw and before the frame is presented: after
    /// presenting, the back buffer's contents are undefined.
    /// </summary>
    /// <exception cref="IOException">The image could not be written.</exception>
    public static void Save(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);

        // Draw calls are batched until the frame ends; flush them so the picture holds all of them.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib_cs.Raylib.ExportImage(image, full))
            {
                throw new IOException($"could not write the screenshot to {full}");
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
