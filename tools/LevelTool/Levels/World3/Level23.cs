namespace ThrottleRidge.Tools.LevelTool.Levels.World3;

/// <summary>
/// "The Dam": along the valley to the great dam, across its crest road between the lake and the drop (icy in
/// hard), and up the far bank over drifts.
/// </summary>
internal sealed class Level23 : ILevelDescription
{
    public int Number => 23;

    public (int Min, int Max) Timing => (48, 80);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.Hill(30f, 2f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(20f);
        var lip = c.Y;
        c.FarView();
        var (from, to) = c.Pit(44f, 0f, 12f);
        c.WideCamera(from - 10f, to + 10f, 16f);
        c.Flat(14f);
        c.Checkpoint();
        c.Flat(10f);
        var bank = c.Z;
        c.Slope(20f, 3f);
        c.Flat(20f);
        c.Slope(20f, -3f);
        c.Flat(12f);
        c.Stretch(9, 0.80f);
        c.Finish();

        c.Shared.Dam(from, to, lip, 12f);
        var ground = c.AllGround();
        c.Medium.Ice(ground, from - 12f, from - 2f);
        c.Hard.Ice(ground, from - 14f, from - 1f);
        c.Hard.Sheet([new(from - 1f, lip), new(to + 1f, lip)], from + 4f, to - 4f, PieceSet.Slippery("Ice", PieceSet.IceGrip), Engine.Color.FromHex(0xBFE3F5));
        var y = c.GroundAt(bank + 20f);
        c.Easy.Drift(bank + 24f, y, 0.5f, 8f);
        c.Medium.Drift(bank + 22f, y, 0.9f, 8f);
        c.Hard.Drift(bank + 21f, y, 1.2f, 7f);
        c.Hard.Drift(bank + 30f, y, 1.2f, 7f);

        // A fence at each end of the crest road.
        c.Shared.Fence(from - 6f, lip);
        c.Medium.Fence(to + 6f, lip);
        c.Hard.Fence(to + 6f, lip, 1.3f);
    }
}
