using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Tweening;
using ThrottleRidge.Game.Props.Effects;
using ThrottleRidge.Game.Props.Explosives;
using ThrottleRidge.Game.Props.Forces;
using ThrottleRidge.Game.Props.Launch;
using ThrottleRidge.Game.Props.Moving;
using Spin = ThrottleRidge.Game.Props.Moving.Rotation;
using WakeGroup = ThrottleRidge.Game.Props.Moving.Activator;

namespace ThrottleRidge.Tools.LevelTool.Validation;

/// <summary>
/// The level checks of the props: a launch pad has a target and a flight time; every prop that reacts to entry has
/// a trigger volume; no deadly volume (water, a mine, a kill volume) lies across the track just ahead of a spawn or
/// checkpoint; no moving prop's sweep reaches the bike standing at a spawn or checkpoint; and no animation or scene
/// tween moves a solid collider on frame time.
/// </summary>
internal static class PropChecks
{
    /// <summary>Metres ahead of a spawn or checkpoint that must be free of anything deadly: a fair start.</summary>
    public const float SafeRunUp = 10f;

    /// <summary>Room kept between a moving prop's sweep and the bike at a spawn, metres.</summary>
    public const float SweepMargin = 0.5f;

    public static void Check(GameObject root, IReadOnlyList<(string Name, Vector3 Position)> spawns, Action<string> fault)
    {
        CheckPads(root, fault);
        CheckTriggers(root, fault);
        CheckRunUps(root, spawns, fault);
        CheckSweeps(root, spawns, fault);
        CheckFrameTimeMotion(root, fault);
    }

    private static void CheckPads(GameObject root, Action<string> fault)
    {
        foreach (var pad in root.GetComponentsInChildren<PropulsionPad>(true))
        {
            if (pad.target is null)
            {
                fault($"launch pad '{pad.Name}' has no target");
            }

            if (!(pad.reachTime > 0f))
            {
                fault($"launch pad '{pad.Name}' has a flight time (reachTime) of {pad.reachTime}: it must be above 0");
            }
        }
    }

    private static void CheckTriggers(GameObject root, Action<string> fault)
    {
        foreach (var behaviour in root.GetComponentsInChildren<Behaviour>(true))
        {
            // Mines, water and breakable wood make their own first collider a trigger when the level starts.
            var makesOwn = behaviour is LandMine or Water or DestroyableWood;
            var reactsToEntry = makesOwn || behaviour is Bomb or ExplodeOnEnter or AirCurrent or Flow or Mud or Spring or PropulsionPad
                or WakeGroup or WakeAfter or RotateIn or TweenIn or LiftAnimation or Coin or ChildToThis or PlayConfetti or PlayAnimation
                or EnableTweenAnimation or AnimatorEnabler;
            var colliders = behaviour.GameObject.GetComponents<Collider>();
            if (reactsToEntry && !(makesOwn ? colliders.Length > 0 : colliders.Any(c => c.IsTrigger)))
            {
                fault($"'{behaviour.Name}' has a {behaviour.GetType().Name} but no trigger volume");
            }
        }
    }

    /// <summary>
    /// Animations and scene tweens run on frame time: one that moved a solid collider would make a ride depend on the
    /// frame rate, and a recorded ride stop finishing. A lift's tweens are stepped with the physics by the lift.
    /// </summary>
    private static void CheckFrameTimeMotion(GameObject root, Action<string> fault)
    {
        var stepped = root.GetComponentsInChildren<LiftAnimation>(true).SelectMany(l => new[] { l.door, l.lift }).OfType<TweenAnimation>().ToHashSet();
        foreach (var behaviour in root.GetComponentsInChildren<Behaviour>(true))
        {
            var moved = behaviour switch
            {
                TweenAnimation tween when !stepped.Contains(tween) => tween.TargetTransform.IsAlive() ? tween.TargetTransform.GameObject : tween.GameObject,
                LegacyAnimation or Animator => behaviour.GameObject,
                _ => null,
            };
            if (moved is not null && moved.GetComponentsInChildren<Collider>(true).Any(c => !c.IsTrigger))
            {
                fault($"'{behaviour.Name}': its {behaviour.GetType().Name} moves solid colliders on frame time, so a ride would depend on the frame rate: move them in physics steps (a kinematic prop)");
            }
        }
    }

    /// <summary>Water, mines and kill volumes across the track within <see cref="SafeRunUp"/> metres ahead of a spawn.</summary>
    private static void CheckRunUps(GameObject root, IReadOnlyList<(string Name, Vector3 Position)> spawns, Action<string> fault)
    {
        var deadly = root.GetComponentsInChildren<Behaviour>(true)
            .Where(b => b is Water or LandMine or MotoXKillTrigger)
            .SelectMany(b => b.GameObject.GetComponents<Collider>().Select(c => (Behaviour: b, Bounds: WorldBounds(c))))
            .ToList();
        foreach (var (name, position) in spawns)
        {
            foreach (var (behaviour, bounds) in deadly)
            {
                var acrossTrack = bounds.Min.X <= 0.5f && bounds.Max.X >= -0.5f;
                var ahead = bounds.Max.Z >= position.Z - 1f && bounds.Min.Z <= position.Z + SafeRunUp;
                var reachable = bounds.Max.Y >= position.Y - 3f && bounds.Min.Y <= position.Y + 3f;
                if (acrossTrack && ahead && reachable)
                {
                    fault($"{name} at z {position.Z:0.0}: the {behaviour.GetType().Name} '{behaviour.Name}' (z {bounds.Min.Z:0.0}–{bounds.Max.Z:0.0}) lies within {SafeRunUp:0} m ahead of it");
                }
            }
        }
    }

