/*
 * Tests how camera areas correct a target position and fade in and out. Areas that are entered
 * join the static list CameraArea.current, which the static Check and LagLimit read, while the
 * instance method check applies one area alone. An area's time is its weight from 0 to 1, moved by
 * the fixed updates that the host runs.
 */
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Game.Tests.Bike;

public sealed class CameraAreaTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The list is static and outlives a test, so it is emptied before and after; a leftover area
    /// would shift the results of Check.
    /// </summary>
    public CameraAreaTests() => CameraArea.current.Clear();

    public void Dispose()
    {
        CameraArea.current.Clear();
        host.Dispose();
    }

    private static CameraArea Area(Vector3 position, float weight, bool useX = true, float x = 15f, bool useY = false, float y = 0f)
    {
        var go = new GameObject("Area");
        go.Transform.Position = position;
        var area = go.AddComponent<CameraArea>();
        area.useX = useX;
        area.x = x;
        area.useY = useY;
        area.y = y;
        area.Entered();
        // Set after Entered, so the area is in the list and starts at the wanted weight without
        // waiting for the fade.
        area.time = weight;
        return area;
    }

    [Fact]
    public void Check_NoAreaActive_ReturnsInputAndNoLag()
    {
        Assert.Equal(new Vector3(3f, 4f, 5f), CameraArea.Check(new Vector3(3f, 4f, 5f)));
        Assert.Equal(0f, CameraArea.LagLimit);
    }

    [Theory]
    [InlineData(11f, 15f)]
    [InlineData(20f, 20f)]
    public void Check_XFloor_LiftsTargetToAtLeastFloor(float targetX, float expectedX) =>
        Assert.Equal(expectedX, Area(Vector3.Zero, 1f).check(new Vector3(targetX, 2f, 3f)).X);

    [Fact]
    public void Check_LocalHeight_HoldsTargetAtHeightInAreaFrame()
    {
        // The height is relative to the area: its own 5 plus y of 2 holds the target at 7,
        // whatever height came in. X and Z pass through.
        var area = Area(new Vector3(0f, 5f, 0f), 1f, useX: false, useY: true, y: 2f);
        Assert.Equal(new Vector3(1f, 7f, 9f), area.check(new Vector3(1f, 40f, 9f)));
    }

    [Fact]
    public void Check_TwoAreasAtHalfWeight_SecondCorrectsTheFirstsResult()
    {
        Area(Vector3.Zero, 0.5f, x: 15f);
        Area(Vector3.Zero, 0.5f, x: 20f);

        // First: 11 → 13; second: 13 → 13 + (20 − 13) / 2 = 16.5.
        Assert.Equal(16.5f, CameraArea.Check(new Vector3(11f, 0f, 0f)).X, 4);
    }

    [Fact]
    public void FixedUpdate_EnterThenLeave_FadesInAndOutOverASecond()
    {
        var area = Area(Vector3.Zero, 0f);
        area.lagLimit = 1f;
        host.RunSeconds(0.5f);
        Assert.InRange(area.time, 0.45f, 0.55f);
        // 1.5 s in total against a fade of one second, so the weight must have stopped at exactly
        // 1.
        host.RunSeconds(1f);
        Assert.Equal(1f, area.time);
        Assert.Equal(1f, CameraArea.LagLimit);

        area.Left();
        host.RunSeconds(1.1f);
        Assert.Equal(0f, area.time);
        Assert.Empty(CameraArea.current);
        Assert.Equal(0f, CameraArea.LagLimit);
    }

    [Fact]
    public void OnDisable_ActiveArea_LeavesTheList()
    {
        var area = Area(Vector3.Zero, 1f);
        // No frame runs after this, so the area must leave the list at once instead of fading out.
        area.Enabled = false;
        Assert.Empty(CameraArea.current);
    }
}
