/*
 * Fills lines greedily: a word joins the current line while the measured result fits, otherwise it
 * starts the next.
 */
namespace Engine.UI;

/// <summary>Breaks text into lines that fit a width, at spaces, keeping explicit line breaks.</summary>
public static class TextLayout
{
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var current = string.Empty;
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                // The length check lets a word wider than maxWidth stand alone, overflowing, with
                // no empty line before it.
                if (current.Length > 0 && measure(candidate) > maxWidth)
                {
                    lines.Add(current);
                    current = word;
                }
                else
                {
                    current = candidate;
                }
            }

            // Runs even when current is empty, so blank paragraphs keep their line.
            lines.Add(current);
        }

        return lines;
    }
}
