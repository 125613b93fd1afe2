/*
 * Builds the small theme scene that the level tests share and offers the actions and readings they
 * need. Start configures the engine and loads the scene, where Build writes the chosen theme,
 * level and rifle into GameData and then adds the registry, services, player, levels and rigs; one
 * frame later the stage is ready. A test then calls Play, and after it Click or Shoot, which
 * return the stage so that calls can be chained. The static accessors read the game's singletons,
 * so a stage must have been started before they are used, and they cannot tell two stages apart.
 */
using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Data;
using Longshot.Game.Level;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes;
using Longshot.Game.State;
using Longshot.Platform.Analytics;
using Longshot.Platform.Animation;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Cameras;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Input;
using Longshot.Platform.Logging;
using Longshot.Platform.Physics;
using Longshot.Platform.ShooterAI;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Level;

// One figure of a stand-in level: straight ahead of the rig (on the line of fire) or off to the side.
internal sealed record Figure(string Name, string Tag = Res.ENEMY_TAG, bool Ahead = false, bool HeadAhead = false);

// What a stand-in theme scene holds; every level has the same figures unless the test says otherwise.
internal sealed class StageSetup
{
    /// <summary>
    /// Theme, level and rifle are indices from 0, though the analytics events name theme and level
    /// from 1.
    /// </summary>
    public int Theme;
    public int Level;
    public int Rifle;
    public float SpawnHeight = 10f;
    /// <summary>
    /// Seconds for every level; the default 0 means no limit, and the label then keeps its scene
    /// text.
    /// </summary>
    public float TimeLimit;
    /// <summary>
    /// Kills already counted before the test fires: with 2, the next kill is the third and is paid
    /// as such.
    /// </summary>
    public int TotalKill;
    public int KillReward = 100;
    public int HeadShotReward = 50;
    public int TimeReward = 20;
    /// <summary>
    /// By default a single enemy stands on the line of fire, so one Shoot wins the level. Tests
    /// that need the level to stay open put the enemy to the side.
    /// </summary>
    public Figure[] Figures = [new("Enemy 1", Ahead: true)];

    // Places a scenario into the current level's root, after its figures.
    public Action<SceneObject>? Scenario;
}

// A headless theme scene with the registry, the timer, the scope, the ballistics, ten levels and a
// rig per rifle: the least the level's components need, built the way a theme scene is.
internal sealed class LevelStage : IDisposable
{
    public const string Scene = "Stand-in Theme";
    /// <summary>
    /// How far in front of the spawn point the figures stand, along z.
    /// </summary>
    public const float Range = 40f;

    private LevelStage(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }

    public static GameManager Registry => GameManager.instance!;

    public static GamePlayData Setup => GamePlayData.instance!;

    public static PlayerWeaponController Rifle => PlayerWeaponController.instance!;

    public static LevelSystemManager Levels => GameData.data!.LevelSystemManager;

    public static int Coins => GameData.data!.CoinManager.Coins;

    public static bool Won => GameWin.instance!.winBool;

    /// <summary>
    /// Separate from Won: after a miss that is not fatal both are false.
    /// </summary>
    public static bool Failed => PlayerHealthBar.instance!.HasFailed;

    public static string TimerText => LapTimeScript.instance!.MinTimeLable!.GetComponent<UiText>()!.Text;

    public static LevelStage Start(StageSetup setup, Action<LevelSystemManager>? progress = null)
    {
        // Tests look for logged lines, so no level may be filtered out.
        Log.Level = LogLevel.All;
        // The recorded events are the run's; each stage starts a run of its own.
        AnalyticsSdk.Configure(new AnalyticsSettings());
        var host = new HeadlessHost(engine =>
        {
            GameSetup.Configure(engine);
            engine.Scenes.Register(Scene, () => Build(setup, progress));
        });
        // Loading runs Build, and the frame after it lets the level's setup finish, so a test
        // finds the briefing on the screen.
        host.LoadScene(Scene).Step();
        return new LevelStage(host);
    }

    // Presses play, then lets the fade and the first frames pass.
    public LevelStage Play()
    {
        Registry.GamePlayPanelData.play!.Press();
        // Only one frame passes here. A test that needs the fade to be over has to step further
        // itself.
        Host.Step();
        return this;
    }

    // A left click on the rifle, as the player would.
    public LevelStage Click()
    {
        // The button is down for one frame and up for the next, so a second Click counts as a new
        // press.
        Host.Input.SetButton(MouseButton.Left, true);
        Host.Step();
        Host.Input.SetButton(MouseButton.Left, false);
        Host.Step();
        return this;
    }

