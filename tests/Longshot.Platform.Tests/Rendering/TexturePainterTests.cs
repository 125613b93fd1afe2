using Longshot.Platform.Rendering;

namespace Longshot.Platform.Tests.Rendering;

public sealed class TexturePainterTests
{
    public static TheoryData<ProceduralTexture> Textures() => [.. Enum.GetValues<ProceduralTexture>()];

    // The renderer draws a texture that does not glow with a program that ignores its alpha, so a
    // texture painted with glowing texels but not declared would lose its glow on screen.
    [Theory]
    [MemberData(nameof(Textures))]
    public void Glows_exactly_when_some_texel_is_marked_by_its_alpha(ProceduralTexture texture)
    {
        var pixels = TexturePainter.Paint(texture);
        var marked = false;
        for (var i = 3; i < pixels.Length; i += 4)
        {
            marked |= pixels[i] < 255;
        }

        Assert.Equal(marked, TexturePainter.Glows(texture));
    }
}
