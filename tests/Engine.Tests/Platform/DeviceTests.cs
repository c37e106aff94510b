using ThrottleRidge.Engine.Platform;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Platform;

public sealed class DeviceTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly RecordingOpener opener = new();

    public DeviceTests() => Device.UrlOpener = opener;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Being absolute is not enough: on Unix a rooted path such as /usr/bin/xterm parses as an
    /// absolute file address, so the scheme has to be http or https as well. The scheme's case does
    /// not matter, and a host is required.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com/store?id=7#top", true)]
    [InlineData("HTTPS://Example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("privacy.html", false)]
    [InlineData("//example.com/path", false)]
    [InlineData("ftp://example.com/file", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("http://", false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData(null, false)]
    public void OpenUrl_AcceptsOnlyAbsoluteWebAddresses(string? address, bool accepted)
    {
        using var log = Log.Capture();

        Assert.Equal(accepted, Device.OpenUrl(address));

        // A refused address must not reach the opener and must leave a log line; an accepted one
        // reaches it exactly once.
        Assert.Equal(accepted ? 1 : 0, opener.Opened.Count);
        Assert.Equal(!accepted, log.Contains("Refused to open"));
    }

    [Fact]
    public void SystemOpener_StartsTheOpenerWithoutAShell_AddressAsOneArgument()
    {
        Assert.True(Device.TryParseWebAddress("https://example.com/a b?q=1;rm -rf", out var uri));

        var start = SystemUrlOpener.StartInfoFor(uri);

        Assert.False(start.UseShellExecute);
        Assert.Equal([uri.AbsoluteUri], start.ArgumentList);
        // AbsoluteUri escapes the blank as %20, so the address stays one argument, and with no
        // shell the semicolon has no special meaning.
        Assert.DoesNotContain(' ', start.ArgumentList[0]);
        if (OperatingSystem.IsLinux())
        {
            Assert.Equal("xdg-open", start.FileName);
        }
    }

    [Fact]
    public void Toast_ShowsForAboutTwoRealSeconds_EvenWhenTimeIsStopped()
    {
        // Stops scaled time, so the toast can run out only if it is measured in real time.
        Time.TimeScale = 0f;
        Device.ShowToast("No Internet!");
        Assert.Equal("No Internet!", Device.CurrentToast?.Text);

        // Five frames of a third of a second make about 1.67 s, when the toast is still up; the
        // 0.4 s frame below takes the total to about 2.07 s.
        host.RunFrame(1f / 3f);
        host.RunFrame(1f / 3f);
        host.RunFrame(1f / 3f);
        host.RunFrame(1f / 3f);
        host.RunFrame(1f / 3f);
        Assert.NotNull(Device.CurrentToast);

        host.RunFrame(0.4f);
        Assert.Null(Device.CurrentToast);
    }

    [Fact]
    public void Toast_ANewOneReplacesTheOld_AndEmptyTextIsIgnored()
    {
        Device.ShowToast("first");
        host.RunFrame(0.25f);
        Device.ShowToast("second");
        // Blank text neither shows nor clears anything, so the second toast stays.
        Device.ShowToast("  ");

        var toast = Device.CurrentToast;
        Assert.Equal("second", toast?.Text);
        // The expiry counts from the second call; had the first toast's been kept, it would be
        // 0.25 s earlier.
        Assert.Equal(Time.RealtimeSinceStartup + Device.ToastSeconds, toast!.Value.ExpiresAt, 3);
    }

    [Theory]
    [InlineData(ReachabilityMode.ForcedOffline, true, NetworkReachability.NotReachable)]
    [InlineData(ReachabilityMode.ForcedOnline, false, NetworkReachability.ReachableViaLocalAreaNetwork)]
    public void ForcedModes_IgnoreTheProbe(ReachabilityMode mode, bool networkUp, NetworkReachability expected)
    {
        // The fake network state contradicts the forced mode in both rows, so an answer taken from
        // the probe would show up as wrong.
        var probe = new FakeProbe { Up = networkUp };
        Device.NetworkProbe = probe;
        Device.ReachabilityMode = mode;

        Assert.Equal(expected, Device.InternetReachability);
        Assert.Equal(0, probe.Calls);
    }

    [Fact]
    public async Task Auto_AnswersFromTheCachedProbe()
    {
        var probe = new FakeProbe { Up = false };
        Device.NetworkProbe = probe;

        // Awaiting the refresh makes sure that a finished probe result is cached before the
        // property is read.
        await Device.RefreshReachabilityAsync();
        Assert.Equal(NetworkReachability.NotReachable, Device.InternetReachability);

        probe.Up = true;
        Device.ReachabilityRefreshSeconds = 0;
        // The value is ignored, because the new network state is only certain to be visible after
        // the awaited refresh.
        _ = Device.InternetReachability;
        await Device.RefreshReachabilityAsync();
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Device.InternetReachability);
    }

    [Fact]
    public async Task Auto_FailingProbe_IsLoggedAndReportsNoInternet()
    {
        Device.NetworkProbe = new FakeProbe { Throws = true };
        using var log = Log.Capture();

        // The probe's exception must not escape from here; it is logged and counts as no network.
        await Device.RefreshReachabilityAsync();

        Assert.Equal(NetworkReachability.NotReachable, Device.InternetReachability);
        Assert.True(log.Contains("Network probe failed"));
    }

    [Fact]
    public void Memory_IsPositive_AndMemInfoIsParsed()
    {
        Assert.True(Device.SystemMemoryMegabytes > 0);

        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, "MemFree:   1000 kB\nMemTotal:       2048000 kB\n");
            // 2048000 kB / 1024 = 2000 MB. MemTotal stands on the second line, so the entry has to
            // be found by its label.
            Assert.Equal(2000, Device.ReadMemInfoMegabytes(file));
            File.WriteAllText(file, "MemTotal: lots\n");
            Assert.Equal(0, Device.ReadMemInfoMegabytes(file));
        }
        finally
        {
            File.Delete(file);
        }

        // The file has been deleted by now, so a missing file gives 0, just as an unreadable
        // number does.
        Assert.Equal(0, Device.ReadMemInfoMegabytes(file));
    }

    [Fact]
    public void Focus_RaisesPauseAndResumeOnChangesOnly_AndSurvivesAThrowingHandler()
    {
        var calls = new List<string>();
        // Registered first on purpose: in a plain event call its exception would keep the next
        // handler from running.
        Device.Paused += () => throw new InvalidOperationException("broken listener");
        Device.Paused += () => calls.Add("paused");
        Device.Resumed += () => calls.Add("resumed");
        using var log = Log.Capture();

        // Focus is already held at the start, so this raises nothing, and neither does the second
        // false below; that leaves one pause and one resume.
        Device.NotifyFocus(true);
        Device.NotifyFocus(false);
        Device.NotifyFocus(false);
        Device.NotifyFocus(true);

        Assert.Equal(["paused", "resumed"], calls);
        Assert.True(log.Contains("broken listener"));
        Assert.True(Device.HasFocus);
    }

    [Fact]
    public void Quit_SetsTheRequestTheHostReads_AndScreenSizeComesFromTheScreen()
    {
        Assert.False(Device.QuitRequested);
        Device.Quit();
        Assert.True(Device.QuitRequested);

        Screen.Resize(1920, 1080);
        Assert.Equal((1920, 1080), (Device.ScreenWidth, Device.ScreenHeight));
    }

    [Fact]
    public void SystemMemory_SetOnOneEngine_OnlyThatEngineReportsIt()
    {
        Assert.Equal(HeadlessHost.HeadlessMemoryMegabytes, Device.SystemMemoryMegabytes);
        using var other = new HeadlessHost();
        Device.SystemMemoryMegabytes = 2048;

        Assert.Equal(2048, Device.SystemMemoryMegabytes);
        using (host.Context.Enter())
        {
            Assert.Equal(HeadlessHost.HeadlessMemoryMegabytes, Device.SystemMemoryMegabytes);
        }
    }

    /// <summary>
    /// Records addresses instead of starting a browser, so the tests can count what would have been
    /// opened.
    /// </summary>
    private sealed class RecordingOpener : IUrlOpener
    {
        public List<Uri> Opened { get; } = [];

        public void Open(Uri address) => Opened.Add(address);
    }

    private sealed class FakeProbe : INetworkProbe
    {
        public bool Up { get; set; }
        public bool Throws { get; set; }
        public int Calls { get; private set; }

        public bool IsNetworkUp()
        {
            // Counts before it may throw, so failed probes are included in Calls.
            Calls++;
            return Throws ? throw new InvalidOperationException("no interfaces") : Up;
        }
    }
}
