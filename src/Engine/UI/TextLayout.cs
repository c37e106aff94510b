namespace ThrottleRidge.Engine.UI;

/// <summary>Lines of a text broken to fit a width, and the size they were laid out at.</summary>
public sealed class TextLayout
{
    // Best fit tries sizes in this scratch layout, one per thread: engines on different threads lay out at once.
    [ThreadStatic]
    private static TextLayout? trial;

    private readonly List<string> lines = new(1);
    private readonly List<float> widths = new(1);

    private TextLayout()
    {
    }

    public float FontSize { get; private set; }

    /// <summary>Distance between baselines including the line spacing.</summary>
    public float LineHeight { get; private set; }

    public IReadOnlyList<string> Lines => lines;

    public IReadOnlyList<float> LineWidths => widths;

    public float Height => lines.Count == 0 ? 0f : LineHeight * lines.Count;

    public float Width => widths.Count == 0 ? 0f : widths.Max();

    /// <summary>
    /// Lays <paramref name="text"/> out in a box. Wrapping breaks at spaces (and inside words longer than a line);
    /// "\n" always breaks. Best fit tries whole sizes from <paramref name="maxSize"/> down to <paramref name="minSize"/>
    /// and keeps the largest that fits both ways.
    /// </summary>
    public static TextLayout Create(string text, float size, float width, float height, bool wrap, bool bestFit, float minSize, float maxSize, float lineSpacing, FontFace face)
    {
        var layout = new TextLayout();
        layout.Redo(text, size, width, height, wrap, bestFit, minSize, maxSize, lineSpacing, face);
        return layout;
    }

    /// <summary>
    /// Lays a text out again in this layout's own lists, as <see cref="Create"/> would: a label whose text changes
    /// every frame (a timer) allocates nothing for it.
    /// </summary>
    internal void Redo(string text, float size, float width, float height, bool wrap, bool bestFit, float minSize, float maxSize, float lineSpacing, FontFace face)
    {
        if (!bestFit)
        {
            Lay(this, text, size, width, wrap, lineSpacing, face);
            return;
        }

        var low = (int)MathF.Max(1f, MathF.Floor(minSize));
        var high = (int)MathF.Max(low, MathF.Floor(maxSize));
        var best = low;
        var scratch = trial ??= new TextLayout();
        while (low <= high)
        {
            var mid = (low + high) / 2;
            Lay(scratch, text, mid, width, wrap, lineSpacing, face);
            if (scratch.Height <= height + 0.01f && scratch.Width <= width + 0.01f)
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        Lay(this, text, best, width, wrap, lineSpacing, face);
    }

    private static void Lay(TextLayout into, string text, float size, float width, bool wrap, float lineSpacing, FontFace face)
    {
        var lines = into.lines;
        var widths = into.widths;
        lines.Clear();
        widths.Clear();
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

        into.FontSize = size;
        into.LineHeight = face.LineHeight(size) * lineSpacing;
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
