using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Game.Props;
using ThrottleRidge.Game.Props.Effects;
using ThrottleRidge.Game.Props.Explosives;
using ThrottleRidge.Game.Props.Forces;

namespace ThrottleRidge.Tools.LevelTool.Levels;

/// <summary>
/// The level kit's hazards and force volumes: each piece is one prop object at the track's centre line (x = 0) with
/// its volume, its behaviour and its own looks, standing on ground at <c>y</c> at <c>z</c> along the course. Every
/// piece reads as what it is: bombs and mines blink red, barrels carry hazard stripes, currents and streams show
/// their flow, water and mud their surface.
/// </summary>
internal sealed partial class PieceSet
{
    /// <summary>Width across the track of the props' volumes: the whole ridden width and a margin.</summary>
    public const float PropWidth = 4f;

    private static readonly Color Warning = Color.FromHex(0xE8262A);
    private static readonly Color Steel = Color.FromHex(0x5A6068);
    private static readonly Color Stripe = Color.FromHex(0xF2C230);

    /// <summary>A bomb on the track: a black ball with a fuse and a blinking light; anything entering its 1.6 m volume sets it off.</summary>
    public Bomb Bomb(float z, float y, float radius = 5f)
    {
        var go = Prop("Bomb", new Vector3(0f, y + 0.8f, z));
        Trigger(go, new Vector3(PropWidth, 1.6f, 1.6f));
        var bomb = go.AddComponent<Bomb>();
        bomb.explosionRadius = radius;
        var looks = PropLooks(go);
        looks.Add(Shape(LevelShapeKind.Sphere, new Vector3(0f, -0.35f, 0f), Vector3.Zero, new Vector3(0.45f), Color.FromHex(0x1E1E22)));
        looks.Add(Shape(LevelShapeKind.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(20f, 0f, 0f), new Vector3(0.06f, 0.3f, 0f), Color.FromHex(0x9A8A70)));
        Blink(go, new Vector3(0f, 0.32f, 0.05f), 0.09f, 2f);
        return bomb;
    }

