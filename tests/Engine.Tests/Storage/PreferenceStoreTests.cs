/*
 * Checks the store's values, types, defaults and deletions, on disk and in memory. Most tests go
 * through WriteThenReopen, which checks the same expectations on the live store and again on one
 * newly opened from the file. Every test has its own temporary profile, so no keys carry over
 * between them.
 */
using ThrottleRidge.Engine.Storage;

namespace ThrottleRidge.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempProfile _profile = new();

    public void Dispose() => _profile.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void SetInt_Reopened_ReadsSameValue(int value)
    {
        // The default of 7 differs from all the tested values, so a lost key cannot look like a
        // stored one, not even for 0.
        WriteThenReopen(store => store.SetInt("coins", value), store => Assert.Equal(value, store.GetInt("coins", 7)));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    public void SetFloat_Reopened_ReadsSameBits(float value)
    {
        // Compares bits because −0 equals 0 as a float, so an ordinary comparison would miss a
        // lost sign. It also shows that NaN returns with the same bit pattern.
        WriteThenReopen(
            store => store.SetFloat("volume", value),
            store => Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(store.GetFloat("volume", 7f))));
    }

    /// <summary>
    /// The empty string must come back as itself and not as the default. The text with a quote and
    /// SQL in it must be stored as plain data, which fails if it is ever pasted into a statement.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Ridge Runner")]
    [InlineData("'); DROP TABLE preferences; --")]
    [InlineData("ünïcødé ✓ 山")]
    public void SetString_Reopened_ReadsSameText(string value)
    {
        WriteThenReopen(store => store.SetString("rider", value), store => Assert.Equal(value, store.GetString("rider", "default")));
    }

    [Fact]
    public void Set_SameKeyAgain_LastValueAndTypeWinAfterReopen()
    {
        WriteThenReopen(
            store =>
            {
                store.SetInt("best", 3);
                store.SetString("best", "three");
                store.SetFloat("best", 3.5f);
            },
            store =>
            {
                Assert.Equal(3.5f, store.GetFloat("best"));
                // The key now holds a float, so reading it as an int gives the default 0, not a
                // rounded or earlier 3.
                Assert.Equal(0, store.GetInt("best"));
            });
    }

    /// <summary>
    /// Reads never convert between types: with an int 5 stored, GetFloat gives −1 and GetString
    /// gives "none". HasKey ignores the type and is true in all three cases.
    /// </summary>
    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void Get_KeyHoldsAnotherType_GivesDefault(string storedAs)
    {
        using var store = PreferenceStore.Open(_profile.Folder);
        switch (storedAs)
        {
            case "int": store.SetInt("key", 5); break;
            case "float": store.SetFloat("key", 5f); break;
            default: store.SetString("key", "5"); break;
        }

        Assert.True(store.HasKey("key"));
        Assert.Equal(storedAs == "int" ? 5 : -1, store.GetInt("key", -1));
        Assert.Equal(storedAs == "float" ? 5f : -1f, store.GetFloat("key", -1f));
        Assert.Equal(storedAs == "string" ? "5" : "none", store.GetString("key", "none"));
    }

    [Fact]
    public void Get_MissingKey_GivesDefaultsAndNoKey()
    {
        using var store = PreferenceStore.Open(_profile.Folder);

        Assert.False(store.HasKey("unlocked_bike_3"));
        Assert.Equal(0, store.GetInt("unlocked_bike_3"));
        Assert.Equal(0f, store.GetFloat("unlocked_bike_3"));
        Assert.Equal(string.Empty, store.GetString("unlocked_bike_3"));
    }

    [Fact]
    public void DeleteKey_Reopened_OnlyThatKeyIsGone()
    {
        WriteThenReopen(
            store =>
            {
                store.SetInt("coins", 120);
                store.SetInt("stars", 9);
                store.DeleteKey("coins");
                // Checked before reopening too, so the deletion must show at once in the live
                // store.
                Assert.False(store.HasKey("coins"));
            },
            store =>
            {
                Assert.False(store.HasKey("coins"));
                Assert.Equal(9, store.GetInt("stars"));
            });
    }

    /// <summary>
    /// The order matters: the later write must survive the deletion both in memory and in the file,
    /// while the two earlier keys stay gone.
    /// </summary>
    [Fact]
    public void DeleteAll_ThenSet_ReopenedHoldsOnlyTheNewKey()
    {
        WriteThenReopen(
            store =>
            {
                store.SetInt("coins", 120);
                store.SetString("rider", "Ann");
                store.DeleteAll();
                store.SetFloat("volume", 0.25f);
            },
            store =>
            {
                Assert.False(store.HasKey("coins"));
                Assert.False(store.HasKey("rider"));
                Assert.Equal(0.25f, store.GetFloat("volume"));
            });
    }

    [Fact]
    public void Open_MissingNestedFolder_CreatesItAndTheFile()
    {
        // Neither "a" nor "b" exists yet, so Open has to create both levels.
        var folder = Path.Combine(_profile.Folder, "a", "b");

        using (var store = PreferenceStore.Open(folder))
        {
            store.SetInt("coins", 1);
            Assert.True(store.IsPersistent);
        }

        Assert.True(File.Exists(Path.Combine(folder, PreferenceStore.FileName)));
    }

    [Fact]
    public void OpenInMemory_Written_NothingOnDiskAndValuesReadBack()
    {
        using var store = PreferenceStore.OpenInMemory();
        store.SetInt("coins", 3);

        Assert.False(store.IsPersistent);
        // A null path marks a store without a file.
        Assert.Null(store.FilePath);
        Assert.Equal(3, store.GetInt("coins"));
    }

    /// <summary>
    /// Runs check twice: first on the store that wrote, which may answer from memory, then on a
    /// second store that can know the values only from the file. The first is disposed before the
    /// second opens, so check must only read.
    /// </summary>
    private void WriteThenReopen(Action<PreferenceStore> write, Action<PreferenceStore> check)
    {
        using (var store = PreferenceStore.Open(_profile.Folder))
        {
            write(store);
            check(store);
        }

        using var reopened = PreferenceStore.Open(_profile.Folder);
        check(reopened);
    }
}
