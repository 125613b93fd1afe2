using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes.Screens;

/// <summary>
/// The controls of the gameplay screens that the registry's records do not hold but the scene's
/// components need: the rifles' ammunition read-out, the timer label, the scope controls, the blood
/// overlay, the briefing's typed label and the pause panel's settings area.
/// </summary>
public sealed record ScreenParts(
    UiText AmmoText,
    SceneObject TimerLabel,
    UiButton ScopeButton,
    UiSlider ZoomSlider,
    UiImage Blood,
    UiText BriefingText,
    UiRect PauseSettings);
