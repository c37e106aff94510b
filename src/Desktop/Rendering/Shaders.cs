/*
 * Holds the GLSL sources that RaylibRenderer compiles into its lit, depth, particle and sky
 * programs. The depth pair fills the shadow map, which the lit pair then samples while shading
 * meshes. The Fog text is spliced in after each header, because #version must come first, and its
 * visibility function returns 1 for a clear view and 0 for full fog. With linear fog from 10 to
 * 50, for example, a distance of 30 gives 0.5. Uniform names are matched by string from the C#
 * side, so rename both together.
 */
namespace ThrottleRidge.Desktop.Rendering;

/// <summary>
/// Our GLSL 330 shaders. Positions, normals, the light and the eye are in the engine's world space (the z mirror
/// lives only in the view matrix), so fog distances and light directions read as in the game.
/// </summary>
internal static class Shaders
{
    /// <summary>Fog shared by the lit, particle and sky shaders: mode 0 off, 1 linear, 2 exponential, 3 exponential squared.</summary>
    private const string Fog = """
        uniform int fogMode;
        uniform vec3 fogColor;
        uniform vec3 fogParams; // density, start, end
        float visibility(float d)
        {
            if (fogMode == 1) return clamp((fogParams.z - d) / max(fogParams.z - fogParams.y, 0.001), 0.0, 1.0);
            if (fogMode == 2) return clamp(exp(-fogParams.x * d), 0.0, 1.0);
            if (fogMode == 3) { float k = fogParams.x * d; return clamp(exp(-k * k), 0.0, 1.0); }
            return 1.0;
        }
        """;

    /// <summary>
    /// The attribute names and mvp, matModel and matNormal are raylib's standard names, which it
    /// binds and fills itself when drawing a mesh; a renamed one would no longer be fed. World
    /// position is passed on for the fog distance and, through lightVP, for the shadow lookup. The
    /// normal uses w = 0 so that no translation leaks into it.
    /// </summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightVP;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec4 fragShadowPos;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragShadowPos = lightVP * world;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Multiplies texture, material and vertex colour, lights the result, adds emission, then mixes
    /// in fog; unlit skips only the lighting step. lightDir points the way the light travels and
    /// must arrive normalised, as it is negated but not rescaled here. Ambient runs from 1.0 times
    /// on upward faces to 0.7 on downward ones. In shadowFactor, points outside the map count as
    /// lit, and the bias grows from 0.0006 to 0.0025 at grazing angles to keep surfaces from
    /// shadowing themselves. If one of the five taps is blocked, the sun's part drops to 0.8.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec4 fragShadowPos;
        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform int shadowsOn;
        uniform int unlit;
        uniform float shadowTexel;
        out vec4 finalColor;
        """ + Fog + """

        float shadowFactor(float ndl)
        {
            vec3 p = fragShadowPos.xyz / fragShadowPos.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = mix(0.0025, 0.0006, ndl);
            float lit = 0.0;
            // Five taps: the centre and four diagonals, a soft edge for little cost on a software renderer.
            lit += step(p.z - bias, texture(shadowMap, p.xy).r);
            lit += step(p.z - bias, texture(shadowMap, p.xy + vec2(-1.0, -1.0) * shadowTexel).r);
            lit += step(p.z - bias, texture(shadowMap, p.xy + vec2(1.0, -1.0) * shadowTexel).r);
            lit += step(p.z - bias, texture(shadowMap, p.xy + vec2(-1.0, 1.0) * shadowTexel).r);
            lit += step(p.z - bias, texture(shadowMap, p.xy + vec2(1.0, 1.0) * shadowTexel).r);
            return lit / 5.0;
        }

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 color = base.rgb;
            if (unlit == 0)
            {
                float ndl = max(dot(n, -lightDir), 0.0);
                float shadow = shadowsOn == 1 && ndl > 0.0 ? shadowFactor(ndl) : 1.0;
                // Sky light from above, a little bounce from below.
                vec3 sky = ambient * (0.85 + 0.15 * n.y);
                color = base.rgb * (sky + lightColor * ndl * shadow);
            }
            color += emission;
            float v = visibility(length(fragPosition - viewPos));
            finalColor = vec4(mix(fogColor, color, v), base.a);
        }
        """;

    /// <summary>Depth only: the shadow pass writes the light's depth buffer and no colour.</summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// The white output carries no information: the lit shader reads the depth that rasterising
    /// gl_Position leaves behind.
    /// </summary>
    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    /// <summary>
    /// No model matrix is applied, so the quads must arrive with their corners already in world
    /// space and turned to the camera. The same position is handed on unchanged, because the
    /// fragment stage measures fog distance from it to viewPos.
    /// </summary>
    public const string ParticleVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vertexPosition;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The factor 1.6 with the cap at 1 gives a solid core: at full vertex alpha the puff stays
    /// opaque out to r = 0.375, since 0.625 * 1.6 = 1, then fades to nothing at r = 1. Quad corners
    /// have r of about 1.41, so they clamp to zero and are discarded.
    /// </summary>
    public const string ParticleFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec3 viewPos;
        out vec4 finalColor;
        """ + Fog + """

        void main()
        {
            // A round, soft-edged puff from the quad's corners at (0,0)..(1,1).
            float r = length(fragTexCoord * 2.0 - 1.0);
            float alpha = fragColor.a * clamp(1.0 - r, 0.0, 1.0) * 1.6;
            if (alpha <= 0.01) discard;
            float v = visibility(length(fragPosition - viewPos));
            finalColor = vec4(mix(fogColor, fragColor.rgb, v), min(alpha, 1.0));
        }
        """;

    /// <summary>The gradient: each pixel's view direction from the camera basis, coloured by elevation.</summary>
    /// <summary>The sky quad comes in clip space and sits just in front of the far plane, so it fills only empty pixels.</summary>
    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        void main() { gl_Position = vec4(vertexPosition.xy, 0.99999, 1.0); }
        """;

    /// <summary>
    /// Rebuilds the view ray from the pixel position, so screenSize must be the render size in
    /// pixels and tanHalfFov must match the projection, or the horizon drifts against the meshes.
    /// After normalising, dir.y is the sine of the elevation: 0 at the horizon, 0.5 at 30 degrees
    /// up. A sky has no distance, so fog comes as the single fogAmount, applied in full at the
    /// horizon, by half at |e| = 0.175 and not at all from 0.35, about 20 degrees.
    /// </summary>
    public const string SkyFragment = """
        #version 330
        uniform vec2 screenSize;
        uniform vec3 camForward;
        uniform vec3 camRight;
        uniform vec3 camUp;
        uniform vec2 tanHalfFov; // x: horizontal, y: vertical
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBottom;
        uniform float skyExponent;
        uniform float fogAmount;
        out vec4 finalColor;
        """ + Fog + """

        void main()
        {
            vec2 ndc = vec2(gl_FragCoord.x / screenSize.x * 2.0 - 1.0, gl_FragCoord.y / screenSize.y * 2.0 - 1.0);
            vec3 dir = normalize(camForward + camRight * ndc.x * tanHalfFov.x + camUp * ndc.y * tanHalfFov.y);
            float e = dir.y;
            vec3 color = e >= 0.0
                ? mix(skyHorizon, skyTop, pow(e, skyExponent))
                : mix(skyHorizon, skyBottom, pow(-e, skyExponent));
            // Fog thickens the sky towards the horizon so distant ground melts into it.
            float haze = fogAmount * (1.0 - smoothstep(0.0, 0.35, abs(e)));
            finalColor = vec4(mix(color, fogColor, haze), 1.0);
        }
        """;
}
