using Engine.Services;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Loads the interface font with every letter the three interface languages use. The window
/// library quietly swaps a font it cannot read for its built-in one, which has no Cyrillic, so the
/// result is checked and a failure is logged before falling back to that font.
/// </summary>
public sealed class FontLoader
{
    /// <summary>Where Debian's fonts-dejavu-core package puts DejaVu Sans.</summary>
    public const string StandardPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private readonly ILog _log;

    public FontLoader(ILog log)
    {
        _log = log;
    }

    private static readonly int[] Codepoints = BuildCodepoints();

    /// <summary>Every character the loaded font draws; any other one shows as a "?".</summary>
    public static IReadOnlySet<int> Characters { get; } = new HashSet<int>(Codepoints);

    /// <summary>
    /// Rasterises the font at <paramref name="size"/> pixels from <paramref name="path"/>, or from
    /// <see cref="StandardPath"/> when none is given. Needs an open window: the atlas is a GPU texture.
    /// </summary>
    /// <returns>The loaded font, or the built-in ASCII font after one error line in the log.</returns>
    public Font Load(int size, string? path = null) => Finish(Prepare(size, path));

    /// <summary>
    /// Starts rasterising the glyphs into an atlas on a worker thread: that part needs no window, so it
    /// runs while the window opens. <see cref="Finish"/> takes the result on the frame loop's thread.
    /// </summary>
    public PendingFont Prepare(int size, string? path = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        var file = path ?? StandardPath;
        if (!File.Exists(file))
        {
            return new PendingFont(file, null, path is null
                ? "the file does not exist (install the fonts-dejavu-core package)"
                : "the file does not exist");
        }

        return new PendingFont(file, Task.Run(() => FontRaster.Rasterise(file, size, Codepoints)), null);
    }

    /// <summary>Uploads a prepared atlas; needs the open window. The font is checked here, and a failure logged.</summary>
    public Font Finish(PendingFont pending)
    {
        if (pending.Raster is null)
        {
            return Fallback(pending.File, pending.Problem!);
        }

        if (pending.Raster.Result is not { } raster)
        {
            return Fallback(pending.File, "it could not be read as a font");
        }

        var font = raster.Upload();
        if (font.Texture.Id == 0)
        {
            Raylib_cs.Raylib.UnloadFont(font);
            return Fallback(pending.File, "it could not be read as a font");
        }

        if (font.GlyphCount != Codepoints.Length)
        {
            Raylib_cs.Raylib.UnloadFont(font);
            return Fallback(pending.File, $"only {font.GlyphCount} of {Codepoints.Length} glyphs were loaded");
        }

        // The atlas came with its smaller copies (see FontRaster): blend between them.
        Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    private Font Fallback(string file, string reason)
    {
        _log.Error($"font not loaded from {file}: {reason}; text falls back to the built-in font without Cyrillic letters");
        return Raylib_cs.Raylib.GetFontDefault();
    }

    private static int[] BuildCodepoints()
    {
        var points = new List<int>();
        AddRange(points, 0x0020, 0x007E); // Basic Latin
        AddRange(points, 0x00A0, 0x00FF); // Latin-1: « » · and accented letters
        // Cyrillic, with the Ukrainian і є ї ґ; without the combining signs U+0483–U+0489, which no
        // interface text uses and which are wider than a glyph cell.
        AddRange(points, 0x0400, 0x0482);
        AddRange(points, 0x048A, 0x04FF);
        points.AddRange(new[]
        {
            0x2013, // –
            0x2014, // —
            0x2018, // ‘
            0x2019, // ’ (the Ukrainian apostrophe)
            0x201C, // “
            0x201D, // ”
            0x201E, // „
            0x2022, // •
            0x2026, // …
            0x2116, // №
            0x2190, // ←
            0x2191, // ↑
            0x2192, // →
            0x2193, // ↓ (the arrow keys, named on the signs)
        });
        return points.ToArray();
    }

    private static void AddRange(List<int> points, int first, int last)
    {
        for (var c = first; c <= last; c++)
        {
            points.Add(c);
        }
    }
}
