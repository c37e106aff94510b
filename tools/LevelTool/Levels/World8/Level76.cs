namespace ThrottleRidge.Tools.LevelTool.Levels.World8;

/// <summary>
/// "Subway Cut": down into the open cutting where the trains run, along the tracks over the sleepers and onto the
/// flat cars of a goods train shunting to and fro (one long car in easy, two in medium, three parted in hard), then
/// up the station's stairs to the street and its roofs.
/// </summary>
internal sealed class Level76 : ILevelDescription
{
    public int Number => 76;

    public (int Min, int Max) Timing => (57, 88);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.RoofRun(2, 0.45f);
        c.Checkpoint();
        c.Flat(10f);
        c.FarView();
        var cut = c.Z;
        c.Slope(30f, -6f);
        c.Flat(10f);
        var sleepers = c.Z;
        c.Flat(40f);
        c.Checkpoint();
        c.Flat(8f);
        var train = c.Z;
        c.Flat(68f);
        c.Checkpoint();
        c.Flat(10f);
        var stairs = c.Z;
        var y = c.Y;
        c.Flat(40f);
        c.Slope(14f, 3f);
        c.Flat(16f);
        c.RoofRun(4, 0.6f, 1);
        c.Finish();

        c.WideCamera(cut, cut + 40f, 15f);
        var floor = c.GroundAt(sleepers);
        for (var z = sleepers + 4f; z < sleepers + 38f; z += 2.6f)
        {
            c.Easy.Pallet(z, floor, 0.06f);
            c.Medium.Pallet(z, floor, 0.12f);
            c.Hard.Pallet(z, floor, 0.18f);
        }

        c.RoofTrain(train, floor, 46f, 4f);
        c.WideCamera(stairs - 4f, stairs + 40f, 15f);
        var easyTop = c.Easy.BlockSteps(stairs + 4f, y, 6, 0.22f, 3.8f);
        c.Easy.Ramp(stairs + 26.8f, y, -8f, easyTop - y);
        c.Medium.BlockSteps(stairs + 4f, y, 6, 0.3f, 3.6f);
        c.Hard.BlockSteps(stairs + 4f, y, 6, 0.38f, 3.3f);
    }
}
