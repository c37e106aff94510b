/*
 * Checks how EngineObject.Instantiate copies an object tree: references into the tree move to the
 * copy, those leading out of it stay, and fields are set before components wake. BuildTemplate
 * supplies a dormant tree whose sink and wheel refer to each other. Wakes are read from the static
 * list SpokeWheel.Woken and from what each wheel recorded as it woke. The remaining tests cover
 * live originals, placement under parents, copying through a component, templates loaded from
 * files and copying while a scene is being built.
 */
using System.Numerics;
using ThrottleRidge.Engine.Animation;

namespace ThrottleRidge.Engine.Tests.Content;

public sealed class InstantiateTests : ContentTestBase
{
    /// <summary>A dormant template: a root sink referring into its own tree and out of it, and a wheel child.</summary>
    private static (GameObject Template, GameObject Outside) BuildTemplate()
    {
        var outside = new GameObject("Ground");
        var template = new GameObject("Bike 1", Scene.CreateDormant("templates"));
        var sink = template.AddComponent<KitchenSink>();
        // Created in the template's own dormant scene, since a wheel added to an object in the
        // live scene would wake at once and leave an entry in Woken.
        var wheelObject = new GameObject("Wheel", template.Scene);
        wheelObject.Transform.SetParent(template.Transform, false);
        wheelObject.Transform.LocalPosition = new Vector3(0f, 0.3f, -0.7f);
        var wheel = wheelObject.AddComponent<SpokeWheel>();
        wheel.Radius = 0.35f;
        wheel.Owner = sink;
        sink.Wheel = wheel;
        sink.Anchor = wheelObject.Transform;
        // One list holds an inner and an outer object, so remapping has to be decided for each
        // element and not for the list as a whole.
        sink.Pieces = [wheelObject, outside];
        sink.Outside = outside;
        sink.Laps = [1, 2];
        sink.Gear = new Gear { Label = "low", Teeth = [11], Driven = wheel };
        sink.Gears = [new Gear { Driven = wheel }];
        sink.Curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        sink.Paint = new Paint { Color = Color.Red };
        sink.Speed = 3f;
        sink.RunTimeOnly = 5;
        // Files cannot hold a dictionary, so copying falls back to sharing the reference, which
        // the remapping test checks with Assert.Same.
        sink.Unsupported = new Dictionary<string, int> { ["shared"] = 1 };
        return (template, outside);
    }

    [Fact]
    public void Instantiate_Template_RemapsReferencesInsideAndKeepsThoseOutside()
    {
        var (template, outside) = BuildTemplate();

        var copy = EngineObject.Instantiate(template);

        var sink = copy.GetComponent<KitchenSink>()!;
        var wheel = copy.Transform.GetChild(0).GameObject.GetComponent<SpokeWheel>()!;
        Assert.Same(wheel, sink.Wheel);
        Assert.Same(sink, wheel.Owner);
        Assert.Same(wheel.Transform, sink.Anchor);
        Assert.Equal([wheel.GameObject, outside], sink.Pieces);
        Assert.Same(outside, sink.Outside);
        Assert.Same(wheel, sink.Gear!.Driven);
        Assert.Same(wheel, sink.Gears[0].Driven);
        Assert.Equal(0.35f, wheel.Radius);
        Assert.Equal(3f, sink.Speed);
        // The template holds 5, so 0 shows that a [ContentIgnore] field starts afresh in the copy.
        Assert.Equal(0, sink.RunTimeOnly);
        Assert.Same(template.GetComponent<KitchenSink>()!.Unsupported, sink.Unsupported);
        // Paint stays shared between template and copy, unlike Gear, which is copied. A change to
        // the copy's paint therefore shows in the template too.
        Assert.Same(template.GetComponent<KitchenSink>()!.Paint, sink.Paint);
        Assert.Equal(new Vector3(0f, 0.3f, -0.7f), wheel.Transform.LocalPosition);
    }

    [Fact]
    public void Instantiate_Template_DeepCopiesCollectionsRecordsAndCurves()
    {
        var (template, _) = BuildTemplate();
        var original = template.GetComponent<KitchenSink>()!;

        var sink = EngineObject.Instantiate(template).GetComponent<KitchenSink>()!;
        // From here on only the copy is changed. The assertions then read the original, so a list,
        // record or curve that was still shared would show the change.
        sink.Laps.Add(3);
        sink.Pieces[0] = null!;
        sink.Gear!.Teeth[0] = 99;
        sink.Gear.Label = "high";
        sink.Curve!.AddKey(new Keyframe(2f, 5f));

        Assert.Equal([1, 2], original.Laps);
        Assert.NotNull(original.Pieces[0]);
        Assert.Equal(("low", 11), (original.Gear!.Label, original.Gear.Teeth[0]));
        // The linear curve starts with two keys and the third went to the copy alone.
        Assert.Equal(2, original.Curve!.Length);
    }

