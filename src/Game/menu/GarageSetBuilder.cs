using System.Collections.Immutable;
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Menu;

/// <summary>
/// The menu's lit 3D garage: a concrete floor, panelled walls, a turntable on which the bike and the rider stand,
/// workshop props, ceiling light strips, the sun through the open front, the orbit camera and the touch pivot.
/// The camera looks along +z into the garage; distances in metres.
/// </summary>
public static class GarageSetBuilder
{
    /// <summary>The garage floor lies below the origin so that the rider page's fixed camera is at eye height.</summary>
    public const float Floor = -0.7f;

    /// <summary>Top of the turntable: the bike drops onto it, the rider stands on it.</summary>
    public const float DeckHeight = Floor + Deck;

    /// <summary>Thickness of the turntable's deck.</summary>
    public const float Deck = 0.12f;

    /// <summary>Middle of the turntable on the floor.</summary>
    public static readonly Vector3 TurntableCentre = new(0.35f, 0f, 3.1f);

    /// <summary>Where the bike copy appears (it drops to the deck): beside the rider, its front towards the camera.</summary>
    public static readonly Vector3 BikeSpawn = new(0.85f, DeckHeight + 0.75f, 3.45f);

    /// <summary>Where the rider copy stands on the rider page: 2.8 m in front of that page's fixed camera.</summary>
    public static readonly Vector3 RiderSpawn = new(0.59f, DeckHeight + 0.01f, 2.96f);

    /// <summary>What the orbit camera circles: left of the bike and rider, so that they stand right of the menu's buttons.</summary>
    public static readonly Vector3 OrbitTarget = new(-0.35f, DeckHeight + 0.85f, 3.0f);

    public const float OrbitDistance = 5.2f;
    public const float StartYaw = -32f;
    public const float StartPitch = 12f;

    private static readonly Color Concrete = Color.FromHex(0x4A4F5A);
    private static readonly Color Wall = Color.FromHex(0x2B3244);
    private static readonly Color WallTrim = Color.FromHex(0x3A435A);
    private static readonly Color Stripe = Color.FromHex(0xFF8A1F);
    private static readonly Color Steel = Color.FromHex(0x8A909C);
    private static readonly Color Rubber = Color.FromHex(0x1C1D22);
    private static readonly Color Red = Color.FromHex(0xC8342C);
    private static readonly Color Wood = Color.FromHex(0xA9774A);

    /// <summary>The puff of a bike bought, one colour per garage bike: the bike's own paint.</summary>
    public static readonly ImmutableArray<Color> SmokeColors =
    [
        Color.FromHex(0xE8542A), Color.FromHex(0x2F7DE0), Color.FromHex(0x3FB04A), Color.FromHex(0xF2C230), Color.FromHex(0xD02A3A),
        Color.FromHex(0xF07A1A), Color.FromHex(0x1FB3B0), Color.FromHex(0x8A4FD8), Color.FromHex(0x26272B), Color.FromHex(0xF4F4F0),
    ];

    /// <summary>Builds the set under <paramref name="garage"/> and the camera, light and sky of the menu scene.</summary>
    public static (Transform BikeSpot, Transform RiderSpot, Transform Camera, OrbitCamera Orbit, ParticleSystem Smoke) Build(GameObject garage)
    {
        RenderSettings.AmbientColor = new Color(0.5f, 0.5f, 0.56f);
        RenderSettings.Fog = false;
        RenderSettings.Sky = new GradientSky(Color.FromHex(0x1A2238), Color.FromHex(0x39445E), Color.FromHex(0x141A2B));

        var sun = new GameObject("Garage Light").AddComponent<Light>();
        sun.Color = Color.FromHex(0xFFF1DE);
        sun.Intensity = 1.05f;
        sun.Transform.Rotation = Rotation.LookRotation(new Vector3(0.45f, -0.8f, 0.55f), Vector3.UnitY);

        // The set's pieces are placed from the floor up.
        var set = new GameObject("Set");
        set.Transform.SetParent(garage.Transform, worldPositionStays: false);
        set.Transform.LocalPosition = new Vector3(0f, Floor, 0f);
        BuildShell(set);
        BuildTurntable(set);
        BuildProps(set);

        var bikeSpot = Spot(garage, "BikeSpawnPoint", BikeSpawn, 180f);
        var riderSpot = Spot(garage, "RiderSpawnPoint", RiderSpawn, 200f);
        TouchArea<SelectBike>(garage, "BikeTouch", new Vector3(BikeSpawn.X, DeckHeight + 0.6f, BikeSpawn.Z), new Vector3(0.7f, 1.2f, 2.1f));
        TouchArea<SelectCharacter>(garage, "RiderTouch", new Vector3(-0.17f, DeckHeight + 0.85f, RiderSpawn.Z), new Vector3(0.7f, 1.7f, 0.6f));

        var (camera, orbit) = BuildCamera();
        return (bikeSpot, riderSpot, camera, orbit, BuildSmoke(garage));
    }

