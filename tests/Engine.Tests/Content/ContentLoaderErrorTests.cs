/*
 * Feeds the content loader broken JSON and checks that it throws a ContentException with the file
 * name, JSON path and reason, leaving no objects behind. Field cases are spliced into a fixed bike
 * tree by BikeWithFields, whole-file cases are passed as they stand, and both end in AssertBroken.
 * Two more tests load into the live active scene, where components can wake, once with a broken
 * file and once with a complete one. They read the static list SpokeWheel.Woken, which the base
 * constructor clears before each test.
 */
using ThrottleRidge.Engine.Content;

namespace ThrottleRidge.Engine.Tests.Content;

/// <summary>Every class of broken file names the file, the JSON path and the reason, and builds nothing.</summary>
public sealed class ContentLoaderErrorTests : ContentTestBase
{
    /// <summary>
    /// Points at the fields object inside BikeWithFields: third child (index 2), first component
    /// (index 0). Change it together with that tree, because the expected path is this prefix plus
    /// the row's suffix, so ".Power" becomes "$.children[2].components[0].fields.Power".
    /// </summary>
    private const string Fields = "$.children[2].components[0].fields";

    /// <summary>A bike with three children; the third carries a component whose fields each case fills in.</summary>
    private static string BikeWithFields(string fields) => $$"""
        {
          "formatVersion": 1,
          "name": "Bike",
          "children": [
            { "name": "A", "id": "a", "components": [ { "type": "SpokeWheel" } ] },
            { "name": "B" },
            { "name": "C", "components": [ { "type": "KitchenSink", "fields": { {{fields}} } } ] }
          ]
        }
        """;

    /// <summary>
    /// The reference rows depend on the fixed tree. "#b" fails although an object named B exists,
    /// because only an "id" key makes an object a target. "#a/SpokeWheel[1]" fails because the
    /// index starts at 0 and A has a single wheel. Elements of arrays are counted from 0 in paths
    /// too, so the bad second entry of Laps is reported at ".Laps[1]".
    /// </summary>
    [Theory]
    [InlineData("\"Power\": \"fast\"", ".Power", "expected a number, found the string \"fast\"")]
    [InlineData("\"Powr\": 1", ".Powr", "KitchenSink has no content field 'Powr'")]
    [InlineData("\"Power\": 1, \"Power\": 2", ".Power", "'Power' is given twice")]
    [InlineData("\"power\": 1", ".power", "did you mean 'Power'?")]
    [InlineData("\"RunTimeOnly\": 1", ".RunTimeOnly", "marked [ContentIgnore]")]
    [InlineData("\"ReadOnlySpeed\": 1", ".ReadOnlySpeed", "cannot be written")]
    [InlineData("\"Unsupported\": {}", ".Unsupported", "content cannot hold its type")]
    [InlineData("\"Count\": 1.5", ".Count", "expected a whole number (Int32)")]
    [InlineData("\"Small\": 300", ".Small", "300 is out of range for Byte")]
    [InlineData("\"Flag\": 1", ".Flag", "expected true or false")]
    [InlineData("\"Offset\": [1, 2]", ".Offset", "expected an array of 3 numbers")]
    [InlineData("\"Turn\": [1, 2]", ".Turn", "Euler degrees or an [x, y, z, w] quaternion")]
    [InlineData("\"Surface\": \"Lava\"", ".Surface", "expected one of Dirt, Mud, Ice")]
    [InlineData("\"Tint\": \"#ff00\"", ".Tint", "expected a colour")]
    [InlineData("\"Laps\": [1, \"two\"]", ".Laps[1]", "expected a whole number")]
    [InlineData("\"Gear\": { \"Ratio\": \"x\" }", ".Gear.Ratio", "expected a number")]
    [InlineData("\"Gear\": { \"Teeth\": 5 }", ".Gear.Teeth", "expected an array of Int32")]
    [InlineData("\"Curve\": { \"keys\": [[0]] }", ".Curve.keys[0]", "expected a key")]
    [InlineData("\"Wheel\": { \"ref\": \"#nowhere\" }", ".Wheel.ref", "no object in this file has the id 'nowhere'")]
    [InlineData("\"Wheel\": { \"ref\": \"#b\" }", ".Wheel.ref", "no object in this file has the id 'b'")]
    [InlineData("\"Target\": { \"ref\": \"#a/SpokeWheel[1]\" }", ".Target.ref", "'A' has 1 SpokeWheel component(s)")]
    [InlineData("\"Wheel\": { \"ref\": \"#a/Transform\" }", ".Wheel.ref", "is a Transform, not a SpokeWheel")]
    [InlineData("\"Wheel\": { \"ref\": \"a\" }", ".Wheel.ref", "a local reference reads \"#id\"")]
    [InlineData("\"Wheel\": \"#a\"", ".Wheel", "expected null, {\"ref\": \"#id\"} or {\"resource\": \"path\"} for a SpokeWheel")]
    [InlineData("\"Template\": { \"resource\": \"Bikes/Missing\" }", ".Template.resource", "Resource 'Bikes/Missing' not found")]
    [InlineData("\"Template\": { \"resource\": \"../outside\" }", ".Template.resource", "has a segment '..'")]
    [InlineData("\"Catalog\": { \"ref\": \"#a\" }", ".Catalog.ref", "expected null or {\"resource\": \"path\"} for a TrackCatalog")]
    public void Load_BrokenFieldValue_ReportsPathAndReasonAndBuildsNothing(string fields, string pathInFields, string reason) =>
        AssertBroken(BikeWithFields(fields), Fields + pathInFields, reason);

