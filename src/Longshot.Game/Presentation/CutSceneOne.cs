using System.Collections;
using Longshot.Platform.Cameras;
using Longshot.Platform.Core;
using Longshot.Platform.Timing;

namespace Longshot.Game.Presentation;

/// <summary>A camera cut of the intro: the opening camera, then after a delay the second one, with the camera rig's blend between them.</summary>
public sealed class CutSceneOne : Component
{
    /// <summary>The opening camera; set in the scene.</summary>
    public VirtualCamera? VirtualCamera1;

    /// <summary>The camera that takes over; set in the scene.</summary>
    public VirtualCamera? VirtualCamera2;

    /// <summary>Game seconds before the cut.</summary>
    public float delay;

    /// <summary>The cut: the first camera now, the second after <paramref name="seconds"/>; a sequence of this component.</summary>
    public IEnumerator BlendCamera(float seconds)
    {
        VirtualCamera1?.Owner.SetActive(true);
        VirtualCamera2?.Owner.SetActive(false);
        yield return Wait.Seconds(seconds);
        VirtualCamera1?.Owner.SetActive(false);
        VirtualCamera2?.Owner.SetActive(true);
    }

    /// <summary>First run: starts the cut.</summary>
    protected override void OnFirstRun() => StartSequence(BlendCamera(delay));
}
