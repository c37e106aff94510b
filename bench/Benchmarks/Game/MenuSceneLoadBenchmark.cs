using BenchmarkDotNet.Attributes;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Benchmarks.Game;

/// <summary>
/// Loading the menu scene on a fresh profile, headless and offline: from the asynchronous load of "Menu" to the end
/// of the first frame in which the menu takes input (its home page, garage set and copies built). This is the part of
/// the start-up that follows the start-up scene's 2 s hold. Each invocation is a fresh engine and an empty profile;
/// the sound bank is built beforehand, as the start-up scene does while its bar is up.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MinColumn]
[MaxColumn]
[SimpleJob(warmupCount: 3, iterationCount: 20, invocationCount: 1)]
public class MenuSceneLoadBenchmark
{
    private HeadlessHost? host;
    private PreferenceStore? store;
    private bool opened;

    [IterationSetup]
    public void Build()
    {
        host = BenchEngine.Create();
        store = PreferenceStore.OpenInMemory();
        PlayerPrefs.Use(store);
        SoundManager.Bank.BuildAll();
        Engine.Platform.Device.ReachabilityMode = Engine.Platform.ReachabilityMode.ForcedOffline;
        MenuUI.Opened += () => opened = true;
        MenuSideScenes.Register();
        opened = false;
        host.RunFrame();
    }

    [IterationCleanup]
    public void TearDown()
    {
        host?.Dispose();
        host = null;
        store?.Dispose();
    }

    [Benchmark(Description = "load the menu scene to its first interactive frame")]
    public int LoadToInteractiveMenu()
    {
        SceneManager.LoadSceneAsync(StaticVariables.menuSceneName);
        var frames = 0;
        while (!opened)
        {
            host!.RunFrame();
            if (++frames > 600)
            {
                throw new InvalidOperationException("the menu did not start within 600 frames");
            }
        }

        return frames;
    }
}
