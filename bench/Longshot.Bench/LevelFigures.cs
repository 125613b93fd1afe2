using Longshot.Game;
using Longshot.Game.Level;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes;
using Longshot.Game.Scenes.Autoplay;
using Longshot.Game.Scenes.Screens;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Input;
using Longshot.Platform.Logging;
using Longshot.Platform.Raylib.Hosting;
using Longshot.Platform.Services;
using Longshot.Running;

namespace Longshot.Bench;

/// <summary>
/// Figures of one level in play: headless speed with the scenario running, bytes allocated per
/// frame while the rifle aims and fires until its first hit (a hit pays, saves and logs, which
/// writes files by design), and window frame times with the scope up.
/// </summary>
public static class LevelFigures
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 3000;

    public static IEnumerable<(string, double)> Headless(int theme, int level)
    {
        yield return ("headless_fps", IdleFramesPerSecond(theme, level));
        var allocated = AimFireBytesPerFrame(theme, level);
        var (aiming, shot) = AimThenShoot(theme, level);
        yield return ("alloc_bytes_per_frame_aim_fire", allocated);
        yield return ("alloc_bytes_per_frame_aiming", aiming);
        yield return ("alloc_bytes_per_shot", shot);
    }

    /// <summary>The level in play in the window, scope down and then scope up, beside the bare window; its memory and its start-up.</summary>
    public static IEnumerable<(string, double)>? Window(int theme, int level)
    {
        if (DisplayProbe.WhyNoDisplay() is not null)
        {
            return null;
        }

        var down = InWindow(theme, level, scoped: false);
        var up = InWindow(theme, level, scoped: true);
        if (down is null || up is null)
        {
            return null;
        }

        var floor = BareWindow.FrameTimes(WindowFigures.Frames);
        return
        [
            .. down.Figures("", WindowFigures.WarmUpFrames, floor),
            .. up.Figures("scope_", WindowFigures.WarmUpFrames, floor).Where(f => !f.Item1.StartsWith("floor_", StringComparison.Ordinal)),
            ("rss_mb", Math.Max(down.PeakRssMb, up.PeakRssMb)),
            .. StartupFigures.Measure("--level", $"{theme}:{level}"),
        ];
    }

    // Longest a level's window run may take, briefing included, before it gives up without figures.
    private const double PlayLimitSeconds = 90;

    // One window run of the level with nobody at the rifle; with the scope raised as soon as play starts when asked.
    private static FrameStats? InWindow(int theme, int level, bool scoped)
    {
        var stats = new FrameStats();
        var input = new ScriptedInput();
        Device.TargetFrameRate = 0;
        string? scene = null;
        // The briefing types itself out first, for longer on a fast machine than the warm-up lasts:
        // the run ends once it has shown play for as many frames as a scene's run, or after the limit.
        var host = new WindowHost(new HostOptions { Seconds = PlayLimitSeconds, Scene = SceneCatalog.PlayableThemeScene(theme)! })
        {
            FrameTimesMs = stats.Times,
            InputOverride = input,
        };
        host.Ready += DesktopLayers.Add;
        host.Ready += stats.Watch;
        host.Run(engine =>
        {
            GameSetup.Configure(engine);
            scene = LevelLaunch.Prepare(engine, theme, level);
            AutoplayDriver.Attach(engine, input, AutoplayMode.Idle);
            engine.AddSystem(new CardCloser());
            engine.AddSystem(new PlayWatch(engine, stats, scoped));
        });
        return scene is null ? null : stats;
    }

    // A headless host on the level as the level selection starts it, with only errors logged; null
    // when the theme has no scene to play.
    private static HeadlessHost? StartLevel(int theme, int level)
    {
        string? scene = null;
        var host = new HeadlessHost(engine =>
        {
            GameSetup.Configure(engine);
            scene = LevelLaunch.Prepare(engine, theme, level);
        });
        Log.Level = LogLevel.Errors;
        if (scene is null)
        {
            host.Dispose();
            return null;
        }

        return host.LoadScene(scene);
    }

    // The scenario running with nobody at the rifle, after the runtime has settled.
    private static double IdleFramesPerSecond(int theme, int level) => SteadyRate.FramesPerSecond(
        () =>
        {
            var host = StartLevel(theme, level);
            if (host is not null)
            {
                AutoplayDriver.Attach(host.Engine, host.Input, AutoplayMode.Idle);
            }

            return host;
        },
        WarmUpFrames,
        MeasuredFrames);

    // The winning autoplay measures the rifle's paths up to its first hit.
    private static double AimFireBytesPerFrame(int theme, int level)
    {
        using var host = StartLevel(theme, level);
        if (host is null)
        {
            return double.NaN;
        }

        AutoplayDriver.Attach(host.Engine, host.Input, AutoplayMode.Win);
        host.Step(WarmUpFrames);
        var hit = false;
        void OnHit(BulletHit _) => hit = true;
        BallisticsSystem.AnyHit += OnHit;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var frames = 0;
        while (frames < MeasuredFrames && !hit)
        {
            host.Step();
            frames++;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        BallisticsSystem.AnyHit -= OnHit;
        return (double)allocated / Math.Max(frames, 1);
    }

    // Steady aiming through the raised scope (the pointer sways, nothing fires), then one shot with
    // its flight and hit: bytes per aiming frame, and bytes for the whole shot. The play button and
    // the scope control are pressed directly, so only the game's own work is counted.
    private static (double PerFrame, double PerShot) AimThenShoot(int theme, int level)
    {
        using var host = StartLevel(theme, level);
        if (host is null)
        {
            return (double.NaN, double.NaN);
        }

        host.Step(5);
        GameManager.instance?.GamePlayPanelData.play?.Press();
        host.StepSeconds(2);
        ScopeControl.instance?.Toggle();
        host.StepSeconds(1);
        const int aimingFrames = MeasuredFrames / 5;
        Sway(host, aimingFrames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Sway(host, aimingFrames);
        var aiming = (double)(GC.GetAllocatedBytesForCurrentThread() - before) / aimingFrames;

        before = GC.GetAllocatedBytesForCurrentThread();
        host.Input.SetButton(MouseButton.Left, true);
        host.Step();
        host.Input.SetButton(MouseButton.Left, false);
        host.StepUntil(() => BallisticsSystem.Instance is { FlyingCount: 0, IsBulletTimeRunning: false }, 10);
        return (aiming, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Sway(HeadlessHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Input.MoveBy(new System.Numerics.Vector2(MathF.Sin(i * 0.1f) * 3f, MathF.Cos(i * 0.07f) * 2f));
            host.Step();
        }
    }

    // Closes the controls card the first start of play shows, as a player does at once: the figures are of play, not of the card over it.
    private sealed class CardCloser : IFrameSystem
    {
        public void Run(FramePhase phase)
        {
            if (phase == FramePhase.Input && ControlsCard.instance is { IsShowing: true } card)
            {
                card.Hide();
            }
        }
    }

    // Counts frames only from when play shows with no card over it, and, for a scope run, the scope
    // raised (kept up, as a player looking through it would) and done moving; ends the run once
    // enough have been seen.
    private sealed class PlayWatch(Engine engine, FrameStats stats, bool scoped) : IFrameSystem
    {
        public void Run(FramePhase phase)
        {
            if (phase != FramePhase.Input || StartGamePlay.instance is not { timeStart: true } || ControlsCard.instance is { IsShowing: true })
            {
                return;
            }

            if (scoped && ScopeSystem.Instance is { IsScoped: false, IsChanging: false })
            {
                ScopeControl.instance?.Toggle();
            }

            if (!scoped || ScopeSystem.Instance is { IsScoped: true, IsChanging: false })
            {
                stats.MarkSteady();
            }

            if (stats.FramesSinceSteady >= WindowFigures.Frames)
            {
                engine.QuitRequested = true;
            }
        }
    }
}
