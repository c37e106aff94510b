/*
 * Checks starting, stopping, ending and looping of clips on LegacyAnimation by stepping a headless
 * host and reading the door's transform. Prop builds a door with two clips whose curves run in a
 * straight line over one second, so the pose shows how far a clip has got. The host is created
 * before the test body makes any objects, and Dispose closes it afterwards.
 */
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Animation;

public sealed class LegacyAnimationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void PlayAutomatically_StartsTheDefaultClipOnStart()
    {
        var (door, animation) = Prop(playAutomatically: true);
        Assert.False(animation.IsPlaying);

        // One frame both starts the default clip and advances it: a quarter of the way from 0 to
        // 90 degrees is 22.5.
        host.RunFrame(0.25f);

        Assert.True(animation.IsPlayingClip("Open"));
        Assert.Equal(22.5f, door.Transform.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void OnceClip_StopsAtItsEnd_LeavingTheLastPose()
    {
        var (door, animation) = Prop(playAutomatically: true);
        // Four frames of 0.3 s make 1.2 s, past the clip's end at 1 s, so the angle must rest on
        // the curve's last value.
        host.RunFrame(0.3f);
        host.RunFrame(0.3f);
        host.RunFrame(0.3f);
        host.RunFrame(0.3f);

        Assert.False(animation.IsPlaying);
        Assert.Equal(90f, door.Transform.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void PlayByName_Stop_AndUnknownName()
    {
        var (door, animation) = Prop(playAutomatically: false);
        host.RunFrame(0.5f);
        Assert.False(animation.IsPlaying);

        Assert.True(animation.Play("Spin"));
        host.RunFrame(0.25f);
        Assert.True(animation.IsPlayingClip("Spin"));
        Assert.Equal(3f, door.Transform.LocalPosition.Y, 4);

        animation.Stop();
        // Had the clip gone on, the door would now be at 6 instead of 3.
        host.RunFrame(0.25f);
        Assert.False(animation.IsPlaying);
        Assert.Equal(3f, door.Transform.LocalPosition.Y, 4);

        using var log = Log.Capture();
        Assert.False(animation.Play("Slam"));
        Assert.True(log.Contains("Slam"));
    }

    [Fact]
    public void LoopClip_KeepsPlayingAndWraps()
    {
        var (door, animation) = Prop(playAutomatically: false);
        animation.Play("Spin");
        // The 1.2 s played wraps to 0.2 s, and 0.2 of 12 is 2.4.
        host.RunFrame(0.3f);
        host.RunFrame(0.3f);
        host.RunFrame(0.3f);
        host.RunFrame(0.3f);

        Assert.True(animation.IsPlaying);
        Assert.Equal(2.4f, door.Transform.LocalPosition.Y, 3);
    }

    private static (GameObject Door, LegacyAnimation Animation) Prop(bool playAutomatically)
    {
        var door = new GameObject("Door");
        var animation = door.AddComponent<LegacyAnimation>();
        animation.PlayAutomatically = playAutomatically;
        // Open is added first and is the clip that automatic play picks.
        animation.AddClip(new AnimationClip("Open", WrapMode.Once)
            .SetCurve("", AnimatedProperty.LocalEulerY, AnimationCurve.Linear(0f, 0f, 1f, 90f)));
        animation.AddClip(new AnimationClip("Spin", WrapMode.Loop)
            .SetCurve("", AnimatedProperty.LocalPositionY, AnimationCurve.Linear(0f, 0f, 1f, 12f)));
        return (door, animation);
    }
}
