using System.Numerics;

namespace ThrottleRidge.Engine.Animation;

/// <summary>
/// Builds a humanoid skeleton of empty objects, named after <see cref="HumanBone"/>, standing on the parent's
/// origin, facing +z, arms hanging, every bone with identity local rotation. Meshes can be attached to the
/// bones; the rig is mapped and ready for the pose pass.
/// </summary>
public static class HumanoidRigBuilder
{
    /// <summary>Creates the bones under <paramref name="parent"/> and a <see cref="HumanoidRig"/> on it (or reuses one).</summary>
    public static HumanoidRig Build(Transform parent, HumanoidProportions? proportions = null)
    {
        var p = proportions ?? HumanoidProportions.Default;
        var hips = Bone(parent, HumanBone.Hips, new Vector3(0f, p.HipHeight, 0f));
        var spine = Bone(hips, HumanBone.Spine, new Vector3(0f, p.Spine, 0f));
        var chest = Bone(spine, HumanBone.Chest, new Vector3(0f, p.Chest, 0f));
        var neck = Bone(chest, HumanBone.Neck, new Vector3(0f, p.UpperChest, 0f));
        Bone(neck, HumanBone.Head, new Vector3(0f, p.Neck, 0f));

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var left = side < 0f;
            var upperLeg = Bone(hips, left ? HumanBone.LeftUpperLeg : HumanBone.RightUpperLeg, new Vector3(side * p.HipWidth * 0.5f, 0f, 0f));
            var lowerLeg = Bone(upperLeg, left ? HumanBone.LeftLowerLeg : HumanBone.RightLowerLeg, new Vector3(0f, -p.UpperLeg, 0f));
            Bone(lowerLeg, left ? HumanBone.LeftFoot : HumanBone.RightFoot, new Vector3(0f, -p.LowerLeg, 0f));

            // Shoulders sit a little below the base of the neck.
            var shoulder = new Vector3(side * p.ShoulderWidth * 0.5f, p.UpperChest - (0.02f * p.Height), 0f);
            var upperArm = Bone(chest, left ? HumanBone.LeftUpperArm : HumanBone.RightUpperArm, shoulder);
            var lowerArm = Bone(upperArm, left ? HumanBone.LeftLowerArm : HumanBone.RightLowerArm, new Vector3(0f, -p.UpperArm, 0f));
            Bone(lowerArm, left ? HumanBone.LeftHand : HumanBone.RightHand, new Vector3(0f, -p.LowerArm, 0f));
        }

        var rig = parent.GetComponent<HumanoidRig>() ?? parent.GameObject.AddComponent<HumanoidRig>();
        rig.MapByName();
        return rig;
    }

    private static Transform Bone(Transform parent, HumanBone bone, Vector3 localPosition)
    {
        var transform = new GameObject(bone.ToString(), parent.GameObject.Scene).Transform;
        transform.SetParent(parent, false);
        transform.SetLocalPositionAndRotation(localPosition, Quaternion.Identity);
        return transform;
    }
}
