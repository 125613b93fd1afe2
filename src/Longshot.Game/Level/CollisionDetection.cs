using System.Collections;
using Longshot.Game.Actors;
using Longshot.Game.Audio;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Animation;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Paths;
using Longshot.Platform.ShooterAI;
using Longshot.Platform.Timing;

namespace Longshot.Game.Level;

/// <summary>
/// Hit resolution: every bullet hit is read by the struck collider's tag into a kill (body or head),
/// a shot civilian, a miss into the scenery or a blown vehicle; after each hit the win is checked and
/// the scope closes. Its object also carries the player's AI actor.
/// </summary>
public sealed partial class CollisionDetection : Component
{
    /// <summary>Seconds a killed enemy's body stays.</summary>
    public const float BodyLifetime = 3f;

    /// <summary>Seconds after a fatal miss before the player dies.</summary>
    public const float MissDeathDelay = 4f;

    /// <summary>The live component, set when it is created.</summary>
    public static CollisionDetection? instance;

    /// <summary>Damage one hit deals to the struck object's health.</summary>
    public float Damage = 100f;

    /// <summary>Kills in this level: one per hit on an "Enemy" or "Head" collider.</summary>
    public int TotalKill;

    /// <summary>Head-shot kills, read by the reward formulas.</summary>
    public int TotalKillHead;

    /// <summary>When true, shots neither alert the enemies nor set bullet time.</summary>
    public bool isTesting;

    /// <summary>Coins per kill.</summary>
    public int KillReward;

    /// <summary>Coins per head-shot kill.</summary>
    public int HeadShotReward;

    /// <summary>Coins of the time bonus.</summary>
    public int TimeReward;

    /// <summary>One bullet hit, from the ballistics system in the per-frame phase: the branch of the struck tag, then the common tail.</summary>
    public void OnAnyHit(BulletHit hit)
    {
        var struck = hit.Collider.Owner;
        Log.Info(struck.Name);
        var shot = Classify(hit, struck);
        switch (struck.Tag)
        {
            case Res.ENEMY_TAG:
            case Res.ENEMY_HEAD_TAG:
                Kill(struck);
                break;
            case Res.PEOPLE_TAG:
                Civilian(struck);
                break;
            case "Untagged":
                Miss();
                break;
            case Res.CAR_BLAST:
                CarBlast(struck);
                break;
        }

        CommonTail();
        Report(shot);
    }

    /// <summary>The death that follows a fatal miss: 4 seconds later, unless the level was won meanwhile.</summary>
    public IEnumerator PlayerDeathAtMissShoot()
    {
        yield return Wait.Seconds(MissDeathDelay);
        if (GameWin.instance is { winBool: true }) yield break;
        KillPlayer(LevelFailReason.MissGaveAway);
    }

    /// <summary>When created: publishes the component.</summary>
    protected override void OnCreated() => instance = this;

    /// <summary>While enabled, every bullet hit comes here.</summary>
    protected override void OnEnabled() => BallisticsSystem.AnyHit += OnAnyHit;

    /// <summary>Disabled: hits no longer come here.</summary>
    protected override void OnDisabled() => BallisticsSystem.AnyHit -= OnAnyHit;

    /// <summary>First run: a level that starts with one enemy has bullet time from the first shot.</summary>
    protected override void OnFirstRun()
    {
        if (!isTesting && Enemies is { Count: 1 }) Ballistics?.SetBulletTime(true);
    }

    private static List<SceneObject>? Enemies => GamePlayData.instance?.enemys;

    private static BallisticsSystem? Ballistics => GamePlayData.instance?.Ballistics ?? BallisticsSystem.Instance;

    private void Civilian(SceneObject struck)
    {
        SoundManager.PlayScream();
        CrowdRuns();
        if (EnemyRunAtShoot.instance.IsLive()) EnemyRunAtShoot.instance.EnemyRunATShoot();
        struck.GetComponent<WalkEnemyDeath>()?.Die();
        StopWalking(struck);
        GetComponent<AiActor>()?.isAlive = false;
        KillPlayer(LevelFailReason.CivilianShot);
    }

    private void Miss()
    {
        var levels = GameData.data?.LevelSystemManager;
        var theme = levels?.currentTheme ?? 0;
        var level = levels?.currentLevel ?? 0;
        if (MissIsFatal(theme, level)) StartSequence(PlayerDeathAtMissShoot());
        if (theme == 1 && level == 3 && ControlAiOnStartPoint.instance.IsLive()) ControlAiOnStartPoint.instance.RunAtSHoot();
        if (EnemyRunAtShoot.instance.IsLive()) EnemyRunAtShoot.instance.EnemyRunATShoot();
        if (BoxPickAndDrop.instance.IsLive()) BoxPickAndDrop.instance.RunToNewPath();
        CrowdRuns();
        // Run here: the hostage's own sequences are stopped by this very hit's tail.
        if (HostageGirl.instance.IsLive()) StartSequence(HostageGirl.instance.KillGirl(0f));
        if (SaveThePerson.instance.IsLive()) SaveThePerson.instance.TargetRunAtShoot();
    }

    private void CommonTail()
    {
        if (SaveThePerson.instance.IsLive()) SaveThePerson.instance.StopAllSequences();
        if (HostageGirl.instance.IsLive()) HostageGirl.instance.StopAllSequences();
        if (EnemyGiveBagToVan.instance.IsLive()) EnemyGiveBagToVan.instance.StopAllSequences();
        if (EnemyFlyingDeath.instance.IsLive())
        {
            EnemyFlyingDeath.instance.StopAllSequences();
            Log.Info("KillPersonStop");
        }

        if (EnemyKillThePerson.instance.IsLive()) EnemyKillThePerson.instance.StopAllSequences();
        if (KillTheContracterKillerBoss.instance.IsLive()) KillTheContracterKillerBoss.instance.StopAllSequences();
        if (GangsterRun.instance is { death: true } gangster && gangster.IsLive()) gangster.StopAllSequences();

        // A level is won once: hits after the win (or on a level that began without enemies) pay nothing more.
        if (Enemies is { Count: 0 } && GameWin.instance is { winBool: false } win)
        {
            win.winBool = true;
            win.Win();
        }

        // The player may keep the scope up between the shots of a level that goes on.
        if (!(ControlSettings.StayScoped && Enemies is { Count: > 0 } && PlayerHealthBar.instance is not { isdead: true }))
        {
            PlayerWeaponController.instance?.HideScope();
        }

        Log.Info("Hide Alo");
    }

    private static void KillPlayer(LevelFailReason reason)
    {
        if (PlayerHealthBar.instance is not { } player) return;
        if (!PlayerHealthBar.BodyHasDied()) player.isdead = true;
        player.FailBecause(reason);
        player.OnDeathVariable();
    }

    private static void StopWalking(SceneObject struck)
    {
        if (struck.GetComponent<PathFollower>() is not { } walk) return;
        walk.ClearPath();
        walk.Stop();
    }

    private static void PlayDeath(SceneObject struck, string state)
    {
        struck.GetComponent<AnimationStateController>()?.Play(state);
        SceneObject.Destroy(struck, BodyLifetime);
    }
}
