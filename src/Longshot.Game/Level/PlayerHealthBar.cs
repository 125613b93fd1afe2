using Longshot.Platform.Animation;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.ShooterAI;
using Longshot.Platform.UI;

namespace Longshot.Game.Level;

/// <summary>
/// The player's side of a level: the health bar, the hurt effects of enemy fire, and the one fail
/// sequence by which every failed level ends. A level fails once: later calls change nothing.
/// </summary>
public sealed partial class PlayerHealthBar : Component
{
    /// <summary>Full health, the bar's 100 %.</summary>
    public const float FullHealth = 100f;

    /// <summary>The live component, set when it first runs.</summary>
    public static PlayerHealthBar? instance;

    /// <summary>Root of the player rig whose parts are collected at the first run; the setup's rig when not set.</summary>
    public Transform? thisPlayer;

    /// <summary>The player's health.</summary>
    public AiHealth? playerHealth;

    /// <summary>The player's actor; its alive flag gates <see cref="Death"/>.</summary>
    public AiActor? playerActor;

    /// <summary>The rig's aim camera.</summary>
    public PlayerCameraController? CameraController;

    /// <summary>The rifle.</summary>
    public PlayerWeaponController? weaponController;

    /// <summary>The rig's motion controllers, switched off at death.</summary>
    public MotionController[] weaponMotion = [];

    /// <summary>The rig's animation controller; its object is hidden at death. Set in the scene.</summary>
    public AnimationStateController? anim;

    /// <summary>Template of the hurt effect, copied at the player on every hit. Set in the scene.</summary>
    public SceneObject? Hurt;

    /// <summary>The blood overlay, an object with an image, flashed on every hit. Set in the scene.</summary>
    public SceneObject? Blood;

    /// <summary>Carries a second aim camera, switched off at death. Set in the scene.</summary>
    public SceneObject? PlayerBody;

    /// <summary>A death is pending: set by the callers that kill the player before the body's "Death" has been set.</summary>
    public bool isdead;

    private bool failed;

    /// <summary>True once the level has failed; a second failure is ignored.</summary>
    public bool HasFailed => failed;

    /// <summary>Runs the fail sequence if the player's actor is no longer alive and a death is pending; always true.</summary>
    public bool Death()
    {
        if (!(Actor?.isAlive ?? false) && isdead) OnDeathVariable();
        return true;
    }

    /// <summary>The hurt reaction: the AI's gun calls it whenever a shot strikes the player. Flashes the blood and shows the hurt effect.</summary>
    public void HitPlayer()
    {
        if (Blood?.GetComponent<UiImage>() is { } overlay)
        {
            StartSequence(canvasAlphaOverTime(0.2f, 0f, 1f, 1f, overlay));
            StartSequence(canvasAlphaOverTime(0.4f, 1f, 0f, 1f, overlay));
        }

        Log.Info("HURT");
        instantiate(Hurt, Transform.Position);
    }

    /// <summary>First run: publishes the component, collects the rig's parts, listens to the AI's hits on the player and sets the bar.</summary>
    protected override void OnFirstRun()
    {
        instance = this;
        CollectRig();
        AiFire.PlayerHit = HitPlayer;
        ShowHealth();
    }

    /// <summary>Each frame: an empty health kills the player (once: the body's "Death" marks it), and the bar follows the health.</summary>
    protected override void OnUpdate()
    {
        if (playerHealth is { } health && health.Health <= 0f)
        {
            MarkActorDead();
            if (!BodyHasDied()) isdead = true;
            GamePlayData.instance?.deathCamera?.SetActive(true);
            GamePlayData.instance?.deathPlayer?.SetActive(true);
            Death();
        }

        ShowHealth();
    }

    /// <summary>When destroyed: the AI's hits no longer reach this component.</summary>
    protected override void OnDestroyed()
    {
        if (AiFire.PlayerHit == HitPlayer) AiFire.PlayerHit = null;
    }

    // The actor on this object is the player's, as the hit resolution's object carries it; the rig's stands in.
    private AiActor? Actor => GetComponent<AiActor>() ?? playerActor;

    private void CollectRig()
    {
        var root = thisPlayer ?? GamePlayData.instance?.CurrentRig?.Transform;
        if (root is null)
        {
            Log.Warn("Player health: no player rig to collect.");
            return;
        }

        var rig = root.Owner;
        playerActor ??= rig.GetComponentInChildren<AiActor>(includeInactive: true);
        playerHealth ??= rig.GetComponentInChildren<AiHealth>(includeInactive: true);
        CameraController ??= rig.GetComponentInChildren<PlayerCameraController>(includeInactive: true);
        weaponController ??= rig.GetComponentInChildren<PlayerWeaponController>(includeInactive: true);
        weaponMotion = rig.GetComponentsInChildren<MotionController>(includeInactive: true);
    }

    private void ShowHealth()
    {
        if (playerHealth is null) return;
        GameManager.instance?.GamePlayPanelData.health?.FillAmount = playerHealth.Health / FullHealth;
    }

    private void MarkActorDead() => Actor?.isAlive = false;

    private static AnimationStateController? BodyAnimator() =>
        GamePlayData.instance?.deathPlayer?.GetComponentInChildren<AnimationStateController>(includeInactive: true);

    /// <summary>True once the player's body has been told to play its death.</summary>
    public static bool BodyHasDied() => BodyAnimator()?.GetBool("Death") ?? false;
}
