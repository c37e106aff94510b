using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.Tweening;
using ThrottleRidge.Game.Props.Effects;
using ThrottleRidge.Game.Props.Launch;
using ThrottleRidge.Game.Props.Moving;
using Spin = ThrottleRidge.Game.Props.Moving.Rotation;
using WakeGroup = ThrottleRidge.Game.Props.Moving.Activator;

namespace ThrottleRidge.Tools.LevelTool.Levels;

/// <summary>
/// The level kit's launch pads, moving and triggered props. Moving pieces are kinematic bodies (they push and carry
/// the bike) moved in the physics step by the level's own clock, so the solver's rides replay exactly.
/// </summary>
internal sealed partial class PieceSet
{
    private static readonly Color PadColour = Color.FromHex(0x1F8FE0);
    private static readonly Color TargetColour = Color.FromHex(0xE8262A);

    /// <summary>
    /// A launch pad at <paramref name="z"/> that throws the bike to (<paramref name="targetZ"/>, <paramref name="targetY"/>,
    /// the ground there) in <paramref name="reachTime"/> seconds: a blue plate with chevrons, and at the target a red
    /// ring on the ground and a flag, so the rider sees where it throws. Returns the pad.
    /// </summary>
    public PropulsionPad LaunchPad(float z, float y, float targetZ, float targetY, float reachTime = 1.5f)
    {
        var go = Prop("PropulsionPad", new Vector3(0f, y + 0.3f, z));
        Trigger(go, new Vector3(PropWidth, 0.6f, 1.2f));
        var pad = go.AddComponent<PropulsionPad>();
        pad.reachTime = reachTime;
        var looks = PropLooks(go);
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, -0.27f, 0f), Vector3.Zero, new Vector3(RampWidth, 0.06f, 1.3f), PadColour));
        for (var i = 0; i < 2; i++)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                looks.Add(Shape(LevelShapeKind.Box, new Vector3(side * 0.45f, -0.235f, (i * 0.45f) - 0.3f), new Vector3(0f, side * -35f, 0f), new Vector3(0.12f, 0.02f, 0.9f), Color.White));
            }
        }

        // The target sits where the front wheel's centre should arrive: a wheel radius above the ground.
        var target = Child(Root, "PropulsionTarget", new Vector3(0f, targetY + 0.32f, targetZ));
        var marker = target.AddComponent<PropulsionTarget>();
        marker.color = TargetColour;
        var ring = PropLooks(target);
        ring.Add(Shape(LevelShapeKind.Cylinder, new Vector3(0f, -0.3f, 0f), Vector3.Zero, new Vector3(2.4f, 0.03f, 0f), TargetColour));
        ring.Add(Shape(LevelShapeKind.Cylinder, new Vector3(0f, -0.29f, 0f), Vector3.Zero, new Vector3(1.6f, 0.03f, 0f), Color.White));
        ring.Add(Shape(LevelShapeKind.Cylinder, new Vector3(0f, -0.28f, 0f), Vector3.Zero, new Vector3(0.8f, 0.03f, 0f), TargetColour));
        ring.Add(Shape(LevelShapeKind.Box, new Vector3(2.4f, 0.9f, 0f), Vector3.Zero, new Vector3(0.05f, 2.4f, 0.05f), Color.FromHex(0xDDDDDD)));
        ring.Add(Shape(LevelShapeKind.Box, new Vector3(2.4f, 1.8f, 0.3f), Vector3.Zero, new Vector3(0.03f, 0.5f, 0.6f), PadColour));
        pad.target = target.Transform;
        return pad;
    }

    /// <summary>
    /// A platform deck <paramref name="length"/> long, its top at <paramref name="y"/>, sliding one metre a second
    /// along the course from <paramref name="z"/> to <paramref name="toZ"/> and back (and, with <paramref name="toY"/>,
    /// up to that height: a lift). Both targets must lie beyond the start (greater z, greater y).
    /// </summary>
    public ToAndFro SlidingPlatform(float z, float y, float length, float toZ = 0f, float toY = 0f, bool carries = false)
    {
        var go = Prop("SlidingPlatform", new Vector3(0f, y - 0.2f, z));
        go.AddComponent<BoxCollider>().Size = new Vector3(RampWidth, 0.4f, length);
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var slide = go.AddComponent<ToAndFro>();
        slide.zValues.max = toZ;
        slide.yValues.max = toY > 0f ? toY - 0.2f : 0f;
        if (carries)
        {
            // A wheel on the deck makes the bike (and the camera) ride as the platform's children.
            Trigger(go, new Vector3(PropWidth, 1.2f, length - 0.4f)).Center = new Vector3(0f, 0.8f, 0f);
            go.AddComponent<ChildToThis>();
        }

        var looks = PropLooks(go);
        looks.Add(Shape(LevelShapeKind.Box, Vector3.Zero, Vector3.Zero, new Vector3(RampWidth, 0.4f, length), Steel));
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, 0.205f, 0f), Vector3.Zero, new Vector3(RampWidth - 0.1f, 0.02f, length - 0.1f), Palette.Wood));
        foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
        {
            looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, 0.19f, end * ((length / 2f) - 0.1f)), Vector3.Zero, new Vector3(RampWidth + 0.02f, 0.05f, 0.2f), Stripe));
        }

        return slide;
    }

    /// <summary>
    /// A wrecking ball hung <paramref name="height"/> above the ground at <paramref name="z"/> on a chain of
    /// <paramref name="chain"/> metres, swinging ±<paramref name="degrees"/> along the course (about the x axis).
    /// </summary>
    public PendulumController WreckingBall(float z, float y, float height, float chain, float degrees = 40f, float speed = 1.6f)
    {
        var go = Prop("WreckingBall", new Vector3(0f, y + height, z));
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var ball = Child(go, "Ball", new Vector3(0f, -chain, 0f));
        ball.AddComponent<SphereCollider>().Radius = 0.7f;
        var swing = go.AddComponent<PendulumController>();
        swing.direction = Vector3.UnitX;
        swing.angleToRotate = degrees;
        swing.speed = speed;
        var looks = PropLooks(go);
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, -chain / 2f, 0f), Vector3.Zero, new Vector3(0.08f, chain, 0.08f), Color.FromHex(0x3A3A3A)));
        looks.Add(Shape(LevelShapeKind.Sphere, new Vector3(0f, -chain, 0f), Vector3.Zero, new Vector3(0.72f), Color.FromHex(0x2E3036)));
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, 0.1f, 0f), Vector3.Zero, new Vector3(PropWidth + 1.6f, 0.3f, 0.3f), Steel));
        foreach (var x in (ReadOnlySpan<float>)[-2.8f, 2.8f])
        {
            Look(LevelShapeKind.Box, new Vector3(x, y + (height / 2f), z), Vector3.Zero, new Vector3(0.3f, height + 0.3f, 0.3f), Steel);
        }

        return swing;
    }

    /// <summary>A bar across the track at <paramref name="z"/> turning about the x axis, <paramref name="degreesPerStep"/> each physics step (2 = 100°/s).</summary>
    public Spin Turnstile(float z, float y, float arm, float degreesPerStep = 2f)
    {
        var go = Prop("Turnstile", new Vector3(0f, y + arm + 0.3f, z));
        go.AddComponent<Rigidbody>().IsKinematic = true;
        go.AddComponent<BoxCollider>().Size = new Vector3(RampWidth, 2f * arm, 0.25f);
        var spin = go.AddComponent<Spin>();
        spin.rotation = new Vector3(degreesPerStep, 0f, 0f);
        var looks = PropLooks(go);
        looks.Add(Shape(LevelShapeKind.Box, Vector3.Zero, Vector3.Zero, new Vector3(RampWidth, 2f * arm, 0.25f), Palette.Wood));
        looks.Add(Shape(LevelShapeKind.Cylinder, Vector3.Zero, new Vector3(0f, 0f, 90f), new Vector3(0.3f, RampWidth + 0.6f, 0f), Steel));
        return spin;
    }

    /// <summary>A gate arm at <paramref name="z"/> that turns a quarter about the x axis, pauses, and turns again: a timing obstacle.</summary>
    public RotateInterval TurningGate(float z, float y, float arm, float duration = 1f, float interval = 2f)
    {
        var go = Prop("TurningGate", new Vector3(0f, y + 0.2f, z));
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var bar = Child(go, "Bar", new Vector3(0f, arm / 2f, 0f));
        bar.AddComponent<BoxCollider>().Size = new Vector3(RampWidth, arm, 0.2f);
        var turn = go.AddComponent<RotateInterval>();
        turn.rotation = new Vector3(90f, 0f, 0f);
        turn.duration = duration;
        turn.interval = interval;
        var looks = PropLooks(go);
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, arm / 2f, 0f), Vector3.Zero, new Vector3(RampWidth, arm, 0.2f), Stripe));
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, arm / 2f, 0.11f), Vector3.Zero, new Vector3(RampWidth, arm * 0.3f, 0.02f), Warning));
        return turn;
    }

    /// <summary>
    /// A deck from <paramref name="z"/> for <paramref name="length"/> metres, its top at <paramref name="y"/>, that
    /// falls <paramref name="delay"/> seconds after the bike first touches it: cross it without stopping.
    /// </summary>
    public WakeAfter FallingDeck(float z, float y, float length, float delay = 0.8f)
    {
        var go = Prop("FallingDeck", new Vector3(0f, y - 0.15f, z + (length / 2f)));
        Trigger(go, new Vector3(PropWidth, 0.9f, length)).Center = new Vector3(0f, 0.4f, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector3(RampWidth, 0.3f, length);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 40f * length;
        var fall = go.AddComponent<WakeAfter>();
        fall.delay = delay;
        var looks = PropLooks(go);
        for (var k = 0.25f; k < length; k += 0.5f)
        {
            looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, 0f, (-length / 2f) + k), Vector3.Zero, new Vector3(RampWidth, 0.3f, 0.46f), Levels.Palette.Shade(Palette.Wood, 0.85f + (0.1f * (k % 1f)))));
        }

        return fall;
    }

    /// <summary>
    /// A goods lift: a deck at <paramref name="z"/> (top at <paramref name="y"/>) that a bike wheel sends up by
    /// <paramref name="rise"/> metres in <paramref name="seconds"/>, behind a door that lifts out of the way first:
    /// 2.6 m up, and <paramref name="doorHeadroom"/> more (a lift rising further than a step must take the door
    /// above the rider's head at the top).
    /// </summary>
    public LiftAnimation Lift(float z, float y, float length, float rise, float seconds = 3f, float doorHeadroom = 0f)
    {
        var go = Prop("Lift", new Vector3(0f, y - 0.2f, z + (length / 2f)));
        go.AddComponent<BoxCollider>().Size = new Vector3(RampWidth, 0.4f, length);
        go.AddComponent<Rigidbody>().IsKinematic = true;
        Trigger(go, new Vector3(PropWidth, 1f, length - 1f)).Center = new Vector3(0f, 0.7f, 0f);
        var lift = go.AddComponent<LiftAnimation>();
        var motion = go.AddComponent<TweenAnimation>();
        motion.AnimationType = TweenAnimationType.Move;
        motion.EndValue = go.Transform.Position + new Vector3(0f, rise, 0f);
        motion.Duration = seconds;
        motion.Ease = Ease.InOutSine;
        motion.Autoplay = false;
        motion.Autokill = false;
        lift.lift = motion;
        var door = Prop("Lift Door", new Vector3(0f, y + 1.2f, z + length - 0.2f));
        door.AddComponent<Rigidbody>().IsKinematic = true;
        door.AddComponent<BoxCollider>().Size = new Vector3(RampWidth, 2.4f, 0.1f);
        var opening = door.AddComponent<TweenAnimation>();
        opening.AnimationType = TweenAnimationType.Move;
        opening.EndValue = door.Transform.Position + new Vector3(0f, 2.6f + doorHeadroom, 0f);
        opening.Duration = 0.6f;
        opening.Autoplay = false;
        opening.Autokill = false;
        lift.door = opening;
        PropLooks(door).Add(Shape(LevelShapeKind.Box, Vector3.Zero, Vector3.Zero, new Vector3(RampWidth, 2.4f, 0.1f), Stripe));
        var looks = PropLooks(go);
        looks.Add(Shape(LevelShapeKind.Box, Vector3.Zero, Vector3.Zero, new Vector3(RampWidth, 0.4f, length), Steel));
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, 0.205f, 0f), Vector3.Zero, new Vector3(RampWidth - 0.2f, 0.02f, length - 0.2f), Color.FromHex(0x3C4046)));
        return lift;
    }

    /// <summary>A block that waits <paramref name="drop"/> metres up and flickers down onto the track at <paramref name="z"/> when the bike comes within <paramref name="warning"/> metres.</summary>
    public TweenIn DropBlock(float z, float y, float size, float drop = 4f, float warning = 8f)
    {
        var block = Prop("DropBlock", new Vector3(0f, y + (size / 2f), z));
        block.AddComponent<Rigidbody>().IsKinematic = true;
        block.AddComponent<BoxCollider>().Size = new Vector3(RampWidth, size, size);
        PropLooks(block).Add(Shape(LevelShapeKind.Box, Vector3.Zero, Vector3.Zero, new Vector3(RampWidth, size, size), Palette.Crate));
        var zone = Prop("DropBlock Zone", new Vector3(0f, y + 1.5f, z - warning));
        Trigger(zone, new Vector3(PropWidth, 3f, 1f));
        var tween = zone.AddComponent<TweenIn>();
        tween.objectToMove = block;
        tween.addToPosition = new Vector3(0f, drop, 0f);
        return tween;
    }

    /// <summary>A plank ramp at <paramref name="z"/> that lies turned aside and swings into place when the bike comes within <paramref name="warning"/> metres.</summary>
    public RotateIn SwingInRamp(float z, float y, float length, float height, float warning = 10f)
    {
        var ramp = Prop("SwingInRamp", new Vector3(0f, y, z));
        ramp.AddComponent<Rigidbody>().IsKinematic = true;
        var pitch = -MathF.Atan2(height, length) * 180f / MathF.PI;
        var slab = Child(ramp, "Slab", new Vector3(0f, height / 2f, length / 2f));
        slab.Transform.LocalRotation = Engine.Rotation.Euler(pitch, 0f, 0f);
        var span = MathF.Sqrt((length * length) + (height * height));
        slab.AddComponent<BoxCollider>().Size = new Vector3(RampWidth, 0.2f, span);
        PropLooks(slab).Add(Shape(LevelShapeKind.Box, Vector3.Zero, Vector3.Zero, new Vector3(RampWidth, 0.2f, span), Palette.Wood));
        var zone = Prop("SwingInRamp Zone", new Vector3(0f, y + 1.5f, z - warning));
        Trigger(zone, new Vector3(PropWidth, 3f, 1f));
        var swing = zone.AddComponent<RotateIn>();
        swing.objectToRotate = ramp;
        swing.addToRotation = new Vector3(0f, 80f, 0f);
        swing.addToPosition = new Vector3(-2.5f, 0f, 0f);
        return swing;
    }

    /// <summary>
    /// Logs stacked beside the track at <paramref name="z"/> that stay asleep until the bike arrives, then roll
    /// down across it: <paramref name="count"/> logs on a ledge <paramref name="height"/> up on the far side.
    /// </summary>
    public WakeGroup RollingLogs(float z, float y, int count, float height = 2f)
    {
        var go = Prop("RollingLogs", new Vector3(0f, y + 2f, z));
        Trigger(go, new Vector3(PropWidth, 4f, 2f)).Center = new Vector3(0f, 0f, -6f);
        var group = go.AddComponent<WakeGroup>();
        group.playOnce = true;
        for (var i = 0; i < count; i++)
        {
            var log = Child(go, "Log", new Vector3(-3f - (i * 0.5f), height - 2f + 0.3f + (i % 2 * 0.5f), (i - ((count - 1) / 2f)) * 0.7f));
            var capsule = log.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.25f;
            capsule.Height = 3f;
            capsule.Direction = 0;
            log.AddComponent<Rigidbody>().Mass = 30f;
            PropLooks(log).Add(Shape(LevelShapeKind.Cylinder, Vector3.Zero, new Vector3(0f, 0f, 90f), new Vector3(0.5f, 3f, 0f), Palette.Bark));
        }

        Block(new Vector3(-3.5f, y + (height / 2f), z), new Vector3(2f, height, 3f), Palette.Rock);
        return group;
    }

    /// <summary>A confetti arch over the track: every pass through it throws confetti.</summary>
    public PlayConfetti Confetti(float z, float y)
    {
        var go = Prop("Confetti", new Vector3(0f, y + 2f, z));
        Trigger(go, new Vector3(PropWidth, 4f, 1f));
        var play = go.AddComponent<PlayConfetti>();
        var bursts = new List<ParticleSystem>();
        foreach (var x in (ReadOnlySpan<float>)[-2.4f, 2.4f])
        {
            var cannon = Child(go, "Cannon", new Vector3(x, 1.5f, 0f));
            var effect = cannon.AddComponent<ParticleSystem>();
            effect.PlayOnAwake = false;
            effect.Loop = false;
            effect.Duration = 0.3f;
            effect.RateOverTime = 0f;
            effect.Bursts.Add(new ParticleBurst(0f, 40));
            effect.StartColor = Color.White;
            effect.ColorOverLifetime = new ColorGradient((0f, Color.FromHex(0xFF4FA0)), (0.33f, Color.FromHex(0x4FC3FF)), (0.66f, Color.FromHex(0xFFE04F)), (1f, Color.FromHex(0x7CFF6B)));
            effect.StartSpeed = new ValueRange(3f, 6f);
            effect.StartLifetime = new ValueRange(1f, 1.8f);
            effect.StartSize = new ValueRange(0.06f, 0.12f);
            effect.ConeAngle = 40f;
            effect.GravityModifier = 0.4f;
            bursts.Add(effect);
            PropLooks(cannon).Add(Shape(LevelShapeKind.Box, new Vector3(0f, -1.75f, 0f), Vector3.Zero, new Vector3(0.2f, 3.5f, 0.2f), Color.FromHex(0xEDEDED)));
        }

        play.particles = [.. bursts];
        return play;
    }

    /// <summary>A steam vent in the ground: a puff every few seconds (its <see cref="ParticleLoopDelay"/>) over an up-draught.</summary>
    public ParticleLoopDelay SteamVent(float z, float y, float lift = 14f, float pause = 2f)
    {
        Updraught(z - 1f, y, 2f, 4f, lift);
        var go = Prop("SteamVent", new Vector3(0f, y, z));
        var puff = go.AddComponent<ParticleSystem>();
        puff.PlayOnAwake = false;
        puff.Loop = false;
        puff.Duration = 1.5f;
        puff.RateOverTime = 30f;
        puff.StartColor = Color.FromHex(0xF0F0F0).WithAlpha(0.6f);
        puff.ColorOverLifetime = ColorGradient.FromTo(Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0f));
        puff.StartSpeed = new ValueRange(4f, 7f);
        puff.StartLifetime = new ValueRange(0.6f, 1f);
        puff.StartSize = new ValueRange(0.3f, 0.6f);
        puff.SizeAtEnd = 3f;
        puff.ConeAngle = 12f;
        var loop = go.AddComponent<ParticleLoopDelay>();
        loop.particles = [puff];
        loop.loopDelay = pause;
        PropLooks(go).Add(Shape(LevelShapeKind.Cylinder, new Vector3(0f, 0.02f, 0f), Vector3.Zero, new Vector3(1.2f, 0.05f, 0f), Steel));
        return loop;
    }
}
