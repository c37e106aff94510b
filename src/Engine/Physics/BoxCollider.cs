using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ThrottleRidge.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (local units, scaled by the object) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            if (!Mathf.IsFinite(value))
            {
                Log.Error($"Box collider '{Name}': size {value} is not finite; kept {size}");
                return;
            }

            if (value.X <= 0f || value.Y <= 0f || value.Z <= 0f)
            {
                // Content with a flipped or flattened box: it still collides, by the size of each side.
                Log.Warning($"Box collider '{Name}': size {value} has a side of zero or less; it collides as a box of the sides' lengths (at least 0.0001)");
            }

            if (value != size)
            {
                size = value;
                ShapeChanged();
            }
        }
    }

    internal override void BuildShapes(Vector3 scale, Vector3 offset, Quaternion rotation, List<RigidBodyShape> output)
    {
        var scaled = size * scale;
        // Positive drops the sign and floors each edge at 1e-4, so a mirrored or zero scale still
        // yields a box with volume.
        var box = new BoxShape(Positive(scaled.X), Positive(scaled.Y), Positive(scaled.Z));
        output.Add(Place(box, offset + rotation.Rotate(Center * scale), rotation));
    }
}
