namespace Longshot.Platform.UI;

/// <summary>The icons drawn by code at start-up; white on transparent, tinted by the image's colour.</summary>
public enum UiIcon
{
    Coins,
    Lock,
    Rifle,
    Star,
    Play,
    Pause,
    Home,
    Restart,
    Next,
    Back,
    Settings,
    Music,
    Sound,
    Vibration,
    Close,
    Advert,
    Timer,
    Check,
    Plus,
}
