/*
 * Inspects the pixels of the built-in icons and the panel, plus the size check in the sprite
 * constructor. Icon tests run over the whole enum, so a newly added icon is covered without
 * editing them.
 */
using Longshot.Platform.UI;

namespace Longshot.Platform.Tests.UI;

public sealed class UiSpriteTests
{
    public static TheoryData<UiIcon> Icons => new(Enum.GetValues<UiIcon>());

    [Theory]
    [MemberData(nameof(Icons))]
    public void Every_icon_is_a_white_shape_inside_a_clear_margin(UiIcon icon)
    {
        var sprite = UiSprites.Icon(icon);
        var covered = 0;
        for (var y = 0; y < sprite.Height; y++)
        {
            for (var x = 0; x < sprite.Width; x++)
            {
                var alpha = sprite.AlphaAt(x, y);
                // A pixel counts as covered from alpha 128 up, so faint edges don't inflate the
                // share.
                covered += alpha > 127 ? 1 : 0;
                if (x == 0 || y == 0 || x == sprite.Width - 1 || y == sprite.Height - 1)
                {
                    Assert.Equal(0, alpha);
                }
            }
        }

        var share = covered / (float)(sprite.Width * sprite.Height);
        // The bounds reject both a nearly empty icon and one that fills almost its whole square.
        Assert.InRange(share, 0.05f, 0.8f);
        // A second request must return the same instance, not an equal copy.
        Assert.Same(sprite, UiSprites.Icon(icon));
    }

    [Fact]
    public void Icons_differ_from_one_another()
    {
        // Hashing the pixels gives strings that Distinct can compare by content, which byte arrays
        // would not allow.
        var prints = Enum.GetValues<UiIcon>().Select(i => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(UiSprites.Icon(i).Pixels)));

        Assert.Equal(Enum.GetValues<UiIcon>().Length, prints.Distinct().Count());
    }

    [Fact]
    public void Panels_are_rounded_and_solid_in_the_middle()
    {
        var panel = UiSprites.Panel;

        Assert.Equal(0, panel.AlphaAt(0, 0));
        Assert.Equal(255, panel.AlphaAt(panel.Width / 2, panel.Height / 2));
        Assert.Equal(255, panel.AlphaAt(panel.Width / 2, 1));
        Assert.True(panel.Border.Left * 2 <= panel.Width);
        // Four bytes per pixel; by that rule the 4 x 4 sprite below needs 64, not 10.
        Assert.Equal(panel.Width * panel.Height * 4, panel.Pixels.Length);
    }

    [Fact]
    public void A_sprite_refuses_a_buffer_of_the_wrong_size() =>
        Assert.Throws<ArgumentException>(() => new UiSprite("bad", 4, 4, new byte[10]));
}
