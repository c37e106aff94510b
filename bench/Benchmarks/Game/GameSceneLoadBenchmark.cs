using BenchmarkDotNet.Attributes;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Benchmarks.Game;

/// <summary>
/// Loading the game scene for a level, headless: from the asynchronous load of "Game" to the end of the first frame
/// in which the bike rides (the level manager has spawned it and the level timer has ticked). Each invocation is a
/// fresh engine with physics, the interface and a render list, so the level content and the catalogs are read again;
/// the sound bank is built beforehand, as the start-up scene does.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[MinColumn]
[MaxColumn]
[SimpleJob(warmupCount: 3, iterationCount: 20, invocationCount: 1)]
public class GameSceneLoadBenchmark
{
    private HeadlessHost? host;

    /// <summary>
    /// Level numbers as the command line takes them: the tutorial level, two more of world 1, and the largest level
    /// file of each of worlds 2 to 5 (the most looks and colliders to read and build).
    /// </summary>
    [Params(1, 2, 10, 20, 30, 36, 46)]
    public int Level { get; set; }

    [IterationSetup]
    public void Build()
    {
        host = BenchEngine.Create();
        SoundManager.Bank.BuildAll();
        GameScene.Register();
        StaticVariables.SelectedLevelIndex = Level - 1;
        StaticVariables.CurrentWorldIndex = (Level - 1) / 10;
        StaticVariables.gameMode = GameMode.Easy;
        host.RunFrame();
    }

    [IterationCleanup]
    public void TearDown()
    {
        host?.Dispose();
        host = null;
    }

    [Benchmark(Description = "load the game scene to the first riding frame")]
    public int LoadToFirstRidingFrame()
    {
        SceneManager.LoadSceneAsync(GameScene.Name);
        var frames = 0;
        while (!(GameManager.instance.IsAlive() && GameManager.instance!.moto.IsAlive() && GameManager.instance.timer > 0f))
        {
            host!.RunFrame();
            frames++;
            if (frames > 600)
            {
                throw new InvalidOperationException("the game scene did not start riding within 600 frames");
            }
        }

        return frames;
    }
}
