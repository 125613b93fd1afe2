using System.Collections;
using Longshot.Game.Audio;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Analytics;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Cameras;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;

namespace Longshot.Game.Level;

public sealed partial class GamePlayData
{
    private const int PortraitCount = 7;

    /// <summary>The scope in use: the scene's, or the live one.</summary>
    public SniperScopeSystem? Scope => scopeSystem.IsLive() ? scopeSystem : ScopeSystem.Instance as SniperScopeSystem;

    /// <summary>The ballistics system in use: the scene's, or the live one.</summary>
    public BallisticsSystem? Ballistics => ballisticsSystem.IsLive() ? ballisticsSystem : BallisticsSystem.Instance;

    // Bullets leave from the main camera, and the scope zooms it. The rig's lens may not have been
    // enabled yet when the rig wakes inside the scene build, so the rig's own main lens stands in.
    private void HandOverCamera()
    {
        var camera = CameraLens.Main ?? Array.Find(CurrentRig?.GetComponentsInChildren<CameraLens>() ?? [], lens => lens.IsMain);
        if (camera is null)
        {
            Log.Warn("Level setup: no main camera for the scope and the bullets.");
            return;
        }

        Scope?.MainCamera = camera;
        Ballistics?.FireOrigin = camera.Transform;
    }

    private void FillBriefing(int level)
    {
        var screen = GameManager.instance?.GamePlayPanelData;
        if (screen is null) return;
        if (Entry(levels.enemyDetail, level, "briefing texts") is { } detail) screen.enemyDetailText?.Text = Briefing(detail, GameData.data?.LevelSystemManager.currentTheme ?? 0, level);
        if (Entry(levels.enemyHeading, level, "briefing headings") is { } heading) screen.enemyShortDetail?.Text = heading;
    }

    /// <summary>The line a briefing ends with where a miss is fatal.</summary>
    public const string MissWarning = "One shot: a miss gives away your position.";

    /// <summary>
    /// The briefing a level shows: its text, ending with the warning where a miss is fatal, so the
    /// player is told before the first shot, not on the fail screen after it.
    /// </summary>
    public static string Briefing(string detail, int theme, int level)
    {
        return CollisionDetection.MissIsFatal(theme, level) && !detail.Contains(MissWarning, StringComparison.Ordinal) ? detail + " " + MissWarning : detail;
    }

    private void ReportStart(int theme)
    {
        AnalyticsSdk.LogEvent(AnalyticsEvents.MenuEnd);
        AnalyticsSdk.LogEvent(AnalyticsEvents.GameplayStart);
        var start = AnalyticsEvents.Start(theme, currentLevel);
        AnalyticsSdk.LogEvent(start);
        Log.Info(start);
        var weapon = AnalyticsEvents.PlayerSelected(currentPlayer);
        AnalyticsSdk.LogEvent(weapon);
        Log.Info(weapon);
    }

    private static void ShowBriefingCard()
    {
        LapTimeScript.instance?.MinTimeLable?.SetActive(false);
        if (GameManager.instance is not { } registry) return;
        registry.GamePlayPanelData.enemyDetailImg?.Owner.SetActive(true);
        registry.GamePlayAllPanel.GamePlayPanel?.SetActive(false);
        registry.GamePlayPanelData.pauseBtn?.Owner.SetActive(false);
    }

    // The names are taken a frame later, once every enemy object has settled; the last
    // "Enemy N" in the list decides the portrait.
    private IEnumerator ShowTargetPortrait()
    {
        yield return null;
        foreach (var enemy in enemys)
        {
            enemyName.Add(enemy.Name);
        }

        var screen = GameManager.instance?.GamePlayPanelData;
        foreach (var name in enemyName)
        {
            var number = PortraitNumber(name);
            if (number == 0) continue;
            if (screen is not null && number <= screen.enemySprites.Count)
            {
                screen.targetImage?.Sprite = screen.enemySprites[number - 1];
            }
            else
            {
                Log.Warn($"Level setup: no portrait for {name}.");
            }

            Log.Info(name + " ");
        }
    }

    private static int PortraitNumber(string name)
    {
        for (var n = 1; n <= PortraitCount; n++)
        {
            if (name == "Enemy " + n) return n;
        }

        return 0;
    }
}
