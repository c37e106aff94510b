using System.Numerics;
using ThrottleRidge.Engine;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Game.Menu;

/// <summary>
/// The menu's camera: a drag on the 3D view (not on the interface) swings it on a sphere around <see cref="target"/>.
/// Yaw and pitch are read from the camera once, before the first frame; later moves of the camera by the menu do not
/// change them, so the next drag continues from the stored angles.
/// </summary>
public sealed class OrbitCamera : Behaviour
{
    public Transform? target;

    /// <summary>Radius of the orbit in metres.</summary>
    public float distance = 10f;

    /// <summary>Degrees per pixel of drag, scaled by 0.02.</summary>
    public float xSpeed = 250f;

    public float ySpeed = 120f;

    /// <summary>Pitch limits in degrees.</summary>
    public float yMinLimit = -20f;

    public float yMaxLimit = 80f;

    /// <summary>Yaw in degrees.</summary>
    public float x;

    /// <summary>Pitch in degrees.</summary>
    public float y;

    private bool dragging;

    protected override void Start()
    {
        var euler = Transform.EulerAngles;
        x = euler.Y;
        y = euler.X;
    }

    protected override void LateUpdate()
    {
        // A drag counts only when it began on the 3D view; presses on buttons and lists belong to the interface.
        if (Input.GetPointerDown())
        {
            dragging = UiSystem.Current?.PointerOver is null;
        }

        if (!Input.GetPointer())
        {
            dragging = false;
            return;
        }

        var delta = Input.PointerDelta;
        if (dragging && delta != Vector2.Zero)
        {
            Drag(delta.X, delta.Y);
        }
    }

    /// <summary>One drag of (<paramref name="dx"/>, <paramref name="dy"/>) window pixels (y down).</summary>
    public void Drag(float dx, float dy)
    {
        x += dx * xSpeed * 0.02f;
        y -= dy * ySpeed * 0.02f;
        if (y < -360f)
        {
            y += 360f;
        }
        else if (y > 360f)
        {
            y -= 360f;
        }

        y = Math.Clamp(y, yMinLimit, yMaxLimit);
        var rotation = Rotation.Euler(y, x, 0f);
        var centre = target?.Position ?? Vector3.Zero;
        Transform.Position = centre + rotation.Rotate(new Vector3(0f, 0f, -distance));
        Transform.Rotation = rotation;
    }
}
