using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ThrottleRidge.Engine.Physics;

/// <summary>
/// Which pairs may touch (layers, joints, ignored pairs, triggers) and the enter/stay/exit bookkeeping behind
/// the callbacks. Triggers are found in the narrow phase, recorded and never pushed; contacts are read from the
/// solver's arbiters after the step. A pair not seen again in a step ends, unless every body in it sleeps.
/// </summary>
public sealed partial class PhysicsSystem
{
    private readonly ContactFilter contactFilter;
    private readonly Dictionary<PairKey, ContactPair> collisionPairs = [];
    private readonly Dictionary<PairKey, ContactPair> triggerPairs = [];
    private readonly List<(Collider A, Collider B)> triggerHits = [];
    private readonly HashSet<PairKey> ignoredPairs = [];
    private readonly Dictionary<(ulong, ulong), int> jointedBodies = [];
    private readonly List<ContactEvent> pendingEvents = [];
    private readonly List<ContactEvent> deliveringNow = [];
    private readonly List<PairKey> endedScratch = [];
    private readonly List<IDynamicTreeProxy> proxyScratch = [];
    private readonly List<Arbiter> doomedArbiters = [];

    /// <summary>Trigger pairs of bodies under continuous collision offered in this step so far (see the contact filter).</summary>
    private readonly HashSet<(ulong, ulong)> lookAheadTriggerPairs = [];
    private int stamp;

    internal void IgnoreCollision(Collider a, Collider b, bool ignore)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var key = PairKey.Of(a, b);
        if (ignore)
        {
            ignoredPairs.Add(key);
        }
        else
        {
            ignoredPairs.Remove(key);
        }

