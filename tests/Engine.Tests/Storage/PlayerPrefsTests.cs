/*
 * Checks the static PlayerPrefs front in its two states: with no store opened, where values live
 * in memory only, and with a store handed to it through Use, where calls reach that store's file.
 * The current store is static state, so a test that sets one also has to take it away again.
 */
using ThrottleRidge.Engine.Storage;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Storage;

public sealed class PlayerPrefsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempProfile _profile = new();

    public void Dispose()
    {
        _host.Dispose();
        _profile.Dispose();
    }

    [Fact]
    public void PlayerPrefs_NoStoreOpened_FallsBackToMemoryWithOneLogLine()
    {
        using var log = Log.Capture();

        PlayerPrefs.SetInt("coins", 40);
        PlayerPrefs.SetString("rider", "Ann");

        Assert.Equal(40, PlayerPrefs.GetInt("coins"));
        Assert.Equal("Ann", PlayerPrefs.GetString("rider"));
        Assert.False(PlayerPrefs.Current.IsPersistent);
        // Two writes and two reads still give a single warning, so the fallback is reported once
        // and not per call.
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Lines).Level);
    }

    [Fact]
    public void PlayerPrefs_UseOpenedStore_WritesLandInTheProfile()
    {
        using (var store = PreferenceStore.Open(_profile.Folder))
        {
            PlayerPrefs.Use(store);
            PlayerPrefs.SetInt("coins", 40);
            PlayerPrefs.SetFloat("volume", 0.5f);
            PlayerPrefs.DeleteKey("coins");
            PlayerPrefs.Save();
            // Detaches the store before the using block disposes it, so that the static front does
            // not keep pointing at a closed store.
            PlayerPrefs.Use(null);
        }

        using var reopened = PreferenceStore.Open(_profile.Folder);
        Assert.False(reopened.HasKey("coins"));
        Assert.Equal(0.5f, reopened.GetFloat("volume"));
    }
}
