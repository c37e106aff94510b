namespace ThrottleRidge.Tools.LevelTool.Levels.World9;

/// <summary>
/// "Stone Arches": the islands of the old temple are joined by steep stone arches. Easy rolls over low whole arches;
/// medium's arches are broken at the crown, to be jumped crown to crown; hard jumps each gap whole from the island.
/// Rotten temple gates stand across the islands (ride through them), red barrels lie by the shrines, a wrecking
/// ball swings over the fourth island in medium and hard, and hard finds a marked mine on the last.
/// </summary>
internal sealed class Level85 : ILevelDescription
{
    public int Number => 85;

    public (int Min, int Max) Timing => (57, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(36f);
        for (var k = 0; k < 6; k++)
        {
            if (k % 2 == 0)
            {
                c.Flat(10f);
                c.Checkpoint();
            }

            c.Flat(16f);
            c.SkyCrossing(SkyDeck.Arch, 8f + k, k % 2 == 0 ? 0f : 0.8f, 1f + (k * 0.08f), 22f);
            var island = c.Z;
            c.Flat(12f);
            var y = c.Y;
            switch (k)
            {
                case 1:
                case 4:
                    c.Shared.Fence(island + 7f, y, 1.2f);
                    c.Shared.Barrel(island + 4f, y, -2.6f);
                    break;
                case 3:
                    c.Medium.WreckingBall(island + 6f, y, 6f, 4.2f, 32f, 1.4f);
                    c.Hard.WreckingBall(island + 6f, y, 6f, 4.2f, 40f, 1.6f);
                    break;
                case 5:
                    c.Hard.Mine(island + 10.5f, y);
                    break;
            }

            c.Hill(20f, 1.5f);
        }

        c.Flat(10f);
        c.SkyRun(5, 0.65f, 1);
        c.Finish();

        // Temple columns on the islands' far side.
        for (var z = 0f; z < c.FinishZ; z += 30f)
        {
            if (!c.OverPit(z, 3f))
            {
                var y = c.GroundAt(z);
                c.Shared.Look(Game.Level.LevelShapeKind.Cylinder, new System.Numerics.Vector3(-7f, y + 3f, z), System.Numerics.Vector3.Zero, new System.Numerics.Vector3(1f, 6f, 0f), Engine.Color.FromHex(0xE8E0D0));
                c.Shared.Look(Game.Level.LevelShapeKind.Box, new System.Numerics.Vector3(-7f, y + 6.2f, z), System.Numerics.Vector3.Zero, new System.Numerics.Vector3(1.6f, 0.4f, 1.6f), Engine.Color.FromHex(0xD8D0C0));
            }
        }
    }
}
