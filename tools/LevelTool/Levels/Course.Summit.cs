namespace ThrottleRidge.Tools.LevelTool.Levels;

// Set pieces of Ridge Summit, where every world's hazards come back together.
internal sealed partial class Course
{
    /// <summary>
    /// A run of <paramref name="features"/> mountain pieces chosen by the level's own seed from every world before:
    /// a lava vent, a crevasse crossed by rope, arch or stones, a rock fall, an ice sheet on a climb, a log field, a
    /// tarn between jetties and a container hop at the old mine; a checkpoint before every second one. The
    /// variants' obstacles grow with <paramref name="toughness"/> (0 to 1).
    /// </summary>
    public void SummitRun(int features, float toughness, int salt = 0)
    {
        SetPieceRun(features, 151, salt, (pick, i, at, y) =>
        {
            switch (pick.Next(7))
            {
                case 0:
                    Crossing(PitFill.Lava, 5f + (toughness * 4f), 0.5f, 0.9f + (toughness * 0.5f), 21f + (toughness * 4f));
                    Flat(12f);
                    break;
                case 1:
                    SkyCrossing((SkyDeck)pick.Next(3), 6f + (toughness * 4f), 0.5f, 0.9f + (toughness * 0.5f), 21f + (toughness * 4f));
                    Flat(12f);
                    break;
                case 2:
                    Flat(36f);
                    BombField(at, 36f, toughness * 0.8f);
                    break;
                case 3:
                    Slope(30f, 3f + (toughness * 2f));
                    Flat(10f);
                    var ground = AllGround();
                    Medium.Ice(ground, at + 4f, at + 26f);
                    Hard.Ice(ground, at + 2f, at + 38f);
                    break;
                case 4:
                    Flat(30f);
                    Easy.Log(at + 12f, y, 0.15f);
                    Medium.Log(at + 8f, y, 0.2f);
                    Medium.Log(at + 18f, y, 0.2f);
                    Hard.Log(at + 6f, y, 0.24f + (toughness * 0.04f));
                    Hard.Log(at + 13f, y, 0.24f + (toughness * 0.04f));
                    Hard.Log(at + 20f, y, 0.24f + (toughness * 0.04f));
                    break;
                case 5:
                    Crossing(PitFill.Sea, 5f + (toughness * 4f), 0f, 0.9f + (toughness * 0.5f), 21f + (toughness * 4f));
                    Flat(12f);
                    break;
                default:
                    Flat(32f);
                    WideCamera(at - 4f, at + 32f, 14f);
                    var height = 1.2f + (toughness * 1.2f);
                    Easy.Ramp(at + 2f, y, 8f, height * 0.6f);
                    Easy.Container(at + 10f, y, 6f, height * 0.6f, i);
                    Easy.Ramp(at + 16f, y, -8f, height * 0.6f);
                    Medium.Ramp(at + 2f, y, 8f, height);
                    Medium.Container(at + 10f, y, 6f, height, i);
                    Medium.Ramp(at + 16f, y, -9f, height);
                    Hard.Ramp(at + 2f, y, 8f, height);
                    Hard.Container(at + 10f, y, 6f, height, i);
                    Hard.KickerEndingAt(at + 16f, y + height, 0.3f, 14f);
                    Hard.Container(at + 21f, y, 5f, height * 0.7f, i + 1);
                    Hard.Ramp(at + 26f, y, -6f, height * 0.7f);
                    break;
            }
        });
    }
}
