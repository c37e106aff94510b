using System.Numerics;

namespace ThrottleRidge.Engine.Animation;

/// <summary>
/// Maps human bones to transforms below its object and poses them each frame from goals: body position and
/// rotation, hand and foot goals, and a look-at goal. Goal rotations are in the character's frame: the
/// identity is a bone as it sat in the rest pose of a character facing +z with +y up. See docs/animation.md.
/// </summary>
public sealed partial class HumanoidRig : Behaviour
{
    private const int BoneCount = (int)HumanBone.RightEye + 1;
    private readonly Transform?[] bones = new Transform?[BoneCount];

    // Each bone's rest rotation relative to the rig object, captured when the bone is mapped.
    private readonly Quaternion[] restRelative = Enumerable.Repeat(Quaternion.Identity, BoneCount).ToArray();

    public Transform? GetBone(HumanBone bone) => bones[(int)bone];

    /// <summary>
    /// Maps <paramref name="bone"/> to <paramref name="transform"/> (null clears it), taking the transform's
    /// current pose as its rest pose. A transform that is not below the rig's object is logged and refused.
    /// </summary>
    public bool SetBone(HumanBone bone, Transform? transform)
    {
        if (transform is not null && (transform == Transform || !transform.IsChildOf(Transform)))
        {
            Log.Error($"Humanoid rig on '{Name}': bone {bone} '{transform.Name}' is not below the rig; not mapped");
            return false;
        }

        bones[(int)bone] = transform;
        if (transform is not null)
        {
            restRelative[(int)bone] = Quaternion.Normalize(Quaternion.Inverse(Transform.Rotation) * transform.Rotation);
        }

        return true;
    }

    /// <summary>Maps every bone whose name (as in <see cref="HumanBone"/>) is found below the rig; returns how many.</summary>
    public int MapByName()
    {
        var mapped = 0;
        foreach (var bone in Enum.GetValues<HumanBone>())
        {
            var found = FindDescendant(Transform, bone.ToString());
            if (found is not null && SetBone(bone, found))
            {
                mapped++;
            }
        }

        return mapped;
    }

    protected internal override void OnEnable() => AnimationSystem.Current.Register(this);

    protected internal override void OnDisable()
    {
        if (EngineContext.HasCurrent)
        {
            EngineContext.Current.GetSystem<AnimationSystem>()?.Unregister(this);
        }
    }

    private static Transform? FindDescendant(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.Name == name)
            {
                return child;
            }

            var deeper = FindDescendant(child, name);
            if (deeper is not null)
            {
                return deeper;
            }
        }

        return null;
    }

    private Transform? Bone(HumanBone bone)
    {
        var transform = bones[(int)bone];
        return transform.IsAlive() ? transform : null;
    }

    private Quaternion Rest(HumanBone bone) => restRelative[(int)bone];
}
