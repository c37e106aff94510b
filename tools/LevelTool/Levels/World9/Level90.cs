namespace ThrottleRidge.Tools.LevelTool.Levels.World9;

/// <summary>
/// "Skyway", the world's showpiece: the whole crossing of the sky in one ride, every way over the clouds there is —
/// the rope bridge on the rising air, the truss, the cable car, the stones, the arches past the temple gate and its
/// wrecking ball, the swinging bridge, the falling planks, the launch pad — and at the end, from the highest island,
/// the great gap to the mountain's shoulder on the up-draught, where the confetti flies and the summit begins.
/// </summary>
internal sealed class Level90 : ILevelDescription
{
    public int Number => 90;

    public (int Min, int Max) Timing => (62, 90);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.RisingAir(c.SkyCrossing(SkyDeck.Rope, 8f, 0f, 1f, 22f), 3f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(10f);
        c.SkyCrossing(SkyDeck.Truss, 10f, 0.5f, 1.2f, 23f);
        c.Flat(16f);
        c.MovingCrossing(SkyMover.CableCar, 12f, 0.5f);
        c.Flat(12f);
        c.Hill(22f, 2f);
        var lip = c.Y;
        var (stones, _) = c.SkyCrossing(SkyDeck.Stones, 22f, 1.5f, 1.2f, 20f);
        c.Shared.Coins(stones + 3f, lip - 0.7f, 5, 4f, 1.8f);
        c.Flat(12f);
        c.Checkpoint();
        c.Flat(10f);
        c.SkyCrossing(SkyDeck.Arch, 10f, 0f, 1.2f, 23f);
        var temple = c.Z;
        c.Flat(20f);
        c.Shared.Fence(temple + 6f, c.Y, 1.2f);
        c.Hard.WreckingBall(temple + 14f, c.Y, 6f, 4.2f, 40f, 1.7f);
        c.MovingCrossing(SkyMover.Swing, 11f, 0.6f);
        c.Flat(16f);
        c.Checkpoint();
        c.Flat(14f);
        c.MovingCrossing(SkyMover.FallingPlanks, 14f, 0.6f);
        c.Flat(24f);
        c.MovingCrossing(SkyMover.LaunchPad, 13f, 0.6f);
        c.Flat(12f);
        c.SkyRun(5, 0.7f);
        c.Slope(30f, 5f);
        c.Flat(12f);
        c.Checkpoint();
        c.Flat(10f);
        c.FarView();
        c.Slope(20f, -2f);
        c.Flat(6f);
        c.RisingAir(c.SkyCrossing(SkyDeck.Truss, 13f, 3.5f, 1.5f, 25f), 2.5f);
        c.Slope(16f, -1.5f);
        c.Flat(16f);
        c.Shared.Coins(c.Z - 12f, c.Y, 5, 2f);
        c.Shared.Confetti(c.Z - 2f, c.Y);
        c.Flat(10f);
        c.Finish();
    }
}
