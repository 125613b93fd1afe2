using System.Numerics;
using Longshot.Game.Actors;
using Longshot.Game.Audio;
using Longshot.Game.Level;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Audio;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Cameras;
using Longshot.Platform.Core;
using Longshot.Platform.Physics;
using Longshot.Platform.Pooling;
using Longshot.Platform.Rendering;
using Longshot.Platform.ShooterAI;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Rigs;

/// <summary>
/// The seven player rigs of a theme scene, one per rifle, each ready to play: the eye with its lens
/// and aim camera, the rifle with its own tuning, and a hitbox that the enemies' fire can strike.
/// All start hidden; the level setup wakes the selected one.
/// </summary>
public static class SniperRigs
{
    /// <summary>Physics layer of the player's hitbox; the player's own bullets pass through it.</summary>
    public const int PlayerLayer = 8;

    /// <summary>Name of the hitbox object under each rig.</summary>
    public const string HitboxName = "Player Hitbox";

    /// <summary>Game seconds a muzzle flash shows.</summary>
    public const float MuzzleFlashSeconds = 0.06f;

    /// <summary>Scene build: builds the rigs under <paramref name="parent"/>, the eye tilted <paramref name="lookDown"/> degrees.</summary>
    public static List<SceneObject> Build(Transform parent, UiText ammoText, float lookDown)
    {
        var rigs = new List<SceneObject>();
        for (var rifle = 0; rifle < RifleTuning.All.Length; rifle++)
        {
            rigs.Add(Rig(rifle, parent, ammoText, lookDown));
        }

        return rigs;
    }

    private static SceneObject Rig(int rifle, Transform parent, UiText ammoText, float lookDown)
    {
        var tuning = RifleTuning.All[rifle];
        var rig = PlayerRigs.Create(rifle, parent, Vector3.Zero, 0f, lookDown);
        rig.SetActive(false);
        rig.AddComponent<PlayerMovementController>();

        var eye = rig.FindChild(PlayerRigs.CameraName)!;
        var lens = eye.AddComponent<CameraLens>();
        lens.FieldOfView = 60f;
        eye.AddComponent<LensLink>();
        var aim = eye.AddComponent<PlayerCameraController>();
        aim.m_playerTransform = rig.Transform;
        aim.m_sensitivity = new Vector2(tuning.Sensitivity, tuning.Sensitivity);
        aim.yLimits = new Vector2(-60f, 70f);

        var hitbox = new SceneObject(HitboxName, rig.Transform) { Tag = "Player", Layer = PlayerLayer };
        hitbox.AddComponent<CapsuleCollider>().Center = new Vector3(0f, 1f, 0f);
        hitbox.AddComponent<AiHealth>();

        var model = eye.FindChild(PlayerRigs.RifleName)!;
        var motion = model.AddComponent<MotionController>();
        // The rifle's own controller: drawn without clips, it is the object the death view hides.
        model.AddComponent<Platform.Animation.AnimationStateController>();
        model.AddComponent<WeaponAlertRelay>();
        var weapon = model.AddComponent<PlayerWeaponController>();
        weapon.m_bulletProperties = tuning.Bullet();
        weapon.m_fireRate = tuning.FireRate;
        weapon.m_ammoInMagazine = tuning.Magazine;
        weapon.m_startMagazineCount = tuning.Magazines;
        weapon.m_reloadTime = tuning.ReloadTime;
        weapon.m_zoomLimit = tuning.ZoomLimit;
        weapon.m_fireReference = model.FindDeepChild(Rifles.MuzzleName)?.Transform ?? model.Transform;
        weapon.m_weaponMotionController = motion;
        weapon.m_ammoText = ammoText;
        weapon.m_bulletTimeBullet = BulletModel(rig.Transform).Transform;
        weapon.m_muzzleFlashPooler = FlashPool(rig.Transform);
        Sounds(weapon, rifle);
        return rig;
    }

    // The rifle's own voice on the effects group: the report of its family, the dry click, the bolt, the magazine.
    private static void Sounds(PlayerWeaponController weapon, int rifle)
    {
        var bank = SoundBank.Shared;
        var source = weapon.Owner.AddComponent<AudioSource>();
        if (AudioSystem.Of(Engine.Current)?.Mixer is { } mixer) source.MixerGroup = GameMixer.Sound(mixer);
        weapon.m_weaponSource = source;
        weapon.m_fireSFX = bank.RifleShot(rifle);
        weapon.m_emptySFX = bank[SoundNames.RifleEmpty];
        weapon.m_boltSFX = bank[SoundNames.RifleBolt];
        weapon.m_magEjectSFX = bank[SoundNames.RifleMagEject];
        weapon.m_magInsertSFX = bank[SoundNames.RifleMagInsert];
    }

    // Each shot's flash: a copy that shows at the muzzle for a moment and goes back to the pool.
    private static ObjectPool FlashPool(Transform rig)
    {
        var pool = new SceneObject("Muzzle Flash Pool", rig).AddComponent<ObjectPool>();
        pool.InitialSize = 2;
        pool.MaxSize = 4;
        pool.Template = static () =>
        {
            var flash = Rifles.MuzzleFlash(null, Vector3.Zero);
            flash.AddComponent<PooledLifetime>().Lifetime = MuzzleFlashSeconds;
            return flash;
        };
        return pool;
    }

    // The round that the bullet-time camera follows: a brass case and a copper tip, lying along its flight,
    // drawn a few times its true size so that it reads on screen. Hidden until a bullet time shows it.
    private static SceneObject BulletModel(Transform rig)
    {
        var bullet = new SceneObject("Bullet Time Bullet", rig);
        Parts.Shape("Case", bullet.Transform, ShapeKey.Cylinder(0.018f, 0.09f, 10), SurfaceMaterial.Get(Colors.Hex(0xC8A046), new Vector3(0.2f, 0.15f, 0.05f)), new Vector3(0f, 0f, -0.03f), new Vector3(90f, 0f, 0f));
        Parts.Shape("Tip", bullet.Transform, ShapeKey.Cone(0.018f, 0.05f, 10), SurfaceMaterial.Get(Colors.Hex(0xB0643A), new Vector3(0.15f, 0.06f, 0.02f)), new Vector3(0f, 0f, 0.04f), new Vector3(90f, 0f, 0f));
        bullet.SetActive(false);
        return bullet;
    }
}
