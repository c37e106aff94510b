/*
 * Checks the rotation conventions and the transform hierarchy: Euler order, parenting, change
 * tracking, space conversion, and the refusal of bad input. Objects are created in the scene of a
 * headless host made for each test, and results are read straight back without running a frame.
 * Cases that expect a refusal open a log capture just before the bad call, so the lines counted
 * come from that call alone.
 */
using System.Numerics;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private const float Tolerance = 1e-4f;
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Compares by distance, so one tolerance covers the whole vector rather than each component.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)] // nose down: +z turns towards −y
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)] // yaw: +z turns towards +x
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f)] // roll leaves forward alone
    public void Euler_TurnsForwardAsStated(float x, float y, float z, float fx, float fy, float fz) =>
        AssertClose(new Vector3(fx, fy, fz), Rotation.Euler(x, y, z).Rotate(Vector3.UnitZ));

    [Fact]
    public void Euler_AppliesZThenXThenY()
    {
        var combined = Rotation.Euler(30f, 40f, 50f);
        // A quaternion product applies its rightmost factor first, so this turns about z, then x,
        // then y.
        var stepwise = Rotation.AngleAxis(40f, Vector3.UnitY) * Rotation.AngleAxis(30f, Vector3.UnitX) * Rotation.AngleAxis(50f, Vector3.UnitZ);
        var probe = new Vector3(0.3f, -0.5f, 0.8f);
        AssertClose(stepwise.Rotate(probe), combined.Rotate(probe));
        // Rolling first, then pitching: the roll axis is the original forward.
        AssertClose(Rotation.AngleAxis(30f, Vector3.UnitX).Rotate(Rotation.AngleAxis(50f, Vector3.UnitZ).Rotate(probe)), Rotation.Euler(30f, 0f, 50f).Rotate(probe));
    }

    /// <summary>
    /// Compares the rotations, not the angles, because several triples describe one turn: 350° and
    /// −10° are the same. At a pitch of 90° yaw and roll act about the same axis, so the original
    /// split cannot be recovered there.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 10f, 0f)]
    [InlineData(45f, 270f, 120f)]
    [InlineData(90f, 30f, 0f)]
    public void ToEuler_RoundTrips(float x, float y, float z)
    {
        var q = Rotation.Euler(x, y, z);
        var back = Rotation.Euler(Rotation.ToEuler(q));
        Assert.True(Rotation.Angle(q, back) < 0.05f);
    }

    [Fact]
    public void SetParent_KeepingWorldPose_LeavesWorldValues()
    {
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.Rotation = Rotation.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("Child").Transform;
        child.Position = new Vector3(5, 0, 0);
        child.Rotation = Rotation.Euler(10, 0, 0);

        // Keeping the world pose means rewriting the local one: under a parent scaled by 2 the
        // child's local scale must become 0.5 for its world scale to stay at one.
        child.SetParent(parent, worldPositionStays: true);

        AssertClose(new Vector3(5, 0, 0), child.Position);
        Assert.True(Rotation.Angle(Rotation.Euler(10, 0, 0), child.Rotation) < 0.01f);
        AssertClose(Vector3.One, child.LossyScale);
    }

    [Fact]
    public void SetParent_KeepingLocalPose_MovesWithParent()
    {
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(0, 10, 0);
        parent.Rotation = Rotation.Euler(0, 90, 0);
        var child = new GameObject("Child").Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        // The local pose is kept and reread in the parent's space: a yaw of 90° turns local (0, 0,
        // 1) into (1, 0, 0), and adding the parent's (0, 10, 0) gives (1, 10, 0).
        child.SetParent(parent, worldPositionStays: false);

        AssertClose(new Vector3(0, 0, 1), child.LocalPosition);
        AssertClose(new Vector3(1, 10, 0), child.Position);
        AssertClose(Vector3.UnitX, child.Forward);
    }

    /// <summary>
    /// Uses a grandchild so that the change has to travel through more than one level.
    /// </summary>
    [Fact]
    public void MovingParent_MovesDescendants_AndBumpsTheirVersion()
    {
        var parent = new GameObject("Parent").Transform;
        var child = new GameObject("Child").Transform;
        var grandChild = new GameObject("GrandChild").Transform;
        child.SetParent(parent);
        grandChild.SetParent(child);
        grandChild.LocalPosition = new Vector3(0, 1, 0);
        var before = grandChild.Version;

        parent.Position = new Vector3(3, 0, 0);

        AssertClose(new Vector3(3, 1, 0), grandChild.Position);
        Assert.True(grandChild.Version > before);
    }

    /// <summary>
    /// Each row but the first makes one half of the pose invalid; the good half must still be
    /// applied and the bad half must keep its old value.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void SetPositionAndRotation_UnderATurnedParent_IsOneChangeAndLogsABadPart(bool goodPosition, bool goodRotation)
    {
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.Rotation = Rotation.Euler(0, 90, 30);
        var child = new GameObject("Child").Transform;
        child.SetParent(parent);
        // Read after parenting, as this is the pose a refused part has to fall back to.
        var (startPosition, startRotation) = (child.Position, child.Rotation);
        var moves = 0;
        // Subscribed after the setup, so only the call under test is counted. Setting position and
        // rotation separately would raise it twice.
        child.Moved += () => moves++;
        var version = child.Version;
        var position = new Vector3(-4, 5, 6);
        var rotation = Rotation.Euler(10, -40, 5);
        using var log = Log.Capture();

        // The default quaternion is all zeros, which has no direction and cannot be normalised
        // into a rotation.
        child.SetPositionAndRotation(goodPosition ? position : new Vector3(float.NaN, 0, 0), goodRotation ? rotation : default);

        Assert.Equal(1, moves);
        Assert.Equal(version + 1, child.Version);
        AssertClose(goodPosition ? position : startPosition, child.Position);
        // A quaternion and its negation are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(goodRotation ? rotation : startRotation, child.Rotation)) > 0.9999f);
        Assert.Equal(goodPosition && goodRotation ? 0 : 1, log.Lines.Count);
    }

    [Fact]
    public void TransformPoint_AndInverse_RoundTrip()
    {
        var t = new GameObject("T").Transform;
        t.Position = new Vector3(1, -2, 5);
        t.Rotation = Rotation.Euler(20, 70, -30);
        // The uneven scale matters: with equal factors, an inverse that applied scale and rotation
        // in the wrong order would still round-trip.
        t.LocalScale = new Vector3(2, 0.5f, 3);
        var local = new Vector3(0.4f, 1.5f, -2f);

        AssertClose(local, t.InverseTransformPoint(t.TransformPoint(local)));
        AssertClose(local, t.InverseTransformVector(t.TransformVector(local)));
        AssertClose(Vector3.Normalize(local), t.InverseTransformDirection(t.TransformDirection(Vector3.Normalize(local))));
    }

    [Fact]
    public void LookAt_PointsForwardAtTarget_WithUpKeptUp()
    {
        var t = new GameObject("Camera").Transform;
        t.Position = new Vector3(10, 0, 0);
        // The target lies 10 units along −x, so forward must be (−1, 0, 0); the line of sight is
        // level, so up stays exactly +y.
        t.LookAt(Vector3.Zero);
        AssertClose(-Vector3.UnitX, t.Forward);
        AssertClose(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void SetParent_UnderOwnDescendant_IsRefused()
    {
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        b.SetParent(a);
        using var log = Log.Capture();

        // Accepting this would close a loop between a and b, and any walk up the parents would
        // never end.
        a.SetParent(b);

        Assert.Null(a.Parent);
        Assert.True(log.Contains("own descendant"));
    }

    [Fact]
    public void NonFiniteValues_AreRejectedWithALogLine()
    {
        var t = new GameObject("T").Transform;
        t.Position = new Vector3(1, 2, 3);
        using var log = Log.Capture();

        t.Position = new Vector3(float.NaN, 0, 0);
        // The rotation was never set, so the value that must survive is the identity. Each refused
        // assignment logs one line, two in all.
        t.LocalRotation = new Quaternion(0, 0, 0, 0);

        AssertClose(new Vector3(1, 2, 3), t.Position);
        Assert.Equal(Quaternion.Identity, t.LocalRotation);
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void Find_WalksAPathOfChildNames()
    {
        var root = new GameObject("Bike").Transform;
        var body = new GameObject("Body").Transform;
        var seat = new GameObject("Seat").Transform;
        body.SetParent(root);
        seat.SetParent(body);

        // The path starts at the children of the transform it is called on, so the root's own name
        // is left out. A missing last name gives null, not the deepest match.
        Assert.Same(seat, root.Find("Body/Seat"));
        Assert.Null(root.Find("Body/Tank"));
    }
}
