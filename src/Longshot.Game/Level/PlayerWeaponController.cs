using Longshot.Game.Actors;
using Longshot.Game.Services;
using Longshot.Platform.Animation;
using Longshot.Platform.Audio;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Input;
using Longshot.Platform.Pooling;
using Longshot.Platform.UI;

namespace Longshot.Game.Level;

/// <summary>
/// The player's sniper rifle: turns the fire input into shots, counts rounds and magazines,
/// reloads, raises and lowers the scope, alerts the enemies on every shot and readies bullet time
/// for the shot at the last enemy. Disabling it (the player's death) ends all input.
/// </summary>
public sealed partial class PlayerWeaponController : Component
{
    /// <summary>The live rifle, set when it is created.</summary>
    public static PlayerWeaponController? instance;

    /// <summary>Receiver of the fire notice, found on the same object at creation.</summary>
    public WeaponAlertRelay? gunAlerts;

    /// <summary>The round handed to every shot and to the scope; set in the scene.</summary>
    public BulletProperties m_bulletProperties = new();

    /// <summary>Sway, recoil and poses of the camera; set in the scene.</summary>
    public MotionController? m_cameraMotionController;

    /// <summary>Sway, recoil and poses of the rifle; set in the scene.</summary>
    public MotionController? m_weaponMotionController;

    /// <summary>The rifle's animations, triggers "Bolt" and "Reload"; set in the scene.</summary>
    public AnimationStateController? m_animator;

    /// <summary>The camera's animations, trigger "Bolt"; set in the scene.</summary>
    public AnimationStateController? m_cameraAnimator;

    /// <summary>Least seconds between two shots.</summary>
    public float m_fireRate = 2f;

    /// <summary>The muzzle: origin and direction of the bullet and place of the flash; set in the scene.</summary>
    public Transform? m_fireReference;

    /// <summary>Aiming raises the scope system.</summary>
    public bool m_useScopeSystem = true;

    /// <summary>The bullet model the bullet-time camera follows; set in the scene.</summary>
    public Transform? m_bulletTimeBullet;

    /// <summary>Where ejected shells appear; set in the scene.</summary>
    public Transform? m_shellEjectReference;

    /// <summary>Pool of ejected shells; set in the scene.</summary>
    public ObjectPool? m_shellPooler;

    /// <summary>Rounds in a full magazine.</summary>
    public int m_ammoInMagazine = 15;

    /// <summary>Magazines at the start of a level.</summary>
    public int m_startMagazineCount = 3;

    /// <summary>Seconds a reload takes.</summary>
    public float m_reloadTime = 3f;

    /// <summary>The narrowest field of view, degrees, this rifle's scope zooms to; set in the scene.</summary>
    public float m_zoomLimit = 4f;

    /// <summary>The ammunition read-out; set in the scene.</summary>
    public UiText? m_ammoText;

    /// <summary>Pool of muzzle flashes; set in the scene.</summary>
    public ObjectPool? m_muzzleFlashPooler;

    /// <summary>Plays the rifle's sounds; set in the scene.</summary>
    public AudioSource? m_weaponSource;

    /// <summary>The shot.</summary>
    public AudioClip? m_fireSFX;

    /// <summary>The click of an empty rifle.</summary>
    public AudioClip? m_emptySFX;

    /// <summary>The bolt.</summary>
    public AudioClip? m_boltSFX;

    /// <summary>The magazine coming out.</summary>
    public AudioClip? m_magEjectSFX;

    /// <summary>The magazine going in.</summary>
    public AudioClip? m_magInsertSFX;

    /// <summary>Rounds in the rifle.</summary>
    public int m_availableAmmoNow;

    /// <summary>Spare magazines.</summary>
    public int m_availableMagazines;

    /// <summary>Game time of the last shot.</summary>
    public float m_lastFired;

    /// <summary>A reload is under way.</summary>
    public bool m_isReloading;

    /// <summary>The scope is up.</summary>
    public bool m_isAiming;

