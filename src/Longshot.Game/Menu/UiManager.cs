using Longshot.Game.Audio;
using Longshot.Game.Data;
using Longshot.Game.Services;
using Longshot.Platform.Analytics;
using Longshot.Platform.Core;

namespace Longshot.Game.Menu;

/// <summary>
/// The main menu's registry: every panel, button and text of the menu scene, grouped in records
/// that the scene builder fills. The header, the level selection and the weapon selection reach
/// their controls through it.
/// </summary>
public sealed class UiManager : Component
{
    /// <summary>The live registry; set when it is created.</summary>
    public static UiManager? instance;

    /// <summary>The panels by slot.</summary>
    public AllPanelsData allPanels = new();

    /// <summary>The header bar.</summary>
    public HeaderData header = new();

    /// <summary>The main menu panel.</summary>
    public MainMenuData menuData = new();

    /// <summary>The weapon selection panel.</summary>
    public PlayerSelectionData playerSelectionData = new();

    /// <summary>The level selection panel.</summary>
    public LevelData levelData = new();

    /// <summary>The settings panel.</summary>
    public SoundData soundData = new();

    /// <summary>The loading screen.</summary>
    public LoadingPanelData loadingPanelData = new();

    /// <summary>The daily reward's place.</summary>
    public DailyRewardData dailyRewardData = new();

    /// <summary>When created, as the menu opens: publishes the registry, starts the menu music and reports the menu's start.</summary>
    protected override void OnCreated()
    {
        instance = this;
        SoundManager.PlaySound(SoundManager.NameOfSounds.MainMenu);
        AnalyticsSdk.LogEvent(AnalyticsEvents.MenuStart);
    }
}
