namespace ThrottleRidge.Engine.Animation;

/// <summary>
/// One curve of a clip: the transform it drives, as a slash-separated path of child names below the animated
/// object ("" for the object itself, "Hips/Spine/Chest/Head"), the channel, and for <see cref="AnimatedProperty.Custom"/>
/// the channel's name.
/// </summary>
public sealed record CurveBinding(string Path, AnimatedProperty Property, AnimationCurve Curve, string CustomName = "");
