/*
 * Checks the two camera controls of the menu: the orbit camera, which is dragged around a target,
 * and the touch pivot, which turns with a swipe and coasts on. The orbit tests call Drag directly,
 * while the pivot tests send pointer input through Swipe and let frames carry it.
 */
using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Tests.Menu;

public sealed class MenuCameraTests : IDisposable
{
    private readonly GameTestContext context = new();

    /// <summary>
    /// Swipes are given in pixels, so the screen size must be fixed: at a height of 720 the bottom
    /// quarter starts at 540, which puts a swipe at 650 inside it.
    /// </summary>
    public MenuCameraTests() => Screen.Resize(1280, 720);

    public void Dispose() => context.Dispose();

    [Theory]
    [InlineData(-1000f, 80f)]
    [InlineData(1000f, -20f)]
    public void OrbitCamera_DragFarUpOrDown_StopsAtThePitchLimitOnItsSphere(float dy, float pitch)
    {
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(1f, 2f, 3f);
        var orbit = new GameObject("Camera").AddComponent<OrbitCamera>();
        orbit.target = target.Transform;
        context.Host.RunFrame();

        orbit.Drag(0f, dy);

        Assert.Equal(pitch, orbit.y);
        Assert.Equal(orbit.distance, Vector3.Distance(target.Transform.Position, orbit.Transform.Position), 3);
        // Going forward from the camera by its distance must land on the target, so it also faces
        // the target.
        Assert.True(Vector3.Distance(target.Transform.Position, orbit.Transform.Position + (orbit.Transform.Forward * orbit.distance)) < 1e-3f);
    }

    /// <summary>
    /// One full turn is added or removed before clamping: -400 + 360 = -40 and 400 - 360 = 40 fit
    /// the limits, while 100 needs no turn and is cut to 80.
    /// </summary>
    [Theory]
    [InlineData(-400f, -90f, 90f, -40f)]
    [InlineData(400f, -90f, 90f, 40f)]
    [InlineData(100f, 10f, 80f, 80f)]
    public void ClampAngle_BeyondAFullTurnOrTheLimits_WrapsOnceThenClamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, CameraTouchMovementControl.ClampAngle(angle, min, max));

    [Fact]
    public void TouchPivot_QuickSwipe_KeepsTurningAfterTheFingerLiftsAndTheVerticalTurnDiesFirst()
    {
        var pivot = new GameObject("Pivot").AddComponent<CameraTouchMovementControl>();
        pivot.Transform.EulerAngles = new Vector3(30f, 0f, 0f);
        pivot.Is_CanRotate = true;
        context.Host.RunFrame();

        Swipe(new Vector2(600f, 300f), new Vector2(40f, 20f));
        var (x, y) = (pivot.xOffset, pivot.yOffset);
        var yaw = pivot.eulerAngle.Y;
        context.Host.RunFrames(10);

        Assert.NotEqual(yaw, pivot.eulerAngle.Y);
        // The swipe starts with unequal offsets, so the shares left after ten frames are compared,
        // not the offsets themselves.
        Assert.True(pivot.xOffset / x > pivot.yOffset / y, "the vertical turn should die out faster");
    }

    [Fact]
    public void TouchPivot_SwipeInTheBottomQuarter_DoesNotTurn()
    {
        var pivot = new GameObject("Pivot").AddComponent<CameraTouchMovementControl>();
        pivot.Is_CanRotate = true;
        context.Host.RunFrame();

        Swipe(new Vector2(600f, 650f), new Vector2(60f, 0f));

        Assert.Equal(0f, pivot.xOffset);
    }

    /// <summary>
    /// The first frame sets the starting point, the second carries the movement and the third lifts
    /// the finger.
    /// </summary>
    private void Swipe(Vector2 from, Vector2 by)
    {
        context.Host.Input.MovePointer(from);
        context.Host.Input.PressPointer();
        context.Host.RunFrame();
        context.Host.Input.MovePointer(from + by);
        context.Host.RunFrame();
        context.Host.Input.ReleasePointer();
        context.Host.RunFrame();
    }
}
