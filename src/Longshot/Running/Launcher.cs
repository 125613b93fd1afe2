using Longshot.CommandLine;
using Longshot.Game;
using Longshot.Game.Scenes;
using Longshot.Game.State;
using Longshot.Platform.Core;
using Longshot.Platform.Hosting;
using Longshot.Platform.Logging;
using Longshot.Platform.Raylib.Hosting;
using Longshot.Platform.Raylib.UI;
using Longshot.Platform.Services;

namespace Longshot.Running;

/// <summary>The program: reads the command line, prepares the data folder and log, and runs a host.</summary>
public static partial class Launcher
{
    /// <summary>The log file's name inside the data folder.</summary>
    public const string LogFileName = "longshot.log";

    /// <summary>Runs the game for the arguments and returns the process's exit status.</summary>
    public static int Run(IReadOnlyList<string> args)
    {
        Options options;
        try
        {
            options = OptionParser.Parse(args);
        }
        catch (UsageException ex)
        {
            return UsageError(ex.Message);
        }

        if (options.Help)
        {
            Console.WriteLine(OptionParser.Usage());
            return 0;
        }

        if (PrepareFolders(options, out var folder) is { } refused)
        {
            return refused;
        }

        string? profileTrouble = null;
        if (!options.Headless && !options.PrintSave)
        {
            profileTrouble = StartupProfile.Start(StartupProfile.KindOf(options));

            // The faces and sprites are pure computation: made on workers while the window opens.
            RaylibUiFonts.PrepareInBackground();
            RaylibUiTextures.PaintInBackground();
        }

        if (options.PrintSave)
        {
            var print = SavePrinter.Print(folder);
            var output = print.ExitCode == 0 ? Console.Out : Console.Error;
            foreach (var line in print.Lines)
            {
                output.WriteLine(line);
            }

            return print.ExitCode;
        }

        using var folderLock = DataFolderLock.TryTake(folder);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"Longshot: another copy of the game is running on the data folder {folder}; only one can use it at a time.");
            return 1;
        }

        Reachability.ForcedOffline = options.Offline;
        Log.Level = options.LogLevel;
        Log.LevelChosen = options.LogLevelGiven;
        Device.RenderScale = options.RenderScale;
        Log.OpenFile(Path.Combine(folder, LogFileName));
        if (profileTrouble is not null)
        {
            Log.Warn(profileTrouble);
        }

        // The settings and the preferences are JSON, and the JSON reader's first use is a good part
        // of a cold start: they are read on a worker while the window opens, and the host's set-up
        // waits for them before anything reads them.
        var stores = Task.Run(() => OpenStores(options, folder));

        LevelRun? level;
        try
        {
            level = LevelRun.From(options, KnowsScene);
        }
        catch (UsageException ex)
        {
            return UsageError(ex.Message);
        }

        if (level is null && !KnowsScene(options.Scene))
        {
            return UsageError($"no scene named '{options.Scene}'");
        }

        var host = new HostOptions
        {
            Scene = level?.Scene ?? options.Scene,
            Frames = options.Frames,
            Seconds = options.Seconds,
            ScreenshotPath = options.ScreenshotPath,
            LogLevel = options.LogLevel,
        };
        if (options.Headless)
        {
            if (options.ScreenshotPath is not null)
            {
                Log.Warn("--screenshot needs a window; no screenshot is written in a headless run.");
            }

            return level is null ? HeadlessHost.Run(host, Setup(options, stores, GameSetup.Configure)) : level.ExitStatus(HeadlessHost.Run(host, Setup(options, stores, level.Setup), level.Input));
        }

        var window = new WindowHost(host) { InputOverride = level?.Input };
        window.Opened += RaylibUiFonts.UploadPrepared;
        window.Ready += DesktopLayers.Add;
        return level is null ? window.Run(Setup(options, stores, GameSetup.Configure)) : level.ExitStatus(window.Run(Setup(options, stores, level.Setup)));
    }

    // A command line that cannot run: what is wrong, then the usage, on standard error; status 2.
    private static int UsageError(string message)
    {
        Console.Error.WriteLine($"Longshot: {message}");
        Console.Error.WriteLine();
        Console.Error.WriteLine(OptionParser.Usage());
        return 2;
    }

    // Only the scene registry is needed to check a name; the game's full set-up runs once, in the host.
    // The menu is always there, and its start does not wait for the registry's level tables.
    private static bool KnowsScene(string name)
    {
        if (name == SceneCatalog.MainMenu)
        {
            return true;
        }

        var probe = new Engine();
        SceneCatalog.RegisterAll(probe.Scenes);
        return probe.Scenes.Has(name);
    }
}
