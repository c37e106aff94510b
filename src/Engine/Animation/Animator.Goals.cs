using System.Numerics;
using ThrottleRidge.Engine.Content;

namespace ThrottleRidge.Engine.Animation;

/// <summary>
/// Pose goals set through the animator, as behaviours written for an animator expect; they go to the
/// <see cref="HumanoidRig"/> on the animator's object. Without a rig they are logged once and ignored.
/// </summary>
public sealed partial class Animator
{
    private bool reportedMissingRig;

    /// <summary>The humanoid rig posed after this animator samples, if the object has one.</summary>
    public HumanoidRig? Rig => GetComponent<HumanoidRig>();

    [ContentIgnore]
    public Vector3 BodyPosition
    {
        get => Rig?.BodyPosition ?? Transform.Position;
        set => RigOrReport()?.BodyPosition = value;
    }

    [ContentIgnore]
    public Quaternion BodyRotation
    {
        get => Rig?.BodyRotation ?? Transform.Rotation;
        set => RigOrReport()?.BodyRotation = value;
    }

    public void SetIKPosition(IKGoal goal, Vector3 worldPosition) => RigOrReport()?.SetIKPosition(goal, worldPosition);

    public void SetIKRotation(IKGoal goal, Quaternion worldRotation) => RigOrReport()?.SetIKRotation(goal, worldRotation);

    public void SetIKPositionWeight(IKGoal goal, float weight) => RigOrReport()?.SetIKPositionWeight(goal, weight);

    public void SetIKRotationWeight(IKGoal goal, float weight) => RigOrReport()?.SetIKRotationWeight(goal, weight);

    public void SetIKHintPosition(IKGoal goal, Vector3 worldPosition) => RigOrReport()?.SetIKHintPosition(goal, worldPosition);

    public void SetIKHintPositionWeight(IKGoal goal, float weight) => RigOrReport()?.SetIKHintPositionWeight(goal, weight);

    public void SetLookAtPosition(Vector3 worldPosition) => RigOrReport()?.SetLookAtPosition(worldPosition);

    /// <inheritdoc cref="HumanoidRig.SetLookAtWeight"/>
    public void SetLookAtWeight(float weight, float body = 0f, float head = 1f, float eyes = 0f, float clamp = 0.5f) =>
        RigOrReport()?.SetLookAtWeight(weight, body, head, eyes, clamp);

    private HumanoidRig? RigOrReport()
    {
        var rig = Rig;
        if (rig is null && !reportedMissingRig)
        {
            reportedMissingRig = true;
            Log.Warning($"Animator on '{Name}' has no humanoid rig: pose goals are ignored");
        }

        return rig;
    }
}
