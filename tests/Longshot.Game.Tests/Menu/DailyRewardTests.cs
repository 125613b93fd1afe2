/*
 * Tests the daily reward panel of the main menu in a headless host, with a settable clock,
 * simulated network and house adverts. Open starts the menu on a temporary folder, Claim and Press
 * act on it, and Reopen restarts the game on the same folder so that stored days, dates and coins
 * carry over. Clock, network and advert settings are static, so the constructor sets them before a
 * host exists and Dispose puts them back. The last theories check the date numbers by which a new
 * day is recognised.
 */
using Longshot.Game.Menu;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes.Menu;
using Longshot.Game.Services;
using Longshot.Game.State;
using Longshot.Platform.Adverts;
using Longshot.Platform.Hosting;
using Longshot.Platform.Input;
using Longshot.Platform.Services;
using Longshot.Platform.UI;

namespace Longshot.Game.Tests.Menu;

public sealed class DailyRewardTests : IDisposable
{
    /// <summary>
    /// The time of day matters too: a claim at this moment stores 14:05:09 and the number 12182023,
    /// and later tests measure the countdown from it.
    /// </summary>
    private static readonly DateTime FirstDay = new(2023, 12, 18, 14, 5, 9);
    private readonly AdvertSettings advertsBefore = Advertising.Settings;
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-daily-").FullName;
    private HeadlessHost? host;

    public DailyRewardTests()
    {
        // Without a load delay the rewarded video can be ready within the few steps a test takes
        // before pressing the doubled claim.
        Advertising.Settings = new AdvertSettings { LoadDelaySeconds = 0f };
        Reachability.Simulated = NetworkReachability.ViaLocalAreaNetwork;
        DeviceClock.Set(FirstDay);
    }

    /// <summary>
    /// Looked up at each use instead of being kept in a field, because Reopen replaces the running
    /// game in the middle of a test.
    /// </summary>
    private static DailyReward Reward => DailyReward.instance!;

    private static int Coins => GameData.data!.CoinManager.Coins;

    private static bool PanelShown => Reward.DailyRewardPanel!.ActiveSelf;

    [Fact]
    public void The_first_start_shows_day_1_and_its_claim_pays_once_and_stamps_the_time_and_date()
    {
        var game = Open();
        Assert.True(PanelShown);
        Assert.True(game.Logged("==> Enabling button"));
        Assert.Equal(1, Reward.dayCount);
        Assert.True(Reward.rewards[0].UnclaimedImage!.ActiveSelf);
        Assert.Equal(DailyReward.ReadyText, Reward.countdownText!.Text);

        // Index 3 is the fourth card although day 1 is due. The payment of Amounts[0] below shows
        // that the due day decides the reward, not the card pressed.
        Claim(game, day: 3);

        Assert.Equal(DailyRewardPanel.Amounts[0], Coins);
        Assert.Equal(1, Preferences.GetInt(DailyReward.DayCountKey));
        Assert.Equal(1, Preferences.GetInt("Day1"));
        Assert.Equal("14:05:09", Preferences.GetString(DailyReward.TimerKey));
        Assert.Equal(12182023, Preferences.GetInt(DailyReward.DateKey));
        Assert.True(game.Logged("Day 1 Reward"));
        Assert.True(game.Logged("REWARD GAIN"));
        Assert.Equal(Status.CLAIMED, Reward.rewards[0].status);

        // The claimed view stays up for the coin shower; every claim button is dead until the next day.
        Press(game, Reward.rewards[0].ClaimedBtn!);
        // The direct call goes past the button, so the claim logic itself must also refuse a
        // second payment.
        Reward.RewardClicked();
        Assert.Equal(DailyRewardPanel.Amounts[0], Coins);
        Assert.Single(game.LogLines, l => l.Text == "Day 1 Reward");
    }

