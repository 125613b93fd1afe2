using System.Diagnostics;

namespace Longshot.Game.State;

/// <summary>
/// Bench figures of the save file: the median milliseconds of a whole save ("save_ms") and of a
/// whole load into the managers ("load_ms"). Call on the main thread of a host whose root exists;
/// it rewrites that host's save file and leaves the progress as it found it.
/// </summary>
public static class SaveTimings
{
    private const int WarmUpRounds = 5;

    /// <summary>Times <paramref name="rounds"/> saves and as many loads; returns the two figures by name.</summary>
    public static IReadOnlyList<(string Name, double Value)> Measure(int rounds = 100)
    {
        var game = GameData.EnsureCreated();
        var saves = LocalManager.Instance;
        var coins = game.CoinManager;
        var balance = coins.Coins;
        var saveTimes = new double[rounds];
        var loadTimes = new double[rounds];
        for (var round = -WarmUpRounds; round < rounds; round++)
        {
            var clock = Stopwatch.StartNew();
            saves.Save();
            var saved = clock.Elapsed.TotalMilliseconds;

            // The load adds the saved balance to the current one, as at start-up from 0.
            coins.Coins = 0;
            clock.Restart();
            saves.Load();
            var loaded = clock.Elapsed.TotalMilliseconds;
            if (round < 0) continue;
            saveTimes[round] = saved;
            loadTimes[round] = loaded;
        }
        coins.Coins = balance;
        return [("save_ms", Median(saveTimes)), ("load_ms", Median(loadTimes))];
    }

    private static double Median(double[] times)
    {
        Array.Sort(times);
        return times.Length == 0 ? 0 : times[times.Length / 2];
    }
}
