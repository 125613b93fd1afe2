using Longshot.Platform.Core;
using Longshot.Platform.Haptics;
using Longshot.Platform.Services;

namespace Longshot.Game.Audio;

public sealed partial class SoundManager
{
    /// <summary>Preference key of the vibration setting, "true" or "false".</summary>
    public const string VibrateKey = "Vibrate";

    private const string True = "true";
    private const string False = "false";

    /// <summary>The vibration setting as text, "true" or "false"; empty until the main menu's manager first runs.</summary>
    public static string vibrationStatus = "";

    /// <summary>The settings' vibration-on button; exactly one of the two is visible.</summary>
    public SceneObject? vibrationOnBtn;

    /// <summary>The settings' vibration-off button.</summary>
    public SceneObject? vibrationOffBtn;

    /// <summary>A light impact; switches vibration on first. Any phase.</summary>
    public void VibrationLowBtnListner()
    {
        SwitchOn();
        Haptic.Light();
    }

    /// <summary>
    /// The medium impact of button presses. It fires only once the setting has been written "true",
    /// so a fresh install, whose setting is absent, stays still until the player sets it. Any phase.
    /// </summary>
    public void VibrationMediumBtnListner()
    {
        if (Preferences.GetString(VibrateKey, False) == False)
        {
            return;
        }

        SwitchOn();
        Haptic.Medium();
    }

    /// <summary>A heavy impact; switches vibration on first. Any phase.</summary>
    public void VibrationHighBtnListner()
    {
        SwitchOn();
        Haptic.Heavy();
    }

    /// <summary>
    /// The settings' vibration toggle, bound to both of its buttons: off turns it on with a medium,
    /// a heavy and a light impact in a row; on turns it off without one. Input phase (a click).
    /// </summary>
    public void VibrationToggleBtnListener()
    {
        if (vibrationOffBtn.IsLive() && vibrationOffBtn.ActiveSelf)
        {
            Preferences.SetString(VibrateKey, True);
            ShowVibrationButtons(on: true);
            vibrationStatus = True;
            VibrationMediumBtnListner();
            VibrationHighBtnListner();
            VibrationLowBtnListner();
            return;
        }

        Preferences.SetString(VibrateKey, False);
        ShowVibrationButtons(on: false);
        vibrationStatus = False;
    }

    /// <summary>Forgets the vibration text for a fresh host, as a fresh start of the program would.</summary>
    [ResetOnNewHost]
    public static void ResetVibrationStatus() => vibrationStatus = "";

    private static void SwitchOn()
    {
        Preferences.SetString(VibrateKey, True);
        vibrationStatus = True;
    }

    private void ShowVibrationButtons(bool on)
    {
        if (vibrationOnBtn.IsLive())
        {
            vibrationOnBtn.SetActive(on);
        }

        if (vibrationOffBtn.IsLive())
        {
            vibrationOffBtn.SetActive(!on);
        }
    }
}
