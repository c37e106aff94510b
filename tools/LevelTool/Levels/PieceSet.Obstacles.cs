using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Tools.LevelTool.Levels;

internal sealed partial class PieceSet
{
    /// <summary>Width of wooden ramps, bridges and kickers across the track.</summary>
    public const float RampWidth = 3.4f;

    /// <summary>
    /// A wooden kicker starting at <paramref name="z"/> on ground at <paramref name="y"/> that curves up to a lip
    /// <paramref name="height"/> high at <paramref name="degrees"/>; returns the lip's z.
    /// </summary>
    public float Kicker(float z, float y, float height, float degrees) => Kicker(z, y, height, degrees, build: true);

    /// <summary>A kicker whose lip is at <paramref name="lipZ"/>.</summary>
    public void KickerEndingAt(float lipZ, float y, float height, float degrees)
    {
        var length = Kicker(0f, y, height, degrees, build: false);
        Kicker(lipZ - length, y, height, degrees, build: true);
    }

    private float Kicker(float z, float y, float height, float degrees, bool build)
    {
        var top = new List<Vector2> { new(z, y) };
        const int pieces = 8;
        var rise = 0f;
        for (var i = 0; i < pieces; i++)
        {
            rise += MathF.Sin((i + 1f) / pieces * degrees * MathF.PI / 180f);
        }

        var step = height / rise;
        var point = new Vector2(z, y);
        for (var i = 0; i < pieces; i++)
        {
            var angle = (i + 1f) / pieces * degrees * MathF.PI / 180f;
            point += new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * step;
            top.Add(point);
        }

        if (build)
        {
            Wooden(top, y);
        }

        return point.X;
    }

    /// <summary>A straight wooden ramp from the ground at <paramref name="z"/> up <paramref name="height"/> over <paramref name="length"/>; with a negative length it starts high at z and runs down over −length (a landing).</summary>
    public void Ramp(float z, float y, float length, float height)
    {
        Vector2[] top = length > 0f ? [new(z, y), new(z + length, y + height)] : [new(z, y + height), new(z - length, y)];

        Wooden(top, y);
    }

    /// <summary>A wooden deck (planks on posts) from (<paramref name="fromZ"/>, <paramref name="fromY"/>) to (<paramref name="toZ"/>, <paramref name="toY"/>), posts down to <paramref name="footY"/>.</summary>
    public void Bridge(float fromZ, float fromY, float toZ, float toY, float footY)
    {
        Vector2[] top = [new(fromZ, fromY), new(toZ, toY)];
        Surface(top, RampWidth, 0.3f);
        Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(RampWidth, 0f, 0f), Palette.Wood, Band(top, 0f, 0.3f));
        var length = toZ - fromZ;
        var pitch = -MathF.Atan2(toY - fromY, length) * 180f / MathF.PI;
        for (var side = -1; side <= 1; side += 2)
        {
            Look(LevelShapeKind.Box, new Vector3(side * 1.75f, ((fromY + toY) / 2f) + 0.9f, (fromZ + toZ) / 2f), new Vector3(pitch, 0f, 0f), new Vector3(0.1f, 0.1f, MathF.Sqrt((length * length) + ((toY - fromY) * (toY - fromY)))), Palette.Shade(Palette.Wood, 0.8f));
        }

        for (var z = fromZ + 1f; z < toZ - 0.5f; z += 2.5f)
        {
            var deck = fromY + ((toY - fromY) * (z - fromZ) / length);
            for (var side = -1; side <= 1; side += 2)
            {
                Look(LevelShapeKind.Box, new Vector3(side * 1.75f, deck + 0.45f, z), Vector3.Zero, new Vector3(0.12f, 0.9f, 0.12f), Palette.Shade(Palette.Wood, 0.75f));
                var post = deck - 0.3f - footY;
                if (post > 0.2f)
                {
                    Look(LevelShapeKind.Box, new Vector3(side * 1.4f, footY + (post / 2f), z), Vector3.Zero, new Vector3(0.25f, post, 0.25f), Palette.Shade(Palette.Bark, 0.9f));
                }
            }
        }
    }

    /// <summary>An earth table: up, a flat top, down; heights above <paramref name="y"/>.</summary>
    public void Table(float z, float y, float height, float up, float top, float down)
    {
        Vector2[] line = [new(z, y), new(z + up, y + height), new(z + up + top, y + height), new(z + up + top + down, y)];
        var smooth = Levels.Profile.Smooth(line, 1.5f);
        Surface(smooth, RampWidth + 0.6f, 2f);
        Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(RampWidth + 0.6f, 0f, 0f), Palette.Earth, Closed(smooth, y - 0.3f, 0f));
        Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(RampWidth + 0.7f, 0f, 0f), Palette.Track, Band(smooth, 0.01f, 0.25f));
    }

    /// <summary>A boulder on the track: a sphere collider of <paramref name="radius"/> sunk into the ground at <paramref name="y"/>.</summary>
    public void Boulder(float z, float y, float radius)
    {
        var centre = new Vector3(0f, y + (radius * 0.45f), z);
        var go = Child(solids, "Boulder", centre);
        go.AddComponent<SphereCollider>().Radius = radius;
        Look(LevelShapeKind.Rock, centre, new Vector3(10f, 30f, 0f), new Vector3(radius * 1.02f, radius * 1.02f, radius * 1.02f), Palette.Rock);
    }

    /// <summary>A stack of hay bales (a step of <paramref name="height"/>), the near faces round.</summary>
    public void Bales(float z, float y, float length, float height)
    {
        Block(new Vector3(0f, y + (height / 2f), z + (length / 2f)), new Vector3(3.6f, height, length), Color.FromHex(0xD8B84E));
        for (var k = 0.6f; k < length; k += 1.2f)
        {
            Look(LevelShapeKind.Cylinder, new Vector3(1.85f, y + (height / 2f), z + k), new Vector3(0f, 0f, 90f), new Vector3(MathF.Min(1.1f, height), 0.06f, 0f), Color.FromHex(0xC9A640));
        }
    }

    private void Wooden(IReadOnlyList<Vector2> top, float footY)
    {
        Surface(top, RampWidth, 0.2f);
        Look(LevelShapeKind.Extrude, Vector3.Zero, Vector3.Zero, new Vector3(RampWidth, 0f, 0f), Palette.Wood, Closed(top, footY - 0.05f, 0f));
        for (var i = 1; i < top.Count; i++)
        {
            var a = top[i - 1];
            var b = top[i];
            Look(LevelShapeKind.Box, new Vector3(0f, ((a.Y + b.Y) / 2f) + 0.01f, (a.X + b.X) / 2f), new Vector3(-MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180f / MathF.PI, 0f, 0f), new Vector3(RampWidth + 0.04f, 0.04f, 0.12f), Palette.Shade(Palette.Wood, 0.8f));
        }

        var lip = top.MaxBy(p => p.Y);
        if (lip.Y - footY > 0.8f)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                Look(LevelShapeKind.Box, new Vector3(side * ((RampWidth / 2f) + 0.08f), (lip.Y + footY) / 2f, lip.X - 0.1f), Vector3.Zero, new Vector3(0.14f, lip.Y - footY, 0.14f), Palette.Shade(Palette.Bark, 0.9f));
            }
        }
    }
}
