/*
 * Checks how tweens carry values from start to end: timing, delays, relative and reversed ends,
 * rounding, rotation, punches, shakes and custom curves. Each test case has its own host, starts a
 * tween and then runs frames, which is what moves the tween on. An expected midway value is the
 * frame count times 0.125 s, divided by the duration and applied to the distance. Tests that check
 * an exact midway value therefore set a linear ease or a known curve, while those without one look
 * only at the end or at a range.
 */
using System.Numerics;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Engine.Tweening;

namespace ThrottleRidge.Engine.Tests.Tweening;

public sealed class TweenerTests : IDisposable
{
    // 1/8 s frames keep the sums of frame times exact.
    private readonly HeadlessHost host = new(0.125f);

    public void Dispose() => host.Dispose();

    [Fact]
    public void TweenPosition_AfterItsDuration_EndsExactlyOnTheEndAndCompletes()
    {
        var transform = new GameObject("Crate").Transform;
        // Four frames are 0.5 s of 1 s, so the crate stands halfway at (2, 0, 4). The second four
        // must land on the end without rounding error.
        var tween = transform.TweenPosition(new Vector3(4f, 0f, 8f), 1f).SetEase(Ease.Linear);

        host.RunFrames(4);
        Assert.Equal(new Vector3(2f, 0f, 4f), transform.Position);
        Assert.True(tween.IsPlaying);

        host.RunFrames(4);
        Assert.Equal(new Vector3(4f, 0f, 8f), transform.Position);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void TweenPosition_SixtyFramesOfASixtiethOfASecond_ReachesTheEndOnTheSixtiethFrame()
    {
        // A sixtieth has no exact float form, so sixty of them may not add up to exactly 1. The
        // tween must neither finish on frame 59 nor need a frame 61.
        host.FrameSeconds = 1f / 60f;
        var transform = new GameObject("Crate").Transform;
        var completed = 0;
        transform.TweenPosition(new Vector3(0f, 3f, 0f), 1f).OnComplete(() => completed++);

        host.RunFrames(59);
        Assert.Equal(0, completed);
        host.RunFrame();

        Assert.Equal(1, completed);
        Assert.Equal(new Vector3(0f, 3f, 0f), transform.Position);
    }

    [Fact]
    public void TweenLocalPosition_UnderAMovedParent_TweensTheLocalValue()
    {
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        var child = new GameObject("Child").Transform;
        // Without keeping the world position, the child stays at local zero and moves along to
        // (10, 0, 0). Tweening its local Y to 2 must then give (10, 2, 0) in the world.
        child.SetParent(parent, worldPositionStays: false);

        child.TweenLocalPosition(new Vector3(0f, 2f, 0f), 0.5f);
        host.RunSeconds(0.5f);

        Assert.Equal(new Vector3(0f, 2f, 0f), child.LocalPosition);
        Assert.Equal(new Vector3(10f, 2f, 0f), child.Position);
    }

    [Fact]
    public void TweenPositionY_OnlyChangesThatAxis()
    {
        var transform = new GameObject("Lift").Transform;
        transform.Position = new Vector3(1f, 2f, 3f);

        transform.TweenPositionY(7f, 0.5f);
        // Both tweens run at once on one transform. If either wrote back a whole position
        // remembered from its start, it would undo the other's axis.
        transform.TweenPositionX(-1f, 0.5f);
        host.RunSeconds(0.5f);

        Assert.Equal(new Vector3(-1f, 7f, 3f), transform.Position);
    }

    [Fact]
    public void StartValue_IsReadWhenTheTweenStartsAfterItsDelay()
    {
        var value = 0f;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        host.RunFrames(2);
        // Changed halfway through the 0.5 s delay. The getter must be read when the delay ends, so
        // the tween runs from 4 to 10 and shows 7 after half its duration.
        value = 4f;

        host.RunFrames(2);
        Assert.Equal(4f, tween.StartValue);
        Assert.Equal(4f, value);

        host.RunFrames(4);
        Assert.Equal(7f, value);
    }

    [Fact]
    public void SetDelay_NothingChangesUntilTheDelayIsOver()
    {
        var value = 0f;
        var started = 0;
        Tween.To(() => value, v => value = v, 1f, 0.5f).SetDelay(0.25f).SetEase(Ease.Linear).OnStart(() => started++);

        // Two frames use up the 0.25 s delay exactly. OnStart fires on that frame, though the
        // value is still at its start.
        host.RunFrames(2);
        Assert.Equal(0f, value);
        Assert.Equal(1, started);

        host.RunFrames(2);
        Assert.Equal(0.5f, value);
        host.RunFrames(2);
        Assert.Equal(1f, value);
        Assert.Equal(1, started);
    }

    [Fact]
    public void SetRelative_EndIsAddedToTheStart()
    {
        var transform = new GameObject("Door").Transform;
        transform.Position = new Vector3(1f, 1f, 1f);

        // The end is an offset here: (1, 1, 1) + (0, 2, 0) = (1, 3, 1).
        transform.TweenPosition(new Vector3(0f, 2f, 0f), 0.25f).SetRelative();
        host.RunFrames(2);

        Assert.Equal(new Vector3(1f, 3f, 1f), transform.Position);
    }

    [Fact]
    public void From_ShowsTheFromValueAtOnceAndEndsOnTheCurrentValue()
    {
        var transform = new GameObject("Sign").Transform;
        transform.LocalScale = new Vector3(2f);

        // From swaps the ends: the given zero becomes the start and the current scale of 2 becomes
        // the end. The zero is written at once, before a frame runs, so the old scale isn't shown
        // first.
        transform.TweenScale(Vector3.Zero, 0.5f).From();
        Assert.Equal(Vector3.Zero, transform.LocalScale);

        host.RunSeconds(0.5f);
        Assert.Equal(new Vector3(2f), transform.LocalScale);
    }

    [Fact]
    public void From_Relative_StartsOffsetFromTheCurrentValue()
    {
        var value = 5f;

        // The start is 5 + 3 = 8, and the tween returns to 5, the value held when From was called.
        Tween.To(() => value, v => value = v, 3f, 0.25f).From(isRelative: true);
        Assert.Equal(8f, value);

        host.RunFrames(2);
        Assert.Equal(5f, value);
    }

    [Fact]
    public void FromValue_GoesFromThatValueToTheEnd()
    {
        var value = 5f;

        // Giving From a value replaces only the start. The end stays 10, where From without one
        // would end on the current 5.
        Tween.To(() => value, v => value = v, 10f, 0.5f).From(0f).SetEase(Ease.Linear);
        Assert.Equal(0f, value);

        host.RunFrames(2);
        Assert.Equal(5f, value);
        host.RunFrames(2);
        Assert.Equal(10f, value);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(4, 5)]
    [InlineData(6, 8)]
    [InlineData(8, 10)]
    public void ToInt_CountsUpRoundingEachStep(int frames, int expected)
    {
        var coins = 0;
        // The two-frame row matters most: 2.5 must become 3, while .NET's default rounding to even
        // would give 2.
        Tween.ToInt(() => coins, v => coins = v, 10, 1f).SetEase(Ease.Linear);

        host.RunFrames(frames);

        // 1.25, 2.5, 5, 7.5 and 10 coins: halves round up.
        Assert.Equal(expected, coins);
    }

    [Fact]
    public void To_FloatThroughGetterAndSetter_CoversAFillAmount()
    {
        var fill = 1f;
        var updates = 0;

        // The update callback also runs on the finishing frame, so 0.5 s gives four calls.
        Tween.To(() => fill, v => fill = Math.Clamp(v, 0f, 1f), 0f, 0.5f).OnUpdate(() => updates++);
        host.RunSeconds(0.5f);

        Assert.Equal(0f, fill);
        Assert.Equal(4, updates);
    }

    [Fact]
    public void To_ColourChannels_AllReachTheEnd()
    {
        var colour = new Vector4(1f, 1f, 1f, 1f);

        Tween.To(() => colour, v => colour = v, new Vector4(1f, 0f, 0f, 0f), 0.25f).SetEase(Ease.Linear);
        host.RunFrame();
        Assert.Equal(new Vector4(1f, 0.5f, 0.5f, 0.5f), colour);

        host.RunFrame();
        Assert.Equal(new Vector4(1f, 0f, 0f, 0f), colour);
    }

    [Fact]
    public void To_EngineColour_FadesTheAlpha()
    {
        var tint = Color.White;

        Tween.To(() => tint, v => tint = v, Color.White.WithAlpha(0f), 0.25f).SetEase(Ease.Linear);
        host.RunFrame();

        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), tint);
    }

    [Fact]
    public void Value_HandsEachValueToTheCallback()
    {
        var seen = new List<float>();

        Tween.Value(10f, 20f, 0.25f, seen.Add).SetEase(Ease.Linear);
        // The third frame lies past the 0.25 s duration and must add nothing. The start value 10
        // is not handed over either, as the first call comes after one frame.
        host.RunFrames(3);

        Assert.Equal([15f, 20f], seen);
    }

    [Fact]
    public void SetSpeedBased_DurationIsDistanceOverSpeed()
    {
        var transform = new GameObject("Cart").Transform;

        // With SetSpeedBased the 4 is units per second, so 6 units take 6 / 4 = 1.5 s, or twelve
        // frames. After four of them the cart has covered 0.5 x 4 = 2 units.
        var tween = transform.TweenPosition(new Vector3(6f, 0f, 0f), 4f).SetSpeedBased().SetEase(Ease.Linear);
        host.RunFrames(4);

        Assert.Equal(1.5f, tween.Duration(), 4);
        Assert.Equal(new Vector3(2f, 0f, 0f), transform.Position);
        host.RunFrames(8);
        Assert.Equal(new Vector3(6f, 0f, 0f), transform.Position);
    }

    [Fact]
    public void TweenRotation_FastMode_TurnsTheShortWay()
    {
        var transform = new GameObject("Gate").Transform;
        // From 350 to 10 degrees the short way is 20 degrees through 0, so the midpoint is the
        // identity. The long way round would pass 180 there.
        transform.EulerAngles = new Vector3(0f, 350f, 0f);

        transform.TweenRotation(new Vector3(0f, 10f, 0f), 0.5f).SetEase(Ease.Linear);
        host.RunFrames(2);

        Assert.Equal(0f, Rotation.Angle(transform.Rotation, Quaternion.Identity), 2);
        host.RunFrames(2);
        Assert.Equal(0f, Rotation.Angle(transform.Rotation, Rotation.Euler(0f, 10f, 0f)), 2);
    }

    [Fact]
    public void TweenRotation_Beyond360Relative_SpinsAFullTurn()
    {
        var transform = new GameObject("Pickup").Transform;

        // A full turn ends on the rotation it began with, so the end alone can't show that
        // anything moved. The checks at 90 and 180 degrees prove that the 360 wasn't reduced to 0.
        transform.TweenRotation(new Vector3(0f, 360f, 0f), 1f, RotateMode.FastBeyond360).SetRelative().SetEase(Ease.Linear);
        host.RunFrames(2);
        Assert.Equal(90f, Rotation.Angle(transform.Rotation, Quaternion.Identity), 2);
        host.RunFrames(2);
        Assert.Equal(180f, Rotation.Angle(transform.Rotation, Quaternion.Identity), 2);
        host.RunFrames(4);
        Assert.Equal(0f, Rotation.Angle(transform.Rotation, Quaternion.Identity), 2);
    }

    [Fact]
    public void TweenRotation_Quaternion_SlerpsToTheEnd()
    {
        var transform = new GameObject("Arm").Transform;
        var end = Rotation.Euler(0f, 0f, 90f);

        transform.TweenLocalRotation(end, 0.5f).SetEase(Ease.Linear);
        host.RunFrames(2);
        Assert.Equal(45f, Rotation.Angle(transform.LocalRotation, Quaternion.Identity), 2);
        host.RunFrames(2);
        Assert.Equal(0f, Rotation.Angle(transform.LocalRotation, end), 2);
    }

    [Fact]
    public void TweenPunchScale_SwingsAndEndsOnTheStartScale()
    {
        var label = new GameObject("TapToContinue").Transform;
        var largest = 0f;

        label.TweenPunchScale(new Vector3(0.2f, 0.2f, 0f), 1f, vibrato: 4).OnUpdate(() => largest = MathF.Max(largest, label.LocalScale.X));
        host.RunSeconds(1f);

        // The lower limit proves that the label really swings, and the upper one is the start
        // scale plus the full punch of 0.2.
        Assert.InRange(largest, 1.05f, 1.2f);
        Assert.Equal(Vector3.One, label.LocalScale);
    }

    [Fact]
    public void TweenShakePosition_StaysWithinStrengthAndSettles()
    {
        var camera = new GameObject("Camera").Transform;
        var farthest = 0f;

        camera.TweenShakePosition(new Vector3(0.5f, 0.5f, 0f), 1f).OnUpdate(() => farthest = MathF.Max(farthest, camera.LocalPosition.Length()));
        host.RunSeconds(1f);

        // X and Y can each be off by up to 0.5, so the farthest point is the corner at 0.5 x √2,
        // about 0.707, with a little room for rounding.
        Assert.InRange(farthest, 0.01f, 0.5f * MathF.Sqrt(2f) + 1e-4f);
        Assert.Equal(Vector3.Zero, camera.LocalPosition);
    }

    [Fact]
    public void ChangeEndValue_CountsOnFromTheShownValue()
    {
        var coins = 0;
        var counter = Tween.ToInt(() => coins, v => coins = v, 100, 1f).SetEase(Ease.Linear);
        host.RunFrames(4);
        Assert.Equal(50, coins);

        // The counter restarts from the shown 50 with its full 1 s: halfway to 150 is 100 after
        // four frames, and the end comes after eight.
        counter.ChangeEndValue(150);
        host.RunFrames(4);
        Assert.Equal(100, coins);
        host.RunFrames(4);
        Assert.Equal(150, coins);
    }

    [Fact]
    public void CustomEase_FollowsTheCurve()
    {
        var value = 0f;
        var curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        // The extra key lifts the curve to 1 at half time, so the value is already 10 after 0.5 s
        // of a 1 s tween. A linear ease would show 5.
        curve.AddKey(new Keyframe(0.5f, 1f));

        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(curve);
        host.RunFrames(4);

        Assert.Equal(10f, value, 3);
    }
}
