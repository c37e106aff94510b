/*
 * Checks the input state that game code reads, using a simulated keyboard and pointer on the
 * headless host. Presses, releases and moves are queued on host.Input and show in the static Input
 * class once a frame has run, so each test acts, runs a frame and then reads.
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

        // Nothing changes before this frame, so the key stays held but its down edge, which lasts
        // one frame, is gone.
        host.RunFrame();
        Assert.False(Input.GetKeyDown(Key.Space));
        Assert.True(Input.GetKey(Key.Space));

        host.Input.Release(Key.Space);
        host.RunFrame();
        Assert.True(Input.GetKeyUp(Key.Space));
        Assert.False(Input.GetKey(Key.Space));
    }

    /// <summary>
    /// The last row shows that a key of one axis leaves the other at 0.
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
        // Sets a known starting point, so the next delta is (130 - 100, 40 - 50) = (30, -10).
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
