/*
 * Moves the main camera through three coroutines that each do one pass per physics step. The two
 * riding views take their point from a FollowState, stepped once a pass because it measures speed
 * against the previous point, and end when the camera, rider or trigger is gone. After the finish,
 * FinishTarget replaces their position goal while they keep looking at the bike. All three write
 * the same camera, so the earlier view must be stopped first: the crash view does so itself, the
 * riding views leave it to their caller.
 */
using System.Collections;
using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Bike;

public sealed partial class MotoX
{
    /// <summary>The normal side view: zoomed by speed and bent by the level's camera areas.</summary>
    public IEnumerator CameraFollowDyanmic(Transform rider, Transform? trigger)
    {
        var camera = MainCamera();
        if (camera is null)
        {
            Log.Info($"{Name}: no main camera, the follow view is skipped");
            yield break;
        }

        // Set only once a camera is found, so a skipped view leaves the mode unchanged.
        camMode = CamMode.dynamic;
        var yaw = Rotation.AngleAxis(FollowCameraMath.DynamicYaw, Vector3.UnitY);
        var follow = new FollowState(rider);
        var distance = 10f;
        while (true)
        {
            var dt = Time.FixedDeltaTime;
            if (!camera.IsAlive() || !follow.Step(trigger, dt, out var tracked, out var speed))
            {
                yield break;
            }

            // The range is 7 units wide: 4 to 11 at the default camMinDistance.
            var wanted = FollowCameraMath.WantedDistance(camMinDistance, camMaxDistance, speed);
            distance = FollowCameraMath.ApproachDistance(distance, wanted, dt);
            // The ?? covers the whole sum, so a finish position ignores the distance, yet it still
            // passes through the camera areas.
            var target = CameraArea.Check(FinishTarget() ?? tracked + (FollowCameraMath.DynamicDirection * distance));
            var position = camera.Position;
            camera.Position = position + ((target - position) * FollowCameraMath.DynamicFollowFactor(CameraArea.LagLimit, dt));
            // Aims from the position just written; multiplying yaw on the right turns the view
            // about its own up axis.
            var look = Rotation.LookRotation(tracked - camera.Position, Vector3.UnitY) * yaw;
            // Covers a share of the remaining turn: 4% with a 0.02 s step.
            camera.Rotation = Quaternion.Lerp(camera.Rotation, look, Math.Clamp(2f * dt, 0f, 1f));
            yield return WaitForFixedUpdate.Instance;
        }
    }

    /// <summary>The wide side view at a distance of 17, whatever the speed.</summary>
    public IEnumerator CameraFollowFar(Transform rider, Transform? trigger)
    {
        var camera = MainCamera();
        if (camera is null)
        {
            Log.Info($"{Name}: no main camera, the far view is skipped");
            yield break;
        }

        camMode = CamMode.far;
        var follow = new FollowState(rider);
        // Starts from the camera's current world X, not its offset from the rider.
        var distance = camera.Position.X;
        while (true)
        {
            var dt = Time.FixedDeltaTime;
            if (!camera.IsAlive() || !follow.Step(trigger, dt, out var tracked, out _))
            {
                yield break;
            }

            distance = FollowCameraMath.ApproachFarDistance(distance);
            var target = FinishTarget() ?? tracked + (Vector3.UnitX * distance);
            camera.Position = FollowCameraMath.SlerpVector(camera.Position, target, dt);
            var look = Rotation.LookRotation(tracked + FollowCameraMath.FarLookOffset - camera.Position, Vector3.UnitY);
            camera.Rotation = Quaternion.Lerp(camera.Rotation, look, Math.Clamp(2f * dt, 0f, 1f));
            yield return WaitForFixedUpdate.Instance;
        }
    }

    /// <summary>The crash view: follows the ragdoll's root from above and beside. The level manager runs it as its own sequence.</summary>
    public IEnumerator CameraFollowRagdoll(MotoXCharacterRagdoll ragdoll)
    {
        StopAllCoroutines();
        var camera = MainCamera();
        var target = ragdoll.IsAlive() ? ragdoll.Root : null;
        while (camera.IsAlive() && target.IsAlive())
        {
            var dt = Time.FixedDeltaTime;
            var q = target.Position;
            // Without a goal the camera holds its position but keeps turning towards the ragdoll.
            if (FollowCameraMath.CrashGoal(q) is { } goal)
            {
                camera.Position += (goal - camera.Position) * Math.Clamp(3f * dt, 0f, 1f);
            }

            // The root's forward axis serves as up, so the view rolls with the ragdoll.
            var look = Rotation.LookRotation(q - camera.Position, target.Forward);
            camera.Rotation = Quaternion.Lerp(camera.Rotation, look, Math.Clamp(dt, 0f, 1f));
            yield return WaitForFixedUpdate.Instance;
        }
    }

    private static Vector3? FinishTarget() => BikeLinks.IsFinished ? BikeLinks.FinishCameraPosition : null;

    /// <summary>The tracked point shared by the dynamic and far views: one unit above the bike body along its up axis.</summary>
    private sealed class FollowState(Transform rider)
    {
        private Rigidbody? body = rider.GetComponentInParent<Rigidbody>();
        private Vector3 point = rider.GetComponentInParent<Rigidbody>()?.Position ?? rider.Position;

        /// <summary>
        /// The trigger is only checked for being alive; its position is never read.
        /// </summary>
        public bool Step(Transform? trigger, float dt, out Vector3 tracked, out float speed)
        {
            tracked = point;
            speed = 0f;
            if (!rider.IsAlive() || !trigger.IsAlive())
            {
                return false;
            }

            if (!body.IsAlive())
            {
                // Kinematic, so forces and gravity don't move the rider's object.
                body = rider.GameObject.AddComponent<Rigidbody>();
                body.IsKinematic = true;
            }

            var previous = point;
            // An upright bike at height 2 gives a point at height 3; upside down, height 1.
            point = body.Position + rider.Up;
            speed = FollowCameraMath.TrackedSpeed(previous, point, dt);
            tracked = point;
            return true;
        }
    }
}
