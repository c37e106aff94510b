/*
 * Checks how scenes are built, switched and searched. Builders are registered under a name;
 * loading one runs its builder while the old scene stays active, and the new objects wake when the
 * new scene takes over. Marker counts wake-ups, which shows whether objects stayed asleep until
 * then. Failed loads must leave the current scene as it was, and a dormant scene keeps its objects
 * asleep until they are moved to a live one.
 */
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Marker : Behaviour
    {
        /// <summary>
        /// Static, so it carries over from one test to the next. A test that reads it must set it
        /// to 0 first.
        /// </summary>
        public static int Awakened { get; set; }

        protected internal override void Awake() => Awakened++;
    }

    /// <summary>
    /// Makes one object per step and yields the share done so far, so with 4 chunks it gives 0.25,
    /// 0.5, 0.75 and 1.
    /// </summary>
    private static IEnumerable<float> BuildInChunks(Scene scene, int chunks)
    {
        for (var i = 0; i < chunks; i++)
        {
            new GameObject("Piece " + i).AddComponent<Marker>();
            yield return (i + 1f) / chunks;
        }
    }

    [Fact]
    public void LoadSceneAsync_ClimbsTo09_HoldsActivation_ThenReplacesTheScene()
    {
        Marker.Awakened = 0;
        SceneManager.Register("Old", scene => new GameObject("OldThing"));
        SceneManager.Register("Game", scene => BuildInChunks(scene, 4));
        host.LoadScene("Old");
        var keeper = new GameObject("Keeper");
        EngineObject.DontDestroyOnLoad(keeper);

        var load = SceneManager.LoadSceneAsync("Game");
        // Has to be set before the first frame runs, so that the load cannot activate the scene as
        // soon as it is built.
        load.AllowSceneActivation = false;
        var seen = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            host.RunFrame();
            seen.Add(load.Progress);
        }

        // One chunk is built per frame and its share is scaled by 0.9: 0.25 × 0.9 = 0.225. From
        // the fourth frame on, progress holds at 0.9 until activation is allowed.
        Assert.Equal([0.225f, 0.45f, 0.675f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f], seen, (a, b) => MathF.Abs(a - b) < 1e-5f);
        // The four pieces exist by now but are still asleep, and the old scene is still the active
        // one.
        Assert.Equal(0, Marker.Awakened);
        Assert.Equal("Old", SceneManager.ActiveScene.Name);

        load.AllowSceneActivation = true;
        host.RunFrame();

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Game", SceneManager.ActiveScene.Name);
        Assert.Equal(4, Marker.Awakened);
        Assert.Null(GameObject.Find("OldThing"));
        // The keeper was marked to outlast scene changes, while OldThing went with its scene.
        Assert.True(keeper.IsAlive());
    }

    [Fact]
    public void UnknownScene_IsLoggedAndTheCurrentSceneStays()
    {
        SceneManager.Register("Here", scene => new GameObject("Thing"));
        host.LoadScene("Here");
        using var log = Log.Capture();

        var load = SceneManager.LoadSceneAsync("Nowhere");
        SceneManager.LoadScene("Nowhere");

        // The load is finished and failed as soon as the call returns, without a frame, so code
        // that waits for IsDone does not hang.
        Assert.True(load.IsDone && load.Failed);
        Assert.True(log.Contains("Scene 'Nowhere' is not registered"));
        Assert.NotNull(GameObject.Find("Thing"));
    }

    [Fact]
    public void ThrowingBuilder_LeavesTheCurrentSceneAndWakesNothing()
    {
        Marker.Awakened = 0;
        SceneManager.Register("Here", scene => new GameObject("Thing"));
        SceneManager.Register("Broken", Broken);
        host.LoadScene("Here");
        using var log = Log.Capture();

        var load = SceneManager.LoadSceneAsync("Broken");
        host.RunFrames(3);

        Assert.True(load.Failed);
        Assert.Equal("Here", SceneManager.ActiveScene.Name);
        Assert.Equal(0, Marker.Awakened);
        Assert.True(log.Contains("Building scene 'Broken'"));

        static IEnumerable<float> Broken(Scene scene)
        {
            // Leaves an object behind from before the exception, so the test can show that a
            // half-built scene never wakes its contents.
            new GameObject("Half").AddComponent<Marker>();
            yield return 0.5f;
            throw new InvalidDataException("missing level piece");
        }
    }

    [Fact]
    public void LoadScene_DuringAFrame_HappensAtItsEnd()
    {
        SceneManager.Register("A", scene => new GameObject("InA"));
        SceneManager.Register("B", scene => new GameObject("InB"));
        host.LoadScene("A");
        // Asks for the change from inside Update, since a switch in mid-frame would destroy
        // objects that the loop is still going through.
        new GameObject("Switcher").AddComponent<Switcher>();

        host.RunFrame();

        Assert.Equal("B", SceneManager.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("InB"));
    }

    private sealed class Switcher : Behaviour
    {
        protected internal override void Update()
        {
            SceneManager.LoadScene("B");
            // Still in A until the frame ends.
            Assert.NotNull(GameObject.Find("InA"));
        }
    }

    [Fact]
    public void FindObjectsByType_SeesLiveScenes_AndInactiveOnlyWhenAsked()
    {
        var active = new GameObject("Active").AddComponent<Marker>();
        var hidden = new GameObject("Hidden");
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        var kept = new GameObject("Kept").AddComponent<Marker>();
        // Kept objects are still searched: the plain query finds Active and Kept, and the inactive
        // one brings the count to 3.
        EngineObject.DontDestroyOnLoad(kept.GameObject);

        Assert.Equal(2, SceneQuery.FindObjectsByType<Marker>().Length);
        Assert.Equal(3, SceneQuery.FindObjectsByType<Marker>(includeInactive: true).Length);
        Assert.Same(active, SceneQuery.FindFirstObjectByType<Marker>());
    }

    [Fact]
    public void DormantScene_KeepsItsObjectsAsleep_UntilMovedIntoALiveOne()
    {
        Marker.Awakened = 0;
        var staging = Scene.CreateDormant("Staging");
        var go = new GameObject("Template", staging);
        go.AddComponent<Marker>();
        // The object itself was not switched off; being in a dormant scene is enough to make it
        // inactive.
        Assert.False(go.ActiveInHierarchy);
        Assert.Equal(0, Marker.Awakened);

        // The move wakes the marker at once, without a frame, and exactly one time.
        SceneManager.MoveGameObjectToScene(go, SceneManager.ActiveScene);

        Assert.True(go.ActiveInHierarchy);
        Assert.Equal(1, Marker.Awakened);
    }
}
