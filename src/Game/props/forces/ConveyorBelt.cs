using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.Content;
using ThrottleRidge.Engine.Physics;

namespace ThrottleRidge.Game.Props.Forces;

/// <summary>
/// A conveyor belt: a kinematic body whose surface runs along its right axis at <see cref="speed"/> while the belt
/// itself stays put (<see cref="Rigidbody.SurfaceVelocity"/>), so whatever rests on it is carried and nothing is
/// ever shoved back. If something moves the belt more than <see cref="distance"/> along x from where it started,
/// it is put back.
/// </summary>
public sealed class ConveyorBelt : Behaviour
{
    public float speed = 10f;

    public float distance = 0.5f;

    [ContentIgnore]
    public Vector3 startPos;

    [ContentIgnore]
    public Rigidbody? rb;

    [ContentIgnore]
    public Transform? t;

    protected override void Start()
    {
        t = Transform;
        rb = GetComponent<Rigidbody>();
        startPos = Transform.LocalPosition;
        if (rb is not null)
        {
            rb.IsKinematic = true;
        }
    }

    protected override void FixedUpdate()
    {
        if (MathF.Abs(Transform.LocalPosition.X - startPos.X) > distance)
        {
            Transform.LocalPosition = startPos;
        }

        if (rb.IsAlive())
        {
            rb.SurfaceVelocity = Transform.Right * speed;
        }
    }
}