    [Fact]
    public void Instantiate_Copy_WakesTopDownWithFieldsSetAndReferencesRemapped()
    {
        var (template, _) = BuildTemplate();
        var second = new GameObject("Rear", template.Scene);
        // Rear hangs below Wheel, which gives the tree the depth needed to see that a parent wakes
        // before its child.
        second.Transform.SetParent(template.Transform.GetChild(0), false);
        second.AddComponent<SpokeWheel>().Owner = template.GetComponent<KitchenSink>();

        var copy = EngineObject.Instantiate(template);

        var wheels = copy.GetComponentsInChildren<SpokeWheel>();
        // The template's wheels have these same names, so the list alone cannot say which tree
        // woke; the checks on the template below settle that.
        Assert.Equal(["Wheel", "Rear"], SpokeWheel.Woken);
        // AwakeRadius is the radius the wheel saw as it woke. Reading 0.35 proves the fields were
        // copied before waking, not after.
        Assert.Equal(0.35f, wheels[0].AwakeRadius);
        Assert.All(wheels, w => Assert.True(w.AwakeSawOwnerInOwnTree));
        Assert.False(template.GetComponentInChildren<SpokeWheel>(includeInactive: true)!.AwakeSawOwnerInOwnTree, "the template never wakes");
        // NaN is what the field holds until a wheel wakes, so it marks the template's wheel as
        // never woken.
        Assert.True(float.IsNaN(template.GetComponentInChildren<SpokeWheel>(includeInactive: true)!.AwakeRadius));
    }

    [Fact]
    public void Instantiate_LiveObject_CopiesCurrentStateAsAFreshObject()
    {
        var live = new GameObject("Prop") { Layer = 7, Tag = "Hazard" };
        var wheel = live.AddComponent<SpokeWheel>();
        var hidden = new GameObject("Hidden");
        hidden.Transform.SetParent(live.Transform, false);
        hidden.AddComponent<SpokeWheel>();
        hidden.SetActive(false);
        Host.RunFrame();
        wheel.Radius = 2f;
        wheel.Enabled = false;
        // The live wheels have already woken, so their entries are dropped here to leave the list
        // to the copy.
        SpokeWheel.Woken.Clear();

        var copy = EngineObject.Instantiate(live);

        var copied = copy.GetComponent<SpokeWheel>()!;
        // Only the root gets the "(Clone)" suffix; children keep their names.
        Assert.Equal(("Prop(Clone)", "Hidden", 7, "Hazard"), (copy.Name, copy.Transform.GetChild(0).Name, copy.Layer, copy.Tag));
        Assert.Equal((2f, false, false), (copied.Radius, copied.Enabled, copied.IsActiveAndEnabled));
        Assert.False(copy.Transform.GetChild(0).GameObject.ActiveSelf);
        // The copied wheel woke although it is disabled, while the one on the inactive child did
        // not. Waking depends on the object being active, not on the component being enabled.
        Assert.Equal(["Prop(Clone)"], SpokeWheel.Woken);
        Assert.Same(SceneManager.ActiveScene, copy.Scene);
    }

    /// <summary>
    /// With false the local position is kept as (1, 2, 3). With true the world position is kept, so
    /// the parent's (10, 0, 0) is subtracted and the local position becomes (-9, 2, 3).
    /// </summary>
    public static TheoryData<bool, Vector3> ParentCases => new()
    {
        { false, new Vector3(1f, 2f, 3f) },
        { true, new Vector3(1f, 2f, 3f) - new Vector3(10f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(ParentCases))]
    public void Instantiate_UnderParent_KeepsLocalOrWorldPose(bool worldPositionStays, Vector3 expectedLocal)
    {
        var template = new GameObject("Marker", Scene.CreateDormant("templates"));
        template.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        var parent = new GameObject("Parent").Transform;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);

        var copy = EngineObject.Instantiate(template, parent, worldPositionStays);

        Assert.Same(parent, copy.Transform.Parent);
        Assert.True(Vector3.Distance(expectedLocal, copy.Transform.LocalPosition) < 1e-5f);
    }

