using Longshot.Platform.Logging;
using Longshot.Platform.Services;
using SavingHelpers;

namespace Longshot.Game.State;

public sealed partial class LocalManager
{
    /// <summary>The saved keys in file order.</summary>
    public static readonly string[] SavedKeys =
    [
        Res.PLAYER, Res.CURRENT_SELECTED_VEHICLES_INDEX, Res.COINS, Res.LEVEL, Res.LEVEL1, Res.LEVEL2, Res.THEME,
        Res.LAST_UNLOCKED_LEVEL, Res.LAST_UNLOCKED_LEVEL1, Res.LAST_UNLOCKED_LEVEL2, MERGE_DONE_KEY,
    ];

    // Set when the file is there but could not be read: it is never replaced in this run.
    private string? saveRefusal;

    /// <summary>
    /// Writes the whole file from the managers, synchronously, right after a change of progress.
    /// Never throws: a write that fails (disk full, no permission) is reported once on screen and in
    /// the log, throttled after that; the previous file and the progress in memory stay as they were,
    /// the next save tries again, and whatever the caller was doing (a hit, a win) goes on unchanged.
    /// </summary>
    public void Save()
    {
        if (GameData.data is not { } game)
        {
            Log.Error("Save skipped: the game state root does not exist.");
            return;
        }
        var file = new SaveFile(FolderPath);
        if (saveRefusal is { } refusal)
        {
            WriteTrouble.Failed(StoreKind.Save, file.FilePath, refusal);
            return;
        }
        try
        {
            file.Write(new SerializableData(Entries(game)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteTrouble.Failed(StoreKind.Save, file.FilePath, e);
            return;
        }
        WriteTrouble.Succeeded(StoreKind.Save);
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
