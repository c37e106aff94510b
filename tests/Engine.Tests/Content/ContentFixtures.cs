using System.Numerics;
using System.Runtime.CompilerServices;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Content;

namespace ThrottleRidge.Engine.Tests.Content;

public enum Surface
{
    Dirt,
    Mud,
    Ice,
}

[Flags]
public enum Hazards
{
    None = 0,
    Fire = 1,
    Water = 2,
    Spikes = 4,
}

/// <summary>A nested record class: copied deeply, written as an object.</summary>
public sealed class Gear
{
    public string Label = "first";
    public float Ratio = 1f;
    public int[] Teeth = [];
    public SpokeWheel? Driven;
}

/// <summary>A record shared between a template and its copies, as a material would be.</summary>
[ContentShared]
public sealed class Paint
{
    public Color Color = Color.White;
}

/// <summary>A nested record struct.</summary>
public struct Spring
{
    public float Stiffness;
    public float Damping;
}

/// <summary>A data asset listing templates.</summary>
public sealed class TrackCatalog : ContentAsset
{
    public List<GameObject> Bikes = [];
    public SpokeWheel[] Wheels = [];
    public float[] Prices = [];
    public Surface Surface;
}

/// <summary>A component that holds every kind of value content can hold.</summary>
public sealed class KitchenSink : Behaviour
{
    public bool Flag;
    public int Count;
    public long Big;
    public byte Small;
    public float Power;
    public double Precise;
    public string? Title;
    public Surface Surface;
    public Hazards Hazards;
    public Vector2 Size2;
    public Vector3 Offset;
    public Vector4 Plane;
    public Quaternion Turn = Quaternion.Identity;
    public Color Tint;
    public Color Glow;
    public float[] Samples = [];
    public List<int> Laps = [];
    public List<Vector3> Path = [];
    public Gear? Gear;
    public List<Gear> Gears = [];
    public Spring Spring;
    public Paint? Paint;
    public AnimationCurve? Curve;
    public Keyframe Key;
    public float? Optional;
    public GameObject? Target;
    public Transform? Anchor;
    public SpokeWheel? Wheel;
    public Component? SecondWheel;
    public EngineObject? Anything;
    public GameObject[] Pieces = [];
    public GameObject? Template;
    public SpokeWheel? TemplateWheel;
    public TrackCatalog? Catalog;
    public GameObject? Outside;

    [ContentIgnore]
    public int RunTimeOnly;

    public Dictionary<string, int> Unsupported = [];

    public float Speed { get; set; }

    public float ReadOnlySpeed => Speed * 2f;
}

/// <summary>A small behaviour that records what it saw when it woke.</summary>
public sealed class SpokeWheel : Behaviour
{
    private static readonly ConditionalWeakTable<EngineContext, List<string>> WokenByEngine = new();

    /// <summary>The names of the wheels woken in the running engine. Each engine keeps its own list: content tests
    /// run side by side, and one shared list would show them each other's wheels.</summary>
    public static List<string> Woken => WokenByEngine.GetValue(EngineContext.Current, _ => []);

    public float Radius = 0.3f;
    public KitchenSink? Owner;

    public bool AwakeSawOwnerInOwnTree { get; private set; }

    public float AwakeRadius { get; private set; } = float.NaN;

    protected internal override void Awake()
    {
        AwakeRadius = Radius;
        AwakeSawOwnerInOwnTree = Owner is not null && Transform.IsChildOf(Owner.Transform);
        Woken.Add(GameObject.Name);
    }
}

/// <summary>A behaviour whose property setter refuses bad values, as engine components do.</summary>
public sealed class Picky : Behaviour
{
    private float mass = 1f;

    public float Mass
    {
        get => mass;
        set => mass = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "mass must be positive");
    }
}

/// <summary>A component whose constructor fails, as a badly written one might.</summary>
public sealed class Exploding : Behaviour
{
    public Exploding() => throw new InvalidOperationException("boom");
}
