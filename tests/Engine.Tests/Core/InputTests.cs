/*
 * Drives keys, pointer and gamepad through the headless host and reads them back through the
 * static Input front. A change made on host.Input is read after the next RunFrame, so each case
 * sets input, runs a frame, then asserts. InputTests looks at input between frames, while
 * StepInputTests counts presses from inside FixedUpdate, where the number of steps per frame
 * varies with the frame rate.
 */
using System.Numerics;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Core;

public sealed class InputTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Key_WentDownHeldWentUp_AcrossFrames()
    {
        host.Input.Press(Key.Space);
        host.RunFrame();
        Assert.True(Input.GetKeyDown(Key.Space) && Input.GetKey(Key.Space));

        host.RunFrame();
        Assert.False(Input.GetKeyDown(Key.Space));
        Assert.True(Input.GetKey(Key.Space));

        host.Input.Release(Key.Space);
        host.RunFrame();
        Assert.True(Input.GetKeyUp(Key.Space));
        Assert.False(Input.GetKey(Key.Space));
    }

    /// <summary>
    /// The last row guards against crosstalk: W drives the vertical axis and must leave the
    /// horizontal one at zero.
    /// </summary>
    [Theory]
    [InlineData(Key.RightArrow, "Horizontal", 1f)]
    [InlineData(Key.D, "Horizontal", 1f)]
    [InlineData(Key.A, "Horizontal", -1f)]
    [InlineData(Key.UpArrow, "Vertical", 1f)]
    [InlineData(Key.S, "Vertical", -1f)]
    [InlineData(Key.W, "Horizontal", 0f)]
    public void Axes_ReadTheirKeys(Key key, string axis, float expected)
    {
        host.Input.Press(key);
        host.RunFrame();
        Assert.Equal(expected, Input.GetAxis(axis));
    }

    [Fact]
    public void OppositeKeys_CancelOut()
    {
        host.Input.Press(Key.LeftArrow);
        host.Input.Press(Key.RightArrow);
        host.RunFrame();
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void Pointer_ReportsPositionDeltaAndButtonEdges()
    {
        // The first move only sets a known starting point. The delta covers the second frame
        // alone: 130 − 100 = 30 and 40 − 50 = −10.
        host.Input.MovePointer(new Vector2(100, 50));
        host.RunFrame();
        host.Input.MovePointer(new Vector2(130, 40));
        host.Input.PressPointer();
        host.RunFrame();

        Assert.Equal(new Vector2(130, 40), Input.PointerPosition);
        Assert.Equal(new Vector2(30, -10), Input.PointerDelta);
        Assert.True(Input.GetPointerDown());
        Assert.True(Input.IsDragging);
    }
}

/// <summary>Presses read in the physics step: none may be lost or read twice, whatever the frame rate.</summary>
public sealed class StepInputTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly StepPressCounter counter;

    public StepInputTests()
    {
        counter = new GameObject("Counter").AddComponent<StepPressCounter>();
        host.RunFrame();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A one-frame tap at every frame of a run is read by exactly one physics step: at 144 and 240 fps most
    /// frames run no step, at 30 fps a frame runs two and only one of them may see it.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(240)]
    public void OneFrameTap_AtEveryFramePhase_ReachesExactlyOneStep(int fps)
    {
        // The waits below are counted in frames per 0.02 s step, rounded up, plus one: at 144 fps
        // 0.02 / 0.00694 = 2.88, so 3 + 1 = 4 frames; at 30 fps 1 + 1 = 2.
        var frame = 1f / fps;
        var taps = 0;
        for (var phase = 0; phase < 12; phase++)
        {
            // Wait out a step so no tap shares a step with the one before, then shift the phase by one frame.
            host.RunFrames(phase + (int)MathF.Ceiling(0.02f / frame) + 1);
            host.Input.Press(Key.Space);
            host.Input.Press(GamepadButton.South);
            host.RunFrame(frame);
            // Released before the next frame, so the key is down for a single frame. At high rates
            // no step may run in that frame, and the press must still be there for the step that
            // comes later.
            host.Input.Release(Key.Space);
            host.Input.Release(GamepadButton.South);
            taps++;
            host.RunFrame(frame);
            host.RunFrames((int)MathF.Ceiling(0.02f / frame) + 1);
        }

        host.RunFrames(4);
        // Equality catches both failures: a lost press leaves the count below the number of taps,
        // a press read by two steps pushes it above.
        Assert.Equal(taps, counter.Keys);
        Assert.Equal(taps, counter.Pads);
    }

    [Fact]
    public void PressMadeWhileTimeStandsStill_NeverReachesTheRide()
    {
        // The key goes down and up again while the clock is stopped. The five frames after time
        // resumes do run steps, and none may find the old press waiting.
        Time.TimeScale = 0f;
        host.Input.Press(Key.Space);
        host.RunFrame();
        host.Input.Release(Key.Space);
        host.RunFrame();
        Time.TimeScale = 1f;
        host.RunFrames(5);
        Assert.Equal(0, counter.Keys);
    }

    [Fact]
    public void OutsideTheStep_GoingDownLastsOneFrame()
    {
        host.Input.Press(Key.Space);
        // Both frames are shorter than a step and the key stays held, so the press may still be
        // kept for a later step; code outside the step must see it as new in the first frame only.
        host.RunFrame(0.005f);
        Assert.True(Input.GetKeyDown(Key.Space));
        host.RunFrame(0.005f);
        Assert.False(Input.GetKeyDown(Key.Space));
    }

    /// <summary>
    /// Adds one for each step that sees the press as new, so its totals tell how many steps read
    /// each tap.
    /// </summary>
    private sealed class StepPressCounter : Behaviour
    {
        public int Keys { get; private set; }

        public int Pads { get; private set; }

        protected internal override void FixedUpdate()
        {
            Keys += Input.GetKeyDown(Key.Space) ? 1 : 0;
            Pads += Input.GetGamepadButtonDown(GamepadButton.South) ? 1 : 0;
        }
    }
}
