namespace ThrottleRidge.Tools.LevelTool.Levels.World10;

/// <summary>
/// "Rock Ledges": the gully where the mountain's rock breaks out in ledges. A staircase of ledges up (ramped in easy,
/// stepped in medium, tall steps in hard), a rock fall across the path at the top (boulders that drop as the bike
/// comes in medium and hard, a live bomb among them in hard), barrels by the track, the gap over the gully, and at the
/// end the canyon's launch pad over the widest gully.
/// </summary>
internal sealed class Level92 : ILevelDescription
{
    public int Number => 92;

    public (int Min, int Max) Timing => (60, 90);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(34f);
        for (var flight = 0; flight < 2; flight++)
        {
            c.Flat(8f);
            c.Checkpoint();
            c.Flat(10f);
            var stairs = c.Z;
            var y = c.Y;
            c.Flat(40f);
            c.WideCamera(stairs - 4f, stairs + 40f, 15f);
            var easyTop = c.Easy.BlockSteps(stairs + 2f, y, 5, 0.22f, 3.8f);
            c.Easy.Ramp(stairs + 21f, y, -8f, easyTop - y);
            var mediumTop = c.Medium.BlockSteps(stairs + 2f, y, 5, 0.3f, 3.6f);
            c.Medium.Ramp(stairs + 20f, y, -7f, mediumTop - y);
            c.Hard.BlockSteps(stairs + 2f, y, 6, 0.34f, 3.2f);
            var fall = c.Z;
            c.Flat(34f);
            c.BombField(fall, 34f, 0.6f + (flight * 0.2f));
            var top = c.GroundAt(fall);
            c.Shared.Barrel(fall + 2f, top, -2.6f);
            c.Medium.DropBlock(fall + 21f, top, 0.45f, 4f, 8f);
            c.Hard.DropBlock(fall + 16.4f, top, 0.5f, 4f, 7f);
            if (flight == 1)
            {
                c.Hard.Bomb(fall + 31.5f, top, 3f);
            }
            c.Flat(22f);
            c.Crossing(PitFill.Sky, 8f + flight, 1f, 1.1f, 23f);
            c.Flat(14f);
        }

        c.Flat(10f);
        c.Checkpoint();
        c.Flat(14f);
        c.MovingCrossing(SkyMover.LaunchPad, 14f, 0.6f);
        c.Flat(14f);
        c.SummitRun(8, 0.65f);
        c.Finish();
    }
}
