using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Level;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;

namespace Longshot.Game.Scenes.Autoplay;

/// <summary>
/// What a level's scenario tells the autoplay: whom to shoot before anyone else (the one whose
/// deed ends the level if he is left alone), and whether the level can fail when nobody shoots.
/// </summary>
internal static class AutoplayThreats
{
    /// <summary>The enemy to take first in the current level, or null when any will do.</summary>
    public static SceneObject? First(IReadOnlyList<SceneObject> enemies)
    {
        SceneObject?[] threats =
        [
            HostageGirl.instance.IsLive() && EnemyDeathByAnim.instance.IsLive() ? EnemyDeathByAnim.instance.Owner : null,
            SaveThePerson.instance.IsLive() ? SaveThePerson.instance.Owner : null,
            EnemyGiveBagToVan.instance.IsLive() ? EnemyGiveBagToVan.instance.Owner : null,
            KillTheContracterKillerBoss.instance.IsLive() ? KillTheContracterKillerBoss.instance.Owner : null,
            PoliceCarControl.instance.IsLive() ? PoliceCarControl.instance.EnemyWhoRunTransform : null,
            Bomber(enemies),
            EnemyKillThePerson.instance.IsLive() ? EnemyKillThePerson.instance.Owner : null,
            GangsterRun.instance.IsLive() ? GangsterRun.instance.gangster : null,
            GangsterWaitToWalk.instance.IsLive() ? GangsterWaitToWalk.instance.Owner : null,
            GateRunner(enemies),
        ];
        foreach (var threat in threats)
        {
            if (threat is not null && threat.IsLive() && threat.ActiveInHierarchy && enemies.Contains(threat)) return threat;
        }

        return null;
    }

    /// <summary>Whether the current level ends in a fail when nobody fires: a clock or a scenario that runs to its end.</summary>
    public static bool IdleCanFail()
    {
        var setup = GamePlayData.instance;
        if (setup is not null && setup.currentLevel < setup.levels.Time.Count && setup.levels.Time[setup.currentLevel] > 0f) return true;
        return HostageGirl.instance.IsLive()
            || (SaveThePerson.instance.IsLive() && EnemyFlyingDeath.instance.IsLive())
            || EnemyGiveBagToVan.instance.IsLive()
            || SaveThePeopleFromSniper.instance.IsLive()
            || KillTheContracterKillerBoss.instance.IsLive()
            || PoliceCarControl.instance.IsLive()
            || GangsterWaitToWalk.instance.IsLive()
            || CarDestoryAndFailGame.instance.IsLive()
            || EnemyKillThePerson.instance.IsLive()
            || PeopleDeath.instance.IsLive()
            || EnemySitInCar.instance.IsLive()
            || (setup is not null && Bomber(setup.enemys) is not null)
            || (setup is not null && GateRunner(setup.enemys) is not null);
    }

    /// <summary>The vehicle to blow up in the current level: one that enemies still on the list have got into; null when there is none.</summary>
    public static SceneObject? Vehicle(IReadOnlyList<SceneObject> enemies)
    {
        if (GangsterRun.instance.IsLive() && GangsterRun.instance.gangster is { ActiveSelf: false } aboard && enemies.Contains(aboard)
            && GangsterRun.instance.car is { } car && car.IsLive())
        {
            return car;
        }

        if (EnemySitInCar.instance.IsLive() && enemies.Any(enemy => enemy.IsLive() && !enemy.ActiveInHierarchy)) return EnemySitInCar.instance.Owner;
        return null;
    }

    // The enemy carrying a bomb to the people it will kill.
    private static SceneObject? Bomber(IReadOnlyList<SceneObject> enemies)
    {
        foreach (var enemy in enemies)
        {
            if (enemy.IsLive() && enemy.GetComponent<WorkerBlast>() is not null) return enemy;
        }

        return null;
    }

    // How near a walker's last waypoint must lie to the gateway for him to be heading out of it.
    private const float GateReach = 6f;

    // The enemy whose walk ends at the gateway that lets the gang get away.
    private static SceneObject? GateRunner(IReadOnlyList<SceneObject> enemies)
    {
        if (!GangsterRunWhenShoot.instance.IsLive()) return null;
        var gate = GangsterRunWhenShoot.instance.Transform.Position;
        foreach (var enemy in enemies)
        {
            if (!enemy.IsLive() || enemy.GetComponent<PathFollower>() is not { Path: { Count: > 0 } path }) continue;
            if (Vector3.Distance(path.GetWorldPoint(path.Count - 1), gate) <= GateReach) return enemy;
        }

        return null;
    }
}
