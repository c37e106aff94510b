/*
 * Checks conversion between colours and hex text in both directions. Parsing is tested for
 * accepted forms and for failure, where TryParseHex gives false and FromHex logs and falls back to
 * white. Writing is tested together with IsExactInHex, which tells whether the text lost anything.
 */
namespace ThrottleRidge.Engine.Tests.Core;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#ff8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("#FF800040", 1f, 128 / 255f, 0f, 64 / 255f)]
    [InlineData("#000000", 0f, 0f, 0f, 1f)]
    [InlineData("00ff00", 0f, 1f, 0f, 1f)]
    public void TryParseHex_ValidText_GivesChannels(string text, float r, float g, float b, float a)
    {
        Assert.True(Color.TryParseHex(text, out var color));
        Assert.Equal(new Color(r, g, b, a), color);
    }

    /// <summary>
    /// Four or five digits are the wrong length, and "+f" has the right length but holds a sign,
    /// which is not a hex digit.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#ff80")]
    [InlineData("#ff800")]
    [InlineData("#gg8000")]
    [InlineData("#+f8000")]
    public void TryParseHex_BadText_FailsAndFromHexLogsAndGivesWhite(string? text)
    {
        using var log = Log.Capture();

        Assert.False(Color.TryParseHex(text, out _));
        Assert.Equal(Color.White, Color.FromHex(text!));
        Assert.True(log.Contains("is not #rrggbb or #rrggbbaa"));
    }

    [Fact]
    public void FromHex_Number_ReadsRedGreenBlue() => Assert.Equal(Color.FromBytes(0x12, 0x34, 0x56), Color.FromHex(0x123456u));

    /// <summary>
    /// 0.5 × 255 = 127.5 rounds to 128, hex 80, but 128/255 is not 0.5, so the text is inexact.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, 1f, "#ff8000", false)]
    [InlineData(1f, 128 / 255f, 0f, 1f, "#ff8000", true)]
    [InlineData(0f, 0f, 0f, 0.5f, "#00000080", false)]
    [InlineData(2f, -1f, 0f, 1f, "#ff0000", false)]
    public void ToHex_RoundsAndClamps_AndSaysWhenItIsExact(float r, float g, float b, float a, string hex, bool exact)
    {
        var color = new Color(r, g, b, a);

        Assert.Equal((hex, exact), (color.ToHex(), color.IsExactInHex()));
    }
}
