/*
 * Builds the shared icon and frame sprites once, during static initialisation, and finds them by
 * name. Each property initialiser makes a Sprite and passes it through Add, which records it in
 * ByName and hands it back. Initialisers run from top to bottom, so Dark and ByName have to stay
 * above the properties that use them. Get reads the same dictionary and falls back to Rounded,
 * while All exposes its values.
 */
using System.Numerics;

namespace ThrottleRidge.Engine.UI;

/// <summary>
/// The built-in sprite set: rectangle frames (rounded, pill, ellipse) and icons drawn in white with darker
/// details, so a tint colours them; the coin carries its own gold. Look sprites up by name with <see cref="Get"/>.
/// </summary>
public static partial class Sprites
{
    /// <summary>
    /// Shade for details laid over white shapes. Declared below the icons, it would still hold its
    /// default value when they copy it into their parts.
    /// </summary>
    private static readonly Color Dark = new(0.22f, 0.24f, 0.3f);
    /// <summary>
    /// Has to exist before the first Add call, or the type's initialisation fails on a null
    /// dictionary. The comparer ignores case, so "Pause" and "pause" find the same sprite.
    /// </summary>
    private static readonly Dictionary<string, Sprite> ByName = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The frames come before the icons because All follows the order in which sprites were added.
    /// Rounded is also what Get returns for an unknown name.
    /// </summary>
    public static Sprite Rounded { get; } = Add(Sprite.FrameSprite("rounded", SpriteFrame.Rounded));

    public static Sprite Pill { get; } = Add(Sprite.FrameSprite("pill", SpriteFrame.Pill));

    /// <summary>
    /// Follows the image's rectangle, so it is a true circle only when width and height are equal.
    /// </summary>
    public static Sprite Circle { get; } = Add(Sprite.FrameSprite("circle", SpriteFrame.Ellipse));

    /// <summary>
    /// The shackle is a half ring whose ends, at x 0.5 ± 0.19, fall on the centre lines of the two
    /// legs. The legs reach down to 0.46, inside the body that ends at 0.52, so no gap shows. The
    /// dark keyhole is listed after the body it sits on.
    /// </summary>
    public static Sprite Lock { get; } = Add(new Sprite("lock", [
        new ArcPart(new Vector2(0.5f, 0.58f), 0.19f, 0.09f, 0f, 180f, Color.White),
        new RoundRectPart(new Vector2(0.265f, 0.46f), new Vector2(0.355f, 0.6f), 0f, Color.White),
        new RoundRectPart(new Vector2(0.645f, 0.46f), new Vector2(0.735f, 0.6f), 0f, Color.White),
        new RoundRectPart(new Vector2(0.18f, 0.08f), new Vector2(0.82f, 0.52f), 0.08f, Color.White),
        new CirclePart(new Vector2(0.5f, 0.33f), 0.065f, Dark),
        new RoundRectPart(new Vector2(0.47f, 0.17f), new Vector2(0.53f, 0.32f), 0.02f, Dark),
    ]));

    public static Sprite Tick { get; } = Add(new Sprite("tick", [
        new StrokePart([new(0.16f, 0.5f), new(0.4f, 0.26f), new(0.86f, 0.74f)], 0.15f, false, Color.White),
    ]));

    /// <summary>
    /// Centred a little low because a five-pointed star reaches less far down than up: the top tip
    /// is at 0.97 and the lower tips are near 0.07.
    /// </summary>
    public static Sprite Star { get; } = Add(new Sprite("star", [new PolygonPart(StarPoints(new Vector2(0.5f, 0.47f), 0.5f, 0.22f, 5), Color.White)]));

    /// <summary>
    /// Layers run from the largest to the smallest. The second disc is raised by 0.03, so the
    /// darker rim is 0.06 thick at the bottom and vanishes at the top. Tinting multiplies these
    /// shades, so a white image colour shows the gold unchanged.
    /// </summary>
    public static Sprite Coin { get; } = Add(new Sprite("coin", [
        new CirclePart(new Vector2(0.5f, 0.5f), 0.48f, Color.FromHex("#e08e12")),
        new CirclePart(new Vector2(0.5f, 0.53f), 0.45f, Color.FromHex("#ffc83a")),
        new CirclePart(new Vector2(0.5f, 0.5f), 0.34f, Color.FromHex("#f2a922")),
        new PolygonPart(StarPoints(new Vector2(0.5f, 0.49f), 0.24f, 0.11f, 5), Color.FromHex("#ffe08a")),
    ]));