    /// <summary>A burst of coloured smoke rolling off the turntable round the bike; hidden until a purchase plays it.</summary>
    private static ParticleSystem BuildSmoke(GameObject garage)
    {
        var go = new GameObject("PurchaseSmoke");
        go.Transform.SetParent(garage.Transform, worldPositionStays: false);
        go.Transform.Position = new Vector3(BikeSpawn.X, DeckHeight + 0.05f, BikeSpawn.Z);
        var smoke = go.AddComponent<ParticleSystem>();
        smoke.PlayOnAwake = false;
        smoke.Loop = false;
        smoke.Duration = 2f;
        smoke.RateOverTime = 0f;
        smoke.Bursts.Add(new ParticleBurst(0f, 70));
        smoke.StartLifetime = new ValueRange(1.2f, 2.2f);
        smoke.StartSpeed = new ValueRange(0.8f, 2.2f);
        smoke.StartSize = new ValueRange(0.25f, 0.45f);
        smoke.SizeAtEnd = 3.5f;
        smoke.GravityModifier = -0.04f;
        smoke.ConeAngle = 80f;
        smoke.EmitRadius = 0.9f;
        smoke.MaxParticles = 120;
        go.SetActive(false);
        return smoke;
    }

    /// <summary>The camera's start pose: on the orbit sphere, so the first drag does not jump.</summary>
    public static (Vector3 Position, Quaternion Rotation) StartPose()
    {
        var rotation = Rotation.Euler(StartPitch, StartYaw, 0f);
        return (OrbitTarget + rotation.Rotate(new Vector3(0f, 0f, -OrbitDistance)), rotation);
    }

    private static (Transform Camera, OrbitCamera Orbit) BuildCamera()
    {
        // The touch pivot stays still in the menu (its swipes are off); the orbit camera moves the camera itself.
        var pivot = new GameObject("CameraPivot");
        var camera = new GameObject("Main Camera") { Tag = Bike.MotoX.MainCameraTag };
        camera.Transform.SetParent(pivot.Transform, worldPositionStays: false);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50f;
        lens.NearClipPlane = 0.05f;
        lens.FarClipPlane = 80f;
        lens.BackgroundColor = Color.FromHex(0x141A2B);
        var (position, rotation) = StartPose();
        camera.Transform.Position = position;
        camera.Transform.Rotation = rotation;

        var touch = pivot.AddComponent<CameraTouchMovementControl>();
        touch.cam = lens;
        touch.Is_CanRotate = false;

        var target = new GameObject("OrbitTarget");
        target.Transform.Position = OrbitTarget;
        var orbit = camera.AddComponent<OrbitCamera>();
        orbit.target = target.Transform;
        orbit.distance = OrbitDistance;

        // Half a degree per pixel: a drag across the view turns the set about half way round.
        orbit.xSpeed = 25f;
        orbit.ySpeed = 12f;
        orbit.yMinLimit = 2f;
        orbit.yMaxLimit = 40f;
        return (camera.Transform, orbit);
    }

    private static void BuildShell(GameObject garage)
    {
        Solid(garage, "Floor", new Vector3(0.5f, -0.1f, 3f), new Vector3(16f, 0.2f, 14f), Concrete).GetComponent<MeshRenderer>()!.CastShadows = false;
        Shell(garage, "FloorMarking", MeshBuilder.Box(3.2f, 0.01f, 0.08f), new Vector3(0.2f, 0.005f, 0.1f), Stripe);
        Shell(garage, "BackWall", MeshBuilder.Box(16f, 5f, 0.3f), new Vector3(0.5f, 2.5f, 6.6f), Wall);
        Shell(garage, "LeftWall", MeshBuilder.Box(0.3f, 5f, 14f), new Vector3(-5.2f, 2.5f, 3f), Wall);
        Shell(garage, "RightWall", MeshBuilder.Box(0.3f, 5f, 14f), new Vector3(6.2f, 2.5f, 3f), Wall);
        Shell(garage, "Ceiling", MeshBuilder.Box(16f, 0.2f, 14f), new Vector3(0.5f, 5.1f, 3f), WallTrim);
        Shell(garage, "WallStripe", MeshBuilder.Box(16f, 0.18f, 0.05f), new Vector3(0.5f, 1.2f, 6.43f), Stripe);
        Shell(garage, "WallPanelLow", MeshBuilder.Box(16f, 1.1f, 0.05f), new Vector3(0.5f, 0.55f, 6.44f), WallTrim);
        for (var i = 0; i < 3; i++)
        {
            var strip = Shell(garage, "LightStrip" + i, MeshBuilder.Box(2.6f, 0.06f, 0.3f), new Vector3(-2.6f + (i * 2.8f), 4.95f, 3.2f), Color.White);
            strip.GetComponent<MeshRenderer>()!.Material.EmissionColor = Color.FromHex(0xFFF4E0);
        }

        var sign = Shell(garage, "Sign", MeshBuilder.Box(3.4f, 0.7f, 0.06f), new Vector3(0.2f, 3.3f, 6.42f), Color.FromHex(0x151A28));
        sign.GetComponent<MeshRenderer>()!.Material.EmissionColor = Color.FromHex(0x3B2A12);
        var neon = Shell(garage, "SignNeon", MeshBuilder.Box(3.0f, 0.08f, 0.05f), new Vector3(0.2f, 3.05f, 6.38f), Stripe);
        neon.GetComponent<MeshRenderer>()!.Material.EmissionColor = Stripe;
    }

