using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Replay;

/// <summary>
/// Opening a ride file to watch it: it is read, checked against this game's content, and handed to the next game
/// scene. A ride of a level file that has changed since it was recorded would ride differently, so it is refused.
/// </summary>
public static class ReplayOpening
{
    /// <summary>Reads the file at <paramref name="path"/>; null with the reason when it cannot be watched.</summary>
    public static RideRecording? Read(string path, RideSession session, out string? refusal)
    {
        RideRecording ride;
        try
        {
            ride = ReplayFormat.Read(File.ReadAllText(path), Path.GetFileName(path));
        }
        catch (TrackFormatException e)
        {
            refusal = $"Replay refused: {e.Message}";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = $"Replay refused: {path} cannot be read ({e.Message})";
            return null;
        }

        refusal = Refusal(ride, session);
        return refusal is null ? ride : null;
    }

    /// <summary>Why <paramref name="ride"/> cannot be watched here, or null when it can.</summary>
    public static string? Refusal(RideRecording ride, RideSession session)
    {
        if (ride.Level > StaticVariables.totalLevels)
        {
            return $"Replay refused: the game has no level {ride.Level}";
        }

        var now = session.Fingerprint(ride.Level);
        return now == ride.LevelFingerprint
            ? null
            : $"Replay refused: level {ride.Level} has changed since this ride was recorded (level file {ride.LevelFingerprint}, now {now}); it would not ride the same";
    }

    /// <summary>Makes <paramref name="request"/> the ride the next game scene plays: its level and mode are selected.</summary>
    public static void Watch(ReplayRequest request, RideSession session)
    {
        StaticVariables.SelectedLevelIndex = request.Ride.Level - 1;
        StaticVariables.CurrentWorldIndex = (request.Ride.Level - 1) / 10;
        StaticVariables.gameMode = request.Ride.Mode;
        session.Pending = request;
        Log.Info($"Replay: {request.Ride}");
    }
}
