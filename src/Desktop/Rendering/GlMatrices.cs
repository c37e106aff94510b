using System.Numerics;

namespace ThrottleRidge.Desktop.Rendering;

/// <summary>
/// View and projection matrices in System.Numerics layout (row vectors) with OpenGL's clip depth of −1..1.
/// Raylib takes their transposes.
/// </summary>
internal static class GlMatrices
{
    /// <summary>Mirrors z: the engine's +z runs left to right on screen with the camera on +x (a reflection, so culling flips).</summary>
    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>The engine camera's view for OpenGL: mirror the world, then look from the mirrored eye.</summary>
    public static Matrix4x4 MirroredView(Vector3 eye, Vector3 forward, Vector3 up) =>
        MirrorZ * Matrix4x4.CreateLookAt(Mirror(eye), Mirror(eye + forward), Mirror(up));

    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) => new(
        1f / halfWidth, 0, 0, 0,
        0, 1f / halfHeight, 0, 0,
        0, 0, -2f / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);
}
