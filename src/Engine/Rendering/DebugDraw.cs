using System.Numerics;
using System.Runtime.InteropServices;

namespace ThrottleRidge.Engine.Rendering;

/// <summary>A world-space line for the debug view, in metres.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color);

/// <summary>
/// Lines drawn over the scene for one frame when the debug view is on (F4 in the window): colliders, contacts,
/// joints, bounds. Calls cost nothing while <see cref="Enabled"/> is off. The buffer empties after each frame.
/// </summary>
public static class DebugDraw
{
    /// <summary>Whether the current engine collects and draws lines.</summary>
    public static bool Enabled
    {
        get => RenderRegistry.Current.DebugDrawEnabled;
        set => RenderRegistry.Current.DebugDrawEnabled = value;
    }

    public static void Line(Vector3 from, Vector3 to, Color color)
    {
        var registry = RenderRegistry.Current;
        if (registry.DebugDrawEnabled)
        {
            registry.DebugLines.Add(new DebugLine(from, to, color));
        }
    }

    public static void Ray(Vector3 origin, Vector3 direction, Color color) => Line(origin, origin + direction, color);

    /// <summary>The edges of an axis-aligned box.</summary>
    public static void Box(Bounds box, Color color) => Box(box.Center, Quaternion.Identity, box.Size, color);

    /// <summary>The edges of a box of <paramref name="size"/> centred on <paramref name="center"/> and turned by <paramref name="rotation"/>.</summary>
    public static void Box(Vector3 center, Quaternion rotation, Vector3 size, Color color)
    {
        if (!Enabled)
        {
            return;
        }

        var h = size * 0.5f;
        Span<Vector3> c = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
            c[i] = center + rotation.Rotate(local);
        }

        for (var i = 0; i < 8; i++)
        {
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                if ((i & bit) == 0)
                {
                    Line(c[i], c[i | bit], color);
                }
            }
        }
    }

    /// <summary>Three short axes at a point (a centre of mass, a contact).</summary>
    public static void Cross(Vector3 point, float size, Color color)
    {
        Line(point - new Vector3(size, 0, 0), point + new Vector3(size, 0, 0), color);
        Line(point - new Vector3(0, size, 0), point + new Vector3(0, size, 0), color);
        Line(point - new Vector3(0, 0, size), point + new Vector3(0, 0, size), color);
    }

    /// <summary>A circle of <paramref name="radius"/> about <paramref name="normal"/>, in 16 segments.</summary>
    public static void Circle(Vector3 center, Vector3 normal, float radius, Color color)
    {
        if (!Enabled)
        {
            return;
        }

        var rotation = Rotation.FromToRotation(Vector3.UnitY, normal);
        const int Segments = 16;
        var previous = center + rotation.Rotate(new Vector3(radius, 0, 0));
        for (var i = 1; i <= Segments; i++)
        {
            var angle = 2f * MathF.PI * i / Segments;
            var next = center + rotation.Rotate(new Vector3(MathF.Cos(angle) * radius, 0, MathF.Sin(angle) * radius));
            Line(previous, next, color);
            previous = next;
        }
    }
}

/// <summary>The frame's debug lines; kept between frames so collecting them does not allocate.</summary>
internal sealed class DebugLines
{
    private readonly List<DebugLine> lines = [];

    public ReadOnlySpan<DebugLine> Lines => CollectionsMarshal.AsSpan(lines);

    public int Count => lines.Count;

    public void Add(DebugLine line) => lines.Add(line);

    public void Clear() => lines.Clear();
}
