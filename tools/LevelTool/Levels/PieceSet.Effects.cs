using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Animation;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Engine.Tweening;
using ThrottleRidge.Game.Props;
using ThrottleRidge.Game.Props.Effects;
using ThrottleRidge.Game.Props.Moving;

namespace ThrottleRidge.Tools.LevelTool.Levels;

/// <summary>
/// The level kit's effect pieces: dressing beside and over the track that comes alive with the ride (lights that run
/// the way to go, a flag that starts waving, a boom that lifts, boards that pop up, a beacon, swinging lanterns, a
/// chest that opens) and a pile of crates to ride through. Their animations move looks only, never a collider the
/// bike meets, so they may run on frame time without changing a ride; the crates are ordinary bodies.
/// </summary>
internal sealed partial class PieceSet
{
    private static readonly Color Amber = Color.FromHex(0xFFB020);
    private static readonly Color Gold = Color.FromHex(0xF5C518);

    /// <summary>
    /// Lamps on short posts along both edges of the track from <paramref name="z"/>, <paramref name="spacing"/> apart,
    /// each pulsing on its own clock that starts <paramref name="stagger"/> seconds after the one before it: a run of
    /// light along the course, the way to go. Returns each lamp's delayed start.
    /// </summary>
    public List<DelayedEnable> ChaserLights(float z, float y, int count = 6, float spacing = 2.5f, float stagger = 0.15f)
    {
        var grow = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.12f, 2f), new Keyframe(0.45f, 1f), new Keyframe(0.9f, 1f));
        var pulse = new AnimationClip("Pulse", WrapMode.Loop).SetScaleCurves("", grow, grow, grow);
        var starts = new List<DelayedEnable>();
        for (var i = 0; i < count; i++)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var post = Prop("ChaserLight", new Vector3(side * 2.3f, y, z + (i * spacing)));
                PropLooks(post).Add(Shape(LevelShapeKind.Box, new Vector3(0f, 0.25f, 0f), Vector3.Zero, new Vector3(0.1f, 0.5f, 0.1f), Steel));
                var lamp = Child(post, "Lamp", new Vector3(0f, 0.58f, 0f));
                GlowLooks(lamp).Add(Shape(LevelShapeKind.Sphere, Vector3.Zero, Vector3.Zero, new Vector3(0.1f), Amber));
                lamp.AddComponent<Animator>().AddState("Pulse", pulse);
                var start = lamp.AddComponent<DelayedEnable>();
                start.delay = i * stagger;
                starts.Add(start);
            }
        }

        return starts;
    }

    /// <summary>A chequered flag on a pole beside the track at <paramref name="z"/> that hangs still until the bike rides past, then waves.</summary>
    public AnimatorEnabler WavingFlag(float z, float y)
    {
        var root = Prop("WavingFlag", new Vector3(-2.6f, y, z));
        Trigger(root, new Vector3(PropWidth, 3f, 1f)).Center = new Vector3(2.6f, 1.5f, 0f);
        PropLooks(root).Add(Shape(LevelShapeKind.Box, new Vector3(0f, 1.6f, 0f), Vector3.Zero, new Vector3(0.06f, 3.2f, 0.06f), Color.FromHex(0xDDDDDD)));
        var flag = Child(root, "Flag", new Vector3(0f, 2.9f, 0f));
        var cloth = PropLooks(flag);
        for (var row = 0; row < 2; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var colour = (row + column) % 2 == 0 ? Color.White : Color.FromHex(0x1A1A1A);
                cloth.Add(Shape(LevelShapeKind.Box, new Vector3(0f, -0.15f - (row * 0.3f), -0.15f - (column * 0.3f)), Vector3.Zero, new Vector3(0.03f, 0.3f, 0.3f), colour));
            }
        }

        var wave = new AnimationClip("Wave", WrapMode.Loop).SetEulerCurves(
            "Flag",
            new AnimationCurve(new Keyframe(0f, 0f)),
            new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, -35f), new Keyframe(0.6f, 10f), new Keyframe(0.9f, -25f), new Keyframe(1.2f, 0f)),
            new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.6f, 6f), new Keyframe(1.2f, 0f)));
        var animator = root.AddComponent<Animator>();
        animator.AddState("Wave", wave);
        animator.Enabled = false;
        return root.AddComponent<AnimatorEnabler>();
    }

    /// <summary>
    /// A striped boom across the track at <paramref name="z"/>, <paramref name="warning"/> metres past the spot that
    /// lifts it: it swings up once as the bike comes (a look, not a barrier).
    /// </summary>
    public PlayAnimation BoomGate(float z, float y, float warning = 12f)
    {
        var gate = Prop("BoomGate", new Vector3(-2.5f, y, z));
        var post = PropLooks(gate);
        post.Add(Shape(LevelShapeKind.Box, new Vector3(0f, 0.55f, 0f), Vector3.Zero, new Vector3(0.3f, 1.1f, 0.3f), Steel));
        post.Add(Shape(LevelShapeKind.Box, new Vector3(0f, 0.85f, 0f), Vector3.Zero, new Vector3(0.32f, 0.12f, 0.32f), Stripe));
        var boom = Child(gate, "Boom", new Vector3(0f, 1.05f, 0f));
        var arm = PropLooks(boom);
        for (var i = 0; i < 5; i++)
        {
            arm.Add(Shape(LevelShapeKind.Box, new Vector3(0.5f + i, 0f, 0f), Vector3.Zero, new Vector3(1f, 0.12f, 0.12f), i % 2 == 0 ? Warning : Color.White));
        }

        arm.Add(Shape(LevelShapeKind.Box, new Vector3(-0.45f, 0f, 0f), Vector3.Zero, new Vector3(0.6f, 0.3f, 0.2f), Steel));
        var open = new AnimationClip("Open").SetEulerCurves(
            "Boom",
            new AnimationCurve(new Keyframe(0f, 0f)),
            new AnimationCurve(new Keyframe(0f, 0f)),
            new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 84f), new Keyframe(0.7f, 78f), new Keyframe(0.85f, 80f)));
        var animation = gate.AddComponent<LegacyAnimation>();
        animation.AddClip(open);
        animation.PlayAutomatically = false;
        var zone = Prop("BoomGate Zone", new Vector3(0f, y + 1.5f, z - warning));
        Trigger(zone, new Vector3(PropWidth, 3f, 1f));
        var play = zone.AddComponent<PlayAnimation>();
        play.objectToAnimate = gate;
        return play;
    }

    /// <summary>Three bright boards beside the track at <paramref name="z"/>, hidden in the ground, that jump up the first time the bike comes within <paramref name="warning"/> metres.</summary>
    public EnableTweenAnimation PopUpBoards(float z, float y, float warning = 10f)
    {
        const float Hidden = 1.9f;
        var boards = Prop("PopUpBoards", new Vector3(-2.9f, y - Hidden, z));
        var faces = PropLooks(boards);
        Color[] colours = [Color.FromHex(0xE8262A), Color.FromHex(0x1F8FE0), Gold];
        for (var i = 0; i < colours.Length; i++)
        {
            var at = (i - 1) * 1.6f;
            faces.Add(Shape(LevelShapeKind.Box, new Vector3(0f, 0.45f, at), Vector3.Zero, new Vector3(0.08f, 0.9f, 0.08f), Steel));
            faces.Add(Shape(LevelShapeKind.Box, new Vector3(0.02f, 1.25f, at), Vector3.Zero, new Vector3(0.06f, 0.8f, 1.3f), colours[i]));
            faces.Add(Shape(LevelShapeKind.Box, new Vector3(0.06f, 1.25f, at), Vector3.Zero, new Vector3(0.02f, 0.3f, 0.9f), Color.White));
        }

        var rise = boards.AddComponent<TweenAnimation>();
        rise.AnimationType = TweenAnimationType.Move;
        rise.EndValue = boards.Transform.Position + new Vector3(0f, Hidden, 0f);
        rise.Duration = 0.5f;
        rise.Ease = Ease.OutBack;
        rise.Autoplay = false;
        rise.Autokill = false;
        var zone = Prop("PopUpBoards Zone", new Vector3(0f, y + 1.5f, z - warning));
        Trigger(zone, new Vector3(PropWidth, 3f, 1f));
        var enable = zone.AddComponent<EnableTweenAnimation>();
        enable.anim = rise;
        return enable;
    }

    /// <summary>A warning beacon on a mast beside the track at <paramref name="z"/>: its lamp sweeps one turn in <paramref name="turn"/> seconds, rests <paramref name="rest"/> seconds, and again.</summary>
    public TweenLoopInterval Beacon(float z, float y, float turn = 0.8f, float rest = 1.2f)
    {
        var mast = Prop("Beacon", new Vector3(-2.6f, y, z));
        var looks = PropLooks(mast);
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, 1.3f, 0f), Vector3.Zero, new Vector3(0.14f, 2.6f, 0.14f), Steel));
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, 0.1f, 0f), Vector3.Zero, new Vector3(0.6f, 0.2f, 0.6f), Stripe));
        var head = Child(mast, "Beacon Head", new Vector3(0f, 2.75f, 0f));
        var lamp = GlowLooks(head);
        lamp.Add(Shape(LevelShapeKind.Sphere, Vector3.Zero, Vector3.Zero, new Vector3(0.16f), Amber));
        lamp.Add(Shape(LevelShapeKind.Box, new Vector3(0.7f, 0f, 0f), Vector3.Zero, new Vector3(1.2f, 0.05f, 0.12f), Color.FromHex(0xFFE9A8)));
        PropLooks(Child(head, "Reflector", Vector3.Zero)).Add(Shape(LevelShapeKind.Box, new Vector3(-0.1f, 0f, 0f), Vector3.Zero, new Vector3(0.05f, 0.34f, 0.34f), Color.FromHex(0x2A2C30)));
        var sweep = head.AddComponent<TweenAnimation>();
        sweep.AnimationType = TweenAnimationType.LocalRotate;
        sweep.EndValue = new Vector3(0f, 360f, 0f);
        sweep.IsRelative = true;
        sweep.RotateMode = RotateMode.FastBeyond360;
        sweep.Duration = turn;
        sweep.Ease = Ease.Linear;
        sweep.Autoplay = false;
        sweep.Autokill = false;
        var loop = head.AddComponent<TweenLoopInterval>();
        loop.interval = rest;
        return loop;
    }

    /// <summary>
    /// Lanterns hung over the track from arches, the first at <paramref name="z"/>, <paramref name="spacing"/> apart,
    /// swinging along the course and back with a short rest at each end; each starts <paramref name="stagger"/>
    /// seconds after the one before, so they swing out of step.
    /// </summary>
    public List<DelayedEnableTweenLoops> SwingingLanterns(float z, float y, int count = 3, float spacing = 3f, float stagger = 0.4f)
    {
        const float Height = 4.3f;
        var starts = new List<DelayedEnableTweenLoops>();
        for (var i = 0; i < count; i++)
        {
            var at = z + (i * spacing);
            foreach (var x in (ReadOnlySpan<float>)[-2.8f, 2.8f])
            {
                Look(LevelShapeKind.Box, new Vector3(x, y + (Height / 2f), at), Vector3.Zero, new Vector3(0.16f, Height, 0.16f), Palette.Bark);
            }

            Look(LevelShapeKind.Box, new Vector3(0f, y + Height, at), Vector3.Zero, new Vector3(5.8f, 0.16f, 0.16f), Palette.Bark);
            var pivot = Prop("Lantern", new Vector3(0f, y + Height - 0.1f, at));
            pivot.Transform.LocalRotation = Engine.Rotation.Euler(-28f, 0f, 0f);
            PropLooks(pivot).Add(Shape(LevelShapeKind.Box, new Vector3(0f, -0.5f, 0f), Vector3.Zero, new Vector3(0.03f, 1f, 0.03f), Color.FromHex(0x3A3A3A)));
            var lantern = GlowLooks(Child(pivot, "Lantern Light", new Vector3(0f, -1.2f, 0f)));
            lantern.Add(Shape(LevelShapeKind.Box, Vector3.Zero, Vector3.Zero, new Vector3(0.3f, 0.4f, 0.3f), Color.FromHex(0xFFC860)));
            lantern.Add(Shape(LevelShapeKind.Box, new Vector3(0f, 0.24f, 0f), Vector3.Zero, new Vector3(0.36f, 0.08f, 0.36f), Color.FromHex(0x7A3B12)));
            var swing = pivot.AddComponent<TweenAnimation>();
            swing.AnimationType = TweenAnimationType.LocalRotate;
            swing.EndValue = new Vector3(56f, 0f, 0f);
            swing.IsRelative = true;
            swing.Duration = 1.1f;
            swing.Ease = Ease.InOutSine;
            swing.Autoplay = false;
            swing.Autokill = false;
            var loop = pivot.AddComponent<TweenRewindLoopInterval>();
            loop.interval = 0.25f;
            var start = pivot.AddComponent<DelayedEnableTweenLoops>();
            start.delay = i * stagger;
            start.sceneTween = swing;
            start.component = loop;
            starts.Add(start);
        }

        return starts;
    }

    /// <summary>
    /// A treasure chest beside the track at <paramref name="z"/> whose lid swings open as the bike comes within
    /// <paramref name="warning"/> metres; its gold sparkles while the lid stands open (cues of the opening) and then
    /// goes quiet.
    /// </summary>
    public ChestEffect TreasureChest(float z, float y, float warning = 8f, float sparkle = 4f)
    {
        var chest = Prop("TreasureChest", new Vector3(-2.7f, y, z));
        var body = PropLooks(chest);
        body.Add(Shape(LevelShapeKind.Box, new Vector3(0f, 0.3f, 0f), Vector3.Zero, new Vector3(0.7f, 0.6f, 1.1f), Color.FromHex(0x7A4A22)));
        foreach (var band in (ReadOnlySpan<float>)[-0.4f, 0.4f])
        {
            body.Add(Shape(LevelShapeKind.Box, new Vector3(0f, 0.3f, band), Vector3.Zero, new Vector3(0.72f, 0.62f, 0.08f), Gold));
        }

        var lid = Child(chest, "Lid", new Vector3(-0.35f, 0.6f, 0f));
        var lidLooks = PropLooks(lid);
        lidLooks.Add(Shape(LevelShapeKind.Box, new Vector3(0.35f, 0.09f, 0f), Vector3.Zero, new Vector3(0.72f, 0.18f, 1.12f), Color.FromHex(0x8A5628)));
        lidLooks.Add(Shape(LevelShapeKind.Box, new Vector3(0.7f, 0.05f, 0f), Vector3.Zero, new Vector3(0.06f, 0.14f, 0.2f), Gold));
        var glitter = Child(chest, "Chest Sparkle", new Vector3(0f, 0.62f, 0f));
        GlowLooks(glitter).Add(Shape(LevelShapeKind.Box, new Vector3(0f, -0.04f, 0f), Vector3.Zero, new Vector3(0.6f, 0.06f, 1f), Gold));
        var particles = glitter.AddComponent<ParticleSystem>();
        PropEffects.Style(particles, PropEffects.Kind.Sparkle, 1f);
        particles.StartSpeed = new ValueRange(1f, 2.5f);
        particles.ConeAngle = 30f;
        particles.EmitRadius = 0.3f;
        particles.RateOverTime = 30f;
        particles.MaxParticles = 60;
        glitter.SetActive(false);

        var open = new AnimationClip("Open").SetEulerCurves(
            "Lid",
            new AnimationCurve(new Keyframe(0f, 0f)),
            new AnimationCurve(new Keyframe(0f, 0f)),
            new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.6f, 115f), new Keyframe(0.8f, 105f)));
        open.Length = sparkle + 0.5f;
        var animation = chest.AddComponent<LegacyAnimation>();
        animation.AddClip(open);
        animation.PlayAutomatically = false;
        var effect = chest.AddComponent<ChestEffect>();
        effect.ChestParticle = glitter;
        var cue = chest.AddComponent<AnimationCue>();
        cue.clip = open.Name;
        cue.cues = [new() { time = 0.35f, message = nameof(ChestEffect.Enable) }, new() { time = sparkle, message = nameof(ChestEffect.Disable) }];

        var zone = Prop("TreasureChest Zone", new Vector3(0f, y + 1.5f, z - warning));
        Trigger(zone, new Vector3(PropWidth, 3f, 1f));
        zone.AddComponent<PlayAnimation>().objectToAnimate = chest;
        return effect;
    }

    /// <summary>
    /// Loose crates across the track at <paramref name="z"/>, asleep until something knocks them, each gone three
    /// seconds after it was first hit so the way stays clear: ride through them.
    /// </summary>
    public List<Freeze> CratePile(float z, float y, float size = 0.6f)
    {
        var frozen = new List<Freeze>();
        foreach (var (x, dz) in (ReadOnlySpan<(float, float)>)[(-1.3f, 0f), (0f, 0.3f), (1.3f, 0f), (-0.6f, 1.1f), (0.7f, 1.3f)])
        {
            // A hair above the ground: a crate resting on it from the start would count that touch as its first hit.
            var crate = Prop("LooseCrate", new Vector3(x, y + (size / 2f) + 0.03f, z + dz));
            crate.AddComponent<BoxCollider>().Size = new Vector3(size);
            crate.AddComponent<Rigidbody>().Mass = 6f;
            frozen.Add(crate.AddComponent<Freeze>());
            crate.AddComponent<Destroy>();
            var looks = PropLooks(crate);
            looks.Add(Shape(LevelShapeKind.Box, Vector3.Zero, Vector3.Zero, new Vector3(size), Palette.Crate));
            looks.Add(Shape(LevelShapeKind.Box, new Vector3((size / 2f) + 0.01f, 0f, 0f), new Vector3(45f, 0f, 0f), new Vector3(0.02f, size * 1.3f, 0.08f), Levels.Palette.Shade(Palette.Crate, 0.75f)));
        }

        return frozen;
    }

    /// <summary>The looks of <paramref name="go"/> drawn without light: lamps that shine.</summary>
    private static List<LevelShape> GlowLooks(GameObject go)
    {
        var looks = go.GetComponent<LevelLooks>() ?? go.AddComponent<LevelLooks>();
        looks.unlit = true;
        return looks.shapes;
    }
}
