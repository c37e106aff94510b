using System.Numerics;

namespace ThrottleRidge.Engine.Animation;

/// <summary>Local values a clip gives one transform; the flags say which parts the clip animates.</summary>
internal struct TransformPose
{
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Scale;
    public bool HasPosition;
    public bool HasRotation;
    public bool HasScale;

    public static TransformPose Unanimated(Transform transform) => new()
    {
        Position = transform.LocalPosition,
        Rotation = transform.LocalRotation,
        Scale = transform.LocalScale,
    };
}

/// <summary>
/// The sampled pose of one or more clips over a hierarchy, before it is written to the transforms. Reused
/// frame after frame so sampling does not allocate once the set of animated transforms is known.
/// </summary>
internal sealed class AnimationPose
{
    private readonly Dictionary<Transform, int> indexOf = [];
    private readonly List<Transform> transforms = [];
    private readonly List<TransformPose> poses = [];

    public Dictionary<string, float> Custom { get; } = new(StringComparer.Ordinal);

    public int Count => transforms.Count;

    public void Clear()
    {
        indexOf.Clear();
        transforms.Clear();
        poses.Clear();
        Custom.Clear();
    }

    /// <summary>The entry of <paramref name="transform"/>, starting from its current local values when new.</summary>
    public int Slot(Transform transform)
    {
        if (!indexOf.TryGetValue(transform, out var slot))
        {
            slot = transforms.Count;
            indexOf[transform] = slot;
            transforms.Add(transform);
            poses.Add(TransformPose.Unanimated(transform));
        }

        return slot;
    }

    public TransformPose Get(int slot) => poses[slot];

    public void Set(int slot, in TransformPose pose) => poses[slot] = pose;

    /// <summary>
    /// This pose becomes <paramref name="from"/> blended towards <paramref name="to"/> by <paramref name="weight"/>
    /// (0 = all from, 1 = all to). A part animated by only one side blends against the transform's current value.
    /// </summary>
    public void Blend(AnimationPose from, AnimationPose to, float weight)
    {
        Clear();
        weight = Mathf.Clamp01(weight);
        foreach (var transform in from.transforms)
        {
            Slot(transform);
        }

        foreach (var transform in to.transforms)
        {
            Slot(transform);
        }

        for (var i = 0; i < transforms.Count; i++)
        {
            var transform = transforms[i];
            var a = from.PoseOrCurrent(transform);
            var b = to.PoseOrCurrent(transform);
            poses[i] = new TransformPose
            {
                Position = Vector3.Lerp(a.Position, b.Position, weight),
                Rotation = Quaternion.Slerp(a.Rotation, b.Rotation, weight),
                Scale = Vector3.Lerp(a.Scale, b.Scale, weight),
                HasPosition = a.HasPosition || b.HasPosition,
                HasRotation = a.HasRotation || b.HasRotation,
                HasScale = a.HasScale || b.HasScale,
            };
        }

        foreach (var (name, value) in from.Custom)
        {
            Custom[name] = to.Custom.TryGetValue(name, out var other) ? Mathf.LerpUnclamped(value, other, weight) : value;
        }

        foreach (var (name, value) in to.Custom)
        {
            Custom.TryAdd(name, value);
        }
    }

    /// <summary>Writes the animated parts to the transforms that are still alive.</summary>
    public void Apply()
    {
        for (var i = 0; i < transforms.Count; i++)
        {
            var transform = transforms[i];
            if (!transform.IsAlive())
            {
                continue;
            }

            var pose = poses[i];
            if (pose.HasPosition)
            {
                transform.LocalPosition = pose.Position;
            }

            if (pose.HasRotation)
            {
                transform.LocalRotation = pose.Rotation;
            }

            if (pose.HasScale)
            {
                transform.LocalScale = pose.Scale;
            }
        }
    }

    private TransformPose PoseOrCurrent(Transform transform) =>
        indexOf.TryGetValue(transform, out var slot) ? poses[slot] : TransformPose.Unanimated(transform);
}
