using System.Numerics;

namespace ThrottleRidge.Engine.Physics;

/// <summary>
/// World-wide physics settings and queries of the running engine. Settings belong to the engine's
/// <see cref="PhysicsSystem"/>, which is created on first use.
/// </summary>
public static partial class Physics
{
    /// <summary>Every layer except "Ignore Raycast" (layer 2), the conventional default of queries.</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    public const int AllLayers = -1;

    /// <summary>Acceleration of gravity in m/s²; (0, −9.81, 0) by default.</summary>
    public static Vector3 Gravity
    {
        get => PhysicsSystem.Current.Gravity;
        set => PhysicsSystem.Current.Gravity = value;
    }

    /// <summary>When false the world only moves through <see cref="Simulate"/>.</summary>
    public static bool AutoSimulation
    {
        get => PhysicsSystem.Current.AutoSimulation;
        set => PhysicsSystem.Current.AutoSimulation = value;
    }

    /// <summary>When true every query first reads moved transforms into the world (costly); off by default.</summary>
    public static bool AutoSyncTransforms
    {
        get => PhysicsSystem.Current.AutoSyncTransforms;
        set => PhysicsSystem.Current.AutoSyncTransforms = value;
    }

    /// <summary>Whether ray casts and overlaps report trigger colliders; true by default.</summary>
    public static bool QueriesHitTriggers
    {
        get => PhysicsSystem.Current.QueriesHitTriggers;
        set => PhysicsSystem.Current.QueriesHitTriggers = value;
    }

    /// <summary>Steps the world by <paramref name="seconds"/> at once, with callbacks; for manual simulation.</summary>
    public static void Simulate(float seconds) => PhysicsSystem.Current.Simulate(seconds);

    /// <summary>Reads moved transforms into the world now instead of at the next step.</summary>
    public static void SyncTransforms() => PhysicsSystem.Current.SyncTransforms();

    /// <summary>Stops (or restores) collisions between colliders on the two layers. Triggers follow the same matrix.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        var system = PhysicsSystem.Current;
        system.Layers.Ignore(layer1, layer2, ignore);
        system.FiltersChanged();
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => PhysicsSystem.Current.Layers.IsIgnored(layer1, layer2);

    /// <summary>The layers that collide with <paramref name="layer"/>, as a mask.</summary>
    public static int GetLayerCollisionMask(int layer) => PhysicsSystem.Current.Layers.MaskOf(layer);

    /// <summary>Makes colliders <paramref name="a"/> and <paramref name="b"/> pass through each other (or not).</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => PhysicsSystem.Current.IgnoreCollision(a, b, ignore);
}
