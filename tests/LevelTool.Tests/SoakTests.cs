using ThrottleRidge.Tools.LevelTool;
using ThrottleRidge.Tools.LevelTool.Solving;

namespace ThrottleRidge.LevelTool.Tests;

/// <summary>The short CI version of the random-input soak; the long one is "LevelTool soak".</summary>
public sealed class SoakTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Soak_RandomControlsOnLevelThreeHard_RidesItsWholeTimeWithoutANonFiniteState(int seed)
    {
        var content = ToolOptions.Parse([]).ContentRoot;

        var result = SoakCommand.Soak(3, GameMode.Hard, content, seed, seconds: 60);

        Assert.Equal(3000, result.Steps);
        Assert.True(result.Rides > 1, "random controls should crash and restart at least once a minute");
        Assert.Equal(0, result.NonFinite);
    }
}
