using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.ShooterAI;
using Longshot.Platform.Timing;

namespace Longshot.Game.Level;

public sealed partial class PlayerWeaponController
{
    /// <summary>Sight range every remaining enemy gets once the player has fired.</summary>
    public const float AlertedSightRange = 400f;

    /// <summary>Field of view every remaining enemy gets once the player has fired.</summary>
    public const float AlertedFieldOfView = 360f;

    /// <summary>Entry of the bullet-time camera's effect list used for the last enemy.</summary>
    public const int LastEnemyEffect = 14;

    // What a kill cam follows: a shot that will strike an enemy's body or head, or a head alone.
    private static readonly string[] KillTags = [Res.ENEMY_TAG, Res.ENEMY_HEAD_TAG];
    private static readonly string[] HeadTags = [Res.ENEMY_HEAD_TAG];

    // The scene's own kill-cam tags, taken at the first shot so the choices can give them back.
    private string[]? sceneKillCamTags;

    /// <summary>The fire command: a shot when loaded and the fire interval has passed (a press exactly on it counts), the empty click when empty; nothing while reloading.</summary>
    public void FireInput()
    {
        if (m_isReloading) return;
        if (m_availableAmmoNow >= 1)
        {
            var now = (float)Time.GameTime;
            if (now >= m_lastFired + m_fireRate)
            {
                m_lastFired = now;
                Fire();
            }

            return;
        }

        PlayClip(m_emptySFX);
    }

    /// <summary>The reload command: starts a reload when a spare magazine is left and none is under way.</summary>
    public void ReloadInput()
    {
        if (m_isReloading || m_availableMagazines <= 0) return;
        m_isReloading = true;
        m_animator?.SetTrigger("Reload");
        CallLater(nameof(EndReload), m_reloadTime);
        TimeReloadSounds();
        if (m_availableAmmoNow == 0) m_animator?.SetTrigger("Bolt");
    }

    /// <summary>End of a reload, by delayed call or animation event: a full magazine, one spare fewer (rounds left in the old one are lost).</summary>
    public void EndReload()
    {
        m_isReloading = false;
        m_availableAmmoNow = m_ammoInMagazine;
        m_availableMagazines -= 1;
        RefreshAmmoText();
    }

    /// <summary>Animation event: the bolt.</summary>
    public void PlayBoltSFX() => PlayClip(m_boltSFX);

    /// <summary>Animation event: the magazine coming out.</summary>
    public void PlayMagEjectSFX() => PlayClip(m_magEjectSFX);

    /// <summary>Animation event: the magazine going in.</summary>
    public void PlayMagInsertSFX() => PlayClip(m_magInsertSFX);

    /// <summary>Animation event: throws a shell out at the ejection point.</summary>
    public void EjectShell()
    {
        if (m_shellPooler?.Take() is not { } shell || !m_shellEjectReference.IsLive()) return;
        shell.Transform.Position = m_shellEjectReference.Position;
        shell.Transform.Rotation = m_shellEjectReference.Rotation;
        shell.SetActive(true);
    }

    private void Fire()
    {
        PlayClip(m_fireSFX);
        if (!m_isAiming) Flash(attach: false);
        var testing = CollisionDetection.instance?.isTesting ?? false;
        var enemies = GamePlayData.instance?.enemys;
        if (!testing)
        {
            gunAlerts?.NotifyFire(1f);
            AlertEnemies(enemies);
        }

        m_availableAmmoNow -= 1;
        if (!testing) ChooseKillCam(enemies);
        var bullet = Ballistics?.Fire(m_bulletProperties, m_fireReference, m_bulletTimeBullet);
        ShotLog.instance?.OnFired(bullet);
        m_animator?.SetTrigger("Bolt");
        m_cameraAnimator?.SetTrigger("Bolt");
        TimeBoltSound();
        Log.Info("HIT");
        if (!testing) ReadyBulletTime(enemies);
        m_weaponMotionController?.Recoil();
        m_cameraMotionController?.Recoil();
        RefreshAmmoText();
    }

    // Once the player has fired, every remaining enemy can see the player from anywhere.
    private static void AlertEnemies(List<SceneObject>? enemies)
    {
        if (enemies is null) return;
        foreach (var enemy in enemies)
        {
            if (!enemy.IsLive() || enemy.GetComponent<AiSight>() is not { } sight) continue;
            sight.Range = AlertedSightRange;
            sight.FieldOfView = AlertedFieldOfView;
        }
    }

    // Bullet time is for the coming shot at the last enemy; with more left it is off.
    private void ReadyBulletTime(List<SceneObject>? enemies)
    {
        if (enemies is { Count: 1 })
        {
            Log.Info("ENEMY COUNT");
            if (instance is { timeStart: true })
            {
                GameManager.instance?.GamePlayPanelData.pauseBtn?.Owner.SetActive(false);
                GameManager.instance?.GamePlayAllPanel.GamePlayPanel?.SetActive(false);
                Slider?.Owner.SetActive(false);
            }

            Ballistics?.SetBulletTime(true, LastEnemyEffect);
            return;
        }

        Ballistics?.SetBulletTime(false);
    }

    // The player's kill-cam choice for this shot. The last enemy's shot keeps the bullet time the kill
    // before it switched on, following what the scene follows; the other choices turn it off, or on
    // for heads or any enemy.
    private void ChooseKillCam(List<SceneObject>? enemies)
    {
        if (Ballistics is not { } ballistics) return;
        sceneKillCamTags ??= [.. ballistics.BulletTimeTags];
        ballistics.BulletTimeSpeed = KillCamSettings.Speed;
        var lastEnemy = enemies is { Count: 1 };
        switch (KillCamSettings.Mode)
        {
            case KillCamMode.Off:
                ballistics.SetBulletTime(false);
                break;
            case KillCamMode.LastEnemy:
                FollowTags(ballistics, sceneKillCamTags);
                break;
            case KillCamMode.EveryHeadShot:
                FollowTags(ballistics, lastEnemy ? sceneKillCamTags : HeadTags);
                if (!lastEnemy) ballistics.SetBulletTime(true, LastEnemyEffect);
                break;
            case KillCamMode.EveryKill:
                FollowTags(ballistics, KillTags);
                ballistics.SetBulletTime(true, LastEnemyEffect);
                break;
        }
    }

    private static void FollowTags(BallisticsSystem ballistics, string[] tags)
    {
        ballistics.BulletTimeTags.Clear();
        ballistics.BulletTimeTags.AddRange(tags);
    }

    private void Flash(bool attach)
    {
        if (m_muzzleFlashPooler?.Take() is not { } flash || !m_fireReference.IsLive()) return;
        flash.Transform.Position = m_fireReference.Position;
        flash.Transform.Rotation = m_fireReference.Rotation;
        flash.Transform.LocalScale = System.Numerics.Vector3.One * (AccessibilitySettings.ReducedEffects ? AccessibilitySettings.ReducedShare : 1f);
        if (attach) flash.Transform.SetParent(m_fireReference, keepWorld: true);
        flash.SetActive(true);
    }

    private void PlayClip(Platform.Audio.AudioClip? clip)
    {
        if (clip is not null) m_weaponSource?.PlayOneShot(clip);
    }

    private void RefreshAmmoText()
    {
        m_ammoText?.Text = AmmoReadout(m_availableAmmoNow, m_availableMagazines * m_ammoInMagazine);
    }

    private static string AmmoReadout(int inRifle, int spare) => $"{inRifle} / {spare}";
}
