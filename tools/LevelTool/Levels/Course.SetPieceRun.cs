namespace ThrottleRidge.Tools.LevelTool.Levels;

// The rhythm every world's run of set pieces shares.
internal sealed partial class Course
{
    /// <summary>
    /// A run of <paramref name="features"/> set pieces with a checkpoint before every second one and a seeded
    /// lead-in before each, then a flat run-out. <paramref name="piece"/> lays one piece and gets the run's own
    /// generator (seeded by the level number times <paramref name="seedFactor"/> plus <paramref name="salt"/>, so the
    /// looks' draws never move the ground), the piece's index, and the course's z and height where it starts.
    /// </summary>
    private void SetPieceRun(int features, int seedFactor, int salt, Action<Random, int, float, float> piece)
    {
        var pick = new Random((Number * seedFactor) + salt);
        for (var i = 0; i < features; i++)
        {
            if (i % 2 == 0)
            {
                Flat(10f);
                Checkpoint();
            }

            Flat(12f + (pick.NextSingle() * 6f));
            piece(pick, i, Z, Y);
        }

        Flat(14f);
    }
}
