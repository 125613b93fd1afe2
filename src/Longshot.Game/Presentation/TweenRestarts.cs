using Longshot.Platform.Core;
using Longshot.Platform.Tweens;

namespace Longshot.Game.Presentation;

/// <summary>The restart shared by <see cref="UIAnimationHandler"/> and <see cref="TweenHandler"/>.</summary>
internal static class TweenRestarts
{
    /// <summary>Rewinds each animation to its start and plays it, in list order; skips removed ones.</summary>
    public static void Restart(List<TweenAnimation> tweenComponents)
    {
        foreach (var tween in tweenComponents)
        {
            if (tween.IsLive())
            {
                tween.Rewind();
                tween.Play();
            }
        }
    }
}