    [Fact]
    public void Instantiate_ChildWithoutParent_StandsWhereTheOriginalStandsInTheWorld()
    {
        var parent = new GameObject("Level").Transform;
        parent.LocalPosition = new Vector3(0f, 0f, 50f);
        parent.LocalScale = new Vector3(2f);
        var child = new GameObject("Coin").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(1f, 0f, 0f);

        var copy = EngineObject.Instantiate(child.GameObject);

        Assert.Null(copy.Transform.Parent);
        // The copy loses the parent, so the parent's effect moves into its own pose: x is 2 * 1 =
        // 2, z is 50, and the scale of 1 becomes 2.
        Assert.Equal((new Vector3(2f, 0f, 50f), new Vector3(2f)), (copy.Transform.Position, copy.Transform.LocalScale));
    }

    [Fact]
    public void Instantiate_AtPositionAndRotation_PlacesRootInWorldBeforeItWakes()
    {
        var template = new GameObject("Bike", Scene.CreateDormant("templates"));
        template.Transform.LocalScale = new Vector3(2f);
        template.AddComponent<SpokeWheel>();
        var parent = new GameObject("Level").Transform;
        parent.LocalPosition = new Vector3(0f, 0f, 50f);
        parent.LocalRotation = Rotation.Euler(0f, 90f, 0f);
        var turn = Rotation.Euler(0f, 45f, 0f);

        // Position and rotation are world values even though a parent is given. The parent is both
        // moved and turned, so treating them as local values would fail the checks below.
        var copy = EngineObject.Instantiate(template, new Vector3(5f, 1f, 0f), turn, parent);

        Assert.True(Vector3.Distance(new Vector3(5f, 1f, 0f), copy.Transform.Position) < 1e-4f);
        Assert.True(Rotation.Angle(turn, copy.Transform.Rotation) < 0.01f);
        Assert.Equal(new Vector3(2f), copy.Transform.LocalScale);
    }

    [Fact]
    public void Instantiate_Component_ReturnsTheCopysMatchingComponent()
    {
        var (template, _) = BuildTemplate();
        var rear = template.Transform.GetChild(0).GameObject.AddComponent<SpokeWheel>();
        rear.Owner = template.GetComponent<KitchenSink>();

        // Copying through a component copies the object it sits on, here Wheel, and not the whole
        // bike. The owning sink is then outside the copied tree, so Owner still leads to the
        // template's sink.
        var copy = EngineObject.Instantiate(rear);

        Assert.NotSame(rear, copy);
        Assert.Equal("Wheel(Clone)", copy.GameObject.Name);
        // The original is the second wheel on its object, so the result must be the copy's wheel
        // at index 1, not simply the first one found.
        Assert.Same(copy.GameObject.GetComponents<SpokeWheel>()[1], copy);
        Assert.Same(template.GetComponent<KitchenSink>(), copy.Owner);
    }

    [Fact]
    public void Instantiate_TemplateLoadedFromFile_WakesTheCopyOnly()
    {
        // The file gives its root no name, so the name "Level 1" expected below comes from the
        // last part of the resource path.
        WriteResource("Levels/Level 1", """
            {
              "formatVersion": 1,
              "components": [ { "type": "KitchenSink", "fields": { "Wheel": { "ref": "#start" } } } ],
              "children": [ { "name": "Start", "id": "start", "components": [ { "type": "SpokeWheel", "fields": { "Radius": 2 } } ] } ]
            }
            """);

        var template = Resources.Load("Levels/Level 1")!;
        var copy = EngineObject.Instantiate(template);

        Assert.Equal(("Level 1", "Level 1(Clone)"), (template.Name, copy.Name));
        Assert.False(template.Scene.IsLive);
        Assert.False(template.GetComponent<KitchenSink>()!.IsActiveAndEnabled);
        // A single entry means that loading the template woke nothing and only the copy's wheel
        // did.
        Assert.Equal(["Start"], SpokeWheel.Woken);
        Assert.Same(copy.Transform.GetChild(0).GameObject.GetComponent<SpokeWheel>(), copy.GetComponent<KitchenSink>()!.Wheel);
        Assert.Equal(2f, copy.GetComponentInChildren<SpokeWheel>()!.AwakeRadius);
    }

    [Fact]
    public void Instantiate_DuringSceneBuild_GoesIntoTheSceneBeingBuilt()
    {
        var template = new GameObject("Level 1", Scene.CreateDormant("templates"));
        template.AddComponent<SpokeWheel>();
        GameObject? copy = null;
        // The builder runs during LoadScene, so copy stays null until then. It ignores the scene
        // it is handed, leaving Instantiate to pick the one under construction by itself.
        SceneManager.Register("Game", _ => copy = EngineObject.Instantiate(template));

        Host.LoadScene("Game");

        Assert.Same(SceneManager.ActiveScene, copy!.Scene);
        Assert.Equal("Game", copy.Scene.Name);
        Assert.True(copy.GetComponent<SpokeWheel>()!.IsActiveAndEnabled);
    }
}
