using System.Collections;
using System.Globalization;
using Longshot.Platform.Core;
using Longshot.Platform.Input;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;
using Longshot.Platform.Timing;

namespace Longshot.Game.Menu;

public sealed partial class DailyReward
{
    private bool checking;
    private long shownSeconds = -1;

    /// <summary>Timed sequence: reads the clock, then decides whether a day is due.</summary>
    public IEnumerator CheckTime()
    {
        checking = true;
        if (TimeManager.sharedInstance.IsLive())
        {
            yield return TimeManager.sharedInstance.getTime();
        }

        checking = false;
        UpdateTime();
    }

    /// <summary>
    /// Decides by "_timer": a fresh claim is stamped with the clock's time and date; otherwise a later
    /// date makes the next day due, the same date checks the countdown, and an earlier date (the
    /// clock set back) stamps the claim again from now, so that it neither pays twice nor waits for ever.
    /// </summary>
    public void UpdateTime()
    {
        if (!TimeManager.sharedInstance.IsLive())
        {
            Log.Warn("The daily reward has no clock reader; no day can fall due.");
            return;
        }

        var clock = TimeManager.sharedInstance;
        var timer = Preferences.GetString(TimerKey);
        var today = clock.getCurrentDateNow();
        if (timer == Standby)
        {
            Stamp(clock, today);
            ConfigTimerSettings();
            return;
        }

        if (timer == string.Empty)
        {
            ConfigTimerSettings();
            return;
        }

        var order = DateNumber.Compare(today, Preferences.GetInt(DateKey));
        if (order > 0)
        {
            MakeDue();
        }
        else if (order < 0)
        {
            Log.Warn("The device clock reads earlier than the last daily claim; its countdown starts again from now.");
            Stamp(clock, today);
            ConfigTimerSettings();
        }
        else
        {
            ConfigTimerSettings();
        }
    }

    /// <summary>Starts the countdown from the stamped time of the last claim, or makes the next day due once it has run out.</summary>
    public void ConfigTimerSettings()
    {
        if (!TimeManager.sharedInstance.IsLive())
        {
            return;
        }

        var clock = TimeManager.sharedInstance;
        _endTime = new TimeSpan(hours, minutes, seconds);
        if (!TryTime(Preferences.GetString(TimerKey), out _startTime) || !TryTime(clock._currentTime, out var now))
        {
            // Nothing claimed yet, or a stamp gone bad: a bad stamp is taken again from now.
            if (Preferences.GetString(TimerKey) != string.Empty)
            {
                Log.Warn($"The daily reward's stamp \"{Preferences.GetString(TimerKey)}\" is not a time of day; it is taken again from now.");
                Stamp(clock, clock.getCurrentDateNow());
                ConfigTimerSettings();
            }

            return;
        }

        var elapsed = now - _startTime;
        if (elapsed < TimeSpan.Zero)
        {
            // The clock went back within the day of the claim.
            Stamp(clock, clock.getCurrentDateNow());
            _startTime = now;
            elapsed = TimeSpan.Zero;
        }

        _remainingTime = _endTime - elapsed;
        SetProgressWhereWeLeftOff();
        if (elapsed >= _endTime)
        {
            MakeDue();
            return;
        }

        _timerComplete = false;
        _timerIsReady = true;
    }

    /// <summary>The share of the countdown still to run, from the spans of the last check.</summary>
    public void SetProgressWhereWeLeftOff()
    {
        var end = (float)_endTime.TotalSeconds;
        _value = end > 0f ? (1f / end) / (1f / (float)_remainingTime.TotalSeconds) : 0f;
    }

    /// <summary>Starts a check of the clock, unless one is already waiting for its reading.</summary>
    public void ValidateTime()
    {
        if (!checking)
        {
            StartSequence(CheckTime());
        }
    }

    /// <summary>Per frame: Esc closes the open panel; while the countdown runs it counts down, shows what is left and, at its end, checks the clock.</summary>
    protected override void OnUpdate()
    {
        if (DailyRewardPanel is { ActiveSelf: true } && GameInput.GetKeyDown(Key.Escape))
        {
            CloseDailyReward();
        }

        if (!_timerIsReady || _timerComplete || Preferences.GetString(TimerKey) == string.Empty)
        {
            return;
        }

        var end = (float)_endTime.TotalSeconds;
        _value -= end > 0f ? Time.Delta / end : 1f;
        ShowCountdown(end);
        if (_value <= 0f)
        {
            ValidateTime();
        }
    }

    private static bool TryTime(string text, out TimeSpan time) =>
        TimeSpan.TryParseExact(text, @"hh\:mm\:ss", CultureInfo.InvariantCulture, out time);

    private void Stamp(TimeManager clock, int today)
    {
        Preferences.SetString(TimerKey, clock._currentTime);
        Preferences.SetInt(DateKey, today);
    }

    private void ShowCountdown(float end)
    {
        if (!countdownText.IsLive())
        {
            return;
        }

        // A new text only when the shown second changes: the menu draws every frame.
        var left = (long)Math.Max(0f, _value * end);
        if (left == shownSeconds)
        {
            return;
        }

        shownSeconds = left;
        countdownText.Text = TimeSpan.FromSeconds(left).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }
}
