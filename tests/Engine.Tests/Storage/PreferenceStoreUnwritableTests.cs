/*
 * Checks what a player's saved progress goes through when the profile folder refuses writes. The
 * tests seed a profile in this process, close it, and let a StoreWriter child open the same folder
 * under a chosen kind of failure. They compare the lines the child prints, then reopen the store
 * here to see what reached the file. The seeding store must be closed and the folder handed over
 * with SetWritable before the child starts, because under root the child runs as a different user.
 */
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Engine.Tests.Storage;

/// <summary>
/// A game started on a profile folder that takes no writes, for real (see <see cref="UnwritableFolder"/>): the
/// player still sees their progress, is told it is not being saved, and nothing stays behind to keep the profile
/// unwritable once the folder is mended.
/// </summary>
public sealed class PreferenceStoreUnwritableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no row sees a folder left by
    /// another.
    /// </summary>
    private readonly TempProfile _profile = new();

    public void Dispose() => _profile.Dispose();

    /// <summary>
    /// The last row also points the child's TMPDIR at the profile folder, so temporary files meet
    /// the same full disk as the profile.
    /// </summary>
    [UnwritableFolderTheory]
    [InlineData(Unwritable.Permissions, true)]
    [InlineData(Unwritable.Permissions, false)]
    [InlineData(Unwritable.ReadOnlyFileSystem, true)]
    [InlineData(Unwritable.ReadOnlyFileSystem, false)]
    [InlineData(Unwritable.Full, true)]
    [InlineData(Unwritable.Full, false)]
    [InlineData(Unwritable.Full, true, true)]
    public async Task Open_FolderTakesNoWrites_ShowsProgressSaysSoLeavesNothingAndSavesOnceMended(Unwritable how, bool lockFileThere, bool tempOnTheSameDisk = false)
    {
        SeedProfile(lockFileThere);
        // Taken after seeding and before the child runs, so any difference later is the child's
        // doing.
        var before = Snapshot();

        var refused = await UnwritableFolder.RunStoreWriterAsync(how, _profile.Folder, ["show", _profile.Folder], tempOnTheSameDisk ? _profile.Folder : null);

        Assert.Contains("read-only True", refused);
        Assert.Contains("coins 30500", refused);
        Assert.Contains("set False", refused);
        Assert.Contains(refused, line => line.StartsWith("problem the profile", StringComparison.Ordinal));
        // Single rather than Contains: a log that repeats this error fails the test as well as one
        // that lacks it.
        Assert.Single(refused, line => line.StartsWith("log Error", StringComparison.Ordinal) && line.Contains("progress is not being saved", StringComparison.Ordinal));
        // In the Full case the child's files are copied back from the tmpfs before this runs, so a
        // stray journal or temporary file would show up here.
        Assert.Equal(before, Snapshot());

        // With null nothing is mounted and no permission is taken away, but under root the child
        // still runs as nobody.
        var mended = await UnwritableFolder.RunStoreWriterAsync(null, _profile.Folder, "show", _profile.Folder);

        // The line "problem " keeps its trailing space because the output is split without
        // trimming; nothing after it means no problem is reported. Take(4) leaves later output
        // unchecked.
        Assert.Equal(["read-only False", "coins 30500", "problem ", "set True"], mended.Take(4));
        using var reopened = PreferenceStore.Open(_profile.Folder);
        // SeedProfile wrote 30500, so 31000 can only come from the mended run, while Bike1 shows
        // that the older value survived it.
        Assert.Equal((31000, 1), (reopened.GetInt("coins"), reopened.GetInt("Bike1")));
        Assert.Equal("ok", reopened.CheckIntegrity());
    }

    [UnwritableFolderTheory]
    [InlineData(Unwritable.Permissions, true)]
    [InlineData(Unwritable.Permissions, false)]
    [InlineData(Unwritable.Full, true)]
    public async Task Open_FolderMendedWhileTheGameRuns_SavesWhatWasPlayedMeanwhile(Unwritable how, bool lockFileThere)
    {
        SeedProfile(lockFileThere);

        var lines = await UnwritableFolder.RunStoreWriterAsync(how, _profile.Folder, "mend", _profile.Folder);

        // Log lines are dropped because only the order of the state lines matters: refused first,
        // then resumed with the problem text empty again.
        Assert.Equal(["read-only True", "set False", "resumed True", "problem "], lines.Where(line => !line.StartsWith("log ", StringComparison.Ordinal)));
        using var reopened = PreferenceStore.Open(_profile.Folder);
        Assert.Equal((31000, 1), (reopened.GetInt("coins"), reopened.GetInt("Bike1")));
        Assert.Equal("ok", reopened.CheckIntegrity());
    }

    [UnwritableFolderFact]
    public async Task Commit_DiskFillsBeforeABooking_ReportsFalseFileHoldsNoneOfItThenAllOfItOnceFreed()
    {
        // The block closes the store before the child opens the same profile.
        using (var store = PreferenceStore.Open(_profile.Folder))
        {
            store.SetInt("coins", 30500);
        }

        // Under root the files just written belong to root; this gives them to nobody, without
        // which the child could not write even before the disk fills.
        UnwritableFolder.SetWritable(_profile.Folder, writable: true);

        var lines = await UnwritableFolder.RunStoreWriterAsync(Unwritable.Full, _profile.Folder, "book-full", _profile.Folder);

        // The booking takes 30000 coins and adds Bike2 and 30 receipts. While the disk is full,
        // memory holds the result (500) and the file still holds 30500 with no trace of the rest;
        // once space is freed, all three parts arrive together.
        Assert.Equal(
            [
                "open read-only False",
                "commit False",
                "memory coins 500 Bike2 1 unsaved True",
                "file coins 30500 Bike2 absent receipts 0",
                "saved True",
                "file coins 500 Bike2 1 receipts 30",
            ],
            lines);
        using var reopened = PreferenceStore.Open(_profile.Folder);
        Assert.Equal((500, 1), (reopened.GetInt("coins"), reopened.GetInt("Bike2")));
        Assert.Equal("ok", reopened.CheckIntegrity());
    }

    private void SeedProfile(bool lockFileThere)
    {
        using (var store = PreferenceStore.Open(_profile.Folder))
        {
            store.SetInt("coins", 30500);
            store.SetInt("Bike1", 1);
        }

        // Without the lock file the child meets a folder where that file does not exist yet,
        // rather than one where it can be opened as it stands.
        if (!lockFileThere)
        {
            File.Delete(Path.Combine(_profile.Folder, ProfileLock.FileName));
        }

        UnwritableFolder.SetWritable(_profile.Folder, writable: true);
    }

    // The names of the files in the folder, with the bytes of the profile itself. The lock file is left out: it
    // is empty (a full disk still takes it) and locks nothing once its game has ended.
    private (string Names, string Profile) Snapshot() => (
        string.Join(", ", Directory.GetFiles(_profile.Folder).Select(Path.GetFileName).Where(name => name != ProfileLock.FileName).Order(StringComparer.Ordinal)),
        Convert.ToHexString(File.ReadAllBytes(_profile.DatabasePath)));
}
