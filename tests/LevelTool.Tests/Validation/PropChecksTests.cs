/*
 * Checks the validator's rules for props by building one crowded level that must pass and then
 * spoiling it in one way per case. EveryProp lays the course and the props, and Faults builds it,
 * writes the level and background to a temporary folder and returns what ValidateCommand finds
 * there. A case spoils the level either by placing an extra prop during the build or by editing
 * the finished object tree before it is saved. Because the unspoilt level has no faults, whatever
 * a broken case reports comes from its own change.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Game.Props.Effects;
using ThrottleRidge.Game.Props.Explosives;
using ThrottleRidge.Game.Props.Launch;
using ThrottleRidge.Tools.LevelTool;
using ThrottleRidge.Tools.LevelTool.Levels;

namespace ThrottleRidge.LevelTool.Tests.Validation;

/// <summary>The validator's prop checks, on a short level holding one of every kit prop.</summary>
public sealed class PropChecksTests : IDisposable
{
    private readonly string content = Directory.CreateTempSubdirectory("prop-checks-").FullName;

    public void Dispose() => Directory.Delete(content, true);

    /// <summary>Start at z 0, a checkpoint at z 120, the finish at z 240; every kit prop placed fairly between.</summary>
    private static void EveryProp(Course c, Action<Course>? extra)
    {
        // The ground comes first and the props after it at absolute z positions, so moving a
        // stretch of the course does not move the props on it.
        c.Start();
        c.Flat(120f);
        c.Checkpoint();
        c.Flat(120f);
        c.Finish();
        // Props near the start and the checkpoint keep their distance from where the bike stands;
        // a new one placed too close would make the sound level fail.
        c.Shared.Coins(14f, 0f, 3);
        c.Shared.Bomb(20f, 0f);
        c.Shared.Barrel(24f, 0f, x: 2.5f);
        c.Shared.Fence(28f, 0f);
        c.Shared.Mine(32f, 0f);
        c.Shared.MudPatch(36f, 0f, 4f);
        c.Shared.Stream(42f, 0f, 6f);
        c.Shared.Updraught(50f, 0f, 3f, 5f, 12f);
        c.Shared.Wind(54f, 0f, 3f, 3f, 6f);
        c.Shared.Conveyor(60f, 0f, 6f, 3f);
        c.Shared.SpringPad(68f, 0f);
        c.Shared.LaunchPad(72f, 0f, 90f, 0f);
        c.Shared.Confetti(94f, 0f);
        c.Shared.SteamVent(98f, 0f);
        c.Shared.Pool(102f, -1f, 3f);
        // Each mode has its own obstacle at the same z, since a ride uses one variant. They must
        // stay different, as the validator also faults variants with the same obstacles.
        c.Easy.SlidingPlatform(135f, 0f, 4f, toZ: 140f);
        c.Medium.WreckingBall(135f, 0f, 6f, 4.5f);
        c.Hard.Turnstile(135f, 0f, 1f);
        c.Shared.TurningGate(150f, 0f, 1.5f);
        c.Shared.FallingDeck(160f, 0f, 4f);
        c.Shared.Lift(170f, 0f, 5f, 2f);
        c.Shared.DropBlock(185f, 0f, 1f);
        c.Shared.SwingInRamp(200f, 0f, 3f, 0.5f);
        c.Shared.RollingLogs(215f, 0f, 3);
        c.Shared.SlidingPlatform(225f, 0f, 4f, toZ: 230f, carries: true);
        // These props fill gaps between earlier ones, so the list is no longer in z order; look
        // through all of it before choosing a free position.
        c.Shared.ChaserLights(106f, 0f, count: 3);
        c.Shared.WavingFlag(110f, 0f);
        c.Shared.BoomGate(114f, 0f);
        c.Shared.PopUpBoards(116f, 0f);
        c.Shared.Beacon(118f, 0f);
        c.Shared.SwingingLanterns(190f, 0f, count: 2);
        c.Shared.TreasureChest(208f, 0f);
        c.Shared.CratePile(233f, 0f);
        // Runs last, on top of the complete level, so an extra prop is the one difference from the
        // level that passes.
        extra?.Invoke(c);
    }

    private List<string> Faults(Action<Course>? extra = null, Action<GameObject>? change = null)
    {
        // The inner block disposes the building host before Check runs, so the validator works
        // from the saved files alone.
        using (var host = new HeadlessHost())
        {
            // Level 2 is used because level 1 is the tutorial level and would also need its
            // tutorial points.
            var built = LevelCatalog.Build(2, c => EveryProp(c, extra), change);
            var level = BuildCommand.LevelFile(content, 2);
            var background = BuildCommand.ResourceFile(content, built.BackgroundPath);
            Directory.CreateDirectory(Path.GetDirectoryName(level)!);
            Directory.CreateDirectory(Path.GetDirectoryName(background)!);
            File.WriteAllText(level, built.LevelText);
            File.WriteAllText(background, built.BackgroundText);
        }

        return ValidateCommand.Check(content, ValidateCommand.LevelFiles(content, []));
    }

    [Fact]
    public void EveryKitProp_WithItsDefaults_PassesTheChecks() => Assert.Empty(Faults());

    /// <summary>
    /// Expected texts are beginnings only, and some stop inside a bracket. The z in a message need
    /// not be the placing value: the mine put at 126 is reported at 125.4.
    /// </summary>
    [Theory]
    [InlineData("pad without target", "Level 2.json: launch pad 'PropulsionPad' has no target")]
    [InlineData("pad without flight time", "Level 2.json: launch pad 'PropulsionPad' has a flight time (reachTime) of 0: it must be above 0")]
    [InlineData("solid bomb", "Level 2.json: 'Bomb' has a Bomb but no trigger volume")]
    [InlineData("water ahead of the start", "Level 2.json: the spawn point at z 0.0: the Water 'Water' (z 4.0")]
    [InlineData("mine after the checkpoint", "Level 2.json: checkpoint 'CheckPoint 1' at z 120.0: the LandMine 'LandMine' (z 125.4")]
    [InlineData("platform through the start", "Level 2.json: the spawn point at z 0.0: the moving prop 'SlidingPlatform' sweeps through where the bike stands")]
    [InlineData("solid on a tween", "Level 2.json: 'PopUpBoards': its TweenAnimation moves solid colliders on frame time")]
    [InlineData("solid on an animation", "Level 2.json: 'BoomGate': its LegacyAnimation moves solid colliders on frame time")]
    [InlineData("wrecking ball over the checkpoint", "Level 2.json: checkpoint 'CheckPoint 1' at z 120.0: the moving prop 'WreckingBall' sweeps through where the bike stands")]
    public void BrokenProp_IsNamedOnOneLine(string fault, string expected)
    {
        // A case is handled by this switch or by the next one, and the other gives null. A name
        // known to neither leaves the level sound, so the assertion fails for want of a fault.
        Action<Course>? extra = fault switch
        {
            "water ahead of the start" => c => c.Shared.Pool(4f, 0f, 4f),
            "mine after the checkpoint" => c => c.Hard.Mine(126f, 0f),
            "platform through the start" => c => c.Shared.SlidingPlatform(-12f, 0f, 4f, toZ: 1f),
            "wrecking ball over the checkpoint" => c => c.Shared.WreckingBall(121f, 0f, 6f, 4.5f),
            _ => null,
        };
        // These edits reach states that are set on the built objects: cleared fields, a collider
        // that is no longer a trigger, or a solid collider added to something an animation moves.
        Action<GameObject>? change = fault switch
        {
            "pad without target" => root => Find<PropulsionPad>(root).target = null,
            "pad without flight time" => root => Find<PropulsionPad>(root).reachTime = 0f,
            "solid bomb" => root => Find<Bomb>(root).GetComponent<Collider>()!.IsTrigger = false,
            "solid on a tween" => root => Find<EnableTweenAnimation>(root).anim!.GameObject.AddComponent<BoxCollider>(),
            "solid on an animation" => root => Find<PlayAnimation>(root).objectToAnimate!.Transform.Find("Boom")!.GameObject.AddComponent<BoxCollider>(),
            _ => null,
        };

        var faults = Faults(extra, change);

        // Other faults may appear beside the expected one. The joined list is the failure message,
        // so a changed wording can be read straight from the test output.
        Assert.True(faults.Any(f => f.StartsWith(expected, StringComparison.Ordinal) && !f.Contains('\n')), string.Join(" | ", faults));
    }

    /// <summary>
    /// Returns the first match in the tree, so the edits above depend on which prop of a type comes
    /// first.
    /// </summary>
    private static T Find<T>(GameObject root)
        where T : Component => root.GetComponentsInChildren<T>(true)[0];
}
