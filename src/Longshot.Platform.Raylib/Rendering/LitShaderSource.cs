namespace Longshot.Platform.Raylib.Rendering;

/// <summary>The one lit shader: sun, hemisphere ambient, a few point lights, emission, fog, and a sky mode.</summary>
internal static class LitShaderSource
{
    public const int MaxPointLights = 8;

    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float texScale;
        out vec3 fragPosition;
        out vec3 fragLocal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragLocal = vertexPosition;
            fragTexCoord = vertexTexCoord / texScale;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragLocal;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emissive;
        uniform int mode;
        uniform vec3 viewPos;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform int lightCount;
        uniform vec3 lightPos[8];
        uniform vec4 lightColor[8];
        out vec4 finalColor;
        void main()
        {
            if (mode == 2)
            {
                vec3 d = normalize(fragLocal);
                float up = clamp(d.y, 0.0, 1.0);
                vec3 sky = mix(skyHorizon, skyTop, pow(up, 0.55));
                sky = mix(fogColor, sky, smoothstep(-0.08, 0.06, d.y));
                finalColor = vec4(sky, 1.0);
                return;
            }
            vec4 tex = texture(texture0, fragTexCoord);
            vec3 albedo = tex.rgb * colDiffuse.rgb * fragColor.rgb;
            vec3 glow = emissive + albedo * (1.0 - tex.a) * 1.6;
            if (mode == 1)
            {
                finalColor = vec4(albedo + glow, 1.0);
                return;
            }
            vec3 n = normalize(fragNormal);
            vec3 light = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            light += sunColor * max(dot(n, -sunDir), 0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 toLight = lightPos[i] - fragPosition;
                float dist = length(toLight);
                float fall = clamp(1.0 - dist / lightColor[i].w, 0.0, 1.0);
                light += lightColor[i].rgb * fall * fall * max(dot(n, toLight / max(dist, 0.001)) * 0.7 + 0.3, 0.0);
            }
            vec3 col = albedo * light + glow;
            float f = clamp((length(fragPosition - viewPos) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(col, fogColor, f), 1.0);
        }
        """;
}
