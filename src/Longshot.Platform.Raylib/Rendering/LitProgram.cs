using System.Numerics;
using Longshot.Platform.Logging;
using Longshot.Platform.Rendering;
using Raylib_cs;

namespace Longshot.Platform.Raylib.Rendering;

/// <summary>
/// One compiled program of the lit shader with its uniform locations, looked up once. Setting a
/// uniform makes the program current.
/// </summary>
internal sealed unsafe class LitProgram : IDisposable
{
    readonly int emissiveLoc, modeLoc, texScaleLoc, viewPosLoc, sunDirLoc, sunColorLoc, ambientSkyLoc, ambientGroundLoc;
    readonly int alphaLoc, fogColorLoc, fogRangeLoc, skyTopLoc, skyHorizonLoc, lightCountLoc, lightPosLoc, lightColorLoc;
    readonly Vector3[] lightPositions = new Vector3[LitShaderSource.MaxPointLights];
    readonly Vector4[] lightColors = new Vector4[LitShaderSource.MaxPointLights];

    readonly bool compiled;
    (Vector3 Emissive, int Mode, float TexScale, float Alpha)? surface;

    /// <summary>Compiles the program; one that does not compile draws with <paramref name="fallback"/>.</summary>
    public LitProgram(LitProgramKind kind, LitTexturing texturing, Shader fallback)
    {
        var shader = Rl.LoadShaderFromMemory(LitShaderSource.Vertex(kind, texturing), LitShaderSource.Fragment(texturing));
        compiled = Rl.IsShaderValid(shader);
        if (!compiled)
        {
            Log.Error($"The lit shader's {kind} program for {texturing} surfaces did not compile; drawing with the default shader.");
        }
        Shader = compiled ? shader : fallback;
        emissiveLoc = Loc("emissive");
        modeLoc = Loc("mode");
        texScaleLoc = Loc("texScale");
        viewPosLoc = Loc("viewPos");
        sunDirLoc = Loc("sunDir");
        sunColorLoc = Loc("sunColor");
        ambientSkyLoc = Loc("ambientSky");
        ambientGroundLoc = Loc("ambientGround");
        fogColorLoc = Loc("fogColor");
        fogRangeLoc = Loc("fogRange");
        skyTopLoc = Loc("skyTop");
        skyHorizonLoc = Loc("skyHorizon");
        lightCountLoc = Loc("lightCount");
        lightPosLoc = Loc("lightPos");
        lightColorLoc = Loc("lightColor");
        alphaLoc = Loc("surfaceAlpha");
    }

    /// <summary>The program to draw with: the compiled one, or the fallback.</summary>
    public Shader Shader { get; }

    /// <summary>
    /// Sets what stays the same for a whole camera pass; positions and directions already in drawing
    /// space. A program without point lights leaves <paramref name="lights"/> alone.
    /// </summary>
    public void SetPass(LightingSettings l, Vector3 viewPos, Vector3 sunDir, ReadOnlySpan<(Vector3 Pos, Vector3 Color, float Range)> lights)
    {
        Set(viewPosLoc, viewPos);
        Set(sunDirLoc, Vector3.Normalize(sunDir));
        Set(sunColorLoc, l.SunColor);
        Set(ambientSkyLoc, l.AmbientSky);
        Set(ambientGroundLoc, l.AmbientGround);
        Set(fogColorLoc, Rgb(l.FogColor));
        var range = new Vector2(l.FogStart, Math.Max(l.FogEnd, l.FogStart + 1f));
        Rl.SetShaderValue(Shader, fogRangeLoc, &range, ShaderUniformDataType.Vec2);
        Set(skyTopLoc, Rgb(l.SkyTop));
        Set(skyHorizonLoc, Rgb(l.SkyHorizon));
        if (lightCountLoc < 0)
        {
            return;
        }
        var count = Math.Min(lights.Length, LitShaderSource.MaxPointLights);
        for (var i = 0; i < count; i++)
        {
            lightPositions[i] = lights[i].Pos;
            lightColors[i] = new Vector4(lights[i].Color, Math.Max(lights[i].Range, 0.01f));
        }
        Rl.SetShaderValue(Shader, lightCountLoc, &count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            fixed (Vector3* p = lightPositions)
            {
                Rl.SetShaderValueV(Shader, lightPosLoc, p, ShaderUniformDataType.Vec3, count);
            }
            fixed (Vector4* c = lightColors)
            {
                Rl.SetShaderValueV(Shader, lightColorLoc, c, ShaderUniformDataType.Vec4, count);
            }
        }
    }

    /// <summary>
    /// Sets what changes per draw: emission, mode (0 lit, 1 unlit, 3 merged), texture scale and
    /// opacity (1 for solid surfaces, below for translucent ones).
    /// </summary>
    public void SetSurface(Vector3 emissive, int mode, float texScale, float alpha = 1f)
    {
        // Every uniform change makes the software rasteriser take up its constants again at the
        // next draw; runs of merged scenery share one surface.
        if (surface == (emissive, mode, texScale, alpha))
        {
            return;
        }
        surface = (emissive, mode, texScale, alpha);
        Set(emissiveLoc, emissive);
        Rl.SetShaderValue(Shader, modeLoc, &mode, ShaderUniformDataType.Int);
        Rl.SetShaderValue(Shader, texScaleLoc, &texScale, ShaderUniformDataType.Float);
        Rl.SetShaderValue(Shader, alphaLoc, &alpha, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        if (compiled)
        {
            Rl.UnloadShader(Shader);
        }
    }

    void Set(int loc, Vector3 v) => Rl.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);

    int Loc(string name) => Rl.GetShaderLocation(Shader, name);

    static Vector3 Rgb(Vector4 c) => new(c.X, c.Y, c.Z);
}
