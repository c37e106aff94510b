namespace ThrottleRidge.Game.Level;

/// <summary>The last touched checkpoint (`CheckPointData.lastCheckPointData`) and the crossed count.</summary>
public interface ICheckpointRecord
{
    bool HasRecord { get; }

    /// <summary>The scene the record was made in; the revive reloads it.</summary>
    string CurrentScene { get; }

    /// <summary>`CheckPoint.checkpointsCrossed`.</summary>
    int CheckpointsCrossed { get; }

    void Clear();
}
