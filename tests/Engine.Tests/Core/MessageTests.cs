/*
 * Checks sending messages by method name to one object, up to its ancestors and down to its
 * descendants. Chain builds a line of three objects, each with a Receiver that lists what it got,
 * so a test can see exactly how far a message travelled. No frames are run: delivery happens
 * within the call.
 */
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Core;

public sealed class MessageTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// These are ordinary public methods, not overrides. They are found by the name given in the
    /// message, so renaming one breaks the tests at run time and not at compile time.
    /// </summary>
    private sealed class Receiver : Behaviour
    {
        public List<string> Got { get; } = [];

        public void Kill() => Got.Add("Kill");

        public void Hit(float strength) => Got.Add("Hit " + strength);
    }

    private static (Receiver Root, Receiver Child, Receiver GrandChild) Chain()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Child");
        var grandChild = new GameObject("GrandChild");
        child.Transform.SetParent(root.Transform);
        grandChild.Transform.SetParent(child.Transform);
        return (root.AddComponent<Receiver>(), child.AddComponent<Receiver>(), grandChild.AddComponent<Receiver>());
    }

    [Fact]
    public void SendMessage_ReachesOnlyThatObject_WithItsArgument()
    {
        var (root, child, _) = Chain();
        child.SendMessage("Hit", 2.5f);
        Assert.Equal(["Hit 2.5"], child.Got);
        Assert.Empty(root.Got);
    }

    [Fact]
    public void SendMessageUpwards_ReachesAncestors()
    {
        var (root, child, grandChild) = Chain();
        // The sender's own object receives the message too, not just those above it.
        grandChild.SendMessageUpwards("Kill");
        Assert.Equal(["Kill"], root.Got);
        Assert.Equal(["Kill"], child.Got);
        Assert.Equal(["Kill"], grandChild.Got);
    }

    [Fact]
    public void Broadcast_SkipsInactiveDescendants_ButReachesDisabledBehaviours()
    {
        var (root, child, grandChild) = Chain();
        // An inactive object is passed over, while the child, whose behaviour is merely disabled,
        // still receives the call.
        grandChild.GameObject.SetActive(false);
        child.Enabled = false;

        root.BroadcastMessage("Kill", options: SendMessageOptions.DontRequireReceiver);

        Assert.Equal(["Kill"], root.Got);
        Assert.Equal(["Kill"], child.Got);
        Assert.Empty(grandChild.Got);
    }

    [Theory]
    [InlineData(SendMessageOptions.RequireReceiver, true)]
    [InlineData(SendMessageOptions.DontRequireReceiver, false)]
    public void MissingReceiver_LogsOnlyWhenRequired(SendMessageOptions options, bool logged)
    {
        var go = new GameObject("Lonely");
        using var log = Log.Capture();
        // Neither option throws; they differ in whether the missing method is logged.
        go.SendMessage("OnDie", null, options);
        Assert.Equal(logged, log.Contains("OnDie has no receiver"));
    }
}
