using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Levels;

/// <summary>What fills a pit between two runs of ground, and so what the fall means.</summary>
internal enum PitFill
{
    /// <summary>Glowing molten rock a few metres down.</summary>
    Lava,

    /// <summary>Harbour water between quays, piles at both edges.</summary>
    Sea,

    /// <summary>A street far below the roofs, the buildings' walls either side.</summary>
    Street,

    /// <summary>Nothing but the clouds far below.</summary>
    Sky,
}

internal sealed partial class Course
{
    /// <summary>Bright and dark lava, drawn unlit so it glows through the smoke.</summary>
    public static readonly Color LavaGlow = Color.FromHex(0xFF6A1A);
    public static readonly Color LavaCore = Color.FromHex(0xFFC040);

    /// <summary>
    /// A pit <paramref name="width"/> long whose far side is <paramref name="drop"/> lower, filled with
    /// <paramref name="fill"/>; a kill volume at its bottom catches a fall. Returns the pit's span.
    /// </summary>
    public (float From, float To) Hazard(PitFill fill, float width, float drop, float? depth = null)
    {
        EndRun();
        var from = Z;
        var to = Z + width;
        var deep = depth ?? fill switch
        {
            PitFill.Street => 14f,
            PitFill.Sky => 22f,
            _ => 4f,
        };
        var lip = MathF.Min(Y, Y - drop);
        var bottom = lip - deep;
        Pits.Add((from, to));
        var middle = (from + to) / 2f;
        var span = width + 0.4f;
        switch (fill)
        {
            case PitFill.Lava:
                Shared.Block(new Vector3(0f, bottom - 0.5f, middle), new Vector3(TrackWidth, 1f, width + 0.2f), Palette.Shade(Palette.Earth, 0.6f));
                Shared.Glow(LevelShapeKind.Box, new Vector3(-8f, bottom + 0.9f, middle), Vector3.Zero, new Vector3(30f, 0.12f, span), LavaGlow);
                for (var z = from + 1f; z < to - 0.5f; z += 2.2f + (random.NextSingle() * 1.5f))
                {
                    Shared.Glow(LevelShapeKind.Box, new Vector3(-1f - (random.NextSingle() * 12f), bottom + 0.97f, z), new Vector3(0f, random.NextSingle() * 180f, 0f), new Vector3(0.5f + random.NextSingle(), 0.04f, 0.2f), LavaCore);
                    Shared.Look(LevelShapeKind.Rock, new Vector3(-2f - (random.NextSingle() * 14f), bottom + 0.95f, z + 0.8f), Vector3.Zero, new Vector3(0.9f, 0.1f, 0.7f), Palette.Shade(Palette.Earth, 0.5f));
                }

                break;
            case PitFill.Sea:
                Shared.Block(new Vector3(0f, bottom - 0.5f, middle), new Vector3(TrackWidth, 1f, width + 0.2f), Palette.Shade(Palette.Earth, 0.4f));
                Shared.Look(LevelShapeKind.Box, new Vector3(-8f, bottom + 0.9f, middle), Vector3.Zero, new Vector3(30f, 0.1f, span), Palette.Water);
                Shared.Look(LevelShapeKind.Box, new Vector3(-8f, bottom + 0.3f, middle), Vector3.Zero, new Vector3(30f, 1.2f, width + 0.3f), Palette.Shade(Palette.Water, 0.5f));
                foreach (var edge in (ReadOnlySpan<float>)[from + 0.3f, to - 0.3f])
                {
                    for (var x = -6f; x <= 3f; x += 3f)
                    {
                        Shared.Look(LevelShapeKind.Cylinder, new Vector3(x, (lip + bottom) / 2f, edge), Vector3.Zero, new Vector3(0.45f, lip - bottom, 0f), Palette.Bark);
                    }
                }

                break;
            case PitFill.Street:
                Shared.Block(new Vector3(0f, bottom - 0.5f, middle), new Vector3(TrackWidth, 1f, width + 0.2f), Color.FromHex(0x2A2C33));
                Shared.Look(LevelShapeKind.Box, new Vector3(-8f, bottom + 0.05f, middle), Vector3.Zero, new Vector3(30f, 0.1f, span), Color.FromHex(0x2A2C33));
                Shared.Glow(LevelShapeKind.Box, new Vector3(-4f, bottom + 0.12f, middle), Vector3.Zero, new Vector3(0.2f, 0.02f, width * 0.6f), Color.FromHex(0xE8D36A));
                for (var z = from + 1.5f; z < to - 1f; z += 4f)
                {
                    Shared.Look(LevelShapeKind.Box, new Vector3(-9f + (random.NextSingle() * 2f), bottom + 0.7f, z), Vector3.Zero, new Vector3(1.8f, 1.3f, 3.6f), Palette.Containers[random.Next(Palette.Containers.Length)]);
                    Shared.Glow(LevelShapeKind.Box, new Vector3(-8.1f, bottom + 0.8f, z + 1.82f), Vector3.Zero, new Vector3(1.4f, 0.2f, 0.05f), Color.FromHex(0xFFF2C0));
                }

                foreach (var (edge, face) in (ReadOnlySpan<(float, float)>)[(from - 0.1f, 1f), (to + 0.1f, -1f)])
                {
                    var wallTop = edge < middle ? Y : Y - drop;
                    Shared.Look(LevelShapeKind.Box, new Vector3(-9f, (wallTop + bottom) / 2f, edge - (face * 0.1f)), Vector3.Zero, new Vector3(28f, wallTop - bottom, 0.2f), Palette.Shade(Palette.Earth, 0.8f));
                    for (var y = bottom + 2f; y < wallTop - 1f; y += 3f)
                    {
                        for (var x = -20f; x < 4f; x += 3f)
                        {
                            if (random.NextSingle() < 0.45f)
                            {
                                Shared.Glow(LevelShapeKind.Box, new Vector3(x, y, edge + (face * 0.02f)), Vector3.Zero, new Vector3(1.2f, 1.3f, 0.02f), Color.FromHex(0xF6D98A));
                            }
                        }
                    }
                }

                break;
            case PitFill.Sky:
                for (var z = from; z < to; z += 5f)
                {
                    var puff = 3f + (random.NextSingle() * 3f);
                    Shared.Glow(LevelShapeKind.Sphere, new Vector3(-4f - (random.NextSingle() * 10f), bottom - 2f + (random.NextSingle() * 3f), z + 2f), Vector3.Zero, new Vector3(puff * 1.6f, puff * 0.6f, puff), Palette.Cloud);
                }

                break;
        }

        var killHeight = fill == PitFill.Sky ? 8f : 1.6f;
        Shared.Volume<MotoXKillTrigger>("KillVolume", new Vector3(0f, bottom + (killHeight / 2f), middle), new Vector3(TrackWidth, killHeight, width));
        Z = to;
        Y -= drop;
        run.Add(new Vector2(Z, Y));
        return (from, to);
    }

