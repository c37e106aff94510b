/*
 * Checks the remote configuration client end to end: fetching, activating, throttling, caching,
 * failures and the file source. Most tests set the loopback server's Respond, fetch through a
 * client built by Client, and then look at the thrown fault, client.Info or the values. Fetched
 * values show only after ActivateAsync, so tests that read them call it first. Cache age and
 * throttling follow the manual clock, which a test moves by setting Now, while request timeouts
 * run in real time.
 */
using ThrottleRidge.Engine.Platform.RemoteConfig;

namespace ThrottleRidge.Engine.Tests.Platform.RemoteConfig;

public sealed class RemoteConfigClientTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly ManualWallClock time = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The source and the client get the same clock, so a Retry-After turned into a point in time
    /// and the later check against it agree.
    /// </summary>
    private RemoteConfigClient Client(double timeoutSeconds = 5) =>
        new(new HttpRemoteConfigSource(server.Address, TimeSpan.FromSeconds(timeoutSeconds), time), time);

    [Fact]
    public async Task Fetch_Success_KeepsValuesUntilActivated()
    {
        server.Respond = _ => new(200, """{"Play2Win":"1_3","RewardAdAmount":1500,"Flag":true,"Gone":null}""");
        var client = Client();
        await client.SetDefaultsAsync(new Dictionary<string, object> { ["Play2Win"] = "1_1", ["ReviveAmount"] = 1000 });

        await client.FetchAsync(TimeSpan.Zero);

        Assert.Equal(LastFetchStatus.Success, client.Info.LastFetchStatus);
        Assert.Equal(time.Now, client.Info.FetchTime);
        // The fetch has succeeded, yet the default "1_1" still shows, because fetched values wait
        // for activation.
        Assert.Equal(new ConfigValue(ValueSource.Default, "1_1"), client.GetValue("Play2Win"));
        // The first call applies the fetched values and returns true; the second finds nothing new
        // since then and returns false.
        Assert.True(await client.ActivateAsync());
        Assert.False(await client.ActivateAsync());
        Assert.Equal(new ConfigValue(ValueSource.Remote, "1_3"), client.GetValue("Play2Win"));
        // A JSON number reads back as a double and a JSON true as the text "true". ReviveAmount is
        // absent from the answer, so its default of 1000 survives activation, while the JSON null
        // under "Gone" counts as no value.
        Assert.Equal(1500, client.GetValue("RewardAdAmount").DoubleValue);
        Assert.Equal("true", client.GetValue("Flag").StringValue);
        Assert.Equal(1000, client.GetValue("ReviveAmount").DoubleValue);
        Assert.False(client.GetValue("Gone").HasValue);
    }

    [Theory]
    [InlineData("Missing", false, false)]
    [InlineData("Text", true, false)]
    [InlineData("Number", true, true)]
    public async Task GetValue_TellsNoValueFromANonNumber(string key, bool hasValue, bool isNumber)
    {
        // Both values are JSON strings: "1.9" parses as a number and "1_2" does not. A key that is
        // missing altogether also fails to give a number, so HasValue is what tells the two cases
        // apart.
        server.Respond = _ => new(200, """{"Text":"1_2","Number":"1.9"}""");
        var client = Client();
        await client.FetchAsync(TimeSpan.Zero);
        await client.ActivateAsync();

        var value = client.GetValue(key);

        Assert.Equal(hasValue, value.HasValue);
        Assert.Equal(isNumber, value.TryGetDouble(out _));
        if (!isNumber)
        {
            Assert.Throws<FormatException>(() => value.DoubleValue);
        }
    }

    [Fact]
    public async Task Fetch_Throttled_RecordsTheRetryAfterAndRefusesUntilThen()
    {
        server.Respond = _ => new(429, "slow down", new() { ["Retry-After"] = "120" });
        var client = Client();

        var fault = await Assert.ThrowsAsync<RemoteConfigFetchException>(() => client.FetchAsync(TimeSpan.Zero));

        Assert.Equal(FetchFailureReason.Throttled, fault.Reason);
        Assert.Equal(LastFetchStatus.Failure, client.Info.LastFetchStatus);
        Assert.Equal(FetchFailureReason.Throttled, client.Info.LastFetchFailureReason);
        // Retry-After is in seconds and counts from the manual clock, which stands still during
        // the fetch, so the end time can be compared exactly.
        Assert.Equal(time.Now.AddSeconds(120), client.Info.ThrottledEndTime);

        // The server would now answer 200, so the second failure can only come from the client
        // refusing by itself. The request count staying at one proves that nothing was sent.
        server.Respond = _ => new(200, "{}");
        await Assert.ThrowsAsync<RemoteConfigFetchException>(() => client.FetchAsync(TimeSpan.Zero));
        Assert.Single(server.Requests);

        // 121 seconds is one past the 120 the server asked for, so the client may ask again.
        time.Now = time.Now.AddSeconds(121);
        await client.FetchAsync(TimeSpan.Zero);
        Assert.Equal(LastFetchStatus.Success, client.Info.LastFetchStatus);
    }

    [Theory]
    [InlineData(500, "{}")]
    [InlineData(404, "")]
    [InlineData(200, "not json")]
    [InlineData(200, "[1,2]")]
    public async Task Fetch_ServerErrorOrMalformedAnswer_FailsWithError(int status, string body)
    {
        server.Respond = _ => new(status, body);
        var client = Client();

        var fault = await Assert.ThrowsAsync<RemoteConfigFetchException>(() => client.FetchAsync(TimeSpan.Zero));

        Assert.Equal(FetchFailureReason.Error, fault.Reason);
        Assert.Equal(FetchFailureReason.Error, client.Info.LastFetchFailureReason);
        // A failed fetch leaves nothing to activate, whether the status, the syntax or the kind of
        // the JSON root was wrong.
        Assert.False(await client.ActivateAsync());
    }

    [Fact]
    public async Task Fetch_NoAnswerInTime_FailsWithError()
    {
        // The answer takes 5 seconds of real time against a timeout of 0.2, so the client gives up
        // long before it comes.
        server.Respond = _ => new(200, "{}", Delay: TimeSpan.FromSeconds(5));
        var client = Client(timeoutSeconds: 0.2);

        var fault = await Assert.ThrowsAsync<RemoteConfigFetchException>(() => client.FetchAsync(TimeSpan.Zero));

        Assert.Contains("no answer within", fault.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Fetch_UnreachableServer_FailsWithError()
    {
        // FreePort has already released this port, so no listener is expected there and the
        // connection itself fails.
        var client = new RemoteConfigClient(new HttpRemoteConfigSource(new Uri($"http://127.0.0.1:{LoopbackServer.FreePort()}/config"), TimeSpan.FromSeconds(2), time), time);

        var fault = await Assert.ThrowsAsync<RemoteConfigFetchException>(() => client.FetchAsync(TimeSpan.Zero));

        Assert.Equal(FetchFailureReason.Error, fault.Reason);
    }

    [Fact]
    public async Task Fetch_WithinCacheLifetime_DoesNotAskTheServer()
    {
        server.Respond = _ => new(200, """{"A":"1"}""");
        var client = Client();
        await client.FetchAsync(TimeSpan.Zero);

        // The values are 5 minutes old. That is within the one-hour lifetime, so the next fetch
        // sends nothing, while the zero lifetime after it always asks: two requests for three
        // fetches.
        time.Now = time.Now.AddMinutes(5);
        await client.FetchAsync(TimeSpan.FromHours(1));
        await client.FetchAsync(TimeSpan.Zero);

        Assert.Equal(2, server.Requests.Count);
    }

    [Fact]
    public async Task Fetch_WhileAnotherIsRunning_ReportsPendingUntilTheLatestEnds()
    {
        // Holds the answer back until the test has seen the Pending status; without it the fetch
        // could finish before the status is read. Blocking inside Respond is fine here, since each
        // answer runs in its own task on the server.
        var release = new TaskCompletionSource();
        server.Respond = _ =>
        {
            release.Task.GetAwaiter().GetResult();
            return new(200, "{}");
        };
        var client = Client();

        var first = client.FetchAsync(TimeSpan.Zero);
        // The status is polled for up to 2000 ms, and a fetch that never reports Pending fails
        // here. The release comes only afterwards, and the first fetch cannot complete before it.
        Assert.True(SpinWait.SpinUntil(() => client.Info.LastFetchStatus == LastFetchStatus.Pending, 2000));
        release.SetResult();
        await first;

        Assert.Equal(LastFetchStatus.Success, client.Info.LastFetchStatus);
    }

    [Fact]
    public async Task FileSource_ReadsTheFileAndReportsAMissingOne()
    {
        var folder = Directory.CreateTempSubdirectory("remote-config").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "server.json"), """{"Mode2Play":"0_3"}""");
            // An address that is a plain file name is looked up in the given folder, and the
            // values then take the same fetch and activate path as those from a server.
            var client = RemoteConfigClient.ForAddress("server.json", folder, TimeSpan.FromSeconds(1), time);
            await client.FetchAsync(TimeSpan.Zero);
            await client.ActivateAsync();
            Assert.Equal("0_3", client.GetValue("Mode2Play").StringValue);

            var missing = RemoteConfigClient.ForAddress("absent.json", folder, TimeSpan.FromSeconds(1), time);
            await Assert.ThrowsAsync<RemoteConfigFetchException>(() => missing.FetchAsync(TimeSpan.Zero));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public async Task DependencyCheck_ReportsWhatTheClientWasGiven()
    {
        var missing = new RemoteConfigClient(new FileRemoteConfigSource("x.json"), time, available: false);

        Assert.Equal(DependencyStatus.UnavailableOther, await missing.CheckAndFixDependenciesAsync());
        Assert.Equal(DependencyStatus.Available, await Client().CheckAndFixDependenciesAsync());
    }
}

/// <summary>
/// A clock that stands still until a test sets Now. Only GetUtcNow is overridden, so timers made
/// from it still run in real time.
/// </summary>
public sealed class ManualWallClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => Now;
}
