using System.Numerics;
using Raylib_cs;
using ThrottleRidge.Engine.UI;

namespace ThrottleRidge.Desktop.Rendering;

/// <summary>
/// Brings the frame's pictures to the window before anything is drawn straight into it: a scene drawn smaller is
/// scaled up (bilinear), and the interface's picture is laid over it — in one pass that writes each window pixel
/// once, unblended, when both are pictures; over the scene already in the window, only where the interface has
/// anything, when the scene went straight to the window.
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

    /// <summary>Draws what there is of the two; with neither, the window already holds the scene and nothing is done.</summary>
    public void Compose(Texture2D? scene, Texture2D? interfacePicture, PixelRect? covered, int windowWidth, int windowHeight)
    {
        if (scene is null && (interfacePicture is null || covered is null))
        {
            return;
        }

        var window = new Rectangle(0f, 0f, windowWidth, windowHeight);
        Rlgl.DrawRenderBatchActive();
        if (scene is { } smaller)
        {
            var both = interfacePicture is { } over && covered is not null && composite.Valid;
            Rlgl.DisableColorBlend();
            if (both)
            {
                Raylib.BeginShaderMode(composite.Shader);
                Raylib.SetShaderValueTexture(composite.Shader, composite.Location("interfacePicture"), interfacePicture!.Value);
            }

            // Render targets are stored bottom row first: a negative source height turns them upright.
            Raylib.DrawTexturePro(smaller, new Rectangle(0f, 0f, smaller.Width, -smaller.Height), window, Vector2.Zero, 0f, Raylib_cs.Color.White);
            Rlgl.DrawRenderBatchActive();
            if (both)
            {
                Raylib.EndShaderMode();
            }

            Rlgl.EnableColorBlend();
            if (both)
            {
                return;
            }
        }

        if (interfacePicture is { } picture && covered is { } area)
        {
            // Premultiplied colour over what the window holds, only over the part the interface covers.
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            var source = new Rectangle(area.X, picture.Height - area.Y - area.Height, area.Width, -area.Height);
            Raylib.DrawTexturePro(picture, source, new Rectangle(area.X, area.Y, area.Width, area.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
            Rlgl.DrawRenderBatchActive();
            Raylib.EndBlendMode();
        }
    }

    public void Dispose() => composite.Dispose();
}
