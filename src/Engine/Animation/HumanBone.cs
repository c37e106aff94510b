namespace ThrottleRidge.Engine.Animation;

/// <summary>The bones a <see cref="HumanoidRig"/> knows. Neck and eyes are optional; the builder names its objects after these.</summary>
public enum HumanBone
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    LeftUpperLeg,
    LeftLowerLeg,
    LeftFoot,
    RightUpperLeg,
    RightLowerLeg,
    RightFoot,
    LeftUpperArm,
    LeftLowerArm,
    LeftHand,
    RightUpperArm,
    RightLowerArm,
    RightHand,
    LeftEye,
    RightEye,
}

/// <summary>The four limb goals of the pose pass.</summary>
public enum IKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}

/// <summary>
/// A behaviour that sets pose goals once per frame, just before the solver runs: the rig calls it on every
/// enabled behaviour of the rig's own object (the animator's object) that implements it, in component order.
/// </summary>
public interface IPoseGoalProvider
{
    /// <summary>Set goals on the rig (or through the animator) here. The layer is always 0: animators have one layer.</summary>
    void OnAnimatorIK(int layer);
}