    public static Sprite Gas { get; } = Add(new Sprite("gas", [
        new PolygonPart([new(0.1f, 0.18f), new(0.52f, 0.5f), new(0.1f, 0.82f)], Color.White),
        new PolygonPart([new(0.48f, 0.18f), new(0.9f, 0.5f), new(0.48f, 0.82f)], Color.White),
    ]));

    public static Sprite Brake { get; } = Add(new Sprite("brake", BrakeDisc()));

    public static Sprite LeanForward { get; } = Add(new Sprite("lean-forward", CurvedArrow(clockwise: true)));

    public static Sprite LeanBack { get; } = Add(new Sprite("lean-back", CurvedArrow(clockwise: false)));

    /// <summary>
    /// The shaft runs up into the head, overlapping from 0.56 to 0.6, but stops at 0.3 to leave a
    /// gap above the ground bar, which ends at 0.18.
    /// </summary>
    public static Sprite Jump { get; } = Add(new Sprite("jump", [
        new PolygonPart([new(0.5f, 0.94f), new(0.84f, 0.56f), new(0.16f, 0.56f)], Color.White),
        new RoundRectPart(new Vector2(0.39f, 0.3f), new Vector2(0.61f, 0.6f), 0.03f, Color.White),
        new RoundRectPart(new Vector2(0.14f, 0.06f), new Vector2(0.86f, 0.18f), 0.06f, Color.White),
    ]));

    /// <summary>
    /// The dark disc and the smaller white one on it leave a lens ring 0.21 - 0.12 = 0.09 wide.
    /// </summary>
    public static Sprite Camera { get; } = Add(new Sprite("camera", [
        new RoundRectPart(new Vector2(0.33f, 0.62f), new Vector2(0.67f, 0.82f), 0.05f, Color.White),
        new RoundRectPart(new Vector2(0.08f, 0.16f), new Vector2(0.92f, 0.72f), 0.11f, Color.White),
        new CirclePart(new Vector2(0.5f, 0.44f), 0.21f, Dark),
        new CirclePart(new Vector2(0.5f, 0.44f), 0.12f, Color.White),
        new CirclePart(new Vector2(0.8f, 0.61f), 0.04f, Dark),
    ]));

    public static Sprite Pause { get; } = Add(new Sprite("pause", [
        new RoundRectPart(new Vector2(0.2f, 0.12f), new Vector2(0.41f, 0.88f), 0.07f, Color.White),
        new RoundRectPart(new Vector2(0.59f, 0.12f), new Vector2(0.8f, 0.88f), 0.07f, Color.White),
    ]));

    public static Sprite Play { get; } = Add(new Sprite("play", [new PolygonPart([new(0.24f, 0.1f), new(0.88f, 0.5f), new(0.24f, 0.9f)], Color.White)]));

    /// <summary>
    /// The hub is a dark disc painted on the gear, not a hole, so the background does not show
    /// through it.
    /// </summary>
    public static Sprite Settings { get; } = Add(new Sprite("settings", [
        new PolygonPart(GearPoints(), Color.White),
        new CirclePart(new Vector2(0.5f, 0.5f), 0.15f, Dark),
    ]));

    /// <summary>
    /// Both waves are centred on 0°, which points right, and open away from the speaker, whose
    /// mouth ends at x 0.48.
    /// </summary>
    public static Sprite Sound { get; } = Add(new Sprite("sound", [
        Speaker(),
        new ArcPart(new Vector2(0.5f, 0.5f), 0.17f, 0.075f, -48f, 48f, Color.White),
        new ArcPart(new Vector2(0.5f, 0.5f), 0.33f, 0.075f, -52f, 52f, Color.White),
    ]));

    /// <summary>
    /// Uses the same speaker as Sound, so swapping the two icons changes only the marks to its
    /// right.
    /// </summary>
    public static Sprite SoundOff { get; } = Add(new Sprite("sound-off", [
        Speaker(),
        new StrokePart([new(0.64f, 0.36f), new(0.9f, 0.64f)], 0.08f, false, Color.White),
        new StrokePart([new(0.64f, 0.64f), new(0.9f, 0.36f)], 0.08f, false, Color.White),
    ]));

    public static Sprite Music { get; } = Add(new Sprite("music", MusicNote()));

