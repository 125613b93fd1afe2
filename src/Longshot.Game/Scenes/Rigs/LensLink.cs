using Longshot.Platform.Cameras;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Scenes.Rigs;

/// <summary>
/// Keeps a camera object's drawn field of view equal to its lens's live one, so the scope's zoom and
/// the bullet-time camera's framing reach the picture. Runs after every frame's updates.
/// </summary>
public sealed class LensLink : Component
{
    private CameraLens? lens;
    private SceneCamera? view;

    /// <summary>When first run: finds the lens and the camera on its object.</summary>
    protected override void OnFirstRun()
    {
        lens = GetComponent<CameraLens>();
        view = GetComponent<SceneCamera>();
    }

    /// <summary>After the frame's updates: copies the lens's live field of view to the drawn camera.</summary>
    protected override void OnLateUpdate()
    {
        if (lens is not null && view is not null)
        {
            view.FieldOfView = lens.LiveFieldOfView;
        }
    }
}
