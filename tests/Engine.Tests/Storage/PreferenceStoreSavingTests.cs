/*
 * Checks when a write reaches the SQLite file and what the caller is told about it. Most tests
 * compare two views: the store's getters, which show the values in memory, and ReadRaw, which
 * reads the committed file through its own connection. The Committed event counts commits, and a
 * second connection holding a write transaction plays the busy file. Saves that fail are finished
 * later by a background writer, so those tests release the file and then poll with WaitUntil.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Engine.Tests.Storage;

/// <summary>How writes reach the file: bookings in one commit, unchanged values skipped, a busy file never waited on.</summary>
public sealed class PreferenceStoreSavingTests : IDisposable
{
    /// <summary>
    /// Only an upper limit: the wait ends as soon as its condition holds, so a passing test rarely
    /// comes near it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);
    private readonly TempProfile _profile = new();

    public void Dispose() => _profile.Dispose();

    [Fact]
    public void BeginBooking_CommittedWithAnInnerOne_FileHoldsNoneOfItsWritesThenAllInOneCommit()
    {
        using var store = PreferenceStore.Open(_profile.Folder);
        store.SetInt("coins", 100);
        var commits = 0;
        // Subscribed after the first write, so that write's own commit is not counted.
        store.Committed += _ => commits++;

        using (var booking = store.BeginBooking())
        {
            store.SetInt("coins", 600);
            using (var inner = store.BeginBooking())
            {
                store.SetInt("LevelStars3", 2);
                // An inner commit reports true but only hands its writes to the outer booking.
                // LevelStars3 is still missing from the file until the outer one commits.
                Assert.True(inner.Commit());
            }

            store.SetInt("WorldStars0", 2);
            // Inside the booking the store already answers with the new 600, while the file keeps
            // the old 100.
            Assert.Equal(600, store.GetInt("coins"));
            Assert.Equal(100, ReadRaw("coins"));
            Assert.Null(ReadRaw("LevelStars3"));
            Assert.Equal(0, commits);
            Assert.True(booking.Commit());
        }

        Assert.Equal((600L, 2L, 2L), (ReadRaw("coins"), ReadRaw("LevelStars3"), ReadRaw("WorldStars0")));
        Assert.Equal(1, commits);
    }

    /// <summary>
    /// The same failing purchase runs alone, with a DeleteAll in the middle, and inside an outer
    /// booking that goes on to commit. In the last case only the purchase is undone, and the outer
    /// booking's own two writes are saved.
    /// </summary>
    [Theory]
    [InlineData("writes")]
    [InlineData("delete all")]
    [InlineData("inner booking")]
    public void BeginBooking_ThrowsBeforeItsCommit_NoneOfItsWritesKeptInMemoryOrFile(string booked)
    {
        using var store = PreferenceStore.Open(_profile.Folder);
        store.SetInt("coins", 30500);
        store.SetInt("Bike1", 0);
        var commits = 0;
        store.Committed += _ => commits++;
        using var log = Log.Capture();

        void Purchase()
        {
            // The exception leaves this scope without a Commit, and disposing an uncommitted
            // booking is what undoes its writes.
            using var booking = store.BeginBooking();
            // Keys are written more than once on purpose. Coins goes 30500, 500, 400, and Bike1
            // goes 0, 1, deleted, so undoing only the latest step would restore the wrong value;
            // each key must return to what it held before the booking.
            store.SetInt("Bike1", 1);
            store.SetInt("coins", 500);
            store.SetInt("coins", 400);
            store.DeleteKey("Bike1");
            store.SetString("boughtAt", "now");
            if (booked == "delete all")
            {
                store.DeleteAll();
                store.SetInt("coins", 4000);
            }

            throw new InvalidOperationException("the shop broke halfway through the purchase");
        }

        if (booked == "inner booking")
        {
            using var outer = store.BeginBooking();
            store.SetInt("LevelStars3", 2);
            Assert.Throws<InvalidOperationException>(Purchase);
            store.SetInt("WorldStars0", 2);
            Assert.True(outer.Commit());
        }
        else
        {
            Assert.Throws<InvalidOperationException>(Purchase);
        }

        // The default of -1 tells a restored Bike1 of 0 from one that is still deleted.
        Assert.Equal((30500, 0, false), (store.GetInt("coins"), store.GetInt("Bike1", -1), store.HasKey("boughtAt")));
        Assert.Equal((30500L, 0L, null), (ReadRaw("coins"), ReadRaw("Bike1"), ReadRaw("boughtAt")));
        // The undone writes must not stay queued either, or the background writer could save them
        // later.
        Assert.False(store.HasUnsavedChanges);
        Assert.Single(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("undone", StringComparison.Ordinal));
        var outerKept = booked == "inner booking";
        Assert.Equal(outerKept ? 1 : 0, commits);
        Assert.Equal(outerKept ? (2, 2) : (0, 0), (store.GetInt("LevelStars3"), store.GetInt("WorldStars0")));
        Assert.Equal(outerKept ? (2L, 2L) : (null, null), (ReadRaw("LevelStars3"), ReadRaw("WorldStars0")));
    }

    [Fact]
    public void Commit_FileRefusesIt_ReportsFalseKeepsTheWholeBookingAndSavesItTogetherLater()
    {
        using var store = PreferenceStore.Open(_profile.Folder);
        store.SetInt("coins", 30500);
        var blocker = new SqliteConnection($"Data Source={_profile.DatabasePath};Pooling=False");
        blocker.Open();
        // A non-deferred transaction takes the write lock at once. Other connections can still
        // read, but the store's commit is refused.
        var hold = blocker.BeginTransaction(deferred: false);

        bool committed;
        using (var booking = store.BeginBooking())
        {
            store.SetInt("Bike1", 1);
            store.SetInt("coins", 500);
            // A refused commit differs from a missing one: disposing the booking afterwards keeps
            // its values in memory and leaves them waiting to be saved.
            committed = booking.Commit();
        }

        Assert.False(committed);
        Assert.True(store.HasUnsavedChanges);
        Assert.NotNull(store.SavingProblem);
        Assert.Equal((500, 1), (store.GetInt("coins"), store.GetInt("Bike1")));

        hold.Dispose();
        blocker.Dispose();
        WaitUntil(() => !store.HasUnsavedChanges);
        Assert.Equal((500L, 1L), (ReadRaw("coins"), ReadRaw("Bike1")));
    }

    /// <summary>
    /// Skipping depends on both kind and exact value. A plain == would get two float cases wrong,
    /// since NaN is not equal to itself and -0f equals 0f. An int 0 over a float 0 changes the
    /// kind, so it is written.
    /// </summary>
    [Theory]
    [InlineData("int", true)]
    [InlineData("same float", true)]
    [InlineData("NaN again", true)]
    [InlineData("minus zero after zero", false)]
    [InlineData("int over float", false)]
    [InlineData("delete missing", true)]
    public void Set_ValueAlreadyStored_WritesNothing(string change, bool skipped)
    {
        using var store = PreferenceStore.Open(_profile.Folder);
        store.SetInt("coins", 5);
        store.SetFloat("volume", 0f);
        store.SetFloat("nan", float.NaN);
        var commits = 0;
        store.Committed += _ => commits++;

        var saved = change switch
        {
            "int" => store.SetInt("coins", 5),
            "same float" => store.SetFloat("volume", 0f),
            "NaN again" => store.SetFloat("nan", float.NaN),
            "minus zero after zero" => store.SetFloat("volume", -0f),
            "int over float" => store.SetInt("volume", 0),
            _ => store.DeleteKey("absent"),
        };

        // True also when nothing was written, because the file already holds what was asked for.
        Assert.True(saved);
        Assert.Equal(skipped ? 0 : 1, commits);
    }

    [Fact]
    public void Set_FileHeldByAnotherWriter_ReturnsAtOnceLogsOnceAndTheBackgroundWriterSavesLater()
    {
        using var store = PreferenceStore.Open(_profile.Folder);
        store.SetInt("coins", 1);
        using var log = Log.Capture();
        var blocker = new SqliteConnection($"Data Source={_profile.DatabasePath};Pooling=False");
        blocker.Open();
        var hold = blocker.BeginTransaction(deferred: false);

        var clock = Stopwatch.StartNew();
        // Writes 2 up to 51. Select is lazy, so ToList is needed to make the writes happen while
        // the clock runs.
        var results = Enumerable.Range(2, 50).Select(coins => store.SetInt("coins", coins)).ToList();
        clock.Stop();

        Assert.All(results, Assert.False);
        // The driver alone would wait a second or more per write on a busy file.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), $"50 writes to a busy file took {clock.Elapsed}");
        Assert.Equal(51, store.GetInt("coins"));
        Assert.Contains("last save failed", store.SavingProblem, StringComparison.Ordinal);

        hold.Dispose();
        blocker.Dispose();
        WaitUntil(() => !store.HasUnsavedChanges);

        // Only the last value has to arrive; the 49 before it were replaced in memory while the
        // file was busy.
        Assert.Equal(51L, ReadRaw("coins"));
        Assert.Null(store.SavingProblem);
        // Fifty refused writes give one error line, and the recovery gives one info line, so a
        // long blockage does not flood the log.
        Assert.Single(log.Lines, line => line.Level == LogLevel.Error);
        Assert.Single(log.Lines, line => line.Level == LogLevel.Info && line.Message.Contains("writable again", StringComparison.Ordinal));
    }

    [Fact]
    public void Open_ProfileAlreadyOpen_SecondStoreShowsItsProgressReadOnlyAndSavesNothing()
    {
        using var first = PreferenceStore.Open(_profile.Folder);
        first.SetInt("coins", 30500);
        using var log = Log.Capture();

        using (var second = PreferenceStore.Open(_profile.Folder))
        {
            Assert.True(second.IsReadOnly);
            Assert.Equal(30500, second.GetInt("coins"));
            // The change stays in the second store's memory: it reads back 0 itself, while the
            // first store and the file are untouched.
            Assert.False(second.SetInt("coins", 0));
            Assert.Equal(0, second.GetInt("coins"));
            Assert.Contains("another copy of the game", second.SavingProblem, StringComparison.Ordinal);
        }

        Assert.Single(log.Lines, line => line.Level == LogLevel.Error && line.Message.Contains("not being saved", StringComparison.Ordinal));
        Assert.True(first.SetInt("coins", 31000));
        Assert.Equal(31000L, ReadRaw("coins"));
        // A profile in use must not be treated as a damaged one and moved aside.
        Assert.Empty(Directory.GetFiles(_profile.Folder, "*.corrupt-*"));
    }

    [Fact]
    public void Open_AfterTheFirstGameClosed_WritableAgain()
    {
        PreferenceStore.Open(_profile.Folder).Dispose();
        // The two stores are disposed in reverse order, the second and then the first, so nothing
        // holds the profile when it is opened again below.
        using (var first = PreferenceStore.Open(_profile.Folder))
        using (var second = PreferenceStore.Open(_profile.Folder))
        {
            Assert.True(second.IsReadOnly);
        }

        using var later = PreferenceStore.Open(_profile.Folder);
        Assert.False(later.IsReadOnly);
        Assert.True(later.SetInt("coins", 3));
    }

    private static void WaitUntil(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, Patience), "the background writer did not save in time");

    // What the file itself holds, read past the store.
    private long? ReadRaw(string key)
    {
        // A separate read-only connection sees only committed data, which is how the tests tell
        // saved values from those still in memory. Pooling is off so that no handle stays open
        // between reads.
        using var connection = new SqliteConnection($"Data Source={_profile.DatabasePath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM preferences WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        // A missing row gives null, and so does a value that SQLite does not return as an integer.
        return command.ExecuteScalar() is long value ? value : null;
    }
}
