/*
 * Gives each human bone a named property over the shared bones array, which the pose pass reads
 * every frame. Writes go through SetBone, which also records the bone's rotation relative to the
 * rig object; goal rotations are later applied on top of that. Assign a bone only once it sits
 * below the rig in its rest pose, since a later move is not picked up.
 */
namespace ThrottleRidge.Engine.Animation;

/// <summary>
/// The bone mapping as one property per bone, so content files can name the bones and copies of a rig map
/// the copies' bones. Setting one is <see cref="SetBone"/>: the bone's pose at that moment is its rest pose.
/// </summary>
public sealed partial class HumanoidRig
{
    public Transform? Hips
    {
        get => GetBone(HumanBone.Hips);
        // The result of SetBone is dropped here: a refused transform is only logged and the
        // earlier mapping stays.
        set => SetBone(HumanBone.Hips, value);
    }

    public Transform? Spine
    {
        get => GetBone(HumanBone.Spine);
        set => SetBone(HumanBone.Spine, value);
    }

    /// <summary>
    /// Spine and chest each get half the body share: look-at weight 1 with body 0.6 gives each 0.3
    /// of the turn still left.
    /// </summary>
    public Transform? Chest
    {
        get => GetBone(HumanBone.Chest);
        set => SetBone(HumanBone.Chest, value);
    }

    public Transform? Neck
    {
        get => GetBone(HumanBone.Neck);
        set => SetBone(HumanBone.Neck, value);
    }

    /// <summary>
    /// Without a head the whole look-at step is skipped, eyes included.
    /// </summary>
    public Transform? Head
    {
        get => GetBone(HumanBone.Head);
        set => SetBone(HumanBone.Head, value);
    }

    public Transform? LeftUpperLeg
    {
        get => GetBone(HumanBone.LeftUpperLeg);
        set => SetBone(HumanBone.LeftUpperLeg, value);
    }

    public Transform? LeftLowerLeg
    {
        get => GetBone(HumanBone.LeftLowerLeg);
        set => SetBone(HumanBone.LeftLowerLeg, value);
    }

    public Transform? LeftFoot
    {
        get => GetBone(HumanBone.LeftFoot);
        set => SetBone(HumanBone.LeftFoot, value);
    }

    public Transform? RightUpperLeg
    {
        get => GetBone(HumanBone.RightUpperLeg);
        set => SetBone(HumanBone.RightUpperLeg, value);
    }

    public Transform? RightLowerLeg
    {
        get => GetBone(HumanBone.RightLowerLeg);
        set => SetBone(HumanBone.RightLowerLeg, value);
    }

    public Transform? RightFoot
    {
        get => GetBone(HumanBone.RightFoot);
        set => SetBone(HumanBone.RightFoot, value);
    }

    /// <summary>
    /// A limb is solved only while its upper, lower and end bones are all mapped and alive.
    /// </summary>
    public Transform? LeftUpperArm
    {
        get => GetBone(HumanBone.LeftUpperArm);
        set => SetBone(HumanBone.LeftUpperArm, value);
    }

    public Transform? LeftLowerArm
    {
        get => GetBone(HumanBone.LeftLowerArm);
        set => SetBone(HumanBone.LeftLowerArm, value);
    }

    public Transform? LeftHand
    {
        get => GetBone(HumanBone.LeftHand);
        set => SetBone(HumanBone.LeftHand, value);
    }

    public Transform? RightUpperArm
    {
        get => GetBone(HumanBone.RightUpperArm);
        set => SetBone(HumanBone.RightUpperArm, value);
    }

    public Transform? RightLowerArm
    {
        get => GetBone(HumanBone.RightLowerArm);
        set => SetBone(HumanBone.RightLowerArm, value);
    }

    public Transform? RightHand
    {
        get => GetBone(HumanBone.RightHand);
        set => SetBone(HumanBone.RightHand, value);
    }

    /// <summary>
    /// Null is fine here: the pass skips a missing eye.
    /// </summary>
    public Transform? LeftEye
    {
        get => GetBone(HumanBone.LeftEye);
        set => SetBone(HumanBone.LeftEye, value);
    }

    public Transform? RightEye
    {
        get => GetBone(HumanBone.RightEye);
        set => SetBone(HumanBone.RightEye, value);
    }
}
