/*
 * Checks that objects saved by ContentWriter and read back by ContentLoader come out the same.
 * BuildEverything fills a small tree, and the main test writes, reloads and rewrites it, then
 * checks the values one by one, since equal text alone would not reveal a value that was never
 * written. The other tests cover a reference that cannot be saved, a data asset and the looser
 * forms allowed in hand-written JSON. The constructor registers a bike template and a catalog
 * first, because references to them must resolve to those same instances after loading.
 */
using System.Numerics;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Content;

namespace ThrottleRidge.Engine.Tests.Content;

public sealed class ContentRoundTripTests : ContentTestBase
{
    private readonly GameObject bikeTemplate;
    private readonly TrackCatalog catalog;

    public ContentRoundTripTests()
    {
        // The dormant scene keeps the template's wheel from waking when it is added.
        bikeTemplate = new GameObject("Bike 1", Scene.CreateDormant("templates"));
        bikeTemplate.AddComponent<SpokeWheel>().Radius = 0.4f;
        // This path is the key that resource references resolve by. The hand-written test asks for
        // "bikes/bike 1" and expects this same object, so the lookup must ignore case.
        Resources.Register("Bikes/Bike 1", bikeTemplate);
        catalog = new TrackCatalog { Name = "Tracks" };
        Resources.Register("Catalogs/Tracks", catalog);
    }

