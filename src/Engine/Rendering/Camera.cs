using System.Numerics;

namespace ThrottleRidge.Engine.Rendering;

/// <summary>
/// A perspective view from its transform, looking along its forward axis (+z) with +y up. Of the enabled
/// cameras, the one with the highest <see cref="Depth"/> draws the frame (the first enabled one on a tie).
/// </summary>
public sealed class Camera : Behaviour, IRegistered
{
    private RenderRegistry? registry;
    private float fieldOfView = 60f;

    /// <summary>The camera that draws: the enabled one with the highest depth, or null.</summary>
    public static Camera? Main => EngineContext.HasCurrent ? Pick(RenderRegistry.Current.Cameras) : null;

    /// <summary>Vertical field of view in degrees, 1..179.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(value, 1f, 179f);
    }

    /// <summary>Nearest distance drawn, metres.</summary>
    public float NearClipPlane { get; set; } = 0.1f;

    /// <summary>Farthest distance drawn, metres; the quality level's draw distance may cut it shorter.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    public float Depth { get; set; }

    /// <summary>Clears the screen with this colour where no sky is set.</summary>
    public Color BackgroundColor { get; set; } = Color.FromHex(0x7DA7D9);

    /// <summary>Width over height of the screen it draws to.</summary>
    public static float Aspect => Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 16f / 9f;

    int IRegistered.RegistryIndex { get; set; } = -1;

    /// <summary>
    /// Where a world point appears: x and y in screen pixels (origin top left, y down, like the pointer) and z its
    /// distance in metres in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Quaternion.Inverse(Transform.Rotation).Rotate(world - Transform.Position);
        var tanY = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        var tanX = tanY * Aspect;
        var depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        var x = (0.5f + (0.5f * local.X / (depth * tanX))) * Screen.Width;
        var y = (0.5f - (0.5f * local.Y / (depth * tanY))) * Screen.Height;
        return new Vector3(x, y, local.Z);
    }

    /// <summary>The ray from the camera through a screen pixel (origin top left, y down), for picking.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        var tanY = MathF.Tan(FieldOfView * 0.5f * Mathf.Deg2Rad);
        var tanX = tanY * Aspect;
        var ndcX = (screen.X / Screen.Width * 2f) - 1f;
        var ndcY = 1f - (screen.Y / Screen.Height * 2f);
        var local = Vector3.Normalize(new Vector3(ndcX * tanX, ndcY * tanY, 1f));
        return (Transform.Position, Transform.Rotation.Rotate(local));
    }

    internal static Camera? Pick(List<Camera> cameras)
    {
        Camera? best = null;
        foreach (var camera in cameras)
        {
            if (best is null || camera.Depth > best.Depth)
            {
                best = camera;
            }
        }

        return best;
    }

    protected internal override void OnEnable()
    {
        registry = RenderRegistry.Current;
        // Cameras keep enabling order, so ties go to the earliest: a plain list, not the swap-remove one.
        if (!registry.Cameras.Contains(this))
        {
            registry.Cameras.Add(this);
        }
    }

    protected internal override void OnDisable() => registry?.Cameras.Remove(this);
}
