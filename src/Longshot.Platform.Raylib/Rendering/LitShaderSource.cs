namespace Longshot.Platform.Raylib.Rendering;

/// <summary>
/// The lit shader, compiled as several programs. Faces are flat, so light and fog are worked out
/// per vertex (the same result as per pixel on a flat face, at a fraction of the cost on a
/// software rasteriser); the pixel stage only samples the texture, adds emission and blends in
/// the fog. The software rasteriser runs both sides of every branch and every pass of a loop whose
/// count it cannot see, so the sky and the point lights are left out of the program that draws
/// the rest, and merged meshes, already in world space with their surfaces in their vertices (the
/// scenery, and the moving parts gathered for a pass), have programs of their own. Modes: 0 lit,
/// 1 unlit (fog still applies), 3 merged: each vertex carries its own emission and unlit flag in
/// the tangent attribute.
/// </summary>
internal static class LitShaderSource
{
    public const int MaxPointLights = 8;

    /// <summary>The vertex stage of one program: the sky, or placed or merged surfaces with or without point lights.</summary>
    public static string Vertex(LitProgramKind kind) => kind switch
    {
        LitProgramKind.Sky => "#version 330\n#define SKY\n" + VertexBody,
        LitProgramKind.PointLit => "#version 330\n#define POINT_LIGHTS\n" + VertexBody,
        LitProgramKind.Merged => "#version 330\n#define MERGED\n" + VertexBody,
        LitProgramKind.MergedPointLit => "#version 330\n#define MERGED\n#define POINT_LIGHTS\n" + VertexBody,
        _ => "#version 330\n" + VertexBody,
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
        out vec2 fragTexCoord;
        out vec3 fragTint;
        out vec3 fragLight;
        out float fragFog;
        out vec3 fragEmissive;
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
        void main()
        {
            fragTexCoord = vertexTexCoord / texScale;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #ifdef SKY
            vec3 d = normalize(vertexPosition);
            vec3 sky = mix(skyHorizon, skyTop, pow(clamp(d.y, 0.0, 1.0), 0.55));
            fragTint = mix(fogColor, sky, smoothstep(-0.08, 0.06, d.y));
            fragLight = vec3(1.0);
            fragFog = 0.0;
            fragEmissive = vec3(0.0);
        #elif defined(MERGED)
            // Already in world space: only the mirror into drawing space, no matrices.
            vec3 world = vertexPosition * vec3(1.0, 1.0, -1.0);
            fragTint = colDiffuse.rgb * vertexColor.rgb;
            fragFog = clamp((length(world - viewPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            fragEmissive = emissive + vertexTangent.xyz;
            vec3 n = vertexNormal * vec3(1.0, 1.0, -1.0);
            vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            light += sunColor * max(dot(n, -sunDir), 0.0);
        #ifdef POINT_LIGHTS
            light += PointLights(world, n);
        #endif
            fragLight = vertexTangent.w > 0.5 ? vec3(1.0) : light;
        #else
            vec3 world = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTint = colDiffuse.rgb * vertexColor.rgb;
            fragFog = clamp((length(world - viewPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            fragEmissive = emissive;
            bool unlit = mode == 1;
            if (mode == 3)
            {
                fragEmissive += vertexTangent.xyz;
                unlit = vertexTangent.w > 0.5;
            }
            if (unlit)
            {
                fragLight = vec3(1.0);
                return;
            }
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            light += sunColor * max(dot(n, -sunDir), 0.0);
        #ifdef POINT_LIGHTS
            light += PointLights(world, n);
        #endif
            fragLight = light;
        #endif
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragTint;
        in vec3 fragLight;
        in float fragFog;
        in vec3 fragEmissive;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        uniform float surfaceAlpha;
        out vec4 finalColor;
        void main()
        {
            vec4 tex = texture(texture0, fragTexCoord);
            vec3 albedo = tex.rgb * fragTint;
            vec3 col = albedo * fragLight + fragEmissive + albedo * (1.0 - tex.a) * 1.6;
            finalColor = vec4(mix(col, fogColor, fragFog), surfaceAlpha);
        }
        """;
}
