using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Level;

/// <summary>The level's start: where a fresh attempt spawns, and whether the bike has left the start volume.</summary>
public sealed class StartPoint : Behaviour, IStartLine
{
    public static StartPoint? instance
    {
        get => GameRun.Current.StartPoint as StartPoint;
        set => GameRun.Current.StartPoint = value;
    }

    /// <summary>Its world position is the spawn position of a fresh attempt.</summary>
    public Transform? spawnPoint;

    public bool started;

    public Vector3 Position => Transform.Position;

    bool IStartLine.started => started;

    /// <summary>Where a fresh attempt spawns: the spawn point, or the start object itself when the level has none.</summary>
    public Vector3 SpawnPosition => spawnPoint.IsAlive() ? spawnPoint.Position : Transform.Position;

    protected override void Awake()
    {
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Layer == LevelLayers.BikeTrigger)
        {
            started = true;
        }
    }
}
