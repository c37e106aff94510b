namespace ThrottleRidge.Engine.Tweening;

/// <summary>How a rotation tween given as Euler angles travels from its start to its end.</summary>
public enum RotateMode
{
    /// <summary>The shortest way: each angle moves by at most 180 degrees.</summary>
    Fast,

    /// <summary>Angles move by their full difference, so 0 to 360 turns once around (a spinning pickup).</summary>
    FastBeyond360,
}
