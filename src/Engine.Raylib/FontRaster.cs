using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// The glyphs of a font rasterised into one atlas image, the way the window library loads a font, split
/// so that the rasterising (plain memory work, no window needed) can run on a worker thread and only the
/// upload of the atlas runs on the frame loop's thread.
/// </summary>
internal sealed unsafe class FontRaster
{
    // The spacing the library leaves around each glyph in its atlas.
    private const int GlyphPadding = 4;

    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private readonly Image _atlas;
    private readonly int _size;
    private readonly int _count;

    private FontRaster(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int size, int count)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
        _size = size;
        _count = count;
    }

    /// <summary>Null when the file cannot be read as a font.</summary>
    public static FontRaster? Rasterise(string file, int size, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib_cs.Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
            if (glyphs is null)
            {
                return null;
            }

            Rectangle* recs = null;
            var atlas = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);

            // Text is drawn scaled to the window size, small labels in a small window at a fraction of the atlas
            // size. Sampling the full-size atlas there skips whole strokes (a "p" loses its stem and reads as a
            // "c"), so the atlas gets smaller copies of itself to sample from. They are made here, off the
            // window's thread; made by the GL driver they cost a software renderer tens of milliseconds.
            Raylib_cs.Raylib.ImageMipmaps(&atlas);
            return new FontRaster(glyphs, recs, atlas, size, codepoints.Length);
        }
    }

    /// <summary>Makes the atlas a texture (on the window's thread) and hands the glyphs over to the font.</summary>
    public Font Upload()
    {
        var font = new Font
        {
            BaseSize = _size,
            GlyphCount = _count,
            GlyphPadding = GlyphPadding,
            Glyphs = _glyphs,
            Recs = _recs,
            Texture = Raylib_cs.Raylib.LoadTextureFromImage(_atlas),
        };

        // As the library does: each glyph keeps its own cut of the atlas rather than its first rendering.
        for (var i = 0; i < _count; i++)
        {
            Raylib_cs.Raylib.UnloadImage(_glyphs[i].Image);
            _glyphs[i].Image = Raylib_cs.Raylib.ImageFromImage(_atlas, _recs[i]);
        }

        Raylib_cs.Raylib.UnloadImage(_atlas);
        return font;
    }
}
