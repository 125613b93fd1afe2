using Longshot.Platform.Core;

namespace Longshot.Platform.Scenes;

/// <summary>Scene loading for game code, on the current engine.</summary>
public static class GameScenes
{
    /// <summary>The name of the active scene.</summary>
    public static string ActiveName => Engine.Current.Scenes.ActiveSceneName;

    /// <summary>Loads a scene by name; swaps at the end of the frame.</summary>
    public static void Load(string name) => Engine.Current.Scenes.Load(name);

    /// <summary>Starts an asynchronous load with progress and held activation.</summary>
    public static SceneLoad LoadAsync(string name) => Engine.Current.Scenes.LoadAsync(name);
}
