/*
 * Checks that a rider with an animator, a bone map and a legacy animation survives two ways of
 * being duplicated: instantiating it, and writing it to text and loading that. Both tests build
 * the same template, inspect the components of the result and then play the dance for a quarter of
 * a second, to see that the result moves its own bones.
 */
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Animation;

public sealed class AnimationContentTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Instantiate_CopiesStatesClipsAndBoneMap_OntoTheCopysOwnBones()
    {
        var template = RiderTemplate();
        using var log = Log.Capture();

        var copy = EngineObject.Instantiate(template);

        // A line at any level other than Info fails the test, so the copy must come out without a
        // warning.
        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);
        var animator = copy.GetComponent<Animator>()!;
        var rig = copy.GetComponent<HumanoidRig>()!;
        var prop = copy.GetComponent<LegacyAnimation>()!;

        Assert.Equal(["Idle", "Rider 1 Rumba Dancing"], animator.States.Select(s => s.Name));
        // The state object is the copy's own, but the clip inside it is shared, so editing a clip
        // would affect both.
        Assert.NotSame(template.GetComponent<Animator>()!.States[0], animator.States[0]);
        Assert.Same(template.GetComponent<Animator>()!.States[1].Clip, animator.States[1].Clip);
        Assert.Same(copy.Transform.Find("Hips/Spine/Chest/Neck/Head"), rig.Head);
        Assert.Equal(["Wave"], prop.Clips.Select(c => c.Name));

        animator.Play("Rider 1 Rumba Dancing");
        host.RunFrame(0.25f);
        // The curve rises by 1 per second, so 0.25 seconds gives 0.25 on the copy while the
        // template's hips stay put.
        Assert.Equal(0.25f, rig.Hips!.LocalPosition.X, 4);
        Assert.Equal(0f, template.GetComponent<HumanoidRig>()!.Hips!.LocalPosition.X);
    }

    [Fact]
    public void WriteThenLoad_KeepsStatesCurvesAndBones()
    {
        using var log = Log.Capture();
        var text = ContentWriter.Write(RiderTemplate());

        var loaded = ContentLoader.LoadObjectTree(text, "rider", SceneManager.ActiveScene);

        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);

        var animator = loaded.GetComponent<Animator>()!;
        var dance = animator.States.Single(s => s.Name == "Rider 1 Rumba Dancing");
        Assert.Equal(WrapMode.Loop, dance.Clip!.WrapMode);
        Assert.Equal("Hips", dance.Clip.Curves[0].Path);
        // The bone map must point into the loaded tree, where the same bone is found by path.
        Assert.Same(loaded.Transform.Find("Hips/LeftUpperLeg/LeftLowerLeg"), loaded.GetComponent<HumanoidRig>()!.LeftLowerLeg);
        Assert.False(loaded.GetComponent<LegacyAnimation>()!.PlayAutomatically);

        animator.Play("Rider 1 Rumba Dancing");
        host.RunFrame(0.25f);
        Assert.Equal(0.25f, loaded.Transform.Find("Hips")!.LocalPosition.X, 4);
    }

    /// <summary>
    /// Builds the rider in a dormant scene, apart from the active one. Idle has no clip, so copying
    /// and writing also meet a state whose clip is null.
    /// </summary>
    private static GameObject RiderTemplate()
    {
        var rider = new GameObject("Biker 1", Scene.CreateDormant("templates"));
        HumanoidRigBuilder.Build(rider.Transform);
        var animator = rider.AddComponent<Animator>();
        animator.AddState("Idle", null);
        animator.AddState("Rider 1 Rumba Dancing", new AnimationClip("Rumba", WrapMode.Loop)
            .SetCurve("Hips", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 1f)));
        var prop = rider.AddComponent<LegacyAnimation>();
        prop.PlayAutomatically = false;
        prop.AddClip(new AnimationClip("Wave").SetCurve("Hips/Spine/Chest/LeftUpperArm", AnimatedProperty.LocalEulerZ, AnimationCurve.Linear(0f, 0f, 1f, 90f)));
        return rider;
    }
}