    [Fact]
    public void The_same_date_again_keeps_the_panel_hidden_and_resumes_the_countdown_from_the_claim()
    {
        var game = Open();
        Claim(game);
        DeviceClock.Set(FirstDay.AddHours(6));

        game = Reopen(game);

        Assert.False(PanelShown);
        Assert.False(Reward.DayIsDue);
        Assert.True(Reward._timerIsReady);
        // Six of 24 hours are gone, so 18 / 24 = 0.75 of the countdown is left. The text already
        // reads 17:59 because the opening steps have used up a moment.
        Assert.InRange(Reward._value, 0.74f, 0.76f);
        Assert.Equal("17:59", Reward.countdownText!.Text[..5]);
        Assert.Equal(DailyRewardPanel.Amounts[0], Coins);
    }

    /// <summary>
    /// A gap of four days still leads to day 2: missed dates neither skip a reward nor restart the
    /// cycle.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_later_date_makes_the_next_day_due_once_however_many_checks_run(int daysLater)
    {
        var game = Open();
        Claim(game);
        // Eight in the morning is under 18 hours after the first claim at 14:05, so with a gap of
        // one day it is the changed date, not a full 24 hours, that makes the reward due.
        DeviceClock.Set(FirstDay.AddDays(daysLater).Date.AddHours(8));

        game = Reopen(game);
        // Repeating both checks would push the day past 2 if either of them advanced it on each
        // call.
        for (var i = 0; i < 5; i++)
        {
            Reward.StartSequence(Reward.CheckTime());
            Reward.ValidateTime();
        }

        game.StepSeconds(1);

        Assert.True(PanelShown);
        Assert.Equal(2, Reward.dayCount);
        Claim(game);
        Assert.Equal(DailyRewardPanel.Amounts[0] + DailyRewardPanel.Amounts[1], Coins);
        Assert.Equal(2, Preferences.GetInt(DailyReward.DayCountKey));
    }

    [Fact]
    public void The_countdown_running_out_while_the_menu_stays_open_makes_the_next_day_due()
    {
        var game = Open();
        Claim(game);
        game.StepSeconds(3);
        Assert.False(Reward.DayIsDue);

        DeviceClock.Set(FirstDay.AddDays(1));
        // The value is a fraction of a day: 0.00001 of 86400 seconds is about 0.86 seconds, so the
        // countdown ends within the one second stepped next. The clock was moved first, so the
        // date is already later when that happens.
        Reward._value = 0.00001f;
        game.StepSeconds(1);

        Assert.True(Reward.DayIsDue);
        Assert.Equal(2, Reward.dayCount);
        Assert.True(PanelShown);
    }

    [Fact]
    public void The_seventh_claim_clears_the_cycle_and_day_1_comes_again_only_on_the_next_date()
    {
        // The stored state has six claimed days, the last on December 17, so the start on December
        // 18 finds day 7 due.
        var game = Open(() =>
        {
            Preferences.SetInt(DailyReward.DayCountKey, 6);
            for (var i = 1; i <= 6; i++)
            {
                Preferences.SetInt("Day" + i, 1);
            }

            Preferences.SetString(DailyReward.TimerKey, "09:00:00");
            Preferences.SetInt(DailyReward.DateKey, 12172023);
        });
        Assert.Equal(7, Reward.dayCount);

        Claim(game);

        Assert.Equal(DailyRewardPanel.Amounts[6], Coins);
        Assert.All(Enumerable.Range(1, 7), i => Assert.Equal(0, Preferences.GetInt("Day" + i)));
        Assert.Equal(0, Preferences.GetInt(DailyReward.DayCountKey));
        Assert.True(Reward.rewards[0].UnclaimedImage!.ActiveSelf);
        // The cleared cycle shows day 1 again at once, but today's date is already claimed, so day
        // 1 must wait for the next one.
        Assert.False(Reward.DayIsDue);

        DeviceClock.Set(FirstDay.AddDays(1));
        game = Reopen(game);
        Assert.Equal(1, Reward.dayCount);
        Claim(game);
        Assert.Equal(DailyRewardPanel.Amounts[6] + DailyRewardPanel.Amounts[0], Coins);
    }

