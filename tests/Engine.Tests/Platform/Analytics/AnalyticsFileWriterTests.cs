using System.Text.Json;
using ThrottleRidge.Engine.Platform.Analytics;
using ThrottleRidge.Engine.Tests.Platform.RemoteConfig;

namespace ThrottleRidge.Engine.Tests.Platform.Analytics;

public sealed class AnalyticsFileWriterTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("analytics").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// The time is fixed so that the serialised text is the same on every run; number changes only
    /// the level_name parameter.
    /// </summary>
    private static AnalyticsRecord Record(string name, int number = 1) => new(
        new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero),
        "analytics",
        "event",
        name,
        new Dictionary<string, object> { ["level_name"] = number, ["Current_World"] = "World2" },
        new Dictionary<string, string> { ["GameLevel_Progress"] = "Start" });

    [Fact]
    public async Task Write_PutsOneJsonObjectPerLineWithEveryField()
    {
        await using var writer = new AnalyticsFileWriter(folder, 1024 * 1024, 2);

        writer.Write(Record("level_start", 12));
        writer.Write(Record("Open_Pause_Page"));
        await writer.FlushAsync();

        var lines = File.ReadAllLines(writer.PathFor("analytics"));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        var root = first.RootElement;
        Assert.Equal("2026-03-01T12:00:00.0000000+00:00", root.GetProperty("time").GetString());
        Assert.Equal("analytics", root.GetProperty("service").GetString());
        Assert.Equal("event", root.GetProperty("kind").GetString());
        Assert.Equal("level_start", root.GetProperty("name").GetString());
        Assert.Equal(12, root.GetProperty("parameters").GetProperty("level_name").GetInt32());
        Assert.Equal("Start", root.GetProperty("userProperties").GetProperty("GameLevel_Progress").GetString());
    }

    /// <summary>
    /// A limit of 1024 bytes and two kept archives give at most three files: the live one, .1 and
    /// one older. Lines are a little over 200 bytes, so four fit in a file. Forty events fill ten
    /// files exactly, which leaves 36 to 39 in the live file and 35 as the last line of .1.
    /// </summary>
    [Fact]
    public async Task Write_PastTheSizeLimit_RotatesAndKeepsTheNewestFiles()
    {
        await using var writer = new AnalyticsFileWriter(folder, 1024, 2);
        // The extra one is the line break. The text is plain ASCII, so its length in characters
        // equals its length in bytes.
        var lineBytes = Record("event_number_00").ToJsonLine().Length + 1;

        for (var i = 0; i < 40; i++)
        {
            writer.Write(Record($"event_number_{i:00}"));
        }

        await writer.FlushAsync();

        var current = writer.PathFor("analytics");
        var files = Directory.GetFiles(folder).Order().ToArray();
        Assert.Equal(3, files.Length);
        Assert.All(files, f => Assert.True(new FileInfo(f).Length <= 1024));
        Assert.EndsWith("event_number_39\",\"parameters\":{\"level_name\":1,\"Current_World\":\"World2\"},\"userProperties\":{\"GameLevel_Progress\":\"Start\"}}", File.ReadAllLines(current)[^1], StringComparison.Ordinal);
        var perFile = 1024 / lineBytes;
        // With four lines per file this looks for event 39 - 4 = 35. It holds only while the event
        // count is a multiple of the lines per file, so check it when changing the record, the
        // limit or the loop.
        Assert.Contains($"event_number_{39 - perFile:00}", File.ReadAllLines(current.Replace(".jsonl", ".1.jsonl", StringComparison.Ordinal))[^1], StringComparison.Ordinal);
    }

    [Fact]
    public async Task Upload_SendsBatchesWithTheKeyAsBearer()
    {
        using var server = new LoopbackServer { Respond = _ => new(200, "") };
        var uploader = new AnalyticsUploader(server.Address, "secret-key", 2, 100, TimeSpan.FromSeconds(5));
        await using var writer = new AnalyticsFileWriter(folder, 1024 * 1024, 2, uploader);

        for (var i = 0; i < 5; i++)
        {
            writer.Write(Record("e" + i));
        }

        await writer.FlushAsync();

        var requests = server.Requests.ToArray();
        // How the five records are split depends on timing, so the test adds up the array lengths
        // and caps each at 2 instead of expecting a fixed number of requests.
        Assert.Equal(5, requests.Sum(r => JsonDocument.Parse(r.Body).RootElement.GetArrayLength()));
        Assert.All(requests, r => Assert.True(JsonDocument.Parse(r.Body).RootElement.GetArrayLength() <= 2));
        Assert.All(requests, r => Assert.Equal("Bearer secret-key", r.Authorization));
        Assert.Equal(0, uploader.PendingCount);
    }

    [Fact]
    public async Task Upload_UnreachableEndpoint_LosesNothingOnDiskLogsOnceWithoutTheKeyAndRetries()
    {
        // The capture opens first: the writer's worker logs from the flow it was started in.
        using var log = Log.Capture();
        var port = LoopbackServer.FreePort();
        var uploader = new AnalyticsUploader(new Uri($"http://127.0.0.1:{port}/batch"), "secret-key", 10, 100, TimeSpan.FromSeconds(2));
        await using var writer = new AnalyticsFileWriter(folder, 1024 * 1024, 2, uploader);

        writer.Write(Record("a"));
        await writer.FlushAsync();
        writer.Write(Record("b"));
        await writer.FlushAsync();

        Assert.Equal(2, File.ReadAllLines(writer.PathFor("analytics")).Length);
        Assert.Equal(2, uploader.PendingCount);
        Assert.Single(log.Lines, l => l.Message.Contains("Analytics upload", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("secret-key", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Upload_SlowEndpoint_DoesNotHoldUpTheFile()
    {
        using var server = new LoopbackServer { Respond = _ => new(200, "", Delay: TimeSpan.FromSeconds(5)) };
        var uploader = new AnalyticsUploader(server.Address, string.Empty, 10, 100, TimeSpan.FromSeconds(10));
        await using var writer = new AnalyticsFileWriter(folder, 1024 * 1024, 2, uploader);

        writer.Write(Record("first"));
        // Waits until the server holds the first request, so the second record is written while an
        // upload is under way.
        Assert.True(SpinWait.SpinUntil(() => server.Requests.Count == 1, TimeSpan.FromSeconds(3)));
        writer.Write(Record("second"));

        // The reply is delayed by 5 s but the file has only 3 s to reach two lines, so a writer
        // that waited for the upload would fail. The existence check comes first because reading a
        // missing file throws.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(writer.PathFor("analytics")) && File.ReadAllLines(writer.PathFor("analytics")).Length == 2, TimeSpan.FromSeconds(3)));
    }

    [Fact]
    public async Task Write_UnwritableFolder_LogsOnceAndDoesNotThrow()
    {
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        using var log = Log.Capture();
        await using var writer = new AnalyticsFileWriter(blocked, 1024, 1);

        writer.Write(Record("a"));
        writer.Write(Record("b"));
        await writer.FlushAsync();

        Assert.Single(log.Lines, l => l.Message.Contains("Analytics cannot write", StringComparison.Ordinal));
    }
}
