namespace ThrottleRidge.Engine.UI;

/// <summary>
/// The window-pixel rectangles of a picture that must be drawn again, in whole pixels inside the window. Kept to
/// a few rectangles: a new one that touches another joins it, and past the limit the two whose joined box grows
/// least are joined, so a timer in one corner and a button in another stay two small rectangles.
/// </summary>
public sealed class DirtyRegion
{
    public const int MaxRectangles = 6;

    private readonly List<PixelRect> rects = [];

    public IReadOnlyList<PixelRect> Rectangles => rects;

    public bool IsEmpty => rects.Count == 0;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Starts an empty region for a picture of this size.</summary>
    public void Reset(int width, int height)
    {
        rects.Clear();
        Width = width;
        Height = height;
    }

    /// <summary>The whole picture.</summary>
    public void AddAll() => Add(new UiRect(0f, 0f, Width, Height));

    /// <summary>Adds a rectangle, widened to whole pixels and cut to the picture; an empty one adds nothing.</summary>
    public void Add(UiRect area)
    {
        var left = Math.Max(0, (int)MathF.Floor(area.X));
        var top = Math.Max(0, (int)MathF.Floor(area.Y));
        var right = Math.Min(Width, (int)MathF.Ceiling(area.X + area.Width));
        var bottom = Math.Min(Height, (int)MathF.Ceiling(area.Y + area.Height));
        if (right <= left || bottom <= top)
        {
            return;
        }

        var added = new PixelRect(left, top, right - left, bottom - top);
        for (var i = 0; i < rects.Count; i++)
        {
            if (rects[i].Touches(added))
            {
                // Joining may make it touch others: take it out and add the joined box again.
                var joined = rects[i].Union(added);
                rects.RemoveAt(i);
                Add(joined.ToUiRect());
                return;
            }
        }

        rects.Add(added);
        if (rects.Count > MaxRectangles)
        {
            JoinCheapestPair();
        }
    }

    private void JoinCheapestPair()
    {
        var (first, second, growth) = (0, 1, long.MaxValue);
        for (var i = 0; i < rects.Count; i++)
        {
            for (var j = i + 1; j < rects.Count; j++)
            {
                var cost = rects[i].Union(rects[j]).Area - rects[i].Area - rects[j].Area;
                if (cost < growth)
                {
                    (first, second, growth) = (i, j, cost);
                }
            }
        }

        var joined = rects[first].Union(rects[second]);
        rects.RemoveAt(second);
        rects.RemoveAt(first);
        Add(joined.ToUiRect());
    }
}

/// <summary>A rectangle of whole window pixels, top-left corner and size.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public long Area => (long)Width * Height;

    /// <summary>Overlapping or sharing an edge.</summary>
    public bool Touches(PixelRect other) => X <= other.Right && other.X <= Right && Y <= other.Bottom && other.Y <= Bottom;

    public bool Overlaps(UiRect area) => X < area.X + area.Width && area.X < Right && Y < area.Y + area.Height && area.Y < Bottom;

    public PixelRect Union(PixelRect other)
    {
        var left = Math.Min(X, other.X);
        var top = Math.Min(Y, other.Y);
        return new PixelRect(left, top, Math.Max(Right, other.Right) - left, Math.Max(Bottom, other.Bottom) - top);
    }

    public UiRect ToUiRect() => new(X, Y, Width, Height);
}