    [Fact]
    public void The_doubled_claim_pays_twice_at_once_and_its_video_adds_the_more_cash_reward_on_closing()
    {
        var game = Open();
        game.Step(2);
        Press(game, Reward.DoubleRewardBtn!);

        // The doubled amount is paid on the press, while the video is still showing; closing the
        // video then adds 100 on top.
        Assert.Equal(2 * DailyRewardPanel.Amounts[0], Coins);
        Assert.Equal(AdManager.MoreCashReward, AdManager.typeOfReward);
        var provider = (HouseAdvertProvider)Advertising.Provider!;
        Assert.Equal(HouseAdvertKind.Rewarded, provider.Showing);
        // The close button is pressed just after the video's full length has passed, so that the
        // reward counts as earned.
        game.StepSeconds(provider.Settings.RewardedSeconds + 0.1);
        game.Click(provider.CloseButton!);
        Assert.Equal((2 * DailyRewardPanel.Amounts[0]) + 100, Coins);
        Assert.Equal(Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), UiManager.instance!.header.cashText!.Text);
        // The flag has to be down again, or the plain claim of the next day would be doubled as
        // well.
        Assert.False(Reward.doubleReward);

        // The next day's plain claim pays plainly.
        DeviceClock.Set(FirstDay.AddDays(1));
        game = Reopen(game);
        Claim(game);
        Assert.Equal((2 * DailyRewardPanel.Amounts[0]) + 100 + DailyRewardPanel.Amounts[1], Coins);
    }

    [Fact]
    public void Offline_the_doubled_claim_reads_unavailable_and_the_plain_claim_still_pays()
    {
        // This replaces the network set by the constructor and must come before Open, so that the
        // menu starts offline.
        Reachability.Simulated = NetworkReachability.NotReachable;
        var game = Open();
        game.Step(2);

        Assert.False(Reward.DoubleRewardBtn!.Interactable);
        Assert.Equal(RewardedAdButton.UnavailableText, Ui.LabelOf(Reward.DoubleRewardBtn)!.Text);
        Claim(game);
        Assert.Equal(DailyRewardPanel.Amounts[0], Coins);
    }

    [Fact]
    public void A_clock_set_back_pays_nothing_and_the_cycle_goes_on_a_day_after_the_new_date()
    {
        var game = Open();
        Claim(game);
        DeviceClock.Set(new DateTime(2023, 12, 10, 9, 0, 0));

        game = Reopen(game);
        Assert.False(Reward.DayIsDue);
        // The earlier date and time replace the stored ones. Otherwise the player would have to
        // wait until after December 18 instead of December 11 for the next reward.
        Assert.Equal(12102023, Preferences.GetInt(DailyReward.DateKey));
        Assert.Equal("09:00:00", Preferences.GetString(DailyReward.TimerKey));
        Claim(game);
        Assert.Equal(DailyRewardPanel.Amounts[0], Coins);

        DeviceClock.Set(new DateTime(2023, 12, 11, 9, 0, 0));
        game = Reopen(game);
        Assert.True(Reward.DayIsDue);
        // The cycle goes on with day 2, so setting the clock back costs a wait but not the
        // progress.
        Assert.Equal(2, Reward.dayCount);
    }

    [Fact]
    public void New_years_day_after_a_claim_on_the_last_day_of_the_year_is_a_later_date()
    {
        DeviceClock.Set(new DateTime(2023, 12, 31, 20, 0, 0));
        var game = Open();
        Claim(game);
        Assert.Equal(12312023, Preferences.GetInt(DailyReward.DateKey));

        // As plain integers, 1022024 is smaller than 12312023, so this fails if the date numbers
        // are compared without putting the year first.
        DeviceClock.Set(new DateTime(2024, 1, 2, 8, 0, 0));
        game = Reopen(game);

        Assert.True(Reward.DayIsDue);
        Assert.Equal(2, Reward.dayCount);
    }

    [Fact]
    public void A_claim_throws_coins_that_fly_to_the_counter_and_then_the_panel_closes()
    {
        var game = Open();
        Claim(game);
        var spawner = Reward.DailyRewardPanel!.FindChild("Claimed/CoinSpawner")!;
        var coins = spawner.Transform.Children.Count(c => c.Owner.ActiveSelf);
        Assert.InRange(coins, 2, DailyReward.MostShowerCoins + 1);

        game.StepSeconds(4);

        Assert.False(PanelShown);
        // Coins may stay as children of the spawner; what must be gone is an active one whose
        // collector is still enabled.
        Assert.DoesNotContain(spawner.Transform.Children, c => c.Owner.ActiveSelf && c.Owner.GetComponent<CoinCollector>() is { Enabled: true });
    }

    [Fact]
    public void Esc_and_the_close_button_close_the_panel_without_paying_and_daily_on_the_main_panel_opens_it_again()
    {
        var game = Open();
        Press(game, Key.Escape);
        Assert.False(PanelShown);

        Press(game, UiManager.instance!.menuData.menuBtn[1]!);
        game.Step();
        Assert.True(PanelShown);
        // Visible claim buttons on the cards show that the panel came back in its unclaimed state.
        Assert.All(Reward.rewards, r => Assert.True(r.ClaimedBtn!.Owner.ActiveInHierarchy));
        Press(game, Reward.TopToCont!);
        Assert.False(PanelShown);
        Assert.Equal(0, Coins);
        Assert.True(Reward.DayIsDue);
    }

    /// <summary>
    /// The parts are joined and read as one number, so a leading zero drops out: 01-02-2024 gives
    /// 1022024. Text that is no date gives 0.
    /// </summary>
    [Theory]
    [InlineData("12-18-2023", 12182023)]
    [InlineData("01-02-2024", 1022024)]
    [InlineData("nonsense", 0)]
    public void A_date_number_joins_month_day_and_year(string date, int number) => Assert.Equal(number, DateNumber.Of(date));

    /// <summary>
    /// The sign follows year, month and day. A stored 0 ranks before a real date, and so does
    /// 13992023, whose month 13 and day 99 do not exist, although it is the larger integer.
    /// </summary>
    [Theory]
    [InlineData(1022024, 12312023, 1)]
    [InlineData(12182023, 12182023, 0)]
    [InlineData(12102023, 12182023, -1)]
    [InlineData(12182023, 0, 1)]
    [InlineData(12182023, 13992023, 1)]
    public void Date_numbers_compare_as_the_dates_they_stand_for(int today, int stored, int sign) =>
        Assert.Equal(sign, Math.Sign(DateNumber.Compare(today, stored)));

    /// <summary>
    /// The host goes first because it works in the folder deleted at the end. The static settings
    /// are reset so that they do not leak into other tests.
    /// </summary>
    public void Dispose()
    {
        host?.Dispose();
        DeviceClock.Set(null);
        Reachability.Simulated = null;
        Advertising.Settings = advertsBefore;
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The stored action runs after the host is set up and before the menu loads, so the menu reads
    /// the prepared preferences at its start. The host is kept in the field for Dispose.
    /// </summary>
    private HeadlessHost Open(Action? stored = null)
    {
        host = new HeadlessHost(GameSetup.Configure, folder);
        stored?.Invoke();
        host.LoadScene(Res.MAINMENUSCENE).Step(3);
        return host;
    }

    // A later start of the game: the preferences and the save stay, everything else is fresh.
    private HeadlessHost Reopen(HeadlessHost previous)
    {
        // Preferences are written out before the old host goes, since the next one starts from
        // what is in the folder.
        Preferences.Save();
        previous.Dispose();
        return Open();
    }

    /// <summary>
    /// The default card is the first one even when a later day is due, which works because a press
    /// on a card claims the due day.
    /// </summary>
    private static void Claim(HeadlessHost game, int day = 0)
    {
        Press(game, Reward.rewards[day].ClaimedBtn!);
        game.Step(3);
    }

    private static void Press(HeadlessHost game, UiButton button) => game.Click(button);

    /// <summary>
    /// The key is held for one step and released for another, so that the game sees one complete
    /// press.
    /// </summary>
    private static void Press(HeadlessHost game, Key key)
    {
        game.Input.SetKey(key, true);
        game.Step();
        game.Input.SetKey(key, false);
        game.Step();
    }
}
