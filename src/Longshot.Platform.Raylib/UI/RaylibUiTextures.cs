using System.Collections.Concurrent;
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
    private static readonly ConcurrentDictionary<UiSprite, Image> Shrunk = new(ReferenceEqualityComparer.Instance);
    private static Task<List<UiSprite>>? painting;
    private int warmed;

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

    /// <summary>
    /// Any thread, before the window opens: paints the built-in sprites and works out their smaller
    /// levels on a worker, beside the window's opening, so the first frame only uploads the ones it draws.
    /// </summary>
    public static void PaintInBackground() => painting ??= Task.Run(() =>
    {
        var sprites = UiSprites.All().ToList();
        foreach (var sprite in sprites)
        {
            var image = WithMipmaps(sprite);
            if (!Shrunk.TryAdd(sprite, image))
            {
                Rl.UnloadImage(image);
            }
        }

        return sprites;
    });

    /// <summary>
    /// Loop thread, once a frame after the first: uploads the painted sprites not used yet, two a
    /// frame, so that a panel opened later does not wait for them while nothing the first frame
    /// does not show is uploaded before it.
    /// </summary>
    public void WarmUp()
    {
        PaintInBackground();
        if (painting is not { IsCompletedSuccessfully: true } painted)
        {
            return;
        }

        var sprites = painted.Result;
        for (var uploaded = 0; uploaded < 2 && warmed < sprites.Count; warmed++)
        {
            if (!textures.ContainsKey(sprites[warmed]))
            {
                Get(sprites[warmed]);
                uploaded++;
            }
        }
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            Rl.UnloadTexture(texture);
        }

        textures.Clear();
        foreach (var sprite in Shrunk.Keys)
        {
            if (Shrunk.TryRemove(sprite, out var image))
            {
                Rl.UnloadImage(image);
            }
        }
    }

    // The smaller levels are worked out on the processor rather than by the driver: on a software
    // renderer its first mipmap pass of each kind of texture costs a long one-off stall.
    private static Texture2D Upload(UiSprite sprite)
    {
        var image = Shrunk.TryRemove(sprite, out var ready) ? ready : WithMipmaps(sprite);
        var texture = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(texture, TextureFilter.Trilinear);
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    // Any thread: a copy of the sprite's pixels with every smaller level.
    private static unsafe Image WithMipmaps(UiSprite sprite)
    {
        fixed (byte* pixels = sprite.Pixels)
        {
            var image = Rl.ImageCopy(new Image
            {
                Data = pixels,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
            Rl.ImageMipmaps(&image);
            return image;
        }
    }
}
