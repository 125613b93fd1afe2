/*
 * Passes menu actions to the rifle, win and hit components through their static instances, doing
 * nothing when one is not live.
 */
using Longshot.Game.Level;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;

namespace Longshot.Game.Presentation;

public sealed partial class GamePlayUiManager
{
    private static void HideRifleScope()
    {
        if (!PlayerWeaponController.instance.IsLive())
        {
            return;
        }

        // Callers such as Restart don't check first whether the scope is open.
        PlayerWeaponController.instance.HideScope();
        Log.Info("Hide Alo in game ");
    }

    // A skipped level counts as won for the unlocks; the win saves the progress.
    private static void CompleteLevel()
    {
        // SkipLevel calls this before raising currentLevel, so LevelComplete runs while the
        // skipped level's index is still set.
        if (GameWin.instance.IsLive())
        {
            GameWin.instance.LevelComplete();
        }
    }

    private static void AskDoubleReward()
    {
        if (CollisionDetection.instance.IsLive())
        {
            CollisionDetection.instance.GameWinDoubleRewardBtnListener();
        }
    }
}
