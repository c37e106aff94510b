using ThrottleRidge.Engine.Content;

namespace ThrottleRidge.Game.Level;

/// <summary>A pair of time values per level, in seconds. The stars and rewards do not read it.</summary>
public sealed class LevelTimingsSO : ContentAsset
{
    public sealed record LevelTimings
    {
        public int minTime { get; set; } = 30;

        public int maxTime { get; set; } = 60;
    }

    public List<LevelTimings> timings { get; set; } = [];
}
