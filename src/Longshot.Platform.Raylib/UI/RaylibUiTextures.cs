using Longshot.Platform.UI;
using Raylib_cs;

namespace Longshot.Platform.Raylib.UI;

/// <summary>
/// Textures of the interface's procedural sprites, uploaded the first time each is drawn, with
/// mipmaps, trilinear filtering and clamped edges. Used on the loop's thread only.
/// </summary>
public sealed class RaylibUiTextures : IDisposable
{
    private readonly Dictionary<UiSprite, Texture2D> textures = [];

    /// <summary>Number of sprites uploaded so far.</summary>
    public int Count => textures.Count;

    /// <summary>The texture of a sprite, uploading it on first use.</summary>
    public Texture2D Get(UiSprite sprite)
    {
        if (!textures.TryGetValue(sprite, out var texture))
        {
            texture = Upload(sprite);
            textures[sprite] = texture;
        }

        return texture;
    }

    /// <summary>Uploads every built-in sprite at once (start-up), so the first menu frame does no painting.</summary>
    public void Preload()
    {
        foreach (var sprite in UiSprites.All())
        {
            Get(sprite);
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            Raylib_cs.Raylib.UnloadTexture(texture);
        }

        textures.Clear();
    }

    private static unsafe Texture2D Upload(UiSprite sprite)
    {
        Texture2D texture;
        fixed (byte* pixels = sprite.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }

        Raylib_cs.Raylib.GenTextureMipmaps(ref texture);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
