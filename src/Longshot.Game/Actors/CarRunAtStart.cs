using Longshot.Platform.Core;
using Longshot.Platform.Paths;

namespace Longshot.Game.Actors;

/// <summary>The level's vehicles under this object: parked through the briefing, driving from play.</summary>
public sealed class CarRunAtStart : Component
{
    /// <summary>The live component of the current level.</summary>
    public static CarRunAtStart? instance;

    /// <summary>Every path follower under this object, taken at creation.</summary>
    public PathFollower[] spline = [];

    /// <summary>Start of play, every theme: the vehicles drive their paths from the beginning (in the desert's level 3 they resume).</summary>
    public void StartMoveCar()
    {
        var resume = CurrentLevel.Is(1, 3);
        foreach (var follower in spline)
        {
            if (!follower.IsLive()) continue;
            if (resume) follower.Resume();
            else follower.StartMove();
        }
    }

    /// <summary>When created: publishes the component and holds the vehicles until play.</summary>
    protected override void OnCreated()
    {
        instance = this;
        spline = Owner.GetComponentsInChildren<PathFollower>(true);
        foreach (var follower in spline) follower.Enabled = false;
    }
}
