using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Engine.Rendering;
using ThrottleRidge.Game.Props;
using ThrottleRidge.Game.Props.Effects;
using ThrottleRidge.Game.Props.Explosives;
using ThrottleRidge.Game.Props.Moving;

namespace ThrottleRidge.Tools.LevelTool.Levels;

// The live volcano: bombs thrown up out of the lava channels in time with the level's clock, and vents breathing fire over a
// hot up-draught.
internal sealed partial class PieceSet
{
    /// <summary>How far above an erupting bomb its slide's carrier rides: far enough that it stays above zero.</summary>
    private const float BombCarrierHeight = 40f;

    private static readonly Color BombCrust = Color.FromHex(0x2A1E1C);

    /// <summary>
    /// A lava bomb in a lava channel at <paramref name="z"/>: it rises one metre a second from
    /// <paramref name="low"/> (down in the channel, above the molten rock) to <paramref name="high"/> (over the
    /// channel's lip, in the path of a jump) and sinks back, for ever, on the level's clock, so every ride meets it at
    /// the same point. A bike touching it sets it off and is thrown. It must stay clear of every solid and of the
    /// channel's kill volume (a touch sets it off as well). Returns the slide.
    /// </summary>
    public ToAndFro EruptingBomb(float z, float low, float high, float radius = 3.5f)
    {
        // The slide moves its own object in world coordinates and only along an axis whose top is above zero, so it
        // rides a carrier high above the bomb, which hangs below it.
        var carrier = Prop("EruptingBomb", new Vector3(0f, low + BombCarrierHeight, z));
        carrier.AddComponent<Rigidbody>().IsKinematic = true;
        var slide = carrier.AddComponent<ToAndFro>();
        slide.yValues.max = high + BombCarrierHeight;
        var ball = Child(carrier, "Bomb", new Vector3(0f, -BombCarrierHeight, 0f));
        Trigger(ball, new Vector3(PropWidth, 1.6f, 1.6f));
        ball.AddComponent<Bomb>().explosionRadius = radius;
        PropLooks(ball).Add(Shape(LevelShapeKind.Sphere, Vector3.Zero, Vector3.Zero, new Vector3(0.7f), BombCrust));
        var seams = Child(ball, "Seams", Vector3.Zero).AddComponent<LevelLooks>();
        seams.unlit = true;
        foreach (var (angle, tilt) in (ReadOnlySpan<(float, float)>)[(0f, 25f), (120f, -30f), (240f, 40f)])
        {
            seams.shapes.Add(Shape(LevelShapeKind.Box, Vector3.Zero, new Vector3(tilt, angle, 0f), new Vector3(1.44f, 0.06f, 0.1f), Course.LavaCore));
        }

        Blink(ball, new Vector3(0f, 0.7f, 0f), 0.1f, 2.5f);
        return slide;
    }

    /// <summary>
    /// A fire vent in the track at <paramref name="z"/>: a glowing mouth breathing flame every <paramref name="pause"/>
    /// seconds over a hot up-draught <paramref name="height"/> high pushing up at <paramref name="lift"/> m/s² (above
    /// 9.81 it lifts the bike off the ground).
    /// </summary>
    public ParticleLoopDelay FireVent(float z, float y, float lift = 14f, float height = 5f, float pause = 1.5f)
    {
        Updraught(z - 1.5f, y, 3f, height, lift);
        var go = Prop("FireVent", new Vector3(0f, y, z));
        var flame = go.AddComponent<ParticleSystem>();
        PropEffects.Style(flame, PropEffects.Kind.Fire, 2f);
        flame.PlayOnAwake = false;
        flame.Loop = false;
        flame.Duration = 1.2f;
        flame.RateOverTime = 35f;
        flame.ConeAngle = 14f;
        flame.GravityModifier = -0.6f;
        var loop = go.AddComponent<ParticleLoopDelay>();
        loop.particles = [flame];
        loop.loopDelay = pause;
        VentMouth(z, y, 2f);
        return loop;
    }

    /// <summary>A ring of black rock round a glowing mouth, flush with the track, <paramref name="width"/> across.</summary>
    private void VentMouth(float z, float y, float width)
    {
        Look(LevelShapeKind.Cylinder, new Vector3(0f, y + 0.02f, z), Vector3.Zero, new Vector3(width + 0.5f, 0.05f, 0f), Levels.Palette.Shade(Palette.Rock, 0.6f));
        Glow(LevelShapeKind.Cylinder, new Vector3(0f, y + 0.05f, z), Vector3.Zero, new Vector3(width, 0.02f, 0f), Course.LavaGlow);
        Glow(LevelShapeKind.Cylinder, new Vector3(0f, y + 0.06f, z), Vector3.Zero, new Vector3(width * 0.55f, 0.02f, 0f), Course.LavaCore);
    }
}
