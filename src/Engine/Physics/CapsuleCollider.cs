/*
 * Turns a radius, a height and an axis into one Jitter shape in the body's frame. The setters
 * store a value and call ShapeChanged only when it differs; the world later calls BuildShapes to
 * make the shape. Non-finite sizes and directions outside 0 to 2 are logged and dropped, so
 * BuildShapes reads finite fields.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ThrottleRidge.Engine.Physics;

/// <summary>
/// A capsule around <see cref="Collider.Center"/>: <see cref="Height"/> is the whole length including both caps,
/// along the local axis <see cref="Direction"/> (0 = x, 1 = y, 2 = z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public float Radius
    {
        get => radius;
        set => Set(ref radius, value, nameof(Radius));
    }

    public float Height
    {
        get => height;
        set => Set(ref height, value, nameof(Height));
    }

    public int Direction
    {
        get => direction;
        set
        {
            if (value is < 0 or > 2)
            {
                Log.Error($"Capsule collider '{Name}': direction {value} must be 0, 1 or 2; kept {direction}");
                return;
            }

            if (value != direction)
            {
                direction = value;
                ShapeChanged();
            }
        }
    }

    internal override void BuildShapes(Vector3 scale, Vector3 offset, Quaternion rotation, List<RigidBodyShape> output)
    {
        var s = Vector3.Abs(scale);
        // A capsule's cross-section stays round, so under uneven scale the larger of the two
        // sideways factors sets the radius.
        var (along, across) = direction switch
        {
            0 => (s.X, MathF.Max(s.Y, s.Z)),
            2 => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
        var r = Positive(radius * across);
        var length = (height * along) - (2f * r);

        // Jitter's capsule runs along its y axis.
        var axisTurn = direction switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
            _ => Quaternion.Identity,
        };
        // Caps that use up the whole height leave no straight part, so a sphere stands in. Height
        // 2 and radius 0.5 at scale 1 give length 1; a sideways scale of 2 makes r 1 and length 0,
        // hence a sphere.
        RigidBodyShape shape = length > 1e-4f ? new CapsuleShape(r, length) : new SphereShape(r);
        // The axis turn applies first, inside the shape's own frame; the centre keeps the signed
        // scale, so mirroring moves it across.
        output.Add(Place(shape, offset + rotation.Rotate(Center * scale), rotation * axisTurn));
    }

    private void Set(ref float field, float value, string what)
    {
        if (!float.IsFinite(value))
        {
            Log.Error($"Capsule collider '{Name}': {what} {value} is not finite; kept {field}");
            return;
        }

        // Zero height passes without a warning, as it simply yields a sphere.
        if (value < 0f || (value == 0f && what == nameof(Radius)))
        {
            Log.Warning($"Capsule collider '{Name}': {what} {value} is {(value < 0f ? "negative" : "zero")}; it collides by its size");
        }

        if (value != field)
        {
            field = value;
            ShapeChanged();
        }
    }
}
