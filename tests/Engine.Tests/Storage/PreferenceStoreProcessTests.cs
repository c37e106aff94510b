/*
 * Runs the preference store against a helper process that opens the same profile folder. The tests
 * steer the helper by lines of text: they wait for an expected line before the next step, so the
 * order of events does not rest on timing. One test kills the helper straight after a write, the
 * other lets it compete with a store that this process already holds open.
 */
using System.Globalization;
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Engine.Tests.Storage;

/// <summary>The store against real processes: killed mid-session, and a second game started on the same profile.</summary>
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
            // Each trial writes a different number, 7919 then 15838 and so on. The profile is
            // shared by all trials, so a lost write would show up as the previous trial's value.
            var coins = (trial * 7919).ToString(CultureInfo.InvariantCulture);
            using (var writer = StoreWriterProcess.Start("one", _profile.Folder, "coins", coins))
            {
                await writer.ExpectLineAsync("written");
                writer.Kill();
            }

            using var store = PreferenceStore.Open(_profile.Folder);
            Assert.True(trial * 7919 == store.GetInt("coins"), $"trial {trial}: the write before the kill was lost");
            Assert.Equal("ok", store.CheckIntegrity());
        }
    }

    [Fact]
    public async Task Open_SecondGameOnTheSameProfile_ReadsItReadOnlyAndCannotOverwriteTheFirst()
    {
        const int KeysEach = 300;
        using (var store = PreferenceStore.Open(_profile.Folder))
        {
            // Set before the helper starts, because child_7 is among the keys the helper is told
            // to write. It must still be -1 at the end.
            store.SetInt("child_7", -1);
            using var writer = StoreWriterProcess.Start("many", _profile.Folder, "child_", KeysEach.ToString(CultureInfo.InvariantCulture));
            // The helper has the profile open by now, and "go" releases it just before the loop
            // below, so both sides write during the same period.
            await writer.ExpectLineAsync("ready read-only");
            await writer.SendLineAsync("go");
            for (var i = 0; i < KeysEach; i++)
            {
                store.SetInt("parent_" + i.ToString(CultureInfo.InvariantCulture), i);
            }

            await writer.ExpectLineAsync("refused");
            Assert.Equal(0, await writer.WaitForExitAsync());
            Assert.False(store.HasUnsavedChanges);
        }

        using var reopened = PreferenceStore.Open(_profile.Folder);
        Assert.Equal("ok", reopened.CheckIntegrity());
        // The default of -2 tells a missing key from a stored one; with a default of 0, a lost
        // parent_0 would pass unnoticed.
        Assert.All(Enumerable.Range(0, KeysEach), i => Assert.Equal(i, reopened.GetInt("parent_" + i, -2)));
        Assert.Equal(-1, reopened.GetInt("child_7"));
        Assert.False(reopened.HasKey("child_8"));
    }
}
