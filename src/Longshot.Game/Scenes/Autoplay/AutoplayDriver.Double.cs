using Longshot.Game.Level;
using Longshot.Platform.Adverts;
using Longshot.Platform.Input;

namespace Longshot.Game.Scenes.Autoplay;

public sealed partial class AutoplayDriver
{
    // A press waits this long for its advert before the button is pressed again.
    private const double AdvertWait = 1.5;

    private double lastDoublePress = double.NegativeInfinity;

    // After the win, as a player would: DOUBLE REWARD, the video to its end, then Esc. True while
    // there is still something to do; the paid reward hides the button.
    private bool Doubling(GameManager registry)
    {
        var button = registry.WinPanelData.DoubleReward;
        if (button is null || !button.Owner.ActiveInHierarchy || !button.Interactable)
        {
            return false;
        }

        if (Advertising.Provider is HouseAdvertProvider { Showing: not null } ads)
        {
            if (ads.CloseButton is not null)
            {
                PressKey(Key.Escape);
            }

            return true;
        }

        if (Now - lastDoublePress >= AdvertWait)
        {
            lastDoublePress = Now;
            Click(button);
        }

        return true;
    }
}
