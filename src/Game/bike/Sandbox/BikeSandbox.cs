using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Bike.Sandbox;

/// <summary>
/// The "bike-sandbox" scene: the starter bike and rider on a test course (flat run, slope with a drop, kicker, camera
/// area, camera switch, kill pit, wall) under a sunny sky, followed by the bike's camera and driven from the keyboard.
/// R restarts, C toggles the far view, B and V switch to the next bike or rider, F dances, tab plays the stunt; a
/// corner panel lists the keys.
/// </summary>
public static class BikeSandbox
{
    public const string Name = "bike-sandbox";

    /// <summary>Where the bike's wheels touch the ground at the start.</summary>
    public static readonly Vector3 Start = new(0f, 0f, 0f);

    public static void Register() => SceneManager.Register(Name, _ => Build());

    public static void Build()
    {
        RenderSettings.AmbientColor = new Color(0.45f, 0.48f, 0.56f);
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.ExponentialSquared;
        RenderSettings.FogDensity = 0.011f;
        RenderSettings.FogColor = Color.FromHex(0xCFDCE8);
        RenderSettings.Sky = new GradientSky(Color.FromHex(0x3F78CC), Color.FromHex(0xCFDCE8), Color.FromHex(0x8E8A7E));

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Color = Color.FromHex(0xFFF0D8);
        sun.Intensity = 1.1f;
        sun.Transform.Rotation = Rotation.LookRotation(new Vector3(-0.5f, -0.75f, 0.45f), Vector3.UnitY);

        SandboxCourse.Build();
        AddCameraArea(new Vector3(0f, 2f, 97f), new Vector3(8f, 8f, 16f));

        var camera = new GameObject("Main Camera") { Tag = MotoX.MainCameraTag };
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 55f;
        lens.FarClipPlane = 400f;
        camera.Transform.Position = new Vector3(9f, 2.5f, Start.Z);
        camera.Transform.LookAt(Start + new Vector3(0f, 1f, 0f));

        new GameObject("Sandbox").AddComponent<SandboxDirector>();
        SandboxKeyHints.Build();
    }

    /// <summary>The one-shot far view on the run-out after the pit; rebuilt at every restart because it spends itself.</summary>
    internal static GameObject AddCameraSwitch()
    {
        var go = new GameObject("CameraSwitch");
        go.Transform.Position = new Vector3(0f, 2f, 128f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(8f, 6f, 2f);
        box.IsTrigger = true;
        go.AddComponent<CameraSwitch>();
        return go;
    }

    private static void AddCameraArea(Vector3 centre, Vector3 size)
    {
        var go = new GameObject("CameraArea");
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        var area = go.AddComponent<CameraArea>();
        area.useY = true;
        area.y = 2.5f;
        area.useX = true;
        area.x = 12f;
    }
}
