/*
 * Turns the registered joints into solver constraints and takes those down again when a body or
 * setting changes. Adding, changing or losing a joint only raises a shared dirty flag; the next
 * Flush sees it and runs BuildJoints, which goes through the list and makes whatever is not built
 * and has its bodies ready. Release undoes one build, and calling it on an unbuilt joint does
 * nothing. Between builds, PrepareJoints gives built joints their per-step update just before the
 * solver runs.
 */
namespace ThrottleRidge.Engine.Physics;

/// <summary>Joints are made when both their bodies are in the world, and taken apart when either leaves.</summary>
public sealed partial class PhysicsSystem
{
    private readonly List<Joint> joints = [];
    private bool jointsDirty;

    /// <summary>Joints in the world or waiting for their bodies.</summary>
    public int JointCount => joints.Count;

    internal void AddJoint(Joint joint)
    {
        if (!joints.Contains(joint))
        {
            joints.Add(joint);
            jointsDirty = true;
        }
    }

    /// <summary>
    /// Released first, so the constraints leave the world and both bodies wake before the joint
    /// drops out of the list.
    /// </summary>
    internal void RemoveJoint(Joint joint)
    {
        Release(joint);
        joints.Remove(joint);
    }

    /// <summary>
    /// Nothing is rebuilt here, so several changes before the next Flush end in a single build.
    /// </summary>
    internal void JointChanged(Joint joint)
    {
        if (joints.Contains(joint))
        {
            Release(joint);
            jointsDirty = true;
        }
    }

    private void JointsNeedBuilding() => jointsDirty = true;

    private void ReleaseJointsOf(Rigidbody body)
    {
        foreach (var joint in joints)
        {
            // Compared with the bodies the joint was built with, since ConnectedBody may point
            // elsewhere by now.
            if (joint.IsBuilt && (joint.BuiltOwn == body || joint.BuiltConnected == body))
            {
                Release(joint);
                jointsDirty = true;
            }
        }
    }

    private void BuildJoints()
    {
        // Joints skipped below do not raise the flag again; they wait until something else asks
        // for a build.
        jointsDirty = false;
        var step = EngineContext.Current.Time.FixedDeltaTime;
        foreach (var joint in joints)
        {
            if (joint.IsBuilt)
            {
                continue;
            }

            var own = joint.GetComponent<Rigidbody>();
            if (own?.Native is not { } ownNative)
            {
                Log.RateLimited("joint-no-body-" + joint.Name, TimeSpan.FromSeconds(10), LogLevel.Warning,
                    $"{joint.GetType().Name} '{joint.Name}' has no enabled Rigidbody on its object; it waits for one");
                continue;
            }

            var connected = joint.ConnectedBody;
            if (connected == own)
            {
                Log.RateLimited("joint-self-" + joint.Name, TimeSpan.FromSeconds(10), LogLevel.Error, $"{joint.GetType().Name} '{joint.Name}' is connected to its own body; ignored");
                continue;
            }

            if (connected is not null && connected.Native is null)
            {
                // The connected body is disabled for now; the joint is made when it comes back.
                continue;
            }

            // Mass and centre of mass must be final before the joint records the rest pose.
            RebuildIfDirty(own);
            if (connected is not null)
            {
                RebuildIfDirty(connected);
            }

            try
            {
                // Without a connected body the joint is tied to the world's null body, which fixes
                // it to the world.
                joint.Create(world, ownNative, connected?.Native ?? world.NullBody, step);
                joint.MarkBuilt(own, connected);
                if (!joint.EnableCollision && connected?.Native is { } connectedNative)
                {
                    var key = BodyKey(ownNative.RigidBodyId, connectedNative.RigidBodyId);
                    // Counted per pair, as several joints may link the same two bodies. With two
                    // such joints the count is 2; releasing one leaves 1 and the pair stays
                    // listed, releasing the other removes the entry.
                    jointedBodies[key] = jointedBodies.GetValueOrDefault(key) + 1;
                    joint.IgnoredBodies = key;
                    FiltersChanged();
                }
            }
            catch (ArgumentException e)
            {
                Log.Error($"{joint.GetType().Name} '{joint.Name}' could not be made: {e.Message}");
                // Create may have added some constraints before it threw, so these are removed and
                // the joint is left unbuilt.
                RemoveConstraints(joint);
                joint.MarkReleased();
            }
        }
    }

    private void RebuildIfDirty(Rigidbody body)
    {
        if (body.ShapesDirty || body.MassDirty)
        {
            RebuildBody(body);
        }
    }

    private void PrepareJoints(float step)
    {
        foreach (var joint in joints)
        {
            if (joint.IsBuilt)
            {
                joint.PreStep(step);
            }
        }
    }

    private void Release(Joint joint)
    {
        if (!joint.IsBuilt)
        {
            return;
        }

        if (joint.IgnoredBodies is { } key)
        {
            joint.IgnoredBodies = null;
            var count = jointedBodies.GetValueOrDefault(key) - 1;
            if (count > 0)
            {
                jointedBodies[key] = count;
            }
            else
            {
                jointedBodies.Remove(key);
            }
        }

        RemoveConstraints(joint);
        // A sleeping body would otherwise hang where the joint had held it.
        joint.BuiltOwn?.WakeUp();
        joint.BuiltConnected?.WakeUp();
        joint.MarkReleased();
    }

    private void RemoveConstraints(Joint joint)
    {
        foreach (var constraint in joint.NativeConstraints)
        {
            if (constraint.IsValid && !world.IsDisposed)
            {
                world.Remove(constraint);
            }
        }
    }
}