    /// <summary>A tree that uses every value kind, every object setting and every reference form.</summary>
    private GameObject BuildEverything(Scene scene)
    {
        var root = new GameObject("Level", scene) { Layer = 3, Tag = "Finish" };
        root.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        root.Transform.LocalRotation = Rotation.Euler(10f, 20f, 30f);
        root.Transform.LocalScale = new Vector3(2f, 1f, 0.5f);
        var sink = root.AddComponent<KitchenSink>();
        sink.Enabled = false;

        var front = new GameObject("Front", scene);
        front.Transform.SetParent(root.Transform, false);
        // The squared length is 0.01 + 0.04 + 0.09 + 0.81 = 0.95, so this is not a unit
        // quaternion. The test compares the loaded rotation with what the original transform
        // holds, not with these numbers.
        front.Transform.LocalRotation = new Quaternion(0.1f, 0.2f, 0.3f, 0.9f);
        var firstWheel = front.AddComponent<SpokeWheel>();
        var secondWheel = front.AddComponent<SpokeWheel>();
        secondWheel.Radius = 0.5f;
        // Closes a loop, since the sink also refers to this wheel. The loader cannot fill in both
        // references until both components exist.
        secondWheel.Owner = sink;

        // The slash matters because ids may not contain one, so this name cannot serve unchanged
        // as the id that Target and Pieces refer to.
        var hidden = new GameObject("Hidden/Part", scene);
        hidden.Transform.SetParent(front.Transform, false);
        hidden.SetActive(false);
        // A second child with the name "Front" makes names ambiguous, so a reference saved by name
        // alone could lead to the wrong object.
        var twin = new GameObject("Front", scene);
        twin.Transform.SetParent(root.Transform, false);

        sink.Flag = true;
        sink.Count = -42;
        // Far above 2^53, so the value would lose digits if it passed through a double on the way.
        sink.Big = long.MaxValue;
        sink.Small = 200;
        sink.Power = 0.1f;
        sink.Precise = Math.PI;
        sink.Title = "Ridge \"one\" ü";
        sink.Surface = Surface.Ice;
        sink.Hazards = Hazards.Fire | Hazards.Spikes;
        sink.Size2 = new Vector2(1.5f, -2f);
        sink.Offset = new Vector3(float.MaxValue, float.Epsilon, -0f);
        sink.Plane = new Vector4(1f, 2f, 3f, 4f);
        sink.Turn = Quaternion.Normalize(new Quaternion(1f, 2f, 3f, 4f));
        sink.Tint = Color.FromHex("#ff8000");
        sink.Glow = new Color(0.3f, 2.5f, 0.1f, 0.7f);
        // JSON has no number form for NaN or infinity, so these need another spelling in the file;
        // the hand-written test uses the string "Infinity".
        sink.Samples = [1f, float.NaN, float.PositiveInfinity];
        sink.Laps = [3, 1, 2];
        sink.Path = [Vector3.UnitX, Vector3.UnitZ];
        // Driven places an object reference inside a nested record, so references must be resolved
        // below the component's own fields too.
        sink.Gear = new Gear { Label = "low", Ratio = 3.5f, Teeth = [11, 42], Driven = secondWheel };
        sink.Gears = [new Gear(), new Gear { Label = "top", Driven = null }];
        sink.Spring = new Spring { Stiffness = 800f, Damping = 40f };
        sink.Paint = new Paint { Color = new Color(0.2f, 0.4f, 0.6f) };
        // The infinite tangents on the middle key make a step: the curve holds 2 from time 0.5
        // until the key at time 1.
        sink.Curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(0.5f, 2f, float.PositiveInfinity, float.PositiveInfinity), new Keyframe(1f, 1f));
        sink.Key = new Keyframe(2f, 3f, -1f, 1f);
        sink.Optional = 7.25f;
        sink.Target = hidden;
        sink.Anchor = front.Transform;
        sink.Wheel = firstWheel;
        sink.SecondWheel = secondWheel;
        sink.Anything = secondWheel;
        // The order differs on purpose from the tree's own order, so a load that rebuilt the list
        // by walking the tree would fail.
        sink.Pieces = [front, root, twin, hidden];
        sink.Template = bikeTemplate;
        sink.TemplateWheel = bikeTemplate.GetComponent<SpokeWheel>();
        sink.Catalog = catalog;
        // Set to a non-default value so that the zero expected after loading proves the field was
        // left out of the file.
        sink.RunTimeOnly = 99;
        sink.Speed = 12.5f;
        return root;
    }

    [Fact]
    public void LoadOfWrite_TreeWithEveryValueKind_GivesTheSameTree()
    {
        var original = BuildEverything(Scene.CreateDormant("original"));
        var text = ContentWriter.Write(original);

        var loaded = ContentLoader.LoadObjectTree(text, "everything", Scene.CreateDormant("loaded"));

        // Writing the loaded tree again catches differences in anything the writer saves,
        // including members that have no assertion of their own below.
        Assert.Equal(text, ContentWriter.Write(loaded));
        Assert.Equal(("Level", 3, "Finish"), (loaded.Name, loaded.Layer, loaded.Tag));
        Assert.Equal(original.Transform.LocalRotation, loaded.Transform.LocalRotation);
        Assert.Equal(new Vector3(2f, 1f, 0.5f), loaded.Transform.LocalScale);
        var front = loaded.Transform.GetChild(0);
        var hidden = front.GetChild(0).GameObject;
        Assert.Equal(original.Transform.GetChild(0).LocalRotation, front.LocalRotation);
        Assert.False(hidden.ActiveSelf);
        Assert.Equal("Hidden/Part", hidden.Name);

        var sink = loaded.GetComponent<KitchenSink>()!;
        var wheels = front.GameObject.GetComponents<SpokeWheel>();
        Assert.False(sink.Enabled);
        Assert.Equal((true, -42, long.MaxValue, (byte)200, 0.1f, Math.PI), (sink.Flag, sink.Count, sink.Big, sink.Small, sink.Power, sink.Precise));
        Assert.Equal(("Ridge \"one\" ü", Surface.Ice, Hazards.Fire | Hazards.Spikes), (sink.Title, sink.Surface, sink.Hazards));
        Assert.Equal((new Vector2(1.5f, -2f), new Vector3(float.MaxValue, float.Epsilon, -0f), new Vector4(1f, 2f, 3f, 4f)), (sink.Size2, sink.Offset, sink.Plane));
        Assert.Equal(Quaternion.Normalize(new Quaternion(1f, 2f, 3f, 4f)), sink.Turn);
        Assert.Equal((Color.FromHex("#ff8000"), new Color(0.3f, 2.5f, 0.1f, 0.7f)), (sink.Tint, sink.Glow));
        Assert.Equal([1f, float.NaN, float.PositiveInfinity], sink.Samples);
        Assert.Equal([3, 1, 2], sink.Laps);
        Assert.Equal([Vector3.UnitX, Vector3.UnitZ], sink.Path);
        Assert.Equal(("low", 3.5f), (sink.Gear!.Label, sink.Gear.Ratio));
        Assert.Equal([11, 42], sink.Gear.Teeth);
        Assert.Same(wheels[1], sink.Gear.Driven);
        // BuildEverything gives the first gear no label, so "first" is the value a new Gear starts
        // with.
        Assert.Equal(["first", "top"], sink.Gears.Select(g => g.Label));
        Assert.Equal(new Spring { Stiffness = 800f, Damping = 40f }, sink.Spring);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), sink.Paint!.Color);
        Assert.Equal(original.GetComponent<KitchenSink>()!.Curve!.Keys, sink.Curve!.Keys);
        // Time 0.75 lies between the keys at 0.5 and 1. The step holds 2 there, whereas tangents
        // lost in the file would give a sloping value.
        Assert.Equal(2f, sink.Curve.Evaluate(0.75f));
        Assert.Equal(new Keyframe(2f, 3f, -1f, 1f), sink.Key);
        Assert.Equal(7.25f, sink.Optional);
        Assert.Same(hidden, sink.Target);
        Assert.Same(front, sink.Anchor);
        Assert.Same(wheels[0], sink.Wheel);
        Assert.Same(wheels[1], sink.SecondWheel);
        Assert.Same(wheels[1], sink.Anything);
        Assert.Same(sink, wheels[1].Owner);
        // Child 1 is the twin that shares its name with child 0, so this also proves that the two
        // were not confused.
        Assert.Equal([front.GameObject, loaded, loaded.Transform.GetChild(1).GameObject, hidden], sink.Pieces);
        Assert.Same(bikeTemplate, sink.Template);
        Assert.Same(bikeTemplate.GetComponent<SpokeWheel>(), sink.TemplateWheel);
        Assert.Same(catalog, sink.Catalog);
        Assert.Equal(0, sink.RunTimeOnly);
        Assert.Equal(12.5f, sink.Speed);
    }

    [Fact]
    public void Write_ReferenceOutsideTreeAndResources_SavesNullAndWarns()
    {
        var root = new GameObject("Level", Scene.CreateDormant("original"));
        // The target is neither under root nor registered as a resource, so there is no form in
        // which a file could refer to it.
        root.AddComponent<KitchenSink>().Outside = new GameObject("Elsewhere");
        using var log = Log.Capture();

        var loaded = ContentLoader.LoadObjectTree(ContentWriter.Write(root), "outside", Scene.CreateDormant("loaded"));

        Assert.Null(loaded.GetComponent<KitchenSink>()!.Outside);
        // The writer reports the lost reference as a warning and carries on, so one stray
        // reference does not stop the save.
        Assert.True(log.Contains("'Elsewhere' leads outside the saved tree"));
    }

    [Fact]
    public void LoadOfWrite_DataAssetWithResourceReferences_GivesTheSameAsset()
    {
        var asset = new TrackCatalog
        {
            Name = "Bikes",
            Bikes = [bikeTemplate, bikeTemplate],
            Wheels = [bikeTemplate.GetComponent<SpokeWheel>()!],
            Prices = [0f, 1500f],
            Surface = Surface.Mud,
        };
        var text = ContentWriter.Write(asset);

        // The name is passed in because a data asset file refuses a "name" key; the last argument
        // is what loaded.Name returns below.
        var loaded = ContentLoader.LoadAsset<TrackCatalog>(text, "catalog", "Bikes");

        Assert.Equal(text, ContentWriter.Write(loaded));
        Assert.Equal([bikeTemplate, bikeTemplate], loaded.Bikes);
        Assert.Same(bikeTemplate.GetComponent<SpokeWheel>(), loaded.Wheels[0]);
        Assert.Equal([0f, 1500f], loaded.Prices);
        Assert.Equal((Surface.Mud, "Bikes"), (loaded.Surface, loaded.Name));
    }

    [Fact]
    public void Load_HandWrittenForms_ReadAsDocumented()
    {
        const string json = """
            {
              // comments and trailing commas are allowed in hand-written files
              "formatVersion": 1,
              "name": "Ramp",
              "transform": { "position": [0, 1, 5], "rotation": [90, 0, 0], "scale": 2 },
              "components": [
                { "type": "ThrottleRidge.Engine.Tests.Content.KitchenSink", "fields": {
                    "Tint": "#FF000080",
                    "Glow": [0.5, 0.5, 0.5],
                    "Turn": [0, 90, 0],
                    "Key": { "time": 1, "value": 2, "outTangent": 3 },
                    "Curve": { "keys": [[0, 0], [1, 1, "Infinity", 0]] },
                    "SecondWheel": { "ref": "#wheels/SpokeWheel[1]" },
                    "Wheel": { "ref": "#wheels" },
                    "TemplateWheel": { "resource": "bikes/bike 1" },
                } }
              ],
              "children": [
                { "name": "Wheels", "id": "wheels", "components": [ { "type": "SpokeWheel" }, { "type": "SpokeWheel", "enabled": false } ] },
              ],
            }
            """;

        var ramp = ContentLoader.LoadObjectTree(json, "ramp", Scene.CreateDormant("loaded"));

        var sink = ramp.GetComponent<KitchenSink>()!;
        var wheels = ramp.Transform.GetChild(0).GameObject.GetComponents<SpokeWheel>();
        // A single number for scale spreads to the three axes, so 2 reads as (2, 2, 2).
        Assert.Equal(new Vector3(2f), ramp.Transform.LocalScale);
        Assert.True(Vector3.Distance(-Vector3.UnitY, ramp.Transform.Forward) < 1e-5f, "a positive turn about +x points +z down");
        // The last two hex digits are alpha: 80 is 128 in decimal, which gives 128 / 255, or about
        // 0.502.
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), sink.Tint);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), sink.Glow);
        Assert.Equal(Rotation.Euler(0f, 90f, 0f), sink.Turn);
        // The file gives no incoming tangent, so it reads as 0, while outTangent fills the last
        // argument.
        Assert.Equal(new Keyframe(1f, 2f, 0f, 3f), sink.Key);
        // An infinite incoming tangent on the second key holds the first key's value until time 1,
        // so 0.9 still gives 0 and not something near 0.9.
        Assert.Equal(0f, sink.Curve!.Evaluate(0.9f));
        // Without a component part the reference takes the first component of the field's type;
        // SecondWheel needs "[1]" to reach the next one.
        Assert.Same(wheels[0], sink.Wheel);
        Assert.Same(wheels[1], sink.SecondWheel);
        Assert.False(wheels[1].Enabled);
        Assert.Same(bikeTemplate.GetComponent<SpokeWheel>(), sink.TemplateWheel);
    }
}
