using Longshot.Game.Menu;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes.Menu;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes;

/// <summary>
/// The main menu, where the game starts (with the device set-up): a night skyline under a header bar with the coin balance, and one panel at a time:
/// the main menu, weapon selection, level selection, settings, the daily reward, the loading screen.
/// The registry comes after the sound manager, so the music it starts when created has a manager to play on.
/// </summary>
public static class MainMenuScene
{
    /// <summary>Fills the scene; runs inside the scene load.</summary>
    public static void Build()
    {
        GameData.EnsureCreated();
        AnalyticsManager.EnsureCreated();
        AdManager.EnsureCreated();
        new SceneObject(nameof(Performance)).AddComponent<Performance>();
        WriteNotice.EnsureCreated();
        var canvas = Ui.Canvas("Menu Canvas");
        var screens = MenuScreens.Build(canvas);
        SoundServices.Add(screens.Settings);

        var root = new SceneObject(nameof(UiManager));
        var registry = root.AddComponent<UiManager>();
        screens.Fill(registry);
        root.AddComponent<AllPanels>();
        root.AddComponent<Header>();
        root.AddComponent<MainMenu>();
        var keys = root.AddComponent<MenuKeys>();
        keys.ring = screens.FocusRing;
        screens.AddPanelComponents(registry);
        DailyRewardPanel.Build(canvas, registry.header.cashText?.Transform);
    }
}
