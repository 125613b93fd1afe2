using System.Collections;
using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Audio;
using Longshot.Game.Presentation;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Analytics;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;
using Longshot.Platform.Timing;
using Longshot.Platform.UI;

namespace Longshot.Game.Level;

public sealed partial class PlayerHealthBar
{
    /// <summary>Seconds a copied hurt effect lives.</summary>
    public const float HurtLifetime = 3f;

    /// <summary>
    /// The fail sequence, the one way a level fails: controls off, the body dying, the fail screen a
    /// second later. Called by the hit resolution, the timer and the scenario actors, in any phase.
    /// Nothing happens once the level is won or has already failed.
    /// </summary>
    public void OnDeathVariable()
    {
        if (GameWin.instance is { winBool: true } || failed) return;
        failed = true;
        // A scenario that fails the level by itself has let its target get away.
        if (failReason == LevelFailReason.None) failReason = LevelFailReason.TargetEscaped;
        SwitchControlsOff();
        GameManager.instance?.GamePlayAllPanel.GamePlayPanel?.SetActive(false);
        SoundManager.StopSiren();
        BodyAnimator()?.SetBool("Death", true);
        CallLater(nameof(ShowLosePanel), 1f);
        isdead = false;
        var theme = GameData.data?.LevelSystemManager.currentTheme ?? 0;
        var level = GameData.data?.LevelSystemManager.currentLevel ?? 0;
        AnalyticsSdk.LogEvent(AnalyticsEvents.Fail(theme, level));
        Log.Info("Death");
    }

    /// <summary>A scenario's failure point: the fail, named by how the scenario ended unless a reason was already given.</summary>
    public void FailFromScenario(ScenarioEnd end)
    {
        FailBecause(end switch
        {
            ScenarioEnd.VictimKilled => LevelFailReason.VictimKilled,
            ScenarioEnd.BombWentOff => LevelFailReason.BombWentOff,
            _ => LevelFailReason.TargetEscaped,
        });
        OnDeathVariable();
    }

    /// <summary>Names why the coming fail happens, unless a reason was already given or the level has failed; any phase.</summary>
    public void FailBecause(LevelFailReason reason)
    {
        if (failed || failReason != LevelFailReason.None) return;
        failReason = reason;
    }

    /// <summary>The fail of an expired level timer; from the timer in the per-frame phase.</summary>
    public void FailWithTime()
    {
        FailBecause(LevelFailReason.TimeUp);
        MarkActorDead();
        if (!BodyHasDied()) isdead = true;
        OnDeathVariable();
    }

    /// <summary>Delayed step of the fail, a second after it: the fail screen; the interstitial point 3 seconds later.</summary>
    public void ShowLosePanel()
    {
        GameManager.instance?.GamePlayAllPanel.LosePanel?.SetActive(true);
        InLevelMenus.Current?.HideScope();
        CallLater(nameof(ShowAds), 3f);
        GamePlayData.instance?.Scope?.Owner.SetActive(false);
    }

    /// <summary>The interstitial point of a failed level, when the device is online.</summary>
    public void ShowAds()
    {
        if (AdManager.InternetReachable && AdManager.instance.IsLive()) AdManager.instance.ShowInterstitialAd();
    }

    /// <summary>
    /// The fade routine: makes sure the image carries an alpha group, waits <paramref name="duration"/>
    /// seconds, then for <paramref name="time"/> seconds blends the group's opacity from
    /// <paramref name="current"/> to <paramref name="target"/> over <paramref name="duration"/> (at once for 0).
    /// Run as a sequence by its caller, on game time.
    /// </summary>
    public static IEnumerator canvasAlphaOverTime(float duration, float current, float target, float time, UiImage image)
    {
        Log.Info("Canvas Group");
        var group = image.Owner.GetComponent<UiAlphaGroup>() ?? image.Owner.AddComponent<UiAlphaGroup>();
        yield return Wait.Seconds(duration);
        var counter = 0f;
        while (counter < time)
        {
            counter += Time.Delta;
            var t = duration > 0f ? Math.Clamp(counter / duration, 0f, 1f) : 1f;
            group.Alpha = current + ((target - current) * t);
            yield return null;
        }
    }

    /// <summary>Copies a set template at <paramref name="position"/>, free of any parent, active, gone after 3 seconds.</summary>
    public static void instantiate(SceneObject? template, Vector3 position)
    {
        if (!template.IsLive()) return;
        var copy = SceneObject.Copy(template);
        copy.Transform.SetParent(null, keepWorld: true);
        copy.Transform.Position = position;
        copy.SetActive(true);
        SceneObject.Destroy(copy, HurtLifetime);
    }

    private void SwitchControlsOff()
    {
        CameraController?.Enabled = false;
        anim?.Owner.SetActive(false);
        GamePlayData.instance?.deathPlayer?.SetActive(true);
        weaponController?.Enabled = false;
        foreach (var motion in weaponMotion)
        {
            motion.Enabled = false;
        }

        PlayerBody?.GetComponent<PlayerCameraController>()?.Enabled = false;
    }
}
