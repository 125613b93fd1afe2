using Longshot.Game.Level;
using Longshot.Platform.Input;

namespace Longshot.Game.Presentation;

public sealed partial class GamePlayUiManager
{
    /// <summary>
    /// Per frame, also while paused: Esc pauses while the pause button shows (in play, before a win
    /// or a fail), and continues while the pause panel shows, as the two buttons would.
    /// </summary>
    protected override void OnUpdate()
    {
        if (!Input.GetKeyDown(Key.Escape) || GameManager.instance is not { } registry)
        {
            return;
        }

        if (registry.GamePlayAllPanel.PausePanel is { ActiveSelf: true })
        {
            ContinueBtnListener();
        }
        else if (registry.GamePlayPanelData.pauseBtn is { } pause && pause.Owner.ActiveInHierarchy)
        {
            Pause();
        }
    }
}
