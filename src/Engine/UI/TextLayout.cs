namespace ThrottleRidge.Engine.UI;

/// <summary>Lines of a text broken to fit a width, and the size they were laid out at.</summary>
public sealed class TextLayout
{
    internal TextLayout(float fontSize, float lineHeight, List<string> lines, List<float> widths)
    {
        FontSize = fontSize;
        LineHeight = lineHeight;
        Lines = lines;
        LineWidths = widths;
    }

    public float FontSize { get; }

    /// <summary>Distance between baselines including the line spacing.</summary>
    public float LineHeight { get; }

    public IReadOnlyList<string> Lines { get; }

    public IReadOnlyList<float> LineWidths { get; }

    public float Height => Lines.Count == 0 ? 0f : LineHeight * Lines.Count;

    public float Width => LineWidths.Count == 0 ? 0f : LineWidths.Max();

    /// <summary>
    /// Lays <paramref name="text"/> out in a box. Wrapping breaks at spaces (and inside words longer than a line);
    /// "\n" always breaks. Best fit tries whole sizes from <paramref name="maxSize"/> down to <paramref name="minSize"/>
    /// and keeps the largest that fits both ways.
    /// </summary>
    public static TextLayout Create(string text, float size, float width, float height, bool wrap, bool bestFit, float minSize, float maxSize, float lineSpacing, FontFace face)
    {
        if (!bestFit)
        {
            return Lay(text, size, width, wrap, lineSpacing, face);
        }

        var low = (int)MathF.Max(1f, MathF.Floor(minSize));
        var high = (int)MathF.Max(low, MathF.Floor(maxSize));
        var best = Lay(text, low, width, wrap, lineSpacing, face);
        while (low <= high)
        {
            var mid = (low + high) / 2;
            var layout = Lay(text, mid, width, wrap, lineSpacing, face);
            if (layout.Height <= height + 0.01f && layout.Width <= width + 0.01f)
            {
                best = layout;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        return best;
    }

    private static TextLayout Lay(string text, float size, float width, bool wrap, float lineSpacing, FontFace face)
    {
        var lines = new List<string>(1);
        var widths = new List<float>(1);
        // Most labels are one line (timers, counters), laid out again at every change and at every best-fit try:
        // they skip splitting.
        if (text.AsSpan().IndexOfAny('\r', '\n') < 0)
        {
            LayParagraph(text, size, width, wrap, lines, widths, face);
        }
        else
        {
            foreach (var paragraph in text.Replace("\r", string.Empty, StringComparison.Ordinal).Split('\n'))
            {
                LayParagraph(paragraph, size, width, wrap, lines, widths, face);
            }
        }

        return new TextLayout(size, face.LineHeight(size) * lineSpacing, lines, widths);
    }

    private static void LayParagraph(string paragraph, float size, float width, bool wrap, List<string> lines, List<float> widths, FontFace face)
    {
        if (wrap)
        {
            WrapParagraph(paragraph, size, width, lines, widths, face);
        }
        else
        {
            Push(paragraph, lines, widths, size, face);
        }
    }

    private static void WrapParagraph(string paragraph, float size, float width, List<string> lines, List<float> widths, FontFace face)
    {
        var line = string.Empty;
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (face.Measure(candidate, size) <= width || candidate.Length == 0)
            {
                line = candidate;
                continue;
            }

            if (line.Length > 0)
            {
                Push(line, lines, widths, size, face);
            }

            line = word;
            while (line.Length > 1 && face.Measure(line, size) > width)
            {
                var cut = line.Length - 1;
                while (cut > 1 && face.Measure(line.AsSpan(0, cut), size) > width)
                {
                    cut--;
                }

                Push(line[..cut], lines, widths, size, face);
                line = line[cut..];
            }
        }

        Push(line, lines, widths, size, face);
    }

    private static void Push(string line, List<string> lines, List<float> widths, float size, FontFace face)
    {
        lines.Add(line);
        widths.Add(face.Measure(line, size));
    }
}