    private static void BuildTurntable(GameObject garage)
    {
        Solid(garage, "Turntable", TurntableCentre + new Vector3(0f, Deck / 2f, 0f), new Vector3(3.4f, Deck, 3.4f), Steel, MeshBuilder.Cylinder(1.9f, Deck, 40));
        var ring = Piece(garage, "TurntableRing", MeshBuilder.Torus(1.92f, 0.035f, 48, 6), TurntableCentre + new Vector3(0f, Deck, 0f), Stripe);
        ring.GetComponent<MeshRenderer>()!.Material.EmissionColor = Color.FromHex(0x7A3A08);
        Piece(garage, "TurntableBase", MeshBuilder.Cylinder(2.05f, 0.04f, 40), TurntableCentre + new Vector3(0f, 0.02f, 0f), Rubber);
    }

    private static void BuildProps(GameObject garage)
    {
        for (var i = 0; i < 4; i++)
        {
            Piece(garage, "Tyre" + i, MeshBuilder.Torus(0.34f, 0.13f, 16, 8), new Vector3(-3.4f, 0.13f + (i * 0.26f), 5.2f), Rubber);
        }

        Piece(garage, "Tyre4", MeshBuilder.Torus(0.34f, 0.13f, 16, 8), new Vector3(-2.6f, 0.13f, 5.5f), Rubber);
        Piece(garage, "ToolChest", MeshBuilder.Box(1.3f, 1.0f, 0.6f), new Vector3(3.6f, 0.5f, 6.0f), Red);
        for (var i = 0; i < 3; i++)
        {
            Piece(garage, "Drawer" + i, MeshBuilder.Box(1.2f, 0.03f, 0.02f), new Vector3(3.6f, 0.3f + (i * 0.25f), 5.69f), Steel);
        }

        Piece(garage, "Workbench", MeshBuilder.Box(2.2f, 0.08f, 0.8f), new Vector3(-2.4f, 0.95f, 6.0f), Wood);
        Piece(garage, "BenchLegs", MeshBuilder.Box(2.0f, 0.9f, 0.6f), new Vector3(-2.4f, 0.45f, 6.05f), WallTrim);
        Piece(garage, "Barrel0", MeshBuilder.Cylinder(0.3f, 0.9f, 16), new Vector3(4.7f, 0.45f, 4.6f), Color.FromHex(0x2F6FD0));
        Piece(garage, "Barrel1", MeshBuilder.Cylinder(0.3f, 0.9f, 16), new Vector3(5.3f, 0.45f, 5.2f), Stripe);
        Piece(garage, "Helmet", MeshBuilder.Sphere(0.16f, 8, 12), new Vector3(-2.0f, 1.15f, 6.0f), Color.FromHex(0xE8E8EE));
        Piece(garage, "Crate", MeshBuilder.Box(0.8f, 0.8f, 0.8f), new Vector3(-4.2f, 0.4f, 3.6f), Wood);
        Piece(garage, "Crate2", MeshBuilder.Box(0.6f, 0.6f, 0.6f), new Vector3(-4.2f, 1.1f, 3.6f), Wood);
        Piece(garage, "Cone", MeshBuilder.Cylinder(0.12f, 0.5f, 10), new Vector3(2.6f, 0.25f, 0.3f), Stripe);
    }

    private static Transform Spot(GameObject garage, string name, Vector3 position, float yaw)
    {
        var spot = new GameObject(name);
        spot.Transform.SetParent(garage.Transform, worldPositionStays: false);
        spot.Transform.Position = position;
        spot.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        return spot.Transform;
    }

    private static void TouchArea<T>(GameObject garage, string name, Vector3 centre, Vector3 size)
        where T : GarageTouch, new()
    {
        var area = new GameObject(name);
        area.Transform.SetParent(garage.Transform, worldPositionStays: false);
        area.Transform.Position = centre;
        area.AddComponent<T>().size = size;
    }

    private static GameObject Solid(GameObject garage, string name, Vector3 centre, Vector3 size, Color color, Mesh? mesh = null)
    {
        var go = Piece(garage, name, mesh ?? MeshBuilder.Box(size), centre, color);
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>Walls, ceiling and fittings cast no shadow: the sun comes in through the open front.</summary>
    private static GameObject Shell(GameObject garage, string name, Mesh mesh, Vector3 position, Color color)
    {
        var go = Piece(garage, name, mesh, position, color);
        go.GetComponent<MeshRenderer>()!.CastShadows = false;
        return go;
    }

    private static GameObject Piece(GameObject garage, string name, Mesh mesh, Vector3 position, Color color)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(garage.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material(color, name);
        return go;
    }
}
