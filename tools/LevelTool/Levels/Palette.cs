/*
 * Holds the base colours that the course, its pieces and the background draw from, so that one
 * object sets the look of a level. Nearly all the tints in the scenery are derived from these by
 * scaling, so changing one base colour moves every shade made from it. Each colour is required, so
 * a new palette does not compile until it sets them all.
 */
using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Levels;

/// <summary>The colours of one world's levels.</summary>
internal sealed record Palette
{
    public required Color Grass { get; init; }

    public required Color Earth { get; init; }

    public required Color Track { get; init; }

    public required Color Wood { get; init; }

    public required Color Crate { get; init; }

    public required Color Metal { get; init; }

    public required Color Rock { get; init; }

    public required Color Leaves { get; init; }

    public required Color Bark { get; init; }

    public required Color Water { get; init; }

    public required Color Hazard { get; init; }

    public required Color Mountain { get; init; }

    public required Color Snow { get; init; }

    public required Color Hill { get; init; }

    public required Color Cloud { get; init; }

    /// <summary>Paints of the shipping containers, in turn.</summary>
    public required Color[] Containers { get; init; }

    /// <summary>World 1: a bright summer day in green hills.</summary>
    public static Palette Meadow { get; } = new()
    {
        Grass = Color.FromHex(0x6FA84A),
        Earth = Color.FromHex(0x8A6140),
        Track = Color.FromHex(0xC39A6B),
        Wood = Color.FromHex(0x9C5F34),
        Crate = Color.FromHex(0xD9A55B),
        Metal = Color.FromHex(0x8E949C),
        Rock = Color.FromHex(0x8F8B84),
        Leaves = Color.FromHex(0x3F7F36),
        Bark = Color.FromHex(0x6B4A30),
        Water = Color.FromHex(0x3C8FD0),
        Hazard = Color.FromHex(0xD23B2E),
        Mountain = Color.FromHex(0x7D93AE),
        Snow = Color.FromHex(0xF3F6FA),
        Hill = Color.FromHex(0x5E9446),
        Cloud = Color.FromHex(0xFFFFFF),
        Containers = [Color.FromHex(0xC8452F), Color.FromHex(0x2F6FB0), Color.FromHex(0x3E8E4E), Color.FromHex(0xE0A526)],
    };

    /// <summary>
    /// Scales red, green and blue but keeps alpha, so a channel of 0.5 at factor 0.8 becomes 0.4.
    /// Factors above 1 brighten, as the tree crowns do with up to 1.25; nothing is clamped here.
    /// </summary>
    public static Color Shade(Color colour, float factor) => new(colour.R * factor, colour.G * factor, colour.B * factor, colour.A);
}
