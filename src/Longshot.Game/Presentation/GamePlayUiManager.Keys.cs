using Longshot.Game.Level;
using Longshot.Game.Services;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Input;

namespace Longshot.Game.Presentation;

public sealed partial class GamePlayUiManager
{
    /// <summary>
    /// Per frame, also while paused: the pause binding (Esc, or Start) pauses while the pause button
    /// shows (in play, before a win or a fail), and it or the gamepad's B continues while the pause
    /// panel shows, as the two buttons would.
    /// </summary>
    protected override void OnUpdate()
    {
        // A press during the kill cam skips it and does not pause as well.
        var pause = GameInput.GetActionDown(InputAction.Pause);
        if (!(pause || GameInput.GetPadButtonDown(GamepadButton.B)) || GameManager.instance is not { } registry
            || KillCamSkip.InputTaken(GamePlayData.instance?.Ballistics ?? BallisticsSystem.Instance) || BindingCapture.Busy)
        {
            return;
        }

        if (registry.GamePlayAllPanel.PausePanel is { ActiveSelf: true })
        {
            ContinueBtnListener();
        }
        else if (pause && registry.GamePlayPanelData.pauseBtn is { } button && button.Owner.ActiveInHierarchy)
        {
            Pause();
        }
    }
}
