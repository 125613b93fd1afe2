using Longshot.Platform.Core;

namespace Longshot.Game.State;

/// <summary>The rifles: which are owned, which is selected, what each costs; on the root game-state object.</summary>
public sealed class PlayerSystemManager : Component
{
    /// <summary>Rifle i is owned; entry 0 from the start.</summary>
    public bool[] unlocked = [];

    /// <summary>Index of the selected rifle, 0 to 6.</summary>
    public int selectedVehicle;

    /// <summary>Price in coins of each rifle.</summary>
    public int[] reqCoins = [];

    /// <summary>Sets the defaults; called once by the root's creation, before the save file is read.</summary>
    public void Initialize()
    {
        selectedVehicle = 0;
        unlocked = LocalManager.GetDefaultFirstUnlockedArray(7, true, false);
        reqCoins = [0, 1000, 1500, 2000, 2500, 3000, 4000];
    }
}
