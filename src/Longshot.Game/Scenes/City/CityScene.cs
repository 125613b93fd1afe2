using System.Numerics;
using Longshot.Game.Level;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes.Rigs;
using Longshot.Game.Scenes.Screens;
using Longshot.Game.Scenes.Themes;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Physics;
using Longshot.Platform.ShooterAI;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.City;

/// <summary>
/// "Night City Final": the city set, its ten levels, the seven player rigs, the gameplay screens and
/// the level's components. The registry and the level timer are made before the level setup, which
/// comes last so that every record and list it reads is filled.
/// </summary>
public static class CityScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = Res.THEME_1_SCENE;

    /// <summary>Damage of one hit: a body or head hit kills.</summary>
    public const float HitDamage = 100f;

    /// <summary>Fills the scene; runs inside the scene load.</summary>
    public static void Build()
    {
        var progress = GameData.EnsureCreated();
        AnalyticsManager.EnsureCreated();
        WriteNotice.EnsureCreated();
        var current = Math.Clamp(progress.LevelSystemManager.currentLevel, 0, SceneCatalog.LevelsPerTheme - 1);

        var levelsRoot = new SceneObject("Levels");
        var levels = CityLevels.Build(levelsRoot.Transform);
        var playing = levels[current];
        CityTheme.BuildSet(playing.Spawn.Transform.Position + new Vector3(0f, GamePlayData.SpawnHeight, 0f));
        Ground();

        var systems = Systems();
        var canvas = Ui.Canvas("Gameplay Canvas");
        var registry = new SceneObject("GameManager").AddComponent<GameManager>();
        var screens = GameScreens.Build(canvas, registry);
        ThemeSceneServices.Add(registry, screens.PauseSettings);
        systems.scope.slider = screens.ZoomSlider;

        var timer = new SceneObject("LapTime").AddComponent<LapTimeScript>();
        timer.MinTimeLable = screens.TimerLabel;

        var player = new SceneObject("Player");
        player.AddComponent<AiActor>();
        var rigs = SniperRigs.Build(player.Transform, screens.AmmoText, playing.LookDown);
        var hits = player.AddComponent<CollisionDetection>();
        hits.Damage = HitDamage;
        hits.KillReward = playing.Rewards.Kill;
        hits.HeadShotReward = playing.Rewards.HeadShot;
        hits.TimeReward = playing.Rewards.Time;
        var health = player.AddComponent<PlayerHealthBar>();
        health.Blood = screens.Blood.Owner;

        var flow = new SceneObject("Game Flow");
        flow.AddComponent<StartGamePlay>();
        flow.AddComponent<GameWin>();
        flow.AddComponent<CutSceneOff>();
        var typing = screens.BriefingText.Owner.AddComponent<TypingWriting>();
        typing.timeBtwChars = GameScreens.TypingInterval;
        typing.delayBeforeStart = 0.5f;
        typing.leadingChar = "_";

        var setup = new SceneObject("GamePlayData").AddComponent<GamePlayData>();
        setup.scopeSystem = systems.scope;
        setup.ballisticsSystem = systems.ballistics;
        setup.players.AddRange(rigs);
        foreach (var level in levels)
        {
            setup.levels.levels.Add(level.Root);
            setup.levels.spwanPoint.Add(level.Spawn);
            setup.levels.enemyHeading.Add(level.Heading);
            setup.levels.enemyDetail.Add(level.Detail);
            setup.levels.Time.Add(level.TimeLimit);
        }
    }

    // The ground under the whole city catches every shot that misses: a miss strikes the scenery.
    private static void Ground()
    {
        var ground = new SceneObject("Ground Collider");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(900f, 1f, 900f);
    }

    // The bullets, the bullet-time camera and the scope; the player's own hitbox is not a bullet's target.
    private static (BallisticsSystem ballistics, SniperScopeSystem scope) Systems()
    {
        var root = new SceneObject("Ballistics");
        var ballistics = root.AddComponent<BallisticsSystem>();
        ballistics.hitMask = Layers.DefaultRaycastMask & ~(1 << SniperRigs.PlayerLayer);
        var camera = new SceneObject("Bullet Time Camera", root.Transform).AddComponent<BulletTimeCamera>();
        ballistics.bulletTimeCamera = camera;
        ballistics.bulletTimeTags.AddRange([Res.ENEMY_TAG, Res.ENEMY_HEAD_TAG]);
        var scope = new SceneObject("Scope", root.Transform).AddComponent<SniperScopeSystem>();
        scope.scopeFieldOfView = SniperScopeSystem.SliderRest;
        return (ballistics, scope);
    }
}
