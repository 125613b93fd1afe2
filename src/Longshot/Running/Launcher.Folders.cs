using Longshot.CommandLine;
using Longshot.Game.Scenes;
using Longshot.Platform.Adverts;
using Longshot.Platform.Analytics;
using Longshot.Platform.Core;
using Longshot.Platform.Services;

namespace Longshot.Running;

public static partial class Launcher
{
    // The data folder the run uses, checked before anything is written: null when it can be used,
    // else the exit status, with the reason already printed.
    private static int? PrepareFolders(Options options, out string folder)
    {
        try
        {
            folder = DataFolder.Prepare(options.DataDir, create: !options.PrintSave);
            if (options.DataDir is null && !options.PrintSave)
            {
                _ = Preferences.DefaultPath();
            }

            return null;
        }
        catch (DataFolderException ex)
        {
            Console.Error.WriteLine($"Longshot: {ex.Message}");
            folder = "";
            return 2;
        }
    }

    // Writes cut short by a kill leave their temporary files; with the folder's lock held they are
    // stale, and those of the preferences' folder are when their process no longer runs.
    private static void RemoveStaleTemporaries(string folder)
    {
        AtomicFile.RemoveStaleTemporaries(folder);
        var preferences = Path.GetDirectoryName(Preferences.FilePath);
        if (preferences is not null && preferences != folder && Directory.Exists(preferences))
        {
            AtomicFile.RemoveStaleTemporaries(preferences);
        }
    }

    // Any thread: the analytics and advert settings beside the executable, then the preferences.
    private static void OpenStores(Options options, string folder)
    {
        AnalyticsSdk.Configure(AnalyticsSettings.Load(AppContext.BaseDirectory));
        Advertising.Settings = AdvertSettings.Load(AppContext.BaseDirectory);
        Preferences.Open(options.DataDir is null ? null : Path.Combine(folder, Preferences.FileName));
        RemoveStaleTemporaries(folder);
    }

    // The host's set-up, once the stores are open, with the settled check when the run is to end
    // once the scene has settled.
    private static Action<Engine> Setup(Options options, Task stores, Action<Engine> setup)
    {
        var chosen = options.UntilSettled ? setup + SettledQuit.Attach : setup;
        return engine =>
        {
            // The scene registry and its level tables need no settings: they are made while the
            // settings are still being read (the game's set-up registers the same scenes again).
            SceneCatalog.RegisterAll(engine.Scenes);
            stores.GetAwaiter().GetResult();
            chosen(engine);
        };
    }
}
