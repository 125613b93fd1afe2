/*
 * Checks what the shot log records and shows against facts gathered separately from the ballistics
 * and hit resolution events. An autoplay driver plays a level to a win, a miss or a shot
 * bystander, and the log is read afterwards. Where shots are compared one by one, the handlers are
 * attached before play begins, so both lists start at the first shot and pair up by index. The
 * remaining tests look at the end screens: their layout, the totals and stored bests, and the
 * replay of the last shot.
 */
using System.Numerics;
using Longshot.Game.Level;
using Longshot.Game.Scenes.Autoplay;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Scenes;

public sealed class ShotDebriefTests
{
    [Fact]
    public void Each_shots_debrief_gives_the_bullets_real_range_flight_time_drop_and_zone()
    {
        using var host = CityHost.Start(0, out var driver, AutoplayMode.Win);
        var flights = new List<(Vector3 Origin, Vector3 Direction, Vector3 Point, float Time, string Tag)>();
        // The figures are copied out at the moment of the hit, giving a record that owes nothing
        // to the log under test.
        BallisticsSystem.AnyHit += hit => flights.Add((hit.Bullet.Origin, hit.Bullet.Direction, hit.Point, hit.Bullet.FlightTime, hit.Collider.Owner.Tag));
        // The log appears only after some stepping, and its handler has to be in place before the
        // first shot is debriefed.
        Assert.True(host.StepUntil(() => ShotLog.instance is not null, maxSeconds: 5));
        var log = ShotLog.instance!;
        var shownLines = new List<(string Text, bool Shown)>();
        // Text and visibility are taken as each debrief is raised, since the next shot or the win
        // screen replaces the line.
        log.Debriefed += _ => shownLines.Add((log.debriefText!.Text, log.debriefText.Enabled));

        Assert.Equal(AutoplayOutcome.Won, host.PlayOut(driver!));
        Assert.Equal(log.Shots.Select(s => (s.Line, true)), shownLines);
        var shown = shownLines[^1].Text;
        // The win screen takes the place of the last line.
        host.Step();
        Assert.False(log.debriefText!.Enabled);

        Assert.Equal(flights.Count, log.Shots.Count);
        for (var i = 0; i < flights.Count; i++)
        {
            var (origin, direction, point, time, tag) = flights[i];
            var shot = log.Shots[i];
            Assert.Equal(time, shot.FlightTime, 4);
            Assert.Equal(Vector3.Distance(origin, point), shot.Range, 3);
            // Below the line of sight where the bullet struck, by about what gravity gives over the flight.
            var sight = origin + (direction * Vector3.Dot(point - origin, direction));
            // The sight point lies on the line of fire as far along as the impact, so the height
            // between the two is the drop.
            Assert.Equal(sight.Y - point.Y, shot.Drop, 4);
            // A flight of 0.5 s gives 0.5 * 9.81 * 0.25, about 1.23 m, and drops from about 0.61 m
            // to 1.84 m pass. The margin is wide because this formula leaves out everything but
            // gravity.
            var gravityDrop = 0.5f * 9.81f * time * time;
            Assert.InRange(shot.Drop, gravityDrop * 0.5f, gravityDrop * 1.5f);
            Assert.Equal(tag == "Head" ? ShotZone.Head : ShotZone.Body, shot.Zone);
        }

        Assert.Equal(log.Shots[^1].Line, shown);
        Assert.Matches(@"^\d+ m  \|  \d\.\d\d s  \|  drop \d\.\d\d m  \|  (HEAD|BODY)$", shown);
    }

    [Theory]
    [InlineData(0, AutoplayMode.Win)]
    [InlineData(1, AutoplayMode.Civilian)]
    [InlineData(2, AutoplayMode.Miss)]
    public void Each_debrief_tells_what_the_hit_resolution_made_of_the_shot(int level, AutoplayMode mode)
    {
        using var host = CityHost.Start(level, out var driver, mode);
        var verdicts = new List<ShotResult>();
        // Verdicts arrive in firing order, so verdict i belongs to shot i as long as the two
        // counts agree.
        CollisionDetection.ShotResolved += verdicts.Add;
        host.PlayOut(driver!);

        var shots = ShotLog.instance!.Shots;
        Assert.NotEmpty(shots);
        Assert.Equal(verdicts.Count, shots.Count);
        for (var i = 0; i < shots.Count; i++)
        {
            Assert.Equal(verdicts[i].Point, shots[i].Impact);
            // A hit that does not kill may have struck head or body, so both zones are accepted;
            // the other kinds allow one. Kinds not named here have to be logged as a miss.
            var expected = verdicts[i].Kind switch
            {
                ShotKind.HeadShotKill => [ShotZone.Head],
                ShotKind.Kill => [ShotZone.Body],
                ShotKind.Hit => [ShotZone.Head, ShotZone.Body],
                ShotKind.Civilian => [ShotZone.Civilian],
                ShotKind.Vehicle => [ShotZone.Vehicle],
                _ => new[] { ShotZone.Miss },
            };
            Assert.Contains(shots[i].Zone, expected);
        }
    }