    // Fires and waits for the bullet (and any bullet time) to be done.
    public LevelStage Shoot()
    {
        Click();
        // The pattern does not match while there is no ballistics instance, so a missing system is
        // not mistaken for a finished shot.
        Host.StepUntil(() => BallisticsSystem.Instance is { FlyingCount: 0, IsBulletTimeRunning: false }, 10);
        return this;
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Runs while the scene loads. The order goes from what others read to what reads it: saved
    /// choices, screens and services first, then the player, the level data and the rigs.
    /// </summary>
    private static void Build(StageSetup setup, Action<LevelSystemManager>? progress)
    {
        var root = GameData.EnsureCreated();
        root.LevelSystemManager.currentTheme = setup.Theme;
        root.LevelSystemManager.currentLevel = setup.Level;
        root.PlayerSystemManager.selectedVehicle = setup.Rifle;
        // Comes after the defaults above, so a test may change the theme, level or other progress
        // before any level component exists.
        progress?.Invoke(root.LevelSystemManager);

        var registry = new SceneObject("GameManager").AddComponent<GameManager>();
        FillScreens(registry);
        SoundServices.Add();
        var timer = new SceneObject("Timer").AddComponent<LapTimeScript>();
        timer.MinTimeLable = new SceneObject("MinTimeLable");
        // The text the label keeps when the level has no limit, which tells an untouched label
        // from one the timer has written.
        timer.MinTimeLable.AddComponent<UiText>().Text = "--:--";

        var ballistics = new SceneObject("Ballistics").AddComponent<BallisticsSystem>();
        var scope = new SceneObject("Scope").AddComponent<SniperScopeSystem>();
        scope.slider = new SceneObject("Zoom").AddComponent<UiSlider>();
        scope.slider.MinValue = 5f;
        scope.slider.MaxValue = 40f;

        var player = new SceneObject("Player");
        player.AddComponent<AiActor>();
        var hits = player.AddComponent<CollisionDetection>();
        // The hit component holds the reward figures, so they are set here before the first shot
        // can use them.
        hits.TotalKill = setup.TotalKill;
        hits.KillReward = setup.KillReward;
        hits.HeadShotReward = setup.HeadShotReward;
        hits.TimeReward = setup.TimeReward;
        player.AddComponent<PlayerHealthBar>();
        player.AddComponent<GameWin>();
        player.AddComponent<StartGamePlay>();

        var data = new SceneObject("Level Setup").AddComponent<GamePlayData>();
        data.scopeSystem = scope;
        data.ballisticsSystem = ballistics;
        // Each list gets one entry per turn, so the same index means the same level in all of
        // them. An entry left out would shift the texts, times and spawn points of later levels.
        for (var i = 0; i < GameWin.LevelsPerTheme; i++)
        {
            data.levels.levels.Add(LevelObjects(i, setup));
            var spawn = new SceneObject($"Spawn {i}");
            spawn.Transform.Position = new Vector3(0f, setup.SpawnHeight, 0f);
            data.levels.spwanPoint.Add(spawn);
            data.levels.Time.Add(setup.TimeLimit);
            data.levels.enemyHeading.Add($"Heading {i}");
            data.levels.enemyDetail.Add($"Briefing {i}");
        }

        // Makes rigs from 0 up to the chosen one, so Rifle = 3 gives four and players[3] exists.
        // Math.Max keeps at least one rig when the index is negative.
        for (var r = 0; r <= Math.Max(setup.Rifle, 0); r++) data.players.Add(Rig(r));
    }

    private static void FillScreens(GameManager registry)
    {
        var panels = registry.GamePlayAllPanel;
        panels.GamePlayPanel = new SceneObject("GamePlayPanel");
        // Both result panels start hidden, so one that is active later was opened by the game.
        panels.WinPanel = Hidden("WinPanel");
        panels.LosePanel = Hidden("LosePanel");
        var screen = registry.GamePlayPanelData;
        screen.pauseBtn = new SceneObject("Pause").AddComponent<UiButton>();
        screen.fade = new SceneObject("Fade").AddComponent<UiImage>();
        screen.enemyDetailImg = Hidden("Briefing").AddComponent<UiImage>();
        screen.enemyDetailText = new SceneObject("Briefing Text").AddComponent<UiText>();
        screen.enemyShortDetail = new SceneObject("Briefing Heading").AddComponent<UiText>();
        screen.play = new SceneObject("Play").AddComponent<UiButton>();
        screen.targetImage = new SceneObject("Target").AddComponent<UiImage>();
        screen.mainBg = new SceneObject("Background");
        screen.health = new SceneObject("Health").AddComponent<UiImage>();
        // Portrait names count from 1 and the list from 0: Portrait 1 is enemySprites[0].
        for (var i = 1; i <= 7; i++) screen.enemySprites.Add(new UiSprite($"Portrait {i}", 1, 1, new byte[4]));
        var win = registry.WinPanelData;
        win.TotalKillText = new SceneObject("Kill Cash").AddComponent<UiText>();
        win.HeadShootText = new SceneObject("Head Cash").AddComponent<UiText>();
        win.TimeText = new SceneObject("Time Cash").AddComponent<UiText>();
        win.CashText = new SceneObject("Cash").AddComponent<UiText>();
        win.DoubleReward = new SceneObject("Double").AddComponent<UiButton>();
    }

    /// <summary>
    /// The root starts hidden for every level, and setup wakes the current one. This is what keeps
    /// the enemies of the other nine out of the level's enemy list.
    /// </summary>
    private static SceneObject LevelObjects(int level, StageSetup setup)
    {
        var root = Hidden($"Level {level}");
        var side = 0;
        foreach (var figure in setup.Figures)
        {
            // Figures out of the line of fire take x = 20, 25, 30 and so on. The counter moves
            // only for them, so a figure ahead at x = 0 uses up no place.
            var x = figure.Ahead || figure.HeadAhead ? 0f : 20f + (5f * side++);
            // With the head on the line of fire, the body stands below it.
            var y = setup.SpawnHeight + GamePlayData.SpawnHeight - (figure.HeadAhead ? 1.7f : 0f);
            var body = new SceneObject(figure.Name, root.Transform) { Tag = figure.Tag };
            body.Transform.Position = new Vector3(x, y, Range);
            body.AddComponent<BoxCollider>().Size = new Vector3(1f, 1.5f, 1f);
            body.AddComponent<AnimationStateController>();
            // A civilian gets its own death component but no head and no sight, and is done here.
            if (figure.Tag == Res.PEOPLE_TAG)
            {
                body.AddComponent<WalkEnemyDeath>();
                continue;
            }

            // Anything left without the enemy tag, such as a wall, is just a box that stops the
            // bullet.
            if (figure.Tag != Res.ENEMY_TAG) continue;
            body.AddComponent<EnemyDeathByAnim>();
            body.AddComponent<AiSight>();
            var head = new SceneObject("Head", body.Transform) { Tag = Res.ENEMY_HEAD_TAG };
            // This 1.7 must equal the 1.7 taken off the body's height above. With the rig at 15
            // the body then stands at 13.3 and its box ends at 14.05, while the head is centred on
            // 15 and reaches down to 14.7, so a level shot meets the head alone.
            head.Transform.LocalPosition = new Vector3(0f, 1.7f, 0f);
            head.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 0.6f);
        }

        // Only the level being played gets the scenario, and its figures are already there for it
        // to find.
        if (level == setup.Level) setup.Scenario?.Invoke(root);
        return root;
    }

