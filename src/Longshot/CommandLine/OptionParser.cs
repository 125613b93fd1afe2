/*
 * Turns the argument list into an Options record and builds the help text, both from the Flags
 * table. Parse looks each argument up by name, finds its value inline or in the next argument, and
 * lets the flag's Apply return an updated copy of the options. The small converters at the end
 * check and convert values. Bad input leaves Parse as a UsageException whose message names the
 * flag or the unknown argument, so no partly filled result is returned.
 */
using System.Globalization;
using Longshot.Game.Scenes;
using Longshot.Game.Scenes.Autoplay;
using Longshot.Platform.Logging;
using Longshot.Platform.Services;

namespace Longshot.CommandLine;

/// <summary>A command line that could not be understood; the message names the flag.</summary>
public sealed class UsageException(string message) : Exception(message);

/// <summary>Turns the arguments into <see cref="Options"/>; every flag and its help line live in one table.</summary>
public static class OptionParser
{
    /// <summary>
    /// A null Value marks a flag that takes none; otherwise it is the placeholder shown in the
    /// help. Apply gets the options so far and the raw value, which is an empty string for a flag
    /// without one.
    /// </summary>
    private sealed record Flag(string Name, string? Value, string Help, Func<Options, string, Options> Apply);

    /// <summary>
    /// Table order is the order of the help lines. A new flag needs only a row here and a member in
    /// Options, plus a converter if its value must be checked.
    /// </summary>
    private static readonly Flag[] Flags =
    [
        new("--help", null, "Show this help and exit.", (o, _) => o with { Help = true }),
        new("--headless", null, "Run without a window, on a virtual clock, as fast as the machine allows.", (o, _) => o with { Headless = true }),
        new("--frames", "N", "Run N frames, then exit with status 0.", (o, v) => o with { Frames = PositiveLong("--frames", v) }),
        new("--seconds", "S", "Run S seconds of game, then exit with status 0.", (o, v) => o with { Seconds = PositiveDouble("--seconds", v) }),
        new("--scene", "NAME", "Start in the named scene (default \"MainMenu\").", (o, v) => o with { Scene = v, SceneGiven = true }),
        new("--data-dir", "DIR", "Keep saves, preferences and logs in DIR instead of the user's data folder.", (o, v) => o with { DataDir = v }),
        new("--offline", null, "Behave as if there were no network.", (o, _) => o with { Offline = true }),
        new("--screenshot", "PATH", "Write a PNG of the last frame to PATH (window only).", (o, v) => o with { ScreenshotPath = v }),
        new("--log-level", "LEVEL", "Developer log: all, warnings, errors or off (default all).", (o, v) => o with { LogLevel = Level(v), LogLevelGiven = true }),
        new("--render-scale", "S", "Draw the 3D world at S times the window's size (0.25 to 1, default 1), for slow machines.", (o, v) => o with { RenderScale = Scale(v) }),
        new("--until-settled", null, "End the run (status 0) once the scene has settled: its intro's fade is clear. A screenshot is taken then.", (o, _) => o with { UntilSettled = true }),
        new("--print-save", null, "Print the save file's keys and values, then exit.", (o, _) => o with { PrintSave = true }),
        new("--level", "T:L", "Start theme T at level L (both from 0), as the level selection would.", (o, v) => o with { Level = LevelChoice(v) }),
        new("--rifle", "N", "Play with rifle N (0 to 6) instead of the one selected in the save.", (o, v) => o with { Rifle = Rifle(v) }),
        new("--autoplay", "MODE", "Play the --level by itself: win, miss, civilian, idle or double (win, then double the reward through its video); prints won or failed.", (o, v) => o with { Autoplay = Mode(v) }),
    ];

    /// <summary>Parses the arguments; throws <see cref="UsageException"/> on an unknown or malformed flag.</summary>
    public static Options Parse(IReadOnlyList<string> args)
    {
        // Each flag builds on the result of the one before, so a repeated flag overrides:
        // "--frames 5 --frames 9" leaves 9.
        var options = new Options();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            // Splits at the first '=' only: "--level=1:2" becomes "--level" and "1:2", and
            // "--data-dir=a=b" keeps "a=b" as its value. An argument without the leading dashes is
            // left whole.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            // Names match exactly, case included. The message quotes args[i] because arg may have
            // lost its "=value" part by now.
            var flag = Array.Find(Flags, f => f.Name == arg) ?? throw new UsageException($"unknown argument '{args[i]}'");
            string value;
            if (flag.Value is null)
            {
                // Tests for null rather than empty, so "--help=" is refused as well.
                if (inline is not null)
                {
                    throw new UsageException($"{flag.Name} takes no value");
                }

                value = "";
            }
            else if (inline is not null)
            {
                value = inline;
            }
            else if (i + 1 < args.Count)
            {
                // Moves i past the value, so the loop does not read it again as a flag.
                value = args[++i];
            }
            else
            {
                throw new UsageException($"{flag.Name} needs a value ({flag.Value})");
            }

            options = flag.Apply(options, value);
        }