        FiltersChanged();
    }

    /// <summary>
    /// Puts the smaller id first, so both orders give one key: (7, 3) and (3, 7) both become (3,
    /// 7).
    /// </summary>
    private static (ulong, ulong) BodyKey(ulong a, ulong b) => a < b ? (a, b) : (b, a);

    private bool MayTouch(Collider a, Collider b, RigidBodyShape? shapeA, RigidBodyShape? shapeB)
    {
        if (!Layers.Collides(a.GameObject.Layer, b.GameObject.Layer))
        {
            return false;
        }

        if (ignoredPairs.Count > 0 && ignoredPairs.Contains(PairKey.Of(a, b)))
        {
            return false;
        }

        // Joints join bodies, never a static collider: most pairs (a body on a course piece) need no lookup.
        return jointedBodies.Count == 0 || a.Owner is null || b.Owner is null || shapeA is null || shapeB is null ||
            !jointedBodies.ContainsKey(BodyKey(shapeA.RigidBody.RigidBodyId, shapeB.RigidBody.RigidBodyId));
    }

    private void OnBeginCollide(Arbiter arbiter)
    {
        // Taken by reference, so the friction and restitution set below land in the arbiter itself
        // and not in a copy.
        ref var data = ref arbiter.Handle.Data;
        // Without an owner for both shapes there are no materials to combine, and the arbiter
        // keeps the values it came with.
        if (!shapeOwners.TryGetValue(data.Key.Key1, out var a) || !shapeOwners.TryGetValue(data.Key.Key2, out var b))
        {
            return;
        }

        var ma = a.EffectiveMaterial;
        var mb = b.EffectiveMaterial;
        data.Friction = PhysicMaterial.Combine(ma.DynamicFriction, ma.FrictionCombine, mb.DynamicFriction, mb.FrictionCombine);
        data.Restitution = PhysicMaterial.Combine(ma.Bounciness, ma.BounceCombine, mb.Bounciness, mb.BounceCombine);
    }

    /// <summary>Jitter does not test kinematic bodies against static ones; triggers among them are found here.</summary>
    private void FindKinematicTriggerOverlaps()
    {
        for (var i = 0; i < stepBodies.Count; i++)
        {
            var body = stepBodies[i];
            if (!body.IsKinematic || body.Native is not { } native)
            {
                continue;
            }

            foreach (var collider in body.Colliders)
            {
                foreach (var shape in collider.Shapes)
                {
                    proxyScratch.Clear();
                    var box = shape.WorldBoundingBox;
                    world.DynamicTree.Query(proxyScratch, in box);
                    foreach (var proxy in proxyScratch)
                    {
                        if (proxy is not RigidBodyShape otherShape || otherShape.RigidBody == native ||
                            !shapeOwners.TryGetValue(otherShape.ShapeId, out var other))
                        {
                            continue;
                        }

                        var otherBody = otherShape.RigidBody;
                        var pairIsMissed = otherBody.MotionType == MotionType.Static ||
                            (otherBody.MotionType == MotionType.Kinematic && otherBody.RigidBodyId > native.RigidBodyId);
                        if (!pairIsMissed || !(collider.IsTrigger || other.IsTrigger) || !MayTouch(collider, other, shape, otherShape))
                        {
                            continue;
                        }

                        if (TriggerOverlap.Test(shape, otherShape))
                        {
                            triggerHits.Add((collider, other));
                        }
                    }
                }
            }
        }
    }

    /// <summary>
    /// Reads the contacts of the step's bodies. Only pairs with a listener on either side are recorded; the rest
    /// are the solver's business. After a change of layers, ignored pairs or joints every touching pair of every
    /// body is checked once, and those now forbidden lose their contacts.
    /// </summary>
    private void FindContactChanges()
    {
        stamp++;
        var checkFilters = filtersChanged;
        filtersChanged = false;
        if (checkFilters)
        {
            TakeEveryBody();
        }
        else
        {
            TakeContactPartners();
        }

        for (var i = 0; i < stepBodies.Count; i++)
        {
            var native = stepBodies[i].Native!;
            foreach (var arbiter in native.Contacts)
            {
                // Each arbiter is read once: by its first body, or by its second when the first is static.
                if (arbiter.Body1 != native && arbiter.Body1.MotionType != MotionType.Static)
                {
                    continue;
                }

                if (checkFilters && IsForbidden(arbiter))
                {
                    // A layer or joint change now forbids a pair that was touching: drop its contacts.
                    doomedArbiters.Add(arbiter);
                }
                else if (Listens(arbiter.Body1) || Listens(arbiter.Body2))
                {
                    ReadArbiter(arbiter);
                }
            }
        }

        foreach (var arbiter in doomedArbiters)
        {
            world.Remove(arbiter);
        }

        doomedArbiters.Clear();

        foreach (var (a, b) in triggerHits)
        {
            var key = PairKey.Of(a, b);
            if (!triggerPairs.TryGetValue(key, out var pair))
            {
                pair = new ContactPair(a, b) { Stamp = stamp };
                triggerPairs[key] = pair;
                pendingEvents.Add(new ContactEvent(ContactEventKind.Enter, true, pair));
            }
            else if (pair.Stamp != stamp)
            {
                pair.Stamp = stamp;
                pendingEvents.Add(new ContactEvent(ContactEventKind.Stay, true, pair));
            }
        }

        Sweep(collisionPairs, false);
        Sweep(triggerPairs, true);
    }

    private static bool Listens(Jitter2.Dynamics.RigidBody native) => native.Tag switch
    {
        Rigidbody body => body.ListensToCollisions,
        Collider collider => collider.GameObject.ListensToCollisions,
        _ => false,
    };

    private bool IsForbidden(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        return (data.UsageMask & Touching(ContactData.MaskContactAll)) != 0 &&
            shapeOwners.TryGetValue(data.Key.Key1, out var first) && shapeOwners.TryGetValue(data.Key.Key2, out var second) &&
            !MayTouch(first, second, first.Shapes.Count > 0 ? first.Shapes[0] : null, second.Shapes.Count > 0 ? second.Shapes[0] : null);
    }

    private void ReadArbiter(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if ((data.UsageMask & Touching(ContactData.MaskContactAll)) == 0 ||
            !shapeOwners.TryGetValue(data.Key.Key1, out var first) || !shapeOwners.TryGetValue(data.Key.Key2, out var second))
        {
            return;
        }

        var key = PairKey.Of(first, second);
        var isNew = !collisionPairs.TryGetValue(key, out var pair);
        if (pair is null)
        {
            pair = new ContactPair(first, second);
            collisionPairs[key] = pair;
        }
        else if (pair.Stamp == stamp)
        {
            return;
        }

        pair.Stamp = stamp;
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        var aIsBody1 = pair.A.NativeBody == body1;
        var velocity1 = body1.Tag is Rigidbody r1 ? r1.PreStepVelocity : Vector3.Zero;
        var velocity2 = body2.Tag is Rigidbody r2 ? r2.PreStepVelocity : Vector3.Zero;
        pair.VelocityA = aIsBody1 ? velocity1 : velocity2;
        pair.VelocityB = aIsBody1 ? velocity2 : velocity1;
        var count = 0;
        AddPoint(pair, ref count, data.Contact0, (data.UsageMask & Touching(ContactData.MaskContact0)) != 0, body1, body2, aIsBody1);
        AddPoint(pair, ref count, data.Contact1, (data.UsageMask & Touching(ContactData.MaskContact1)) != 0, body1, body2, aIsBody1);
        AddPoint(pair, ref count, data.Contact2, (data.UsageMask & Touching(ContactData.MaskContact2)) != 0, body1, body2, aIsBody1);
        AddPoint(pair, ref count, data.Contact3, (data.UsageMask & Touching(ContactData.MaskContact3)) != 0, body1, body2, aIsBody1);
        pair.PointCount = count;

        if (isNew)
        {
            pendingEvents.Add(new ContactEvent(ContactEventKind.Enter, false, pair));
        }
        else if (pair.Awake)
        {
            pendingEvents.Add(new ContactEvent(ContactEventKind.Stay, false, pair));
        }
    }

    /// <summary>
    /// A contact counts while it is valid or was used by the solver in this step: on a rolling wheel the contact
    /// point turns away from the ground during the step and is found anew in the next, so after a step it is
    /// often no longer valid although the wheel never left the ground.
    /// </summary>
    private static uint Touching(uint validBits) => validBits | (validBits << 4);

    /// <summary>
    /// Derives one world point from the two body-relative ones. With p1 at height 0, p2 at height
    /// 0.02 and an upward normal, the point lies at 0.01 and the separation is 0.02. The normal is
    /// turned round when A is body 2; the separation needs no such change, because swapping the
    /// bodies would reverse both p2 - p1 and the normal.
    /// </summary>
    private static void AddPoint(ContactPair pair, ref int count, in ContactData.Contact contact, bool used, Jitter2.Dynamics.RigidBody body1, Jitter2.Dynamics.RigidBody body2, bool aIsBody1)
    {
        if (!used)
        {
            return;
        }

        var p1 = (body1.Position + contact.RelativePosition1).ToNumerics();
        var p2 = (body2.Position + contact.RelativePosition2).ToNumerics();
        var normal = contact.Normal.ToNumerics();
        pair.Points[count] = (p1 + p2) * 0.5f;
        pair.Normals[count] = aIsBody1 ? normal : -normal;
        pair.Separations[count] = Vector3.Dot(p2 - p1, normal);
        count++;
    }

    /// <summary>
    /// Ends the pairs not marked in this step. It must run once per dictionary after the marking,
    /// and it shares endedScratch with EndPairsOf, so neither may run inside the other.
    /// </summary>
    private void Sweep(Dictionary<PairKey, ContactPair> pairs, bool triggers)
    {
        endedScratch.Clear();
        foreach (var (key, pair) in pairs)
        {
            if (pair.Stamp == stamp)
            {
                continue;
            }

            // Sleeping bodies drop out of the narrow phase; their pairs last until something wakes them.
            if (!pair.AbsenceMeansParted && pair.A.IsRegistered && pair.B.IsRegistered)
            {
                // Marks the pair as seen without queuing an event, so it neither ends nor reports
                // Stay. If either collider has left the world this branch is not taken and the
                // pair ends.
                pair.Stamp = stamp;
                continue;
            }

            // Keys are gathered here and removed after the loop, so the dictionary is not changed
            // during its enumeration. The event holds the pair itself and stays usable after the
            // removal.
            endedScratch.Add(key);
            pendingEvents.Add(new ContactEvent(ContactEventKind.Exit, triggers, pair));
        }

        foreach (var key in endedScratch)
        {
            pairs.Remove(key);
        }
    }

    /// <summary>Ends every pair of a collider that leaves the world; the exits are delivered after the next step.</summary>
    private void EndPairsOf(Collider collider)
    {
        // Removing the entries at once, and not only queuing the exits, keeps the next Sweep from
        // finding them and reporting a second Exit.
        End(collisionPairs, false);
        End(triggerPairs, true);

        void End(Dictionary<PairKey, ContactPair> pairs, bool triggers)
        {
            endedScratch.Clear();
            foreach (var (key, pair) in pairs)
            {
                if (pair.Involves(collider))
                {
                    endedScratch.Add(key);
                    pendingEvents.Add(new ContactEvent(ContactEventKind.Exit, triggers, pair));
                }
            }

            foreach (var key in endedScratch)
            {
                pairs.Remove(key);
            }
        }
    }

    private void DeliverEvents()
    {
        // Callbacks may disable or destroy colliders, whose exits then follow in another round.
        for (var round = 0; round < 8 && pendingEvents.Count > 0; round++)
        {
            deliveringNow.AddRange(pendingEvents);
            pendingEvents.Clear();
            foreach (var e in deliveringNow)
            {
                DeliverSide(e, forA: true);
                DeliverSide(e, forA: false);
            }

            deliveringNow.Clear();
        }
    }

    /// <summary>
    /// Reports one event to one side: first to the collider's object, then to its body's object if
    /// that is another one. Both share the collision object, so it is built at most once per side.
    /// </summary>
    private static void DeliverSide(ContactEvent e, bool forA)
    {
        var pair = e.Pair;
        var self = forA ? pair.ObjectA : pair.ObjectB;
        var body = forA ? pair.BodyObjectA : pair.BodyObjectB;
        var other = forA ? pair.B : pair.A;
        Collision? collision = null;
        DeliverTo(self, e, forA, other, ref collision);
        // When the collider sits on the body's own object the two are equal, and a second delivery
        // would call the same behaviours twice.
        if (body is not null && body != self)
        {
            DeliverTo(body, e, forA, other, ref collision);
        }
    }

    private static void DeliverTo(GameObject target, ContactEvent e, bool forA, Collider other, ref Collision? collision)
    {
        // Checked at delivery and not when the event was queued, because an earlier callback in
        // the same batch may have destroyed or disabled the target.
        if (!target.IsAlive() || !target.ActiveInHierarchy)
        {
            return;
        }

        var kind = (e.IsTrigger, e.Kind) switch
        {
            (true, ContactEventKind.Enter) => PhysicsCallbackKinds.TriggerEnter,
            (true, ContactEventKind.Stay) => PhysicsCallbackKinds.TriggerStay,
            (true, _) => PhysicsCallbackKinds.TriggerExit,
            (false, ContactEventKind.Enter) => PhysicsCallbackKinds.CollisionEnter,
            (false, ContactEventKind.Stay) => PhysicsCallbackKinds.CollisionStay,
            _ => PhysicsCallbackKinds.CollisionExit,
        };
        var components = target.Components;
        // Goes by index and reads Count anew each time, since a callback may add or remove
        // components while the loop runs.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed || (behaviour.PhysicsCallbacks & kind) == 0)
            {
                continue;
            }

            if (!e.IsTrigger)
            {
                // Made only when the first behaviour that listens for this kind is reached, so
                // events nobody listens to cost no collision object. For triggers it stays null.
                collision ??= e.Kind == ContactEventKind.Stay ? e.Pair.StayCollision(forA) : e.Pair.MakeCollision(forA);
            }

            Call(behaviour, kind, other, collision);
            // The callback just made may have ended the target; the behaviours after it must then
            // not be called.
            if (!target.IsAlive() || !target.ActiveInHierarchy)
            {
                return;
            }
        }
    }

    /// <summary>
    /// The collision is non-null for the three collision kinds, because DeliverTo fills it before
    /// calling; trigger kinds use only the other collider.
    /// </summary>
    private static void Call(Behaviour behaviour, PhysicsCallbackKinds kind, Collider other, Collision? collision)
    {
        try
        {
            switch (kind)
            {
                case PhysicsCallbackKinds.CollisionEnter:
                    behaviour.OnCollisionEnter(collision!);
                    break;
                case PhysicsCallbackKinds.CollisionStay:
                    behaviour.OnCollisionStay(collision!);
                    break;
                case PhysicsCallbackKinds.CollisionExit:
                    behaviour.OnCollisionExit(collision!);
                    break;
                case PhysicsCallbackKinds.TriggerEnter:
                    behaviour.OnTriggerEnter(other);
                    break;
                case PhysicsCallbackKinds.TriggerStay:
                    behaviour.OnTriggerStay(other);
                    break;
                default:
                    behaviour.OnTriggerExit(other);
                    break;
            }
        }
        catch (Exception exception)
        {
            // Logged and not rethrown, so one failing behaviour does not keep the remaining ones
            // from their events.
            Log.Exception(exception, $"{behaviour.GetType().Name}.{kind} on '{behaviour.Name}'");
        }
    }

    /// <summary>
    /// Decides which shapes may touch before Jitter tests them (asked for every close pair at every step, so layer
    /// and joint changes count at once) and records trigger overlaps by a cheap test of its own instead of contacts
    /// (through the narrow phase for bodies under continuous collision); in the narrow phase it keeps rounding noise
    /// out of the locked axes of plane-locked bodies' contacts.
    /// </summary>
    private sealed class ContactFilter(PhysicsSystem system) : IBroadPhaseFilter, INarrowPhaseFilter
    {
        private readonly TriangleEdgeCollisionFilter edges = new();

        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not RigidBodyShape shapeA || proxyB is not RigidBodyShape shapeB ||
                OwnerOf(shapeA) is not { } a || OwnerOf(shapeB) is not { } b)
            {
                return true;
            }

            if (!system.MayTouch(a, b, shapeA, shapeB))
            {
                return false;
            }

            if (!a.IsTrigger && !b.IsTrigger)
            {
                return true;
            }

            // A trigger pair is tested here, by the rules Jitter would apply (at least one body awake and one dynamic),
            // and recorded in the order the narrow phase would give. A pair with a body under continuous collision is
            // offered again by the look-ahead pass after the overlap pass; that second offer goes on to Jitter's sweep,
            // which may report a trigger before the shapes meet, as it always has.
            if (shapeB.ShapeId < shapeA.ShapeId)
            {
                (shapeA, shapeB, a, b) = (shapeB, shapeA, b, a);
            }

            var bodyA = shapeA.RigidBody;
            var bodyB = shapeB.RigidBody;
            if ((bodyA.EnableCcd || bodyB.EnableCcd) && !system.lookAheadTriggerPairs.Add((shapeA.ShapeId, shapeB.ShapeId)))
            {
                return true;
            }

            if ((bodyA.IsActive || bodyB.IsActive) &&
                (bodyA.MotionType == MotionType.Dynamic || bodyB.MotionType == MotionType.Dynamic) &&
                TriggerOverlap.Test(shapeA, shapeB))
            {
                system.triggerHits.Add((a, b));
            }

            return false;
        }

        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
        {
            if (OwnerOf(shapeA) is not { } a || OwnerOf(shapeB) is not { } b)
            {
                return edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
            }

            if (a.IsTrigger || b.IsTrigger)
            {
                system.triggerHits.Add((a, b));
                return false;
            }

            if (!edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration))
            {
                return false;
            }

            LockedAxisContacts.Mend(shapeA.RigidBody, shapeB.RigidBody, ref normal);
            return true;
        }

        /// <summary>
        /// A static piece's body names its collider, and every shape of a body with one collider is that collider's
        /// (shapes leave the body before their collider leaves its list): only bodies of several colliders need the
        /// lookup.
        /// </summary>
        private Collider? OwnerOf(RigidBodyShape shape) => shape.RigidBody.Tag switch
        {
            Collider collider => collider,
            Rigidbody { Colliders: [var only] } => only,
            _ => system.shapeOwners.GetValueOrDefault(shape.ShapeId),
        };
    }
}
