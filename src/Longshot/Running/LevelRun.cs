using Longshot.CommandLine;
using Longshot.Game;
using Longshot.Game.Scenes;
using Longshot.Game.Scenes.Autoplay;
using Longshot.Platform.Core;
using Longshot.Platform.Input;

namespace Longshot.Running;

/// <summary>
/// The command line's play modes: a theme's level started straight away as the level selection
/// would start it, and the autoplay that plays it through scripted input and prints the outcome.
/// </summary>
public sealed class LevelRun
{
    private readonly int theme;
    private readonly int level;
    private readonly int? rifle;
    private readonly AutoplayMode? mode;
    private AutoplayDriver? driver;

    private LevelRun(int theme, int level, int? rifle, AutoplayMode? mode, string scene)
    {
        this.theme = theme;
        this.level = level;
        this.rifle = rifle;
        this.mode = mode;
        Scene = scene;
        Input = mode is null ? null : new ScriptedInput();
    }

    /// <summary>The theme's scene, loaded first.</summary>
    public string Scene { get; }

    /// <summary>The autoplay's scripted input, or null to read the devices.</summary>
    public ScriptedInput? Input { get; }

    /// <summary>
    /// The run the options ask for: null without --level. Throws <see cref="UsageException"/> when the
    /// flags do not fit together or the theme has no scene (<paramref name="hasScene"/> tells).
    /// </summary>
    public static LevelRun? From(Options options, Func<string, bool> hasScene)
    {
        if (options.Level is not { } choice)
        {
            if (options.Autoplay is not null || options.Rifle is not null)
            {
                throw new UsageException("--autoplay and --rifle need --level");
            }

            return null;
        }

        if (options.SceneGiven)
        {
            throw new UsageException("--level starts its theme's scene; leave out --scene");
        }

        var scene = SceneCatalog.PlayableThemeScene(choice.Theme);
        if (scene is null || !hasScene(scene))
        {
            throw new UsageException($"theme {choice.Theme} has no scene to play yet (\"{SceneCatalog.ThemeScene(choice.Theme)}\")");
        }

        // A theme whose levels are still being built plays only the rows its table has.
        var built = SceneCatalog.Themes[choice.Theme].Levels.Count;
        if (choice.Level >= built)
        {
            throw new UsageException($"theme {choice.Theme} has levels 0 to {built - 1} to play so far; level {choice.Level} is not built yet");
        }

        return new LevelRun(choice.Theme, choice.Level, options.Rifle, options.Autoplay, scene);
    }

    /// <summary>The host's set-up: the game's scenes, the level choice, and the autoplay when asked for.</summary>
    public void Setup(Engine engine)
    {
        GameSetup.Configure(engine);
        LevelLaunch.Prepare(engine, theme, level, rifle);
        if (mode is not { } playing || Input is null)
        {
            return;
        }

        driver = AutoplayDriver.Attach(engine, Input, playing);
        driver.Finished += outcome =>
        {
            Console.WriteLine(outcome == AutoplayOutcome.Inapplicable ? $"{outcome.Word()}: {driver.Reason}" : outcome.Word());
            engine.QuitRequested = true;
        };
    }

    /// <summary>The process's exit status after the host returned <paramref name="hostStatus"/>: 1 when the autoplay gave up.</summary>
    public int ExitStatus(int hostStatus)
    {
        if (hostStatus != 0 || driver?.Outcome != AutoplayOutcome.Undecided)
        {
            return hostStatus;
        }

        Console.Error.WriteLine($"Longshot: the autoplay reached neither the win nor the fail screen in {AutoplayDriver.DefaultBudgetSeconds:F0} s");
        return 1;
    }
}
