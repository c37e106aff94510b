namespace ThrottleRidge.Game.Level;

/// <summary>The collision layers the level's volumes test.</summary>
public static class LevelLayers
{
    /// <summary>The rider's body and ragdoll bones: checkpoints react to it.</summary>
    public const int Rider = 8;

    /// <summary>The bike's trigger body: the start and the finish react to it.</summary>
    public const int BikeTrigger = 17;
}
