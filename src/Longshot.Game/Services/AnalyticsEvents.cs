using System.Globalization;

namespace Longshot.Game.Services;

/// <summary>
/// The analytics event names. Themes and levels are 0-based in code and 1-based in the names,
/// with no separator between the theme number and "Level_".
/// </summary>
public static class AnalyticsEvents
{
    public const string MenuStart = "MenuStart";
    public const string MenuEnd = "MenuEnd";
    public const string GameplayStart = "GameplayStart";
    public const string Abandon = "Abandon";

    /// <summary>"a_Start_Theme_" T "Level_" L.</summary>
    public static string Start(int theme, int level) => Named("a_Start_Theme_", theme, level);

    /// <summary>"b_Win_Theme_" T "Level_" L.</summary>
    public static string Win(int theme, int level) => Named("b_Win_Theme_", theme, level);

    /// <summary>"c_Fail_Theme_" T "Level_" L.</summary>
    public static string Fail(int theme, int level) => Named("c_Fail_Theme_", theme, level);

    /// <summary>"Player_Selected_ " W, the weapon index from 0 after the space.</summary>
    public static string PlayerSelected(int weapon) => "Player_Selected_ " + weapon.ToString(CultureInfo.InvariantCulture);

    private static string Named(string prefix, int theme, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"{prefix}{theme + 1}Level_{level + 1}");
}
