using Longshot.Game.Menu;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes.Menu;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes;

/// <summary>
/// The main menu: the title over a night skyline, the coin balance, play (the city at its last
/// unlocked level), settings and quit. The front screen's component comes after the sound manager,
/// so the music it starts when created has a manager to play on.
/// </summary>
public static class MainMenuScene
{
    /// <summary>Fills the scene; runs inside the scene load.</summary>
    public static void Build()
    {
        GameData.EnsureCreated();
        AnalyticsManager.EnsureCreated();
        AdManager.EnsureCreated();
        WriteNotice.EnsureCreated();
        var canvas = Ui.Canvas("Menu Canvas");
        var parts = MenuScreens.Build(canvas);
        SoundServices.Add(parts.Settings.Block);
        var front = new SceneObject(nameof(MenuFront)).AddComponent<MenuFront>();
        parts.HandTo(front, [.. Enumerable.Range(0, Rifles.Count).Select(Rifles.NameOf)]);
        DailyRewardPanel.Build(canvas, parts.Front.CoinText.Transform);
    }
}
