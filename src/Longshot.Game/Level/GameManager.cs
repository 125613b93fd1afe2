using Longshot.Game.Data;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Analytics;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Scenes;

namespace Longshot.Game.Level;

/// <summary>
/// The gameplay screen's registry: one place where every component of a level finds the panels,
/// buttons, texts and images of the theme scene. The scene's builder fills the records.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>The live registry, set when it is created; the level setup and every screen reach the panels through it.</summary>
    public static GameManager? instance;

    /// <summary>Root objects of the screen's panels.</summary>
    public GamePlayAllPanel GamePlayAllPanel = new();

    /// <summary>The in-play screen and the briefing card.</summary>
    public GamePlayPanelData GamePlayPanelData = new();

    /// <summary>The pause menu.</summary>
    public PausePanelData PausePanelData = new();

    /// <summary>The win screen.</summary>
    public WinPanelData WinPanelData = new();

    /// <summary>The fail screen.</summary>
    public LosePanelData LosePanelData = new();

    /// <summary>The revive offer.</summary>
    public RevivePanelData RevivePanelData = new();

    /// <summary>The loading screen.</summary>
    public LoadingPanel loadingPanel = new();

    /// <summary>The bullet refill offer.</summary>
    public BulletRefillPanelData BulletRefillPanelData = new();

    /// <summary>A scene button's way home: reports the level abandoned and loads the main menu at once, without the loading screen.</summary>
    public void Home()
    {
        AnalyticsSdk.LogEvent(AnalyticsEvents.Abandon);
        Log.Info("Abandon");
        GameScenes.Load(Res.MAINMENUSCENE);
    }

    /// <summary>When created: publishes the registry.</summary>
    protected override void OnCreated() => instance = this;
}
