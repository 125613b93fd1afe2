/*
 * Checks the command line that starts a single level: which flags are refused and with what
 * message, and what a complete run prints and saves. Refusals are run inside the test process
 * through Launcher with the console redirected, or directly through LevelRun, while the full run
 * uses processes of its own. Every run that writes data is pointed at the temporary folder of the
 * test.
 */
using Longshot.Game.Tests.Support;
using Longshot.Running;

namespace Longshot.Game.Tests.Scenes;

public sealed class LevelCommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each gets an empty folder of its
    /// own, and Dispose removes it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-level-").FullName;

    /// <summary>
    /// The rows cover numbers out of range, a level without its second part, an unknown mode, flags
    /// that need --level given without it, and --level together with --scene.
    /// </summary>
    [Theory]
    [InlineData("--level", "3:0")]
    [InlineData("--level", "0:10")]
    [InlineData("--level", "0")]
    [InlineData("--level", "0:0", "--rifle", "7")]
    [InlineData("--level", "0:0", "--autoplay", "dance")]
    [InlineData("--autoplay", "win")]
    [InlineData("--rifle", "2")]
    [InlineData("--level", "0:0", "--scene", "MainMenu")]
    public void Play_flags_that_cannot_run_exit_2_with_the_usage(params string[] args)
    {
        // The common flags are added here, so a row holds only what makes the command line
        // invalid.
        var (status, _, errors) = Run([.. args, "--headless", "--data-dir", folder]);

        Assert.Equal(2, status);
        Assert.Contains("Usage: Longshot", errors);
    }

    [Fact]
    public void A_theme_without_a_scene_says_so()
    {
        // Every theme has its scene in this game; an engine without the desert's stands in.
        var options = new Longshot.CommandLine.Options { Level = (1, 0) };

        // The second argument answers whether a scene exists. Answering no to everything forces
        // the refusal, whatever scenes the game has.
        var refused = Assert.Throws<Longshot.CommandLine.UsageException>(() => LevelRun.From(options, _ => false));

        Assert.Contains("theme 1 has no scene to play yet (\"Desert Env\")", refused.Message);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_level_beyond_the_rows_its_theme_has_built_says_so(int theme)
    {
        // Holds while the theme's table is still short of its ten rows.
        var built = Longshot.Game.Scenes.SceneCatalog.Themes[theme].Levels.Count;
        // Once the theme has all its rows there is no missing level to ask for, and the case
        // passes without a run.
        if (built == Longshot.Game.Scenes.SceneCatalog.LevelsPerTheme) return;

        // Rows count from zero, so the number built is also the first missing index: with four
        // rows, level 4 is asked for and the message must offer 0 to 3.
        var (status, _, errors) = Run(["--level", $"{theme}:{built}", "--headless", "--data-dir", folder]);

        Assert.Equal(2, status);
        Assert.Contains($"theme {theme} has levels 0 to {built - 1} to play so far; level {built} is not built yet", errors);
    }

    [Fact]
    public void Autoplay_prints_its_outcome_and_print_save_shows_the_level_and_the_coins()
    {
        // A process of its own, as a player starts it: the game's state lives for one run.
        var play = GameProcess.Run("--level", "0:1", "--rifle", "3", "--autoplay", "win", "--headless", "--data-dir", folder, "--log-level", "off");
        // The exit code comes first, with the error output as the message, so a failed start
        // explains itself.
        Assert.True(play.ExitCode == 0, play.Errors);
        Assert.Equal("won", play.Output.Trim());

        // A second process reads the save back from the same folder, which shows that the first
        // one wrote it to disk.
        var print = GameProcess.Run("--print-save", "--data-dir", folder);
        Assert.Equal(0, print.ExitCode);
        var save = print.Output;
        Assert.Contains("last_unlock_level = 2", save);
        Assert.Contains("current_player = 3", save);
        // Two body kills at 120 coins, the head-shot base of 50 and the time bonus of 30.
        Assert.Contains("coins = 320", save);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Console.Out and Console.Error belong to the whole process, so they are put back in the
    /// finally block even when the launcher throws.
    /// </summary>
    private static (int Status, string Output, string Errors) Run(string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var (previousOut, previousError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            // The tuple is evaluated from left to right, so the launcher has finished before the
            // two writers are read.
            return (Launcher.Run(args), output.ToString(), errors.ToString());
        }
        finally
        {
            Console.SetOut(previousOut);
            Console.SetError(previousError);
        }
    }
}
