using Longshot.Platform.Logging;
using SavingHelpers;

namespace Longshot.Game.State;

public sealed partial class LocalManager
{
    /// <summary>
    /// Writes the whole file from the managers, synchronously, right after a change of progress.
    /// A write failure (disk full, no permission) is thrown to the caller; the previous file and the
    /// progress in memory stay as they were.
    /// </summary>
    public void Save()
    {
        if (GameData.data is not { } game)
        {
            Log.Error("Save skipped: the game state root does not exist.");
            return;
        }
        new SaveFile(FolderPath).Write(new SerializableData(Entries(game)));
        Log.Info("Data Saved");
    }

    // The saved entries in file order.
    private Dictionary<string, string?> Entries(GameData game)
    {
        var player = game.PlayerSystemManager;
        var level = game.LevelSystemManager;
        return new Dictionary<string, string?>(11)
        {
            [Res.PLAYER] = player.unlocked.Stringify(),
            [Res.CURRENT_SELECTED_VEHICLES_INDEX] = player.selectedVehicle.Stringify(),
            [Res.COINS] = game.CoinManager.Coins.Stringify(),
            [Res.LEVEL] = level.levels.Stringify(),
            [Res.LEVEL1] = level.levels1.Stringify(),
            [Res.LEVEL2] = level.levels2.Stringify(),
            [Res.THEME] = level.totalTheme.Stringify(),
            [Res.LAST_UNLOCKED_LEVEL] = level.lastUnlockedLevel.Stringify(),
            [Res.LAST_UNLOCKED_LEVEL1] = level.lastUnlockedLevel1.Stringify(),
            [Res.LAST_UNLOCKED_LEVEL2] = level.lastUnlockedLevel2.Stringify(),
            [MERGE_DONE_KEY] = mMergeDone.Stringify(),
        };
    }
}
