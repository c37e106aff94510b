/*
 * Checks loading templates and assets by path: which paths are refused, what is cached, and what
 * state a loaded object is in. The tests write JSON files under a temporary content root through
 * helpers inherited from the base class, then call the static Resources methods. Failures are
 * expected as a null result plus a log line, so those tests start Log.Capture before the call
 * under test. Cache count and object identity tell a cached answer from a fresh read.
 */
namespace ThrottleRidge.Engine.Tests.Content;

public sealed class ResourcesTests : ContentTestBase
{
    /// <summary>
    /// The smallest template with a value to read back: one wheel on the root object with Radius
    /// 0.5, a number that float holds exactly.
    /// </summary>
    private const string Bike = """
        { "formatVersion": 1, "components": [ { "type": "SpokeWheel", "fields": { "Radius": 0.5 } } ] }
        """;

    /// <summary>
    /// Each row pairs a path with a piece of the message it must log. Most fail on the form of the
    /// path; "Levels/Level 7" is well formed and fails because no such file exists. The .json row
    /// names a file that was written, so it proves that the extension itself is refused. "C:/" must
    /// count as absolute on systems without drive letters too.
    /// </summary>
    [Theory]
    [InlineData("", "Resource path is empty")]
    [InlineData("../secret", "has a segment '..'")]
    [InlineData("Levels/../../etc/passwd", "has a segment '..'")]
    [InlineData("Levels/./Level 1", "has a segment '.'")]
    [InlineData("Levels//Level 1", "has a segment ''")]
    [InlineData("/etc/passwd", "is absolute")]
    [InlineData("C:/content/Level 1", "is absolute")]
    [InlineData("Levels\\Level 1", "uses '\\'")]
    [InlineData("Levels/Level 7", "Resource 'Levels/Level 7' not found: there is no Levels/Level 7.json in the content root")]
    [InlineData("Bikes/Bike 1.json", "leave out the .json extension")]
    public void Load_BadOrMissingPath_LogsAndGivesNull(string path, string message)
    {
        WriteResource("Bikes/Bike 1", Bike);
        // Puts a real, readable file just outside the root, so "../secret" must fail because of
        // its '..' segment and not because nothing is there.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(Root)!, "secret.json"), Bike);
        using var log = Log.Capture();

        Assert.Null(Resources.Load(path));

        Assert.True(log.Contains(message), string.Join("\n", log.Lines));
        Assert.Equal(0, Resources.CachedCount);
    }

    [Fact]
    public void Load_SamePathTwice_GivesTheCachedDormantTemplateUntilUnloaded()
    {
        WriteResource("Bikes/Bike 1", Bike);

        var first = Resources.Load("Bikes/Bike 1")!;
        var again = Resources.Load("Bikes/Bike 1");
        // Drops the cached template although the local variable still refers to it, so the third
        // load has to read the file again and build a second object.
        Resources.UnloadUnusedAssets();
        var reloaded = Resources.Load("Bikes/Bike 1");

        Assert.Same(first, again);
        Assert.NotSame(first, reloaded);
        Assert.False(first.Scene.IsLive);
        // Woken is static and belongs to the wheel type. Empty here means that neither building
        // the template nor handing it out ran the wheel's wake-up.
        Assert.Empty(SpokeWheel.Woken);
        Assert.Equal(0.5f, first.GetComponent<SpokeWheel>()!.Radius);
    }

    [Fact]
    public void Load_FolderCaseDiffersFromPath_FindsTheOnlyMatch()
    {
        // The folder is written in lower case and asked for with a capital, so on a case-sensitive
        // file system the loader has to search for the name.
        WriteResource("levels/Level 1", Bike);

        Assert.NotNull(Resources.Load("Levels/Level 1"));
    }

    /// <summary>
    /// The '..' row would lead back to the existing file if it were resolved, yet must give false.
    /// "Code/Course" has no file at all and is found through its registration.
    /// </summary>
    [Theory]
    [InlineData("Levels/Level 1", true)]
    [InlineData("Levels/Level 2", false)]
    [InlineData("Levels/../levels/Level 1", false)]
    [InlineData("Code/Course", true)]
    public void Exists_FileInOtherCaseFolderOrRegistered_TellsWithoutLoadingOrLogging(string path, bool expected)
    {
        WriteResource("levels/Level 1", Bike);
        Resources.Register("Code/Course", new GameObject("Course"));
        using var log = Log.Capture();

        Assert.Equal(expected, Resources.Exists(path));

        Assert.Empty(log.Lines);
        // Stays 0 although a template was registered above, so registered objects are not part of
        // this count.
        Assert.Equal(0, Resources.CachedCount);
    }

