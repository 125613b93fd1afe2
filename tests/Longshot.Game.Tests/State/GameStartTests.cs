/*
 * Checks what the game holds and what it writes at start, across scene loads and after coin
 * changes. A test may first write a save with chosen entries, then starts a GameHost on its
 * temporary folder and reads the managers through GameHost.Root. Loading, and any save made at
 * start, are over when Start returns; some later work needs a Step. ReadSave shows the file
 * itself, so memory and disk can be compared separately.
 */
using Longshot.Game.State;
using Longshot.Platform.Logging;

namespace Longshot.Game.Tests.State;

public sealed class GameStartTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_first_start_writes_the_defaults_in_table_order_with_the_first_run_flag_set()
    {
        using var host = GameHost.Start(folder.Path);
        var root = GameHost.Root;
        Assert.Equal(0, root.CoinManager.Coins);
        Assert.Equal([true, false, false, false, false, false, false], root.PlayerSystemManager.unlocked);
        Assert.Equal([0, 1000, 1500, 2000, 2500, 3000, 4000], root.PlayerSystemManager.reqCoins);
        Assert.Equal([true, false, false], root.LevelSystemManager.totalTheme);
        Assert.True(LocalManager.Instance.MergeDone);
        Assert.True(host.Logged("Data Saved"));

        // The pairs are compared in sequence, so a changed order of keys in the file fails as well
        // as a changed value.
        Assert.Equal(SaveRecords.Keys.Zip(SaveRecords.Defaults().Values!, (k, v) => (k, v)), GameHost.ReadSave(folder.Path));
    }

    [Fact]
    public void The_root_and_the_save_manager_survive_scene_loads_and_a_start_in_a_theme_scene_has_them_too()
    {
        using var host = GameHost.Start(folder.Path, Res.THEME_3_SCENE);
        var root = GameHost.Root;
        // No frame has been stepped yet: the file is written while the scene loads, also when that
        // scene is not the main menu.
        Assert.True(new SaveFile(folder.Path).Exists);
        host.Step().LoadScene(Res.MAINMENUSCENE).Step(2);
        Assert.Same(root, GameData.data);
        Assert.True(root.Owner.IsAlive);
        Assert.True(host.Find("LocalDataManager")!.IsAlive);
        Assert.Same(root.CoinManager, CoinManager.Instance);
    }

    [Fact]
    public void A_second_root_destroys_itself_and_the_progress_in_memory_stays()
    {
        // This scene's builder adds a GameData on each load, so loading it again brings a second
        // root into the game while the first is alive.
        using var host = GameHost.Start(folder.Path, GameHost.PlacedRootScene);
        var root = GameHost.Root;
        root.CoinManager.AddCoins(77);
        root.LevelSystemManager.currentLevel = 4;

        host.Step().LoadScene(GameHost.PlacedRootScene).Step(2);

        // The newcomer has to be the one that goes. If it replaced the first, the 77 coins and
        // level 4, which were not saved here, would be lost.
        Assert.Same(root, GameData.data);
        Assert.Single(host.Engine.Objects.FindComponents<GameData>());
        Assert.Equal(77, root.CoinManager.Coins);
        Assert.Equal(4, root.LevelSystemManager.currentLevel);
    }

    [Fact]
    public void Coins_saved_as_1500_then_999_load_as_999()
    {
        // The block disposes the first host, so the second start has to take its balance from the
        // file: 1500 - 501 = 999. The second save is also the shorter text, so nothing of "1500"
        // may remain in what is read.
        using (GameHost.Start(folder.Path))
        {
            var coins = GameHost.Root.CoinManager;
            coins.AddCoins(1500);
            LocalManager.Instance.Save();
            coins.RemoveCoins(501);
            LocalManager.Instance.Save();
        }
        using var again = GameHost.Start(folder.Path);
        Assert.Equal(999, GameHost.Root.CoinManager.Coins);
    }

    [Fact]
    public void A_missing_coins_entry_an_unknown_key_and_a_twelve_entry_level_array_load_as_they_stand()
    {
        var twelve = "{\"array\":[true,true,true,false,false,false,false,false,false,false,false,true]}";
        // The order matters for the warnings expected below: the unknown key is reported first,
        // then the missing ones. The mergeDone entry is present so that the start does not rewrite
        // the file.
        GameHost.WriteSave(
            folder.Path,
            ("future_key", "???"),
            ("player", "{\"array\":[true,false,true,false,false,false,false]}"),
            ("current_player", "2"),
            ("level", twelve),
            ("last_unlock_level1", "10"),
            ("theme", "{\"array\":[true,true,false]}"),
            ("mergeDone", "True"));

        using var host = GameHost.Start(folder.Path);
        var root = GameHost.Root;
        Assert.Equal(0, root.CoinManager.Coins);
        Assert.Equal(2, root.PlayerSystemManager.selectedVehicle);
        Assert.Equal([true, false, true, false, false, false, false], root.PlayerSystemManager.unlocked);
        // The saved length wins over the default one: all twelve entries are kept, including the
        // true at index 11.
        Assert.Equal(12, root.LevelSystemManager.levels.Length);
        Assert.True(root.LevelSystemManager.levels[11]);
        // The level1 entry is missing, so its array is the default, while last_unlock_level1 is
        // still read as 10 from the file.
        Assert.Equal(LocalManager.GetDefaultFirstUnlockedArray(10, true, false), root.LevelSystemManager.levels1);
        Assert.Equal(10, root.LevelSystemManager.lastUnlockedLevel1);
        Assert.Equal([true, true, false], root.LevelSystemManager.totalTheme);
        // A renamed or lost key is named, and the file as it was is kept beside it.
        Assert.Equal(
            ["holds an unknown key \"future_key\"", "lacks the key \"coins\"", "lacks the key \"level1\"", "lacks the key \"level2\"", "lacks the key \"last_unlock_level\"", "lacks the key \"last_unlock_level2\""],
            host.LogLines.Where(l => l.Severity == LogSeverity.Warning && l.Text.StartsWith("The save file ", StringComparison.Ordinal)).Select(l => l.Text.Split("; ")[0]["The save file ".Length..]));
        Assert.Single(Directory.GetFiles(folder.Path, "data.dat.kept-*"));
        Assert.False(host.Logged("Data Saved"));
    }

    [Fact]
    public void A_negative_saved_balance_becomes_zero_at_the_first_run_while_the_file_keeps_it()
    {
        GameHost.WriteSave(folder.Path, ("coins", "-40"), ("mergeDone", "True"));
        var heard = new List<int>();
        using var host = GameHost.Start(folder.Path);
        // Subscribing after the start is early enough, because the balance is still -40 then and
        // is only corrected in the first frame.
        CoinManager.CoinsUpdated += heard.Add;
        Assert.Equal(-40, GameHost.Root.CoinManager.Coins);

        host.Step();

        Assert.Equal(0, GameHost.Root.CoinManager.Coins);
        Assert.Equal([0], heard);
        // The correction changes memory and raises the event but does not save, so the file holds
        // -40 until something else saves.
        Assert.Contains(("coins", "-40"), GameHost.ReadSave(folder.Path));
    }

    [Fact]
    public void A_save_asked_for_later_happens_in_the_next_frame()
    {
        using var host = GameHost.Start(folder.Path);
        GameHost.Root.CoinManager.Coins = 321;
        LocalManager.Instance.SaveLater();
        // SaveLater only notes the request; the file still has the 0 from the first start until
        // the next frame runs.
        Assert.Contains(("coins", "0"), GameHost.ReadSave(folder.Path));
        host.Step();
        Assert.Contains(("coins", "321"), GameHost.ReadSave(folder.Path));
    }

    [Fact]
    public void A_file_without_the_first_run_flag_is_rewritten_at_start_with_what_it_held()
    {
        // Without mergeDone the start counts as a first run and saves. Two entries go in and the
        // full set of keys comes out in table order, with the two given values kept.
        GameHost.WriteSave(folder.Path, ("coins", "250"), ("last_unlock_level", "3"));
        using var host = GameHost.Start(folder.Path);
        var saved = GameHost.ReadSave(folder.Path);
        Assert.Equal(SaveRecords.Keys, saved.Select(e => e.Key));
        Assert.Contains(("coins", "250"), saved);
        Assert.Contains(("last_unlock_level", "3"), saved);
        Assert.Contains(("mergeDone", "True"), saved);
    }

    [Fact]
    public void Coin_changes_reach_every_listener_and_removing_more_than_the_balance_goes_negative()
    {
        using var host = GameHost.Start(folder.Path);
        // The first frame runs before the subscription, so nothing raised in it gets into the
        // list.
        host.Step();
        var heard = new List<int>();
        CoinManager.CoinsUpdated += heard.Add;
        var coins = GameHost.Root.CoinManager;
        coins.AddCoins(100);
        coins.RemoveCoins(150);
        coins.Coins = 5;
        // Listeners get the new balance and not the amount: 100, then 100 - 150 = -50. Assigning
        // Coins directly raises nothing, so 5 is missing from the list.
        Assert.Equal([100, -50], heard);
        Assert.Equal(5, coins.Coins);
    }
}
