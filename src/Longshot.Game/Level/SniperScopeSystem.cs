using Longshot.Platform.Ballistics;
using Longshot.Platform.UI;

namespace Longshot.Game.Level;

/// <summary>
/// The rifle scope with the game's zoom slider: the slider's value is the scope camera's field of
/// view. After a bullet time that began with the scope up, the scope comes straight back up.
/// </summary>
public sealed class SniperScopeSystem : ScopeSystem
{
    /// <summary>Field of view the slider gives after a bullet time or when the scope is put away.</summary>
    public const float SliderRest = 20f;

    /// <summary>Zoom the scope is put away with.</summary>
    public const float ZoomRest = 15f;

    /// <summary>The zoom slider on the in-play screen; set in the scene.</summary>
    public UiSlider? slider;

    /// <summary>The zoom last chosen on the slider, degrees of field of view.</summary>
    public float zoomValue = ZoomRest;

    /// <summary>The slider's value change: the field of view in degrees (smaller magnifies more); any phase.</summary>
    public void SliderZoom(float value)
    {
        zoomValue = value;
        MainCamera?.FieldOfView = value;
    }

    /// <summary>First run: binds the slider.</summary>
    protected override void OnFirstRun() => slider?.OnValueChanged.AddListener(SliderZoom);

    /// <summary>After a bullet time: back up at once if the scope was up when it began.</summary>
    protected override void OnBulletTimeEnded(bool scopeWasUp)
    {
        if (!scopeWasUp) return;
        Activate(Bullet, instant: true);
        slider?.Value = SliderRest;
    }
}
