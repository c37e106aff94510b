using System.Numerics;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Desktop.Samples;

/// <summary>Turns and bobs its object in physics steps, so interpolation has something to smooth.</summary>
public sealed class StepMover : Behaviour
{
    /// <summary>Degrees per second about <see cref="Axis"/>.</summary>
    public float Spin { get; set; } = 90f;

    public Vector3 Axis { get; set; } = Vector3.UnitY;

    /// <summary>Metres per second along +z; the course benchmark rides this way.</summary>
    public float Speed { get; set; }

    public float BobHeight { get; set; }

    public float Phase { get; set; }

    private Vector3 origin;

    protected internal override void Start() => origin = Transform.LocalPosition;

    protected internal override void FixedUpdate()
    {
        var t = Time.Elapsed + Phase;
        Transform.LocalRotation = Rotation.AngleAxis(Spin * Time.DeltaTime, Axis) * Transform.LocalRotation;
        origin += new Vector3(0, 0, Speed * Time.DeltaTime);
        Transform.LocalPosition = origin + new Vector3(0, MathF.Sin(t * 3f) * BobHeight, 0);
    }
}

/// <summary>Keeps the camera on +x of a target, looking across the course, as the game's camera does.</summary>
public sealed class SideCamera : Behaviour
{
    public Transform? Target { get; set; }

    public Vector3 Offset { get; set; } = new(13f, 3.5f, 0f);

    public Vector3 LookOffset { get; set; } = new(0f, 1f, 1.5f);

    protected internal override void LateUpdate()
    {
        if (Target.IsAlive())
        {
            var target = Target!.Position;
            Transform.Position = target + Offset;
            Transform.LookAt(target + LookOffset);
        }
    }
}
