/*
 * Advances the simulation by one step and keeps transforms and solver bodies in agreement.
 * Simulate applies pending changes, reads transforms moved from outside, prepares bodies and
 * joints, steps the world, writes poses back and delivers events last. Transform versions tell
 * cheaply whether anything may have changed, and the last synced poses tell whether it really
 * moved. Native positions are centres of mass, so each crossing between a body's transform and its
 * solver body adds or subtracts the rotated centre offset. The phases depend on their order: a
 * pose written by the solver must be marked as synced, or the next read would take it for an
 * outside move.
 */
using System.Numerics;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace ThrottleRidge.Engine.Physics;

/// <summary>One physics step: transforms into the world, forces, the solver, poses back out, then callbacks.</summary>
public sealed partial class PhysicsSystem
{
    /// <summary>
    /// Compared in squared form, so a shift of up to 0.00001 units on a body, static or collider
    /// does not count as a move.
    /// </summary>
    private const float PositionTolerance = 1e-5f;
    private const float TeleportDistance = 5f;
    private bool stepping;

    /// <summary>Steps the world by <paramref name="seconds"/> and delivers the callbacks of that step.</summary>
    public void Simulate(float seconds)
    {
        // Also turns away NaN and infinity. A zero step would make FollowTransform divide by zero
        // when it works out velocities.
        if (!float.IsFinite(seconds) || seconds <= 0f)
        {
            Log.Error($"Physics step of {seconds} s ignored");
            return;
        }

        if (stepping)
        {
            Log.Error("Physics.Simulate called from inside a physics callback; ignored");
            return;
        }

        stepping = true;
        try
        {
            // Flushed twice: the first pass gives the read up-to-date native bodies, the second
            // applies what the read itself found, such as colliders that changed owner or scale.
            // Without the second, the solver would step with old shapes.
            Flush();
            ReadTransforms(seconds, forStep: true);
            Flush();
            GrowWorkingSet();
            ForgetStirred();
            PrepareBodies(seconds);
            PrepareJoints(seconds);
            NoteAwakeBeforeStep();
            triggerHits.Clear();
            // The false argument turns off Jitter's multithreading, so the solver runs on the
            // calling thread.
            world.Step(seconds, false);
            GrowWorkingSet();
            FindKinematicTriggerOverlaps();
            WriteTransforms();
            FindContactChanges();
            StirFollowUps();
        }
        finally
        {
            // Cleared even when a phase throws, or every later step would be refused. In that case
            // the exception also skips event delivery.
            stepping = false;
        }

        DeliverEvents();
    }

    /// <summary>Reads moved transforms into the world now; kinematic bodies jump to their transforms.</summary>
    public void SyncTransforms()
    {
        Flush();
        // With forStep false, kinematic bodies take the same teleport path as dynamic ones, so no
        // time step is needed.
        ReadTransforms(0f, forStep: false);
        Flush();
    }

    /// <summary>Applies pending changes of bodies, colliders and joints.</summary>
    internal void Flush()
    {
        for (var i = 0; i < dirtyStatics.Count; i++)
        {
            var collider = dirtyStatics[i];
            // A collider may have been unregistered or attached to a body since it was queued, and
            // is then no longer built as a static.
            if (collider.IsRegistered && collider.Owner is null && collider.NativeBody is { } native)
            {
                BuildStatic(collider, native);
            }
        }

        dirtyStatics.Clear();
        RebuildQueued();

        // Joints come last because they need the native bodies and masses that the rebuilds above
        // settle.
        if (jointsDirty)
        {
            BuildJoints();
        }
    }

    private void ReadTransforms(float dt, bool forStep)
    {
        // Statics go first, since one that moved under a body is attached to it here, before the
        // bodies are checked.
        ReadMovedStatics();
        BeginWorkingSet(forStep ? dt : 0f);
        for (var i = 0; i < stepBodies.Count; i++)
        {
            var body = stepBodies[i];
            if (body.IsKinematic && forStep)
            {
                // During a step a kinematic body gets a velocity rather than a new pose, so the
                // solver sees it moving and can push what it touches.
                FollowTransform(body, dt);
            }
            else
            {
                ReadBodyTransform(body);
            }

            CheckColliderPlacement(body);
        }
    }

