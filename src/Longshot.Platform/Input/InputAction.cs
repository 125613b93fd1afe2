namespace Longshot.Platform.Input;

/// <summary>What the player does in play; each has one keyboard or mouse binding and a fixed gamepad button.</summary>
public enum InputAction
{
    /// <summary>Fires the rifle.</summary>
    Fire,
    /// <summary>Held: the pointer aims; a short press raises or lowers the scope.</summary>
    Aim,
    /// <summary>Raises or lowers the scope.</summary>
    ToggleScope,
    /// <summary>Zooms the scope in by a step.</summary>
    ZoomIn,
    /// <summary>Zooms the scope out by a step.</summary>
    ZoomOut,
    /// <summary>Reloads.</summary>
    Reload,
    /// <summary>Held: steadier aim for a while.</summary>
    HoldBreath,
    /// <summary>Pauses and continues.</summary>
    Pause,
    /// <summary>Switches between the window and full screen.</summary>
    FullScreen,
}
