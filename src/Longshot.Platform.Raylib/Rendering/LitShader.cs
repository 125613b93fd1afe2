using System.Numerics;
using Longshot.Platform.Logging;
using Longshot.Platform.Rendering;
using Raylib_cs;

namespace Longshot.Platform.Raylib.Rendering;

/// <summary>The compiled lit shader with its uniform locations, looked up once.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    readonly int _emissive, _mode, _texScale, _viewPos, _sunDir, _sunColor, _ambientSky, _ambientGround;
    readonly int _alpha, _fogColor, _fogRange, _skyTop, _skyHorizon, _lightCount, _lightPos, _lightColor;
    readonly Vector3[] _positions = new Vector3[LitShaderSource.MaxPointLights];
    readonly Vector4[] _colors = new Vector4[LitShaderSource.MaxPointLights];

    public LitShader()
    {
        Shader = Rl.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        IsValid = Rl.IsShaderValid(Shader);
        if (!IsValid)
        {
            Log.Error("The lit shader did not compile; drawing with the default shader.");
        }
        _emissive = Loc("emissive");
        _mode = Loc("mode");
        _texScale = Loc("texScale");
        _viewPos = Loc("viewPos");
        _sunDir = Loc("sunDir");
        _sunColor = Loc("sunColor");
        _ambientSky = Loc("ambientSky");
        _ambientGround = Loc("ambientGround");
        _fogColor = Loc("fogColor");
        _fogRange = Loc("fogRange");
        _skyTop = Loc("skyTop");
        _skyHorizon = Loc("skyHorizon");
        _lightCount = Loc("lightCount");
        _lightPos = Loc("lightPos");
        _lightColor = Loc("lightColor");
        _alpha = Loc("surfaceAlpha");
        SetAlpha(1f);
    }

    public Shader Shader { get; }

    public bool IsValid { get; }

    /// <summary>Sets what stays the same for a whole camera pass; positions and directions already in drawing space.</summary>
    public void SetPass(LightingSettings l, Vector3 viewPos, Vector3 sunDir, ReadOnlySpan<(Vector3 Pos, Vector3 Color, float Range)> lights)
    {
        Set(_viewPos, viewPos);
        Set(_sunDir, Vector3.Normalize(sunDir));
        Set(_sunColor, l.SunColor);
        Set(_ambientSky, l.AmbientSky);
        Set(_ambientGround, l.AmbientGround);
        Set(_fogColor, Rgb(l.FogColor));
        var range = new Vector2(l.FogStart, Math.Max(l.FogEnd, l.FogStart + 1f));
        Rl.SetShaderValue(Shader, _fogRange, &range, ShaderUniformDataType.Vec2);
        Set(_skyTop, Rgb(l.SkyTop));
        Set(_skyHorizon, Rgb(l.SkyHorizon));
        var count = Math.Min(lights.Length, LitShaderSource.MaxPointLights);
        for (var i = 0; i < count; i++)
        {
            _positions[i] = lights[i].Pos;
            _colors[i] = new Vector4(lights[i].Color, Math.Max(lights[i].Range, 0.01f));
        }
        Rl.SetShaderValue(Shader, _lightCount, &count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            fixed (Vector3* p = _positions)
            {
                Rl.SetShaderValueV(Shader, _lightPos, p, ShaderUniformDataType.Vec3, count);
            }
            fixed (Vector4* c = _colors)
            {
                Rl.SetShaderValueV(Shader, _lightColor, c, ShaderUniformDataType.Vec4, count);
            }
        }
    }

    /// <summary>Limits the point lights applied to the next draws to the first <paramref name="count"/> set for the pass.</summary>
    public void SetLightCount(int count) => Rl.SetShaderValue(Shader, _lightCount, &count, ShaderUniformDataType.Int);

    /// <summary>Sets what changes per draw: emission, mode (0 lit, 1 unlit, 2 sky, 3 merged) and texture scale.</summary>
    public void SetSurface(Vector3 emissive, int mode, float texScale)
    {
        Set(_emissive, emissive);
        Rl.SetShaderValue(Shader, _mode, &mode, ShaderUniformDataType.Int);
        Rl.SetShaderValue(Shader, _texScale, &texScale, ShaderUniformDataType.Float);
    }

    /// <summary>Sets the opacity of what is drawn next: 1 for solid surfaces, below for translucent ones.</summary>
    public void SetAlpha(float alpha) => Rl.SetShaderValue(Shader, _alpha, &alpha, ShaderUniformDataType.Float);

    public void Dispose()
    {
        if (IsValid)
        {
            Rl.UnloadShader(Shader);
        }
    }

    void Set(int loc, Vector3 v) => Rl.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);

    int Loc(string name) => Rl.GetShaderLocation(Shader, name);

    static Vector3 Rgb(Vector4 c) => new(c.X, c.Y, c.Z);
}
