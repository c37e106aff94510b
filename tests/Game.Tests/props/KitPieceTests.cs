/*
 * Runs finished level pieces end to end, to show that their triggers, animations and looks still
 * work together once copied into a live scene. Build produces the copy, Part finds a named piece
 * of it, and Rider sends the ball that sets things off. Tests usually record a resting pose first,
 * then run the rig and compare. Motion that repeats or is brief is sampled step by step, since a
 * single reading could land on a moment that looks like rest.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Game.Props;
using ThrottleRidge.Game.Props.Forces;
using ThrottleRidge.Tools.LevelTool.Levels;

namespace ThrottleRidge.Game.Tests.Props;

/// <summary>
/// The level kit's pieces as a level has them: built asleep by the kit, copied into the live scene, and passed by a
/// ball running along the course at 10 m/s.
/// </summary>
public sealed class KitPieceTests : IDisposable
{
    /// <summary>
    /// The rider starts at z = 0 and covers 10 m each second, so it draws level with a piece after
    /// about 2 s. Times in the tests below follow from this.
    /// </summary>
    private const float PieceZ = 20f;

    private readonly PropRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Pieces put together in the dormant scene stay asleep, and only the instantiated copy is
    /// live. References to what the kit built would point at the sleeping version, so tests must
    /// look parts up in the returned object.
    /// </summary>
    private static GameObject Build(Action<PieceSet> place)
    {
        var root = new GameObject("Level", Scene.CreateDormant("Kit"));
        place(new PieceSet(root, Palette.Meadow));
        return EngineObject.Instantiate(root);
    }

    /// <summary>
    /// The ball is not given gravity, so it keeps its height of 1 m and its speed without needing
    /// any ground.
    /// </summary>
    private static Rigidbody Rider()
    {
        var ball = PropRig.Ball(new Vector3(0f, 1f, 0f), radius: 0.3f, name: "Rider");
        ball.Velocity = new Vector3(0f, 0f, 10f);
        return ball;
    }

    /// <summary>
    /// Passing true includes inactive objects, which is needed for parts that start hidden, such as
    /// the chest's sparkle. First throws if no part has the name.
    /// </summary>
    private static Transform Part(GameObject level, string name) =>
        level.GetComponentsInChildren<Transform>(true).First(t => t.Name == name);

    public static TheoryData<string, string, float> TriggeredPieces() => new()
    {
        // piece, the part that moves, how far it has come (degrees about its z axis, or metres up) once passed
        { "boom gate", "Boom", 80f },
        { "treasure chest", "Lid", 105f },
        { "pop-up boards", "PopUpBoards", 1.9f },
    };

    [Theory]
    [MemberData(nameof(TriggeredPieces))]
    public void TriggeredPiece_StaysStillUntilPassed_ThenMovesIntoPlace(string piece, string part, float expected)
    {
        // The cast gives the switch arms a common type. The result is dropped, because the test
        // works on the copy that Build returns.
        var level = Build(set => _ = piece switch
        {
            "boom gate" => (object)set.BoomGate(PieceZ, 0f),
            "treasure chest" => set.TreasureChest(PieceZ, 0f),
            _ => set.PopUpBoards(PieceZ, 0f),
        });
        var moved = Part(level, part);
        // A local function, so each call reads the live transform: height for the boards, the
        // angle about z for the hinged parts. Results are compared as a difference from rest,
        // whatever the starting pose.
        float Measure() => part == "PopUpBoards" ? moved.Position.Y : moved.LocalEulerAngles.Z;
        var rest = Measure();

        // Nothing is near the piece yet, so movement in this half second would mean that it starts
        // by itself.
        rig.Run(0.5f);
        Assert.Equal(rest, Measure(), 0.01f);
        Rider();
        rig.Run(3f);

        Assert.Equal(expected, Measure() - rest, 0.1f);
    }

    [Theory]
    [InlineData("bomb")]
    [InlineData("mine")]
    public void DeadlyPiece_BeforeAnythingTouchesIt_PulsesItsOwnRedLight(string piece)
    {
        var level = Build(set => _ = piece == "bomb" ? (object)set.Bomb(PieceZ, 0f) : set.Mine(PieceZ, 0f));
        var light = Part(level, "Warning Light").GameObject.GetComponent<MeshRenderer>()!;
        var reds = new List<float>();

        for (var i = 0; i < 60; i++)
        {
            // Sixty steps of 0.02 s make 1.2 s, in which the light has to be seen both bright and
            // dark.
            rig.Run(PropRig.Step);
            reds.Add(light.SharedMaterial!.EmissionColor.R);
        }

        Assert.True(reds.Max() > 0.8f && reds.Min() < 0.2f, $"the light glows between {reds.Min():0.00} and {reds.Max():0.00}");
        // If another renderer shared this material, it would pulse along with the light.
        Assert.All(level.GetComponentsInChildren<MeshRenderer>().Where(r => r != light), r => Assert.NotSame(light.SharedMaterial, r.SharedMaterial));
    }

    [Fact]
    public void Coin_ItsSpinningFace_IsDrawnBetweenPhysicsSteps()
    {
        rig.Host.AddSystem(new RenderSystem(new NullRenderBackend()));
        var level = Build(set => set.Coins(PieceZ, 0f, 1));
        var face = Part(level, "Coin Face");
        rig.Run(0.1f);
        // Taken one step before the end, this is the pose that the interpolation has to report as
        // the previous one.
        var before = face.Rotation;
        rig.Run(PropRig.Step);

        var pose = face.GameObject.GetComponent<MeshRenderer>()!.GameObject.GetComponentInParent<IInterpolatedPose>();
        Assert.NotNull(pose);
        Assert.True(pose.TryGetPreviousPose(out _, out var previous));
        // The dot product of two unit rotations is the cosine of half the angle between them.
        // Above 0.99999 they differ by about half a degree at most, and below 0.9999 by at least
        // 1.6 degrees.
        Assert.True(Quaternion.Dot(previous, before) > 0.99999f, "the face is drawn from a pose other than its last step's");
        Assert.True(Quaternion.Dot(face.Rotation, before) < 0.9999f, "the face did not turn");
    }

    [Fact]
    public void SpringPad_Fired_PopsItsLooksUpAndBack_WithItsSound()
    {
        var level = Build(set => set.SpringPad(PieceZ, 0f));
        var pad = level.GetComponentInChildren<Spring>()!.GameObject;
        rig.Run(0.1f);
        var plate = Part(level, SpringPop.PlateName);
        // The pad's own renderers are off and the plate carries the visible ones, so the pop is
        // measured on the plate.
        Assert.All(pad.GetComponents<MeshRenderer>(), r => Assert.False(r.Enabled));
        Assert.NotEmpty(plate.GameObject.GetComponents<MeshRenderer>());
        var rest = plate.LocalPosition.Y;
        var highest = rest;
        // Starting 1 m short of the pad at 5 m/s, the wheel reaches its centre in 0.2 s, well
        // inside the half second sampled below.
        var ball = PropRig.Ball(pad.Transform.Position + new Vector3(0f, 0f, -1f), layer: PropLayers.BikePart, name: "Wheel", parent: new GameObject("Bike").Transform);
        ball.Velocity = new Vector3(0f, 0f, 5f);
        var sounded = false;

        for (var i = 0; i < 25; i++)
        {
            rig.Run(PropRig.Step);
            // The plate goes up and comes back, so its peak has to be caught on the way. The sound
            // is gathered in the same manner, since a short one may be over by the last step.
            highest = MathF.Max(highest, plate.LocalPosition.Y);
            sounded |= PropRig.Sounds(SoundNames.Spring) > 0;
        }

        Assert.InRange(highest - rest, 0.8f * SpringPop.Height, 1.2f * SpringPop.Height);
        Assert.True(sounded, "the spring made no sound");
        rig.Run(0.5f);
        Assert.Equal(rest, plate.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void TreasureChest_SparklesWhileItsLidStandsOpen_ThenGoesQuiet()
    {
        var level = Build(set => set.TreasureChest(PieceZ, 0f));
        var sparkle = Part(level, "Chest Sparkle").GameObject;
        Rider();

        // The rider is at z = 14 now and at 18 by the next check, so the chest opens before it is
        // level. The last check, 5.8 s in, finds the sparkle off again.
        rig.Run(1.4f);
        Assert.False(sparkle.ActiveSelf);
        rig.Run(0.4f);
        Assert.True(sparkle.ActiveSelf);
        rig.Run(4f);

        Assert.False(sparkle.ActiveSelf);
    }

    [Fact]
    public void SwingingLanterns_HeldBackAtFirst_ThenSwingOutOfStep()
    {
        var level = Build(set => set.SwingingLanterns(PieceZ, 0f, count: 3, stagger: 0.4f));
        var lanterns = level.GetComponentsInChildren<Transform>().Where(t => t.Name == "Lantern").ToArray();
        var rest = lanterns.Select(l => l.LocalRotation).ToArray();

        // The start is checked early because, with a stagger of 0.4 s, the third lantern begins
        // 0.8 s after the first. By 1.6 s all three have to be at least 5 degrees from rest.
        rig.Run(0.1f);
        Assert.All(lanterns, (l, i) => Assert.True(Quaternion.Dot(l.LocalRotation, rest[i]) > 0.9999f, $"lantern {i} swung before its start"));
        rig.Run(1.5f);

        Assert.All(lanterns, (l, i) => Assert.True(Quaternion.Dot(l.LocalRotation, rest[i]) < 0.999f, $"lantern {i} does not swing"));
        var first = lanterns[0].LocalEulerAngles.X;
        var last = lanterns[^1].LocalEulerAngles.X;
        Assert.True(MathF.Abs(first - last) > 5f, $"lanterns swing in step ({first:0.0}° and {last:0.0}°)");
    }

    [Fact]
    public void WavingFlag_HangsStillUntilSomethingPasses_ThenKeepsWaving()
    {
        var level = Build(set => set.WavingFlag(PieceZ, 0f));
        var flag = Part(level, "Flag");
        var still = flag.LocalRotation;
        rig.Run(1f);
        Assert.True(Quaternion.Dot(flag.LocalRotation, still) > 0.9999f);

        Rider();
        rig.Run(2.5f);
        // The rider is past the flag by now, near z = 25. One reading could catch the cloth
        // crossing its rest angle, so the spread of five is used.
        var seen = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            rig.Run(0.2f);
            seen.Add(flag.LocalEulerAngles.Y);
        }

        Assert.True(seen.Max() - seen.Min() > 10f, $"the flag is still: {string.Join(", ", seen.Select(a => a.ToString("0.0")))}");
    }

    [Fact]
    public void ChaserLights_PulseOneAfterAnother_AlongTheCourse()
    {
        var level = Build(set => set.ChaserLights(PieceZ, 0f, count: 6, stagger: 0.15f));
        // Keeps the lamps on one side of the course only, ordered along it, so that neighbouring
        // indexes are neighbours in the chase.
        var lamps = level.GetComponentsInChildren<Transform>().Where(t => t.Name == "Lamp" && t.Position.X < 0f).OrderBy(t => t.Position.Z).ToArray();
        var biggest = new int[lamps.Length];

        // Sample a whole pulse: each lamp is at its largest a stagger later than the lamp before it.
        for (var step = 0; step < 100; step++)
        {
            rig.Run(PropRig.Step);
            for (var i = 0; i < lamps.Length; i++)
            {
                // Skips the first second, while the later lamps are still waiting to start, and
                // keeps each lamp's first peak. Zero can mean "not seen", because only steps from
                // 50 on are stored.
                if (step >= 50 && lamps[i].LocalScale.X > 1.9f && biggest[i] == 0)
                {
                    biggest[i] = step;
                }
            }
        }

        Assert.All(biggest, b => Assert.NotEqual(0, b));
        // Peaks are compared modulo 45 steps, since a lamp's first recorded peak may belong to the
        // next round: steps 90 and 53 give -37, which becomes 8. A stagger of 0.15 s is 7.5 steps,
        // hence the range from 6 to 9.
        var gaps = biggest.Zip(biggest.Skip(1), (a, b) => (((b - a) % 45) + 45) % 45).ToArray();
        Assert.All(gaps, g => Assert.InRange(g, 6, 9));
    }

    [Fact]
    public void CratePile_SleepsUntilKnocked_AndAKnockedCrateGoesThreeSecondsLater()
    {
        PropRig.Solid(new Vector3(0f, -0.5f, PieceZ), new Vector3(10f, 1f, 60f));
        var level = Build(set => set.CratePile(PieceZ, 0f));
        var crates = level.GetComponentsInChildren<Rigidbody>();
        rig.Run(1f);
        Assert.All(crates, c => Assert.True(c.IsSleeping, $"{c.Name} at x {c.Position.X:0.0} is awake before anything touched it"));
        Assert.All(crates, c => Assert.Equal(0.3f, c.Position.Y, 0.05f));

        // Picks crates near opposite ends of the pile, at x = 1.3 and -1.3, so that the knock on
        // one leaves the other alone.
        var knocked = crates.OrderBy(c => MathF.Abs(c.Position.X - 1.3f)).First();
        var untouched = crates.OrderBy(c => MathF.Abs(c.Position.X + 1.3f)).First();
        var ball = PropRig.Ball(knocked.Position - new Vector3(0f, 0f, 2f), mass: 40f, radius: 0.3f);
        ball.Velocity = new Vector3(0f, 0f, 6f);
        // The ball closes its 2 m in about a quarter of a second, so a three second countdown ends
        // near 3.2 s, between the checks at 2.5 and 3.5 s.
        rig.Run(2.5f);
        Assert.True(knocked.IsAlive() && knocked.Position.Z > PieceZ + 0.3f, "the crate was not knocked on");
        rig.Run(1f);

        Assert.False(knocked.IsAlive());
        // This crate has rested on the ground for 4.5 s and is still there, so lying on the floor
        // does not start the countdown.
        Assert.True(untouched.IsAlive() && untouched.IsSleeping);
    }
}
