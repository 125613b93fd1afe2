using System.Numerics;
using Longshot.Platform.Rendering;
using Raylib_cs;

namespace Longshot.Platform.Raylib.Rendering;

/// <summary>
/// The lit shader's programs, set up together for each camera pass. A program is compiled the
/// first time a draw asks for it, and takes the pass already set.
/// </summary>
internal sealed class LitShader : IDisposable
{
    static readonly int Texturings = Enum.GetValues<LitTexturing>().Length;

    readonly Shader fallback;
    readonly LitProgram?[] programs = new LitProgram?[Enum.GetValues<LitProgramKind>().Length * Texturings];
    readonly (Vector3 Pos, Vector3 Color, float Range)[] lights = new (Vector3, Vector3, float)[LitShaderSource.MaxPointLights];
    (LightingSettings Lighting, Vector3 ViewPos, Vector3 SunDir, int LightCount)? pass;

    /// <summary>Any program that does not compile draws with <paramref name="fallback"/>.</summary>
    public LitShader(Shader fallback) => this.fallback = fallback;

    /// <summary>The program of one kind for one texturing.</summary>
    public LitProgram this[LitProgramKind kind, LitTexturing texturing]
    {
        get
        {
            var slot = ((int)kind * Texturings) + (int)texturing;
            if (programs[slot] is { } ready)
            {
                return ready;
            }
            var program = new LitProgram(kind, texturing, fallback);
            if (pass is var (lighting, viewPos, sunDir, count))
            {
                program.SetPass(lighting, viewPos, sunDir, TakesLights(kind) ? lights.AsSpan(0, count) : []);
            }
            return programs[slot] = program;
        }
    }

    /// <summary>The program of one kind for surfaces with the given texture.</summary>
    public LitProgram this[LitProgramKind kind, ProceduralTexture texture] => this[kind, LitTexturings.Of(texture)];

    /// <summary>Sets what stays the same for a whole camera pass on every program; positions and directions already in drawing space.</summary>
    public void SetPass(LightingSettings l, Vector3 viewPos, Vector3 sunDir, ReadOnlySpan<(Vector3 Pos, Vector3 Color, float Range)> passLights)
    {
        var count = Math.Min(passLights.Length, lights.Length);
        passLights[..count].CopyTo(lights);
        pass = (l, viewPos, sunDir, count);
        for (var slot = 0; slot < programs.Length; slot++)
        {
            programs[slot]?.SetPass(l, viewPos, sunDir, TakesLights((LitProgramKind)(slot / Texturings)) ? lights.AsSpan(0, count) : []);
        }
    }

    public void Dispose()
    {
        foreach (var program in programs)
        {
            program?.Dispose();
        }
    }

    static bool TakesLights(LitProgramKind kind) => kind is LitProgramKind.PointLit or LitProgramKind.MergedPointLit;
}
