/*
 * Compiles a vertex and fragment pair and wraps the result so that the renderer sets uniforms by
 * location. The constructor always leaves a usable Shader: on failure it logs and switches to
 * raylib's default one, with Valid telling the two apart. Callers ask Location for a name, then
 * pass the result to a Set overload that picks the matching uniform type.
 */
using System.Numerics;
using Raylib_cs;
using ThrottleRidge.Engine;

namespace ThrottleRidge.Desktop.Rendering;

/// <summary>A compiled shader with its uniform locations looked up once by name.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(string name, string vertex, string fragment)
    {
        Name = name;
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // The id check is needed because raylib can answer a failed compile with its default
        // shader, which looks valid.
        Valid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!Valid)
        {
            Log.Error($"Shader '{name}' failed to compile; see the GL log above. Falling back to raylib's default shader");
            Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        }
    }

    public string Name { get; }

    public Shader Shader { get; }

    public bool Valid { get; }

    public int Location(string uniform)
    {
        if (!locations.TryGetValue(uniform, out var location))
        {
            // A name the shader lacks gives -1, and that is cached too, so the driver is asked
            // once per name.
            location = Raylib.GetShaderLocation(Shader, uniform);
            locations[uniform] = location;
        }

        return location;
    }

    public void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    public void Set(int location, int value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Int);

    public void Set(int location, Vector2 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec2);

    public void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    /// <summary>
    /// Numerics keeps translation in the fourth row and raylib in the fourth column, hence the
    /// transpose.
    /// </summary>
    public void Set(int location, Matrix4x4 numericsMatrix) => Raylib.SetShaderValueMatrix(Shader, location, Matrix4x4.Transpose(numericsMatrix));

    public void Dispose()
    {
        // The fallback shader belongs to raylib and must outlive this object.
        if (Valid)
        {
            Raylib.UnloadShader(Shader);
        }
    }
}