    /// <summary>
    /// Reads the statics whose transforms moved since the last step. One moved static is read alone; several are
    /// read by a pass over them all, last placed first, so pieces moved onto bodies are attached in the same order
    /// as ever (that order decides the order of a body's shapes).
    /// </summary>
    private void ReadMovedStatics()
    {
        if (movedStatics.Count == 0)
        {
            return;
        }

        foreach (var collider in movedStatics)
        {
            // Lets the collider be queued again by a later move.
            collider.MoveQueued = false;
        }

        if (movedStatics.Count == 1)
        {
            var moved = movedStatics[0];
            movedStatics.Clear();
            // It may have joined a body after it was queued, and is then handled by
            // CheckColliderPlacement.
            if (moved.Owner is null)
            {
                ReadStatic(moved);
            }

            return;
        }

        movedStatics.Clear();
        for (var i = staticColliders.Count - 1; i >= 0; i--)
        {
            ReadStatic(staticColliders[i]);
        }
    }

    private void ReadStatic(Collider collider)
    {
        var transform = collider.Transform;
        if (transform.Version == collider.SyncedVersion || collider.NativeBody is not { } native)
        {
            return;
        }

        if (FindOwner(collider) is { } owner)
        {
            // Contact pairs are ended while the collider is still a static; only then is it taken
            // out and attached to its new body.
            EndPairsOf(collider);
            Unplace(collider);
            Attach(collider, owner);
            return;
        }

        // A new scale needs new shapes, while a move or turn only needs a new pose on the existing
        // body. The limit is squared, so it stands for a difference of 0.00001.
        if (Vector3.DistanceSquared(transform.LossyScale, collider.SyncedScale) > 1e-10f)
        {
            BuildStatic(collider, native);
            return;
        }

        if (Vector3.DistanceSquared(transform.Position, collider.SyncedLocalPosition) > PositionTolerance * PositionTolerance ||
            !SameRotation(transform.Rotation, collider.SyncedLocalRotation))
        {
            native.Orientation = transform.Rotation.ToJ();
            native.Position = transform.Position.ToJ();
            // For a static these fields hold the world pose; for a collider on a body,
            // CheckColliderPlacement compares the same fields with the pose relative to that body.
            collider.SyncedLocalPosition = transform.Position;
            collider.SyncedLocalRotation = transform.Rotation;
        }

        collider.SyncedVersion = transform.Version;
    }

    /// <summary>Teleports a body whose transform was moved by someone else since the last step.</summary>
    private void ReadBodyTransform(Rigidbody body)
    {
        var transform = body.Transform;
        if (transform.Version == body.SyncedVersion || body.Native is not { } native)
        {
            return;
        }

        var position = transform.Position;
        var rotation = transform.Rotation;
        // A new version alone does not prove a move, so the pose is compared with the one last
        // synced.
        var moved = Vector3.DistanceSquared(position, body.LastPosition) > PositionTolerance * PositionTolerance || !SameRotation(rotation, body.LastRotation);
        if (moved && !body.IsKinematic && CarriedByKinematicAncestor(body, position, rotation))
        {
            // The change is credited to the ancestor, not to a teleport: the transform goes back
            // to the last simulated pose and the solver body is left alone.
            transform.SetPositionAndRotation(body.LastPosition, body.LastRotation);
        }
        else if (moved)
        {
            native.Orientation = rotation.ToJ();
            // With a centre offset of (0, -0.5, 0), no rotation and the transform at height 2, the
            // native body is placed at height 1.5. WriteTransforms does the reverse.
            native.Position = (position + rotation.Rotate(body.BuiltCenterOfMass)).ToJ();
            if (body.IsKinematic)
            {
                // Drops the velocity left from following its transform, which would carry the body
                // past the new pose. A dynamic body keeps its velocity through a teleport.
                native.Velocity = default;
                native.AngularVelocity = default;
            }

            native.SetActivationState(true);
            body.LastPosition = position;
            body.LastRotation = rotation;
            // Previous and last pose are made equal, so the jump does not look like motion between
            // the two.
            body.PreviousPosition = position;
            body.PreviousRotation = rotation;
        }

        body.SyncedVersion = transform.Version;
        bodyOrderDirty = true;
    }

