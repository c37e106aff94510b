using System.Numerics;
using BenchmarkDotNet.Attributes;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Benchmarks.Content;

/// <summary>
/// A 50-object template (a root with seven arms of seven pieces), each object carrying a prop behaviour with
/// numbers, a vector, a list, a curve and references into the tree and out of it: instantiated into the live
/// scene (and destroyed again), and read from its content text.
/// </summary>
[MemoryDiagnoser]
public class InstantiateBenchmarks
{
    private HeadlessHost host = null!;
    private GameObject template = null!;
    private string text = string.Empty;
    private Scene staging = null!;

    [GlobalSetup]
    public void SetUp()
    {
        host = new HeadlessHost();
        ComponentTypes.RegisterAssembly(typeof(InstantiateBenchmarks).Assembly);
        var ground = new GameObject("Ground");
        template = new GameObject("Level piece", Scene.CreateDormant("templates"));
        var root = template.AddComponent<Prop>();
        for (var arm = 0; arm < 7; arm++)
        {
            var parent = template.Transform;
            for (var piece = 0; piece < 7; piece++)
            {
                var go = new GameObject($"Piece {arm}.{piece}", template.Scene);
                go.Transform.SetParent(parent, false);
                go.Transform.LocalPosition = new Vector3(arm, piece, 0f);
                var prop = go.AddComponent<Prop>();
                prop.Root = root;
                prop.Previous = parent;
                prop.Ground = ground;
                parent = go.Transform;
            }
        }

        text = ContentWriter.Write(template);
        staging = Scene.CreateDormant("staging");
    }

    [GlobalCleanup]
    public void TearDown() => host.Dispose();

    [Benchmark]
    public void Instantiate50() => EngineObject.DestroyImmediate(EngineObject.Instantiate(template));

    [Benchmark]
    public void Load50FromText() => EngineObject.DestroyImmediate(ContentLoader.LoadObjectTree(text, "bench", staging));

    public sealed class Prop : Behaviour
    {
        public float Power = 3f;
        public int Count = 2;
        public Vector3 Axis = Vector3.UnitY;
        public List<float> Steps = [0.1f, 0.2f, 0.3f];
        public AnimationCurve Curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        public Prop? Root;
        public Transform? Previous;
        public GameObject? Ground;

        public float Speed { get; set; } = 1f;
    }
}
