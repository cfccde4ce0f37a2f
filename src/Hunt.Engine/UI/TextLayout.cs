/*
 * Splits text at newlines, cuts each paragraph greedily into lines no wider than the limit, then
 * places the lines by the anchor's fractions of the free space. Layout drives Break and
 * BreakParagraph, and BestFitSize repeats Layout at trial sizes, adding LongestWord because a
 * layout that had to cut a word can still fit. No state is kept between calls; the caller owns the
 * line list.
 */
namespace Hunt.Engine.UI;

/// <summary>
/// Breaks text into lines that fit a width (at spaces, and between any two CJK characters, which have
/// no spaces), aligns the lines in a rectangle, and finds the largest font size that fits (best fit).
/// </summary>
public static class TextLayout
{
    /// <summary>CJK ideographs, kana, hangul and full-width forms: drawn wide and breakable anywhere.</summary>
    public static bool IsWide(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    /// <summary>Lays the text out; returns the size of the block the lines take.</summary>
    public static (float Width, float Height) Layout(string text, float fontSize, float width, float height, TextAnchor alignment, bool wrap, float lineSpacing, ITextMeasurer measurer, List<TextLine> lines)
    {
        lines.Clear();
        var raw = new List<string>();
        Break(text, fontSize, wrap ? width : float.PositiveInfinity, measurer, raw);
        var lineHeight = measurer.LineHeight(fontSize) * lineSpacing;
        // Line spacing applies only between lines: three lines of height 20 at spacing 1.5 take 20
        // + 2 * 30 = 80.
        var blockHeight = raw.Count == 0 ? 0f : measurer.LineHeight(fontSize) + (raw.Count - 1) * lineHeight;
        var align = alignment.Fractions();
        // Turns negative when the block is taller than the rectangle, so middle and lower anchors
        // then overflow at the top.
        var top = (height - blockHeight) * align.Y;
        var blockWidth = 0f;
        for (var i = 0; i < raw.Count; i++)
        {
            var lineWidth = measurer.MeasureWidth(raw[i], fontSize);
            blockWidth = Math.Max(blockWidth, lineWidth);
            lines.Add(new TextLine(raw[i], (width - lineWidth) * align.X, top + i * lineHeight, lineWidth));
        }

        return (blockWidth, blockHeight);
    }

    /// <summary>The largest whole font size in [min, max] whose layout fits the rectangle without breaking a word (min when none does).</summary>
    public static int BestFitSize(string text, int minSize, int maxSize, float width, float height, bool wrap, float lineSpacing, ITextMeasurer measurer)
    {
        var lines = new List<TextLine>();
        int low = Math.Max(1, minSize), high = Math.Max(low, maxSize);
        var best = low;
        // Binary search, which relies on a larger size never fitting where a smaller one failed.
        // For 10 to 20 it tries 15, then 18 if that fits or 12 if not.
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var (w, h) = Layout(text, mid, width, height, TextAnchor.UpperLeft, wrap, lineSpacing, measurer, lines);
            if (w <= width + 0.01f && h <= height + 0.01f && LongestWord(text, mid, measurer) <= width + 0.01f)
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        return best;
    }

    private static float LongestWord(string text, float fontSize, ITextMeasurer measurer)
    {
        var longest = 0f;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            // The i > start test also keeps CanBreakBefore from reading index -1.
            if (i == text.Length || text[i] is ' ' or '\n' || i > start && CanBreakBefore(text, i))
            {
                if (i > start)
                {
                    longest = Math.Max(longest, measurer.MeasureWidth(text.AsSpan(start, i - start).Trim(), fontSize));
                }

                start = i < text.Length && text[i] is ' ' or '\n' ? i + 1 : i;
            }
        }

        return longest;
    }

    private static void Break(string text, float fontSize, float width, ITextMeasurer measurer, List<string> lines)
    {
        // Empty text gives no lines and so zero height, unlike an empty paragraph between
        // newlines, which takes a line.
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            BreakParagraph(paragraph, fontSize, width, measurer, lines);
        }
    }

    private static void BreakParagraph(string paragraph, float fontSize, float width, ITextMeasurer measurer, List<string> lines)
    {
        var start = 0;
        while (start < paragraph.Length)
        {
            if (float.IsPositiveInfinity(width) || measurer.MeasureWidth(paragraph.AsSpan(start), fontSize) <= width)
            {
                lines.Add(paragraph[start..].TrimEnd());
                return;
            }

            var lastBreak = -1;
            var end = start + 1;
            while (end <= paragraph.Length && measurer.MeasureWidth(paragraph.AsSpan(start, end - start), fontSize) <= width)
            {
                if (end < paragraph.Length && CanBreakBefore(paragraph, end))
                {
                    lastBreak = end;
                }

                end++;
            }

            // Without a break point the word itself is cut, and at least one character is taken
            // even if it is too wide, or the loop would not advance. At width 5 with unit-wide
            // characters, "hello world" cuts at 5.
            var cut = lastBreak > start ? lastBreak : Math.Max(start + 1, end - 1);
            lines.Add(paragraph[start..cut].TrimEnd());
            start = cut;
            // Spaces at the cut are dropped so the next line does not start indented.
            while (start < paragraph.Length && paragraph[start] == ' ')
            {
                start++;
            }
        }

        if (paragraph.Length == 0)
        {
            lines.Add("");
        }
    }

    /// <summary>
    /// Needs 0 &lt; i &lt; s.Length, since it looks at the characters on both sides of the cut.
    /// </summary>
    private static bool CanBreakBefore(string s, int i) =>
        s[i] == ' ' || s[i - 1] == ' ' || IsWide(s[i]) || IsWide(s[i - 1]);
}
