/*
 * Checks how a clip turns playing time into curve time and how sampled curves reach transforms.
 * Sampling goes through three steps: BoundClip ties a clip's paths to the transforms under a root,
 * Sample fills an AnimationPose for one moment, and Apply writes the pose to the transforms. The
 * tests call these directly, without running a frame of the host.
 */
using System.Numerics;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Animation;

public sealed class AnimationClipTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(WrapMode.Once, 2.5f, 2f)]
    [InlineData(WrapMode.Once, -1f, 0f)]
    [InlineData(WrapMode.ClampForever, 7f, 2f)]
    [InlineData(WrapMode.Loop, 2.5f, 0.5f)]
    [InlineData(WrapMode.Loop, 4f, 0f)]
    [InlineData(WrapMode.PingPong, 2.5f, 1.5f)]
    [InlineData(WrapMode.PingPong, 4.5f, 0.5f)]
    [InlineData(WrapMode.PingPong, 1f, 1f)]
    public void WrapTime_ByMode_MapsPlayingTimeIntoTheClip(WrapMode mode, float time, float expected)
    {
        // The last key at 2 makes the clip two seconds long. Loop takes 2.5 to 0.5; PingPong turns
        // back at 2, so 2.5 becomes 1.5, and repeats every 4, so 4.5 becomes 0.5.
        var clip = new AnimationClip("Swing", mode).SetCurve("", AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 2f, 2f));
        Assert.Equal(expected, clip.WrapTime(time), 4);
    }

    [Fact]
    public void Length_FollowsTheLastKeyUnlessSet()
    {
        var clip = new AnimationClip("Wave")
            .SetCurve("Arm", AnimatedProperty.LocalEulerZ, AnimationCurve.Linear(0f, 0f, 1.5f, 90f))
            .SetCustomCurve("Glow", AnimationCurve.Linear(0f, 0f, 3f, 1f));
        // The custom curve ends at 3 and the arm curve at 1.5; the later end sets the length.
        Assert.Equal(3f, clip.Length);

        clip.Length = 1f;
        Assert.Equal(1f, clip.Length);
    }

    [Fact]
    public void Sample_ByPath_WritesPositionRotationScaleAndCustomOfTheNamedTransforms()
    {
        var root = new GameObject("Rider").Transform;
        var spine = Child(root, "Spine");
        var head = Child(spine, "Head");
        // A position set by hand and not animated: the rotation curves on the same bone must leave
        // it alone.
        head.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var clip = new AnimationClip("Nod")
            .SetEulerCurves("Spine/Head", AnimationCurve.Linear(0f, 0f, 1f, 40f), AnimationCurve.Constant(0f, 1f, 0f), AnimationCurve.Constant(0f, 1f, 0f))
            .SetCurve("Spine", AnimatedProperty.LocalPositionZ, AnimationCurve.Linear(0f, 0f, 1f, 2f))
            .SetScaleCurves("", AnimationCurve.Constant(0f, 1f, 2f), AnimationCurve.Constant(0f, 1f, 2f), AnimationCurve.Constant(0f, 1f, 2f))
            .SetCustomCurve("Blink", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        var pose = new AnimationPose();

        new BoundClip(clip, root).Sample(0.5f, pose);
        pose.Apply();

        // Halfway through, the curve from 0 to 40 gives 20 and the one from 0 to 2 gives 1.
        Assert.Equal(20f, head.LocalEulerAngles.X, 3);
        Assert.Equal(0.3f, head.LocalPosition.Y, 5);
        Assert.Equal(new Vector3(0f, 0f, 1f), spine.LocalPosition);
        Assert.Equal(new Vector3(2f), root.LocalScale);
        Assert.Equal(0.5f, pose.Custom["Blink"], 5);
    }

    [Fact]
    public void Sample_QuaternionChannels_AreNormalised()
    {
        var root = new GameObject("Prop").Transform;
        var half = MathF.Sqrt(0.5f);
        var clip = new AnimationClip("Turn")
            .SetCurve("", AnimatedProperty.LocalRotationX, AnimationCurve.Constant(0f, 1f, 0f))
            .SetCurve("", AnimatedProperty.LocalRotationY, AnimationCurve.Linear(0f, 0f, 1f, 2f * half))
            .SetCurve("", AnimatedProperty.LocalRotationZ, AnimationCurve.Constant(0f, 1f, 0f))
            .SetCurve("", AnimatedProperty.LocalRotationW, AnimationCurve.Constant(0f, 1f, 2f * half));
        var pose = new AnimationPose();

        // At time 1 the channels read (0, 1.414, 0, 1.414), a quaternion of length 2. Normalised
        // it is (0, 0.707, 0, 0.707), a quarter turn about Y.
        new BoundClip(clip, root).Sample(1f, pose);
        pose.Apply();

        Assert.Equal(90f, root.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void Sample_MissingPath_IsLoggedAndTheOtherCurvesStillApply()
    {
        var root = new GameObject("Rider").Transform;
        var arm = Child(root, "Arm");
        var clip = new AnimationClip("Wave")
            .SetCurve("Tail", AnimatedProperty.LocalPositionX, AnimationCurve.Constant(0f, 1f, 5f))
            .SetCurve("Arm", AnimatedProperty.LocalPositionX, AnimationCurve.Constant(0f, 1f, 3f));
        var pose = new AnimationPose();
        // Capture starts before the clip is bound, so the message is caught whether binding or
        // sampling writes it.
        using var log = Log.Capture();

        new BoundClip(clip, root).Sample(0f, pose);
        pose.Apply();

        Assert.True(log.Contains("'Tail'"));
        Assert.Equal(3f, arm.LocalPosition.X);
    }

    private static Transform Child(Transform parent, string name)
    {
        var child = new GameObject(name).Transform;
        child.SetParent(parent, false);
        return child;
    }
}
