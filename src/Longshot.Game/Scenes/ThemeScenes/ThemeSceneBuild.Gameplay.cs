using System.Numerics;
using Longshot.Game.Level;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes.Rigs;
using Longshot.Game.Scenes.Screens;
using Longshot.Game.State;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Physics;
using Longshot.Platform.ShooterAI;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.ThemeScenes;

public static partial class ThemeSceneBuild
{
    // What the level setup is handed once the gameplay parts stand.
    private sealed record GameplayParts(BallisticsSystem Ballistics, SniperScopeSystem Scope, IReadOnlyList<SceneObject> Rigs);

    // The systems, the screens and their registry, the level timer, the player with its rigs and
    // hit resolution, and the flow of a level from briefing to result.
    private static GameplayParts Gameplay(LevelDefinition playing, ThemeSceneValues values)
    {
        var (ballistics, scope) = Systems();
        var canvas = Ui.Canvas("Gameplay Canvas");
        var registry = new SceneObject("GameManager").AddComponent<GameManager>();
        var screens = GameScreens.Build(canvas, registry);
        ThemeSceneServices.Add(registry, screens.PauseSettings);
        scope.slider = screens.ZoomSlider;

        var timer = new SceneObject("LapTime").AddComponent<LapTimeScript>();
        timer.MinTimeLable = screens.TimerLabel;

        var player = new SceneObject("Player");
        player.AddComponent<AiActor>();
        var rigs = SniperRigs.Build(player.Transform, screens.AmmoText, playing.Spawn.LookDown);
        var hits = player.AddComponent<CollisionDetection>();
        hits.Damage = values.HitDamage;
        hits.KillReward = playing.Rewards.Kill;
        hits.HeadShotReward = playing.Rewards.HeadShot;
        hits.TimeReward = playing.Rewards.Time;
        var health = player.AddComponent<PlayerHealthBar>();
        health.Blood = screens.Blood.Owner;
        health.Hurt = ShotMarkers.HurtTemplate();

        var flow = new SceneObject("Game Flow");
        flow.AddComponent<StartGamePlay>();
        flow.AddComponent<GameWin>();
        flow.AddComponent<CutSceneOff>();
        var typing = screens.BriefingText.Owner.AddComponent<TypingWriting>();
        typing.timeBtwChars = GameScreens.TypingInterval;
        typing.delayBeforeStart = 0.5f;
        typing.leadingChar = "_";
        return new GameplayParts(ballistics, scope, rigs);
    }

    // The ground under the whole set catches every shot that misses: a miss strikes the scenery.
    private static void Ground(float size)
    {
        var ground = new SceneObject("Ground Collider");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(size, 1f, size);
    }

    // The bullets, the bullet-time camera and the scope; the player's own hitbox is not a bullet's target.
    private static (BallisticsSystem Ballistics, SniperScopeSystem Scope) Systems()
    {
        var root = new SceneObject("Ballistics");
        var ballistics = root.AddComponent<BallisticsSystem>();
        ballistics.HitMask = Layers.DefaultRaycastMask & ~(1 << SniperRigs.PlayerLayer);
        var camera = new SceneObject("Bullet Time Camera", root.Transform).AddComponent<BulletTimeCamera>();
        ballistics.BulletTimeCamera = camera;
        ballistics.BulletTimeTags.AddRange([Res.ENEMY_TAG, Res.ENEMY_HEAD_TAG]);
        var scope = new SceneObject("Scope", root.Transform).AddComponent<SniperScopeSystem>();
        scope.ScopeFieldOfView = SniperScopeSystem.SliderRest;
        return (ballistics, scope);
    }
}