    /// <summary>The rifle is in its running pose.</summary>
    public bool m_wasRunning;

    /// <summary>State of the keyboard scope toggle.</summary>
    public bool zoom = true;

    /// <summary>Set once a bullet time began with the scope up; the last-enemy shot then clears the screen.</summary>
    public bool timeStart;

    private PlayerMovementController? movement;

    /// <summary>When created: publishes the rifle, loads it, shows the read-out and makes its round current.</summary>
    protected override void OnCreated()
    {
        instance = this;
        gunAlerts = GetComponent<WeaponAlertRelay>();
        m_availableAmmoNow = m_startMagazineCount >= 1 ? m_ammoInMagazine : 0;
        m_availableMagazines = m_startMagazineCount;
        m_lastFired = -m_fireRate;
        RefreshAmmoText();
        BallisticsSystem.ActivateBulletProperties(m_bulletProperties);
    }

    /// <summary>Enabled: listens to the player's movement state and to bullet time starting.</summary>
    protected override void OnEnabled()
    {
        ListenToMovement();
        BallisticsSystem.BulletTimeStarted += OnBulletTimeStarted;
    }

    /// <summary>Disabled: stops listening.</summary>
    protected override void OnDisabled()
    {
        movement?.StateChanged -= OnPlayerStateChanged;
        movement = null;
        BallisticsSystem.BulletTimeStarted -= OnBulletTimeStarted;
    }

    /// <summary>First run: the movement controller may have woken after the rifle; the zoom slider stops at this rifle's limit.</summary>
    protected override void OnFirstRun()
    {
        ListenToMovement();
        if (Scope?.slider is { } zoom)
        {
            // The slider may run either way (the in-play one runs from the widest view to the narrowest).
            var narrow = Math.Min(m_zoomLimit, Math.Max(zoom.MinValue, zoom.MaxValue));
            if (zoom.MinValue <= zoom.MaxValue) zoom.MinValue = narrow;
            else zoom.MaxValue = narrow;
        }
    }

    /// <summary>
    /// Each frame, through the player's bindings: fire (the primary button, not over the screen's
    /// controls, or the right trigger), reload (R), and the scope toggle (P).
    /// </summary>
    protected override void OnUpdate()
    {
        // A press that the controls panel is taking as a new binding does nothing else.
        if (BindingCapture.Busy) return;
        if (FirePressed()) FireInput();
        if (GameInput.GetActionDown(InputAction.Reload)) ReloadInput();
        if (GameInput.GetActionDown(InputAction.ToggleScope)) ToggleZoom();
    }

    // A pointer binding over the screen's controls presses the control instead; a key or the gamepad always fires.
    private static bool FirePressed()
    {
        var binding = InputBindings.Get(InputAction.Fire);
        return GameInput.GetPadButtonDown(GamepadButton.RightTrigger)
            || (binding.Down(Engine.Current.InputState) && !(binding.IsPointer && UiSystem.PointerOverUi));
    }

    private void ListenToMovement()
    {
        if (movement is not null) return;
        movement = GetComponentInParent<PlayerMovementController>() ?? PlayerMovementController.Instance;
        movement?.StateChanged += OnPlayerStateChanged;
    }

    // The toggle goes from the scope's real state: a toggle state kept apart from it went out of
    // step whenever the scope came up or down another way, and the press after it did nothing.
    private void ToggleZoom()
    {
        zoom = !m_isAiming;
        Slider?.Owner.SetActive(zoom);
        AimInput(zoom);
    }

    private static SniperScopeSystem? Scope => GamePlayData.instance?.Scope ?? ScopeSystem.Instance as SniperScopeSystem;

    private static ScopeSystem? AnyScope => (ScopeSystem?)GamePlayData.instance?.Scope ?? ScopeSystem.Instance;

    private static UiSlider? Slider => Scope?.slider;

    private static BallisticsSystem? Ballistics => GamePlayData.instance?.Ballistics ?? BallisticsSystem.Instance;
}