    /// <summary>A land mine in the ground: a flat disc with a red light and a warning flag on the near side; it kills whatever rides over it.</summary>
    public LandMine Mine(float z, float y)
    {
        var go = Prop("LandMine", new Vector3(0f, y + 0.15f, z));
        Trigger(go, new Vector3(PropWidth, 0.3f, 1.2f));
        var mine = go.AddComponent<LandMine>();
        var looks = PropLooks(go);
        looks.Add(Shape(LevelShapeKind.Cylinder, new Vector3(0f, -0.1f, 0f), Vector3.Zero, new Vector3(0.8f, 0.12f, 0f), Color.FromHex(0x4A4F3A)));
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(2.6f, 0.6f, 0f), Vector3.Zero, new Vector3(0.05f, 1.5f, 0.05f), Color.FromHex(0xDDDDDD)));
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(2.6f, 1.2f, 0.25f), Vector3.Zero, new Vector3(0.03f, 0.35f, 0.5f), Warning));
        Blink(go, new Vector3(0f, 0.0f, 0f), 0.08f, 3f);
        return mine;
    }

    /// <summary>An explosive barrel: red with hazard stripes; the first touch bursts it in flames (it pushes nothing).</summary>
    public ExplodeOnEnter Barrel(float z, float y, float x = 0f)
    {
        var go = Prop("Barrel", new Vector3(x, y + 0.6f, z));
        var volume = Trigger(go, new Vector3(1.2f, 1.2f, 1.2f));
        var prop = go.AddComponent<ExplodeOnEnter>();
        var look = Child(go, "Barrel Look", Vector3.Zero);
        var looks = look.AddComponent<LevelLooks>();
        looks.shapes.Add(Shape(LevelShapeKind.Cylinder, Vector3.Zero, Vector3.Zero, new Vector3(0.75f, 1.1f, 0f), Warning));
        looks.shapes.Add(Shape(LevelShapeKind.Cylinder, new Vector3(0f, 0.3f, 0f), Vector3.Zero, new Vector3(0.77f, 0.12f, 0f), Stripe));
        looks.shapes.Add(Shape(LevelShapeKind.Cylinder, new Vector3(0f, -0.3f, 0f), Vector3.Zero, new Vector3(0.77f, 0.12f, 0f), Stripe));
        var flames = Child(go, "Flames", Vector3.Zero).AddComponent<ParticleSystem>();
        PropEffects.Style(flames, PropEffects.Kind.Fire, 2f);
        flames.PlayOnAwake = false;
        flames.Loop = false;
        flames.Duration = 0.3f;
        flames.RateOverTime = 0f;
        flames.Bursts.Add(new ParticleBurst(0f, 50));
        prop.mesh = look;
        prop.coll = volume;
        prop.particles = flames;
        return prop;
    }

    /// <summary>
    /// A wooden fence across the track, <paramref name="height"/> high: planks on two posts. Riding into it (its
    /// volume reaches 0.6 m in front of the planks) bursts it into ten splinters; a hard hit on the planks does too.
    /// </summary>
    public DestroyableWood Fence(float z, float y, float height = 1.1f, float delay = 0f)
    {
        var go = Prop("Fence", new Vector3(0f, y + (height / 2f), z));
        Trigger(go, new Vector3(PropWidth, height + 0.6f, 1.4f));
        go.AddComponent<BoxCollider>().Size = new Vector3(RampWidth, height, 0.16f);
        var wood = go.AddComponent<DestroyableWood>();
        wood.delay = delay;
        wood.plankColour = Palette.Wood;
        var looks = PropLooks(go);
        for (var i = 0; i < 3; i++)
        {
            var h = -height / 2f + ((i + 0.6f) * height / 3.2f);
            looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, h, 0f), new Vector3(0f, 0f, (i - 1) * 2f), new Vector3(RampWidth, height / 4.5f, 0.06f), Levels.Palette.Shade(Palette.Wood, 1f - (i * 0.07f))));
        }

        foreach (var x in (ReadOnlySpan<float>)[-1.75f, 1.75f])
        {
            looks.Add(Shape(LevelShapeKind.Box, new Vector3(x, 0.05f, 0.04f), Vector3.Zero, new Vector3(0.14f, height + 0.1f, 0.14f), Palette.Bark));
        }

        return wood;
    }

    /// <summary>
    /// A current of air over <paramref name="length"/> metres from <paramref name="z"/>, <paramref name="height"/>
    /// high above the ground: an upward acceleration of <paramref name="lift"/> m/s² (a vent's up-draught; 9.81 floats
    /// the bike), shown by pale streaks rising through it and vent grilles on the ground.
    /// </summary>
    public AirCurrent Updraught(float z, float y, float length, float height, float lift) =>
        Current(z, y, length, height, new Vector3(0f, lift, 0f));

    /// <summary>A current pushing along +z (or back, negative) at <paramref name="push"/> m/s², a wind across a gap.</summary>
    public AirCurrent Wind(float z, float y, float length, float height, float push) =>
        Current(z, y, length, height, new Vector3(0f, 0f, push));

    private AirCurrent Current(float z, float y, float length, float height, Vector3 force)
    {
        var go = Prop("AirCurrent", new Vector3(0f, y + (height / 2f), z + (length / 2f)));
        Trigger(go, new Vector3(PropWidth, height, length));
        var current = go.AddComponent<AirCurrent>();
        current.localForce = force;
        var direction = Vector3.Normalize(force);
        Streaks(go, direction, new Vector3(1.5f, height, length), Color.FromHex(0xE8F4FF).WithAlpha(0.7f), MathF.Min(12f, force.Length()));
        if (force.Y > 0f)
        {
            var looks = PropLooks(go);
            for (var k = 0.5f; k < length; k += 1.5f)
            {
                looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, (-height / 2f) + 0.03f, (-length / 2f) + k), Vector3.Zero, new Vector3(PropWidth - 0.4f, 0.06f, 0.12f), Steel));
            }
        }

        return current;
    }

    /// <summary>
    /// A stream over the track from <paramref name="z"/> for <paramref name="length"/> metres: shallow running water
    /// (its surface a hand above the ground, streaks running along it) that carries the bike along the course.
    /// </summary>
    public Flow Stream(float z, float y, float length, float torrent = 15f, float drag = 15f)
    {
        var go = Prop("Stream", new Vector3(0f, y + 0.5f, z + (length / 2f)));
        Trigger(go, new Vector3(PropWidth, 1f, length));
        var flow = go.AddComponent<Flow>();
        flow.torrent = torrent;
        flow.drag = drag;
        var looks = PropLooks(go);
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(-4f, -0.38f, 0f), Vector3.Zero, new Vector3(16f, 0.04f, length), Palette.Water.WithAlpha(1f)));
        Streaks(go, Vector3.UnitZ, new Vector3(3f, 0.1f, length), Color.FromHex(0xEAF6FF).WithAlpha(0.8f), torrent / drag * 3f, -0.34f);
        return flow;
    }

    /// <summary>
    /// Water <paramref name="depth"/> deep filling a pit from <paramref name="z"/> for <paramref name="length"/> metres,
    /// its surface at <paramref name="y"/>: it floats what falls in and drowns the rider. Visible from afar: a
    /// blue surface the width of the view with a pale rim.
    /// </summary>
    public Water Pool(float z, float y, float length, float depth = 3f)
    {
        var go = Prop("Water", new Vector3(0f, y - (depth / 2f), z + (length / 2f)));
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(PropWidth + 4f, depth, length);
        box.IsTrigger = true;
        var water = go.AddComponent<Water>();
        var looks = PropLooks(go);
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(-6f, (depth / 2f) - 0.05f, 0f), Vector3.Zero, new Vector3(24f, 0.1f, length), Palette.Water));
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(-6f, 0f, 0f), Vector3.Zero, new Vector3(23.9f, depth - 0.15f, length - 0.1f), Levels.Palette.Shade(Palette.Water, 0.55f)));
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(-6f, (depth / 2f) - 0.02f, (length / 2f) - 0.15f), Vector3.Zero, new Vector3(24f, 0.06f, 0.3f), Color.FromHex(0xDCEEFA)));
        return water;
    }

    /// <summary>
    /// A patch of mud from <paramref name="z"/> for <paramref name="length"/> metres: the wheels inside turn against
    /// <paramref name="drag"/> and throw mud; dark, glossy, lumpy ground.
    /// </summary>
    public Mud MudPatch(float z, float y, float length, float drag = 3f)
    {
        var go = Prop("Mud", new Vector3(0f, y + 0.4f, z + (length / 2f)));
        Trigger(go, new Vector3(PropWidth, 1f, length));
        var mud = go.AddComponent<Mud>();
        mud.drag = drag;
        var splash = Child(go, "Mud Splash", new Vector3(0f, -0.4f, 0f));
        var effect = splash.AddComponent<ParticleSystem>();
        PropEffects.Style(effect, PropEffects.Kind.Mud, 1f);
        effect.PlayOnAwake = false;
        effect.RateOverTime = 40f;
        effect.MaxParticles = 60;
        mud.mudParticles = splash;
        var looks = PropLooks(go);
        var colour = Color.FromHex(0x4E3622);
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, -0.38f, 0f), Vector3.Zero, new Vector3(PropWidth + 0.4f, 0.05f, length), colour));
        for (var k = 0.8f; k < length - 0.4f; k += 1.7f)
        {
            looks.Add(Shape(LevelShapeKind.Rock, new Vector3(((k * 7.3f) % 3f) - 1.5f, -0.37f, (-length / 2f) + k), Vector3.Zero, new Vector3(0.5f, 0.06f, 0.4f), Levels.Palette.Shade(colour, 0.8f)));
        }

        return mud;
    }

    /// <summary>
    /// A conveyor belt laid in the track from <paramref name="z"/> for <paramref name="length"/> metres, its top at
    /// <paramref name="y"/>: it carries what rests on it along the course at <paramref name="speed"/> m/s (negative:
    /// against the rider). Steel frame, dark belt with cross bars.
    /// </summary>
    public ConveyorBelt Conveyor(float z, float y, float length, float speed)
    {
        var go = Prop("ConveyorBelt", new Vector3(0f, y - 0.25f, z + (length / 2f)));
        go.Transform.LocalRotation = Rotation.Euler(0f, -90f, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector3(length, 0.5f, RampWidth);
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var belt = go.AddComponent<ConveyorBelt>();
        belt.speed = speed;
        var looks = PropLooks(go);
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, 0.235f, 0f), Vector3.Zero, new Vector3(length, 0.04f, RampWidth), Color.FromHex(0x2A2C30)));
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, 0f, 0f), Vector3.Zero, new Vector3(length + 0.3f, 0.45f, RampWidth + 0.3f), Steel));
        for (var k = 0.5f; k < length; k += 1f)
        {
            looks.Add(Shape(LevelShapeKind.Box, new Vector3((-length / 2f) + k, 0.26f, 0f), Vector3.Zero, new Vector3(0.08f, 0.02f, RampWidth - 0.1f), Stripe));
        }

        return belt;
    }

    /// <summary>A spring pad on the ground: a yellow plate on a coil; the first bike wheel on it throws the bike up and forward.</summary>
    public Spring SpringPad(float z, float y, int force = 1800)
    {
        var go = Prop("Spring", new Vector3(0f, y + 0.1f, z));
        Trigger(go, new Vector3(PropWidth, 0.2f, 0.8f));
        var spring = go.AddComponent<Spring>();
        spring.force = force;
        var looks = PropLooks(go);
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, 0.02f, 0f), Vector3.Zero, new Vector3(RampWidth, 0.06f, 0.9f), Stripe));
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, -0.06f, 0f), Vector3.Zero, new Vector3(RampWidth + 0.2f, 0.08f, 1f), Steel));
        foreach (var x in (ReadOnlySpan<float>)[-1.2f, 0f, 1.2f])
        {
            looks.Add(Shape(LevelShapeKind.Cylinder, new Vector3(x, -0.03f, 0f), Vector3.Zero, new Vector3(0.3f, 0.06f, 0f), Color.FromHex(0xB0B4BA)));
        }

        return spring;
    }

    /// <summary>A row of <paramref name="count"/> coins over the track, each <paramref name="spacing"/> apart, 1.2 m up, spinning and glowing.</summary>
    public List<Coin> Coins(float z, float y, int count, float spacing = 2f, float height = 1.2f)
    {
        var coins = new List<Coin>();
        for (var i = 0; i < count; i++)
        {
            var go = Prop("Coin", new Vector3(0f, y + height, z + (i * spacing)));
            var ball = go.AddComponent<SphereCollider>();
            ball.Radius = 0.6f;
            ball.IsTrigger = true;
            coins.Add(go.AddComponent<Coin>());
            var face = Child(go, "Coin Face", Vector3.Zero);
            face.AddComponent<LevelLooks>().shapes.Add(Shape(LevelShapeKind.Cylinder, Vector3.Zero, new Vector3(0f, 0f, 90f), new Vector3(0.55f, 0.08f, 0f), Color.FromHex(0xF5C518)));
            face.AddComponent<Game.Props.Moving.Rotation>().rotation = new Vector3(0f, 4f, 0f);
        }

        return coins;
    }

    /// <summary>A prop object under this set.</summary>
    private GameObject Prop(string name, Vector3 position) => Child(Root, name, position);

    private static BoxCollider Trigger(GameObject go, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return box;
    }

    /// <summary>The prop's own looks (they move with it); the list to add shapes to.</summary>
    private static List<LevelShape> PropLooks(GameObject go) => (go.GetComponent<LevelLooks>() ?? go.AddComponent<LevelLooks>()).shapes;

    private static LevelShape Shape(LevelShapeKind kind, Vector3 position, Vector3 rotation, Vector3 size, Color colour) =>
        new() { kind = kind, position = position, rotation = rotation, size = size, colour = colour };

    /// <summary>A warning light that pulses red <paramref name="rate"/> times a second (a glowing material of its own).</summary>
    private static void Blink(GameObject go, Vector3 position, float radius, float rate)
    {
        var light = Child(go, "Warning Light", position);
        light.AddComponent<LevelLooks>().shapes.Add(Shape(LevelShapeKind.Sphere, Vector3.Zero, Vector3.Zero, new Vector3(radius), Warning));
        var glow = light.AddComponent<AnimateFire>();
        glow.color = new Color(1f, 0.15f, 0.1f, 1f);
        glow.multiplier = 2f * rate;
    }

    /// <summary>Streaks moving along <paramref name="direction"/> through a box of <paramref name="size"/>: how a current or a stream shows its flow.</summary>
    private static void Streaks(GameObject go, Vector3 direction, Vector3 size, Color colour, float speed, float lift = 0f)
    {
        // From the upstream face, living as long as the flow takes to cross the volume.
        var travel = MathF.Abs(Vector3.Dot(size, Vector3.Abs(direction)));
        var streaks = Child(go, "Streaks", new Vector3(0f, lift, 0f) - (direction * travel / 2f));
        streaks.Transform.LocalRotation = Rotation.FromToRotation(Vector3.UnitY, direction);
        var particles = streaks.AddComponent<ParticleSystem>();
        particles.StartColor = colour;
        particles.ColorOverLifetime = new ColorGradient((0f, colour.WithAlpha(0f)), (0.2f, colour), (0.8f, colour), (1f, colour.WithAlpha(0f)));
        particles.StartSpeed = new ValueRange(speed * 0.8f, speed * 1.2f);
        particles.StartLifetime = new ValueRange(0.5f * travel / MathF.Max(speed, 0.5f), travel / MathF.Max(speed, 0.5f));
        particles.StartSize = new ValueRange(0.06f, 0.12f);
        particles.ConeAngle = 3f;
        particles.EmitRadius = MathF.Min(size.X, 3f) / 2f;
        particles.RateOverTime = MathF.Min(40f, 4f * travel);
        particles.MaxParticles = 80;
    }
}
