using System.Numerics;

namespace ThrottleRidge.Engine.Animation;

/// <summary>
/// The pose pass: body, then look-at over spine, chest, neck, head and eyes, then feet, then hands (so hands
/// reach their goals from wherever the chest ended up). Before solving, the bones' local poses are saved; the
/// next pass restores them first, so goals never accumulate over frames and clips keep authoring the base pose.
/// A pass with no goal in effect (all weights 0, body untouched) changes nothing and saves nothing.
/// </summary>
public sealed partial class HumanoidRig
{
    private static readonly (IKGoal Goal, HumanBone Upper, HumanBone Lower, HumanBone End, bool Leg)[] Limbs =
    [
        (IKGoal.LeftFoot, HumanBone.LeftUpperLeg, HumanBone.LeftLowerLeg, HumanBone.LeftFoot, true),
        (IKGoal.RightFoot, HumanBone.RightUpperLeg, HumanBone.RightLowerLeg, HumanBone.RightFoot, true),
        (IKGoal.LeftHand, HumanBone.LeftUpperArm, HumanBone.LeftLowerArm, HumanBone.LeftHand, false),
        (IKGoal.RightHand, HumanBone.RightUpperArm, HumanBone.RightLowerArm, HumanBone.RightHand, false),
    ];

    private readonly Vector3[] savedPositions = new Vector3[BoneCount];
    private readonly Quaternion[] savedRotations = new Quaternion[BoneCount];
    private readonly List<IPoseGoalProvider> providers = [];
    private bool hasSavedPose;

    /// <summary>Enabled, active, and any animator on the same object is enabled too.</summary>
    internal bool ShouldPose => IsActiveAndEnabled && (GetComponent<Animator>() is not { } animator || animator.IsActiveAndEnabled);

    /// <summary>Puts the bones back to the pose they had before the last pass.</summary>
    internal void UndoPosePass()
    {
        if (!hasSavedPose)
        {
            return;
        }

        for (var i = 0; i < BoneCount; i++)
        {
            var bone = bones[i];
            if (bone.IsAlive())
            {
                bone.SetLocalPositionAndRotation(savedPositions[i], savedRotations[i]);
            }
        }

        hasSavedPose = false;
    }

    /// <summary>Drops the saved pose, for a frame without a pass (the bones may be driven by something else now).</summary>
    internal void ForgetPosePass() => hasSavedPose = false;

    /// <summary>Asks the goal providers for this frame's goals, then poses the bones.</summary>
    internal void RunPosePass()
    {
        var hips = Bone(HumanBone.Hips);
        if (hips is not null)
        {
            bodyPosition = hips.Position;
            bodyRotation = Quaternion.Normalize(hips.Rotation * Quaternion.Inverse(Rest(HumanBone.Hips)));
        }

        bodyPositionSet = false;
        bodyRotationSet = false;
        CallProviders();
        if (HasActiveGoals())
        {
            SavePose();
            Solve();
        }
    }

    /// <summary>Without goals the pass leaves the bones alone, so physics or code can pose them.</summary>
    private bool HasActiveGoals()
    {
        if (bodyPositionSet || bodyRotationSet || lookAt.Weight > 0f)
        {
            return true;
        }

        foreach (var goal in limbGoals)
        {
            if (goal.PositionWeight > 0f || goal.RotationWeight > 0f)
            {
                return true;
            }
        }

        return false;
    }

    private void SavePose()
    {
        for (var i = 0; i < BoneCount; i++)
        {
            var bone = bones[i];
            if (bone.IsAlive())
            {
                savedPositions[i] = bone.LocalPosition;
                savedRotations[i] = bone.LocalRotation;
            }
        }

        hasSavedPose = true;
    }

