namespace ThrottleRidge.Engine.Animation;

/// <summary>
/// One curve of a clip: the transform it drives, as a slash-separated path of child names below the animated
/// object ("" for the object itself, "Hips/Spine/Chest/Head"), the channel, and for <see cref="AnimatedProperty.Custom"/>
/// the channel's name. Change a clip's curves through the clip (SetCurve, or assigning Curves), so objects
/// playing it resolve their paths again.
/// </summary>
public sealed class CurveBinding
{
    public CurveBinding()
    {
    }

    public CurveBinding(string path, AnimatedProperty property, AnimationCurve curve, string customName = "")
    {
        Path = path;
        Property = property;
        Curve = curve;
        CustomName = customName;
    }

    public string Path { get; set; } = "";

    public AnimatedProperty Property { get; set; }

    public AnimationCurve Curve { get; set; } = new();

    public string CustomName { get; set; } = "";
}