    /// <summary>
    /// These rows are whole files, so their paths start at the root. A syntax error has no element
    /// to point at and reports "$", with the line number in the reason, while a missing key is
    /// reported at the path it would have had. In the Exploding row a valid SpokeWheel comes first
    /// and the failure follows at components[1], so the checks in AssertBroken also prove that a
    /// half-built object is discarded.
    /// </summary>
    [Theory]
    [InlineData("{\"formatVersion\": 1, \"name\": }", "$", "not valid JSON (line 1")]
    [InlineData("[1, 2]", "$", "a content file holds one JSON object")]
    [InlineData("{\"name\": \"Bike\"}", "$.formatVersion", "formatVersion is missing")]
    [InlineData("{\"formatVersion\": 2}", "$.formatVersion", "unsupported formatVersion 2 (this build reads version 1)")]
    [InlineData("{\"formatVersion\": \"1\"}", "$.formatVersion", "unsupported formatVersion \"1\"")]
    [InlineData("{\"formatVersion\": 1, \"components\": [{\"type\": \"Nope\"}]}", "$.components[0].type", "unknown type 'Nope'")]
    [InlineData("{\"formatVersion\": 1, \"components\": [{}]}", "$.components[0]", "a component needs a \"type\"")]
    [InlineData("{\"formatVersion\": 1, \"components\": [{\"type\": \"Transform\"}]}", "$.components[0].type", "give it as \"transform\"")]
    [InlineData("{\"formatVersion\": 1, \"components\": [{\"type\": \"TrackCatalog\"}]}", "$.components[0].type", "not a Component")]
    [InlineData("{\"formatVersion\": 1, \"components\": [{\"type\": \"SpokeWheel\", \"feilds\": {}}]}", "$.components[0].feilds", "unknown key 'feilds' in a component")]
    [InlineData("{\"formatVersion\": 1, \"components\": [{\"type\": \"Picky\", \"fields\": {\"Mass\": -1}}]}", "$.components[0].fields.Mass", "Picky.Mass refused the value: mass must be positive")]
    [InlineData("{\"formatVersion\": 1, \"components\": [{\"type\": \"SpokeWheel\"}, {\"type\": \"Exploding\"}]}", "$.components[1].type", "adding a Exploding failed: boom")]
    [InlineData("{\"formatVersion\": 1, \"compnents\": []}", "$.compnents", "unknown key 'compnents' in an object")]
    [InlineData("{\"formatVersion\": 1, \"children\": [{\"layer\": 40}]}", "$.children[0].layer", "expected a layer from 0 to 31")]
    [InlineData("{\"formatVersion\": 1, \"children\": [{\"formatVersion\": 1}]}", "$.children[0].formatVersion", "unknown key 'formatVersion'")]
    [InlineData("{\"formatVersion\": 1, \"id\": \"a\", \"children\": [{\"id\": \"a\"}]}", "$.children[0].id", "the id 'a' is already used")]
    [InlineData("{\"formatVersion\": 1, \"id\": \"a/b\"}", "$.id", "an id is a non-empty name without '/'")]
    [InlineData("{\"formatVersion\": 1, \"transform\": {\"rotation\": [0, 0, 0, 0]}}", "$.transform.rotation", "cannot be zero")]
    [InlineData("{\"formatVersion\": 1, \"transform\": {\"position\": [0, \"NaN\", 0]}}", "$.transform.position", "must be finite")]
    [InlineData("{\"formatVersion\": 1, \"transform\": {\"size\": 1}}", "$.transform.size", "unknown key 'size' in a transform")]
    [InlineData("{\"formatVersion\": 1, \"asset\": \"KitchenSink\"}", "$.asset", "not a ContentAsset")]
    [InlineData("{\"formatVersion\": 1, \"asset\": \"TrackCatalog\", \"fields\": {\"Prices\": [1, \"x\"]}}", "$.fields.Prices[1]", "expected a number")]
    [InlineData("{\"formatVersion\": 1, \"asset\": \"TrackCatalog\", \"name\": \"x\"}", "$.name", "unknown key 'name' in a data asset")]
    public void Load_BrokenFile_ReportsPathAndReasonAndBuildsNothing(string json, string path, string reason) =>
        AssertBroken(json, path, reason);

