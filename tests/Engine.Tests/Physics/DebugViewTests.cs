/*
 * Checks that the physics debug view adds lines to the render registry only while DebugDraw is
 * switched on. A small scene with a resting box, a ball and a hinge is run first with it off, then
 * for one frame with it on, and the lines are counted and searched by colour.
 */
using System.Numerics;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Engine.Tests.Physics;

public sealed class DebugViewTests : IDisposable
{
    private readonly Testing.HeadlessHost host = PhysicsRig.Host();

    public void Dispose()
    {
        // The switch is static and would outlive this test, so it is turned off again before the
        // host goes.
        DebugDraw.Enabled = false;
        host.Dispose();
    }

    private static int LineCount => RenderRegistry.Current.DebugLines.Count;

    [Fact]
    public void DebugView_DrawsCollidersJointsAndContacts_OnlyWhileOn()
    {
        PhysicsRig.Ground();
        var resting = PhysicsRig.Box(new Vector3(0f, 0.5f, 0f));
        var hanging = PhysicsRig.Ball(new Vector3(3f, 2f, 0f));
        hanging.GameObject.AddComponent<HingeJoint>().ConnectedBody = resting;
        host.RunFrames(5);
        // Frames have already run with contacts and a joint present, so a count of zero shows that
        // the switch, and not an empty scene, holds the lines back.
        Assert.Equal(0, LineCount);

        DebugDraw.Enabled = true;
        host.RunFrame();

        // Three outlined boxes (12 edges each), two centre-of-mass crosses, the joint, and the ground contacts.
        Assert.True(LineCount > (3 * 12) + 6 + 3, $"only {LineCount} debug lines");
        var lines = RenderRegistry.Current.DebugLines.Lines.ToArray();
        Assert.Contains(lines, l => l.Color == Color.FromHex("#ff3b30"));
        Assert.Contains(lines, l => l.Color == Color.FromHex("#ffcc00"));
    }
}