        return options;
    }

    /// <summary>The usage text, one line per flag.</summary>
    public static string Usage()
    {
        var lines = new List<string>
        {
            "Usage: Longshot [options]",
            "",
            "A 3D sniper game. Without options it opens a 1280x720 window on the main menu.",
            "",
            "Options:",
        };
        foreach (var f in Flags)
        {
            var name = f.Value is null ? f.Name : $"{f.Name} {f.Value}";
            // Two spaces, the name padded to 22 and one more space start the help text after 25
            // characters; a longer name would push its own line to the right.
            lines.Add($"  {name,-22} {f.Help}");
        }

        lines.Add("");
        lines.Add("Exit status: 0 on success, 1 when the game cannot run (no display, another copy on the same data folder, no save to print), 2 on a bad command line or data folder.");
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so "+5", " 5" and "1,000" fail, as does a number too
    /// large for a long. Zero parses but is stopped by the n &gt; 0 test.
    /// </summary>
    private static long PositiveLong(string flag, string v) =>
        long.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new UsageException($"{flag} needs a positive whole number, not '{v}'");

    /// <summary>
    /// Takes digits with a point, whatever the machine's culture: "1.5" passes, while "-1" and
    /// "1e3" fail. The finite test stops a value that parses as infinity, which would pass n &gt;
    /// 0.
    /// </summary>
    private static double PositiveDouble(string flag, string v) =>
        double.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var n) && n > 0 && double.IsFinite(n)
            ? n
            : throw new UsageException($"{flag} needs a positive number of seconds, not '{v}'");

    /// <summary>
    /// Expects exactly two parts: "1:2" gives theme 1, level 2, while "1" and "1:2:3" fail. Only
    /// upper bounds are tested because NumberStyles.None already refuses a minus sign; the counts
    /// themselves are out of range, as numbering starts at 0.
    /// </summary>
    private static (int Theme, int Level) LevelChoice(string v)
    {
        var parts = v.Split(':');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var theme)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var level)
            && theme < SceneCatalog.ThemeCount
            && level < SceneCatalog.LevelsPerTheme)
        {
            return (theme, level);
        }

        throw new UsageException($"--level needs THEME:LEVEL with a theme from 0 to {SceneCatalog.ThemeCount - 1} and a level from 0 to {SceneCatalog.LevelsPerTheme - 1}, not '{v}'");
    }

    /// <summary>
    /// Zero is a valid rifle, and the digits-only style rules out negatives, so the upper bound is
    /// the only range test.
    /// </summary>
    private static int Rifle(string v) =>
        int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n < SceneCatalog.RifleCount
            ? n
            : throw new UsageException($"--rifle needs a rifle number from 0 to {SceneCatalog.RifleCount - 1}, not '{v}'");

    /// <summary>
    /// AutoplayModes decides which words count. The list in this message and the one in the help
    /// row are typed by hand, so a change of modes must reach both.
    /// </summary>
    private static AutoplayMode Mode(string v) =>
        AutoplayModes.TryParse(v, out var mode)
            ? mode
            : throw new UsageException($"--autoplay must be win, miss, civilian, idle or double, not '{v}'");

    /// <summary>
    /// Both ends are allowed, and NaN fails the comparisons. The minimum is printed with the
    /// invariant culture so that the message shows the decimal point the parser accepts.
    /// </summary>
    private static float Scale(string v) =>
        float.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s) && s >= Device.MinRenderScale && s <= 1f
            ? s
            : throw new UsageException($"--render-scale needs a number from {Device.MinRenderScale.ToString(CultureInfo.InvariantCulture)} to 1, not '{v}'");

    /// <summary>
    /// Lower-cased first, so "Warnings" works too; the invariant form keeps a Turkish locale from
    /// changing the letter I.
    /// </summary>
    private static LogLevel Level(string v) => v.ToLowerInvariant() switch
    {
        "all" => LogLevel.All,
        "warnings" => LogLevel.Warnings,
        "errors" => LogLevel.Errors,
        "off" => LogLevel.Off,
        _ => throw new UsageException($"--log-level must be all, warnings, errors or off, not '{v}'"),
    };
}
