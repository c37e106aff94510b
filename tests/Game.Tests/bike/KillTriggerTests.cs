/*
 * Checks which layers make MotoXKillTrigger.Strike send a kill, and whether it stops at the struck
 * object or climbs to its parent. A counter on both the part and its parent records what arrives.
 */
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Game.Tests.Bike;

public sealed class KillTriggerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Receives the message through a method named Kill, so that name has to stay as it is.
    /// </summary>
    private sealed class KillCounter : Behaviour
    {
        public int Kills { get; private set; }

        public void Kill() => Kills++;
    }

    /// <summary>
    /// Layer 9 reaches the struck part alone, 8 and 12 reach its parent as well, and the other
    /// layers listed send nothing.
    /// </summary>
    [Theory]
    [InlineData(9, 1, 0)]
    [InlineData(8, 1, 1)]
    [InlineData(12, 1, 1)]
    [InlineData(0, 0, 0)]
    [InlineData(17, 0, 0)]
    [InlineData(20, 0, 0)]
    public void Strike_ByLayer_SendsKillToTheObjectOrUpward(int layer, int selfKills, int parentKills)
    {
        var parent = new GameObject("Bike");
        var parentCounter = parent.AddComponent<KillCounter>();
        var part = new GameObject("Part") { Layer = layer };
        part.Transform.SetParent(parent.Transform, false);
        var partCounter = part.AddComponent<KillCounter>();

        MotoXKillTrigger.Strike(part);

        Assert.Equal(selfKills, partCounter.Kills);
        Assert.Equal(parentKills, parentCounter.Kills);
    }
}
