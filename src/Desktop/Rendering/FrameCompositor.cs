using System.Numerics;
using Raylib_cs;

namespace ThrottleRidge.Desktop.Rendering;

/// <summary>
/// Brings a scene drawn smaller to the window before anything is drawn straight into it: scaled up (bilinear)
/// with the interface's picture laid over it in the same pass, which writes each window pixel once, unblended.
/// </summary>
internal sealed class FrameCompositor : IDisposable
{
    private const string CompositeVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The scene under the interface's premultiplied colour.</summary>
    private const string CompositeFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D interfacePicture;
        out vec4 finalColor;
        void main()
        {
            vec3 scene = texture(texture0, fragTexCoord).rgb;
            vec4 ui = texture(interfacePicture, fragTexCoord);
            finalColor = vec4(scene * (1.0 - ui.a) + ui.rgb, 1.0);
        }
        """;

    private readonly ShaderProgram composite = new("composite", CompositeVertex, CompositeFragment);

    /// <summary>Whether the interface's picture can ride along when the scene is scaled up.</summary>
    public bool CanLayInterface => composite.Valid;

    /// <summary>Scales the smaller scene up to the window, with the interface's picture over it when there is one.</summary>
    public void Compose(Texture2D scene, Texture2D? interfacePicture, int windowWidth, int windowHeight)
    {
        var withInterface = interfacePicture is not null && composite.Valid;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        if (withInterface)
        {
            Raylib.BeginShaderMode(composite.Shader);
            Raylib.SetShaderValueTexture(composite.Shader, composite.Location("interfacePicture"), interfacePicture!.Value);
        }

        // Render targets are stored bottom row first: a negative source height turns them upright.
        Raylib.DrawTexturePro(scene, new Rectangle(0f, 0f, scene.Width, -scene.Height), new Rectangle(0f, 0f, windowWidth, windowHeight), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        if (withInterface)
        {
            Raylib.EndShaderMode();
        }

        Rlgl.EnableColorBlend();
    }

    public void Dispose() => composite.Dispose();
}
