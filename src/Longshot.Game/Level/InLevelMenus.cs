using Longshot.Platform.Core;

namespace Longshot.Game.Level;

/// <summary>
/// What a level's own components ask of the in-level menus. The menus sit above the level and
/// register themselves here when created, so the level never reaches up into its screens.
/// </summary>
public interface IInLevelMenus
{
    /// <summary>Lowers the rifle's scope, as a result panel comes up. Any phase.</summary>
    void HideScope();
}

/// <summary>The in-level menus of the open theme scene, for the level's components.</summary>
public static class InLevelMenus
{
    /// <summary>The menus, set when they are created; null in a scene without them.</summary>
    public static IInLevelMenus? Current { get; set; }

    /// <summary>Forgets the menus for a fresh host.</summary>
    [ResetOnNewHost]
    public static void Reset() => Current = null;
}
