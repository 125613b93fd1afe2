using Longshot.Game.Level;
using Longshot.Platform.Core;
using Longshot.Platform.UI;

namespace Longshot.Game.Scenes;

/// <summary>
/// Ends a run once the scene has settled: its first frame has run and the intro's fade, if it has
/// one, is clear. A screenshot asked for is taken on that frame, whatever the machine's speed.
/// </summary>
public sealed class SettledQuit(Engine engine) : IFrameSystem
{
    private long frames;

    /// <summary>Adds the check to an engine before the first scene loads.</summary>
    public static void Attach(Engine engine) => engine.AddSystem(new SettledQuit(engine));

    /// <summary>True once the scene's opening fade has cleared (or it has none).</summary>
    public static bool Settled =>
        GameManager.instance?.GamePlayPanelData.fade?.Owner.GetComponent<UiAlphaGroup>() is not { } fade
        || !fade.Owner.ActiveInHierarchy
        || fade.Alpha <= 0f;

    /// <summary>Render phase, every frame: asks to quit once settled.</summary>
    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Render || engine.QuitRequested)
        {
            return;
        }

        // The first frame starts the intro; only from the second is its state the scene's own.
        if (++frames > 1 && Settled)
        {
            engine.QuitRequested = true;
        }
    }
}
