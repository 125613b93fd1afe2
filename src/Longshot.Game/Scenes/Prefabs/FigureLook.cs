/*
 * Turns a figure's role and variant number into the colours and extras it is drawn with.
 * Figures.Create asks Of for one look and hands it to the torso, head, arm and leg builders, which
 * make materials from its colours through M. A Vest of 0 means no vest. Those builders also
 * compare Vest, Shirt and Trousers with particular colours, so a new colour here can add a stripe
 * or bare a limb.
 */
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Prefabs;

/// <summary>The colours and extras of one figure.</summary>
internal sealed record FigureLook(uint Skin, uint Shirt, uint Trousers, uint Shoes, uint Hair, Headwear Headwear = Headwear.None, uint HeadwearColor = 0, bool Skirt = false, uint Vest = 0, bool Glasses = false, HeldItem Held = HeldItem.None)
{
    static readonly uint[] SkinTones = [0xE0B48C, 0xC68A5E, 0x8D5A3B, 0xF1C9A5, 0xA86E48];
    static readonly uint[] ShirtColors = [0x3B6FB6, 0xC8453A, 0x4F9A5A, 0xE3C14B, 0x8C5BA8, 0xE07B39, 0x5FB0C8, 0xDADADA];
    static readonly uint[] TrouserColors = [0x2E3F5C, 0x4A4A4A, 0x6B5A40, 0x23262B, 0x7A8A9A];
    static readonly uint[] HairColors = [0x2A1B12, 0x5A3A22, 0x8A6A3A, 0x111111, 0xB0B0B0];

    /// <summary>The look of a role; <paramref name="variant"/> varies civilians and skin tones.</summary>
    public static FigureLook Of(FigureRole role, int variant)
    {
        // Lets a negative variant index the tables, so -3 looks like 3; int.MinValue has no
        // positive counterpart and throws.
        var v = Math.Abs(variant);
        var skin = SkinTones[v % SkinTones.Length];
        // Civilian takes the default arm. Variant 3 gives skin 3, shirt 3, trousers 3 / 2 = 1,
        // hair (3 + 2) % 5 = 0 and a skirt, as 3 % 5 is 3.
        return role switch
        {
            FigureRole.Enemy => new FigureLook(skin, 0x1E2126, 0x25282E, 0x111111, 0x111111, Headwear.Balaclava, 0x16181B, Held: HeldItem.Rifle),
            FigureRole.Gangster => new FigureLook(skin, 0x4A2E22, 0x1D1F24, 0x111111, HairColors[v % HairColors.Length], Headwear.Cap, 0x151515, Glasses: true, Held: HeldItem.Pistol),
            FigureRole.HostageGirl => new FigureLook(SkinTones[(v + 3) % SkinTones.Length], 0xF06EA8, 0xF06EA8, 0xFFFFFF, 0xD9A441, Skirt: true),
            FigureRole.Worker => new FigureLook(skin, 0x3A5F8F, 0x2F4A70, 0x3A2A1A, HairColors[v % HairColors.Length], Headwear.HardHat, 0xF2C230, Vest: 0xFF7A1A),
            FigureRole.Policeman => new FigureLook(skin, 0x1E2F5A, 0x16213F, 0x0E0E0E, 0x1A1A1A, Headwear.PeakedCap, 0x141E3A, Held: HeldItem.Pistol),
            FigureRole.Victim => new FigureLook(skin, 0xF2F2F2, 0x55595F, 0x2A1A10, HairColors[(v + 1) % HairColors.Length], Vest: 0x8A1C1C),
            _ => new FigureLook(skin, ShirtColors[v % ShirtColors.Length], TrouserColors[(v / 2) % TrouserColors.Length], 0x2A2A2A, HairColors[(v + 2) % HairColors.Length], Skirt: v % 5 == 3),
        };
    }

    public static SurfaceMaterial M(uint rgb) => SurfaceMaterial.Of(rgb);
}

/// <summary>What a figure wears on its head.</summary>
internal enum Headwear
{
    None,
    Balaclava,
    Cap,
    HardHat,
    PeakedCap,
}

/// <summary>What a figure holds in its right hand.</summary>
internal enum HeldItem
{
    None,
    Rifle,
    Pistol,
}
