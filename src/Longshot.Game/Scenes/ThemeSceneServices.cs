using System.Numerics;
using Longshot.Game.Audio;
using Longshot.Game.Level;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes.Screens;
using Longshot.Game.Services;
using Longshot.Platform.Core;
using Longshot.Platform.Tweens;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes;

/// <summary>
/// The presentation of a theme scene in one call: the in-level menus, the sound manager and mixer,
/// the sound and control settings in the pause panel, the mouse's and the gamepad's scope controls, the enemies'
/// gunfire effects, and the entrance animation of the win and lose panels.
/// </summary>
public static class ThemeSceneServices
{
    /// <summary>Height of the settings area in reference pixels: the settings view with its tabs and groups.</summary>
    public const float SettingsHeight = SettingsView.Height;

    /// <summary>Width of the settings area in reference pixels.</summary>
    public const float SettingsWidth = SettingsView.Width;

    /// <summary>
    /// Adds everything; call it inside the theme scene's build with the scene's registry, once its
    /// records are filled (the registry publishes itself only after the build). Every setting, in
    /// its groups, goes into <paramref name="settingsArea"/> (at least <see cref="SettingsHeight"/>
    /// tall) when given; without one, only the sound settings go across the bottom of the pause
    /// panel. Returns the menus' manager.
    /// </summary>
    public static GamePlayUiManager Add(GameManager panels, UiRect? settingsArea = null, SoundBank? bank = null)
    {
        ArgumentNullException.ThrowIfNull(panels);
        AdManager.EnsureCreated();
        AdManager.doubleLevelReward = static () =>
        {
            if (CollisionDetection.instance.IsLive())
            {
                CollisionDetection.instance.GameWinDoubleReward();
            }
        };
        AdManager.skipLevel = static () =>
        {
            if (GamePlayUiManager.instance.IsLive())
            {
                GamePlayUiManager.instance.SkipBtnFun();
            }
        };
        SoundServices.Add(SoundSettings(settingsArea, panels), bank);

        new SceneObject(nameof(DesktopAimControls)).AddComponent<DesktopAimControls>();
        new SceneObject(nameof(GamepadAimControls)).AddComponent<GamepadAimControls>();
        new SceneObject(nameof(KillCamSkip)).AddComponent<KillCamSkip>();
        new SceneObject(nameof(ActorOutlines)).AddComponent<ActorOutlines>();
        CaptionStrip.Add(panels);
        ShotLogScreens.Add(panels);
        GunfireEffects.Add(bank);
        Entrance(panels.GamePlayAllPanel.WinPanel);
        Entrance(panels.GamePlayAllPanel.LosePanel);
        return new SceneObject(nameof(GamePlayUiManager)).AddComponent<GamePlayUiManager>();
    }

    private static SettingsControls? SoundSettings(UiRect? area, GameManager panels)
    {
        if (area is not null)
        {
            return SettingsView.Build(area, UiLayout.Fill, static () => SoundManager.Instance?.PlayButtonClick()).Sound;
        }

        if (panels.GamePlayAllPanel.PausePanel?.GetComponent<UiRect>() is { } pause)
        {
            return SettingsBlock.Build(pause, UiLayout.BottomStrip(SettingsBlock.Height, 24f, 16f));
        }

        return null;
    }

    // A short pop each time the panel is shown. Not on the pause panel: its tween would stand still
    // with game time.
    private static void Entrance(SceneObject? panel)
    {
        if (panel is null)
        {
            return;
        }

        var pop = panel.AddComponent<TweenAnimation>();
        pop.Kind = TweenKind.Scale;
        pop.UseFrom = true;
        pop.From = new Vector3(0.85f);
        pop.To = Vector3.One;
        pop.Duration = 0.25f;
        pop.Ease = Ease.OutBack;
        panel.AddComponent<UIAnimationHandler>().tweenComponents.Add(pop);
    }
}
