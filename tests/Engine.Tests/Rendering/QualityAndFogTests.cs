/*
 * Checks the quality presets, how a requested level is applied, and how fog fades with distance.
 * The settings under test are static, so the tests set what they need on shared state and read the
 * results back from it. xUnit builds a new instance for each test case, so a headless host is
 * created before each case and disposed after it.
 */
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.Testing;

namespace ThrottleRidge.Engine.Tests.Rendering;

public sealed class QualityAndFogTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void QualityLevels_GrowInEverythingTheySpend()
    {
        var levels = QualitySettings.All;

        Assert.Equal(["Low", "Medium", "High"], QualitySettings.Names);
        Assert.False(levels[0].Shadows);
        Assert.True(levels[1].Shadows && levels[2].Shadows);
        // Compares each preset with the one below it. Only anti-aliasing may stay equal between
        // neighbours; the other three must strictly grow.
        for (var i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].ShadowResolution > levels[i - 1].ShadowResolution);
            Assert.True(levels[i].ParticleBudget > levels[i - 1].ParticleBudget);
            Assert.True(levels[i].DrawDistance > levels[i - 1].DrawDistance);
            Assert.True(levels[i].AntiAliasing >= levels[i - 1].AntiAliasing);
        }
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(9, 2)]
    public void SetQualityLevel_OutOfRange_ClampsAndLogs(int asked, int expected)
    {
        using var capture = Log.Capture();
        int? raised = null;
        // A named local function lets the finally block remove the same handler. The event is
        // static, so a handler left behind would still fire in later tests.
        void OnChanged(int level) => raised = level;
        QualitySettings.LevelChanged += OnChanged;
        try
        {
            QualitySettings.SetQualityLevel(asked);
        }
        finally
        {
            QualitySettings.LevelChanged -= OnChanged;
        }

        Assert.Equal(expected, QualitySettings.Level);
        Assert.Equal(asked != expected, capture.Contains("does not exist"));
        // The event is expected only when the level really moves, so a request that ends on the
        // default level leaves raised null.
        Assert.Equal(expected == QualitySettings.DefaultLevel ? null : expected, raised);
    }

    [Theory]
    [InlineData("low", 0)]
    [InlineData("MEDIUM", 1)]
    [InlineData("High", 2)]
    [InlineData("ultra", -1)]
    public void IndexOf_Name_IgnoresCase(string name, int expected) => Assert.Equal(expected, QualitySettings.IndexOf(name));

    /// <summary>
    /// Linear fog runs from 20 to 100, so distance 60 gives (100 - 60) / 80 = 0.5, and distances
    /// outside that range clamp to 1 or 0. With density 0.01 at distance 50, the exponential mode
    /// gives exp(-0.5) = 0.60653 and the squared mode exp(-0.25) = 0.77880.
    /// </summary>
    [Theory]
    [InlineData(FogMode.Linear, 0f, 1f)]
    [InlineData(FogMode.Linear, 60f, 0.5f)]
    [InlineData(FogMode.Linear, 200f, 0f)]
    [InlineData(FogMode.Exponential, 50f, 0.60653f)]
    [InlineData(FogMode.ExponentialSquared, 50f, 0.77880f)]
    [InlineData(FogMode.ExponentialSquared, 0f, 1f)]
    public void Visibility_ByFogMode_FollowsItsFormula(FogMode mode, float distance, float expected)
    {
        RenderSettings.Fog = true;
        RenderSettings.FogMode = mode;
        RenderSettings.FogDensity = 0.01f;
        RenderSettings.FogStartDistance = 20f;
        RenderSettings.FogEndDistance = 100f;

        Assert.Equal(expected, RenderSettings.Visibility(distance), 4);
    }

    [Fact]
    public void Visibility_FogOff_IsClearEverywhere()
    {
        RenderSettings.Fog = false;

        Assert.Equal(1f, RenderSettings.Visibility(10_000f));
    }
}
