namespace Longshot.Platform.Raylib.Rendering;

/// <summary>
/// The lit shader, compiled as several programs. Faces are flat, so light and fog are worked out
/// per vertex (the same result as per pixel on a flat face, at a fraction of the cost on a
/// software rasteriser); the pixel stage at most samples the texture and applies what the vertex
/// stage folded together: the lit colour it scales, and the emission and fog added on top. The
/// software rasteriser runs both sides of every branch and every pass of a loop whose count it
/// cannot see, so the sky and the point lights are left out of the program that draws the rest,
/// and merged meshes, already in world space with their surfaces in their vertices (the scenery,
/// and the moving parts gathered for a pass), have programs of their own. Each program also comes
/// in one variant per <see cref="LitTexturing"/>. Modes: 0 lit, 1 unlit (fog still applies),
/// 3 merged: each vertex carries its own emission and unlit flag in the tangent attribute.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxPointLights = 8;

    /// <summary>The vertex stage of one program: the sky, or placed or merged surfaces with or without point lights.</summary>
    public static string Vertex(LitProgramKind kind, LitTexturing texturing) => Header(texturing) + kind switch
    {
        LitProgramKind.Sky => "#define SKY\n",
        LitProgramKind.PointLit => "#define POINT_LIGHTS\n",
        LitProgramKind.Merged => "#define MERGED\n",
        LitProgramKind.MergedPointLit => "#define MERGED\n#define POINT_LIGHTS\n",
        _ => "",
    } + VertexBody;

    /// <summary>The pixel stage for one texturing.</summary>
    public static string Fragment(LitTexturing texturing) => Header(texturing) + FragmentBody;

    static string Header(LitTexturing texturing) => "#version 330\n" + texturing switch
    {
        LitTexturing.Untextured => "#define UNTEXTURED\n",
        LitTexturing.Glowing => "#define GLOWING\n",
        _ => "",
    };

    const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform float texScale;
        uniform vec3 emissive;
        uniform int mode;
        uniform vec3 viewPos;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec2 fogRange;
        uniform vec3 fogColor;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform int lightCount;
        uniform vec3 lightPos[8];
        uniform vec4 lightColor[8];
        #ifdef UNTEXTURED
        out vec3 fragColor;
        #else
        out vec2 fragTexCoord;
        out vec3 fragLit;
        out vec3 fragAdded;
        #ifdef GLOWING
        out vec3 fragGlow;
        #endif
        #endif
        #ifdef POINT_LIGHTS
        vec3 PointLights(vec3 world, vec3 n)
        {
            vec3 light = vec3(0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight = lightPos[i] - world;
                float dist = length(toLight);
                float fall = clamp(1.0 - dist / lightColor[i].w, 0.0, 1.0);
                light += lightColor[i].rgb * fall * fall * max(dot(n, toLight / max(dist, 0.001)) * 0.7 + 0.3, 0.0);
            }
            return light;
        }
        #endif
        vec3 SunAndSky(vec3 n)
        {
            return mix(ambientGround, ambientSky, n.y * 0.5 + 0.5) + sunColor * max(dot(n, -sunDir), 0.0);
        }
        float Fog(vec3 world)
        {
            return clamp((length(world - viewPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
        }
        // A texel t comes out as t * lit + added, and a glowing texel adds t * glow * (1 - its alpha):
        // the albedo lit and glowing, with emission, faded into the fog.
        void Finish(vec3 tint, vec3 light, vec3 emission, float fog)
        {
            float clear = 1.0 - fog;
            vec3 added = emission * clear + fogColor * fog;
        #ifdef UNTEXTURED
            fragColor = tint * light * clear + added;
        #else
            fragTexCoord = vertexTexCoord / texScale;
            fragLit = tint * light * clear;
            fragAdded = added;
        #ifdef GLOWING
            fragGlow = tint * 1.6 * clear;
        #endif
        #endif
        }
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #ifdef SKY
            vec3 d = normalize(vertexPosition);
            vec3 sky = mix(skyHorizon, skyTop, pow(clamp(d.y, 0.0, 1.0), 0.55));
            Finish(mix(fogColor, sky, smoothstep(-0.08, 0.06, d.y)), vec3(1.0), vec3(0.0), 0.0);
        #elif defined(MERGED)
            // Already in world space: only the mirror into drawing space, no matrices.
            vec3 world = vertexPosition * vec3(1.0, 1.0, -1.0);
            vec3 n = vertexNormal * vec3(1.0, 1.0, -1.0);
            vec3 light = SunAndSky(n);
        #ifdef POINT_LIGHTS
            light += PointLights(world, n);
        #endif
            Finish(colDiffuse.rgb * vertexColor.rgb, vertexTangent.w > 0.5 ? vec3(1.0) : light, emissive + vertexTangent.xyz, Fog(world));
        #else
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 emission = emissive;
            bool unlit = mode == 1;
            if (mode == 3)
            {
                emission += vertexTangent.xyz;
                unlit = vertexTangent.w > 0.5;
            }
            vec3 light = vec3(1.0);
            if (!unlit)
            {
                vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
                light = SunAndSky(n);
        #ifdef POINT_LIGHTS
                light += PointLights(world, n);
        #endif
            }
            Finish(colDiffuse.rgb * vertexColor.rgb, light, emission, Fog(world));
        #endif
        }
        """;

    const string FragmentBody = """
        #ifdef UNTEXTURED
        in vec3 fragColor;
        #else
        in vec2 fragTexCoord;
        in vec3 fragLit;
        in vec3 fragAdded;
        #ifdef GLOWING
        in vec3 fragGlow;
        #endif
        uniform sampler2D texture0;
        #endif
        uniform float surfaceAlpha;
        out vec4 finalColor;
        void main()
        {
        #ifdef UNTEXTURED
            finalColor = vec4(fragColor, surfaceAlpha);
        #else
            vec4 tex = texture(texture0, fragTexCoord);
        #ifdef GLOWING
            finalColor = vec4(tex.rgb * (fragLit + fragGlow * (1.0 - tex.a)) + fragAdded, surfaceAlpha);
        #else
            finalColor = vec4(tex.rgb * fragLit + fragAdded, surfaceAlpha);
        #endif
        #endif
        }
        """;
}
