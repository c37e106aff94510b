using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Rendering;

namespace ThrottleRidge.Game.Bike.Looks;

/// <summary>
/// Dresses the bike in low-poly parts when it starts: tank, seat, side panels, shrouds, fenders, engine, exhaust
/// and frame tubes on the frame; the fork legs and the swing arm on the axles (they slide with the suspension);
/// tyres, rims, spokes and hubs on the wheels (they turn with them). Renderers only: no collider, no mass.
/// The colours are the template's own, so every bike of the catalogue can wear its paint.
/// </summary>
public sealed class BikeLooks : Behaviour
{
    public Color paint = Color.FromHex(0xE8542A);

    public Color trim = Color.FromHex(0xF4F4F0);

    public Color seat = Color.FromHex(0x26272B);

    public Color metal = Color.FromHex(0x8C9096);

    public Color engine = Color.FromHex(0x3A3C40);

    public Color tyre = Color.FromHex(0x1E1E20);

    public Color rim = Color.FromHex(0xC9CCD2);

    /// <summary>Length of the rear fender behind the seat, metres: the shape difference between the models.</summary>
    public float tailLength = 0.34f;

    /// <summary>Top of the fork in the frame's space; the bars sit a little behind and above it.</summary>
    private static readonly Vector3 ForkTop = new(0f, 0.62f, 0.36f);

    /// <summary>The renderers made, for checks; empty until the bike starts.</summary>
    public List<MeshRenderer> Renderers { get; } = [];

    protected override void Start()
    {
        if (Renderers.Count > 0)
        {
            return;
        }

        var rearAxle = Transform.Find("RearWheelAxle");
        var frontAxle = Transform.Find("FrontWheelAxle");
        Keep(Frame(frontAxle).Attach(Transform, "Bike frame"));
        Keep(ForkLegs(frontAxle).Attach(frontAxle, "Bike fork"));
        Keep(SwingArm(rearAxle).Attach(rearAxle, "Bike swing arm"));
        Keep(Wheel().Attach(Transform.Find("RearWheel"), "Bike rear wheel"));
        Keep(Wheel().Attach(Transform.Find("FrontWheel"), "Bike front wheel"));
    }

    private void Keep(MeshRenderer? renderer)
    {
        if (renderer is not null)
        {
            Renderers.Add(renderer);
        }
    }

    private PartList Frame(Transform? frontAxle)
    {
        var parts = new PartList();

        // Bodywork.
        parts.Box(new Vector3(0.32f, 0.2f, 0.46f), new Vector3(0f, 0.34f, 0.17f), paint, -6f);
        parts.Box(new Vector3(0.4f, 0.22f, 0.16f), new Vector3(0f, 0.3f, 0.36f), paint, 25f);
        parts.Box(new Vector3(0.24f, 0.07f, 0.72f), new Vector3(0f, 0.44f, -0.32f), seat, 4f);
        parts.Box(new Vector3(0.3f, 0.18f, 0.34f), new Vector3(0f, 0.3f, -0.42f), trim, 4f);
        parts.Box(new Vector3(0.17f, 0.03f, tailLength), new Vector3(0f, 0.47f, -0.66f - (tailLength / 2f)), paint, 16f);
        parts.Box(new Vector3(0.26f, 0.22f, 0.03f), new Vector3(0f, 0.52f, 0.5f), trim, 20f);

        // Engine, radiator and frame tubes.
        parts.Box(new Vector3(0.22f, 0.3f, 0.36f), new Vector3(0f, -0.08f, 0.05f), engine);
        parts.Box(new Vector3(0.26f, 0.12f, 0.16f), new Vector3(0f, -0.06f, -0.18f), engine);
        parts.Add(MeshBuilder.Cylinder(0.09f, 0.06f, 10), new Vector3(0.13f, -0.1f, 0.02f), Rotation.AngleAxis(90f, Vector3.UnitZ), metal);
        parts.Box(new Vector3(0.3f, 0.18f, 0.04f), new Vector3(0f, 0.14f, 0.34f), engine, 15f);
        parts.Tube(ForkTop, new Vector3(0f, 0.36f, -0.2f), 0.028f, metal);
        parts.Tube(ForkTop + new Vector3(0f, -0.08f, 0f), new Vector3(0f, -0.22f, 0.22f), 0.028f, metal);
        parts.Tube(new Vector3(0f, 0.36f, -0.2f), new Vector3(0f, -0.2f, -0.12f), 0.026f, metal);
        parts.Tube(new Vector3(0f, -0.22f, 0.22f), new Vector3(0f, -0.24f, -0.12f), 0.024f, metal);
        parts.Tube(new Vector3(0f, 0.34f, -0.25f), new Vector3(0f, 0.02f, -0.32f), 0.04f, Color.FromHex(0xD9A43A));

        // Exhaust on the right side: header from the cylinder, round the frame, muffler along the tail.
        parts.Tube(new Vector3(0.06f, 0f, 0.25f), new Vector3(0.15f, -0.12f, 0.12f), 0.025f, metal);
        parts.Tube(new Vector3(0.15f, -0.12f, 0.12f), new Vector3(0.17f, 0.05f, -0.28f), 0.025f, metal);
        parts.Tube(new Vector3(0.17f, 0.08f, -0.32f), new Vector3(0.17f, 0.2f, -0.78f), 0.055f, Color.FromHex(0xB8BCC4), 10);
        parts.Tube(new Vector3(0.17f, 0.2f, -0.78f), new Vector3(0.17f, 0.21f, -0.82f), 0.03f, engine);

        // Pegs, bars and the fork's upper tubes (the lower legs ride on the axle).
        parts.Tube(new Vector3(-0.25f, -0.12f, -0.05f), new Vector3(0.25f, -0.12f, -0.05f), 0.018f, metal, 6);
        var bar = new Vector3(0f, 0.7f, 0.22f);
        parts.Tube(ForkTop, bar, 0.03f, engine);
        parts.Tube(bar + new Vector3(-0.33f, 0f, 0f), bar + new Vector3(0.33f, 0f, 0f), 0.014f, metal, 6);
        parts.Tube(bar + new Vector3(-0.33f, 0f, 0f), bar + new Vector3(-0.22f, 0f, 0f), 0.022f, seat, 6);
        parts.Tube(bar + new Vector3(0.22f, 0f, 0f), bar + new Vector3(0.33f, 0f, 0f), 0.022f, seat, 6);
        if (frontAxle is not null)
        {
            var axle = frontAxle.LocalPosition;
            for (var side = -1; side <= 1; side += 2)
            {
                var offset = new Vector3(side * 0.09f, 0f, 0f);
                parts.Tube(ForkTop + offset, ForkTop + ((axle - ForkTop) * 0.55f) + offset, 0.032f, metal);
            }

            parts.Box(new Vector3(0.26f, 0.05f, 0.08f), ForkTop + new Vector3(0f, -0.04f, 0f), engine);
        }

        return parts;
    }

