namespace Longshot.Game.Scenes.Prefabs;

/// <summary>What makes one rifle model different from the others.</summary>
internal sealed record RifleLook(
    string Name,
    uint Body,
    uint Furniture,
    float BarrelLength,
    float ScopeLength,
    float ScopeRadius,
    bool Thumbhole,
    bool Bipod,
    bool Suppressor,
    bool Brake,
    bool BoxMagazine,
    bool Rail)
{
    /// <summary>The seven rifles, by rifle number 0..6.</summary>
    public static readonly RifleLook[] All =
    [
        new("Scout", 0x2B2D30, 0x6B4A2B, 0.55f, 0.32f, 0.028f, false, false, false, false, false, false),
        new("Hunter", 0x3A3C3F, 0x8A5A32, 0.65f, 0.38f, 0.032f, true, false, false, true, false, false),
        new("Ranger", 0x4B5A3A, 0x3F4A30, 0.7f, 0.4f, 0.034f, false, true, false, true, true, false),
        new("Phantom", 0x1A1B1D, 0x1A1B1D, 0.6f, 0.42f, 0.034f, false, false, true, false, true, true),
        new("Desert Hawk", 0xB79B6B, 0x8C7350, 0.75f, 0.44f, 0.036f, false, true, false, true, true, true),
        new("Arctic", 0xC9CDD2, 0x5C6166, 0.8f, 0.46f, 0.038f, true, true, false, true, true, false),
        new("Longshot", 0x2F3A46, 0xB0722E, 0.95f, 0.52f, 0.042f, false, true, true, false, true, true),
    ];
}
