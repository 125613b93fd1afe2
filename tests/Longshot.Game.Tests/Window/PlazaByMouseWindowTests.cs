/*
 * Wins the plaza level in a real window hosted inside the test process, with two threads at work.
 * The game loop runs on its own thread, where SceneWatch reads the scene at each render phase and
 * publishes a Snapshot under a lock. The test's thread runs MouseHand, which polls the latest
 * snapshot and answers it with xdotool moves and clicks. The data folder and preferences are set
 * before the host is created, and the loop is asked to quit and joined before its status is
 * checked.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Longshot.Game.Level;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes;
using Longshot.Game.Tests.Support;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Raylib.Hosting;
using Longshot.Platform.Raylib.UI;
using Longshot.Platform.Rendering;
using Longshot.Platform.Services;
using Longshot.Platform.UI;
using Longshot.Running;
using Xunit.Abstractions;

namespace Longshot.Game.Tests.Window;

// The plaza won in a real window by operating-system mouse input alone: xdotool moves and clicks the
// pointer as a player's hand would. The test reads where things are from the running scene (the
// play button, the nearest gunman's chest projected through the drawn camera) and aims at them.
public sealed class PlazaByMouseWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-plaza-mouse-").FullName;

    [WindowFact]
    public void The_plaza_is_won_with_the_mouse_alone()
    {
        var seen = new SceneWatch();
        var options = new HostOptions { Scene = SceneCatalog.PlayableThemeScene(0)!, Seconds = 240 };
        DataFolder.Override(folder);
        Preferences.Open(Path.Combine(folder, Preferences.FileName));
        RaylibUiFonts.PrepareInBackground();
        var window = new WindowHost(options);
        // Subscribed before the loop thread starts, so the handler is in place whenever the host
        // raises Ready.
        window.Ready += (engine, frames) =>
        {
            DesktopLayers.Add(engine, frames);
            seen.Attach(engine, frames, Path.Combine(folder, "hit.png"));
        };
        // Stays -1 until Run returns, so a loop still going after the 30 second join fails the
        // status check just as a non-zero exit does.
        var status = -1;
        var loop = new Thread(() => status = window.Run(engine =>
        {
            GameSetup.Configure(engine);
            LevelLaunch.Prepare(engine, 0, 0, null);
        }));
        loop.Start();

        // The 200 seconds include the wait for the window and are fewer than the 240 given to the
        // host, so the hand gives up first and the result is its own.
        var result = new MouseHand(seen, output).PlayToTheEnd(TimeSpan.FromSeconds(200));
        seen.Quit();
        loop.Join(TimeSpan.FromSeconds(30));

        Assert.True(result == "won", $"the level ended {result}; {seen.Kills} kills, {seen.Shots} shots resolved");
        Assert.Equal(0, status);
        Assert.True(seen.Kills >= 3);
    }

    public void Dispose()
    {
        DataFolder.Override(null);
        Directory.Delete(folder, recursive: true);
    }
}

// What the scene shows, read on the game's own thread each frame and handed to the test's thread.
internal sealed class SceneWatch : IFrameSystem
{
    /// <summary>
    /// Guards now and quit, which one thread writes while the other reads.
    /// </summary>
    private readonly object gate = new();
    /// <summary>
    /// The zero Screen marks that no frame has been read yet; PlayToTheEnd waits while it sees it.
    /// </summary>
    private Snapshot now = new(false, default, false, default, false, false, false, false, default, false, default);
    private Engine? engine;
    private WindowFrameSystem? frames;
    private string? hitShot;
    private bool quit;

    public int Kills { get; private set; }

    public int Shots { get; private set; }

    public Snapshot Now
    {
        get
        {
            lock (gate)
            {
                return now;
            }
        }
    }

    /// <summary>
    /// Stores the references before adding itself as a system, because Run does nothing while
    /// engine is null.
    /// </summary>
    public void Attach(Engine attached, WindowFrameSystem window, string hitShotPath)
    {
        engine = attached;
        frames = window;
        hitShot = hitShotPath;
        attached.AddSystem(this);
    }

    public void Quit()
    {
        lock (gate)
        {
            quit = true;
        }
    }

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Render || engine is null)
        {
            return;
        }

        lock (gate)
        {
            if (quit)
            {
                engine.QuitRequested = true;
            }
        }

        // The count only moves up, so a lower TotalKill is ignored. The picture is asked for only
        // when the count becomes exactly 1: two kills first seen in the same frame take it from 0
        // to 2 and no picture is requested.
        if (CollisionDetection.instance is { } hits && hits.TotalKill > Kills)
        {
            Kills = hits.TotalKill;
            if (Kills == 1 && hitShot is not null && frames is not null)
            {
                frames.CapturePath = hitShot;
            }
        }

        var registry = GameManager.instance;
        var panels = registry?.GamePlayAllPanel;
        var play = registry?.GamePlayPanelData.play;
        var card = ControlsCard.instance;
        var close = card?.closeButton;
        var scope = Platform.Ballistics.ScopeSystem.Instance;
        var bulletTime = Platform.Ballistics.BallisticsSystem.Instance is { IsBulletTimeRunning: true };
        var target = Target(out var onScreen);
        var snapshot = new Snapshot(
            play is { } p && p.Owner.ActiveInHierarchy,
            play?.Rect.ScreenRect.Center ?? default,
            card is { IsShowing: true },
            close?.Rect.ScreenRect.Center ?? default,
            scope is { IsScoped: true, IsChanging: false },
            bulletTime,
            panels?.WinPanel is { ActiveInHierarchy: true },
            panels?.LosePanel is { ActiveInHierarchy: true },
            target,
            onScreen,
            new Vector2(Device.ScreenWidth, Device.ScreenHeight));
        // The snapshot is built outside the lock and swapped in whole, so the hand never sees one
        // frame's flags with another frame's positions.
        lock (gate)
        {
            now = snapshot;
        }
    }

    // The chest of the live gunman nearest the screen's centre, projected through the drawn camera,
    // led by the way he walks for the time the hand and the bullet take.
    private static Vector2 Target(out bool onScreen)
    {
        onScreen = false;
        var camera = SceneCamera.Main;
        if (camera is null || GamePlayData.instance is not { } setup)
        {
            return default;
        }

        var size = new Vector2(Device.ScreenWidth, Device.ScreenHeight);
        var best = default(Vector2);
        var bestDistance = float.MaxValue;
        foreach (var enemy in setup.enemys)
        {
            if (!enemy.IsLive() || enemy.FindDeepChild("Chest") is not { } chest)
            {
                continue;
            }

            // Only a gunman who is moving and not paused is led. With the 0.25 below, a speed of 2
            // puts the aim half a unit ahead of his chest.
            var walk = enemy.GetComponent<Platform.Paths.PathFollower>() is { IsMoving: true, IsPaused: false } follower ? enemy.Transform.Forward * follower.Speed : Vector3.Zero;
            var point = chest.Transform.Position + (walk * 0.25f);
            if (Project(camera, point, size) is not { } screen)
            {
                continue;
            }

            var distance = Vector2.Distance(screen, size * 0.5f);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = screen;
                // Belongs to the best candidate so far, so it is overwritten with each nearer one
                // and stays false when no gunman qualifies.
                onScreen = screen.X >= 0 && screen.Y >= 0 && screen.X <= size.X && screen.Y <= size.Y;
            }
        }

        return best;
    }

    /// <summary>
    /// Gives window pixels, or null for a point less than 0.1 in front of the camera or behind it,
    /// where the division by depth would fail or mirror it. Both axes scale by half the height, and
    /// y is flipped because pixels count downwards. At 60 degrees and 720 pixels high, a point 1
    /// right and 10 ahead lands 0.1 / 0.577 * 360, about 62 pixels, right of centre.
    /// </summary>
    private static Vector2? Project(SceneCamera camera, Vector3 world, Vector2 size)
    {
        var local = Vector3.Transform(world, camera.ViewMatrix());
        if (local.Z <= 0.1f)
        {
            return null;
        }

        var half = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var x = local.X / local.Z / half * (size.Y * 0.5f);
        var y = local.Y / local.Z / half * (size.Y * 0.5f);
        return new Vector2((size.X * 0.5f) + x, (size.Y * 0.5f) - y);
    }
}

/// <summary>
/// One frame's reading, with positions in window pixels. Play, CardClose and Target mean something
/// only while PlayShown, CardShown and TargetOnScreen are true.
/// </summary>
internal readonly record struct Snapshot(
    bool PlayShown,
    Vector2 Play,
    bool CardShown,
    Vector2 CardClose,
    bool Scoped,
    bool BulletTime,
    bool Won,
    bool Failed,
    Vector2 Target,
    bool TargetOnScreen,
    Vector2 Screen);

// The player's hand: xdotool on the game's window, nothing else.
internal sealed class MouseHand(SceneWatch seen, ITestOutputHelper output)
{
    // Within this many pixels of the reticle's centre the hand fires.
    private const float OnTarget = 3f;

    private string window = "";

    /// <summary>
    /// Takes one action per pass from the newest snapshot, and the order of the branches matters:
    /// an ended level first, then the controls card, the play button, waiting, raising the scope
    /// and last aiming. The budget is checked only between passes, so a pass already begun runs to
    /// its end.
    /// </summary>
    public string PlayToTheEnd(TimeSpan budget)
    {
        var clock = Stopwatch.StartNew();
        window = WaitForWindow();
        var aimedSince = -1.0;
        while (clock.Elapsed < budget)
        {
            var s = seen.Now;
            if (s.Won)
            {
                return "won";
            }

            if (s.Failed)
            {
                return "failed";
            }

            if (s.CardShown)
            {
                ClickAt(s.CardClose, 1);
            }
            else if (s.PlayShown)
            {
                ClickAt(s.Play, 1);
            }
            else if (s.BulletTime || seen.Now.Screen == default)
            {
                Thread.Sleep(100);
                continue;
            }
            else if (!s.Scoped)
            {
                // A right click away from the controls raises the scope.
                MoveTo(new Vector2(s.Screen.X * 0.5f, s.Screen.Y * 0.4f));
                Click(3);
                // Scoped stays false while the scope is still changing, and a pass that came too
                // soon would right-click again.
                Thread.Sleep(400);
                aimedSince = -1;
            }
            else
            {
                var centre = s.Screen * 0.5f;
                var off = s.Target - centre;
                if (!s.TargetOnScreen || off.Length() > OnTarget)
                {
                    // Moves four fifths of the way, at most 160 pixels, then looks again. If the
                    // view follows the pointer one for one, an error of 100 shrinks to 20, 4 and
                    // 0.8, which is within OnTarget.
                    var step = off.Length() > 200f ? Vector2.Normalize(off) * 200f : off;
                    MoveBy(step * 0.8f);
                    Thread.Sleep(60);
                    aimedSince = -1;
                    continue;
                }

                if (aimedSince < 0)
                {
                    aimedSince = clock.Elapsed.TotalSeconds;
                }

                Click(1);
                output.WriteLine($"{clock.Elapsed.TotalSeconds:F1}s fired at {s.Target} ({off.Length():F1} px off)");
                // Leaves time for the shot to show in the snapshot before the hand aims or fires
                // again.
                Thread.Sleep(2200);
            }

            Thread.Sleep(150);
        }

        return "out of time";
    }

    /// <summary>
    /// Searches up to 100 times with 200 ms between tries, so at least 20 seconds pass before it
    /// throws. The pattern matches the whole title, and the last id listed is used if there are
    /// several.
    /// </summary>
    private static string WaitForWindow()
    {
        for (var i = 0; i < 100; i++)
        {
            var found = Xdotool("search", "--name", "^Longshot$").Trim().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0)
            {
                return found[^1];
            }

            Thread.Sleep(200);
        }

        throw new TimeoutException("the game's window did not appear");
    }

    /// <summary>
    /// The pause before the press lets the game draw a frame with the pointer in its new place; the
    /// one after lets the click's effect reach the next snapshot.
    /// </summary>
    private void ClickAt(Vector2 point, int button)
    {
        MoveTo(point);
        Thread.Sleep(120);
        Click(button);
        Thread.Sleep(300);
    }

    /// <summary>
    /// Measured from the window's own corner, so the window may stand anywhere on the desktop;
    /// window must already hold the id.
    /// </summary>
    private void MoveTo(Vector2 point) =>
        Xdotool("mousemove", "--window", window, Px(point.X), Px(point.Y));

    /// <summary>
    /// The bare "--" keeps a negative distance such as -40 from being read as an option.
    /// </summary>
    private static void MoveBy(Vector2 delta) =>
        Xdotool("mousemove_relative", "--", Px(delta.X), Px(delta.Y));

    /// <summary>
    /// Holds the button for 90 ms, about five frames at 60 a second, so that press and release do
    /// not fall within one frame.
    /// </summary>
    private static void Click(int button)
    {
        Xdotool("mousedown", button.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(90);
        Xdotool("mouseup", button.ToString(CultureInfo.InvariantCulture));
    }

    private static string Px(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Blocks until xdotool exits and returns what it printed; WaitForWindow takes empty text as no
    /// window yet.
    /// </summary>
    private static string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info)!;
        var text = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return text;
    }
}