    [Fact]
    public void LoadOfType_ComponentAssetOrMismatch_GivesWhatThePathHolds()
    {
        WriteResource("Bikes/Bike 1", Bike);
        // The catalog refers to the bike by its resource path, so loading the catalog also has to
        // resolve a second resource.
        WriteResource("Catalogs/Bikes", """{ "formatVersion": 1, "asset": "TrackCatalog", "fields": { "Bikes": [ { "resource": "Bikes/Bike 1" } ] } }""");
        using var log = Log.Capture();

        var wheel = Resources.Load<SpokeWheel>("Bikes/Bike 1");
        var catalog = Resources.Load<TrackCatalog>("Catalogs/Bikes");
        // Without a type argument Load asks for a GameObject, which a catalog asset is not, so
        // this gives null and logs the mismatch.
        var notATemplate = Resources.Load("Catalogs/Bikes");
        var noSuchComponent = Resources.Load<KitchenSink>("Bikes/Bike 1");

        Assert.Same(Resources.Load("Bikes/Bike 1")!.GetComponent<SpokeWheel>(), wheel);
        Assert.Equal("Bikes", catalog!.Name);
        // The reference inside the catalog resolves to the cached template itself. A separate copy
        // for each referrer would fail here.
        Assert.Same(wheel!.GameObject, catalog.Bikes[0]);
        Assert.Null(notATemplate);
        Assert.Null(noSuchComponent);
        Assert.True(log.Contains("Resource 'Catalogs/Bikes' is a TrackCatalog, not a GameObject"));
        Assert.True(log.Contains("the root of the template has no KitchenSink"));
    }

    [Fact]
    public void Load_BrokenFile_LogsFileAndPathAndCachesNothing()
    {
        WriteResource("Levels/Level 2", """{ "formatVersion": 1, "components": [ { "type": "SpokeWheel", "fields": { "Radius": "big" } } ] }""");
        using var log = Log.Capture();

        Assert.Null(Resources.Load("Levels/Level 2"));
        // One mistake in the file must give a single error entry, not one more for each level that
        // the failure passes through.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        // Repairs the file under the same path without unloading anything. The next load succeeds
        // only if the earlier failure was not remembered.
        WriteResource("Levels/Level 2", Bike);
        var fixedLevel = Resources.Load("Levels/Level 2");

        Assert.True(log.Contains("Levels/Level 2.json: $.components[0].fields.Radius: expected a number"));
        Assert.NotNull(fixedLevel);
    }

    [Fact]
    public void Load_ResourcesReferringToEachOther_ReportsTheCycle()
    {
        // Loading A needs B, and B needs A again while A is still being read. The loader must
        // notice this and stop instead of recursing without end.
        WriteResource("A", """{ "formatVersion": 1, "components": [ { "type": "KitchenSink", "fields": { "Template": { "resource": "B" } } } ] }""");
        WriteResource("B", """{ "formatVersion": 1, "components": [ { "type": "KitchenSink", "fields": { "Template": { "resource": "A" } } } ] }""");
        using var log = Log.Capture();

        Assert.Null(Resources.Load("A"));

        Assert.True(log.Contains("Resource 'A' refers back to itself"));
        // B fails along with A, so neither half-built template may stay in the cache.
        Assert.Equal(0, Resources.CachedCount);
    }

    [Fact]
    public void Register_CodeBuiltTemplate_LoadsDormantAndSurvivesUnload()
    {
        var template = new GameObject("Coin");
        template.AddComponent<SpokeWheel>();
        // Woken is shared static state that another test expects to be empty, so anything recorded
        // while building in the live scene is cleared.
        SpokeWheel.Woken.Clear();

        // Registering takes the object out of the active scene and puts it to sleep, which the
        // scene, wheel and root count checks below confirm.
        Resources.Register("Props/Coin", template);
        Resources.UnloadUnusedAssets();

        // A template built in code has no file to be read from again, so unloading must leave it
        // in place and the same object must come back.
        Assert.Same(template, Resources.Load("Props/Coin"));
        Assert.False(template.Scene.IsLive);
        Assert.False(template.GetComponent<SpokeWheel>()!.IsActiveAndEnabled);
        Assert.Equal(0, SceneManager.ActiveScene.RootCount);
        // A bad path throws when registering, whereas loading with one logs and gives null.
        Assert.Throws<ArgumentException>(() => Resources.Register("../Coin", template));
    }

    [Fact]
    public void ContentRoot_DefaultsToContentFolderNextToTheExecutable_WhereTheSampleLoads()
    {
        // A new host brings back the default content root, which this test needs in place of the
        // temporary one. The sample file must therefore be present in the content folder beside
        // the test binaries.
        using var fresh = new Testing.HeadlessHost();

        var beacon = Resources.Load("samples/Sample Beacon");

        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "content"), Resources.ContentRoot);
        Assert.NotNull(beacon);
        Assert.Equal(("Sample Beacon", "Respawn", 2), (beacon.Name, beacon.Tag, beacon.Transform.ChildCount));
        Assert.Equal(0.5f, beacon.GetComponent<Engine.Audio.AudioSource>()!.Volume);
        // Find must return the child even though it is inactive, and the inactive flag must have
        // come through from the file.
        Assert.False(beacon.Transform.Find("Spare")!.GameObject.ActiveSelf);
    }
}
