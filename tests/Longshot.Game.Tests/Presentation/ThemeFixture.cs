/*
 * Gives the presentation tests a running game without its full scenes, together with a record of
 * the adverts, haptic impacts and analytics events it causes. Level opens the menu first and then
 * a theme, while Menu stops at the menu; both return a fixture that the test must dispose. The
 * constructor sets the static reachability and advert settings before it creates the host, and
 * Dispose puts them back. BuildTheme and BuildMenu are registered as scene builders, so opening a
 * scene again makes new panels, and the static accessors then lead to the new ones.
 */
using Longshot.Game.Level;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Adverts;
using Longshot.Platform.Analytics;
using Longshot.Platform.Audio;
using Longshot.Platform.Core;
using Longshot.Platform.Haptics;
using Longshot.Platform.Hosting;
using Longshot.Platform.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Presentation;

// What the advert provider put on screen: an interstitial, or a rewarded video for a reward type.
internal readonly record struct AdvertRequest(bool Rewarded, int TypeOfReward);

// A headless host whose three theme scenes are small stand-ins: the gameplay registry with every
// panel the in-level menus use, placed with the real scene hook, and a main menu with a settings block.
internal sealed class ThemeFixture : IDisposable
{
    /// <summary>
    /// The index is the theme number, from 0 to 2.
    /// </summary>
    public static readonly string[] ThemeScenes = [Res.THEME_1_SCENE, Res.THEME_2_SCENE, Res.THEME_3_SCENE];

    /// <summary>
    /// Field initialisers run before the constructor's body, so this count and the settings below
    /// are taken before the new host can change them.
    /// </summary>
    private readonly int eventsAtStart = AnalyticsSdk.Events.Count;
    private readonly AdvertSettings advertsBefore = Advertising.Settings;

    private ThemeFixture(bool online, float advertLoadDelay)
    {
        // Set before the host exists, so that services started with it already see the wanted
        // connection.
        Reachability.Simulated = online ? NetworkReachability.ViaLocalAreaNetwork : NetworkReachability.NotReachable;

        // Adverts load at once, so that a request finds one ready as a player's usually does.
        Advertising.Settings = new AdvertSettings { LoadDelaySeconds = advertLoadDelay };
        Host = new HeadlessHost(engine =>
        {
            GameSetup.Configure(engine);
            foreach (var scene in ThemeScenes)
            {
                // Registers the builder for the name; the same builder serves the three themes,
                // which differ here only in name.
                engine.Scenes.Register(scene, BuildTheme);
            }

            engine.Scenes.Register(Res.MAINMENUSCENE, BuildMenu);
        });
        // A static event, which is why Dispose has to take the handler off again.
        Haptic.Played += Impacts.Add;
        Provider.InterstitialAdOpened += () => Adverts.Add(new AdvertRequest(false, 0));
        // The type is read when the video opens, so it must be set before the video is shown.
        Provider.RewardedVideoAdOpened += () => Adverts.Add(new AdvertRequest(true, AdManager.typeOfReward));
    }

    /// <summary>
    /// Holds only while the host's set-up has installed the house provider; with another one the
    /// cast throws.
    /// </summary>
    public HouseAdvertProvider Provider => (HouseAdvertProvider)Advertising.Provider!;

    public HeadlessHost Host { get; }

    // The analytics record lasts the whole process; this test's events are the ones after its start.
    public IEnumerable<string> Events => AnalyticsSdk.Events.Skip(eventsAtStart);

    public SilentAudioDevice Device => Host.Audio;

    public List<HapticImpact> Impacts { get; } = [];

    public List<AdvertRequest> Adverts { get; } = [];

    /// <summary>
    /// The static accessors need a scene that has been opened: before that there is no instance
    /// behind them.
    /// </summary>
    public static LevelSystemManager Levels => GameData.data!.LevelSystemManager;

    public static GameManager Panels => GameManager.instance!;

    public static GamePlayUiManager Menus => GamePlayUiManager.instance!;

    public string ActiveScene => Host.Engine.Scenes.ActiveSceneName;

    // Starts in the main menu (which makes the game-state root), sets the level state, then opens
    // the theme's scene and lets the menus run once.
    public static ThemeFixture Level(int theme = 0, int level = 0, int? unlocked = null, bool online = true, float advertLoadDelay = 0f)
    {
        var fixture = new ThemeFixture(online, advertLoadDelay);
        fixture.Host.LoadScene(Res.MAINMENUSCENE);
        var levels = Levels;
        levels.currentTheme = theme;
        levels.currentLevel = level;
        // Without an explicit value the level after the played one is unlocked: level 4 gives 5,
        // so that a next level is open.
        var last = unlocked ?? level + 1;
        // Each theme keeps its own unlock counter. A number above 2 would land in the default case
        // and then fail on the scene array below.
        switch (theme)
        {
            case 0:
                levels.lastUnlockedLevel = last;
                break;
            case 1:
                levels.lastUnlockedLevel1 = last;
                break;
            default:
                levels.lastUnlockedLevel2 = last;
                break;
        }

        // The level state has to be in place by now, because the scene's components read it as
        // they start.
        fixture.Host.LoadScene(ThemeScenes[theme]).Step();
        // Drops impacts from the start-up, so a test sees just those it causes.
        fixture.Impacts.Clear();
        return fixture;
    }

