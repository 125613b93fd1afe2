using Longshot.Game.Level;
using Longshot.Platform.Cameras;
using Longshot.Platform.Core;
using Longshot.Platform.Rendering;

namespace Longshot.Game.Presentation;

/// <summary>
/// Beside a <see cref="CutSceneOne"/> whose second camera is the sniping position: that camera shows
/// exactly the player's own view (the main camera's pose and field of view), and once the blend to it
/// is over, or as soon as play starts, the cut is put away with both its cameras, so the player aims
/// with nothing between the mouse and the view. What rides on the player's eye (the rifle) is hidden
/// while the view is elsewhere and comes back with the sniping position.
/// </summary>
public sealed class CutSceneHandOver : Component
{
    private readonly List<MeshDrawer> hidden = [];

    /// <summary>The cut it ends; its cameras are children of this object.</summary>
    public CutSceneOne? cut;

    /// <summary>First run: hides what the player's eye carries.</summary>
    protected override void OnFirstRun()
    {
        foreach (var drawer in CameraLens.Main?.Owner.GetComponentsInChildren<MeshDrawer>() ?? [])
        {
            if (!drawer.Enabled) continue;
            drawer.Enabled = false;
            hidden.Add(drawer);
        }
    }

    /// <summary>The cut put away, or gone with the scene: the eye's rifle shows again.</summary>
    protected override void OnDisabled()
    {
        foreach (var drawer in hidden)
        {
            if (drawer.IsLive()) drawer.Enabled = true;
        }

        hidden.Clear();
    }

    /// <summary>Per frame, after the player's camera has moved: follows the own view, and ends the cut when its time is over.</summary>
    protected override void OnLateUpdate()
    {
        if (cut?.VirtualCamera2 is not { } sniping) return;
        if (CameraLens.Main is { } lens)
        {
            sniping.Transform.Position = lens.Transform.Position;
            sniping.Transform.Rotation = lens.Transform.Rotation;
            sniping.FieldOfView = lens.FieldOfView;
        }

        var arrived = sniping.IsActiveAndEnabled && sniping.IsLiveView && !CameraDirector.Of(Owner.Engine).IsBlending;
        if (arrived || StartGamePlay.instance is { timeStart: true }) Owner.SetActive(false);
    }
}
