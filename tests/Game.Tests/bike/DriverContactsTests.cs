
/*
 * Tests the rules that decide whether a contact kills the driver, with layers, squared speeds and
 * times passed in as plain numbers. Enter judges the impact and starts a clock for soft contacts,
 * Stay kills when that clock has run too long, and Exit stops it once the last soft contact ends.
 */
namespace ThrottleRidge.Game.Tests.Bike;

public sealed class DriverContactsTests
{
    private const int Ground = 0;
    private const int Wall = 11;
    private const int Mask = (1 << Ground) | (1 << Wall);

    /// <summary>
    /// Layers in the mask are soft and kill from a squared speed of 50, about 7.1 m/s. Layer 5,
    /// outside the mask, kills even at 0.1, while layer 20 does not kill even at 400.
    /// </summary>
    [Theory]
    [InlineData(Ground, 49.9f, DriverVerdict.None)]
    [InlineData(Ground, 50f, DriverVerdict.Kill)]
    [InlineData(Wall, 10f, DriverVerdict.None)]
    [InlineData(5, 0.1f, DriverVerdict.Kill)]
    [InlineData(20, 400f, DriverVerdict.None)]
    [InlineData(20, 0f, DriverVerdict.None)]
    public void Enter_LayerAndSquaredSpeed_SoftHardOrSafe(int layer, float speedSquared, DriverVerdict expected) =>
        Assert.Equal(expected, new DriverContacts().Enter(Mask, layer, speedSquared, 3f));

    /// <summary>
    /// Bit 31 is refused even when set. Layer 32 needs a range check, because C# shifts an int by
    /// the count modulo 32 and would test bit 0.
    /// </summary>
    [Theory]
    [InlineData(1 << 31, 31, false)]
    [InlineData(-1, 31, false)]
    [InlineData(-1, 30, true)]
    [InlineData(1 << 8, 8, true)]
    [InlineData(1 << 8, 9, false)]
    [InlineData(-1, 32, false)]
    public void InMask_Bit31AndOutOfRange_NeverCount(int mask, int layer, bool expected) =>
        Assert.Equal(expected, DriverContacts.InMask(mask, layer));

    [Fact]
    public void Stay_TwoOverlappingSoftContacts_KillAfterHalfASecondFromTheFirst()
    {
        var contacts = new DriverContacts();
        contacts.Enter(Mask, Ground, 1f, 10.0f);
        contacts.Enter(Mask, Wall, 1f, 10.2f);
        contacts.Exit(Mask, Ground);
        // The clock keeps its start at 10.0 although that contact has ended, as the wall still
        // touches. At 10.5 exactly half a second has passed, which is not yet enough; 10.52 is.
        Assert.Equal(DriverVerdict.None, contacts.Stay(Mask, Wall, 10.3f));
        Assert.Equal(DriverVerdict.None, contacts.Stay(Mask, Wall, 10.5f));
        Assert.Equal(DriverVerdict.Kill, contacts.Stay(Mask, Wall, 10.52f));
    }

    [Fact]
    public void Exit_AllSoftContactsEnded_ResetsTheClock()
    {
        var contacts = new DriverContacts();
        contacts.Enter(Mask, Ground, 1f, 10.0f);
        contacts.Enter(Mask, Wall, 1f, 10.1f);
        contacts.Exit(Mask, Ground);
        contacts.Exit(Mask, Wall);
        // A start time of -1 means that no clock runs, so the Stay at 20 is harmless and the next
        // Enter starts afresh at 30.
        Assert.Equal(-1f, contacts.collisionStartTime);
        Assert.Equal(DriverVerdict.None, contacts.Stay(Mask, Ground, 20f));

        contacts.Enter(Mask, Ground, 1f, 30f);
        Assert.Equal(30f, contacts.collisionStartTime);
        Assert.Equal(DriverVerdict.None, contacts.Stay(Mask, Ground, 30.4f));
        Assert.Equal(DriverVerdict.Kill, contacts.Stay(Mask, Ground, 30.6f));
    }

    [Fact]
    public void Stay_LayerOutsideMask_NeverKillsByTime()
    {
        var contacts = new DriverContacts();
        contacts.Enter(Mask, Ground, 1f, 1f);
        // Four seconds after the clock started, yet layer 20 is not in the mask, so the time limit
        // does not apply to it.
        Assert.Equal(DriverVerdict.None, contacts.Stay(Mask, 20, 5f));
    }
}