    [Theory]
    [InlineData(AutoplayMode.Win, "WinPanel")]
    [InlineData(AutoplayMode.Miss, "LosePanel")]
    public void The_shot_figures_and_replay_sit_clear_of_the_reward_rows_and_the_buttons(AutoplayMode mode, string panel)
    {
        using var host = CityHost.Start(0, out var driver, mode);
        host.PlayOut(driver!);
        host.Step();
        var card = host.Find(panel)!.FindChild("Card")!;
        // The two panels do not hold the same parts, so names that are not found are dropped. The
        // check for the shot figures below keeps the list from being empty unnoticed.
        var parts = new[] { "Kills", "Head Shots", "Time Bonus", "Total", "Shot Stats", "Replay", "Restart", "Next", "Skip", "Double Reward" }
            .Select(name => (name, rect: card.FindChild(name)?.GetComponent<UiRect>()))
            .Where(p => p.rect is not null)
            .Select(p => (p.name, Box: p.rect!.ScreenRect))
            .ToList();
        Assert.Contains(parts, p => p.name == "Shot Stats");
        foreach (var a in parts)
        {
            // Taking only names that sort later visits each pair once and never sets a part
            // against itself.
            foreach (var b in parts.Where(b => string.CompareOrdinal(a.name, b.name) < 0))
            {
                // Boxes overlap only if they cross on both axes by more than one pixel. With a
                // right edge at 200, a neighbour starting at 199 passes and one starting at 198
                // does not.
                var overlap = a.Box.Left < b.Box.Right - 1f && b.Box.Left < a.Box.Right - 1f && a.Box.Top < b.Box.Bottom - 1f && b.Box.Top < a.Box.Bottom - 1f;
                Assert.False(overlap, $"{a.name} {a.Box} overlaps {b.name} {b.Box}");
            }
        }
    }

    [Fact]
    public void A_miss_says_how_far_off_and_which_way_it_passed_the_nearest_enemy()
    {
        using var host = CityHost.Start(0, out var driver, AutoplayMode.Miss);
        host.PlayOut(driver!);

        var miss = Assert.Single(ShotLog.instance!.Shots);
        Assert.Equal(ShotZone.Miss, miss.Zone);
        // X is the sideways distance from the enemy and its sign gives the side, hence the
        // absolute value below.
        var off = miss.MissOffset!.Value;
        // The autoplay's miss lands on the ground well to one side of the first enemy.
        Assert.True(MathF.Abs(off.X) > 2f, $"{off}");
        // The pattern is tied to the end of the line only, so other figures may stand before the
        // word MISS.
        Assert.Matches(@"MISS \d+\.\d m (left|right), \d+\.\d m (low|high)$", miss.Line);
    }

    [Fact]
    public void The_win_screen_counts_the_levels_shots_and_keeps_the_best_in_the_preferences()
    {
        using var host = CityHost.Start(0, out var driver, AutoplayMode.Win);
        Assert.Equal(AutoplayOutcome.Won, host.PlayOut(driver!));
        host.Step();
        var log = ShotLog.instance!;

        var stats = log.statsTexts[0].Text;
        // Accuracy is kept as a fraction and shown as a whole percentage: 0.5 reads as 50 %.
        Assert.StartsWith($"Shots {log.Fired}  |  Accuracy {log.Accuracy * 100f:0} %  |  Head shots {log.HeadShots}", stats);
        Assert.True(log.LevelTime > 1f);
        // After this win the stored bests are the run's own figures, compared to three decimals.
        Assert.Equal(log.LevelTime, Preferences.GetFloat(ShotLog.BestKey(0, 0, "Time")), 3);
        Assert.Equal(log.Accuracy, Preferences.GetFloat(ShotLog.BestKey(0, 0, "Accuracy")), 3);
        Assert.Contains("Best ", stats);
        Assert.DoesNotContain(Preferences.FilePath, File.ReadAllText(Path.Combine(host.DataPath, "data.dat")));
    }

    [Theory]
    [InlineData(AutoplayMode.Win)]
    [InlineData(AutoplayMode.Miss)]
    public void Replay_flies_the_last_shot_again_to_the_same_impact_and_brings_the_screen_back(AutoplayMode mode)
    {
        using var host = CityHost.Start(0, out var driver, mode);
        host.PlayOut(driver!);
        // The shot's own bullet time has to be over first, or the check after the click could be
        // met by the old flight.
        host.StepUntil(() => BallisticsSystem.Instance is { IsBulletTimeRunning: false }, maxSeconds: 10);
        var log = ShotLog.instance!;
        var last = log.Last!.Value;
        var panels = GameManager.instance!.GamePlayAllPanel;
        var screen = mode == AutoplayMode.Win ? panels.WinPanel! : panels.LosePanel!;
        // Counting starts after the level is played out, so only hits caused by the replay would
        // show. None may, since a replay must not score again.
        var hits = 0;
        BallisticsSystem.AnyHit += _ => hits++;
        Vector3? pathEnd = null;
        // The last point of the path handed to bullet time is where the replayed bullet is due to
        // end.
        BallisticsSystem.BulletTimeStarted += (_, _, path, _) => pathEnd = path[^1];

        host.Click(screen.FindDeepChild("Replay")!.GetComponent<UiButton>()!);
        Assert.True(BallisticsSystem.Instance!.IsBulletTimeRunning);
        Assert.False(screen.ActiveSelf);
        var model = PlayerWeaponController.instance!.m_bulletTimeBullet!;
        Assert.True(host.StepUntil(() => !BallisticsSystem.Instance.IsBulletTimeRunning, maxSeconds: 20));

        Assert.Equal(last.Impact, pathEnd);
        Assert.True(Vector3.Distance(last.Impact, model.Position) < 0.01f, $"the replay ended at {model.Position}, the shot at {last.Impact}");
        Assert.Equal(0, hits);
        Assert.True(screen.ActiveSelf);
        // The replay leaves the log alone: its last entry is still the shot that was fired.
        Assert.Equal(last, log.Last);
    }
}