    /// <summary>Every moving prop's swept bounds kept clear of the bike at each spawn.</summary>
    private static void CheckSweeps(GameObject root, IReadOnlyList<(string Name, Vector3 Position)> spawns, Action<string> fault)
    {
        foreach (var (prop, sweep) in Sweeps(root))
        {
            foreach (var (name, position) in spawns)
            {
                var probe = BikeProbe.At(position);
                if (probe.Balls.Any(b => Vector3.Distance(sweep.ClosestPoint(b.Centre), b.Centre) < b.Radius + SweepMargin))
                {
                    fault($"{name} at z {position.Z:0.0}: the moving prop '{prop.Name}' sweeps through where the bike stands (z {sweep.Min.Z:0.0}–{sweep.Max.Z:0.0})");
                }
            }
        }
    }

    /// <summary>The space each moving prop's colliders can reach, as world bounds.</summary>
    private static IEnumerable<(Behaviour Prop, Bounds Sweep)> Sweeps(GameObject root)
    {
        foreach (var behaviour in root.GetComponentsInChildren<Behaviour>(true))
        {
            var moved = behaviour switch
            {
                ToAndFro slide => slide.GameObject,
                PendulumController swing => swing.GameObject,
                Spin spin => spin.GameObject,
                RotateInterval turn => turn.GameObject,
                TweenIn tween => tween.objectToMove,
                RotateIn swing => swing.objectToRotate,
                LiftAnimation lift => lift.GameObject,
                _ => null,
            };
            if (moved is null || Solid(moved) is not { } reach)
            {
                continue;
            }

            switch (behaviour)
            {
                case ToAndFro slide:
                    yield return (slide, Slide(reach, slide));
                    break;
                case TweenIn tween:
                    yield return (tween, Union(reach, Shifted(reach, tween.addToPosition)));
                    break;
                case LiftAnimation lift when lift.lift is { } motion:
                    yield return (lift, Union(reach, Shifted(reach, motion.EndValue - lift.Transform.Position)));
                    break;
                case PendulumController or Spin or RotateInterval or RotateIn:
                    // Anything turning about its object's origin stays within the sphere through its farthest corner.
                    var pivot = moved.Transform.Position;
                    var radius = Vector3.Distance(pivot, reach.ClosestPoint(pivot)) + Vector3.Distance(reach.Min, reach.Max);
                    yield return (behaviour, new Bounds(pivot, new Vector3(2f * radius)));
                    break;
            }
        }
    }

    private static Bounds Slide(Bounds reach, ToAndFro slide)
    {
        var shift = new Vector3(
            slide.xValues.max > 0f ? slide.xValues.max - reach.Center.X : 0f,
            slide.yValues.max > 0f ? slide.yValues.max - slide.Transform.Position.Y : 0f,
            slide.zValues.max > 0f ? slide.zValues.max - slide.Transform.Position.Z : 0f);
        return Union(reach, Shifted(reach, shift));
    }

    private static Bounds? Solid(GameObject moved)
    {
        Bounds? all = null;
        foreach (var collider in moved.GetComponentsInChildren<Collider>(true))
        {
            if (!collider.IsTrigger)
            {
                all = all is { } so ? Union(so, WorldBounds(collider)) : WorldBounds(collider);
            }
        }

        return all;
    }

    /// <summary>A collider's world bounds from its own shape and transform (a level checked here is not in a physics world).</summary>
    public static Bounds WorldBounds(Collider collider)
    {
        var transform = collider.Transform;
        var scale = transform.LossyScale;
        var half = collider switch
        {
            BoxCollider box => box.Size * scale / 2f,
            SphereCollider sphere => new Vector3(sphere.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)))),
            CapsuleCollider capsule => CapsuleHalf(capsule) * scale,
            _ => Vector3.Zero,
        };
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var local = collider.Center + (new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f) * half / scale);
            var world = transform.TransformPoint(local);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }

        return Bounds.FromMinMax(min, max);
    }

    private static Vector3 CapsuleHalf(CapsuleCollider capsule)
    {
        var r = capsule.Radius;
        var h = MathF.Max(capsule.Height / 2f, r);
        return capsule.Direction switch
        {
            0 => new Vector3(h, r, r),
            2 => new Vector3(r, r, h),
            _ => new Vector3(r, h, r),
        };
    }

    private static Bounds Shifted(Bounds b, Vector3 by) => new(b.Center + by, b.Size);

    private static Bounds Union(Bounds a, Bounds b) => Bounds.FromMinMax(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));
}
