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

    /// <summary>A win's booking: ten values committed together, as the level manager and the win screen store them.</summary>
    [Benchmark]
    public void BookingOfTenDurable()
    {
        _next++;
        using var booking = _store.BeginBooking();
        for (var i = 0; i < 10; i++)
        {
            _store.SetInt("level_stars_" + i, _next + i);
        }

        booking.Commit();
    }

    [Benchmark]
    public void SetIntUnchanged() => _store.SetInt("coins", _next);
}

/// <summary>
/// What the caller pays for a write while another program holds the profile's write lock: the change is kept in
/// memory and left to the background writer, so the frame never waits on the file.
/// </summary>
[MemoryDiagnoser]
public class PreferenceStoreBusyFileBenchmarks
{
    private string _folder = string.Empty;
    private PreferenceStore _store = null!;
    private Microsoft.Data.Sqlite.SqliteConnection _holder = null!;
    private Microsoft.Data.Sqlite.SqliteTransaction _hold = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "throttle-ridge-bench", Guid.NewGuid().ToString("N"));
        _store = PreferenceStore.Open(_folder);
        _store.SetInt("coins", 1);
        _holder = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(_folder, PreferenceStore.FileName)};Pooling=False");
        _holder.Open();
        _hold = _holder.BeginTransaction(deferred: false);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _hold.Dispose();
        _holder.Dispose();
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public bool SetIntWhileTheFileIsHeld() => _store.SetInt("coins", ++_next);
}
