using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.Testing;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Benchmarks.Game;

/// <summary>A headless engine as the game's scenes run in: physics, interface and a render list, on the repository's content.</summary>
internal static class BenchEngine
{
    public static HeadlessHost Create(float frameSeconds = 1f / 60f)
    {
        var host = new HeadlessHost(frameSeconds);
        Resources.ContentRoot = ContentFolder();
        PhysicsSystem.Install(host.Context);
        host.AddSystem(new UiSystem());
        host.AddSystem(new RenderSystem(new NullRenderBackend()));
        return host;
    }

    /// <summary>The repository's content folder, found above the benchmark's output folder.</summary>
    public static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "settings.json")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("no content folder above " + AppContext.BaseDirectory);
    }
}
