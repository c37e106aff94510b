/*
 * Checks the gates in front of the analytics sink: one service drops events until collection is
 * enabled, the other until it is initialised. An in-memory sink keeps what passes, so the tests
 * can compare names, parameters and user properties.
 */
using ThrottleRidge.Engine.Platform.Analytics;

namespace ThrottleRidge.Engine.Tests.Platform.Analytics;

public sealed class AnalyticsServiceTests
{
    [Fact]
    public void LogEvent_WithCollectionOff_RecordsNothing_AndUserPropertiesTravelWithLaterEvents()
    {
        var sink = new MemoryAnalyticsSink();
        var service = new AnalyticsService(sink);

        service.LogEvent("dropped");
        service.SetAnalyticsCollectionEnabled(true);
        service.SetUserProperty("Current_World", "World1");
        service.LogEvent("kept", ("level", 3));

        // Setting a user property is itself recorded, so it takes index 0 and the kept event index
        // 1.
        Assert.Equal(["Current_World", "kept"], sink.Records.Select(r => r.Name));
        Assert.Equal("World1", sink.Records[1].UserProperties["Current_World"]);
        Assert.Equal(3, sink.Records[1].Parameters["level"]);
    }

    [Fact]
    public void ProgressionEvents_BeforeInitialize_AreDroppedWithOneLogLine()
    {
        var sink = new MemoryAnalyticsSink();
        var service = new ProgressionAnalytics(sink);
        using var log = Log.Capture();

        service.NewDesignEvent("Home_Page_Opened");
        service.NewDesignEvent("Home_Page_Opened");
        service.Initialize();
        service.NewProgressionEvent(ProgressionStatus.Complete, "World2", "Level12", "Hard", 900);

        // Only the event sent after Initialize arrives, its three level parts joined by colons;
        // the two dropped ones share a single log line.
        var record = Assert.Single(sink.Records);
        Assert.Equal("World2:Level12:Hard", record.Name);
        Assert.Equal(900, record.Parameters["score"]);
        Assert.Single(log.Lines, l => l.Message.Contains("not initialized", StringComparison.Ordinal));
    }
}
