namespace Longshot.Platform.UI;

/// <summary>The look every screen shares: dark translucent panels, one warm accent, light text.</summary>
public static class UiTheme
{
    /// <summary>The accent: buttons that move the player on, fills, highlights.</summary>
    public static UiColor Accent => UiColor.FromBytes(255, 166, 38);

    /// <summary>A darker accent for pressed looks and outlines.</summary>
    public static UiColor AccentDark => UiColor.FromBytes(196, 112, 14);

    /// <summary>Panel fill: near-black blue, translucent.</summary>
    public static UiColor Panel => UiColor.FromBytes(16, 20, 28, 214);

    /// <summary>A raised surface inside a panel (cards, tracks).</summary>
    public static UiColor Surface => UiColor.FromBytes(44, 52, 66, 235);

    /// <summary>Secondary buttons.</summary>
    public static UiColor Secondary => UiColor.FromBytes(64, 74, 92);

    /// <summary>Body text.</summary>
    public static UiColor Text => UiColor.FromBytes(240, 242, 246);

    /// <summary>Muted text (captions, disabled values).</summary>
    public static UiColor TextMuted => UiColor.FromBytes(160, 168, 182);

    /// <summary>Coin gold.</summary>
    public static UiColor Gold => UiColor.FromBytes(255, 204, 64);

    /// <summary>Warnings and failures.</summary>
    public static UiColor Danger => UiColor.FromBytes(226, 74, 64);

    /// <summary>Good news (claimed, success).</summary>
    public static UiColor Success => UiColor.FromBytes(96, 200, 110);
}
