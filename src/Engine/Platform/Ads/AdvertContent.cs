namespace ThrottleRidge.Engine.Platform.Ads;

/// <summary>What one advert card shows: a title, a line or two of text and its colours.</summary>
public sealed record AdvertContent(string Title, string Body, Color Background, Color Ink, Color Accent)
{
    /// <summary>A neutral card for a game that gives no content of its own.</summary>
    public static AdvertContent Plain { get; } = new("Advert", "Advert", Color.FromHex("#f4f1e8"), Color.FromHex("#1b1d24"), Color.FromHex("#1b1d24"));
}
