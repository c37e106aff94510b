namespace ThrottleRidge.Engine.Animation;

/// <summary>
/// Segment lengths of a built humanoid, in metres. <see cref="ForHeight"/> scales an adult's proportions to a
/// standing height; the default is a rider of 1.75 m (hips at about 0.93 m, shoulders at about 1.43 m).
/// </summary>
public sealed record HumanoidProportions
{
    public static HumanoidProportions Default { get; } = ForHeight(1.75f);

    public float Height { get; init; }
    public float HipWidth { get; init; }
    public float UpperLeg { get; init; }
    public float LowerLeg { get; init; }

    /// <summary>Ankle height above the sole.</summary>
    public float AnkleHeight { get; init; }

    /// <summary>Ankle to toe tip, forward.</summary>
    public float FootLength { get; init; }
    public float Spine { get; init; }
    public float Chest { get; init; }

    /// <summary>Chest bone to the base of the neck (shoulder line).</summary>
    public float UpperChest { get; init; }
    public float Neck { get; init; }
    public float Head { get; init; }
    public float ShoulderWidth { get; init; }
    public float UpperArm { get; init; }
    public float LowerArm { get; init; }
    public float Hand { get; init; }

    /// <summary>Height of the hips bone above the soles when standing straight.</summary>
    public float HipHeight => UpperLeg + LowerLeg + AnkleHeight;

    public static HumanoidProportions ForHeight(float height)
    {
        var h = float.IsFinite(height) && height > 0.1f ? height : 1.75f;
        return new HumanoidProportions
        {
            Height = h,
            HipWidth = 0.1f * h,
            UpperLeg = 0.245f * h,
            LowerLeg = 0.245f * h,
            AnkleHeight = 0.04f * h,
            FootLength = 0.15f * h,
            Spine = 0.06f * h,
            Chest = 0.1f * h,
            UpperChest = 0.13f * h,
            Neck = 0.05f * h,
            Head = 0.13f * h,
            ShoulderWidth = 0.23f * h,
            UpperArm = 0.186f * h,
            LowerArm = 0.146f * h,
            Hand = 0.108f * h,
        };
    }
}
