using Longshot.Platform.Logging;
using Longshot.Platform.Services;
using SavingHelpers;

namespace Longshot.Game.State;

/// <summary>
/// What the load checks beyond parsing: keys that a damaged byte renamed (unknown or missing keys,
/// each named in a warning, with a copy of the file kept), and progress lost against the previous
/// generation (reported, and that generation kept aside so the next saves cannot replace it).
/// Runs on the main thread while the save manager loads.
/// </summary>
internal static class SaveChecks
{
    /// <summary>Warns of every stored key the game does not know and every expected key that is missing.</summary>
    public static void WarnOfKeys(Dictionary<string, string?> saved, SaveFile file)
    {
        var odd = false;
        foreach (var key in saved.Keys.Where(k => !LocalManager.SavedKeys.Contains(k)))
        {
            Log.Warn($"The save file holds an unknown key \"{SavePrinter.Shown(key)}\"; it is ignored.");
            odd = true;
        }
        foreach (var key in LocalManager.SavedKeys.Where(k => !saved.ContainsKey(k)))
        {
            Log.Warn($"The save file lacks the key \"{key}\"; its default is used.");
            odd = true;
        }
        if (odd) AtomicFile.KeepCopy(file.FilePath, "its keys are not the expected ones");
    }

    /// <summary>Reports progress that the loaded file has lost against the previous generation.</summary>
    public static void CompareWithPrevious(SaveFile file, GameData game)
    {
        Progress before;
        try
        {
            if (file.ReadPrevious() is not { } previous) return;
            before = Progress.Of(previous.Dictionary);
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{file.PreviousPath} could not be read for comparison: {e.Message}");
            return;
        }
        var now = Progress.Of(game);
        var lost = now.LossesAgainst(before);
        if (lost.Count == 0) return;
        Log.Warn($"The save file holds less progress than the previous generation: {string.Join(", ", lost)}.");
        AtomicFile.KeepAside(file.PreviousPath, "it holds more progress than the save file", "kept");
    }

    private readonly record struct Progress(int Coins, int Rifles, int Levels, int Themes, int Counters)
    {
        public static Progress Of(Dictionary<string, string?> saved) => new(
            saved.TryGetInt(Res.COINS, 0),
            Count(saved.TryGetArray(Res.PLAYER, Array.Empty<bool>())),
            Count(saved.TryGetArray(Res.LEVEL, Array.Empty<bool>())) + Count(saved.TryGetArray(Res.LEVEL1, Array.Empty<bool>())) + Count(saved.TryGetArray(Res.LEVEL2, Array.Empty<bool>())),
            Count(saved.TryGetArray(Res.THEME, Array.Empty<bool>())),
            saved.TryGetInt(Res.LAST_UNLOCKED_LEVEL, 0) + saved.TryGetInt(Res.LAST_UNLOCKED_LEVEL1, 0) + saved.TryGetInt(Res.LAST_UNLOCKED_LEVEL2, 0));

        public static Progress Of(GameData game)
        {
            var level = game.LevelSystemManager;
            return new(
                game.CoinManager.Coins,
                Count(game.PlayerSystemManager.unlocked),
                Count(level.levels) + Count(level.levels1) + Count(level.levels2),
                Count(level.totalTheme),
                level.lastUnlockedLevel + level.lastUnlockedLevel1 + level.lastUnlockedLevel2);
        }

        // Coins are spent on rifles, so fewer coins with more rifles is no loss.
        public List<string> LossesAgainst(Progress before)
        {
            var lost = new List<string>();
            if (Coins < before.Coins && Rifles <= before.Rifles) lost.Add($"coins {before.Coins} -> {Coins}");
            if (Rifles < before.Rifles) lost.Add($"rifles owned {before.Rifles} -> {Rifles}");
            if (Levels < before.Levels) lost.Add($"levels open {before.Levels} -> {Levels}");
            if (Themes < before.Themes) lost.Add($"themes open {before.Themes} -> {Themes}");
            if (Counters < before.Counters) lost.Add($"levels unlocked {before.Counters} -> {Counters}");
            return lost;
        }

        private static int Count(bool[]? flags) => flags?.Count(f => f) ?? 0;
    }
}
