namespace ThrottleRidge.Tools.LevelTool.Levels;

// Set pieces of the Harbour Docks that shape the shared course.
internal sealed partial class Course
{
    /// <summary>
    /// A run of <paramref name="features"/> dockside pieces chosen by the level's own seed (ropes and pallets on the
    /// planks, a crate stack, a basin of water between quays, a container hop, crane decks carrying the bike over a
    /// basin, belts along the quay under swinging loads), a checkpoint before every second one; the variants'
    /// obstacles grow with <paramref name="toughness"/> (0 to 1).
    /// </summary>
    public void DockRun(int features, float toughness, int salt = 0)
    {
        SetPieceRun(features, 137, salt, (pick, i, at, y) =>
        {
            switch (pick.Next(6))
            {
                case 0:
                    Flat(40f);
                    Clutter(at, 40f, toughness);
                    break;
                case 1:
                    Basin(4f + (toughness * 5f) + (pick.NextSingle() * 2f), 0.8f + (toughness * 0.6f), 20f + (toughness * 5f));
                    Flat(14f);
                    break;
                case 2:
                    Flat(34f);
                    WideCamera(at - 4f, at + 34f, 14f);
                    var height = 1.2f + (toughness * 1.4f);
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
                    Hard.Ramp(at + 26f, y, -7f, height * 0.7f);
                    break;
                case 4:
                    Flat(6f);
                    CraneBasin(16f + (toughness * 8f), 4f + (toughness * 3f));
                    Flat(14f);
                    break;
                case 5:
                    Flat(44f);
                    BeltQuay(at, y, toughness, i);
                    break;
                default:
                    Flat(30f);
                    Easy.Pallet(at + 12f, y);
                    Medium.Crate(at + 8f, y, 0.5f);
                    Medium.Crate(at + 18f, y, 0.5f);
                    Hard.Crate(at + 6f, y, 0.6f + (toughness * 0.2f));
                    Hard.Crate(at + 13f, y, 0.6f + (toughness * 0.2f));
                    Hard.Crate(at + 20f, y, 0.6f + (toughness * 0.2f));
                    break;
            }
        });
    }

    /// <summary>Ropes and pallets along the planks from <paramref name="from"/>: a few in easy, close rows in hard.</summary>
    public void Clutter(float from, float length, float toughness)
    {
        var k = 0;
        for (var z = from + 8f; z < from + length - 4f; z += 13f, k++)
        {
            if (k % 2 == 0)
            {
                Easy.Rope(z, GroundAt(z), 0.1f);
            }
            else
            {
                Easy.Pallet(z, GroundAt(z));
            }
        }

        k = 0;
        for (var z = from + 6f; z < from + length - 4f; z += 9f - (toughness * 2f), k++)
        {
            if (k % 2 == 0)
            {
                Medium.Rope(z, GroundAt(z), 0.13f + (toughness * 0.04f));
            }
            else
            {
                Medium.Pallet(z, GroundAt(z), 0.2f);
            }
        }

        k = 0;
        for (var z = from + 5f; z < from + length - 3f; z += 6.5f - (toughness * 1.5f), k++)
        {
            if (k % 3 == 2)
            {
                Hard.Pallet(z, GroundAt(z), 0.3f + (toughness * 0.1f));
            }
            else
            {
                Hard.Rope(z, GroundAt(z), 0.16f + (toughness * 0.06f));
            }
        }
    }
}
