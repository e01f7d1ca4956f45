using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The lines each text is drawn in, with their widths, worked out once and kept until the text, its size
/// or its room changes: wrapping and measuring every frame would cost more than drawing. A text that fits
/// on one line (a pulsing label, say) is measured again when it changes, without allocating.
/// </summary>
internal sealed class TextLines
{
    private readonly Font _font;
    private readonly Dictionary<object, Entry> _entries = new();
    private readonly List<object> _gone = new();

    public TextLines(Font font)
    {
        _font = font;
    }

    /// <summary>The text wrapped to <paramref name="maxWidth"/> pixels, or split at its line breaks when the width is infinite.</summary>
    public Entry For(object owner, string text, float fontSize, float spacing, float maxWidth)
    {
        if (!_entries.TryGetValue(owner, out var entry))
        {
            entry = new Entry();
            _entries[owner] = entry;
        }

        if (text != entry.Text || fontSize != entry.FontSize || maxWidth != entry.MaxWidth)
        {
            entry.Text = text;
            entry.FontSize = fontSize;
            entry.MaxWidth = maxWidth;
            // Wrapping drops leading spaces, so only a text without them can skip it.
            var oneLine = !text.Contains('\n') && (float.IsPositiveInfinity(maxWidth) || !text.StartsWith(' '));
            var width = oneLine ? RL.MeasureTextEx(_font, text, fontSize, spacing).X : 0f;
            if (oneLine && width <= maxWidth)
            {
                entry.SetOneLine(text, width);
            }
            else
            {
                Lay(entry, text, fontSize, spacing, maxWidth);
            }
        }

        return entry;
    }

    /// <summary>Drops what was kept for owners the predicate calls gone.</summary>
    public void Forget(Func<object, bool> isGone)
    {
        foreach (var owner in _entries.Keys)
        {
            if (isGone(owner))
            {
                _gone.Add(owner);
            }
        }

        foreach (var owner in _gone)
        {
            _entries.Remove(owner);
        }

        _gone.Clear();
    }

    private void Lay(Entry entry, string text, float fontSize, float spacing, float maxWidth)
    {
        var lines = float.IsPositiveInfinity(maxWidth)
            ? text.Replace("\r\n", "\n").Split('\n')
            : TextLayout.Wrap(text, maxWidth, s => RL.MeasureTextEx(_font, s, fontSize, spacing).X).ToArray();
        entry.Lines = lines;
        entry.Widths = Array.ConvertAll(lines, l => RL.MeasureTextEx(_font, l, fontSize, spacing).X);
    }

    internal sealed class Entry
    {
        private readonly string[] _oneLine = new string[1];
        private readonly float[] _oneWidth = new float[1];

        public string? Text { get; set; }

        public float FontSize { get; set; }

        public float MaxWidth { get; set; }

        public string[] Lines { get; set; } = Array.Empty<string>();

        public float[] Widths { get; set; } = Array.Empty<float>();

        public void SetOneLine(string text, float width)
        {
            _oneLine[0] = text;
            _oneWidth[0] = width;
            Lines = _oneLine;
            Widths = _oneWidth;
        }
    }
}
