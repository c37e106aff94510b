/*
 * Checks the table of world lighting on its own and then as the running game scene applies it. The
 * scene tests choose a level index and register its path before loading the scene, run one frame,
 * and read the result from RenderSettings and GameManager. Levels map to worlds in tens, so the
 * cases sit on and around those borders.
 */
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Tests.Level;

/// <summary>The lighting table has its own light, ambient, fog and sky for each of the ten worlds, and the game scene plays the level's world.</summary>
public sealed class WorldLightingTests : IDisposable
{
    private readonly LevelFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Table_TenWorlds_EachDifferentInLightAmbientFogAndSky()
    {
        var rows = WorldLighting.All();

        // Ten rows with ten distinct values mean that no two worlds share the value, so a copied
        // row fails here.
        Assert.Equal(10, rows.Length);
        Assert.Equal(10, rows.Select(r => r.lightColor).Distinct().Count());
        Assert.Equal(10, rows.Select(r => r.ambientColor).Distinct().Count());
        Assert.Equal(10, rows.Select(r => r.fogColor).Distinct().Count());
        Assert.Equal(10, rows.Select(r => r.skybox!.Top).Distinct().Count());
        Assert.All(rows, r => Assert.True(r.fogStartEnd.X < r.fogStartEnd.Y && r.lightIntensity > 0f));
    }

    /// <summary>
    /// Levels 0 and 9 are the first and last of world 0; 35 falls in world 3 and 99 in world 9.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(35, 3)]
    [InlineData(99, 9)]
    public void GameScene_LevelIndex_AppliesItsWorldsRow(int level, int world)
    {
        GameScene.Register();
        fixture.Game.OpenAnalyticsGate();
        StaticVariables.SelectedLevelIndex = level;
        TestLevelBuilder.EnsureRegistered(ContentPaths.LevelPath(level));

        fixture.Host.LoadScene(GameScene.Name);
        fixture.Host.RunFrame();

        // Expected values are read from the table, so retuning a colour there does not break this
        // test.
        var row = WorldLighting.For(world);
        Assert.Equal(row.fogColor, RenderSettings.FogColor);
        Assert.Equal(row.ambientColor, RenderSettings.AmbientColor);
        Assert.Equal(row.skybox, RenderSettings.Sky);
        Assert.Equal(row.lightColor, GameManager.instance!.directionalLight!.Color);
    }

    /// <summary>
    /// Levels 20 and 29 are the two ends of world 2, where the filter shows; 15 in world 1 shows
    /// neither object, and 35 in world 3 shows only the overlay.
    /// </summary>
    [Theory]
    [InlineData(15, false, false)]
    [InlineData(20, true, false)]
    [InlineData(29, true, false)]
    [InlineData(35, false, true)]
    public void GameScene_LevelIndex_ShowsTheSnowFilterInFrozenPeaksAndTheOverlayInTheFourthWorld(int level, bool filter, bool overlay)
    {
        GameScene.Register();
        fixture.Game.OpenAnalyticsGate();
        StaticVariables.SelectedLevelIndex = level;
        TestLevelBuilder.EnsureRegistered(ContentPaths.LevelPath(level));

        fixture.Host.LoadScene(GameScene.Name);
        fixture.Host.RunFrame();

        var manager = GameManager.instance!;
        Assert.Equal(filter, manager.snowCamFilter!.ActiveSelf);
        Assert.Equal(overlay, manager.ShowObjeOverlay!.ActiveSelf);
    }
}
