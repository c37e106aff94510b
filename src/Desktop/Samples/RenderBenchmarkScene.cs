/*
 * Builds the scene that the render benchmark measures. Register stores Build under Name, and
 * RenderBenchmark.Run then loads the scene by that name, so registration has to come first. Build
 * adds a static course and a group whose StepMover carries the parts and the dust forward in
 * physics steps, while SideCamera follows the group in LateUpdate. Both random layouts use fixed
 * seeds, so repeated runs draw the same scene and their times can be compared.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;
using Color = ThrottleRidge.Engine.Color;

namespace ThrottleRidge.Desktop.Samples;

/// <summary>
/// What a ride asks of the renderer: a 400 m course merged into one static mesh, a bike-sized group of 40
/// moving meshes riding along it, a dust trail of about 300 particles, and the camera on +x following.
/// </summary>
public static class RenderBenchmarkScene
{
    public const string Name = "RenderBenchmark";
    public const float CourseLength = 400f;
    /// <summary>
    /// The HUD text in RenderBenchmark.Run spells out this count, the course length and the
    /// particle count, so change them together.
    /// </summary>
    public const int MovingMeshes = 40;

    public static void Register() => SceneManager.Register(Name, _ => Build());

    public static void Build()
    {
        RenderSettings.AmbientColor = new Color(0.42f, 0.46f, 0.55f);
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        RenderSettings.FogStartDistance = 30f;
        RenderSettings.FogEndDistance = 220f;
        RenderSettings.FogColor = Color.FromHex(0xC6D6E4);
        RenderSettings.Sky = GradientSky.Day;
        DemoScene.AddSun(new Vector3(-0.45f, -0.8f, 0.4f));

        DemoScene.AddStatic("Course", BuildCourse());

        var group = new GameObject("Rider group");
        group.Transform.Position = new Vector3(0f, 1f, 0f);
        group.AddComponent<InterpolatedTransform>();
        var mover = group.AddComponent<StepMover>();
        // StepMover's default of 90 degrees per second would swing the whole group round, so it is
        // zeroed. At 8 m/s the group covers the 400 m course in 50 s.
        mover.Spin = 0f;
        mover.Speed = 8f;
        mover.BobHeight = 0.15f;
        AddGroupParts(group);

        var dust = DemoScene.AddFountain(Vector3.Zero);
        dust.Transform.SetParent(group.Transform, false);
        dust.Transform.LocalPosition = new Vector3(0f, -0.6f, -1f);
        // 150 particles a second, each living 2 s, level off at 150 * 2 = 300 alive.
        dust.RateOverTime = 150f;
        dust.StartLifetime = 2f;
        dust.StartSpeed = new ValueRange(1f, 2.5f);
        dust.ConeAngle = 50f;
        dust.GravityModifier = -0.05f;
        dust.ColorOverLifetime = ColorGradient.FromTo(new Color(0.75f, 0.65f, 0.5f, 0.8f), new Color(0.8f, 0.75f, 0.65f, 0f));

        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 50f;
        // Lies beyond the fog's end at 220 m, so geometry has faded out fully before the far plane
        // cuts it.
        camera.FarClipPlane = 400f;
        camera.GameObject.AddComponent<SideCamera>().Target = group.Transform;
    }

    private static MeshPart[] BuildCourse()
    {
        var parts = new List<MeshPart>();
        // The order of draws fixes the layout: the tint is drawn even when no obstacle is placed,
        // and a box takes one more number for its length. Adding or moving a draw changes
        // everything after it.
        var random = new Random(11);
        var cube = MeshBuilder.Box(1f, 1f, 1f);
        var wedge = MeshBuilder.Wedge(Vector3.One);
        var ground = Color.FromHex(0x7E9A5A);
        var track = Color.FromHex(0xB59C78);
        // Centred at z 200 and 460 m long, the ground runs from -30 to 430, 30 m past both ends.
        parts.Add(MeshPart.At(cube, new Vector3(-10f, -0.5f, CourseLength * 0.5f), Quaternion.Identity, new Vector3(40f, 1f, CourseLength + 60f), ground));
        // Forty pieces, z from 0 to 390; each is centred at z + 5, so 10 m lengths meet end to
        // end.
        for (var z = 0f; z < CourseLength; z += 10f)
        {
            parts.Add(MeshPart.At(cube, new Vector3(0f, 0.1f, z + 5f), Quaternion.Identity, new Vector3(4f, 0.2f, 10f), track));
            var kind = random.Next(3);
            var height = 0.6f + ((float)random.NextDouble() * 1.6f);
            var tint = Color.Lerp(Color.FromHex(0xA8743F), Color.FromHex(0x8F8F96), (float)random.NextDouble());
            // Kind 2 matches neither branch and leaves its piece flat.
            if (kind == 0)
            {
                parts.Add(MeshPart.At(wedge, new Vector3(0f, height * 0.5f, z + 3f), Quaternion.Identity, new Vector3(3f, height, 4f), tint));
            }
            else if (kind == 1)
            {
                parts.Add(MeshPart.At(cube, new Vector3(0f, height * 0.5f, z + 4f), Rotation.Euler(0, 0, 0), new Vector3(3f, height, 2f + (float)random.NextDouble()), tint));
            }

            // Scenery behind the track: rocks and hedges.
            var rock = new Vector3(-5f - ((float)random.NextDouble() * 18f), 0.5f, z + ((float)random.NextDouble() * 10f));
            parts.Add(MeshPart.At(cube, rock, Rotation.Euler(0, (float)random.NextDouble() * 90f, 0), new Vector3(1.5f, 1f + (float)random.NextDouble() * 2f, 1.5f), Color.FromHex(0x6F7C8A)));
        }

        return [.. parts];
    }

    private static void AddGroupParts(GameObject group)
    {
        var meshes = new[] { MeshBuilder.Box(1f, 1f, 1f), MeshBuilder.Cylinder(0.5f, 1f, 10), MeshBuilder.Sphere(0.5f, 5, 8), MeshBuilder.Capsule(0.3f, 1f, 8, 2) };
        var colors = new[] { Color.FromHex(0xD0463C), Color.FromHex(0x2F3238), Color.FromHex(0xE0B040), Color.FromHex(0x3C6ED0) };
        var random = new Random(5);
        for (var i = 0; i < MovingMeshes; i++)
        {
            var part = new GameObject($"Part {i}");
            part.Transform.SetParent(group.Transform, false);
            part.Transform.LocalPosition = new Vector3(((float)random.NextDouble() - 0.5f) * 0.8f, ((float)random.NextDouble() - 0.3f) * 1.4f, ((float)random.NextDouble() - 0.5f) * 2f);
            part.Transform.LocalScale = new Vector3(0.15f + ((float)random.NextDouble() * 0.35f));
            // Both picks use i % 4, so a shape keeps one colour; the meshes are shared, but each
            // part gets its own material.
            DemoScene.AddRenderer(part, meshes[i % meshes.Length], new Material(colors[i % colors.Length], "Part"));
            var spin = part.AddComponent<StepMover>();
            // Speed and BobHeight stay zero, so a part only turns in place, at 90 to 363 degrees
            // per second.
            spin.Spin = 90f + (i * 7f);
            spin.Axis = Vector3.Normalize(new Vector3(1f, i % 3, 0.5f));
        }
    }
}