    /// <summary>
    /// Loads the text into a fresh dormant scene and checks the exception, the log line and the
    /// state of both scenes. The path must match exactly, but the reason only has to contain the
    /// given fragment, so rows may quote just the telling part of a message.
    /// </summary>
    private static void AssertBroken(string json, string path, string reason)
    {
        var target = Scene.CreateDormant("target");
        // Taken before the load, so the later comparison holds whatever number of roots the active
        // scene starts with.
        var activeRoots = SceneManager.ActiveScene.RootCount;
        // Capture has to start before the load, because the line searched for below is logged
        // while the load fails.
        using var log = Log.Capture();

        // The second argument is only the name to report; the JSON comes from the string, so no
        // such file has to exist.
        var error = Assert.Throws<ContentException>(() => ContentLoader.Load(json, "Bikes/Broken.json", target));

        Assert.Equal(("Bikes/Broken.json", path), (error.FileName, error.JsonPath));
        Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
        // Built from the full error.Reason, not from the row's fragment, so the log and the
        // exception must agree word for word.
        Assert.True(log.Contains($"Bikes/Broken.json: {path}: {error.Reason}"), "the log line names file, path and reason");
        Assert.Equal(0, target.RootCount);
        // Catches objects that were built in the active scene instead of the requested target.
        Assert.Equal(activeRoots, SceneManager.ActiveScene.RootCount);
        // A component that woke and was then removed would leave both root counts right, but its
        // entry here would remain.
        Assert.Empty(SpokeWheel.Woken);
    }

    [Fact]
    public void Load_BrokenFileIntoLiveScene_WakesNothing()
    {
        // The wheel reference is valid and only Power has the wrong type. The error therefore sits
        // in the third child, after A and its wheel in file order, so a loader that woke objects
        // as it read them would be caught.
        var json = BikeWithFields("\"Wheel\": { \"ref\": \"#a\" }, \"Power\": false");

        Assert.Throws<ContentException>(() => ContentLoader.Load(json, "broken", SceneManager.ActiveScene));

        // Zero is the right count because the base constructor starts a new host for each test and
        // nothing else is added to the scene here.
        Assert.Equal(0, SceneManager.ActiveScene.RootCount);
        Assert.Empty(SpokeWheel.Woken);
    }

    [Fact]
    public void Load_CompleteFileIntoLiveScene_WakesOnlyWhenWhole()
    {
        // The same tree as in the broken case but without the bad Power value, so the two tests
        // differ only in whether the file is valid.
        var json = BikeWithFields("\"Wheel\": { \"ref\": \"#a\" }");

        var bike = ContentLoader.LoadObjectTree(json, "bike", SceneManager.ActiveScene);

        // Woken holds the names of the objects whose wheels woke. A carries the only SpokeWheel in
        // the tree, so exactly one entry is expected.
        Assert.Equal(["A"], SpokeWheel.Woken);
        // "#a" names an object, yet the field holds a SpokeWheel, so the reference must resolve to
        // that component on the loaded A and not to a copy of it.
        Assert.Same(bike.Transform.GetChild(0).GameObject.GetComponent<SpokeWheel>(), bike.GetComponentInChildren<KitchenSink>()!.Wheel);
    }
}
