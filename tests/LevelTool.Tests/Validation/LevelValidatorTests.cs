/*
 * Runs the level validator on the stored levels and on small levels built here, some with one
 * deliberate fault. WriteFixture builds a course from Describe, lets an edit from Break damage the
 * object tree, and writes the level and its background into a temporary content folder. The test
 * then reads that folder back through ValidateCommand, so building, saving, loading and checking
 * are all exercised. Check gives the list of faults and Run the exit code: 0 for a sound level, 1
 * for faults, 2 for bad arguments or no levels.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Tools.LevelTool;
using ThrottleRidge.Tools.LevelTool.Levels;

namespace ThrottleRidge.LevelTool.Tests.Validation;

/// <summary>The validator passes the committed levels and names each fault of a broken one on one line.</summary>
public sealed class LevelValidatorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case starts with an empty content
    /// root and sees no other case's levels.
    /// </summary>
    private readonly string content = Directory.CreateTempSubdirectory("level-validator-").FullName;

    /// <summary>
    /// Needs no existence check, because the field initialiser has already created the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(content, true);

    /// <summary>
    /// Passes bare file names, which keeps the build folder's path out of the test names; the test
    /// joins the full path again.
    /// </summary>
    public static TheoryData<string> CommittedLevels() =>
        [.. ValidateCommand.LevelFiles(Path.Combine(AppContext.BaseDirectory, "content"), []).Select(f => Path.GetFileName(f))];

    [Theory]
    [MemberData(nameof(CommittedLevels))]
    public void Validate_CommittedLevel_HasNoFaults(string file)
    {
        var root = Path.Combine(AppContext.BaseDirectory, "content");

        var faults = ValidateCommand.Check(root, [Path.Combine(root, "levels", file)]);

        Assert.Empty(faults);
    }

    [Fact]
    public void Validate_SoundFixture_HasNoFaultsAndTheCommandExitsZero()
    {
        WriteFixture(2, change: null);

        Assert.Empty(ValidateCommand.Check(content, ValidateCommand.LevelFiles(content, [])));
        Assert.Equal(0, ValidateCommand.Run(["--content", content]));
    }

    /// <summary>
    /// The first value selects the edit in Break, the second is how the expected fault must begin.
    /// Positions in the messages follow from Describe: the pit runs from z 30 to 36, so a
    /// checkpoint at z 33 hangs over its middle.
    /// </summary>
    [Theory]
    [InlineData("checkpoint behind the start", "Level 2.json: checkpoint 'CheckPoint 1' (z -10.0) is not between the spawn point (z 0.0) and the finish line")]
    [InlineData("crate on the spawn in hard", "Level 2.json: the spawn point at z 0.0 (hard): the bike would spawn inside 'Solids/Solid")]
    [InlineData("checkpoint over the pit", "Level 2.json: checkpoint 'CheckPoint 1' at z 33.0 (easy): no ground under the rear wheel")]
    [InlineData("no finish line", "Level 2.json: no finish line (EndPoint)")]
    [InlineData("medium like easy", "Level 2.json: the easy and medium variants have the same obstacles")]
    [InlineData("solid on the rider's layer", "Level 2.json: 'Solid 0' is solid on layer 8: the rider dies on touching it")]
    [InlineData("no background", "Level 2.json: the LevelSetUp has no background piece (bg)")]
    [InlineData("finish behind the start", "Level 2.json: the finish line (z -20.0) is not ahead of the spawn point (z 0.0) along +z")]
    public void Validate_BrokenFixture_ReportsTheFaultOnOneLineAndTheCommandExitsOne(string fault, string expected)
    {
        WriteFixture(2, Break(fault));

        var faults = ValidateCommand.Check(content, ValidateCommand.LevelFiles(content, []));

        // One matching fault is enough, since a single edit may upset several checks. The newline
        // test holds the report to one line per fault.
        Assert.Contains(faults, f => f.StartsWith(expected, StringComparison.Ordinal) && !f.Contains('\n'));
        Assert.Equal(1, ValidateCommand.Run(["--content", content]));
    }

    [Fact]
    public void Validate_TutorialLevelWithoutItsPoints_NamesEachMissingPrompt()
    {
        // Describe gives level 1 the prompts 1 to 4. Removing 2 and 4 leaves a gap in the middle
        // and one at the end, and both must be reported.
        WriteFixture(1, root => root.GetComponentsInChildren<TutorialPoint>(true).Where(p => p.Tutorialstate is 2 or 4).ToList().ForEach(p => EngineObject.DestroyImmediate(p.GameObject)));

        var faults = ValidateCommand.Check(content, ValidateCommand.LevelFiles(content, []));

        // Compares the whole list, so the order matters and any further fault fails the test.
        Assert.Equal(
            ["Level 1.json: the tutorial level has no tutorial point for prompt 2", "Level 1.json: the tutorial level has no tutorial point for prompt 4"],
            faults);
    }

    /// <summary>
    /// The first text is valid JSON with a misspelt property, which must be refused rather than
    /// ignored; the second is not JSON at all.
    /// </summary>
    [Theory]
    [InlineData("{ \"formatVersion\": 1, \"children\": [ { \"nam\": \"x\" } ] }", "Level 3.json: does not load: ")]
    [InlineData("not json", "Level 3.json: does not load: ")]
    public void Validate_UnreadableFile_SaysItDoesNotLoad(string text, string expected)
    {
        Directory.CreateDirectory(Path.Combine(content, "levels"));
        File.WriteAllText(Path.Combine(content, "levels", "Level 3.json"), text);

        var faults = ValidateCommand.Check(content, ValidateCommand.LevelFiles(content, []));

        Assert.StartsWith(expected, Assert.Single(faults));
    }

    /// <summary>
    /// The empty array stands for a valid content folder that holds no levels. It is swapped for
    /// real arguments in the body because an attribute cannot hold the temporary path.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 2)]
    [InlineData(new[] { "--content" }, 2)]
    [InlineData(new[] { "banana" }, 2)]
    public void Run_NoLevelsOrBadArguments_ExitsTwo(string[] args, int expected) =>
        Assert.Equal(expected, ValidateCommand.Run(args.Length == 0 ? ["--content", content] : args));

    /// <summary>A short level: start, a pit, a checkpoint, the finish; a log per variant (bigger with the mode); tutorial points on level 1.</summary>
    private static void Describe(Course c)
    {
        // Lengths add up from the spawn at z 0: the pit ends at 36, the checkpoint stands at 56
        // and the finish at 76. On level 1 four tutorial stretches of 6 move the finish to 100.
        c.Start();
        c.Flat(30f);
        c.Pit(6f, 0f);
        c.Flat(20f);
        c.Checkpoint();
        c.Flat(20f);
        if (c.Number == 1)
        {
            foreach (var state in (ReadOnlySpan<int>)[1, 2, 3, 4])
            {
                c.Tutorial(state, "gas");
                c.Flat(6f);
            }
        }

        c.Finish();
        // The logs share a place and differ in radius, so the three variants count as different
        // obstacles. "medium like easy" undoes exactly this difference.
        c.Easy.Log(20f, 0f, 0.1f);
        c.Medium.Log(20f, 0f, 0.2f);
        c.Hard.Log(20f, 0f, 0.3f);
    }

    /// <summary>
    /// The returned edit runs on the built tree before it is saved. An unknown name throws, so a
    /// misspelt case cannot pass for a sound level.
    /// </summary>
    private static Action<GameObject> Break(string fault) => fault switch
    {
        "checkpoint behind the start" => root => Find<CheckPoint>(root).Transform.Position = new Vector3(0f, 0.64f, -10f),
        "crate on the spawn in hard" => root => new PieceSet(root.Transform.Find("LevelSetUp/Hard")!.GameObject, Palette.Meadow).Crate(0f, 0f, 1f),
        "checkpoint over the pit" => root => Find<CheckPoint>(root).Transform.Position = new Vector3(0f, 0.64f, 33f),
        "no finish line" => root => EngineObject.DestroyImmediate(Find<EndPoint>(root).GameObject),
        "medium like easy" => root =>
        {
            // Both position and radius are copied from the easy log, as either one left different
            // would still tell the variants apart.
            var medium = root.Transform.Find("LevelSetUp/Medium")!;
            var easy = root.Transform.Find("LevelSetUp/Easy")!;
            medium.Find("Solids/Log")!.Position = easy.Find("Solids/Log")!.Position;
            medium.Find("Solids/Log")!.GameObject.GetComponent<ThrottleRidge.Engine.Physics.CapsuleCollider>()!.Radius = 0.1f;
        }
        ,
        "solid on the rider's layer" => root => root.Transform.Find("Course/Solids/Solid 0")!.GameObject.Layer = 8,
        "no background" => root => Find<LevelSetUp>(root).bg = null,
        "finish behind the start" => root => Find<EndPoint>(root).Transform.Position = new Vector3(0f, 1.5f, -20f),
        _ => throw new ArgumentOutOfRangeException(nameof(fault), fault, "no such fixture fault"),
    };

    /// <summary>
    /// Takes the first match and throws when there is none, so an edit cannot silently do nothing.
    /// </summary>
    private static T Find<T>(GameObject root)
        where T : Component => root.GetComponentsInChildren<T>(true)[0];

    private void WriteFixture(int number, Action<GameObject>? change)
    {
        // The engine objects need a running host while the level is built. It is disposed on
        // return, before the validator reads the files.
        using var host = new HeadlessHost();
        var built = LevelCatalog.Build(number, Describe, change);
        var level = BuildCommand.LevelFile(content, number);
        // The background is a separate resource whose path is known only after the build; it is
        // written too, so that the level on disk is complete.
        var background = BuildCommand.ResourceFile(content, built.BackgroundPath);
        Directory.CreateDirectory(Path.GetDirectoryName(level)!);
        Directory.CreateDirectory(Path.GetDirectoryName(background)!);
        File.WriteAllText(level, built.LevelText);
        File.WriteAllText(background, built.BackgroundText);
    }
}
