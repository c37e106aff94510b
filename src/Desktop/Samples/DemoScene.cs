/*
 * Builds a small scene in code that exercises the renderer's main features. Register files Build
 * under Name with the scene manager; Build then sets the global render settings and creates the
 * sun, the merged scenery, two separate objects, the fountain and the camera. The internal Add
 * helpers do the repeated work of creating an object, attaching a component and filling it in.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;
using Color = ThrottleRidge.Engine.Color;

namespace ThrottleRidge.Desktop.Samples;

/// <summary>
/// The placeholder scene the window shows without --scene: lit ground, boxes and a ramp merged into one mesh,
/// a spinning crate moved in physics steps, fog, the gradient sky, a particle fountain, the camera on +x.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Register() => SceneManager.Register(Name, _ => Build());

    public static void Build()
    {
        RenderSettings.AmbientColor = new Color(0.42f, 0.46f, 0.55f);
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.ExponentialSquared;
        // With squared fog, something 50 units away has k = 0.9 and keeps about 44% of its own
        // colour.
        RenderSettings.FogDensity = 0.018f;
        // This equals the sky's horizon colour below; change both together, or distant ground will
        // stand out against the sky.
        RenderSettings.FogColor = Color.FromHex(0xC6D6E4);
        RenderSettings.Sky = new GradientSky(Color.FromHex(0x4A7FCC), Color.FromHex(0xC6D6E4), Color.FromHex(0x9A9486));

        AddSun(new Vector3(-0.45f, -0.8f, 0.4f));
        // Parts are placed at half their height so that they stand on y = 0, the top of the ground
        // box. The wedge spans z from -1 to 4 and the box behind it from 4 to 7 at the same
        // height, so the ramp runs onto a flat top.
        AddStatic("Ground and props",
        [
            MeshPart.At(MeshBuilder.Box(40f, 1f, 160f), new Vector3(-8f, -0.5f, 20f), Quaternion.Identity, Vector3.One, Color.FromHex(0x7E9A5A)),
            MeshPart.At(MeshBuilder.Box(4f, 0.2f, 160f), new Vector3(0f, 0.1f, 20f), Quaternion.Identity, Vector3.One, Color.FromHex(0xB59C78)),
            MeshPart.At(MeshBuilder.Wedge(new Vector3(3f, 1.6f, 5f)), new Vector3(0f, 0.8f, 1.5f), Quaternion.Identity, Vector3.One, Color.FromHex(0xC98A4B)),
            MeshPart.At(MeshBuilder.Box(3f, 1.6f, 3f), new Vector3(0f, 0.8f, 5.5f), Quaternion.Identity, Vector3.One, Color.FromHex(0xA8743F)),
            MeshPart.At(MeshBuilder.Box(1.5f, 1.5f, 1.5f), new Vector3(-2.5f, 0.75f, -6f), Rotation.Euler(0, 20, 0), Vector3.One, Color.FromHex(0x8F8F96)),
            MeshPart.At(MeshBuilder.Box(1.2f, 2.4f, 1.2f), new Vector3(-4f, 1.2f, 11f), Rotation.Euler(0, 35, 0), Vector3.One, Color.FromHex(0x6F7C8A)),
            MeshPart.At(MeshBuilder.Cylinder(0.6f, 0.8f, 12), new Vector3(1.2f, 0.4f, -10f), Rotation.Euler(0, 0, 90), Vector3.One, Color.FromHex(0x3A3A3E)),
            MeshPart.At(MeshBuilder.Sphere(1.4f, 6, 10), new Vector3(-12f, 0.6f, -18f), Quaternion.Identity, new Vector3(2.5f, 1.2f, 2.5f), Color.FromHex(0x6B8A4E)),
            MeshPart.At(MeshBuilder.Sphere(1.6f, 6, 10), new Vector3(-16f, 0.8f, 26f), Quaternion.Identity, new Vector3(3f, 1.4f, 3f), Color.FromHex(0x6A874C)),
        ]);

        // The crate moves, so it cannot be part of the merged mesh. At y = 2.6 its underside is at
        // 2.1, half a unit clear of the box below.
        var crate = new GameObject("Spinning crate");
        crate.Transform.Position = new Vector3(0f, 2.6f, 5.5f);
        AddRenderer(crate, MeshBuilder.Box(1f, 1f, 1f), new Material(Color.FromHex(0xE0B040), "Crate") { EmissionColor = new Color(0.08f, 0.05f, 0f) });
        crate.AddComponent<InterpolatedTransform>();
        crate.AddComponent<StepMover>().Spin = 60f;

        var torus = new GameObject("Ring");
        torus.Transform.Position = new Vector3(0f, 3.2f, -3f);
        torus.Transform.Rotation = Rotation.Euler(0, 0, 90);
        // Emission is added after lighting, so the ring keeps some red even on its shaded side.
        AddRenderer(torus, MeshBuilder.Torus(1.1f, 0.18f, 18, 8), new Material(Color.FromHex(0xD0463C), "Ring") { EmissionColor = new Color(0.25f, 0.04f, 0.02f) });

        // A height of 0.2 is the top of the long strip, so the spray starts at its surface.
        AddFountain(new Vector3(-1.5f, 0.2f, -8.5f));

        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 50f;
        // The camera looks along -x and about 8 degrees down, so the ramp is seen from the side.
        // Position is set before LookAt, since the turn depends on where the camera stands.
        camera.Transform.Position = new Vector3(13f, 3.4f, 0f);
        camera.Transform.LookAt(new Vector3(0f, 1.5f, 0f));
    }

    /// <summary>
    /// The direction is the way the light travels, so a sun overhead needs a negative y. No
    /// position is set, because the lit shader uses only the direction.
    /// </summary>
    internal static void AddSun(Vector3 direction)
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Color = Color.FromHex(0xFFF1DC);
        sun.Intensity = 1.05f;
        sun.Transform.Rotation = Rotation.LookRotation(direction, Vector3.UnitY);
    }

    internal static MeshRenderer AddStatic(string name, ReadOnlySpan<MeshPart> parts)
    {
        var go = new GameObject(name);
        // White leaves the colours given to the parts unchanged, as the lit shader multiplies
        // material and vertex colour; that lets one material serve differently coloured parts.
        return AddRenderer(go, MeshBuilder.Merge(parts, name), new Material(Color.White, name));
    }

    internal static MeshRenderer AddRenderer(GameObject go, Mesh mesh, Material material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    internal static ParticleSystem AddFountain(Vector3 position)
    {
        var go = new GameObject("Fountain");
        go.Transform.Position = position;
        var fountain = go.AddComponent<ParticleSystem>();
        // A fixed seed is set rather than one that varies between runs.
        fountain.Seed = 7;
        fountain.RateOverTime = 90f;
        fountain.StartLifetime = new ValueRange(1.4f, 1.9f);
        fountain.StartSpeed = new ValueRange(6.5f, 8f);
        fountain.StartSize = new ValueRange(0.18f, 0.3f);
        fountain.ConeAngle = 12f;
        fountain.GravityModifier = 0.9f;
        fountain.SizeAtEnd = 1.8f;
        fountain.StartColor = Color.White;
        // Alpha reaches 0 at the end of life, so particles fade out rather than vanish at once. At
        // 0.6 of the way it is 0.7, which the particle shader's factor of 1.6 still turns into an
        // opaque centre.
        fountain.ColorOverLifetime = new ColorGradient(
            (0f, new Color(0.75f, 0.9f, 1f, 0.95f)),
            (0.6f, new Color(0.55f, 0.75f, 1f, 0.7f)),
            (1f, new Color(0.9f, 0.95f, 1f, 0f)));
        return fountain;
    }
}