    /// <summary>Gives a kinematic body the velocity that carries it to its transform (or move target) in this step.</summary>
    private static void FollowTransform(Rigidbody body, float dt)
    {
        if (body.Native is not { } native)
        {
            return;
        }

        var transform = body.Transform;
        // Position and rotation fall back separately, so a move target may set just one of them.
        var targetPosition = body.MoveTargetPosition ?? transform.Position;
        var targetRotation = body.MoveTargetRotation ?? transform.Rotation;
        var centre = targetPosition + targetRotation.Rotate(body.BuiltCenterOfMass);
        var current = native.Position.ToNumerics();
        var currentRotation = native.Orientation.ToNumerics();
        // Covering more than 5 units in a 0.02 s step would mean over 250 units per second, thrown
        // at anything in the way. Such a jump is placed directly, at rest.
        if (Vector3.Distance(centre, current) > TeleportDistance)
        {
            native.Orientation = targetRotation.ToJ();
            native.Position = centre.ToJ();
            native.Velocity = default;
            native.AngularVelocity = default;
            return;
        }

        // The exact speed that arrives at the end of the step: 0.1 units away with a step of 0.02
        // s gives 5 units per second.
        var velocity = (centre - current) / dt;
        var spin = JitterMath.AngularVelocityBetween(currentRotation, targetRotation, dt);
        // Speeds below 0.000001 count as rest, so rounding noise does not wake a sleeping body
        // below.
        if (velocity.LengthSquared() < 1e-12f)
        {
            velocity = Vector3.Zero;
        }

        if (spin.LengthSquared() < 1e-12f)
        {
            spin = Vector3.Zero;
        }

        native.Velocity = velocity.ToJ();
        native.AngularVelocity = spin.ToJ();
        if ((velocity != Vector3.Zero || spin != Vector3.Zero) && !native.IsActive)
        {
            native.SetActivationState(true);
        }

        RunSurface(body, native, dt);
    }

    /// <summary>Notices colliders moved relative to their body, or moved out from under it.</summary>
    private void CheckColliderPlacement(Rigidbody body)
    {
        var colliders = body.Colliders;
        // Runs backwards because a collider that changed owner is taken off this body during the
        // loop.
        for (var i = colliders.Count - 1; i >= 0; i--)
        {
            var collider = colliders[i];
            if (collider.Transform.Version == collider.SyncedVersion)
            {
                continue;
            }

            if (FindOwner(collider) != body)
            {
                EndPairsOf(collider);
                Unplace(collider);
                Place(collider);
                continue;
            }

            RelativePose(collider, body, out var position, out var rotation);
            if (Vector3.DistanceSquared(position, collider.SyncedLocalPosition) > PositionTolerance * PositionTolerance ||
                !SameRotation(rotation, collider.SyncedLocalRotation) ||
                Vector3.DistanceSquared(collider.Transform.LossyScale, collider.SyncedScale) > 1e-10f)
            {
                // Only marks the work; the shapes themselves are left to a later rebuild.
                collider.NeedsShapes = true;
                body.ShapesDirty = true;
            }

            // Stored even when the relative pose is unchanged, because moving the whole body also
            // gives its colliders a new version.
            collider.SyncedVersion = collider.Transform.Version;
        }
    }

    private void PrepareBodies(float dt)
    {
        for (var i = 0; i < stepBodies.Count; i++)
        {
            var body = stepBodies[i];
            var native = body.Native!;
            ApplyDamping(body, native, dt);
            body.ApplyPending(dt);
            body.PreviousPosition = body.LastPosition;
            body.PreviousRotation = body.LastRotation;
            var velocity = native.Velocity.ToNumerics();
            // Taken after damping and pending changes, so it is the velocity the body enters the
            // solver with.
            body.PreStepVelocity = velocity;
            // With a threshold of 0.5 and a step of 0.02 s, 30 units per second covers 0.6 and
            // turns continuous collision on, while 20 covers 0.4 and leaves it off.
            if (!body.IsKinematic)
            {
                // Continuous collision only on steps that would carry the body past half its own size; on slow
                // or merely spinning bodies (wheels) it does more harm than good.
                var ccd = velocity.Length() * dt > (body.ContinuousCollisionDistance ?? body.MinExtent);
                if (native.EnableCcd != ccd)
                {
                    native.EnableCcd = ccd;
                }
            }
        }
    }

    /// <summary>
    /// Puts a body that left the step non-finite back at its last pose, at rest, and forgets what the solver kept
    /// for it: the velocity steps it integrates each substep, the warm-start impulses of its joints and its contacts
    /// carry the bad numbers into the next step, which would make it non-finite again at once and keep it stuck
    /// there. Rebuilt, it rides on.
    /// </summary>
    private void RepairNonFinite(Rigidbody body, JRigidBody native)
    {
        NonFiniteRepairs++;
        Log.Error($"Rigidbody '{body.Name}' left the step with a non-finite state; put back at its last pose, at rest, with its contacts and joint impulses reset");
        native.Orientation = body.LastRotation.ToJ();
        native.Position = (body.LastPosition + body.LastRotation.Rotate(body.BuiltCenterOfMass)).ToJ();
        native.Velocity = default;
        native.AngularVelocity = default;
        native.Data.DeltaVelocity = default;
        native.Data.DeltaAngularVelocity = default;
        native.ClearContactCache();
        foreach (var constraint in native.Constraints)
        {
            constraint.ResetWarmStart();
        }
    }