    private void CallProviders()
    {
        // Index loops: the pass runs every frame and should not allocate enumerators.
        providers.Clear();
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPoseGoalProvider provider and Behaviour { IsActiveAndEnabled: true })
            {
                providers.Add(provider);
            }
        }

        foreach (var provider in providers)
        {
            try
            {
                provider.OnAnimatorIK(0);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{provider.GetType().Name}.OnAnimatorIK on '{Name}'");
            }
        }
    }

    private void Solve()
    {
        var hips = Bone(HumanBone.Hips);
        if (hips is not null)
        {
            if (bodyPositionSet && Mathf.IsFinite(bodyPosition))
            {
                hips.Position = bodyPosition;
            }

            if (bodyRotationSet && Mathf.IsFinite(bodyRotation) && bodyRotation.LengthSquared() > 1e-12f)
            {
                hips.Rotation = Quaternion.Normalize(bodyRotation) * Rest(HumanBone.Hips);
            }
        }

        SolveLookAt();
        foreach (var limb in Limbs)
        {
            SolveLimb(limb.Goal, limb.Upper, limb.Lower, limb.End, limb.Leg);
        }
    }

    private void SolveLimb(IKGoal goalId, HumanBone upperBone, HumanBone lowerBone, HumanBone endBone, bool leg)
    {
        var goal = limbGoals[(int)goalId];
        var upper = Bone(upperBone);
        var lower = Bone(lowerBone);
        var end = Bone(endBone);
        if (upper is null || lower is null || end is null)
        {
            return;
        }

        if (goal.PositionWeight > 0f && Mathf.IsFinite(goal.Position))
        {
            var target = Vector3.Lerp(end.Position, goal.Position, goal.PositionWeight);
            LimbSolver.Solve(upper, lower, end, target, BendDirection(upper, lower, end, goal, leg));
        }

        if (goal.RotationWeight > 0f && Mathf.IsFinite(goal.Rotation) && goal.Rotation.LengthSquared() > 1e-12f)
        {
            var wanted = Quaternion.Normalize(goal.Rotation) * Rest(endBone);
            end.Rotation = Quaternion.Slerp(end.Rotation, wanted, goal.RotationWeight);
        }
    }

    /// <summary>
    /// Where the knee or elbow goes: towards the hint by its weight; otherwise the way the animated limb already
    /// bends, or, for a straight limb, the natural way (knees forward, elbows back, in the rig's frame).
    /// </summary>
    private Vector3 BendDirection(Transform upper, Transform lower, Transform end, LimbGoal goal, bool leg)
    {
        var root = upper.Position;
        var line = end.Position - root;
        var offset = lower.Position - root;
        var current = line.LengthSquared() > 1e-10f ? offset - (Vector3.Normalize(line) * Vector3.Dot(offset, Vector3.Normalize(line))) : Vector3.Zero;
        var natural = Transform.TransformDirection(leg ? Vector3.UnitZ : -Vector3.UnitZ);
        var animated = current.Length() > 0.01f * offset.Length() ? Vector3.Normalize(current) : natural;
        if (goal.HintWeight <= 0f || !Mathf.IsFinite(goal.Hint))
        {
            return animated;
        }

        var toHint = goal.Hint - root;
        return toHint.LengthSquared() < 1e-10f ? animated : Vector3.Lerp(animated, Vector3.Normalize(toHint), goal.HintWeight);
    }

    private void SolveLookAt()
    {
        var head = Bone(HumanBone.Head);
        if (head is null || lookAt.Weight <= 0f || !Mathf.IsFinite(lookAt.Position))
        {
            return;
        }

        var headForwardLocal = Quaternion.Inverse(Rest(HumanBone.Head)).Rotate(Vector3.UnitZ);
        var facing = head.Rotation.Rotate(headForwardLocal);
        var wanted = lookAt.Position - head.Position;
        if (wanted.LengthSquared() < 1e-10f)
        {
            return;
        }

        var maxDegrees = (1f - lookAt.Clamp) * 180f;
        var target = head.Position + (LimitTurn(facing, Vector3.Normalize(wanted), maxDegrees) * wanted.Length());

        // Each bone takes its share of what is left to turn; the head, last, closes the rest by its weight.
        TurnBone(HumanBone.Spine, head, headForwardLocal, target, lookAt.Weight * lookAt.Body * 0.5f);
        TurnBone(HumanBone.Chest, head, headForwardLocal, target, lookAt.Weight * lookAt.Body * 0.5f);
        TurnBone(HumanBone.Neck, head, headForwardLocal, target, lookAt.Weight * lookAt.Head * 0.5f);
        TurnBone(HumanBone.Head, head, headForwardLocal, target, lookAt.Weight * lookAt.Head);
        TurnEye(HumanBone.LeftEye, target);
        TurnEye(HumanBone.RightEye, target);
    }

    private void TurnEye(HumanBone eyeBone, Vector3 target)
    {
        var eye = Bone(eyeBone);
        if (eye is not null)
        {
            TurnBone(eyeBone, eye, Quaternion.Inverse(Rest(eyeBone)).Rotate(Vector3.UnitZ), target, lookAt.Weight * lookAt.Eyes);
        }
    }

    private static Vector3 LimitTurn(Vector3 from, Vector3 to, float maxDegrees)
    {
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f)) * Mathf.Rad2Deg;
        if (angle <= maxDegrees || angle < 1e-4f)
        {
            return to;
        }

        var turn = Rotation.FromToRotation(from, to);
        return Quaternion.Slerp(Quaternion.Identity, turn, maxDegrees / angle).Rotate(from);
    }

    private void TurnBone(HumanBone boneId, Transform aim, Vector3 aimForwardLocal, Vector3 target, float share)
    {
        var bone = Bone(boneId);
        if (bone is null || share <= 0f)
        {
            return;
        }

        var facing = aim.Rotation.Rotate(aimForwardLocal);
        var wanted = target - aim.Position;
        if (wanted.LengthSquared() < 1e-10f)
        {
            return;
        }

        var turn = Rotation.FromToRotation(facing, wanted);
        bone.Rotation = Quaternion.Slerp(Quaternion.Identity, turn, share) * bone.Rotation;
    }
}
