using System.Collections;
using System.Globalization;
using Longshot.Platform.Core;
using Longshot.Platform.Services;

namespace Longshot.Game.Menu;

/// <summary>
/// Reads the device's local clock for the daily reward, as "MM-dd-yyyy/HH:mm:ss", on demand. Lives
/// across scenes; a second one destroys its object. No network is asked.
/// </summary>
public sealed class TimeManager : Component
{
    /// <summary>The format of a reading: date, a slash, time of day.</summary>
    public const string Format = "MM-dd-yyyy/HH:mm:ss";

    /// <summary>The live clock reader.</summary>
    public static TimeManager? sharedInstance;

    /// <summary>The last reading, "MM-dd-yyyy/HH:mm:ss".</summary>
    public string _timeData = string.Empty;

    /// <summary>The time-of-day part of the last reading.</summary>
    public string _currentTime = string.Empty;

    /// <summary>The date part of the last reading.</summary>
    public string _currentDate = string.Empty;

    /// <summary>Makes sure a clock reader exists, on its own object that survives scene loads. Returns it.</summary>
    public static TimeManager EnsureCreated()
    {
        if (sharedInstance.IsLive())
        {
            return sharedInstance;
        }

        return new SceneObject(nameof(TimeManager)).AddComponent<TimeManager>();
    }

    /// <summary>Timed sequence: a frame later, reads the device clock into the three fields.</summary>
    public IEnumerator getTime()
    {
        yield return null;
        Read();
    }

    /// <summary>The date number of the last reading (12-18-2023 gives 12182023); 0 before the first reading.</summary>
    public int getCurrentDateNow() => DateNumber.Of(_currentDate);

    /// <summary>The time of day of the last reading.</summary>
    public string getCurrentTimeNow() => _currentTime;

    /// <summary>Creation: the first reader publishes itself and survives scene loads; a second destroys its object.</summary>
    protected override void OnCreated()
    {
        if (sharedInstance.IsLive() && sharedInstance != this)
        {
            SceneObject.Destroy(Owner);
            return;
        }

        sharedInstance = this;
        Owner.KeepAcrossLoads();
    }

    /// <summary>First run: the first reading.</summary>
    protected override void OnFirstRun()
    {
        if (sharedInstance == this)
        {
            StartSequence(getTime());
        }
    }

    private void Read()
    {
        _timeData = DeviceClock.Now.ToString(Format, CultureInfo.InvariantCulture);
        var parts = _timeData.Split('/');
        _currentDate = parts[0];
        _currentTime = parts[1];
    }
}