    private PartList ForkLegs(Transform? frontAxle)
    {
        var parts = new PartList();
        if (frontAxle is null)
        {
            return parts;
        }

        // In the axle's space: up the rake towards the fork top, and the front fender over the tyre.
        var up = (ForkTop - frontAxle.LocalPosition) * 0.52f;
        for (var side = -1; side <= 1; side += 2)
        {
            var offset = new Vector3(side * 0.09f, 0f, 0f);
            parts.Tube(offset, up + offset, 0.04f, engine);
        }

        parts.Tube(new Vector3(-0.1f, 0f, 0f), new Vector3(0.1f, 0f, 0f), 0.015f, metal, 6);
        parts.Box(new Vector3(0.14f, 0.025f, 0.4f), new Vector3(0f, 0.38f, 0.04f), paint, -12f);
        return parts;
    }

    private PartList SwingArm(Transform? rearAxle)
    {
        var parts = new PartList();
        if (rearAxle is null)
        {
            return parts;
        }

        // From the axle forward to the pivot behind the engine, one arm each side, and the chain guard.
        var pivot = new Vector3(0f, -0.12f, -0.12f) - rearAxle.LocalPosition;
        for (var side = -1; side <= 1; side += 2)
        {
            var offset = new Vector3(side * 0.09f, 0f, 0f);
            parts.Tube(offset, pivot + offset, 0.03f, metal);
        }

        parts.Tube(new Vector3(-0.1f, 0f, 0f), new Vector3(0.1f, 0f, 0f), 0.015f, metal, 6);
        parts.Tube(new Vector3(-0.11f, 0.02f, 0f), pivot + new Vector3(-0.11f, 0.02f, 0f), 0.012f, engine, 6);
        return parts;
    }

    private PartList Wheel()
    {
        var parts = new PartList();
        var sideways = Rotation.AngleAxis(90f, Vector3.UnitZ);
        parts.Add(MeshBuilder.Torus(0.275f, 0.06f, 20, 8), Vector3.Zero, sideways, tyre);
        parts.Add(MeshBuilder.Torus(0.225f, 0.018f, 20, 6), Vector3.Zero, sideways, rim);
        parts.Add(MeshBuilder.Cylinder(0.05f, 0.14f, 10), Vector3.Zero, sideways, metal);
        parts.Add(MeshBuilder.Cylinder(0.11f, 0.012f, 12), new Vector3(0.075f, 0f, 0f), sideways, engine);
        for (var i = 0; i < 6; i++)
        {
            parts.Box(new Vector3(0.012f, 0.44f, 0.012f), Vector3.Zero, metal, i * 30f);
        }

        return parts;
    }
}
