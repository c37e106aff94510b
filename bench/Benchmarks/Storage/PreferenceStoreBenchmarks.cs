using BenchmarkDotNet.Attributes;
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Benchmarks.Storage;

/// <summary>
/// The two costs the game pays: a read of a cached key (done every frame in places) and a durable write
/// (one WAL commit with a sync, done on events such as a finished level).
/// </summary>
[MemoryDiagnoser]
public class PreferenceStoreBenchmarks
{
    private string _folder = string.Empty;
    private HeadlessHost _host = null!;
    private PreferenceStore _store = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _folder = Path.Combine(Path.GetTempPath(), "throttle-ridge-bench", Guid.NewGuid().ToString("N"));
        _store = PreferenceStore.Open(_folder);
        for (var i = 0; i < 200; i++)
        {
            _store.SetInt("level_stars_" + i, i % 4);
        }

        _store.SetInt("coins", 1234);
        PlayerPrefs.Use(_store);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public int GetIntCached() => _store.GetInt("coins");

    [Benchmark]
    public int PlayerPrefsGetIntCached() => PlayerPrefs.GetInt("coins");

    [Benchmark]
    public void SetIntDurable() => _store.SetInt("coins", ++_next);
}
