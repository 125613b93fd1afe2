using System.Numerics;
using Longshot.Platform.Core;
using Longshot.Platform.Tweens;

namespace Longshot.Game.Presentation;

/// <summary>
/// An explosion's look, played each time its object is shown: the fireball swells in a third of a
/// second and dies away, the smoke puffs rise and spread for a few seconds.
/// </summary>
public sealed class BlastBloom : Component
{
    /// <summary>The glowing ball; set by the builder.</summary>
    public Transform? fireball;

    /// <summary>The smoke puffs; set by the builder.</summary>
    public Transform[] smoke = [];

    /// <summary>Widest the fireball grows, in metres.</summary>
    public float fireballSize = 4f;

    /// <summary>When shown: the blast plays from its start.</summary>
    protected override void OnEnabled()
    {
        if (fireball.IsLive())
        {
            fireball.LocalScale = Vector3.One * 0.2f;
            Tween.Scale(fireball, Vector3.One * fireballSize, 0.35f).SetEase(Ease.OutQuad);
            Tween.Scale(fireball, Vector3.Zero, 0.6f).SetDelay(0.45f);
        }

        for (var i = 0; i < smoke.Length; i++)
        {
            var puff = smoke[i];
            if (!puff.IsLive()) continue;
            var start = puff.LocalPosition;
            puff.LocalScale = Vector3.One * 0.5f;
            Tween.Scale(puff, Vector3.One * (2.5f + i), 3f).SetDelay(0.15f * i);
            Tween.MoveLocal(puff, start + new Vector3(0f, 4f + (1.5f * i), 0f), 3.5f).SetDelay(0.15f * i);
        }
    }
}
