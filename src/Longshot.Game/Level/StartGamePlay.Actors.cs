/*
 * Sets a level's scripted actors going as the last step of PlayTheGame. By then that method has
 * switched on the path followers and set timeStart, so the start methods called here run with both
 * already in place. Without level data the caller passes 0 for theme and level, which runs the
 * theme 0 case.
 */
using Longshot.Game.Actors;
using Longshot.Platform.Core;

namespace Longshot.Game.Level;

public sealed partial class StartGamePlay
{
    // Each theme starts its own kinds of actor, in this order; kinds a level lacks are skipped.
    private static void StartActors(int theme, int level)
    {
        // A theme outside 0 to 2 matches no case, so no actor starts and no error is raised.
        switch (theme)
        {
            case 0:
                if (EnemyRunAtShoot.instance.IsLive()) EnemyRunAtShoot.instance.EnemyStartOnGamePlay();
                if (SaveThePerson.instance.IsLive()) SaveThePerson.instance.StartSpeed();
                if (PeopleRunAtShoot.instance.IsLive()) PeopleRunAtShoot.instance.PeopleStartOnGamePlay();
                if (CarRunAtStart.instance.IsLive()) CarRunAtStart.instance.StartMoveCar();
                if (SaveThePeopleFromSniper.instance.IsLive()) SaveThePeopleFromSniper.instance.KillThePerson();
                break;
            case 1:
                if (EnemyRunAtShoot.instance.IsLive()) EnemyRunAtShoot.instance.EnemyStartOnGamePlay();
                if (TalkingPeopleRunATShoot.instance.IsLive()) TalkingPeopleRunATShoot.instance.PeopleRunAtShooting();
                // Only this theme reads the level: level 1 takes this call, level 7 the next, and
                // at level 3, say, PeopleRunAtShoot gets neither.
                if (level == 1 && PeopleRunAtShoot.instance.IsLive()) PeopleRunAtShoot.instance.PeopleRunAtShooting();
                if (level == 7 && PeopleRunAtShoot.instance.IsLive()) PeopleRunAtShoot.instance.PeopleDeathLevel7Theme2();
                if (ControlAiOnStartPoint.instance.IsLive()) ControlAiOnStartPoint.instance.PatrollingAiOnGameStart();
                if (EnemyStandInCar.instance.IsLive()) EnemyStandInCar.instance.PatrollingAiOnGameStart();
                if (CoverPeopleStartOnGamePlay.instance.IsLive()) CoverPeopleStartOnGamePlay.instance.PatrollingAiOnGameStart();
                if (CarRunAtStart.instance.IsLive()) CarRunAtStart.instance.StartMoveCar();
                if (GangsterWaitToWalk.instance.IsLive()) GangsterWaitToWalk.instance.CopterFlyWhenPlayBtn();
                break;
            // PeopleRunAtShoot starts here whatever the level, as in theme 0, but after the cars.
            case 2:
                if (CarRunAtStart.instance.IsLive()) CarRunAtStart.instance.StartMoveCar();
                if (PeopleRunAtShoot.instance.IsLive()) PeopleRunAtShoot.instance.PeopleStartOnGamePlay();
                break;
        }
    }
}
