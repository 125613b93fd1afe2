using System.Globalization;
using Longshot.Platform.Core;
using Longshot.Platform.Logging;
using Longshot.Platform.Timing;
using Longshot.Platform.UI;

namespace Longshot.Game.Level;

/// <summary>
/// The level timer: counts the current level's time limit down in place once play has started,
/// shows it as minutes and seconds, and fails the level when it runs out. A limit of 0 means none.
/// </summary>
public sealed class LapTimeScript : Component
{
    /// <summary>The live timer, set when it is created; the setup and the start of play reach the label through it.</summary>
    public static LapTimeScript? instance;

    /// <summary>The timer label: an object carrying a text; set in the scene.</summary>
    public SceneObject? MinTimeLable;

    /// <summary>Whole minutes last shown.</summary>
    public int min;

    /// <summary>Seconds last shown, 0 to 59.</summary>
    public int sec;

    private bool shownOnce;

    /// <summary>Shows <paramref name="time"/> seconds as "mm:ss"; below 0 the time is over and the level fails, once.</summary>
    public void Timetodisplay(float time)
    {
        if (time < 0f)
        {
            SetRemaining(0f);
            Log.Info("Time Time");
            PlayerHealthBar.instance?.FailWithTime();
            time = 0f;
        }

        var minutes = (int)MathF.Floor(time / 60f);
        var seconds = (int)MathF.Floor(time % 60f);
        // The text changes once a second; formatting only then keeps the frames free of garbage.
        if (shownOnce && minutes == min && seconds == sec) return;
        shownOnce = true;
        min = minutes;
        sec = seconds;
        Label?.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", min, sec);
    }

    /// <summary>When created: publishes the timer.</summary>
    protected override void OnCreated() => instance = this;

    /// <summary>Each frame while play runs and the level is not won: counts down and shows the time.</summary>
    protected override void OnUpdate()
    {
        if (GameWin.instance is { winBool: true }) return;
        if (StartGamePlay.instance is not { timeStart: true }) return;
        if (Remaining() is not { } left || left == 0f) return;
        left -= Time.Delta;
        SetRemaining(left);
        Timetodisplay(left);
    }

    private UiText? Label => MinTimeLable?.GetComponent<UiText>() ?? MinTimeLable?.GetComponentInChildren<UiText>(includeInactive: true);

    private static float? Remaining()
    {
        if (GamePlayData.instance is not { } setup) return null;
        var times = setup.levels.Time;
        return setup.currentLevel >= 0 && setup.currentLevel < times.Count ? times[setup.currentLevel] : null;
    }

    private static void SetRemaining(float seconds)
    {
        if (GamePlayData.instance is not { } setup) return;
        var times = setup.levels.Time;
        if (setup.currentLevel >= 0 && setup.currentLevel < times.Count) times[setup.currentLevel] = seconds;
    }
}
