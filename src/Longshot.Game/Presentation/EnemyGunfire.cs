using System.Numerics;
using Longshot.Game.Services;
using Longshot.Platform.Audio;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;
using Longshot.Platform.ShooterAI;

namespace Longshot.Game.Presentation;

/// <summary>
/// Makes the enemies' gunfire seen and heard: every AI shot shows a muzzle flash and a tracer for a
/// moment and plays a shot whose loudness falls with the distance to the camera. The flashes and
/// tracers come from small rings set in the scene, so a fire fight allocates nothing.
/// </summary>
public sealed class EnemyGunfire : Component
{
    /// <summary>How long a flash and its tracer stay up, in game seconds.</summary>
    public const float FlashSeconds = 0.07f;

    /// <summary>The muzzle flashes, used in turn; set in the scene, inactive.</summary>
    public SceneObject[] flashes = [];

    /// <summary>The tracers (a unit-long streak along +Z), used in turn; set in the scene, inactive.</summary>
    public SceneObject[] tracers = [];

    /// <summary>The source the shots play on; set in the scene.</summary>
    public AudioSource? source;

    /// <summary>The shot's sound; set in the scene.</summary>
    public AudioClip? shot;

    /// <summary>At this distance or closer a shot plays at full loudness.</summary>
    public float fullVolumeDistance = 25f;

    private float[] hideAt = [];
    private int next;

    /// <summary>Shots seen so far (tests read it).</summary>
    public int ShotsShown { get; private set; }

    /// <summary>When created: sizes the timers to the rings.</summary>
    protected override void OnCreated() => hideAt = new float[Math.Max(flashes.Length, tracers.Length)];

    /// <summary>When enabled: listens to every AI gun.</summary>
    protected override void OnEnabled() => AiFire.ShotFired += Show;

    /// <summary>When disabled: stops listening.</summary>
    protected override void OnDisabled() => AiFire.ShotFired -= Show;

    /// <summary>Per frame: takes down the flashes whose moment has passed.</summary>
    protected override void OnUpdate()
    {
        var now = Platform.Timing.Time.GameTime;
        for (var i = 0; i < hideAt.Length; i++)
        {
            if (hideAt[i] > 0f && now >= hideAt[i])
            {
                hideAt[i] = 0f;
                Flash(i)?.SetActive(false);
                Tracer(i)?.SetActive(false);
            }
        }
    }

    private void Show(AiShot fired)
    {
        ShotsShown++;
        if (hideAt.Length > 0)
        {
            var slot = next;
            next = (next + 1) % hideAt.Length;
            var rotation = Transform.LookRotation(fired.Direction, Vector3.UnitY);
            if (Flash(slot) is { } flash)
            {
                flash.Transform.Position = fired.Muzzle;
                flash.Transform.Rotation = rotation;
                flash.Transform.LocalScale = Vector3.One * (AccessibilitySettings.ReducedEffects ? AccessibilitySettings.ReducedShare : 1f);
                flash.SetActive(true);
            }

            if (Tracer(slot) is { } tracer)
            {
                tracer.Transform.Position = fired.Muzzle;
                tracer.Transform.Rotation = rotation;
                tracer.Transform.LocalScale = new Vector3(1f, 1f, MathF.Max(fired.Distance, 0.5f));
                tracer.SetActive(true);
            }

            hideAt[slot] = Platform.Timing.Time.GameTime + FlashSeconds;
        }

        if (SceneCamera.Main?.Transform is { } ear)
        {
            Audio.Captions.Raise(Audio.CaptionCue.EnemyFire, Audio.Captions.Side(ear.Position, ear.Forward, fired.Muzzle));
        }

        if (source is not null && shot is not null)
        {
            var listener = SceneCamera.Main?.Transform.Position ?? fired.Muzzle;
            var distance = Vector3.Distance(listener, fired.Muzzle);
            source.PlayOneShot(shot, Math.Clamp(fullVolumeDistance / MathF.Max(distance, 1f), 0.12f, 1f));
        }
    }

    private SceneObject? Flash(int i) => i < flashes.Length ? flashes[i] : null;

    private SceneObject? Tracer(int i) => i < tracers.Length ? tracers[i] : null;
}
