/*
 * Checks how text is split into lines, at new-line characters and, with wrapping on, at the width
 * limit.
 */
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Engine.Tests.UI;

public sealed class TextLayoutTests
{
    // The headless face: every character is half the size wide, so at size 20 a character is 10 wide.
    private static readonly FontFace Face = new(HeadlessFontMetrics.Instance, Bold: false);

    [Theory]
    [InlineData("00:01.14", false, "00:01.14")]
    [InlineData("", false, "")]
    [InlineData("one\ntwo", false, "one|two")]
    [InlineData("one\r\ntwo\n", false, "one|two|")]
    [InlineData("go for it now", true, "go for|it now")]
    [InlineData("up\r\ngo for it now", true, "up|go for|it now")]
    public void Create_LinesAndParagraphs_BreakAtNewLinesAndWrapWithinEach(string text, bool wrap, string expected)
    {
        // A width of 60 holds six characters, so "go for" just fits and the space at the break is
        // dropped. Without wrapping, the eight characters of "00:01.14" stay on one line.
        var layout = TextLayout.Create(text, 20f, width: 60f, height: 1000f, wrap, bestFit: false, 10f, 120f, 1f, Face);

        Assert.Equal(expected, string.Join('|', layout.Lines));
        Assert.Equal(layout.Lines.Count, layout.LineWidths.Count);
    }
}
