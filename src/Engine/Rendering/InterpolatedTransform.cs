using System.Numerics;

namespace ThrottleRidge.Engine.Rendering;

/// <summary>
/// Smooths an object that is moved only in fixed updates (a kinematic platform, a scripted prop): its renderers
/// are drawn between the poses of the last two physics steps. Rigid bodies interpolate by themselves.
/// Moving the object outside fixed steps counts as a teleport: it is drawn where it is, without blending.
/// </summary>
public sealed class InterpolatedTransform : Behaviour, IInterpolatedPose, IRegistered
{
    private RenderRegistry? registry;
    private Vector3 previousPosition;
    private Quaternion previousRotation = Quaternion.Identity;
    private Vector3 lastPosition;
    private Quaternion lastRotation = Quaternion.Identity;
    private int lastVersion = -1;
    private bool hasPrevious;

    int IRegistered.RegistryIndex { get; set; } = -1;

    public bool TryGetPreviousPose(out Vector3 position, out Quaternion rotation)
    {
        position = previousPosition;
        rotation = previousRotation;
        return hasPrevious && Transform.Version == lastVersion;
    }

    /// <summary>Called by the render system after every physics step: the pose at the end of this step.</summary>
    internal void CaptureStep()
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        var teleported = lastVersion < 0;
        previousPosition = teleported ? position : lastPosition;
        previousRotation = teleported ? rotation : lastRotation;
        lastPosition = position;
        lastRotation = rotation;
        lastVersion = Transform.Version;
        hasPrevious = true;
    }

    /// <summary>Forgets the last steps: the next frame draws the current pose and blending restarts from it.</summary>
    public void Teleported() => lastVersion = -1;

    internal void CheckMovedOutsideSteps()
    {
        if (lastVersion >= 0 && Transform.Version != lastVersion)
        {
            // The object was moved by an update, not a step: stop blending from the stale pose.
            lastVersion = -1;
        }
    }

    protected internal override void OnEnable()
    {
        registry = RenderRegistry.Current;
        RenderRegistry.Add(registry.InterpolatedTransforms, this);
        Teleported();
    }

    protected internal override void OnDisable()
    {
        if (registry is not null)
        {
            RenderRegistry.Remove(registry.InterpolatedTransforms, this);
        }
    }
}