    /// <summary>
    /// Copies solver results to the transforms and records them as the last synced pose, which is
    /// what the next read compares against.
    /// </summary>
    private void WriteTransforms()
    {
        // Parents must be written before children: poses are set in world space, so a parent
        // written later would drag its child off the pose just given.
        if (bodyOrderDirty)
        {
            SortBodiesByDepth();
            InBodyOrder(stepBodies);
        }

        for (var i = 0; i < stepBodies.Count; i++)
        {
            var body = stepBodies[i];
            var native = body.Native!;
            if (!JitterMath.IsFinite(native.Position) || !JitterMath.IsFinite(native.Orientation) ||
                !JitterMath.IsFinite(native.Velocity) || !JitterMath.IsFinite(native.AngularVelocity))
            {
                RepairNonFinite(body, native);
                // The bad pose never reaches the transform or the last pose, which stays good for
                // another repair.
                continue;
            }

            body.SleepRequested = false;
            if (body.KeepAwakeSteps > 0)
            {
                // Counts down once per step, so a value of 3 holds a dynamic body awake through
                // three steps even if the solver puts it to sleep.
                body.KeepAwakeSteps--;
                if (!native.IsActive && !body.IsKinematic)
                {
                    native.SetActivationState(true);
                }
            }

            body.AwakeSteps = native.IsActive ? body.AwakeSteps + 1 : 0;
            var spin = native.AngularVelocity.ToNumerics();
            // Clamped after the solver has run, so the limit shapes the speed carried into the
            // next step.
            if (spin.LengthSquared() > body.MaxAngularVelocity * body.MaxAngularVelocity)
            {
                native.AngularVelocity = VectorMath.ClampMagnitude(spin, body.MaxAngularVelocity).ToJ();
            }

            var transform = body.Transform;
            if (body.IsKinematic)
            {
                TakeBackSurfaceShift(body, native);
                // Only a move target writes a kinematic transform; otherwise the transform is the
                // source. The exact target is used, and a missing half comes from the solver.
                // Targets are then cleared, so each lasts one step.
                if (body.MoveTargetPosition is not null || body.MoveTargetRotation is not null)
                {
                    var rotation = native.Orientation.ToNumerics();
                    var position = native.Position.ToNumerics() - rotation.Rotate(body.BuiltCenterOfMass);
                    transform.SetPositionAndRotation(body.MoveTargetPosition ?? position, body.MoveTargetRotation ?? rotation);
                    body.MoveTargetPosition = null;
                    body.MoveTargetRotation = null;
                }

                body.LastPosition = transform.Position;
                body.LastRotation = transform.Rotation;
                body.SyncedVersion = transform.Version;
            }
            else if (native.IsActive || transform.Version != body.SyncedVersion)
            {
                // Normalised so that rounding drift in the solver's rotation does not reach the
                // transform.
                var rotation = Quaternion.Normalize(native.Orientation.ToNumerics());
                var position = native.Position.ToNumerics() - rotation.Rotate(body.BuiltCenterOfMass);
                transform.SetPositionAndRotation(position, rotation);
                body.LastPosition = position;
                body.LastRotation = rotation;
                body.SyncedVersion = transform.Version;
            }

            body.HasStepped = true;
            foreach (var collider in body.Colliders)
            {
                // Writing the body moved its colliders too; without this the next placement check
                // would go through them all for nothing.
                collider.SyncedVersion = collider.Transform.Version;
            }
        }
    }

    private void SortBodiesByDepth()
    {
        foreach (var body in bodies)
        {
            var depth = 0;
            for (var t = body.Transform.Parent; t is not null; t = t.Parent)
            {
                depth++;
            }

            body.Depth = depth;
        }

        // Stable insertion sort: parents are written before their children, and the order stays reproducible.
        for (var i = 1; i < bodies.Count; i++)
        {
            // The strict comparison keeps equal depths in their old order: depths 1, 0, 1 become
            // 0, 1, 1 with the two deeper bodies still in sequence.
            var body = bodies[i];
            var j = i - 1;
            while (j >= 0 && bodies[j].Depth > body.Depth)
            {
                bodies[j + 1] = bodies[j];
                j--;
            }

            bodies[j + 1] = body;
        }

        Renumber(0);
        bodyOrderDirty = false;
    }

    /// <summary>
    /// A quaternion and its negation are the same rotation, so the nearer of the two differences
    /// counts. For (0, 0, 0, 1) and (0, 0, 0, -1) the squared lengths are 4 and 0, which makes them
    /// equal. A NaN component fails the comparison and counts as a different rotation.
    /// </summary>
    private static bool SameRotation(Quaternion a, Quaternion b)
    {
        var same = new Vector4(a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W).LengthSquared();
        var flipped = new Vector4(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W).LengthSquared();
        return MathF.Min(same, flipped) < 1e-12f;
    }
}
