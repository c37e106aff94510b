using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;
using ThrottleRidge.Game.Props.Moving;

namespace ThrottleRidge.Tools.LevelTool.Levels;

// The moving ways over the sky's gaps: cable cars running on their haul rope and bridges swinging on theirs.
internal sealed partial class PieceSet
{
    private static readonly Color HaulRope = Color.FromHex(0x2A2A2E);
    private static readonly Color CabinPaint = Color.FromHex(0xD8402E);

    /// <summary>
    /// A cable car across a gap: a deck <paramref name="length"/> long, its top at <paramref name="y"/>, its near end
    /// at <paramref name="fromZ"/>, running <paramref name="travel"/> metres along the course and back, one metre a
    /// second on the level's clock. Built as long as the gap less its travel, it always leaves
    /// <paramref name="travel"/> metres of gap, at its near end, its far end or split between them. Hung from a haul
    /// rope on two pylons beside the track; its cabin's back wall and hanger move with it.
    /// </summary>
    public ToAndFro CableCar(float fromZ, float y, float length, float travel)
    {
        var centre = fromZ + (length / 2f);
        var car = SlidingPlatform(centre, y, length, centre + travel);
        var looks = PropLooks(car.GameObject);
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(-1.95f, 0.75f, 0f), Vector3.Zero, new Vector3(0.1f, 1.5f, length - 0.2f), CabinPaint));
        for (var k = 1; k < 4; k++)
        {
            looks.Add(Shape(LevelShapeKind.Box, new Vector3(-1.89f, 1.05f, (-length / 2f) + (k * length / 4f)), Vector3.Zero, new Vector3(0.02f, 0.55f, (length / 4f) - 0.5f), Color.FromHex(0xBFE4F5)));
        }

        looks.Add(Shape(LevelShapeKind.Box, new Vector3(-1.95f, 3.3f, 0f), Vector3.Zero, new Vector3(0.12f, 3.6f, 0.12f), HaulRope));
        looks.Add(Shape(LevelShapeKind.Box, new Vector3(-1.95f, 5.1f, 0f), Vector3.Zero, new Vector3(0.4f, 0.35f, 1.2f), Palette.Hazard));

        // The haul rope over the whole run and its pylons on the islands.
        var near = fromZ - 2f;
        var far = fromZ + length + travel + 2f;
        Look(LevelShapeKind.Box, new Vector3(-1.95f, y + 5.35f, (near + far) / 2f), Vector3.Zero, new Vector3(0.06f, 0.06f, far - near), HaulRope);
        foreach (var pylon in (ReadOnlySpan<float>)[near, far])
        {
            Look(LevelShapeKind.Box, new Vector3(-2.4f, y + 2.9f, pylon), Vector3.Zero, new Vector3(0.35f, 5.8f, 0.35f), Palette.Metal);
            Look(LevelShapeKind.Box, new Vector3(-2.15f, y + 5.6f, pylon), Vector3.Zero, new Vector3(0.9f, 0.25f, 0.6f), Palette.Metal);
        }

        return car;
    }

    /// <summary>
    /// A plank bridge <paramref name="length"/> long hung <paramref name="rope"/> metres below a cross beam, its deck
    /// top at rest at <paramref name="y"/>, centred on <paramref name="z"/>; it swings ±<paramref name="degrees"/>
    /// along the course (<paramref name="along"/>: the gaps at its ends open and close) or sways across it (the deck
    /// stays under the wheels), at <paramref name="speed"/> radians a second of its swing on the level's clock.
    /// </summary>
    public PendulumController SwingingBridge(float z, float y, float length, float rope, float degrees, float speed, bool along)
    {
        var go = Prop("SwingingBridge", new Vector3(0f, y + rope, z));
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var deck = Child(go, "Deck", new Vector3(0f, -rope - 0.15f, 0f));
        deck.AddComponent<BoxCollider>().Size = new Vector3(RampWidth, 0.3f, length);
        var swing = go.AddComponent<PendulumController>();
        swing.direction = along ? Vector3.UnitX : Vector3.UnitZ;
        swing.angleToRotate = degrees;
        swing.speed = speed;
        var looks = PropLooks(go);
        for (var k = 0.3f; k < length; k += 0.6f)
        {
            looks.Add(Shape(LevelShapeKind.Box, new Vector3(0f, -rope - 0.15f, (-length / 2f) + k), Vector3.Zero, new Vector3(RampWidth, 0.3f, 0.54f), Levels.Palette.Shade(Palette.Wood, 0.85f + (0.1f * (k % 1.2f)))));
        }

        foreach (var side in (ReadOnlySpan<float>)[-1.75f, 1.75f])
        {
            looks.Add(Shape(LevelShapeKind.Box, new Vector3(side, -rope + 0.9f, 0f), Vector3.Zero, new Vector3(0.05f, 0.05f, length), Palette.Bark));
            foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
            {
                looks.Add(Shape(LevelShapeKind.Box, new Vector3(side, -rope / 2f, end * ((length / 2f) - 0.2f)), Vector3.Zero, new Vector3(0.05f, rope, 0.05f), HaulRope));
            }
        }

        // The beam it hangs from, on two posts standing on the islands beside the track.
        var span = length + 6f;
        Look(LevelShapeKind.Box, new Vector3(0f, y + rope + 0.2f, z), Vector3.Zero, new Vector3(RampWidth + 1.6f, 0.3f, 0.4f), Palette.Bark);
        Look(LevelShapeKind.Box, new Vector3(-2.5f, y + rope + 0.2f, z), Vector3.Zero, new Vector3(0.3f, 0.3f, span), Palette.Bark);
        foreach (var post in (ReadOnlySpan<float>)[z - (span / 2f), z + (span / 2f)])
        {
            Look(LevelShapeKind.Box, new Vector3(-2.5f, y + ((rope + 0.2f) / 2f), post), Vector3.Zero, new Vector3(0.3f, rope + 0.4f, 0.3f), Palette.Bark);
        }

        return swing;
    }
}
