/*
 * Runs a second process against the same profile folder to check that a finished write survives a
 * kill and that two writers lose nothing. The child reports its progress in lines of text, and
 * waiting for those lines fixes the order of events on both sides.
 */
using System.Globalization;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Engine.Tests.Storage;

/// <summary>The store against real processes: killed mid-session, and two writing the same file at once.</summary>
public sealed class PreferenceStoreProcessTests : IDisposable
{
    private readonly TempProfile _profile = new();

    public void Dispose() => _profile.Dispose();

    [Fact]
    public async Task SetInt_ProcessKilledRightAfterWriteReturns_ValueSurvives()
    {
        const int Trials = 30;
        for (var trial = 1; trial <= Trials; trial++)
        {
            // Each trial writes a different value (7919, 15838, ...), so one left over from the
            // previous trial cannot pass for this one.
            var coins = (trial * 7919).ToString(CultureInfo.InvariantCulture);
            using (var writer = StoreWriterProcess.Start("one", _profile.Folder, "coins", coins))
            {
                // The kill must come after the child reports the write; earlier, a lost value
                // would prove nothing.
                await writer.ExpectLineAsync("written");
                writer.Kill();
            }

            using var store = PreferenceStore.Open(_profile.Folder);
            Assert.True(trial * 7919 == store.GetInt("coins"), $"trial {trial}: the write before the kill was lost");
            Assert.Equal("ok", store.CheckIntegrity());
        }
    }

    [Fact]
    public async Task Set_TwoProcessesWritingAtOnce_AllKeysOfBothKeptAndFileSound()
    {
        const int KeysEach = 300;
        using (var store = PreferenceStore.Open(_profile.Folder))
        using (var writer = StoreWriterProcess.Start("many", _profile.Folder, "child_", KeysEach.ToString(CultureInfo.InvariantCulture)))
        {
            // The child starts up first and then waits for "go", so that its writes overlap with
            // the loop below.
            await writer.ExpectLineAsync("ready");
            await writer.SendLineAsync("go");
            for (var i = 0; i < KeysEach; i++)
            {
                store.SetInt("parent_" + i.ToString(CultureInfo.InvariantCulture), i);
            }

            await writer.ExpectLineAsync("done");
            Assert.Equal(0, await writer.WaitForExitAsync());
            Assert.False(store.HasUnsavedChanges);
        }

        using var reopened = PreferenceStore.Open(_profile.Folder);
        Assert.Equal("ok", reopened.CheckIntegrity());
        // Each key's suffix is its expected value: "child_17" must hold 17. The default of −1
        // matches no suffix, so a missing key is caught as well.
        var missing = Enumerable.Range(0, KeysEach)
            .SelectMany(i => new[] { "parent_" + i, "child_" + i })
            .Where(key => reopened.GetInt(key, -1) != int.Parse(key[(key.IndexOf('_', StringComparison.Ordinal) + 1)..], CultureInfo.InvariantCulture))
            .ToList();
        Assert.Empty(missing);
    }
}
