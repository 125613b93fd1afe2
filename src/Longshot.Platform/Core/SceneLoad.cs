
namespace Longshot.Platform.Core;

/// <summary>
/// An asynchronous scene load. Progress climbs over a few frames to 0.9 and stays there while
/// <see cref="AllowSceneActivation"/> is false; once allowed, the scene swaps at the end of the
/// frame, progress becomes 1 and <see cref="IsDone"/> true.
/// </summary>
public sealed class SceneLoad : IWaitable
{
    internal SceneLoad(string sceneName) => SceneName = sceneName;

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>0 to 1; holds at 0.9 while activation is held.</summary>
    public float Progress { get; internal set; }

    /// <summary>When false, the load stops at 0.9 and the scene is not swapped in.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>True once the new scene is active.</summary>
    public bool IsDone { get; internal set; }
}
