namespace ThrottleRidge.Engine.Tweening;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value and plays again.</summary>
    Restart,

    /// <summary>Plays forwards, then backwards, and so on; each backward loop counts as one loop.</summary>
    Yoyo,

    /// <summary>
    /// Each loop continues from where the last one ended, adding the same change again. Sequences treat it as
    /// <see cref="Restart"/>, and so do rotations given as quaternions.
    /// </summary>
    Incremental,
}
