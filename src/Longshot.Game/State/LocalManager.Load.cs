using Longshot.Platform.Logging;
using Longshot.Platform.Services;
using SavingHelpers;

namespace Longshot.Game.State;

public sealed partial class LocalManager
{
    // Reads the file into the managers. A damaged file, or an entry that does not parse, ends the load
    // there: what was read stays, the rest keeps its defaults, and the file is kept aside so the
    // start-up's fresh save cannot overwrite it. A file that is there but cannot be read (no
    // permission, a pipe, a folder) is left alone and nothing is saved over it this run.
    // The bench calls it again to time a load.
    internal void Load()
    {
        var file = new SaveFile(FolderPath);
        Log.Info($"Data folder: {file.Folder}");
        if (GameData.data is not { } game)
        {
            Log.Error("Save file not loaded: the game state root does not exist.");
            return;
        }
        saveRefusal = null;
        try
        {
            var record = file.Read();
            var saved = record?.Dictionary ?? [];
            Read(saved, game);
            if (record is null) return;
            SaveChecks.WarnOfKeys(saved, file);
            SaveChecks.CompareWithPrevious(file, game);
        }
        catch (FileRefusedException e) when (!e.KeepAside)
        {
            Refuse(file, e.Message, e.Message);
        }
        catch (UnauthorizedAccessException)
        {
            Refuse(file, "no permission to read it", "no permission to read data.dat");
        }
        catch (Exception e) when (e is FormatException or FileRefusedException)
        {
            Log.Error($"The save file could not be loaded: {e.Message}");
            AtomicFile.KeepAside(file.FilePath, e.Message);
        }
        catch (IOException e)
        {
            Refuse(file, e.Message, $"data.dat cannot be read ({e.Message})");
        }
    }

    // Nothing is saved over a file that is there but could not be read; every save says why instead.
    private void Refuse(SaveFile file, string why, string reason)
    {
        saveRefusal = reason;
        Log.Error($"The save file {file.FilePath} cannot be read ({why}): the game plays from the defaults and saves nothing over it this run.");
    }

    private void Read(Dictionary<string, string?> saved, GameData game)
    {
        var player = game.PlayerSystemManager;
        var level = game.LevelSystemManager;
        var coins = game.CoinManager;

        player.unlocked = saved.TryGetArray(Res.PLAYER, GetDefaultFirstUnlockedArrays(player.unlocked));
        player.selectedVehicle = saved.TryGetInt(Res.CURRENT_SELECTED_VEHICLES_INDEX, 0);
        Log.Info($"Coins before loading: {coins.Coins}");
        coins.AddCoins(saved.TryGetInt(Res.COINS, 0));
        level.levels = saved.TryGetArray(Res.LEVEL, GetDefaultFirstUnlockedArrays(level.levels));
        level.levels1 = saved.TryGetArray(Res.LEVEL1, GetDefaultFirstUnlockedArrays(level.levels1));
        level.levels2 = saved.TryGetArray(Res.LEVEL2, GetDefaultFirstUnlockedArrays(level.levels2));
        level.lastUnlockedLevel = saved.TryGetInt(Res.LAST_UNLOCKED_LEVEL, 0);
        level.lastUnlockedLevel1 = saved.TryGetInt(Res.LAST_UNLOCKED_LEVEL1, 0);
        level.lastUnlockedLevel2 = saved.TryGetInt(Res.LAST_UNLOCKED_LEVEL2, 0);
        level.totalTheme = saved.TryGetArray(Res.THEME, GetDefaultFirstUnlockedArrays(level.totalTheme));
        mMergeDone = saved.TryGetBool(MERGE_DONE_KEY, false);
    }
}
