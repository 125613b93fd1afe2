using System.Numerics;
using Longshot.Game.Level;
using Longshot.Game.Menu;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Game.Tests.Support;
using Longshot.Platform.Adverts;
using Longshot.Platform.Hosting;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Window;

public sealed class MenuRouteWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-menu-route-").FullName;

    [WindowFact]
    public void Clicks_alone_go_from_the_menu_through_both_selections_into_city_level_2_and_home()
    {
        // A won first level opens the second.
        var won = GameProcess.Run("--headless", "--level", "0:0", "--autoplay", "win", "--data-dir", folder, "--log-level", "errors");
        Assert.True(won.ExitCode == 0, won.Errors);
        TakeTodaysDailyReward();
        var at = Layout();

        var output = new System.Text.StringBuilder();
        using var game = Launch(output);
        try
        {
            Route(game, at);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            lock (output)
            {
                throw new InvalidOperationException($"{e.Message}\n{string.Join(", ", at.Select(p => $"{p.Key} {p.Value}"))}\n{output}", e);
            }
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The daily reward would open over the menu at this first visit and take the route's clicks.
    private void TakeTodaysDailyReward()
    {
        Platform.Services.Preferences.Open(Path.Combine(folder, Platform.Services.Preferences.FileName));
        var now = Platform.Services.DeviceClock.Now;
        Platform.Services.Preferences.SetString(DailyReward.TimerKey, now.ToString("HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        Platform.Services.Preferences.SetInt(DailyReward.DateKey, DateNumber.Of(now.ToString("MM-dd-yyyy", System.Globalization.CultureInfo.InvariantCulture)));
        Platform.Services.Preferences.Save();
    }

    // A busy X server can refuse a connection, and the window library then gives up at once: try again.
    // The route is read from the log's info lines, which the menu's device set-up would quieten
    // unless the command line chooses the level.
    private System.Diagnostics.Process Launch(System.Text.StringBuilder output)
    {
        for (var attempt = 1; ; attempt++)
        {
            var game = GameProcess.Start(output, "--data-dir", folder, "--seconds", "170", "--log-level", "all");
            if (attempt == 8 || !game.WaitForExit(TimeSpan.FromSeconds(5)))
            {
                return game;
            }

            game.Dispose();
            Thread.Sleep(2000);
        }
    }

    private void Route(System.Diagnostics.Process game, Dictionary<string, Vector2> at)
    {
        var pointer = Pointer.FindWindow("Longshot", TimeSpan.FromSeconds(60));
        var log = Path.Combine(folder, "longshot.log");
        // The first frames of a busy machine can be slow; the menu takes clicks once it draws.
        Thread.Sleep(3000);

        pointer.Click(at["start"]);
        pointer.Click(at["next"]);
        pointer.Click(at["level 2"]);
        pointer.Click(at["play"]);
        Assert.True(WaitFor(() => Logged(log, "Main menu: play theme 0 level 1"), 20), "the level selection did not start level 2");
        CloseTheAdvert(pointer, log, at["advert close"], 1, "the level choice");
        Assert.True(WaitFor(() => Logged(log, "Level launch: theme 0, level 1") || Events().Contains("a_Start_Theme_1Level_2"), 60), "city level 2 did not start");

        // The level's play button shows once the briefing has typed itself; then pause and home.
        Assert.True(WaitFor(() => Logged(log, "Briefing typed: play shows"), 120), "the briefing never finished");
        Thread.Sleep(3000);
        pointer.Click(at["level play"]);
        Thread.Sleep(4000);
        pointer.Click(at["pause"]);
        CloseTheAdvert(pointer, log, at["advert close"], 2, "the pause");
        pointer.Click(at["home"]);
        Assert.True(WaitFor(() => Events().Count(e => e == "MenuStart") >= 2, 60), "pause and home did not return to the menu");
        Assert.Contains("Abandon", Events());

        Thread.Sleep(1500);
        pointer.Click(at["quit"]);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "quit did not end the game");
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("a_Start_Theme_1Level_2", Events());
    }

    // The level choice shows a full-screen interstitial at once, and the pause one a moment later; each
    // covers the screen (the loading level, the pause panel) until its countdown ends and its close
    // button is pressed. The log keeps every earlier advert's lines, so the nth of each is awaited.
    private static void CloseTheAdvert(Pointer pointer, string log, Vector2 close, int nth, string shower)
    {
        Assert.True(WaitFor(() => Count(log, "zarvo-script: I got InterstitialAdOpenedEvent") >= nth, 30), $"{shower} showed no interstitial");
        Assert.True(WaitFor(() => { pointer.Click(close); return Count(log, "zarvo-script: I got InterstitialAdClosedEvent") >= nth; }, 60), $"{shower}'s interstitial did not close");
        Thread.Sleep(1000);
    }

    // Where the buttons stand: the same layout built headless at the window's size.
    private static Dictionary<string, Vector2> Layout()
    {
        using var host = new HeadlessHost(GameSetup.Configure).LoadScene(Res.MAINMENUSCENE).Step();
        DailyReward.instance?.CloseDailyReward();
        var registry = UiManager.instance!;
        var points = new Dictionary<string, Vector2>
        {
            ["start"] = Centre(registry.menuData.menuBtn[0]!),
            ["quit"] = Centre(registry.menuData.menuBtn[2]!),
        };
        host.Click(registry.menuData.menuBtn[0]!);
        points["next"] = Centre(registry.playerSelectionData.allButtons[0]!);
        host.Click(registry.playerSelectionData.allButtons[0]!);
        points["level 2"] = Centre(registry.levelData.totalThemeLevels[0].levelsData[1].lockButton!);
        points["play"] = Centre(registry.levelData.unlockAndStart[0]!);

        host.LoadScene(Res.THEME_1_SCENE).Step();
        var screens = GameManager.instance!;
        points["level play"] = Centre(screens.GamePlayPanelData.play!);
        points["pause"] = Centre(screens.GamePlayPanelData.pauseBtn!);
        screens.GamePlayAllPanel.PausePanel!.SetActive(true);
        host.Step();
        points["home"] = Centre(screens.PausePanelData.MainMenuBtn!);
        host.StepSeconds(Advertising.Settings.LoadDelaySeconds + 0.5);
        AdManager.instance!.ShowInterstitialAd();
        host.StepSeconds(Advertising.Settings.InterstitialSeconds + 0.5);
        points["advert close"] = Centre(((HouseAdvertProvider)Advertising.Provider!).CloseButton!);
        return points;
    }

    private static Vector2 Centre(UiControl control) => control.Rect.ScreenRect.Center;

    private static bool WaitFor(Func<bool> condition, double seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (condition())
            {
                return true;
            }

            Thread.Sleep(300);
        }

        return false;
    }

    private static bool Logged(string log, string text) => File.Exists(log) && Read(log).Contains(text, StringComparison.Ordinal);

    private static int Count(string log, string text) => File.Exists(log) ? Read(log).Split(text).Length - 1 : 0;

    private List<string> Events()
    {
        var path = Path.Combine(folder, "analytics.jsonl");
        return File.Exists(path)
            ? [.. Read(path).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("name").GetString() ?? "")]
            : [];
    }

    // The game keeps its files open while it writes them.
    private static string Read(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