    public static Sprite MusicOff { get; } = Add(new Sprite("music-off", [
        .. MusicNote(),
        new StrokePart([new(0.1f, 0.9f), new(0.9f, 0.1f)], 0.08f, false, Color.White),
    ]));

    public static Sprite Close { get; } = Add(new Sprite("close", [
        new StrokePart([new(0.2f, 0.2f), new(0.8f, 0.8f)], 0.16f, false, Color.White),
        new StrokePart([new(0.2f, 0.8f), new(0.8f, 0.2f)], 0.16f, false, Color.White),
    ]));

    /// <summary>
    /// The four arrows share one shape turned counter-clockwise: 0° right, 90° up, 180° left and
    /// 270° down.
    /// </summary>
    public static Sprite ArrowRight { get; } = Add(new Sprite("arrow-right", Arrow(0f)));

    public static Sprite ArrowUp { get; } = Add(new Sprite("arrow-up", Arrow(90f)));

    public static Sprite ArrowLeft { get; } = Add(new Sprite("arrow-left", Arrow(180f)));

    public static Sprite ArrowDown { get; } = Add(new Sprite("arrow-down", Arrow(270f)));

    public static Sprite ChevronLeft { get; } = Add(new Sprite("chevron-left", [
        new StrokePart([new(0.64f, 0.14f), new(0.3f, 0.5f), new(0.64f, 0.86f)], 0.15f, false, Color.White),
    ]));

    public static Sprite ChevronRight { get; } = Add(new Sprite("chevron-right", [
        new StrokePart([new(0.36f, 0.14f), new(0.7f, 0.5f), new(0.36f, 0.86f)], 0.15f, false, Color.White),
    ]));

    public static Sprite Home { get; } = Add(new Sprite("home", [
        new PolygonPart([new(0.5f, 0.92f), new(0.94f, 0.52f), new(0.06f, 0.52f)], Color.White),
        new RoundRectPart(new Vector2(0.2f, 0.08f), new Vector2(0.8f, 0.58f), 0.04f, Color.White),
        new RoundRectPart(new Vector2(0.41f, 0.08f), new Vector2(0.59f, 0.34f), 0.03f, Dark),
    ]));

    /// <summary>
    /// The arc sweeps 260° from -200° to 60°, leaving a 100° gap at the upper left. The head sits
    /// at the 60° end and points counter-clockwise, into that gap.
    /// </summary>
    public static Sprite Restart { get; } = Add(new Sprite("restart", [
        new ArcPart(new Vector2(0.5f, 0.47f), 0.32f, 0.11f, -200f, 60f, Color.White),
        ArrowHead(new Vector2(0.5f, 0.47f), 0.32f, 60f, clockwise: false, 0.15f),
    ]));

    public static Sprite Plus { get; } = Add(new Sprite("plus", [
        new StrokePart([new(0.5f, 0.16f), new(0.5f, 0.84f)], 0.16f, false, Color.White),
        new StrokePart([new(0.16f, 0.5f), new(0.84f, 0.5f)], 0.16f, false, Color.White),
    ]));

    public static Sprite Video { get; } = Add(new Sprite("video", [
        new RoundRectPart(new Vector2(0.06f, 0.18f), new Vector2(0.94f, 0.82f), 0.13f, Color.White),
        new PolygonPart([new(0.4f, 0.32f), new(0.66f, 0.5f), new(0.4f, 0.68f)], Dark),
    ]));

    /// <summary>Every named sprite, frames first.</summary>
    public static IReadOnlyCollection<Sprite> All => ByName.Values;

    /// <summary>The sprite called <paramref name="name"/>; unknown names log and give the rounded frame.</summary>
    public static Sprite Get(string name)
    {
        // A null name throws here, as a dictionary key may not be null; only unknown names reach
        // the fallback.
        if (ByName.TryGetValue(name, out var sprite))
        {
            return sprite;
        }

        // The key includes the name, so one missing sprite does not hold back the message about
        // another.
        Log.RateLimited("sprite:" + name, TimeSpan.FromMinutes(1), LogLevel.Error, $"No sprite named '{name}'; drawing a rounded frame");
        return Rounded;
    }

    private static Sprite Add(Sprite sprite)
    {
        // The indexer replaces an existing entry instead of throwing. Two sprites whose names
        // differ only in case would leave just the later one reachable through Get and All, so
        // names must be unique.
        ByName[sprite.Name] = sprite;
        return sprite;
    }
}
