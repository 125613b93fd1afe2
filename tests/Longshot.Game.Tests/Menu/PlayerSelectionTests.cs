/*
 * Exercises the weapon selection panel: buying a rifle with coins, unlocking it by watching
 * adverts, equipping it, and the preview and stat bars. Tests open the menu with MenuHost.Open,
 * often with changed progress, and go to the panel through Weapons before they touch
 * PlayerSelection.instance. Rifles are addressed by one index, 0 to 6, shared by the buttons, the
 * unlocked flags, the stat values and the preferences keys. Results are read from the panel, from
 * GameData and from the printed save, so a change has to reach the screen and the stored progress
 * alike.
 */
using Longshot.Game.Audio;
using Longshot.Game.Menu;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes.Menu;
using Longshot.Game.Scenes.Prefabs;
using Longshot.Game.Scenes.Rigs;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Adverts;
using Longshot.Platform.Hosting;
using Longshot.Platform.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Menu;

public class PlayerSelectionTests
{
    /// <summary>
    /// Rifle 1 costs 1000, so 1000 coins buy it with nothing left and 999 fall one short. Rifle 4
    /// takes 2500 of 2600 and leaves 100. The last row tries a locked rifle 0 with no coins.
    /// </summary>
    [Theory]
    [InlineData(1000, 1, true, 0)]
    [InlineData(2600, 4, true, 100)]
    [InlineData(999, 1, false, 999)]
    [InlineData(0, 0, false, 0)]
    public void Buying_needs_the_price_in_coins_and_shows_the_balance_everywhere(int coins, int rifle, bool bought, int left)
    {
        using var host = MenuHost.Open(root =>
        {
            root.CoinManager.Coins = coins;
            // Locks rifle 0 only for the row that tries to buy it. The unlock button is hidden for
            // an owned rifle, so that row would otherwise fail before the purchase.
            root.PlayerSystemManager.unlocked[0] = rifle != 0;
        });
        Weapons(host);
        host.Click(MenuHost.Registry.playerSelectionData.weaponUiBtn[rifle]!);
        var selection = PlayerSelection.instance!;
        Assert.True(selection.PlayerUnlockBtn!.Owner.ActiveSelf);

        host.Click(selection.PlayerUnlockBtn);

        var rifles = GameData.data!.PlayerSystemManager;
        Assert.Equal(bought, rifles.unlocked[rifle]);
        // The three buttons change together: a purchase hides both ways of unlocking and enables
        // start, while a refused one leaves the panel as it was.
        Assert.Equal(!bought, selection.PlayerUnlockBtn.Owner.ActiveSelf);
        Assert.Equal(!bought, selection.PlayerWatchAddBtn!.Owner.ActiveSelf);
        Assert.Equal(bought, selection.PlayerStartBtn!.Interactable);
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), MenuHost.Registry.header.cashText!.Text);
        if (bought)
        {
            // Buying also makes the rifle the selected one, without a separate press on equip.
            Assert.Equal(rifle, rifles.selectedVehicle);
            Assert.Contains($"coins = {left}", SavePrinter.Print(host.DataPath).Lines);
        }
    }

    [Fact]
    public void The_rifle_buttons_show_each_rifle_its_name_and_price_and_only_its_preview()
    {
        using var host = MenuHost.Open();
        Weapons(host);
        var data = MenuHost.Registry.playerSelectionData;

        host.Click(data.weaponUiBtn[5]!);

        Assert.Equal(Rifles.NameOf(5), data.weaponName!.Text);
        Assert.Equal("3000", data.weaponPrice!.Text);
        Assert.Equal(MenuScreens.AdsToUnlock[5].ToString(System.Globalization.CultureInfo.InvariantCulture), PlayerSelection.instance!.NoOfAdsText!.Text);
        var shown = data.vehiclesContainer!.Transform.Children.Select(c => c.Owner.ActiveSelf).ToArray();
        // Comparing the whole sequence checks two things: there are exactly seven previews, and
        // only the one at index 5 is active.
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i == 5), shown);
        Assert.False(PlayerSelection.instance.PlayerStartBtn!.Interactable);

        // The index wraps at both ends: 7 is one past the last rifle and gives 0, and -1 gives 6.
        PlayerSelection.instance.SelectCar(7);
        Assert.Equal(0, PlayerSelection.instance.currentIndex);
        PlayerSelection.instance.SelectCar(-1);
        Assert.Equal(6, PlayerSelection.instance.currentIndex);
    }

    [Fact]
    public void The_stat_bars_fill_to_the_rifles_tuning_and_a_better_figure_gives_a_longer_bar()
    {
        using var host = MenuHost.Open();
        Weapons(host);
        var data = MenuHost.Registry.playerSelectionData;
        host.Click(data.weaponUiBtn[6]!);
        // The bars fill over time, so they are read only after they have had 1.5 seconds to
        // approach their targets.
        host.StepSeconds(1.5);

        var fills = data.states.Select(s => s.stateFillBar!.GetComponent<UiImage>()!.FillAmount).ToArray();
        var target = data.statesValues[6];
        // The order has to match data.states, since bar and target are paired by position below.
        float[] expected = [target.damageValue, target.fireRatevalue, target.rangeValue, target.clipValue, target.ZoomValue];
        for (var k = 0; k < 5; k++)
        {
            // A bar may still be up to 0.05 short of its target but must not overshoot it by more
            // than rounding.
            Assert.InRange(fills[k], expected[k] - 0.05f, expected[k] + 0.001f);
        }

        var stats = RifleStats.All();
        var tuning = RifleTuning.All;
        for (var a = 0; a < tuning.Length; a++)
        {
            // Each pair is compared in both orders, so rifles with equal figures must also have
            // equal bars: neither may be greater than the other.
            for (var b = 0; b < tuning.Length; b++)
            {
                Assert.Equal(RifleStats.Energy(tuning[a]) > RifleStats.Energy(tuning[b]), stats[a].damageValue > stats[b].damageValue);
                // Here, as with ZoomLimit below, the smaller figure is the better one, so the
                // comparison of the tuning is turned round.
                Assert.Equal(tuning[a].FireRate < tuning[b].FireRate, stats[a].fireRatevalue > stats[b].fireRatevalue);
                Assert.Equal(tuning[a].Velocity > tuning[b].Velocity, stats[a].rangeValue > stats[b].rangeValue);
                Assert.Equal(tuning[a].Magazine > tuning[b].Magazine, stats[a].clipValue > stats[b].clipValue);
                Assert.Equal(tuning[a].ZoomLimit < tuning[b].ZoomLimit, stats[a].ZoomValue > stats[b].ZoomValue);
            }
        }

        // Taking the lowest of a rifle's five bars is enough to show that none of them falls below
        // 0.2.
        Assert.All(stats, s => Assert.InRange(Math.Min(Math.Min(s.damageValue, s.fireRatevalue), Math.Min(s.rangeValue, Math.Min(s.clipValue, s.ZoomValue))), 0.2f, 1f));
    }

    [Fact]
    public void A_rifle_of_three_adverts_counts_two_down_and_the_third_unlocks_it_and_survives_a_new_visit()
    {
        using var host = MenuHost.Open().WithAdvertsLoaded();
        Weapons(host);
        const int Rifle = 2;
        host.Click(MenuHost.Registry.playerSelectionData.weaponUiBtn[Rifle]!);
        var selection = PlayerSelection.instance!;
        host.Audio.ClearRecords();

        host.Click(selection.PlayerWatchAddBtn!);
        Assert.Equal(HouseAdvertKind.Rewarded, MenuHost.Adverts.Showing);
        Assert.Equal(AdManager.UnlockRifleReward, AdManager.typeOfReward);
        Assert.Single(host.Audio.Plays, p => p.Clip == SoundNames.ButtonClick);
        // Starting the video counts nothing yet; the number drops only once the advert is closed.
        Assert.Equal("3", selection.NoOfAdsText!.Text);

        // Each closed video counts for the rifle on show.
        host.CloseAdvert();
        // The remaining count is stored per rifle, under the key prefix followed by the index. The
        // fallback of -1 would show that nothing had been written.
        Assert.Equal(("2", 2), (selection.NoOfAdsText!.Text, Preferences.GetInt(PlayerSelection.AdsKey + Rifle, -1)));
        WatchOne(host, selection);
        Assert.Equal("1", selection.NoOfAdsText.Text);

        host.LoadScene(Res.MAINMENUSCENE).Step();
        Weapons(host);
        host.Click(MenuHost.Registry.playerSelectionData.weaponUiBtn[Rifle]!);
        // Loading the menu again builds a new panel, so the instance has to be fetched anew.
        selection = PlayerSelection.instance!;
        // The label starts at 3 again on a new visit, yet the progress made before is kept: the
        // single video watched next is the third and unlocks the rifle.
        Assert.Equal("3", selection.NoOfAdsText!.Text);
        Assert.False(GameData.data!.PlayerSystemManager.unlocked[Rifle]);

        WatchOne(host, selection);
        Assert.True(GameData.data.PlayerSystemManager.unlocked[Rifle]);
        Assert.False(selection.PlayerWatchAddBtn!.Owner.ActiveSelf);
        // Unlocking by advert selects the rifle and saves it, just as a purchase does.
        Assert.Contains($"current_player = {Rifle}", SavePrinter.Print(host.DataPath).Lines);
        Assert.True(selection.PlayerStartBtn!.Interactable);
        Assert.Equal(0, AdManager.typeOfReward);
    }

    [Fact]
    public void Offline_the_watch_advert_button_reads_unavailable_and_counts_nothing()
    {
        using var host = MenuHost.Open(online: false);
        Weapons(host);
        host.Click(MenuHost.Registry.playerSelectionData.weaponUiBtn[2]!);
        var watch = PlayerSelection.instance!.PlayerWatchAddBtn!;
        host.Step();

        // Unlike the more-cash button, which still answers a click offline, this one is disabled,
        // so the click below must have no effect.
        Assert.False(watch.Interactable);
        Assert.Equal(RewardedAdButton.UnavailableText, Ui.LabelOf(watch)!.Text);
        host.Click(watch);
        Assert.Null(MenuHost.Adverts.Showing);
        // Reading back the fallback of -1 shows that no count was ever stored for rifle 2.
        Assert.Equal(-1, Preferences.GetInt(PlayerSelection.AdsKey + 2, -1));
    }

    [Fact]
    public void Equip_selects_an_owned_rifle_and_saves_and_next_takes_it_to_level_selection()
    {
        using var host = MenuHost.Open(root => root.PlayerSystemManager.unlocked[4] = true);
        Weapons(host);
        var data = MenuHost.Registry.playerSelectionData;

        host.Click(data.weaponUiBtn[4]!);
        host.Click(data.allButtons[1]!);
        Assert.Contains("current_player = 4", SavePrinter.Print(host.DataPath).Lines);

        // Equipping an unowned rifle is refused with a log line, and the selection stays on rifle
        // 4.
        host.Click(data.weaponUiBtn[3]!);
        host.Click(data.allButtons[1]!);
        Assert.Equal(4, GameData.data!.PlayerSystemManager.selectedVehicle);
        Assert.True(host.Logged("rifle 3 is not owned"));

        host.Click(data.weaponUiBtn[0]!);
        // Next selects the rifle on show by itself: the selection goes from 4 to 0 although equip
        // was not pressed for rifle 0.
        host.Click(data.allButtons[0]!);
        Assert.Equal(0, GameData.data.PlayerSystemManager.selectedVehicle);
        Assert.Equal(["LevelPanel"], MenuHost.Shown());
    }

    [Fact]
    public void The_panel_opens_on_the_selected_rifle_and_films_it_only_while_shown()
    {
        // The selection is set before the menu is entered for the second time, so the panel has to
        // take its opening index from the progress.
        using var host = MenuHost.Open(root =>
        {
            root.PlayerSystemManager.unlocked[3] = true;
            root.PlayerSystemManager.selectedVehicle = 3;
        });
        Weapons(host);
        var selection = PlayerSelection.instance!;

        Assert.Equal(3, selection.currentIndex);
        Assert.Equal(Rifles.NameOf(3), MenuHost.Registry.playerSelectionData.weaponName!.Text);
        Assert.True(selection.previewCamera!.Enabled);
        host.Click(MenuHost.Registry.header.backToPlayerSelectionBtn!);
        Assert.False(selection.previewCamera.Enabled);
    }

    private static void WatchOne(HeadlessHost host, PlayerSelection selection)
    {
        // A shown video is used up, so the next one must be loaded before the button can start it.
        // The rifle on show has to be locked still, as the button is hidden otherwise.
        host.WithAdvertsLoaded();
        host.Click(selection.PlayerWatchAddBtn!);
        host.CloseAdvert();
    }

    /// <summary>
    /// Works from the main menu only, as it presses that panel's start button.
    /// </summary>
    private static void Weapons(HeadlessHost host) => host.Click(MenuHost.Registry.menuData.menuBtn[0]!);
}
