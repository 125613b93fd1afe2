using Longshot.Platform.Analytics;
using Longshot.Platform.Core;
using Longshot.Platform.Scenes;

namespace Longshot.Game.Services;

/// <summary>Starts the analytics layer and reports the application quitting from the active scene.</summary>
public sealed class AnalyticsManager : Component
{
    /// <summary>The live manager; set when created.</summary>
    public static AnalyticsManager? instance;

    /// <summary>The analytics application handle, kept once start-up has finished.</summary>
    public AnalyticsApp? app;

    /// <summary>
    /// Makes sure a manager exists, on its own object that survives scene loads, so that the quit is
    /// reported from whichever scene the game is in; scene builders call it. Returns the manager.
    /// </summary>
    public static AnalyticsManager EnsureCreated()
    {
        if (instance.IsLive())
        {
            return instance;
        }

        var holder = new SceneObject(nameof(AnalyticsManager));
        holder.KeepAcrossLoads();
        return holder.AddComponent<AnalyticsManager>();
    }

    /// <summary>Records eventName + "_" + eventMessage with the one parameter "Details" = eventMessage.</summary>
    public void LogCustomEvent(string eventName, string eventMessage) =>
        AnalyticsSdk.LogEvent(eventName + "_" + eventMessage, ("Details", eventMessage));

    /// <summary>When created: publishes itself and starts the layer.</summary>
    protected override void OnCreated()
    {
        instance = this;
        AnalyticsSdk.CheckAndFixDependencies(_ =>
        {
            AnalyticsSdk.SetCollectionEnabled(true);
            app = AnalyticsSdk.DefaultApp;
        });
    }

    /// <summary>When the application quits: the quit event with the active scene.</summary>
    protected override void OnQuitting() =>
        LogCustomEvent("Application_Quit", "From " + GameScenes.ActiveName);
}
