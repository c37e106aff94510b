namespace ThrottleRidge.Engine.Animation;

/// <summary>What a clip does past its end.</summary>
public enum WrapMode
{
    /// <summary>Plays to the end and stops there; a legacy animation stops playing.</summary>
    Once,

    /// <summary>Starts again from the beginning.</summary>
    Loop,

    /// <summary>Runs back and forth between the beginning and the end.</summary>
    PingPong,

    /// <summary>Holds the last pose and keeps playing (the animation never ends by itself).</summary>
    ClampForever,
}
