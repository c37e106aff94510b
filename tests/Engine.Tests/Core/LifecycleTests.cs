/*
 * Checks when behaviours receive their lifecycle calls and when destroyed objects cease to count
 * as alive. Recorder writes the name of each call to a list, which the tests compare with the
 * expected order. Waking and enabling happen straight away when an object is or becomes active,
 * while Start and the update calls need a frame. Destroy waits for the end of a frame, whereas
 * DestroyImmediate and disposing the host act at once.
 */
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; } = [];

        protected internal override void Awake() => Calls.Add("Awake");

        protected internal override void OnEnable() => Calls.Add("OnEnable");

        protected internal override void Start() => Calls.Add("Start");

        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");

        protected internal override void Update() => Calls.Add("Update");

        protected internal override void LateUpdate() => Calls.Add("LateUpdate");

        protected internal override void OnDisable() => Calls.Add("OnDisable");

        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void AddComponent_OnActiveObject_RunsStagesInOrder()
    {
        var recorder = new GameObject("A").AddComponent<Recorder>();
        Assert.Equal(["Awake", "OnEnable"], recorder.Calls);

        // Long enough for one physics step, so FixedUpdate appears, and it must come after Start
        // and before Update.
        host.RunFrame(0.02f);

        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], recorder.Calls);
    }

    [Fact]
    public void InactiveObject_AwakensOnlyWhenActivated()
    {
        var go = new GameObject("A");
        // Must come before AddComponent, which would otherwise wake the behaviour at once.
        go.SetActive(false);
        var recorder = go.AddComponent<Recorder>();
        host.RunFrame();
        Assert.Empty(recorder.Calls);

        go.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], recorder.Calls);
    }

    [Fact]
    public void DeactivatingParent_DisablesWholeSubtree_AndReactivationDoesNotStartAgain()
    {
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform);
        var recorder = child.AddComponent<Recorder>();
        // Lets Start run now, so that its absence after reactivation means it is not repeated.
        host.RunFrame();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // Switching off the parent reaches the child's behaviour immediately, without a frame.
        Assert.Equal("OnDisable", recorder.Calls[^1]);

        recorder.Calls.Clear();
        parent.SetActive(true);
        // So short a frame keeps a physics step from falling due, which would add FixedUpdate to
        // the exact list below.
        host.RunFrame(0.001f);
        Assert.Equal(["OnEnable", "Update", "LateUpdate"], recorder.Calls);
    }

    [Fact]
    public void DisabledBehaviour_IsAwakenedButNotStarted()
    {
        var go = new GameObject("A");
        go.SetActive(false);
        var recorder = go.AddComponent<Recorder>();
        recorder.Enabled = false;
        // Waking depends on the object being active, and enabling and starting also on the
        // behaviour being enabled, so Awake alone is expected.
        go.SetActive(true);
        host.RunFrame();
        Assert.Equal(["Awake"], recorder.Calls);

        recorder.Enabled = true;
        host.RunFrame(0.001f);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], recorder.Calls);
    }

    [Fact]
    public void Destroy_TakesEffectAtEndOfFrame_ThenCountsAsAbsent()
    {
        var go = new GameObject("A");
        var recorder = go.AddComponent<Recorder>();
        host.RunFrame();

        EngineObject.Destroy(go);
        // Until the frame ends the object still counts as alive and is merely marked, so code
        // running later in the same frame can go on using it.
        Assert.True(go.IsAlive());
        Assert.True(go.IsDestroyPending);

        host.RunFrame(0.001f);
        Assert.False(go.IsAlive());
        // The component goes with its object, and its last two calls are OnDisable and then
        // OnDestroy.
        Assert.False(recorder.IsAlive());
        Assert.Equal(["OnDisable", "OnDestroy"], recorder.Calls[^2..]);
        Assert.DoesNotContain(go, SceneManager.ActiveScene.GetRootGameObjects());
    }

    [Fact]
    public void Destroy_Component_RemovesOnlyThatComponent()
    {
        var go = new GameObject("A");
        var recorder = go.AddComponent<Recorder>();
        EngineObject.Destroy(recorder);
        host.RunFrame();

        Assert.True(go.IsAlive());
        Assert.Null(go.GetComponent<Recorder>());
        // The component was marked before its first frame and gets no Update in it, although
        // removal waits for the end of that frame.
        Assert.DoesNotContain("Update", recorder.Calls);
    }

    [Fact]
    public void Destroy_WithDelay_WaitsScaledTime()
    {
        var go = new GameObject("A");
        EngineObject.Destroy(go, 0.5f);
        // 0.4 s is short of the 0.5 s delay; the next 0.2 s bring the total to 0.6 s, past it.
        host.RunSeconds(0.4f);
        Assert.True(go.IsAlive());
        host.RunSeconds(0.2f);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void Throwing_Update_IsLoggedAndOtherBehavioursStillRun()
    {
        // Created before the recorder, so that its exception has the chance to cut off a behaviour
        // that comes later.
        var thrower = new GameObject("Bad").AddComponent<Thrower>();
        var recorder = new GameObject("Good").AddComponent<Recorder>();
        using var log = Log.Capture();

        host.RunFrame();

        Assert.True(log.Contains("Thrower.Update on 'Bad'"));
        Assert.Contains("Update", recorder.Calls);
        // Throwing is logged but does not remove the behaviour or its object.
        Assert.True(thrower.IsAlive());
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void NullAndDestroyed_AreBothAbsent()
    {
        GameObject? missing = null;
        // Works on a null reference because IsAlive is an extension method, so callers need no
        // separate null check.
        Assert.False(missing.IsAlive());
        var go = new GameObject("A");
        EngineObject.DestroyImmediate(go);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void DisposingTheEngine_DestroysWhatItRan()
    {
        var go = new GameObject("Left over");
        var recorder = go.AddComponent<Recorder>();
        var kept = new GameObject("Kept");
        // This keeps an object through scene changes, but it must not outlive the engine itself.
        EngineObject.DontDestroyOnLoad(kept);

        // The test class disposes the host again after the test, so a second Dispose has to be
        // harmless.
        host.Dispose();

        Assert.False(go.IsAlive());
        Assert.False(kept.IsAlive());
        Assert.Equal("OnDestroy", recorder.Calls[^1]);
    }

    [Fact]
    public void RenamingAnObject_RenamesItsComponents_SoFindSeesTheNewName()
    {
        var parent = new GameObject("Bike");
        var child = new GameObject("Wheel");
        child.Transform.SetParent(parent.Transform);

        // A component reports the name of its object, and Find compares child names, so both must
        // follow the change at once.
        child.Name = "Rear Wheel";

        Assert.Equal("Rear Wheel", child.Transform.Name);
        Assert.Same(child.Transform, parent.Transform.Find("Rear Wheel"));
    }
}
