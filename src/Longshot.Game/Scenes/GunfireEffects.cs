using System.Numerics;
using Longshot.Game.Audio;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Audio;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes;

/// <summary>Places the enemies' gunfire effects of a theme scene: rings of flashes and tracers and the shot's sound. Run inside a scene build.</summary>
public static class GunfireEffects
{
    /// <summary>Shots that can show at once; more than the enemies of any level fire within a flash.</summary>
    public const int Ring = 8;

    private static readonly SurfaceMaterial Flash = SurfaceMaterial.Get(Colors.Hex(0xFFD070), new Vector3(3f, 2.2f, 0.9f), unlit: true);
    private static readonly SurfaceMaterial Streak = SurfaceMaterial.Get(Colors.Hex(0xFFE6A0), new Vector3(1.6f, 1.3f, 0.7f), unlit: true);

    /// <summary>Adds the object "Enemy Gunfire" with its rings and sound.</summary>
    public static EnemyGunfire Add(SoundBank? bank = null)
    {
        var holder = new SceneObject("Enemy Gunfire");
        var gunfire = holder.AddComponent<EnemyGunfire>();
        gunfire.flashes = new SceneObject[Ring];
        gunfire.tracers = new SceneObject[Ring];
        for (var i = 0; i < Ring; i++)
        {
            var flash = Parts.Box($"Flash {i}", holder.Transform, new Vector3(0.12f, 0.12f, 0.3f), Flash, Vector3.Zero);
            flash.SetActive(false);
            gunfire.flashes[i] = flash;

            // A unit-long streak ahead of its node, so scaling the node's depth sets the tracer's length.
            var tracer = new SceneObject($"Tracer {i}", holder.Transform);
            Parts.Box("Streak", tracer.Transform, new Vector3(0.025f, 0.025f, 1f), Streak, new Vector3(0f, 0f, 0.5f));
            tracer.SetActive(false);
            gunfire.tracers[i] = tracer;
        }

        var source = new SceneObject("Gunfire Sound", holder.Transform).AddComponent<AudioSource>();
        if (AudioSystem.Of(Engine.Current)?.Mixer is { } mixer)
        {
            source.MixerGroup = GameMixer.Sound(mixer);
        }

        gunfire.source = source;
        gunfire.shot = (bank ?? SoundBank.Shared).RifleShot(0);
        return gunfire;
    }
}
