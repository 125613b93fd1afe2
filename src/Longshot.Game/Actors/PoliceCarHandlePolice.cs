using System.Collections;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using Longshot.Platform.Timing;

namespace Longshot.Game.Actors;

/// <summary>A police car (this object) that stops and lets its two officers out, one a second.</summary>
public sealed class PoliceCarHandlePolice : Component
{
    /// <summary>The officers, hidden at first; at least two; set in the scene.</summary>
    public SceneObject[] policeMan = [];

    /// <summary>Waypoint event of the car: it stops and the officers get out.</summary>
    public void StopPoliceCar()
    {
        GetComponent<PathFollower>()?.Stop();
        StartSequence(OfficersOut());
    }

    private IEnumerator OfficersOut()
    {
        GetComponent<PathFollower>()?.Stop();
        yield return Wait.Seconds(1f);
        Show(0);
        yield return Wait.Seconds(1f);
        Show(1);
    }

    private void Show(int i)
    {
        if (i < policeMan.Length && policeMan[i].IsLive()) policeMan[i].SetActive(true);
    }
}
