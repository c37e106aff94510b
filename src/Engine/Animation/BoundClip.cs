/*
 * Turns an animation clip's path-based curves into per-transform samples for one hierarchy and
 * writes them into an AnimationPose, not into the transforms. Sample compares the clip's version
 * with the one last bound and calls Bind when they differ, so path lookups are not repeated on
 * each pass. Bind groups curves by path into Target objects, which evaluate their channels into a
 * TransformPose, and keeps custom curves in a separate list. Animator caches one instance per
 * clip; Rebind on the animator drops them, which is needed after hierarchy changes because a
 * changed hierarchy does not alter the clip's version.
 */
using System.Numerics;

namespace ThrottleRidge.Engine.Animation;

/// <summary>
/// A clip's curves resolved against one animated object: paths looked up once (and again when the clip
/// changes), curves grouped per transform. A path that names no transform is logged once and skipped.
/// </summary>
internal sealed class BoundClip
{
    /// <summary>
    /// Size of each target's curve array, which is indexed by the enum value itself, so transform
    /// channels must be numbered below Custom.
    /// </summary>
    private const int TransformChannels = (int)AnimatedProperty.Custom;
    private readonly Transform root;
    private readonly List<Target> targets = [];
    private readonly List<(string Name, AnimationCurve Curve)> customCurves = [];
    private int boundVersion = -1;

    public BoundClip(AnimationClip clip, Transform root)
    {
        Clip = clip;
        this.root = root;
    }

    public AnimationClip Clip { get; }

    /// <summary>Samples the clip at <paramref name="clipTime"/> (already wrapped) into <paramref name="pose"/>.</summary>
    public void Sample(float clipTime, AnimationPose pose)
    {
        if (boundVersion != Clip.Version)
        {
            Bind();
        }

        foreach (var target in targets)
        {
            if (!target.Transform.IsAlive())
            {
                continue;
            }

            // A new slot starts from the transform's current local values, which become the
            // fallback for channels without curves. Get returns a copy of the struct, so the
            // result must be stored again with Set.
            var slot = pose.Slot(target.Transform);
            var value = pose.Get(slot);
            target.Write(clipTime, ref value);
            pose.Set(slot, value);
        }

        foreach (var (name, curve) in customCurves)
        {
            pose.Custom[name] = curve.Evaluate(clipTime);
        }
    }

    private void Bind()
    {
        // Recorded before the lookups, so a path that fails is not searched for or logged again
        // until the version changes.
        boundVersion = Clip.Version;
        targets.Clear();
        customCurves.Clear();
        // A null entry marks a path already looked up and not found, which keeps its remaining
        // curves from repeating the search and the warning.
        var byPath = new Dictionary<string, Target?>(StringComparer.Ordinal);
        foreach (var binding in Clip.Curves)
        {
            // Content files may leave a curve or path out (null); such a binding drives nothing.
            if (binding?.Curve is null)
            {
                continue;
            }

            var path = binding.Path ?? "";
            if (binding.Property == AnimatedProperty.Custom)
            {
                customCurves.Add((binding.CustomName ?? "", binding.Curve));
                continue;
            }

            if (!byPath.TryGetValue(path, out var target))
            {
                var transform = path.Length == 0 ? root : root.Find(path);
                if (transform is null)
                {
                    Log.Warning($"Clip '{Clip.Name}' on '{root.Name}': no transform at path '{path}'; its curves are skipped");
                    byPath[path] = null;
                    continue;
                }

                target = new Target(transform);
                byPath[path] = target;
                targets.Add(target);
            }

            if (target is not null)
            {
                // If two bindings share a path and property, the later one wins.
                target.Curves[(int)binding.Property] = binding.Curve;
            }
        }
    }

    private sealed class Target(Transform transform)
    {
        public Transform Transform { get; } = transform;

        public AnimationCurve?[] Curves { get; } = new AnimationCurve?[TransformChannels];

        public void Write(float time, ref TransformPose pose)
        {
            // One curve is enough to animate the whole position: with only a Y curve giving 5, a
            // pose at (1, 2, 3) becomes (1, 5, 3).
            if (Any(AnimatedProperty.LocalPositionX, 3))
            {
                pose.Position = new Vector3(
                    Eval(AnimatedProperty.LocalPositionX, time, pose.Position.X),
                    Eval(AnimatedProperty.LocalPositionY, time, pose.Position.Y),
                    Eval(AnimatedProperty.LocalPositionZ, time, pose.Position.Z));
                pose.HasPosition = true;
            }

            if (Any(AnimatedProperty.LocalRotationX, 4))
            {
                var q = new Quaternion(
                    Eval(AnimatedProperty.LocalRotationX, time, pose.Rotation.X),
                    Eval(AnimatedProperty.LocalRotationY, time, pose.Rotation.Y),
                    Eval(AnimatedProperty.LocalRotationZ, time, pose.Rotation.Z),
                    Eval(AnimatedProperty.LocalRotationW, time, pose.Rotation.W));
                // Components are interpolated separately, so the result is rarely of unit length:
                // (0, 0.5, 0, 0.5) normalises to about (0, 0.707, 0, 0.707). A near-zero or
                // non-finite result leaves the rotation unflagged, and Euler curves are not tried
                // instead.
                if (q.LengthSquared() > 1e-12f && Mathf.IsFinite(q))
                {
                    pose.Rotation = Quaternion.Normalize(q);
                    pose.HasRotation = true;
                }
            }
            else if (Any(AnimatedProperty.LocalEulerX, 3))
            {
                // Only the channels with curves move; the others keep the transform's current angle.
                var current = Rotation.ToEuler(pose.Rotation);
                pose.Rotation = Rotation.Euler(
                    Eval(AnimatedProperty.LocalEulerX, time, current.X),
                    Eval(AnimatedProperty.LocalEulerY, time, current.Y),
                    Eval(AnimatedProperty.LocalEulerZ, time, current.Z));
                pose.HasRotation = true;
            }

            if (Any(AnimatedProperty.LocalScaleX, 3))
            {
                pose.Scale = new Vector3(
                    Eval(AnimatedProperty.LocalScaleX, time, pose.Scale.X),
                    Eval(AnimatedProperty.LocalScaleY, time, pose.Scale.Y),
                    Eval(AnimatedProperty.LocalScaleZ, time, pose.Scale.Z));
                pose.HasScale = true;
            }
        }

        /// <summary>
        /// Relies on the channels of a group having consecutive enum values, starting at first.
        /// </summary>
        private bool Any(AnimatedProperty first, int count)
        {
            for (var i = 0; i < count; i++)
            {
                if (Curves[(int)first + i] is not null)
                {
                    return true;
                }
            }

            return false;
        }

        private float Eval(AnimatedProperty channel, float time, float fallback) =>
            Curves[(int)channel] is { } curve ? curve.Evaluate(time) : fallback;
    }
}
