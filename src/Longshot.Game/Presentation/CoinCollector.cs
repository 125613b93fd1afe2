using System.Collections;
using Longshot.Platform.Core;
using Longshot.Platform.Timing;
using Longshot.Platform.UI;

namespace Longshot.Game.Presentation;

/// <summary>
/// A coin that chases the coin counter and is removed one second after it is first enabled,
/// wherever it has got to. The daily reward makes coins disabled and enables them one by one.
/// </summary>
public sealed class CoinCollector : Component
{
    /// <summary>Seconds a coin lives once it flies.</summary>
    public const float Lifetime = 1f;

    /// <summary>Share of the remaining way covered per second of game time.</summary>
    public const float Chase = 2f;

    /// <summary>Where the coin flies to: the coin counter.</summary>
    public Transform? coinsBar;

    /// <summary>The removal sequence, once started.</summary>
    public Sequence? routine;

    /// <summary>Every frame while enabled: moves a share of the way to the counter, and starts the removal once.</summary>
    protected override void OnUpdate()
    {
        if (coinsBar.IsLive())
        {
            // A long frame would overshoot; past half a second the coin lands on the counter.
            var t = Math.Clamp(Chase * Time.Delta, 0f, 1f);
            if (!ChaseOnScreen(coinsBar, t))
            {
                Transform.Position += (coinsBar.Position - Transform.Position) * t;
            }
        }

        routine ??= StartSequence(Remove());
    }

    // A coin of the user interface flies across the screen, where its rectangle, not its transform, places it.
    private bool ChaseOnScreen(Transform target, float t)
    {
        if (Owner.GetComponent<UiRect>() is not { Canvas: { } canvas } rect || target.Owner.GetComponent<UiRect>() is not { } counter)
        {
            return false;
        }

        var scale = canvas.ScaleFactor;
        if (scale <= 0f)
        {
            return true;
        }

        rect.AnchoredPosition += (counter.ScreenRect.Center - rect.ScreenRect.Center) / scale * t;
        return true;
    }

    private IEnumerator Remove()
    {
        yield return Wait.Seconds(Lifetime);
        SceneObject.Destroy(Owner);
    }
}
