using System.Runtime;
using System.Text;
using Longshot.Platform.Services;

namespace Longshot.Running;

/// <summary>
/// The methods a window run compiles at its start, kept under the cache folder: the next start of
/// the same kind has the runtime compile them on spare cores ahead of the loop thread, while the
/// window opens, instead of one by one as the loop first reaches each. One profile a kind of start
/// (the menu, a level, another scene) and build; a profile of another build is removed, and one
/// the runtime finds damaged it ignores and records again.
/// </summary>
internal static class StartupProfile
{
    /// <summary>The ending of a profile's file name.</summary>
    public const string Extension = ".jitprofile";

    /// <summary>
    /// The build the profiles belong to: the identities of the game's compiled assemblies and the
    /// runtime's version, which change whenever the code to compile does.
    /// </summary>
    public static string Build { get; } = BuildOf(
        typeof(StartupProfile).Assembly,
        typeof(Game.GameSetup).Assembly,
        typeof(Platform.Core.Engine).Assembly,
        typeof(Platform.Raylib.Hosting.WindowHost).Assembly);

    /// <summary>The folder that holds the profiles.</summary>
    public static string Folder => Path.Combine(CacheFolder.Path, "jit");

    /// <summary>
    /// Main thread, first thing of a window run: plays back the profile of this kind of start when
    /// there is one and records this start's for the next. Null when started, else why not (the
    /// game runs the same, only its start is slower).
    /// </summary>
    public static string? Start(string kind)
    {
        try
        {
            var name = Prepare(Folder, kind);
            ProfileOptimization.SetProfileRoot(Folder);
            ProfileOptimization.StartProfile(name);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return $"The start-up profile under {Folder} cannot be used ({ex.Message}); the game starts without it.";
        }
    }

    /// <summary>The kind of start a run is, for its profile's name.</summary>
    public static string KindOf(Longshot.CommandLine.Options options) =>
        options.Level is not null ? "level" : options.Scene == "MainMenu" ? "menu" : "scene";

    /// <summary>
    /// Makes the folder, removes the profiles of this kind that another build recorded, and returns
    /// the file name of this build's.
    /// </summary>
    public static string Prepare(string folder, string kind)
    {
        Directory.CreateDirectory(folder);
        var name = $"{kind}-{Build}{Extension}";
        foreach (var path in Directory.EnumerateFiles(folder, $"{kind}-*{Extension}"))
        {
            if (Path.GetFileName(path) != name)
            {
                File.Delete(path);
            }
        }

        return name;
    }

    // FNV-1a over the identities: a name, not a secret, and the start does not wait for a
    // cryptographic library to load for it.
    private static string BuildOf(params System.Reflection.Assembly[] assemblies)
    {
        var text = new StringBuilder(Environment.Version.ToString());
        foreach (var a in assemblies)
        {
            text.Append('/').Append(a.ManifestModule.ModuleVersionId.ToString("N"));
        }

        var hash = 14695981039346656037UL;
        foreach (var c in text.ToString())
        {
            hash = (hash ^ c) * 1099511628211UL;
        }

        return hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }
}
