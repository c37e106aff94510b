using System.Globalization;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Scenes;

/// <summary>
/// The command line's way straight into a level: <c>--level N</c> (the level number, 1 to 100) and
/// <c>--mode easy|medium|hard</c> (default easy). A malformed value is logged and the option is ignored.
/// </summary>
public static class GameSceneOptions
{
    /// <summary>Stores the level index and mode from the options; true when a level was asked for, so the game scene should load.</summary>
    public static bool Apply(string? level, string? mode)
    {
        if (level is null)
        {
            return false;
        }

        if (!int.TryParse(level, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) || number < 1 || number > StaticVariables.totalLevels)
        {
            Log.Error($"--level '{level}': expected a level number from 1 to {StaticVariables.totalLevels}; the option is ignored");
            return false;
        }

        var chosen = GameMode.Easy;
        if (mode is not null && (!Enum.TryParse(mode, ignoreCase: true, out chosen) || !Enum.IsDefined(chosen) || char.IsDigit(mode.Trim()[0])))
        {
            Log.Error($"--mode '{mode}': expected easy, medium or hard; playing easy");
            chosen = GameMode.Easy;
        }

        StaticVariables.SelectedLevelIndex = number - 1;
        StaticVariables.CurrentWorldIndex = (number - 1) / 10;
        StaticVariables.gameMode = chosen;
        return true;
    }
}
