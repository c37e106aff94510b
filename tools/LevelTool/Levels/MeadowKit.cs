using ThrottleRidge.Engine;

namespace ThrottleRidge.Tools.LevelTool.Levels;

/// <summary>World 1, Sunny Hills: green meadows, trees and a farm fence under a summer sky.</summary>
internal sealed class MeadowKit : WorldKit
{
    public override Palette Palette => Palette.Meadow;

    public override void Scenery(Course course) => course.MeadowScenery();

    public override GameObject Background(Scene scene, string name, float length, int seed) =>
        Levels.Background.Build(scene, name, Palette, length, seed);
}
