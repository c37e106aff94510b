namespace ThrottleRidge.Engine.Tweening;

/// <summary>What a <see cref="TweenAnimation"/> animates.</summary>
public enum TweenAnimationType
{
    /// <summary>World position to the end value.</summary>
    Move,

    LocalMove,

    /// <summary>World rotation to the end value as Euler degrees.</summary>
    Rotate,

    LocalRotate,

    /// <summary>Local scale to the end value.</summary>
    Scale,

    /// <summary>The colour of a component on the object (see <see cref="ColorAccess"/>) to the end colour.</summary>
    Colour,

    /// <summary>The alpha of that colour to the end alpha.</summary>
    Fade,

    /// <summary>A punch of the local position by the end value, springing back.</summary>
    PunchPosition,

    /// <summary>A punch of the local scale by the end value: a pulse.</summary>
    PunchScale,

    /// <summary>A punch of the local Euler angles by the end value (degrees).</summary>
    PunchRotation,

    /// <summary>A shake of the local position of up to the end value per axis.</summary>
    ShakePosition,

    ShakeScale,
}
