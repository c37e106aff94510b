using System.Numerics;

namespace ThrottleRidge.Engine;

/// <summary>
/// Position, rotation and scale of a game object, relative to its parent. World values are cached and
/// recomputed after a change of this transform or an ancestor. Scale is treated per axis without shear.
/// </summary>
public sealed partial class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Vector3 worldPosition;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 worldScale = Vector3.One;
    private bool worldDirty = true;

    /// <summary>Grows on every change of this transform's world pose (its own or an ancestor's).</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Raised on every change of this transform's world pose, as <see cref="Version"/> grows: physics watches its
    /// unmoving colliders this way instead of looking at each of them every step.
    /// </summary>
    internal event Action? Moved;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (AcceptPosition(value))
            {
                localPosition = value;
                MarkDirty();
            }
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (AcceptRotation(value))
            {
                localRotation = Quaternion.Normalize(value);
                MarkDirty();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (!Mathf.IsFinite(value))
            {
                Log.Error($"Non-finite scale {value} for '{Name}' ignored");
                return;
            }

            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Engine.Rotation.ToEuler(localRotation);
        set => LocalRotation = Engine.Rotation.Euler(value);
    }

    public Vector3 Position
    {
        get
        {
            RefreshWorld();
            return worldPosition;
        }

        set
        {
            var parent = Parent;
            // On an axis where the parent's world scale is 0 the local value becomes 0, so the
            // position read back there is the parent's.
            LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return worldRotation;
        }

        set
        {
            var parent = Parent;
            // World rotation is parent times local, so the parent's inverse goes on the left; the
            // order of the factors matters.
            LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
        }
    }

    public Vector3 EulerAngles
    {
        get => Engine.Rotation.ToEuler(Rotation);
        set => Rotation = Engine.Rotation.Euler(value);
    }

    /// <summary>World scale: the product of local scales up the hierarchy.</summary>
    public Vector3 LossyScale
    {
        get
        {
            RefreshWorld();
            return worldScale;
        }
    }

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    /// <summary>Sets the world pose as one change: one <see cref="Version"/> step and one <see cref="Moved"/> for both.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        var parent = Parent;
        if (parent is null)
        {
            SetLocalPositionAndRotation(position, rotation);
        }
        else
        {
            SetLocalPositionAndRotation(parent.InverseTransformPoint(position), Quaternion.Inverse(parent.Rotation) * rotation);
        }
    }

    /// <summary>Sets the local pose as one change; an invalid part is logged and left as it was.</summary>
    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        var changed = false;
        if (AcceptPosition(position))
        {
            localPosition = position;
            changed = true;
        }

        if (AcceptRotation(rotation))
        {
            localRotation = Quaternion.Normalize(rotation);
            changed = true;
        }

        if (changed)
        {
            MarkDirty();
        }
    }

    /// <summary>
    /// Scales, then rotates, then moves. For an unrotated transform at (1, 0, 0) with scale 2,
    /// local (3, 0, 0) becomes world (7, 0, 0).
    /// </summary>
    public Vector3 TransformPoint(Vector3 localPoint)
    {
        RefreshWorld();
        return worldPosition + worldRotation.Rotate(localPoint * worldScale);
    }

    /// <summary>
    /// Undoes TransformPoint in reverse order: (7, 0, 0) less (1, 0, 0), divided by 2, gives (3, 0,
    /// 0). An axis with scale 0 cannot be undone and gives 0.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        RefreshWorld();
        return SafeDivide(Quaternion.Inverse(worldRotation).Rotate(worldPoint - worldPosition), worldScale);
    }

    /// <summary>Rotates a direction into world space (scale does not apply).</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Rotation.Rotate(localDirection);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Quaternion.Inverse(Rotation).Rotate(worldDirection);

    /// <summary>Rotates and scales a vector into world space (position does not apply).</summary>
    public Vector3 TransformVector(Vector3 localVector)
    {
        RefreshWorld();
        return worldRotation.Rotate(localVector * worldScale);
    }

    public Vector3 InverseTransformVector(Vector3 worldVector)
    {
        RefreshWorld();
        return SafeDivide(Quaternion.Inverse(worldRotation).Rotate(worldVector), worldScale);
    }

    /// <summary>Turns the transform so that its forward axis points at <paramref name="worldTarget"/>.</summary>
    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - Position;
        // A target at the transform's own position gives no direction, so the rotation is left as
        // it is.
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = Engine.Rotation.LookRotation(direction, worldUp);
        }
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Transform target) => LookAt(target.Position, Vector3.UnitY);

    /// <summary>
    /// Self follows the rotated axes but ignores this object's scale, so a translation of length 3
    /// is 3 world units even on a scaled object.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        Position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    /// <summary>Rotates by Euler angles in degrees, about the local axes or the world axes.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var delta = Engine.Rotation.Euler(eulerDegrees);
        // Multiplying the turn on the right applies it about the local axes; on the left, about
        // the world axes.
        if (relativeTo == Space.Self)
        {
            LocalRotation = localRotation * delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Engine.Rotation.AngleAxis(degrees, axis);
        // The offset from the point turns along with the facing: half a turn about Y around the
        // origin takes (0, 0, 2) to (0, 0, -2).
        Position = point + turn.Rotate(Position - point);
        Rotation = turn * Rotation;
    }

    /// <summary>
    /// Gives 0 on an axis with zero scale instead of infinity or NaN: (4, 6, 8) by (2, 0, 4) is (2,
    /// 0, 2).
    /// </summary>
    private static Vector3 SafeDivide(Vector3 v, Vector3 scale) => new(
        scale.X == 0f ? 0f : v.X / scale.X,
        scale.Y == 0f ? 0f : v.Y / scale.Y,
        scale.Z == 0f ? 0f : v.Z / scale.Z);

    private void RefreshWorld()
    {
        if (!worldDirty)
        {
            return;
        }

        var parent = Parent;
        if (parent is null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            // TransformPoint refreshes the parent, and through it stale ancestors, before its
            // values are used. Normalizing the rotation keeps rounding errors from building up
            // down a deep hierarchy.
            worldPosition = parent.TransformPoint(localPosition);
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
            worldScale = parent.LossyScale * localScale;
        }

        worldDirty = false;
    }

    private bool AcceptPosition(Vector3 value)
    {
        if (Mathf.IsFinite(value))
        {
            return true;
        }

        Log.Error($"Non-finite position {value} for '{Name}' ignored");
        return false;
    }

    private bool AcceptRotation(Quaternion value)
    {
        if (Mathf.IsFinite(value) && value.LengthSquared() >= 1e-12f)
        {
            return true;
        }

        Log.Error($"Invalid rotation {value} for '{Name}' ignored");
        return false;
    }

    private void MarkDirty()
    {
        Version++;
        worldDirty = true;
        Moved?.Invoke();
        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }
}

public enum Space
{
    World,
    Self,
}
