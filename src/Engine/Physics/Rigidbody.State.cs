using System.Numerics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace ThrottleRidge.Engine.Physics;

/// <summary>What the physics system keeps per body between steps.</summary>
public sealed partial class Rigidbody
{
    /// <summary>Fastest linear speed a caller can give a body, in m/s; more is clamped with a log line.</summary>
    internal const float MaxSpeed = 1e4f;

    private bool shapesDirty;
    private bool massDirty;

    internal JRigidBody? Native { get; set; }

    /// <summary>The system whose world holds the body, while it does.</summary>
    internal PhysicsSystem? System { get; set; }

    /// <summary>The colliders whose shapes this body carries.</summary>
    internal List<Collider> Colliders { get; } = [];

    internal bool ShapesDirty
    {
        get => shapesDirty;
        set
        {
            shapesDirty = value;
            if (value)
            {
                System?.QueueRebuild(this);
            }
        }
    }

    /// <summary>Sleep() was called; Jitter carries it out in the next step.</summary>
    internal bool SleepRequested { get; set; }

    internal bool MassDirty
    {
        get => massDirty;
        set
        {
            massDirty = value;
            if (value)
            {
                System?.QueueRebuild(this);
            }
        }
    }

    /// <summary>Waiting in the system's list of bodies to rebuild.</summary>
    internal bool RebuildQueued { get; set; }

    /// <summary>Place in the system's body list (parents before children); the steps work through bodies in this order.</summary>
    internal int Index { get; set; }

    /// <summary>Waiting in the system's list of bodies the next step must look at, though they may be asleep.</summary>
    internal bool Stirred { get; set; }

    /// <summary>The step whose working set holds the body.</summary>
    internal int StepMark { get; set; }

    /// <summary>Scratch mark for putting a working set in order.</summary>
    internal int OrderMark { get; set; }

    /// <summary>Jitter had the body awake when the step began.</summary>
    internal bool AwakeBeforeStep { get; set; }

    /// <summary>Tells the system that the body's transform moved.</summary>
    internal Action? MoveWatch { get; set; }

    /// <summary>Whether a behaviour on the body's object or on one of its colliders' objects listens to collisions.</summary>
    internal bool ListensToCollisions
    {
        get
        {
            if (GameObject.ListensToCollisions)
            {
                return true;
            }

            foreach (var collider in Colliders)
            {
                if (collider.GameObject.ListensToCollisions)
                {
                    return true;
                }
            }

            return false;
        }
    }

    internal bool DampingDirty { get; set; }

    /// <summary>The step length the damping was converted for.</summary>
    internal float DampingStep { get; set; }

    internal Vector3 ComputedCenterOfMass { get; set; }

    internal Vector3 ComputedInertia { get; set; } = Vector3.One;

    /// <summary>The centre of mass the shapes were offset by at the last rebuild.</summary>
    internal Vector3 BuiltCenterOfMass { get; set; }

    /// <summary>Transform version after the last write or read of the pose; anything else moved the transform.</summary>
    internal int SyncedVersion { get; set; } = -1;

    internal Vector3 LastPosition { get; set; }

    internal Quaternion LastRotation { get; set; } = Quaternion.Identity;

    internal Vector3 PreStepVelocity { get; set; }

    internal Vector3? MoveTargetPosition { get; set; }

    internal Quaternion? MoveTargetRotation { get; set; }

    internal int Depth { get; set; }

    /// <summary>Whether a step has run since the body entered the world.</summary>
    internal bool HasStepped { get; set; }

    /// <summary>
    /// Steps for which the body is woken again if the solver put it to sleep: a body that has rested a while goes
    /// back to sleep in the very step after a caller woke it, before the change could act.
    /// </summary>
    internal int KeepAwakeSteps { get; set; }

    /// <summary>Steps in a row at whose end the body was awake.</summary>
    internal int AwakeSteps { get; set; }

    /// <summary>Half the smallest size of the body's solid shapes, for deciding when a step needs continuous collision.</summary>
    internal float MinExtent { get; set; } = 0.05f;

    // Forces gathered since the last step, by mode; turned into velocity changes just before the step.
    internal Vector3 PendingForce;
    internal Vector3 PendingAcceleration;
    internal Vector3 PendingImpulse;
    internal Vector3 PendingVelocityChange;
    internal Vector3 PendingTorque;
    internal Vector3 PendingAngularAcceleration;
    internal Vector3 PendingAngularImpulse;
    internal Vector3 PendingAngularVelocityChange;
    internal bool HasPending;

    internal void ClearPending()
    {
        PendingForce = PendingAcceleration = PendingImpulse = PendingVelocityChange = Vector3.Zero;
        PendingTorque = PendingAngularAcceleration = PendingAngularImpulse = PendingAngularVelocityChange = Vector3.Zero;
        HasPending = false;
    }
}
