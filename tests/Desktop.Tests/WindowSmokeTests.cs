/*
 * Runs the desktop host on small scenes and checks the pictures it saves, the renderer's counters
 * or the log. Each test makes its own DesktopHost on the shared window options, loads the demo
 * scene or places a few objects, runs a set number of frames and then asserts. Screenshots go to a
 * folder that is new for each test and that Dispose deletes. They are 1280 by 720, so a pixel is
 * found at y * 1280 + x.
 */
using ThrottleRidge.Desktop.Samples;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Desktop.Tests;

/// <summary>Opens the real window (under Xvfb in CI) and checks what the renderer put in it.</summary>
public sealed unsafe class WindowSmokeTests : IDisposable
{
    /// <summary>One window for the whole run: reopening windows on a virtual display races its reset.</summary>
    private static readonly WindowOptions Window = new() { KeepWindowOpen = true, QualityLevel = 1 };

    private readonly string folder = Path.Combine(Path.GetTempPath(), "throttle-ridge-window-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [WindowFact]
    public void DemoScene_WithFogShadowsParticlesAndText_DrawsAndFogChangesThePicture()
    {
        using var host = new DesktopHost(Window);
        DemoScene.Register();
        SceneManager.LoadScene(DemoScene.Name);
        host.AddLayer(new DemoHud(host.Text, "Throttle Ridge", "smoke test"));
        var light = Path.Combine(folder, "light-fog.png");
        var thick = Path.Combine(folder, "thick-fog.png");

        // The counters below describe the last of these frames, by which time the scene must have
        // particles alive.
        host.Run(frames: 20, screenshotPath: light);
        Assert.True(host.Renderer.ShadersValid);
        Assert.True(host.RenderSystem.List.ParticleCount > 0);
        Assert.True(host.RenderSystem.List.HasLight && QualitySettings.Current.Shadows);

        // The fog is changed on the running scene, without loading it again. The scene also moves
        // on by two frames, so the difference asked for below is well above a trace.
        RenderSettings.FogMode = FogMode.Exponential;
        RenderSettings.FogDensity = 0.12f;
        host.Run(frames: 2, screenshotPath: thick);

        var a = ScreenshotPixels.Read(light);
        var b = ScreenshotPixels.Read(thick);
        Assert.Equal(1280 * 720, a.Length);
        Assert.True(ScreenshotPixels.DistinctColours(a) > 500, "the first picture looks blank");
        // Thick fog pulls colours together, so far fewer distinct ones are enough here.
        Assert.True(ScreenshotPixels.DistinctColours(b) > 50, "the second picture looks blank");
        Assert.True(ScreenshotPixels.MeanDifference(a, b) > 8.0, "thick fog did not change the picture");
    }

    [WindowFact]
    public void Renderer_SameMeshesEveryFrame_UploadsThemOnce()
    {
        using var host = new DesktopHost(Window);
        DemoScene.Register();
        SceneManager.LoadScene(DemoScene.Name);

        host.Run(frames: 3);
        // Read once the first frames have uploaded the scene's meshes. A higher count after ten
        // more frames would mean that a mesh was cached again. Items can share a mesh, so the item
        // count is only an upper limit.
        var cached = host.Renderer.MeshesCached;
        host.Run(frames: 10);

        Assert.Equal(cached, host.Renderer.MeshesCached);
        Assert.InRange(cached, 1, host.RenderSystem.List.ItemCount);
    }

    [WindowFact]
    public void DebugView_On_DrawsRendererBoundsAndDebugLines()
    {
        using var host = new DesktopHost(Window);
        DemoScene.Register();
        SceneManager.LoadScene(DemoScene.Name);
        // With time stopped, the two pictures differ by the debug view and not by movement.
        Time.TimeScale = 0f;
        var plain = Path.Combine(folder, "plain.png");
        var debug = Path.Combine(folder, "debug.png");
        host.Run(frames: 3, screenshotPath: plain);

        host.Renderer.ShowDebug = true;
        DebugDraw.Enabled = true;
        try
        {
            // Added after Enabled is set and right before the single frame that is photographed.
            DebugDraw.Line(new System.Numerics.Vector3(0f, 0f, -10f), new System.Numerics.Vector3(0f, 6f, 10f), new Engine.Color(1f, 0f, 0f));
            host.Run(frames: 1, screenshotPath: debug);
        }
        finally
        {
            // The switch is static, so it is put back even when the run throws, or later tests
            // would draw debug lines too.
            DebugDraw.Enabled = false;
        }

        Assert.True(ScreenshotPixels.MeanDifference(ScreenshotPixels.Read(plain), ScreenshotPixels.Read(debug)) > 0.2, "the debug view drew nothing");
        // Copies the picture out because Dispose deletes the folder. The directory named by the
        // variable must exist, as File.Copy does not create it.
        if (Environment.GetEnvironmentVariable("THROTTLE_RIDGE_KEEP_SHOTS") is { Length: > 0 } keep)
        {
            File.Copy(debug, Path.Combine(keep, "debug.png"), overwrite: true);
        }
    }

    [WindowFact]
    public void Renderer_PlusZ_RunsLeftToRightWhereTheCameraSaysItIs()
    {
        using var host = new DesktopHost(Window);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // Looking from +x towards -x, a right-handed view would put +z on the left. The test
        // demands it on the right of 640, the middle of the window, so it pins the handedness of
        // camera and renderer together.
        camera.Transform.Position = new System.Numerics.Vector3(12f, 1f, 0f);
        camera.Transform.LookAt(new System.Numerics.Vector3(0f, 1f, 0f));
        var marker = new GameObject("Marker");
        marker.Transform.Position = new System.Numerics.Vector3(0f, 2f, 4f);
        var renderer = marker.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Box(1f, 1f, 1f);
        renderer.SharedMaterial = new Engine.Rendering.Material(new Engine.Color(1f, 0f, 0f)) { Unlit = true };
        var shot = Path.Combine(folder, "marker.png");

        host.Run(frames: 2, screenshotPath: shot);

        var pixels = ScreenshotPixels.Read(shot);
        var at = camera.WorldToScreenPoint(marker.Transform.Position);
        // The marker's place with z negated. Red there would mean that the picture is flipped,
        // even if the camera's own sums agree with themselves.
        var mirrored = camera.WorldToScreenPoint(new System.Numerics.Vector3(0f, 2f, -4f));
        Assert.True(at.X > 640f, "+z should be right of the screen centre");
        var hit = pixels[((int)at.Y * 1280) + (int)at.X];
        var miss = pixels[((int)mirrored.Y * 1280) + (int)mirrored.X];
        Assert.True(hit.R > 200 && hit.G < 60 && hit.B < 60, $"marker pixel is {hit.R},{hit.G},{hit.B}");
        Assert.False(miss.R > 200 && miss.G < 60, "the marker showed up mirrored");
    }

    [WindowFact]
    public void Renderer_BatchedAndSingleMeshes_EvenMirrored_FaceOutwardWhereTheCameraSaysTheyAre()
    {
        using var host = new DesktopHost(Window);
        // Lit only from the camera's side: a face turned the wrong way would show the box's dark far side.
        RenderSettings.AmbientColor = Engine.Color.Black;
        RenderSettings.Sky = null;
        // The light travels towards -x, away from the camera, so the faces turned to the camera
        // are the lit ones.
        new GameObject("Sun").AddComponent<Light>().Transform.Rotation = Rotation.LookRotation(-System.Numerics.Vector3.UnitX, System.Numerics.Vector3.UnitY);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new System.Numerics.Vector3(12f, 1f, 0f);
        camera.Transform.LookAt(new System.Numerics.Vector3(0f, 1f, 0f));
        // The first part is plain, the second is mirrored because its z is negative, and the third
        // is mirrored and also textured because its y is above 2.2.
        var positions = new[] { new System.Numerics.Vector3(0f, 2f, 4f), new System.Numerics.Vector3(0f, 0f, -3f), new System.Numerics.Vector3(0f, 2.5f, -1f) };
        // A single white texel leaves the material's red as it is, so one colour check fits all
        // the parts.
        var white = new Engine.Rendering.Texture(1, 1) { Pixels = [Engine.Color.White] };
        foreach (var position in positions)
        {
            var part = new GameObject("Part");
            part.Transform.Position = position;
            // A mirroring scale must not turn the part inside out (it would vanish to culling).
            part.Transform.LocalScale = position.Z < 0f ? new System.Numerics.Vector3(-1f, 1f, 1f) : System.Numerics.Vector3.One;
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = MeshBuilder.Box(1f, 1f, 1f);
            // The textured one is drawn on its own, so both paths are checked.
            renderer.SharedMaterial = new Engine.Rendering.Material(new Engine.Color(0.9f, 0.1f, 0.1f)) { Texture = position.Y > 2.2f ? white : null };
        }

        var shot = Path.Combine(folder, "batched.png");
        host.Run(frames: 2, screenshotPath: shot);

        // A box has 6 faces of 2 triangles with 3 corners each, which is 36. The two untextured
        // boxes make 72, and the textured one must not be counted.
        Assert.Equal(72, host.Renderer.BatchedCorners);
        var pixels = ScreenshotPixels.Read(shot);
        foreach (var position in positions)
        {
            var at = camera.WorldToScreenPoint(position);
            var pixel = pixels[((int)at.Y * 1280) + (int)at.X];
            Assert.True(pixel.R > 150 && pixel.G < 80 && pixel.B < 80, $"part at {position} drew {pixel.R},{pixel.G},{pixel.B}");
        }
    }

    [WindowFact]
    public void Renderer_BrokenMesh_IsSkippedWithOneLogLine()
    {
        using var host = new DesktopHost(Window);
        DemoScene.Register();
        SceneManager.LoadScene(DemoScene.Name);
        var broken = new GameObject("Broken").AddComponent<MeshRenderer>();
        // Index 7 points past the three vertices, whose valid indices are 0 to 2.
        broken.Mesh = new Engine.Rendering.Mesh("Broken") { Vertices = [default, default, default], Indices = [0, 1, 7] };
        using var capture = Log.Capture();

        // Five frames meet the same broken mesh, so a single line shows that it is reported once
        // and not once a frame.
        host.Run(frames: 5);

        Assert.Single(capture.Lines, l => l.Message.Contains("Mesh 'Broken'", StringComparison.Ordinal));
        Assert.DoesNotContain(capture.Lines, l => l.Message.Contains("Exception", StringComparison.Ordinal));
    }

    [WindowFact]
    public void TextRenderer_TextLongerThanItsBuffer_IsCutNotThrown()
    {
        using var host = new DesktopHost(Window);

        // Each é takes two bytes in UTF-8, so the string needs 800. The numbers are appended after
        // the text has already been cut, which must not throw either.
        var text = host.Text.Begin().Append(new string('é', 400)).Append(12.5, "0.0").Append(7);

        // The part that was kept must still be measurable text and not an empty result.
        Assert.True(text.Measure(20f).X > 100f);
    }
}
