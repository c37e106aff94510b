using ThrottleRidge.Tools.LevelTool.Levels.World10;
using ThrottleRidge.Tools.LevelTool.Levels.World2;
using ThrottleRidge.Tools.LevelTool.Levels.World3;
using ThrottleRidge.Tools.LevelTool.Levels.World4;
using ThrottleRidge.Tools.LevelTool.Levels.World5;
using ThrottleRidge.Tools.LevelTool.Levels.World6;
using ThrottleRidge.Tools.LevelTool.Levels.World7;
using ThrottleRidge.Tools.LevelTool.Levels.World8;
using ThrottleRidge.Tools.LevelTool.Levels.World9;

namespace ThrottleRidge.Tools.LevelTool.Levels;

/// <summary>The kit of each world, by the level number (levels 1–10 are world 1, 11–20 world 2, …).</summary>
internal static class WorldKits
{
    private static readonly WorldKit[] Kits = [new MeadowKit(), new CanyonKit(), new PeaksKit(), new YardKit(), new ForestKit(), new LavaKit(), new HarbourKit(), new CityKit(), new SkyKit(), new SummitKit()];

    /// <summary>The kit of the world holding level <paramref name="number"/>; worlds without a kit of their own ride the meadow's.</summary>
    public static WorldKit For(int number)
    {
        var world = (number - 1) / 10;
        return world >= 0 && world < Kits.Length ? Kits[world] : Kits[0];
    }
}