    /// <summary>
    /// A <see cref="Hazard"/> pit with the variants' ways over it: easy a deck all the way, medium a deck over the
    /// first part to ride off (none when <paramref name="mediumDeck"/> is 0), hard a kicker at the edge to jump it
    /// whole. The decks are the world's: basalt slabs over lava, timber over the sea, steel girders between roofs,
    /// rope bridges in the sky. A wide camera shows the flight.
    /// </summary>
    public (float From, float To) Crossing(PitFill fill, float width, float drop, float kickerHeight, float kickerDegrees, float mediumDeck = 0.45f)
    {
        var lip = Y;
        var (from, to) = Hazard(fill, width, drop);
        var foot = MathF.Min(lip, Y) - (fill == PitFill.Street ? 14f : 4f);
        Deck(Easy, fill, from - 0.3f, lip, to + 0.3f, lip - drop, foot);
        if (mediumDeck > 0f)
        {
            Deck(Medium, fill, from - 0.3f, lip, from + (width * mediumDeck), lip, foot);
        }
        else
        {
            Medium.KickerEndingAt(from, lip, kickerHeight * 0.8f, kickerDegrees);
        }

        Hard.KickerEndingAt(from, lip, kickerHeight, kickerDegrees);
        WideCamera(from - 12f, to + 12f);
        return (from, to);
    }

    /// <summary>A deck of the world's kind from (fromZ, fromY) to (toZ, toY).</summary>
    public static void Deck(PieceSet set, PitFill fill, float fromZ, float fromY, float toZ, float toY, float footY)
    {
        switch (fill)
        {
            case PitFill.Lava:
                set.Slab(fromZ, fromY, toZ, toY, footY);
                break;
            case PitFill.Street:
                set.Girder(fromZ, fromY, toZ, toY);
                break;
            case PitFill.Sky:
                set.RopeBridge(fromZ, fromY, toZ, toY, MathF.Min(0.6f, (toZ - fromZ) * 0.04f));
                break;
            default:
                set.Bridge(fromZ, fromY, toZ, toY, footY);
                break;
        }
    }
}
