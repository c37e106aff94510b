/*
 * Checks what ends up in the render list: which renderers, camera and light are taken, in what
 * order items are drawn, and at which pose. A HeadlessHost drives a RenderSystem with a
 * NullRenderBackend, and a test sets up objects, runs frames, then reads the list through List.
 * Each cube's material carries a name, by which the assertions recognise it. The allocation test
 * instead calls RenderSystem.Build directly on a list of its own.
 */
using System.Numerics;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Rendering;

public sealed class RenderListTests : IDisposable
{
    private readonly HeadlessHost host = new(0.01f);
    private readonly NullRenderBackend backend = new();
    private readonly RenderSystem system;
    private readonly Mesh cube = MeshBuilder.Box(1f, 1f, 1f);

    public RenderListTests()
    {
        system = host.AddSystem(new RenderSystem(backend));
        // The level is static and some tests here change it, so each test sets its own starting
        // point; draw distance and shadows depend on it.
        QualitySettings.SetQualityLevel(QualitySettings.DefaultLevel);
    }

    public void Dispose() => host.Dispose();

    private RenderList List => system.List;

    /// <summary>
    /// Gives object and material the same name so a drawn item can be traced back to its cube. The
    /// position is set after parenting, so it holds whatever the parent's pose is.
    /// </summary>
    private MeshRenderer AddCube(string name, Vector3 position, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.Transform.SetParent(parent, false);
        }

        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = cube;
        renderer.SharedMaterial = new Material(name);
        return renderer;
    }

    /// <summary>
    /// Places the camera at x = 20 looking along −x at the origin; the distances in the culling and
    /// sorting tests are measured from there.
    /// </summary>
    private static Camera AddCamera(string name, float depth = 0f)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        camera.Transform.Position = new Vector3(20f, 0f, 0f);
        camera.Transform.LookAt(Vector3.Zero);
        return camera;
    }

    /// <summary>
    /// Sorts the names, so assertions through this helper say what is drawn but not in which order.
    /// Tests about order read List.Items themselves.
    /// </summary>
    private string[] DrawnMaterials() => [.. List.Items.ToArray().Select(i => i.Material.Name).Order()];

    /// <summary>
    /// Cube "c" is never switched off itself: it drops out through its inactive parent and returns
    /// with it, while "d" stays gone. The backend's count confirms that the same three items were
    /// submitted.
    /// </summary>
    [Fact]
    public void Build_LeavesOutDisabledRenderersInactiveObjectsAndDestroyedOnes()
    {
        AddCamera("Camera");
        AddCube("a", Vector3.Zero);
        var disabled = AddCube("b", Vector3.Zero);
        var inactiveParent = new GameObject("Parent");
        AddCube("c", Vector3.Zero, inactiveParent.Transform);
        var destroyed = AddCube("d", Vector3.Zero);
        disabled.Enabled = false;
        inactiveParent.SetActive(false);
        EngineObject.Destroy(destroyed.GameObject);

        host.RunFrames(2);
        Assert.Equal(["a"], DrawnMaterials());

        disabled.Enabled = true;
        inactiveParent.SetActive(true);
        host.RunFrame();
        Assert.Equal(["a", "b", "c"], DrawnMaterials());
        Assert.Equal(3, backend.LastItemCount);
    }

    /// <summary>
    /// Depth 5 beats depth 0 until the component is disabled, then the lower camera takes over.
    /// Once that one's object is inactive too, the list must report no camera instead of keeping
    /// the last one. The field of view of 33 shows whose values were copied into the list.
    /// </summary>
    [Fact]
    public void Build_PicksTheEnabledCameraWithTheHighestDepth()
    {
        var low = AddCamera("Low", depth: 0f);
        var high = AddCamera("High", depth: 5f);
        high.FieldOfView = 33f;
        host.RunFrame();
        Assert.Same(high, Camera.Main);
        Assert.Equal(33f, List.Camera.FieldOfView);

        high.Enabled = false;
        host.RunFrame();
        Assert.Same(low, Camera.Main);
        Assert.Equal(low.FieldOfView, List.Camera.FieldOfView);

        low.GameObject.SetActive(false);
        host.RunFrame();
        Assert.Null(Camera.Main);
        Assert.False(List.HasCamera);
    }

    [Fact]
    public void Build_CameraTies_GoToTheFirstEnabled()
    {
        var first = AddCamera("First");
        AddCamera("Second");

        host.RunFrame();

        Assert.Same(first, Camera.Main);
    }

    /// <summary>
    /// From x = 20, "behind" lies 20 units behind the camera and "far" 420 units ahead. Level 1
    /// does not draw that far but level 2 does, so raising the level brings back "far" and leaves
    /// "behind" culled.
    /// </summary>
    [Fact]
    public void Build_CullsWhatIsBehindTheCameraOrBeyondTheDrawDistance()
    {
        AddCamera("Camera");
        AddCube("in view", Vector3.Zero);
        AddCube("behind", new Vector3(40f, 0f, 0f));
        AddCube("far", new Vector3(-400f, 0f, 0f));

        QualitySettings.SetQualityLevel(1);
        host.RunFrame();
        Assert.Equal(["in view"], DrawnMaterials());
        Assert.Equal(2, List.CulledCount);

        QualitySettings.SetQualityLevel(2);
        host.RunFrame();
        Assert.Equal(["far", "in view"], DrawnMaterials());
    }

    /// <summary>
    /// Distances are 10, 20 and 50 for the opaque cubes and 15 and 40 for the glass ones, made
    /// translucent by alpha 0.5. "glass far" is nearer than the opaque "far" yet follows it, since
    /// glass blends over what is already drawn and must therefore come last, farthest first.
    /// </summary>
    [Fact]
    public void Build_OpaqueNearestFirstThenTranslucentFarthestFirst()
    {
        // The camera sits at x = 20 looking along −x: smaller x is farther.
        AddCamera("Camera");
        AddCube("far", new Vector3(-30f, 0f, 0f));
        AddCube("glass far", new Vector3(-20f, 0f, 0f)).SharedMaterial = new Material(new Color(1f, 1f, 1f, 0.5f), "glass far");
        AddCube("near", new Vector3(10f, 0f, 0f));
        AddCube("glass near", new Vector3(5f, 0f, 0f)).SharedMaterial = new Material(new Color(1f, 1f, 1f, 0.5f), "glass near");
        AddCube("middle", Vector3.Zero);

        host.RunFrame();

        Assert.Equal(["near", "middle", "far", "glass far", "glass near"], List.Items.ToArray().Select(i => i.Material.Name));
    }

    /// <summary>
    /// The ground runs from x = −430 to 30, so it passes 0.5 below the camera although its centre
    /// is about 220 away. The block's nearest face is 14.5 away; sorting by centres would wrongly
    /// put the ground second.
    /// </summary>
    [Fact]
    public void Build_LongMeshAroundTheCamera_SortsByItsNearestPointNotItsCentre()
    {
        AddCamera("Camera");
        AddCube("block", new Vector3(5f, 0f, 0f));
        var ground = AddCube("ground", new Vector3(-200f, -1f, 0f));
        ground.Mesh = MeshBuilder.Box(460f, 1f, 2f);

        host.RunFrame();

        Assert.Equal(["ground", "block"], List.Items.ToArray().Select(i => i.Material.Name));
    }

    /// <summary>
    /// An unseen caster is kept when three things hold: the quality level has shadows (level 0 has
    /// none), the renderer casts them and the light does too. Each of the last three cases breaks
    /// one of these.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, new[] { "beside" })]
    [InlineData(1, false, true, new string[0])]
    [InlineData(1, true, false, new string[0])]
    [InlineData(0, true, true, new string[0])]
    public void Build_CasterOutOfViewButNear_IsKeptForTheShadowPassOnly(int quality, bool casts, bool sunShadows, string[] expected)
    {
        QualitySettings.SetQualityLevel(quality);
        new GameObject("Sun").AddComponent<Light>().Shadows = sunShadows;
        AddCamera("Camera");
        AddCube("in view", Vector3.Zero);
        AddCube("beside", new Vector3(0f, 0f, 60f)).CastShadows = casts;
        // Placed relative to the reach constant, so it stays 5 units outside even if that value
        // changes.
        AddCube("behind, beyond reach", new Vector3(20f + RenderList.ShadowCasterReach + 5f, 0f, 0f));

        host.RunFrame();

        Assert.Equal(["in view"], DrawnMaterials());
        Assert.Equal(expected, List.ShadowOnlyItems.ToArray().Select(i => i.Material.Name));
    }

    [Fact]
    public void Build_TakesTheFirstLightWithIntensityAndTheAtmosphere()
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Color = new Color(1f, 0.5f, 0.25f);
        sun.Intensity = 2f;
        // The light shines along its forward axis, here straight down. The up hint is Z because Y
        // would be parallel to that direction.
        sun.Transform.Rotation = Rotation.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;

        host.RunFrame();

        Assert.True(List.HasLight);
        // The list holds colour times intensity: 2 × (1, 0.5, 0.25) = (2, 1, 0.5).
        Assert.Equal(new Color(2f, 1f, 0.5f), List.Light.Color);
        Assert.True(Vector3.Distance(-Vector3.UnitY, List.Light.Direction) < 1e-5f);
        Assert.True(List.Environment.Fog);
        Assert.Equal(FogMode.Linear, List.Environment.FogMode);
    }

    [Fact]
    public void RenderSettings_NewEngineContext_StartsFromDefaults()
    {
        RenderSettings.Fog = true;
        RenderSettings.AmbientColor = Color.Black;
        // Ends the first engine context so the next host starts a new one. Dispose of this class
        // calls it again, so a second call on the host must do no harm.
        host.Dispose();

        using var next = new HeadlessHost();

        Assert.False(RenderSettings.Fog);
        Assert.NotEqual(Color.Black, RenderSettings.AmbientColor);
    }

    /// <summary>
    /// The frame times imply a fixed step of 0.02, so the last frame of 0.01 runs no step. The
    /// drawn z is 1 + 0.5 × (2 − 1) = 1.5 while the transform itself stays at 2: interpolation must
    /// not write back into the object. No camera exists here, so the list must also be filled
    /// without one.
    /// </summary>
    [Fact]
    public void Interpolation_ObjectMovedInFixedSteps_IsDrawnBetweenItsLastTwoStepPoses()
    {
        var renderer = AddCube("mover", Vector3.Zero);
        renderer.GameObject.AddComponent<InterpolatedTransform>();
        var mover = renderer.GameObject.AddComponent<StepMover>();

        host.RunFrame(0.02f);
        host.RunFrame(0.02f);
        // Two steps done: the body is at z = 2 (1 m per step). Half a step later it draws halfway from 1 to 2.
        host.RunFrame(0.01f);

        Assert.Equal(2f, renderer.Transform.Position.Z, 4);
        Assert.Equal(0.5f, Time.FixedStepAlpha, 3);
        Assert.Equal(1.5f, List.Items[0].World.Translation.Z, 3);
        Assert.NotNull(mover);
    }

    /// <summary>
    /// A position written outside the fixed step counts as a jump. The cube must appear at 50 at
    /// once, not at 1.5 between the last two steps or anywhere on the way to 50.
    /// </summary>
    [Fact]
    public void Interpolation_ObjectMovedInAnUpdate_IsDrawnWhereItIs()
    {
        var renderer = AddCube("mover", Vector3.Zero);
        renderer.GameObject.AddComponent<InterpolatedTransform>();
        renderer.GameObject.AddComponent<StepMover>();
        host.RunFrame(0.02f);
        host.RunFrame(0.02f);

        renderer.Transform.Position = new Vector3(0f, 0f, 50f);
        host.RunFrame(0.01f);

        Assert.Equal(50f, List.Items[0].World.Translation.Z, 3);
    }

    /// <summary>
    /// A frame of 0.025 is one step of 0.02 plus a quarter, so the body is drawn at 0.25 × 10 = 2.5
    /// on x. The child has no pose source of its own and must follow the blended parent, keeping
    /// its local offset of 1 on z.
    /// </summary>
    [Fact]
    public void Interpolation_BodyPose_MovesItsChildRenderersWithIt()
    {
        var body = new GameObject("Body").AddComponent<FakeBody>();
        var child = AddCube("wheel", Vector3.Zero, body.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        body.Transform.Position = new Vector3(10f, 0f, 0f);
        body.Previous = (new Vector3(0f, 0f, 0f), Quaternion.Identity);

        host.RunFrame(0.025f);

        Assert.Equal(0.25f, Time.FixedStepAlpha, 3);
        var drawn = List.Items[0].World.Translation;
        Assert.True(Vector3.Distance(new Vector3(2.5f, 0f, 1f), drawn) < 1e-3f, $"drawn at {drawn}");
    }

    [Fact]
    public void Build_SteadyState_AllocatesNothing()
    {
        AddCamera("Camera");
        new GameObject("Sun").AddComponent<Light>();
        for (var i = 0; i < 30; i++)
        {
            AddCube($"cube {i}", new Vector3(0f, 0f, i - 15f));
        }

        var particles = new GameObject("Dust").AddComponent<ParticleSystem>();
        particles.Emit(200);
        DebugDraw.Enabled = true;
        try
        {
            var list = new RenderList();
            // The first builds let the list grow its buffers; what they allocate is not measured.
            for (var i = 0; i < 5; i++)
            {
                DebugDraw.Box(new Bounds(Vector3.Zero, Vector3.One), Color.White);
                RenderSystem.Build(list);
            }

            // Counts allocations of this thread alone, so work on other threads cannot disturb the
            // result.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++)
            {
                RenderSystem.Build(list);
            }

            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            // Guards against an empty success: a build that skipped the cubes or particles would
            // allocate nothing too.
            Assert.Equal(30, list.ItemCount);
            Assert.Equal(200, list.ParticleCount);
        }
        finally
        {
            DebugDraw.Enabled = false;
        }
    }

    /// <summary>
    /// Moves one unit per fixed step, whatever the step's length, so z equals the number of steps
    /// run.
    /// </summary>
    private sealed class StepMover : Behaviour
    {
        protected internal override void FixedUpdate() => Transform.Position += new Vector3(0f, 0f, 1f);
    }

    /// <summary>
    /// Supplies a previous pose chosen by the test, without any physics. While Previous is null it
    /// reports that there is no pose to blend from.
    /// </summary>
    private sealed class FakeBody : Behaviour, IInterpolatedPose
    {
        public (Vector3 Position, Quaternion Rotation)? Previous { get; set; }

        public bool TryGetPreviousPose(out Vector3 position, out Quaternion rotation)
        {
            (position, rotation) = Previous ?? (default, Quaternion.Identity);
            return Previous is not null;
        }
    }
}
