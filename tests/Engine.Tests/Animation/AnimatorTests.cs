/*
 * Drives an Animator frame by frame and reads the result from the position of a child transform, a
 * custom channel or the state info. The constructor sets up three states: Idle holds Y at 0,
 * Raised holds it at 1, and Stunt1 climbs from 0 to 4 in two seconds, that is 2 per second. Tests
 * request a state, run frames and then check, since the pose is written during a frame.
 */
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly GameObject bike = new("Bike");
    private readonly Transform frame;
    private readonly Animator animator;

    public AnimatorTests()
    {
        frame = new GameObject("Frame").Transform;
        frame.SetParent(bike.Transform, false);
        animator = bike.AddComponent<Animator>();
        animator.AddState("Idle", Hold("Idle", 0f));
        animator.AddState("Stunt1", new AnimationClip("Stunt1", WrapMode.Once)
            .SetCurve("Frame", AnimatedProperty.LocalPositionY, AnimationCurve.Linear(0f, 0f, 2f, 4f)));
        animator.AddState("Raised", Hold("Raised", 1f));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void FirstPass_EntersTheDefaultState()
    {
        host.RunFrame();

        Assert.True(animator.GetCurrentStateInfo().IsName("Idle"));
        Assert.False(animator.IsInTransition);
    }

    [Fact]
    public void Play_SamplesTheStateByScaledTime_AndReportsNormalisedTime()
    {
        animator.Play("Stunt1");
        host.RunFrame(0.25f);
        host.RunFrame(0.25f);

        // Half a second at 2 per second gives Y 1, and 0.5 of 2 seconds is a normalised time of
        // 0.25.
        Assert.Equal(1f, frame.LocalPosition.Y, 4);
        var info = animator.GetCurrentStateInfo();
        Assert.Equal("Stunt1", info.Name);
        Assert.Equal(0.25f, info.NormalizedTime, 4);
        Assert.Equal(2f, info.Length);
    }

    [Fact]
    public void Play_SameStateAgain_CarriesOn_ButAFiniteTimeJumps()
    {
        animator.Play("Stunt1");
        host.RunFrame(0.25f);
        // Without a start time, playing the current state again does not restart it: Y reaches 1,
        // where a restart would give 0.5.
        animator.Play("Stunt1");
        host.RunFrame(0.25f);
        Assert.Equal(1f, frame.LocalPosition.Y, 4);

        animator.Play("Stunt1", 0f);
        host.RunFrame(0.25f);
        Assert.Equal(0.5f, frame.LocalPosition.Y, 4);
    }

    [Fact]
    public void OnceState_HoldsItsLastPoseAndKeepsCounting()
    {
        animator.Play("Stunt1");
        host.RunFrame(0.3f);
        host.RunFrame(0.3f);
        host.RunFrame(0.3f);
        host.RunFrame(0.3f);
        host.RunFrame(0.3f);
        host.RunFrame(0.3f);
        // Seven frames of 0.3 add up to 2.1 seconds, just past the end of the clip at 2.
        host.RunFrame(0.3f);

        Assert.Equal(4f, frame.LocalPosition.Y, 4);
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime > 1f);
    }

    [Fact]
    public void CrossFade_HalfWay_BlendsThePosesEvenly_ThenEndsInTheTarget()
    {
        animator.Play("Idle");
        host.RunFrame(0.1f);

        animator.CrossFade("Raised", 1f);
        host.RunFrame(0.25f);
        host.RunFrame(0.25f);

        // Half of the one-second fade has passed, so the pose is midway between 0 and 1. Until the
        // fade ends, the state being left counts as current and the target as next.
        Assert.Equal(0.5f, frame.LocalPosition.Y, 4);
        Assert.True(animator.IsInTransition);
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        Assert.Equal("Raised", animator.GetNextStateInfo().Name);

        host.RunFrame(0.3f);
        host.RunFrame(0.3f);
        Assert.Equal(1f, frame.LocalPosition.Y, 4);
        Assert.False(animator.IsInTransition);
        Assert.Equal("Raised", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void UnknownState_IsLoggedAndChangesNothing()
    {
        animator.Play("Idle");
        host.RunFrame();
        using var log = Log.Capture();

        animator.Play("Rider 1 Rumba Dancing");
        animator.CrossFade("Backflip", 0.5f);
        host.RunFrame();

        Assert.True(log.Contains("Rider 1 Rumba Dancing"));
        Assert.True(log.Contains("Backflip"));
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
        Assert.False(animator.IsInTransition);
    }

    [Fact]
    public void Disabled_StopsSampling_AndTimeScaleZeroFreezesNormalMode()
    {
        animator.Play("Stunt1");
        host.RunFrame(0.25f);
        animator.Enabled = false;
        host.RunFrame(0.25f);
        Assert.Equal(0.5f, frame.LocalPosition.Y, 4);

        // Enabling again does not make up the frame missed while disabled, and a time scale of 0
        // adds nothing, so Y stays at 0.5.
        animator.Enabled = true;
        Time.TimeScale = 0f;
        host.RunFrame(0.25f);
        Assert.Equal(0.5f, frame.LocalPosition.Y, 4);

        // Unscaled time ignores the time scale, so the clip moves on to 0.5 seconds and Y to 1.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        host.RunFrame(0.25f);
        Assert.Equal(1f, frame.LocalPosition.Y, 4);
    }

    [Fact]
    public void StateSpeed_AndCustomChannel_AreApplied()
    {
        var clip = new AnimationClip("Rev", WrapMode.Loop).SetCustomCurve("Throttle", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        animator.AddState("Rev", clip, speed: 2f);
        animator.Play("Rev");
        host.RunFrame(0.2f);

        // 0.2 seconds at speed 2 samples the curve at 0.4. A channel that no clip wrote gives the
        // caller's fallback.
        Assert.Equal(0.4f, animator.GetCustomValue("Throttle"), 4);
        Assert.Equal(-1f, animator.GetCustomValue("Missing", -1f));
    }

    /// <summary>
    /// A constant curve makes Y the same at any playing time, so blends depend on the fade weight
    /// alone.
    /// </summary>
    private static AnimationClip Hold(string name, float y) =>
        new AnimationClip(name, WrapMode.Loop).SetCurve("Frame", AnimatedProperty.LocalPositionY, AnimationCurve.Constant(0f, 1f, y));
}
