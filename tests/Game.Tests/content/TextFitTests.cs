using Engine.Core;
using Engine.Raylib;
using Engine.UI;
using Game.Mechanisms;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

/// <summary>
/// Every label on show fits its rectangle in every interface language, measured with the window's own font
/// the way the window draws it (wrapped at spaces, lines 1.15 font sizes apart): no word runs past the sides
/// and no wrapped text spills over the top and bottom into its neighbours; a button's or a toggle's caption keeps
/// clear of its sides. The font's glyphs are read without
/// a window; measuring needs no atlas texture. Labels of panels not yet opened are measured with the text their
/// phrase gives them, and every sign's text on the sign panel.
/// </summary>
[Collection(CharacterCollection.Name)]
public unsafe class TextFitTests
{
    private const float LineHeight = 1.15f;

    /// <summary>The room a button's caption leaves at each side, in font sizes.</summary>
    private const float ButtonMargin = 0.25f;

    // Half a pixel of slack at the reference size, for rounding in the measure.
    private const float Slack = 0.5f;

    [Theory]
    [MemberData(nameof(ShownTextsTests.Languages), MemberType = typeof(ShownTextsTests))]
    public void Every_label_on_every_screen_fits_its_rectangle(string language)
    {
        var font = LoadMeasuringFont();
        var misses = new SortedSet<string>(StringComparer.Ordinal);
        ContentTour.Take(language, (host, where) =>
        {
            foreach (var text in host.World.Objects.SelectMany(o => o.GetComponents<Text>()))
            {
                if (Overflow(font, text, Shown(text, language)) is { } problem)
                {
                    misses.Add($"{where} {Path(text.GameObject)}: \"{Shown(text, language)}\" {problem}");
                }
            }

            if (host.World.FindObjectOfType<SignPanel>() is { } panel)
            {
                foreach (var sign in host.World.FindObjectsOfType<Sign>())
                {
                    var content = sign.signContent.Get(language);
                    if (Overflow(font, panel.contentText, content) is { } problem)
                    {
                        misses.Add($"{where} {sign.GameObject.Name} on the sign panel: \"{content}\" {problem}");
                    }
                }
            }
        });

        Assert.True(misses.Count == 0, string.Join("\n", misses));
    }

    /// <summary>What the label shows, or, for one in a panel that has not been opened yet, what its phrase will show there.</summary>
    private static string Shown(Text text, string language) =>
        text.Value.Length == 0 && text.GetComponent<PhraseText>() is { } phrase ? phrase.phrase.Get(language) : text.Value;

    private static string Path(GameObject go) =>
        go.Transform.Parent is { } parent ? Path(parent.GameObject) + "/" + go.Name : go.Name;

    private static string? Overflow(Font font, Text text, string shown)
    {
        var canvas = text.Rect.Canvas;
        if (shown.Length == 0 || canvas is null)
        {
            return null;
        }

        var rect = text.Rect.RectIn(canvas.SizeFor(canvas.ReferenceResolution));
        var fontSize = text.FontSize * text.Transform.LocalScale.Y;
        if (text.Transform.Parent?.GameObject is { } parent && (parent.GetComponent<Engine.UI.Button>() is not null || parent.GetComponent<Toggle>() is not null)
            && parent.GetComponent<RectTransform>()!.RectIn(canvas.SizeFor(canvas.ReferenceResolution)).Width <= rect.Width)
        {
            // A caption as wide as its button or toggle that touches their edges reads as cut off.
            rect = rect with { Width = rect.Width - 2f * ButtonMargin * fontSize };
        }

        var spacing = fontSize / 20f;
        float Measure(string s) => RL.MeasureTextEx(font, s, fontSize, spacing).X;
        var lines = TextLayout.Wrap(shown, rect.Width, Measure);
        var widest = lines.Max(Measure);
        var height = lines.Count * fontSize * LineHeight;
        if (widest > rect.Width + Slack)
        {
            return $"is {widest:0} wide in {rect.Width:0}";
        }

        return height > rect.Height + Slack ? $"takes {lines.Count} lines, {height:0} high in {rect.Height:0}" : null;
    }

    private static Font LoadMeasuringFont()
    {
        const int size = 64;
        var data = File.ReadAllBytes(FontLoader.StandardPath);
        var codepoints = FontLoader.Characters.ToArray();
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            var glyphs = RL.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
            Rectangle* recs = null;
            var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, 4, 0);
            RL.UnloadImage(atlas);
            return new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = 4, Glyphs = glyphs, Recs = recs };
        }
    }
}