    /// <summary>
    /// Opens the menu and runs one frame; the level state stays as the menu made it.
    /// </summary>
    public static ThemeFixture Menu(bool online = true)
    {
        var fixture = new ThemeFixture(online, 0f);
        fixture.Host.LoadScene(Res.MAINMENUSCENE).Step();
        return fixture;
    }

    // Runs frames until the active scene is another one; false if it never changes.
    public bool StepUntilSceneChanges(double seconds = 10)
    {
        var builds = Host.Engine.Scenes.ActiveSceneName;
        // Kept so that a reload under the same name is noticed too: the name does not change then,
        // but this manager dies with its scene.
        var manager = GamePlayUiManager.instance;
        return Host.StepUntil(() => !manager.IsLive() || ActiveScene != builds, seconds);
    }

    /// <summary>
    /// Restores what is static, so that the next test does not inherit this one's connection,
    /// adverts or haptic handler. The simulated reachability goes back to null, meaning none is
    /// simulated, and not to an earlier value.
    /// </summary>
    public void Dispose()
    {
        Haptic.Played -= Impacts.Add;
        Advertising.Settings = advertsBefore;
        Reachability.Simulated = null;
        Host.Dispose();
    }

    private static void BuildTheme()
    {
        // Makes sure the game-state root is there before the components added below need it.
        GameData.EnsureCreated();
        var canvas = Ui.Canvas("Canvas");
        // The registry is how the menus find their panels: each panel and button built below has
        // to be entered here, or the code under test would not reach it.
        var registry = new SceneObject("GameManager").AddComponent<GameManager>();
        var all = registry.GamePlayAllPanel;
        var play = canvas.Rect("GamePlayPanel", UiLayout.Fill);
        all.GamePlayPanel = play.Owner;
        registry.GamePlayPanelData.pauseBtn = play.Button("Pause", UiLayout.At(UiAnchor.TopRight, 64f, 64f), icon: UiIcon.Pause);

        // From here on the panels start switched off; the gameplay panel above is the one that
        // starts visible.
        var pause = Panel(canvas, "PausePanel");
        all.PausePanel = pause.Owner;
        registry.PausePanelData.ContinueBtn = pause.Button("Continue", UiLayout.TopStrip(60f, 20f, 20f), "Continue");
        registry.PausePanelData.RestartBtn = pause.Button("Restart", UiLayout.TopStrip(60f, 20f, 90f), "Restart");
        registry.PausePanelData.MainMenuBtn = pause.Button("Home", UiLayout.TopStrip(60f, 20f, 160f), "Home");

        var win = Panel(canvas, "WinPanel");
        all.WinPanel = win.Owner;
        registry.WinPanelData.NextBtn = win.Button("Next", UiLayout.TopStrip(60f, 20f, 20f), "Next");
        registry.WinPanelData.RestartBtn = win.Button("Restart", UiLayout.TopStrip(60f, 20f, 90f), "Restart");
        registry.WinPanelData.DoubleReward = win.Button("Double", UiLayout.TopStrip(60f, 20f, 160f), "Double");

        var lose = Panel(canvas, "LosePanel");
        all.LosePanel = lose.Owner;
        registry.LosePanelData.RestartBtn = lose.Button("Restart", UiLayout.TopStrip(60f, 20f, 20f), "Restart");
        registry.LosePanelData.SkipBtn = lose.Button("Skip", UiLayout.TopStrip(60f, 20f, 90f), "Skip");

        var revive = Panel(canvas, "RevivePanel");
        all.RevivePanel = revive.Owner;
        registry.RevivePanelData.CloseBtn = revive.Button("Close", UiLayout.TopStrip(60f, 20f, 20f), "Close");

        var refill = Panel(canvas, "BulletReFillPanel");
        all.BulletReFillPanel = refill.Owner;
        registry.BulletRefillPanelData.CloseBtn = refill.Button("Close", UiLayout.TopStrip(60f, 20f, 20f), "Close");

        var loading = Panel(canvas, "LoadingPanel");
        all.LoadingPanel = loading.Owner;
        // The bar runs from 0 to 100 and starts at its lower end, the 0 that the tests on skipping
        // and restarting compare with.
        registry.loadingPanel.loadingBar = loading.Slider("Bar", UiLayout.Centered(600f, 40f), min: 0f, max: 100f, handle: false);
        registry.loadingPanel.loadingText = loading.Text("Text", UiLayout.Centered(300f, 40f, 0f, 60f), "Loading");

        new SceneObject("GameWin").AddComponent<GameWin>();
        new SceneObject("CollisionDetection").AddComponent<CollisionDetection>().isTesting = true;
        // Comes last, when the registry's fields are filled, because the menu services work with
        // the panels and buttons it holds.
        ThemeSceneServices.Add(registry);
    }

    private static void BuildMenu()
    {
        GameData.EnsureCreated();
        var canvas = Ui.Canvas("Canvas");
        var settings = SettingsBlock.Build(canvas, UiLayout.Centered(600f, SettingsBlock.Height));
        // The sound services take the settings block, so it has to be built first.
        SoundServices.Add(settings);
    }

    private static UiRect Panel(UiRect canvas, string name)
    {
        var panel = canvas.Panel(name, UiLayout.Centered(600f, 500f)).Rect;
        // Switched off at once; the caller still adds buttons to the returned rectangle, and they
        // stay hidden until the panel is shown.
        panel.Owner.SetActive(false);
        return panel;
    }
}
