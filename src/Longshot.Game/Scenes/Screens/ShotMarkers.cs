using System.Numerics;
using Longshot.Game.Audio;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Platform.Audio;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Screens;

/// <summary>Builds what tells the player what a shot did: the hit marker round the centre, its word, the miss puff and the kill sound.</summary>
public static class ShotMarkers
{
    /// <summary>Scene build: the marker under <paramref name="canvas"/> and the feedback component that drives it.</summary>
    public static ShotFeedback Build(UiRect canvas)
    {
        var group = canvas.Group("Shot Marker", UiLayout.Fill, 0f);
        group.BlocksInput = false;
        var rect = group.Owner.GetComponent<UiRect>()!;
        var feedback = group.Owner.AddComponent<ShotFeedback>();
        feedback.marker = group;
        for (var i = 0; i < 4; i++)
        {
            var tick = rect.Image($"Tick {i + 1}", UiLayout.Centered(9f, 9f), null, UiColor.White);
            tick.RaycastTarget = false;
            feedback.ticks.Add(tick);
        }

        var word = rect.Text("Word", UiLayout.Centered(320f, 40f, 0f, 74f), "", 30f, UiAnchor.Center, UiFontStyle.Bold);
        word.Effect = UiTextEffect.Shadow;
        word.EffectColor = new UiColor(0f, 0f, 0f, 0.7f);
        word.EffectDistance = new Vector2(0f, 2f);
        feedback.caption = word;
        feedback.puffTemplate = PuffTemplate();
        feedback.killSound = SoundBank.Shared.Find(SoundNames.KillConfirm);
        feedback.source = group.Owner.AddComponent<AudioSource>();
        if (AudioSystem.Of(Engine.Current)?.Mixer is { } mixer) feedback.source.MixerGroup = GameMixer.Sound(mixer);
        return feedback;
    }

    /// <summary>Scene build: the hurt effect's template, a burst of red copied where the player is struck; hidden.</summary>
    public static SceneObject HurtTemplate()
    {
        var hurt = new SceneObject("Hurt Effect");
        Parts.Shape("Burst", hurt.Transform, ShapeKey.Sphere(0.25f, 8), SurfaceMaterial.Get(new Vector4(0.7f, 0.05f, 0.04f, 1f), new Vector3(0.5f, 0.02f, 0.02f)), Vector3.Zero);
        hurt.AddComponent<MissPuff>().size = 0.6f;
        hurt.SetActive(false);
        return hurt;
    }

    // A pale, unlit ball of dust, hidden until a miss copies it.
    private static SceneObject PuffTemplate()
    {
        var puff = new SceneObject("Miss Puff");
        Parts.Shape("Dust", puff.Transform, ShapeKey.Sphere(0.35f, 8), SurfaceMaterial.Get(new Vector4(0.78f, 0.74f, 0.66f, 1f), new Vector3(0.35f, 0.33f, 0.3f)), Vector3.Zero);
        puff.AddComponent<MissPuff>();
        puff.SetActive(false);
        return puff;
    }
}
