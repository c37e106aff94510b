namespace ThrottleRidge.Tools.LevelTool.Levels.World7;

/// <summary>
/// "Lighthouse Jetty": a long wooden jetty on piles over deep water out to the lighthouse rock, its boards gone in
/// places; up the
/// rock to the lamp, then the long drop down its far side to the beach landing and the pier home.
/// </summary>
internal sealed class Level69 : ILevelDescription
{
    public int Number => 69;

    public (int Min, int Max) Timing => (59, 89);

    public void Describe(Course c)
    {
        c.Start();
        c.Flat(30f);
        c.DockRun(2, 0.55f);
        c.Flat(8f);
        c.Checkpoint();
        c.Flat(11f);
        var lip = c.Y;
        var (from, to) = c.Hazard(PitFill.Sea, 60f, 0f);
        c.WideCamera(from - 10f, to + 10f, 16f);
        c.Shared.Pool(from, lip - 1.2f, to - from, 2.4f);
        var foot = lip - 4f;
        float[] edges = [0f, 12f, 20f, 32f, 40f, 52f, 60f];
        for (var k = 0; k + 1 < edges.Length; k++)
        {
            var a = from + edges[k];
            var b = from + edges[k + 1];
            c.Easy.Bridge(a - (k == 0 ? 0.3f : 0f), lip, b + (k == edges.Length - 2 ? 0.3f : 0f), lip, foot);
            if (k % 2 == 0)
            {
                c.Medium.Bridge(a - (k == 0 ? 0.3f : 0f), lip, b - 1.5f, lip, foot);
                c.Hard.Bridge(a - (k == 0 ? 0.3f : 0f), lip, b - 3f, lip + 0.2f, foot);
                c.Hard.KickerEndingAt(b - 3f, lip + 0.2f, 0.4f, 16f);
            }
            else
            {
                c.Medium.Bridge(a + 1.5f, lip, b + (k == edges.Length - 2 ? 0.3f : 0f), lip, foot);
                c.Hard.Bridge(a + 3f, lip, b + (k == edges.Length - 2 ? 0.3f : 0f), lip, foot);
            }
        }

        c.Flat(14f);
        c.Checkpoint();
        c.Flat(10f);
        var rock = c.Z;
        c.Slope(20f, 3f);
        c.Slope(16f, 3f);
        c.Flat(16f);
        var lamp = c.Z - 8f;
        c.Checkpoint();
        c.Flat(8f);
        c.FarView();
        c.Flat(4f);
        c.Crossing(PitFill.Sea, 9f, 5f, 1f, 20f, 0.35f);
        c.Slope(16f, -1f);
        c.Flat(16f);
        c.DockRun(8, 0.75f, 2);
        c.Finish();

        c.WideCamera(rock, rock + 90f, 16f);
        // The lighthouse beside the rock's top: white and red bands and a glowing lamp.
        var y = c.GroundAt(lamp);
        for (var band = 0; band < 5; band++)
        {
            c.Shared.Look(Game.Level.LevelShapeKind.Cylinder, new System.Numerics.Vector3(-7f, y + 1.6f + (band * 3.2f), lamp), System.Numerics.Vector3.Zero, new System.Numerics.Vector3(3.4f - (band * 0.2f), 3.2f, 0f), band % 2 == 0 ? Engine.Color.FromHex(0xF2F2F2) : Engine.Color.FromHex(0xC8322A));
        }

        c.Shared.Glow(Game.Level.LevelShapeKind.Cylinder, new System.Numerics.Vector3(-7f, y + 17.2f, lamp), System.Numerics.Vector3.Zero, new System.Numerics.Vector3(2f, 1.6f, 0f), Engine.Color.FromHex(0xFFF0A0));
    }
}
