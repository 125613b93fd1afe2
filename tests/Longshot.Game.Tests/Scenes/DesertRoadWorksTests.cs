/*
 * Plays desert level 8 headless in a single test and checks the crew at three moments: during the
 * briefing, half a second before the run starts and half a second after. Positions are copied in
 * the briefing and again just before the run, so that the walk can be measured between them.
 */
using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Level;
using Longshot.Game.Scenes;
using Longshot.Game.Scenes.Desert;
using Longshot.Game.Scenes.Desert.Levels;
using Longshot.Game.Tests.Actors;
using Longshot.Platform.Hosting;

namespace Longshot.Game.Tests.Scenes;

// The road works' crew, in the real level: still through the briefing, a walk from play, a run 15 s later.
public sealed class DesertRoadWorksTests
{
    [Fact]
    public void The_crew_waits_for_play_walks_at_two_and_breaks_into_a_run_at_four_fifteen_seconds_after_play()
    {
        using var host = new HeadlessHost(GameSetup.Configure);
        // Prepare picks the level before the scene is loaded, and the scene name it returns must
        // be the desert's.
        Assert.Equal(DesertScene.Name, LevelLaunch.Prepare(host.Engine, 1, 8));
        host.LoadScene(DesertScene.Name);
        var play = GameManager.instance!.GamePlayPanelData.play!;
        Assert.True(host.StepUntil(() => play.Owner.ActiveSelf, maxSeconds: 20));
        var crew = ControlAiOnStartPoint.instance!.shootingAi.ToArray();
        Assert.Equal(4, crew.Length);
        var briefed = crew.Select(man => man.Transform.Position).ToArray();
        host.StepSeconds(3);
        Assert.Equal(briefed, crew.Select(man => man.Transform.Position));

        play.Press();
        host.StepSeconds(RoadWorksLevel.RunAfter - 0.5);

        Assert.All(crew, man =>
        {
            Assert.Equal(RoadWorksLevel.WalkSpeed, man.Follower().Speed);
            Assert.Equal("Walk", man.State());
        });
        // Taken before the men start running, so the distance holds walking only: 2 m/s for 14.5 s
        // is about 29, inside the 26 to 30 range.
        var walked = crew.Select(man => man.Transform.Position).ToArray();
        // About 2 m/s for the 14.5 s since play, along the road towards the lorries.
        Assert.All(crew.Zip(briefed, walked), move => Assert.InRange(Vector3.Distance(move.Second, move.Third), 26f, 30f));

        host.StepSeconds(1);

        Assert.All(crew, man =>
        {
            Assert.Equal(RoadWorksLevel.RunSpeed, man.Follower().Speed);
            Assert.Equal("WorkerRun", man.State());
        });
        Assert.True(host.Logged("Enemy Run"));
    }
}