    /// <summary>
    /// The rifle hangs under the camera and the camera under the rig, so turning the view turns the
    /// weapon too. The rig stays hidden until setup picks it.
    /// </summary>
    private static SceneObject Rig(int rifle)
    {
        var rig = Hidden($"Rig {rifle}");
        rig.AddComponent<AiHealth>();
        rig.AddComponent<PlayerMovementController>().DeriveFromMotion = false;
        var camera = new SceneObject("Camera", rig.Transform);
        camera.AddComponent<CameraLens>();
        camera.AddComponent<PlayerCameraController>().m_playerTransform = rig.Transform;
        var rifleObject = new SceneObject("Rifle", camera.Transform);
        rifleObject.AddComponent<WeaponAlertRelay>();
        rifleObject.AddComponent<PlayerWeaponController>().m_ammoText = new SceneObject("Ammo").AddComponent<UiText>();
        // Level setup is expected to pick up this object and PlayerDeathCamera as its death figure
        // and death camera, and tests check both by name. They start inactive because the player
        // is alive.
        var body = new SceneObject("BackUpCowboy", rig.Transform);
        body.AddComponent<AnimationStateController>();
        body.SetActive(false);
        new SceneObject("PlayerDeathCamera", rig.Transform).SetActive(false);
        return rig;
    }

    /// <summary>
    /// The object is switched off before it is returned, so components the caller adds land on an
    /// inactive object.
    /// </summary>
    private static SceneObject Hidden(string name)
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        return o;
    }
}
