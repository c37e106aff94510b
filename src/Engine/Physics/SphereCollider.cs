/*
 * Turns a radius and the object's scale into the one sphere shape the physics uses; a new radius
 * calls for a rebuild through ShapeChanged.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace ThrottleRidge.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Collider.Center"/>; scaled by the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (!float.IsFinite(value))
            {
                Log.Error($"Sphere collider '{Name}': radius {value} is not finite; kept {radius}");
                return;
            }

            // Only a warning: the value is still stored below as given, so -2 stays -2 here and is
            // made positive when the shape is built.
            if (value <= 0f)
            {
                Log.Warning($"Sphere collider '{Name}': radius {value} is zero or less; it collides with radius {MathF.Max(MathF.Abs(value), 1e-4f)}");
            }

            if (value != radius)
            {
                radius = value;
                ShapeChanged();
            }
        }
    }

    internal override void BuildShapes(Vector3 scale, Vector3 offset, Quaternion rotation, List<RigidBodyShape> output)
    {
        // A sphere cannot stretch, so the largest absolute axis wins: scale (1, -3, 2) with radius
        // 0.5 gives 1.5.
        var factor = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        output.Add(Place(new SphereShape(Positive(radius * factor)), offset + rotation.Rotate(Center * scale), rotation));
    }
}
