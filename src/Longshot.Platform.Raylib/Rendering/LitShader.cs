using System.Numerics;
using Longshot.Platform.Rendering;
using Raylib_cs;

namespace Longshot.Platform.Raylib.Rendering;

/// <summary>The lit shader's programs, one of each kind for each texturing, set up together for each camera pass.</summary>
internal sealed class LitShader : IDisposable
{
    static readonly int Texturings = Enum.GetValues<LitTexturing>().Length;

    readonly LitProgram?[] programs = new LitProgram?[Enum.GetValues<LitProgramKind>().Length * Texturings];

    /// <summary>Compiles the programs; any that does not compile draws with <paramref name="fallback"/>.</summary>
    public LitShader(Shader fallback)
    {
        foreach (var kind in Enum.GetValues<LitProgramKind>())
        {
            foreach (var texturing in Enum.GetValues<LitTexturing>())
            {
                // The sky is never textured.
                if (kind != LitProgramKind.Sky || texturing == LitTexturing.Untextured)
                {
                    programs[Slot(kind, texturing)] = new LitProgram(kind, texturing, fallback);
                }
            }
        }
    }

    /// <summary>The program of one kind for one texturing.</summary>
    public LitProgram this[LitProgramKind kind, LitTexturing texturing] =>
        programs[Slot(kind, texturing)] ?? throw new ArgumentException($"The lit shader has no {kind} program for {texturing} surfaces.");

    /// <summary>The program of one kind for surfaces with the given texture.</summary>
    public LitProgram this[LitProgramKind kind, ProceduralTexture texture] => this[kind, TexturingOf(texture)];

    /// <summary>Sets what stays the same for a whole camera pass on every program; positions and directions already in drawing space.</summary>
    public void SetPass(LightingSettings l, Vector3 viewPos, Vector3 sunDir, ReadOnlySpan<(Vector3 Pos, Vector3 Color, float Range)> lights)
    {
        foreach (var program in programs)
        {
            program?.SetPass(l, viewPos, sunDir, lights);
        }
    }

    public void Dispose()
    {
        foreach (var program in programs)
        {
            program?.Dispose();
        }
    }

    static int Slot(LitProgramKind kind, LitTexturing texturing) => ((int)kind * Texturings) + (int)texturing;

    static LitTexturing TexturingOf(ProceduralTexture texture) =>
        texture == ProceduralTexture.None ? LitTexturing.Untextured
        : TexturePainter.Glows(texture) ? LitTexturing.Glowing
        : LitTexturing.Textured;
}
