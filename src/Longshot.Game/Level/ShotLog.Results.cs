using System.Globalization;
using Longshot.Game.Services;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Services;
using Longshot.Platform.Timing;
using Longshot.Platform.UI;

namespace Longshot.Game.Level;

public sealed partial class ShotLog
{
    /// <summary>Start of the preference keys of a level's best: "Best.0.2.Time" and "Best.0.2.Accuracy".</summary>
    public const string BestKeyPrefix = "Best.";

    /// <summary>Real seconds the debrief line of a shot stays.</summary>
    public const float DebriefSeconds = 3f;

    private SceneObject? replayMark;
    private SceneObject? hiddenForReplay;
    private float debriefUntil;

    /// <summary>The line under the timer that debriefs each shot; set in the scene.</summary>
    public UiText? debriefText;

    /// <summary>The statistics lines of the win and the fail screens; set in the scene.</summary>
    public List<UiText> statsTexts = [];

    /// <summary>True while a replay of the last shot runs.</summary>
    public bool IsReplaying => hiddenForReplay is not null;

    /// <summary>The preference key of a level's best winning time in game seconds (the least), or of its best accuracy (the most, 0 to 1).</summary>
    public static string BestKey(int theme, int level, string what) =>
        string.Create(CultureInfo.InvariantCulture, $"{BestKeyPrefix}{theme}.{level}.{what}");

    /// <summary>
    /// REPLAY on the win or fail screen: hides the screen and flies the last shot again in the
    /// bullet-time camera from the rifle to its impact; the screen comes back when it ends. Input phase.
    /// </summary>
    public void Replay()
    {
        var ballistics = GamePlayData.instance?.Ballistics ?? BallisticsSystem.Instance;
        var rifle = PlayerWeaponController.instance;
        if (Last is not { } shot || ballistics is null || rifle is null || IsReplaying || Time.Scale <= 0f)
        {
            return;
        }

        replayMark ??= new SceneObject("Replay Mark");
        replayMark.Transform.Position = shot.Impact;
        ballistics.SetBulletTime(ballistics.BulletTimeEnabled, PlayerWeaponController.LastEnemyEffect);
        ballistics.BulletTimeSpeed = KillCamSettings.Speed;
        var panels = GameManager.instance?.GamePlayAllPanel;
        var showing = panels?.WinPanel is { ActiveSelf: true } win ? win : panels?.LosePanel is { ActiveSelf: true } lose ? lose : null;
        if (!ballistics.Replay(rifle.m_bulletProperties, shot.Origin, shot.MuzzleVelocity, shot.Impact, shot.FlightTime, replayMark.Transform, rifle.m_bulletTimeBullet))
        {
            return;
        }

        hiddenForReplay = showing ?? replayMark;
        showing?.SetActive(false);
        BallisticsSystem.BulletTimeEnded += EndReplay;
    }

    private void EndReplay()
    {
        BallisticsSystem.BulletTimeEnded -= EndReplay;
        if (hiddenForReplay is { } panel && panel != replayMark && panel.IsLive())
        {
            panel.SetActive(true);
        }

        hiddenForReplay = null;
    }

    // The level is over: its best is kept (a win only) and the screens show the figures; the
    // debrief line makes way for them.
    private void Finish()
    {
        debriefText?.Enabled = false;
        var levels = State.GameData.data?.LevelSystemManager;
        var (theme, level) = (levels?.currentTheme ?? 0, levels?.currentLevel ?? 0);
        var won = GameManager.instance?.GamePlayAllPanel.WinPanel is { ActiveInHierarchy: true };
        var timeKey = BestKey(theme, level, "Time");
        var accuracyKey = BestKey(theme, level, "Accuracy");
        if (won)
        {
            var bestTime = Preferences.GetFloat(timeKey, float.MaxValue);
            if (!float.IsFinite(bestTime) || bestTime <= 0f || LevelTime < bestTime) Preferences.SetFloat(timeKey, LevelTime);
            if (Accuracy > Preferences.GetFloat(accuracyKey, 0f)) Preferences.SetFloat(accuracyKey, Accuracy);
        }

        var best = Preferences.HasKey(timeKey)
            ? string.Create(CultureInfo.InvariantCulture, $"Best {Clock(Preferences.GetFloat(timeKey))}, {Preferences.GetFloat(accuracyKey) * 100f:0} %")
            : "No best yet";
        var line = string.Create(CultureInfo.InvariantCulture, $"Shots {Fired}  |  Accuracy {Accuracy * 100f:0} %  |  Head shots {HeadShots}\nTime {Clock(LevelTime)}  |  {best}");
        foreach (var text in statsTexts)
        {
            text.Text = line;
        }
    }

    private static string Clock(float seconds)
    {
        var whole = (int)MathF.Round(MathF.Max(seconds, 0f));
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }

    private void ShowDebrief(ShotDebrief shot)
    {
        if (debriefText is null || endTime >= 0f) return;
        debriefText.Text = shot.Line;
        debriefText.Enabled = true;
        debriefUntil = Time.RealTime + DebriefSeconds;
    }

    private void FadeDebrief()
    {
        if (debriefText is { Enabled: true } && Time.RealTime >= debriefUntil) debriefText.Enabled = false;
    }
}
