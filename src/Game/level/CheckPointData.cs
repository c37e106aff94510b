using System.Numerics;

namespace ThrottleRidge.Game.Level;

/// <summary>
/// Where and when the rider last touched a checkpoint. The one record lives in <see cref="lastCheckPointData"/> for
/// the life of the app (never in the profile store), so a revive that reloads the game scene respawns there.
/// </summary>
public sealed record CheckPointData(string currentScene, float time, Vector3 position)
{
    /// <summary>The last touched checkpoint, or null. Emptied by the finish, a restart, a skip and the menu's start.</summary>
    public static CheckPointData? lastCheckPointData
    {
        get => GameRun.Current.LastCheckPointData;
        set => GameRun.Current.LastCheckPointData = value;
    }
}

/// <summary>The checkpoint record and the crossed count as the game screen reads them.</summary>
public sealed class CheckpointRecord : ICheckpointRecord
{
    public static readonly CheckpointRecord Instance = new();

    public bool HasRecord => CheckPointData.lastCheckPointData is not null;

    public string CurrentScene => CheckPointData.lastCheckPointData?.currentScene ?? StaticVariables.gameSceneName;

    public int CheckpointsCrossed => CheckPoint.checkpointsCrossed;

    public void Clear() => CheckPointData.lastCheckPointData = null;
}
