/*
 * Checks what opening a profile does when the database file is damaged, foreign, locked, unmarked
 * or impossible to create. Damaged and foreign files must be renamed aside and replaced, while a
 * sound file that is merely locked must stay where it is. The tests prepare the file through
 * Damage or a raw SQLite connection, open it through the store, then compare files, log lines and
 * values. The last two tests cover ReadOnlyProfile, which must read a profile without leaving
 * anything beside it.
 */
using Microsoft.Data.Sqlite;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Engine.Tests.Storage;

public sealed class PreferenceStoreRecoveryTests : IDisposable
{
    private readonly TempProfile _profile = new();

    public void Dispose() => _profile.Dispose();

    /// <summary>
    /// Each name picks a case in Damage. "foreign database" has no case of its own and takes the
    /// default branch, as would any new name added here without a case.
    /// </summary>
    public static TheoryData<string> Damages =>
        ["garbage", "damaged pages", "foreign database", "cut two bytes short", "one byte", "another program's marker", "another program's tables"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void Open_UnreadableFile_SetsItAsideLogsAndStartsFresh(string damage)
    {
        Damage(damage);
        // Read before the store opens, so that the file set aside can be compared byte for byte
        // with what was there.
        var damagedBytes = File.ReadAllBytes(_profile.DatabasePath);
        using var log = Log.Capture();

        using (var store = PreferenceStore.Open(_profile.Folder))
        {
            var aside = _profile.DatabasePath + ".corrupt-1";
            Assert.Equal(damagedBytes, File.ReadAllBytes(aside));
            Assert.Contains(Errors(log), line => line.Contains(_profile.DatabasePath, StringComparison.Ordinal) && line.Contains(aside, StringComparison.Ordinal));
            Assert.True(store.IsPersistent);
            Assert.False(store.HasKey("coins"));
            store.SetInt("coins", 5);
            Assert.Equal("ok", store.CheckIntegrity());
        }

        // Opening again shows that the fresh database was really written in the old place and is
        // not itself taken for damaged.
        using var reopened = PreferenceStore.Open(_profile.Folder);
        Assert.Equal(5, reopened.GetInt("coins"));
    }

    [Fact]
    public void Open_CorruptTwice_KeepsBothOldFilesUnderNewNumbers()
    {
        File.WriteAllText(_profile.DatabasePath, "first broken profile");
        PreferenceStore.Open(_profile.Folder).Dispose();
        // The open above has put a new, sound database at this path, and this overwrites it. The
        // second rescue then finds .corrupt-1 taken and must choose number 2 instead of replacing
        // it.
        File.WriteAllText(_profile.DatabasePath, "second broken profile");

        PreferenceStore.Open(_profile.Folder).Dispose();

        Assert.Equal("first broken profile", File.ReadAllText(_profile.DatabasePath + ".corrupt-1"));
        Assert.Equal("second broken profile", File.ReadAllText(_profile.DatabasePath + ".corrupt-2"));
    }

    [Fact]
    public void Open_FolderIsAFile_LogsAndKeepsValuesInMemoryLeavingTheFile()
    {
        // A plain file stands where the profile folder should be, so no database can be created
        // under that path.
        var notAFolder = Path.Combine(_profile.Folder, "taken");
        File.WriteAllText(notAFolder, "not a folder");
        using var log = Log.Capture();

        using var store = PreferenceStore.Open(notAFolder);
        store.SetInt("coins", 5);

        Assert.False(store.IsPersistent);
        Assert.Equal(5, store.GetInt("coins"));
        Assert.Single(Errors(log), line => line.Contains(notAFolder, StringComparison.Ordinal));
        Assert.Equal("not a folder", File.ReadAllText(notAFolder));
    }

    [Fact]
    public void Open_SoundFileLockedByAnotherProcess_LeftInPlaceAndReadableLater()
    {
        // Leaves a sound, closed database holding 9, the value that must survive the lock.
        using (var store = PreferenceStore.Open(_profile.Folder))
        {
            store.SetInt("coins", 9);
        }

        using var log = Log.Capture();
        using (var blocker = OpenRaw())
        {
            using (var command = blocker.CreateCommand())
            {
                // Exclusive locking keeps readers out of a WAL file too, as a crashed-but-hung writer would.
                command.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE preferences SET value = 10 WHERE key = 'coins';";
                // The update to 10 is never committed. It rolls back when the blocker is disposed,
                // which is why the last assertion expects 9.
                command.ExecuteNonQuery();
            }

            // The short timeout keeps the test quick, since the lock is held for the whole of this
            // open.
            using var locked = PreferenceStore.Open(_profile.Folder, TimeSpan.FromMilliseconds(100));

            Assert.False(locked.IsPersistent);
            Assert.Single(Errors(log), line => line.Contains(_profile.DatabasePath, StringComparison.Ordinal));
        }

        // A busy file must not be mistaken for a damaged one, or a good profile would be moved
        // away.
        Assert.False(File.Exists(_profile.DatabasePath + ".corrupt-1"));
        using var reopened = PreferenceStore.Open(_profile.Folder);
        Assert.Equal(9, reopened.GetInt("coins"));
    }

    /// <summary>
    /// Both cases open the store while another connection holds the file. If the file is unchanged
    /// once it is free, the session's pending write is saved and the store becomes writable. If
    /// coins was altered in the meantime, the store stays read-only and leaves the other program's
    /// data alone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Open_LockedByAnotherProgramUntilLater_SavesTheSessionOnceFreeUnlessTheFileChangedMeanwhile(bool changedMeanwhile)
    {
        using (var store = PreferenceStore.Open(_profile.Folder))
        {
            store.SetInt("coins", 9);
        }

        using var log = Log.Capture();
        // Not in a using statement, because the lock has to be released halfway through the test.
        var blocker = OpenRaw();
        using (var command = blocker.CreateCommand())
        {
            command.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE;";
            command.ExecuteNonQuery();
        }

        using var locked = PreferenceStore.Open(_profile.Folder, TimeSpan.FromMilliseconds(100));
        Assert.True(locked.IsReadOnly);
        Assert.Equal(9, locked.GetInt("coins"));
        // False means that the value has not reached the file. It is still kept in memory, and the
        // unchanged case later finds it saved as 1.
        Assert.False(locked.SetInt("Bike1", 1));

        using (var command = blocker.CreateCommand())
        {
            command.CommandText = changedMeanwhile ? "UPDATE preferences SET value = 10 WHERE key = 'coins'; COMMIT;" : "COMMIT;";
            command.ExecuteNonQuery();
        }

        // In exclusive locking mode SQLite keeps its file lock after COMMIT, so only closing the
        // connection lets the store in.
        blocker.Dispose();
        // The retry happens in the background, so the test polls. In the changed case the store
        // stays read-only, which gives no change of state to wait for, so the log line is the
        // signal.
        Assert.True(SpinWait.SpinUntil(
            () => changedMeanwhile
                ? log.Lines.Any(line => line.Message.Contains("changed meanwhile", StringComparison.Ordinal))
                : !locked.IsReadOnly && !locked.HasUnsavedChanges,
            TimeSpan.FromSeconds(15)));

        Assert.Equal(changedMeanwhile, locked.IsReadOnly);
        using var check = OpenRaw();
        using var read = check.CreateCommand();
        read.CommandText = "SELECT (SELECT value FROM preferences WHERE key = 'coins'), (SELECT value FROM preferences WHERE key = 'Bike1')";
        using var reader = read.ExecuteReader();
        reader.Read();
        // The changed file holds the other program's 10 and no Bike1 row; the unchanged one holds
        // the old 9 and the session's 1.
        Assert.Equal(changedMeanwhile ? (10L, (long?)null) : (9L, 1L), (reader.GetInt64(0), reader.IsDBNull(1) ? null : reader.GetInt64(1)));
    }

    [Fact]
    public void Open_OurFileFromBeforeTheMarker_IsAdoptedAndMarked()
    {
        using (var old = OpenRaw())
        using (var command = old.CreateCommand())
        {
            // The table has the store's own layout but application_id is left at SQLite's default
            // of 0. Such a file is adopted, whereas the same table under marker 1, or beside a
            // second table, is set aside in the damage tests.
            command.CommandText = "CREATE TABLE preferences (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value NOT NULL) WITHOUT ROWID; " +
                "INSERT INTO preferences VALUES ('coins', 1, 30500)";
            command.ExecuteNonQuery();
        }

        using (var store = PreferenceStore.Open(_profile.Folder))
        {
            Assert.Equal(30500, store.GetInt("coins"));
        }

        Assert.False(File.Exists(_profile.DatabasePath + ".corrupt-1"));
        using var check = OpenRaw();
        using var marker = check.CreateCommand();
        marker.CommandText = "PRAGMA application_id";
        Assert.Equal<long>(PreferenceDatabase.ApplicationId, Convert.ToInt64(marker.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void LoadReadOnly_FromACopy_ReadsUnreplayedWritesAndLeavesNothingBeside()
    {
        // Stays open until the end of the test. Closing the last connection would fold the WAL
        // into the main file and remove it, leaving no unreplayed write to read.
        var first = PreferenceStore.Open(_profile.Folder);
        first.SetInt("coins", 1025);
        // A killed game leaves its last writes in the WAL; reading them must not create or replay anything here.
        var before = Directory.GetFiles(_profile.Folder).Order().ToList();

        var values = ReadOnlyProfile.Load(_profile.DatabasePath, TimeSpan.FromSeconds(1), copyFirst: true, out var problem);

        Assert.Null(problem);
        Assert.Equal(1025, values["coins"].Int);
        // The same list of names before and after shows that the load neither added files here nor
        // removed the WAL.
        Assert.Equal(before, Directory.GetFiles(_profile.Folder).Order().ToList());
        first.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LoadReadOnly_NoRoomForACopyAnywhere_ReadsTheFileInPlaceLeavingNothingBeside(bool latestStillInTheWal)
    {
        // The clean close moves 1025 into the main file, so it can be read there without the WAL.
        using (var store = PreferenceStore.Open(_profile.Folder))
        {
            store.SetInt("coins", 1025);
        }

        // In the second case this store stays open, so 2050 exists only in the WAL while the main
        // file still says 1025.
        using var writing = latestStillInTheWal ? PreferenceStore.Open(_profile.Folder) : null;
        writing?.SetInt("coins", 2050);
        var before = Directory.GetFiles(_profile.Folder).Order().ToList();
        // Placed next to the profile folder and not inside it, so that it does not disturb the
        // listing taken above.
        var notAFolder = Path.Combine(_profile.Folder, "..", Path.GetFileName(_profile.Folder) + ".file");
        File.WriteAllText(notAFolder, "no room here");
        using var log = Log.Capture();

        try
        {
            // The only place offered for the copy is a plain file, so copying fails and the load
            // has to fall back to the original.
            var values = ReadOnlyProfile.Load(_profile.DatabasePath, TimeSpan.FromSeconds(1), copyFirst: true, out var problem, [notAFolder]);

            Assert.Null(problem);
            // Expected in both cases: reading in place uses the main file alone, so a newer 2050
            // in the WAL is missed.
            Assert.Equal(1025, values["coins"].Int);
            Assert.Equal(before, Directory.GetFiles(_profile.Folder).Order().ToList());
            // The warning must mention the WAL exactly when newer values were left unread there,
            // and must not mention it otherwise.
            Assert.Single(log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("read it in place", StringComparison.Ordinal)
                && line.Message.Contains("WAL", StringComparison.Ordinal) == latestStillInTheWal);
        }
        finally
        {
            File.Delete(notAFolder);
        }
    }

    /// <summary>
    /// Puts one kind of unusable file at the database path. Cases that begin with a real store
    /// close it before touching the bytes, so that its data is in the main file and no open
    /// connection interferes.
    /// </summary>
    private void Damage(string damage)
    {
        switch (damage)
        {
            case "garbage":
                var noise = new byte[64 * 1024];
                // The fixed seed gives the same bytes on every run, so a failure can be repeated.
                new Random(17).NextBytes(noise);
                File.WriteAllBytes(_profile.DatabasePath, noise);
                break;
            case "damaged pages":
                using (var store = PreferenceStore.Open(_profile.Folder))
                {
                    // 300 values of 200 characters make at least 60,000 bytes, enough to reach
                    // past the region overwritten below.
                    for (var i = 0; i < 300; i++)
                    {
                        store.SetString("level_" + i, new string('x', 200));
                    }
                }

                // Keep the 100-byte header so the file still opens as SQLite, and scramble the pages after the first.
                using (var file = File.OpenWrite(_profile.DatabasePath))
                {
                    // Overwrites four pages of 4096 bytes, from offset 4096 up to 20480.
                    var pageSize = 4096;
                    var noisePages = new byte[pageSize * 4];
                    new Random(5).NextBytes(noisePages);
                    file.Position = pageSize;
                    file.Write(noisePages);
                }

                break;
            case "cut two bytes short":
                using (var store = PreferenceStore.Open(_profile.Folder))
                {
                    store.SetInt("coins", 30500);
                }

                using (var file = File.OpenWrite(_profile.DatabasePath))
                {
                    // The length is then no longer a whole number of pages, as after a write or
                    // copy that was cut off.
                    file.SetLength(file.Length - 2);
                }

                break;
            case "one byte":
                // Too short to hold a SQLite header, yet not empty, so it must be kept aside like
                // any other unreadable file.
                File.WriteAllBytes(_profile.DatabasePath, [0x53]);
                break;
            case "another program's marker":
                using (var other = OpenRaw())
                using (var command = other.CreateCommand())
                {
                    // The table matches the store's own exactly; only the marker tells that the
                    // file belongs to another program.
                    command.CommandText = "PRAGMA application_id = 1; CREATE TABLE preferences (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value NOT NULL) WITHOUT ROWID";
                    command.ExecuteNonQuery();
                }

                break;
            case "another program's tables":
                using (var other = OpenRaw())
                using (var command = other.CreateCommand())
                {
                    // Here the preferences table matches and no marker is set, so the extra scores
                    // table is the only sign of another owner.
                    command.CommandText = "CREATE TABLE preferences (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value NOT NULL) WITHOUT ROWID; CREATE TABLE scores (name TEXT)";
                    command.ExecuteNonQuery();
                }

                break;
            default:
                using (var other = OpenRaw())
                using (var command = other.CreateCommand())
                {
                    // Same table name but different columns, so finding a table called preferences
                    // is not enough to accept a file.
                    command.CommandText = "CREATE TABLE preferences (name TEXT, score REAL)";
                    command.ExecuteNonQuery();
                }

                break;
        }
    }

    private static IEnumerable<string> Errors(LogCapture log) =>
        log.Lines.Where(line => line.Level == LogLevel.Error).Select(line => line.Message);

    /// <summary>
    /// Opens the database past the store and creates the file if it is missing, which the cases
    /// that build a database from nothing rely on. Pooling is off so that Dispose really closes the
    /// file; a pooled connection could keep its handle and locks.
    /// </summary>
    private SqliteConnection OpenRaw()
    {
        var connection = new SqliteConnection($"Data Source={_profile.DatabasePath};Pooling=False");
        connection.Open();
        return connection;
    }
}
