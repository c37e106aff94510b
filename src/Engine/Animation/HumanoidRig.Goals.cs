using System.Numerics;
using ThrottleRidge.Engine.Content;

namespace ThrottleRidge.Engine.Animation;

/// <summary>
/// Goals of the pose pass. Limb and look-at goals and their weights keep their values until changed; the body
/// position and rotation start every pass at the animated pose of the hips, so a provider sets them each frame.
/// </summary>
public sealed partial class HumanoidRig
{
    private readonly LimbGoal[] limbGoals = [.. Enumerable.Repeat(new LimbGoal { Rotation = Quaternion.Identity }, 4)];
    private LookAtGoal lookAt = new() { Body = 0f, Head = 1f, Eyes = 0f, Clamp = 0.5f };
    private Vector3 bodyPosition;
    private Quaternion bodyRotation = Quaternion.Identity;
    private bool bodyPositionSet;
    private bool bodyRotationSet;

    /// <summary>World position of the hips for this pass; starts each pass at the animated hips.</summary>
    [ContentIgnore]
    public Vector3 BodyPosition
    {
        get => bodyPosition;
        set
        {
            bodyPosition = value;
            bodyPositionSet = true;
        }
    }

    /// <summary>World rotation of the body (the hips in the character frame) for this pass.</summary>
    [ContentIgnore]
    public Quaternion BodyRotation
    {
        get => bodyRotation;
        set
        {
            bodyRotation = value;
            bodyRotationSet = true;
        }
    }

    public void SetIKPosition(IKGoal goal, Vector3 worldPosition) => limbGoals[(int)goal].Position = worldPosition;

    public void SetIKRotation(IKGoal goal, Quaternion worldRotation) => limbGoals[(int)goal].Rotation = worldRotation;

    /// <summary>0 leaves the animated limb, 1 puts the hand or foot on the goal.</summary>
    public void SetIKPositionWeight(IKGoal goal, float weight) => limbGoals[(int)goal].PositionWeight = Mathf.Clamp01(weight);

    public void SetIKRotationWeight(IKGoal goal, float weight) => limbGoals[(int)goal].RotationWeight = Mathf.Clamp01(weight);

    /// <summary>A point the knee or elbow bends towards, used with its weight instead of the natural bend.</summary>
    public void SetIKHintPosition(IKGoal goal, Vector3 worldPosition) => limbGoals[(int)goal].Hint = worldPosition;

    public void SetIKHintPositionWeight(IKGoal goal, float weight) => limbGoals[(int)goal].HintWeight = Mathf.Clamp01(weight);

    public Vector3 GetIKPosition(IKGoal goal) => limbGoals[(int)goal].Position;

    public Quaternion GetIKRotation(IKGoal goal) => limbGoals[(int)goal].Rotation;

    public float GetIKPositionWeight(IKGoal goal) => limbGoals[(int)goal].PositionWeight;

    public float GetIKRotationWeight(IKGoal goal) => limbGoals[(int)goal].RotationWeight;

    public void SetLookAtPosition(Vector3 worldPosition) => lookAt.Position = worldPosition;

    /// <summary>
    /// Look-at weights, each 0..1: <paramref name="weight"/> scales the whole turn; <paramref name="body"/> is the
    /// share taken by the spine and chest, <paramref name="head"/> by the neck and head (1 turns the head fully
    /// onto the target), <paramref name="eyes"/> by the eye bones; <paramref name="clamp"/> limits the turn away
    /// from the animated facing to (1 − clamp) × 180 degrees (0: no limit, 1: no turn).
    /// </summary>
    public void SetLookAtWeight(float weight, float body = 0f, float head = 1f, float eyes = 0f, float clamp = 0.5f) =>
        lookAt = lookAt with
        {
            Weight = Mathf.Clamp01(weight),
            Body = Mathf.Clamp01(body),
            Head = Mathf.Clamp01(head),
            Eyes = Mathf.Clamp01(eyes),
            Clamp = Mathf.Clamp01(clamp),
        };

    public Vector3 LookAtPosition => lookAt.Position;

    public float LookAtWeight => lookAt.Weight;

    private struct LimbGoal
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public float PositionWeight;
        public float RotationWeight;
        public Vector3 Hint;
        public float HintWeight;
    }

    private record struct LookAtGoal
    {
        public Vector3 Position;
        public float Weight;
        public float Body;
        public float Head;
        public float Eyes;
        public float Clamp;
    }
}
