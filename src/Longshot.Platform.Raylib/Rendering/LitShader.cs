using System.Numerics;
using Longshot.Platform.Rendering;
using Raylib_cs;

namespace Longshot.Platform.Raylib.Rendering;

/// <summary>The lit shader's programs, set up together for each camera pass.</summary>
internal sealed class LitShader : IDisposable
{
    readonly LitProgram plain, merged, pointLit, mergedPointLit, sky;

    /// <summary>Compiles the programs; any that does not compile draws with <paramref name="fallback"/>.</summary>
    public LitShader(Shader fallback)
    {
        plain = new LitProgram(LitProgramKind.Plain, fallback);
        merged = new LitProgram(LitProgramKind.Merged, fallback);
        pointLit = new LitProgram(LitProgramKind.PointLit, fallback);
        mergedPointLit = new LitProgram(LitProgramKind.MergedPointLit, fallback);
        sky = new LitProgram(LitProgramKind.Sky, fallback);
    }

    /// <summary>The program of one kind.</summary>
    public LitProgram this[LitProgramKind kind] => kind switch
    {
        LitProgramKind.Merged => merged,
        LitProgramKind.PointLit => pointLit,
        LitProgramKind.MergedPointLit => mergedPointLit,
        LitProgramKind.Sky => sky,
        _ => plain,
    };

    /// <summary>Sets what stays the same for a whole camera pass on every program; positions and directions already in drawing space.</summary>
    public void SetPass(LightingSettings l, Vector3 viewPos, Vector3 sunDir, ReadOnlySpan<(Vector3 Pos, Vector3 Color, float Range)> lights)
    {
        plain.SetPass(l, viewPos, sunDir, []);
        merged.SetPass(l, viewPos, sunDir, []);
        pointLit.SetPass(l, viewPos, sunDir, lights);
        mergedPointLit.SetPass(l, viewPos, sunDir, lights);
        sky.SetPass(l, viewPos, sunDir, []);
    }

    public void Dispose()
    {
        plain.Dispose();
        merged.Dispose();
        pointLit.Dispose();
        mergedPointLit.Dispose();
        sky.Dispose();
    }
}
