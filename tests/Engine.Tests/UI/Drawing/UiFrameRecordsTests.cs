/*
 * Checks that comparing two recorded frames of the interface marks the changed places for
 * redrawing and leaves the others out. A test records the draw list, changes one thing, records
 * again and has AddChanges put the differences into a DirtyRegion, which Covers then probes at
 * chosen points. The label, the image and the far box stand well apart, so a hit at one centre
 * tells which of them was marked.
 */
using System.Numerics;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Engine.Tests.UI.Drawing;

/// <summary>What an interface kept as a picture must draw again after a change, and what it may leave alone.</summary>
public sealed class UiFrameRecordsTests : UiFixture
{
    private readonly UiFrameRecords records = new();
    private readonly DirtyRegion region = new();
    private readonly Image far;
    private readonly Image image;
    private readonly Label label;

    public UiFrameRecordsTests()
    {
        // The far box comes first in drawing order, so nothing that changes later can move it in the list.
        far = Box(Canvas, "Far", 1600f, 800f);
        image = Box(Canvas, "Image", 200f, 200f);
        label = Ui.Label(Canvas, "Timer", "00:01.00", 40f, Vector2.Zero, new Vector2(700f, 600f), new Vector2(300f, 60f));
    }

    public enum Change
    {
        None,
        LabelText,
        LabelColour,
        ImageMoved,
        ImageFaded,
        ImageHidden,
        ImageAdded,
    }

    [Theory]
    [InlineData(Change.None, false, false)]
    [InlineData(Change.LabelText, true, false)]
    [InlineData(Change.LabelColour, true, false)]
    [InlineData(Change.ImageMoved, false, true)]
    [InlineData(Change.ImageFaded, false, true)]
    [InlineData(Change.ImageHidden, false, true)]
    [InlineData(Change.ImageAdded, false, true)]
    public void AddChanges_AfterOneChange_CoversWhatChangedAndNotTheRest(Change change, bool labelRedrawn, bool imageRedrawn)
    {
        // Read before the change, because a moved image has to be cleared from its old place as
        // well as drawn at the new one.
        var imageBefore = CenterOf(image);
        // AddChanges needs an earlier frame to compare with; this is that frame, and the Record
        // after Apply is the one it is compared to.
        Record();
        Apply(change);
        Record();

        // The picture must be large enough to hold the far box at 1600, 800, or the check that it
        // is left alone would pass for nothing.
        region.Reset(1920, 1080);
        records.AddChanges(region);

        Assert.Equal(labelRedrawn, Covers(CenterOf(label)));
        Assert.Equal(imageRedrawn, Covers(imageBefore));
        if (change == Change.ImageMoved)
        {
            Assert.True(Covers(CenterOf(image)), "where the image went is not drawn again");
        }

        Assert.False(Covers(CenterOf(far)), "an unchanged box far away is drawn again");
        // With no change the region must be wholly empty, which also catches a redraw at a place
        // no probe looks at.
        Assert.Equal(change == Change.None, region.IsEmpty);
    }

    [Fact]
    public void Record_LongerText_BoundsHoldEveryLine()
    {
        label.Text = "a much longer line of text that reaches past its box";
        Record();

        // The label is the only element here with text, so Single finds its record and fails if
        // the text is missing or split over records.
        var record = Enumerable.Range(0, records.Count).Select(i => records[i]).Single(r => r.Texts.Count > 0);
        foreach (var run in record.Texts)
        {
            Assert.True(record.Bounds.Contains(run.Position), "the text's start lies outside its bounds");
            // A run's far corner is its start plus its width across and its pixel size down, so
            // text that overflows the label's own box must still widen the bounds.
            Assert.True(record.Bounds.Contains(run.Position + new Vector2(run.Width, run.PixelSize)), "the text's end lies outside its bounds");
        }
    }

    private void Apply(Change change)
    {
        switch (change)
        {
            case Change.LabelText:
                // Same length and only the last digit differs, as when a running timer ticks.
                label.Text = "00:01.01";
                break;
            case Change.LabelColour:
                label.Color = new Color(1f, 0.8f, 0.2f, 1f);
                break;
            case Change.ImageMoved:
                image.GetComponent<RectTransform>()!.AnchoredPosition += new Vector2(300f, 0f);
                break;
            case Change.ImageFaded:
                image.Color = new Color(1f, 1f, 1f, 0.5f);
                break;
            case Change.ImageHidden:
                image.GameObject.SetActive(false);
                break;
            case Change.ImageAdded:
                // Placed where the first image already stands, so the probe at that image's centre
                // also finds the added one.
                Box(Canvas, "Added", 200f, 200f);
                break;
        }
    }

    private void Record()
    {
        // The list is rebuilt first; otherwise the record would repeat the state from before the
        // change.
        System.DrawList.Build();
        records.Record(System.DrawList);
    }

    /// <summary>
    /// Probes with a half-pixel square, since Overlaps takes a rectangle and not a point.
    /// </summary>
    private bool Covers(Vector2 point) => region.Rectangles.Any(r => r.Overlaps(new UiRect(point.X, point.Y, 0.5f, 0.5f)));
}
