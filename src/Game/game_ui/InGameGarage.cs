using System.Collections.Immutable;
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Audio;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.GameUi;

/// <summary>
/// The garage set of the game scene: a lit showroom far below the course where the garage pages show their live
/// bike or rider, with its own camera and lamp. It is hidden while riding; the garage pages show it in place of the
/// level (the level's sun goes off meanwhile, and the set's lamp lights it).
/// </summary>
public static class InGameGarage
{
    /// <summary>Where the set stands: 200 m under the course, out of sight of the riding and finish cameras.</summary>
    public static readonly Vector3 Origin = new(0f, -200f, 0f);

    private static readonly string[] Palette = ["#ff8a1f", "#3d8bfd", "#2fbf71", "#e5484d", "#ffd34d", "#7c4dff", "#20c5d6", "#ff5fa2", "#a3e635", "#f4f7fb"];

    /// <summary>The smoke of a purchase, by bike index: a bright tint per bike, cycling past the tenth.</summary>
    public static readonly ImmutableArray<Color> SmokeColors = [.. Enumerable.Range(0, 20).Select(i => Color.FromHex(Palette[i % Palette.Length]))];

    /// <summary>Builds the set, hands its spawn points, smoke and camera to the screen's selectors, and returns the set's root (shown by the level manager's garage slot).</summary>
    public static GameObject Build(GameUI ui)
    {
        var root = new GameObject("Garage");
        root.Transform.Position = Origin;
        Block(root, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(16f, 1f, 16f), Color.FromHex("#2b3142"), solid: true);
        Block(root, "Stage", new Vector3(0f, -0.45f, 0f), new Vector3(3.4f, 1f, 4.2f), Color.FromHex("#3c4660"), solid: false);
        Block(root, "BackWall", new Vector3(-4f, 3f, 0f), new Vector3(0.4f, 7f, 16f), Color.FromHex("#1d2333"), solid: false);
        Block(root, "Stripe", new Vector3(-3.75f, 1.2f, 0f), new Vector3(0.1f, 0.16f, 16f), Color.FromHex("#ff8a1f"), solid: false);

        var lamp = new GameObject("GarageLamp").AddComponent<Light>();
        lamp.Transform.SetParent(root.Transform, worldPositionStays: false);
        lamp.Transform.Rotation = Rotation.LookRotation(new Vector3(-0.55f, -0.75f, 0.35f), Vector3.UnitY);
        lamp.Color = Color.FromHex("#fff4e6");
        lamp.Intensity = 1.15f;

        var bikeSpot = Child(root, "BikeSpawnPoint", new Vector3(0f, 0.35f, 0f));
        var riderSpot = Child(root, "RiderSpawnPoint", Vector3.Zero);
        riderSpot.Rotation = Rotation.AngleAxis(70f, Vector3.UnitY);

        // Seen from the +x side like the course; the look point sits right of the item, so the item stands left of
        // the page's card.
        var camera = new GameObject("GarageCamera");
        camera.Transform.SetParent(root.Transform, worldPositionStays: false);
        camera.Transform.LocalPosition = new Vector3(5f, 1.5f, 1.4f);
        camera.Transform.LookAt(Origin + new Vector3(0f, 0.8f, 1.4f));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 42f;
        lens.Depth = 5f;
        camera.SetActive(false);
        ui.garageCam = camera;

        var smoke = Child(root, "Smoke", new Vector3(0f, 0.2f, 0f)).GameObject.AddComponent<ParticleSystem>();
        smoke.PlayOnAwake = false;
        smoke.Loop = false;
        smoke.Duration = 1.5f;
        smoke.RateOverTime = 0f;
        smoke.Bursts.Add(new ParticleBurst(0f, 60));
        smoke.StartLifetime = 1.6f;
        smoke.StartSpeed = 2.2f;
        smoke.StartSize = 0.5f;
        smoke.SizeAtEnd = 2.5f;
        smoke.ConeAngle = 70f;
        smoke.EmitRadius = 1f;
        smoke.Transform.Rotation = Rotation.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        smoke.GameObject.SetActive(false);

        var looks = root.AddComponent<GarageCopyLooks>();
        var cheer = root.AddComponent<AudioSource>();
        cheer.PlayOnAwake = false;
        if (ui.GetComponent<BikeSelection>() is { } bikes)
        {
            bikes.spawnPoint = bikeSpot;
            bikes.smoke = smoke;
            bikes.smokeColors = [.. SmokeColors];
            bikes.wooHoo = cheer;
            looks.bikes = bikes;
        }

        if (ui.GetComponent<CharacterSelection>() is { } riders)
        {
            riders.spawnPoint = riderSpot;
            riders.smoke = smoke;
            riders.wooHoo = cheer;
            looks.riders = riders;
        }

        return root;
    }

    private static void Block(GameObject root, string name, Vector3 position, Vector3 size, Color colour, bool solid)
    {
        var block = Child(root, name, position).GameObject;
        var renderer = block.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(size);
        renderer.SharedMaterial = new Material(colour, name);
        if (solid)
        {
            block.AddComponent<BoxCollider>().Size = size;
        }
    }

    private static Transform Child(GameObject root, string name, Vector3 localPosition)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(root.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = localPosition;
        return child.Transform;
    }
}
