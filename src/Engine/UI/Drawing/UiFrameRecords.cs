namespace ThrottleRidge.Engine.UI;

/// <summary>
/// The draw records of this frame's interface, in drawing order, beside the previous frame's, so a picture of
/// the interface can be brought up to date by drawing again only where they differ. Records are reused from
/// frame to frame: recording allocates nothing once the lists have grown.
/// </summary>
public sealed class UiFrameRecords
{
    // Graphics shown or hidden together in one frame (a button's face, shadow, icon and label) are found up to here.
    private const int ResyncReach = 8;

    private List<UiDrawRecord> current = [];
    private List<UiDrawRecord> previous = [];
    private int currentCount;
    private int previousCount;

    public int Count => currentCount;

    public UiDrawRecord this[int index] => index < currentCount ? current[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Records every item of the draw list; what was recorded before becomes the previous frame.</summary>
    public void Record(UiDrawList list)
    {
        (current, previous) = (previous, current);
        previousCount = currentCount;
        currentCount = 0;
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
        {
            if (currentCount == current.Count)
            {
                current.Add(new UiDrawRecord());
            }

            var record = current[currentCount];
            try
            {
                record.Record(items[i]);
            }
            catch (Exception e)
            {
                // One broken graphic must not take the rest of the interface with it.
                Log.RateLimited("ui-draw:" + items[i].Graphic.Name, TimeSpan.FromSeconds(10), LogLevel.Error, $"Drawing '{items[i].Graphic.Name}' failed: {e.Message}");
                continue;
            }

            if (!record.DrawsNothing)
            {
                currentCount++;
            }
        }
    }

    /// <summary>
    /// Adds to <paramref name="region"/> the pixels that differ from the previous frame: where a record changed,
    /// appeared or went away, both where it was and where it is. The two frames are matched in order, so a few
    /// graphics shown or hidden do not count everything drawn after them as changed. Outside those pixels every
    /// record that touches a pixel is unchanged and in the same order, so the old picture there is still right.
    /// </summary>
    public void AddChanges(DirtyRegion region)
    {
        var (i, j) = (0, 0);
        while (i < currentCount || j < previousCount)
        {
            if (i < currentCount && j < previousCount && current[i].SameAs(previous[j]))
            {
                (i, j) = (i + 1, j + 1);
                continue;
            }

            var (added, removed) = Resync(i, j);
            for (var k = 0; k < added; k++)
            {
                region.Add(current[i + k].Bounds);
            }

            for (var k = 0; k < removed; k++)
            {
                region.Add(previous[j + k].Bounds);
            }

            (i, j) = (i + added, j + removed);
        }
    }

    /// <summary>
    /// How many records from here on this frame added and the last one dropped before the two agree again: a
    /// short run shown or hidden, else one record changed in place.
    /// </summary>
    private (int Added, int Removed) Resync(int i, int j)
    {
        if (i >= currentCount)
        {
            return (0, previousCount - j);
        }

        if (j >= previousCount)
        {
            return (currentCount - i, 0);
        }

        for (var run = 1; run <= ResyncReach; run++)
        {
            if (j + run < previousCount && current[i].SameAs(previous[j + run]))
            {
                return (0, run);
            }

            if (i + run < currentCount && current[i + run].SameAs(previous[j]))
            {
                return (run, 0);
            }
        }

        return (1, 1);
    }
}
