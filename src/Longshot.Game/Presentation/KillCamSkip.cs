using Longshot.Game.Level;
using Longshot.Platform.Ballistics;
using Longshot.Platform.Core;
using Longshot.Platform.Input;
using Longshot.Platform.Timing;

namespace Longshot.Game.Presentation;

/// <summary>
/// Lets the player cut the kill cam short: a click, Space, Esc (or the pause binding), or the
/// gamepad's A or B during bullet time brings the bullet to its strike at once.
/// </summary>
public sealed class KillCamSkip : Component
{
    /// <summary>True in a frame whose input skipped a kill cam or fell in the frame it ended; the pause key then waits.</summary>
    public static bool InputTaken(BallisticsSystem? ballistics) =>
        ballistics is { } b && (b.IsBulletTimeRunning || b.BulletTimeEndedFrame == Time.FrameCount);

    /// <summary>Per frame, before the bullet's flight is taken further: a skip press during bullet time.</summary>
    protected override void OnUpdate()
    {
        if (Ballistics is not { IsBulletTimeRunning: true } ballistics || !Pressed())
        {
            return;
        }

        ballistics.SkipBulletTime();
    }

    private static bool Pressed() =>
        GameInput.GetMouseButtonDown(MouseButton.Left) || GameInput.GetKeyDown(Key.Space) || GameInput.GetKeyDown(Key.Escape)
        || GameInput.GetActionDown(InputAction.Pause) || GameInput.GetPadButtonDown(GamepadButton.A) || GameInput.GetPadButtonDown(GamepadButton.B);

    private static BallisticsSystem? Ballistics => GamePlayData.instance?.Ballistics ?? BallisticsSystem.Instance;
}
