using Longshot.Platform.Core;
using Longshot.Platform.Tweens;

namespace Longshot.Game.Presentation;

/// <summary>A screen's entrance animations, played again from their start whenever the object is enabled or a button asks.</summary>
public sealed class UIAnimationHandler : Component
{
    /// <summary>The animations to restart, in order.</summary>
    public List<TweenAnimation> tweenComponents = [];

    /// <summary>Rewinds and plays every animation; a button's click, or the daily reward when it closes.</summary>
    public void BtnClick() => TweenRestarts.Restart(tweenComponents);

    /// <summary>When enabled: restarts the animations.</summary>
    protected override void OnEnabled() => BtnClick();
}
