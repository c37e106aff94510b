/*
 * Lays out one course from a table: each entry of Stations holds a title, a hint and a delegate
 * that puts its piece at a given z. Describe moves the course cursor forward over flat ground and,
 * for each entry in turn, lays a run-up with a checkpoint, calls the delegate and sets a sign
 * beside the track. Nearly all delegates pass a ground height of 0, so a new station must leave
 * the course at height 0 for those after it. Station pieces go to c.Shared; just the closing logs
 * differ between easy, medium and hard.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Game.Props.Sandbox;

namespace ThrottleRidge.Tools.LevelTool.Levels;

/// <summary>
/// The props sandbox's course: one of every kit prop in a row along a flat meadow, each at its own station with a
/// sign and a <see cref="PropStation"/> naming it, checkpoints between them, the finish at the end. Written to
/// "Levels/Props sandbox" by "LevelTool sandbox"; the game's "props-sandbox" scene plays it.
/// </summary>
internal static class PropsSandbox
{
    public const string Path = "Levels/Props sandbox";

    public const string BackgroundPath = "Levels/Backgrounds/Props sandbox Background";

    /// <summary>Metres between stations.</summary>
    private const float Spacing = 34f;

    /// <summary>The stations in riding order: name, what it does, and the piece placed at the station's z.</summary>
    private static readonly (string Title, string Hint, Action<Course, float> Place)[] Stations =
    [
        ("Coins", "ride through them to collect", (c, z) => c.Shared.Coins(z, 0f, 4)),
        ("Breakable fence", "ride into it: it bursts into splinters", (c, z) => c.Shared.Fence(z, 0f)),
        ("Explosive barrel", "bursts in flames at a touch", (c, z) => c.Shared.Barrel(z, 0f)),
        ("Mud", "drags the wheels: keep the throttle open", (c, z) => c.Shared.MudPatch(z - 4f, 0f, 10f)),
        ("Stream", "carries the bike along", (c, z) => c.Shared.Stream(z - 4f, 0f, 10f, torrent: 60f)),
        ("Conveyor belt", "runs the bike forward", (c, z) => c.Shared.Conveyor(z - 5f, 0f, 10f, 4f)),
        ("Spring pad", "throws the bike up and on, once", (c, z) => c.Shared.SpringPad(z, 0f)),
        ("Launch pad", "throws the bike to the red ring", (c, z) => c.Shared.LaunchPad(z - 6f, 0f, z + 14f, 0f, 1.4f)),
        ("Up-draught", "lifts what passes over the vents", (c, z) => c.Shared.Updraught(z - 2f, 0f, 4f, 6f, 14f)),
        ("Steam vent", "puffs every few seconds", (c, z) => c.Shared.SteamVent(z, 0f)),
        ("Bomb", "blows everything near it away", (c, z) => c.Shared.Bomb(z, 0f)),
        ("Land mine", "deadly: jump it from the kicker", (c, z) =>
        {
            // The kicker ends 3 m short of the mine, so the bike has left the ramp before it
            // reaches z.
            c.Shared.KickerEndingAt(z - 3f, 0f, 0.8f, 22f);
            c.Shared.Mine(z, 0f);
        }),
        ("Wrecking ball", "swings across the track: time it", (c, z) => c.Shared.WreckingBall(z, 0f, 6.5f, 4.6f)),
        ("Turnstile", "a turning bar", (c, z) => c.Shared.Turnstile(z, 0f, 0.9f, 1.5f)),
        ("Turning gate", "turns a quarter, then waits", (c, z) => c.Shared.TurningGate(z, 0f, 1.2f)),
        ("Sliding platform", "a deck sliding to and fro", (c, z) => c.Shared.SlidingPlatform(z - 6f, 0.05f, 4f, toZ: z + 2f)),
        ("Carrying platform", "rides you along as its passenger", (c, z) => c.Shared.SlidingPlatform(z - 6f, 0.05f, 5f, toZ: z + 4f, carries: true)),
        ("Falling deck", "falls soon after you touch it", (c, z) => c.Shared.FallingDeck(z - 3f, 0.05f, 6f)),
        ("Drop block", "drops onto the track as you come", (c, z) => c.Shared.DropBlock(z, 0f, 0.6f)),
        ("Swing-in ramp", "swings into place as you come", (c, z) => c.Shared.SwingInRamp(z, 0f, 3f, 0.5f)),
        ("Rolling logs", "roll across when you arrive", (c, z) => c.Shared.RollingLogs(z, 0f, 3)),
        ("Goods lift", "a wheel on the deck lifts you", (c, z) => c.Shared.Lift(z - 2f, 0f, 6f, 1.5f)),
        ("Wind", "pushes against the rider", (c, z) => c.Shared.Wind(z - 4f, 0f, 8f, 4f, -6f)),
        ("Water", "floats what falls in; the rider drowns: jump it", (c, z) =>
        {
            // Placed before the pit is cut, while z and c.Y still describe the near edge, so the
            // kicker ends right where the hole begins.
            c.Shared.KickerEndingAt(z, c.Y, 1f, 22f);
            var (from, to) = c.Pit(6f, 0f);
            // The pool takes its start and length from the edges Pit returned, so it spans the
            // hole exactly, set 1 m below the riding height.
            c.Shared.Pool(from, c.Y - 1f, to - from, 2f);
        }),
        ("Confetti", "every pass throws confetti", (c, z) => c.Shared.Confetti(z, 0f)),
        ("Chaser lights", "lamps that run the way to go", (c, z) => c.Shared.ChaserLights(z - 6f, 0f)),
        ("Waving flag", "starts waving as you ride past", (c, z) => c.Shared.WavingFlag(z, 0f)),
        ("Boom gate", "lifts as you come", (c, z) => c.Shared.BoomGate(z, 0f)),
        ("Pop-up boards", "jump up as you come", (c, z) => c.Shared.PopUpBoards(z, 0f)),
        ("Beacon", "sweeps a turn, rests, and again", (c, z) => c.Shared.Beacon(z, 0f)),
        ("Swinging lanterns", "swing out of step over the track", (c, z) => c.Shared.SwingingLanterns(z - 3f, 0f)),
        ("Treasure chest", "opens and sparkles as you come", (c, z) => c.Shared.TreasureChest(z, 0f)),
        ("Loose crates", "asleep until knocked, gone soon after: ride through", (c, z) => c.Shared.CratePile(z, 0f)),
    ];

    /// <summary>
    /// Builds a new list on every read, in riding order.
    /// </summary>
    public static IReadOnlyList<string> Titles => [.. Stations.Select(s => s.Title)];

    /// <summary>The whole row on flat ground (the water fills a pit of its own), with a checkpoint before every station.</summary>
    public static void Describe(Course c)
    {
        c.Start();
        c.Flat(20f);
        foreach (var (title, hint, place) in Stations)
        {
            // The two flats add up to Spacing: 20 m, the checkpoint, then 14 m to the station. A
            // piece may therefore start up to 14 m before z and reach 20 m past it; the launch
            // pad's ring at z + 14 stays 6 m short of the next checkpoint.
            c.Flat(Spacing - 14f);
            c.Checkpoint();
            c.Flat(14f);
            place(c, c.Z);

            // Reads c.Z again after the piece is placed. It is normally unchanged, which puts the
            // sign 6 m past the checkpoint; a station that lengthens the course, as the water's
            // pit does, shifts its sign along too.
            Sign(c, c.Z - 8f, title, hint);
        }

        c.Flat(Spacing);
        c.Finish();
        // Needs FinishZ, so it follows Finish; the logs lie 20 m before the line and grow with the
        // difficulty.
        c.Easy.Log(c.FinishZ - 20f, 0f, 0.1f);
        c.Medium.Log(c.FinishZ - 20f, 0f, 0.15f);
        c.Hard.Log(c.FinishZ - 20f, 0f, 0.2f);
    }

    private static void Sign(Course c, float z, string title, string hint)
    {
        // Stands 2.8 m to the side of the riding plane, at ground height, so the shapes below are
        // measured from its foot.
        var board = PieceSet.Child(c.Root, "Station " + title, new Vector3(-2.8f, c.GroundAt(z), z));
        var station = board.AddComponent<PropStation>();
        station.title = title;
        station.hint = hint;
        var looks = board.AddComponent<LevelLooks>();
        looks.shapes.Add(new LevelShape { kind = LevelShapeKind.Box, position = new Vector3(0f, 1f, 0f), size = new Vector3(0.12f, 2f, 0.12f), colour = c.Palette.Bark });
        looks.shapes.Add(new LevelShape { kind = LevelShapeKind.Box, position = new Vector3(0f, 2.2f, 0f), size = new Vector3(0.08f, 0.8f, 1.8f), colour = Color.FromHex(0x2F6FB0) });
        // The pale face starts at x = 0.04, just where the blue board ends, and stands 2 cm proud
        // on the side towards the track, leaving a 10 cm blue border all round.
        looks.shapes.Add(new LevelShape { kind = LevelShapeKind.Box, position = new Vector3(0.05f, 2.2f, 0f), size = new Vector3(0.02f, 0.6f, 1.6f), colour = Color.FromHex(0xF2F2F2) });
    }
}
