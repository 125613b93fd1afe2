using System.Collections;
using Longshot.Game.Audio;
using Longshot.Platform.Animation;
using Longshot.Platform.Core;
using Longshot.Platform.Paths;
using Longshot.Platform.Timing;

namespace Longshot.Game.Actors;

/// <summary>A worker (this object) who sets off a bomb when he reaches it: he and the people about him die and the level fails.</summary>
public sealed class WorkerBlast : Component
{
    /// <summary>The people of the <see cref="TalkingPeopleRunATShoot"/> group, taken at the first run.</summary>
    public List<SceneObject> peoples = [];

    /// <summary>The explosion effects, hidden at first; set in the scene.</summary>
    public SceneObject[] blast = [];

    /// <summary>Scene event: the worker reaches the bomb.</summary>
    public void BlastBomb()
    {
        GetComponent<PathFollower>()?.Stop();
        GetComponent<AnimationStateController>()?.Play("Death");
        foreach (var person in peoples)
        {
            if (person.IsLive()) person.GetComponent<AnimationStateController>()?.Play("Death");
        }

        foreach (var effect in blast)
        {
            if (effect.IsLive()) effect.SetActive(true);
        }

        // The bomb is heard as well as seen, and captioned like every blast.
        SoundManager.PlaySound(SoundManager.NameOfSounds.Blast);

        StartSequence(FailNow());
    }

    /// <summary>First run: takes the group's people.</summary>
    protected override void OnFirstRun()
    {
        if (!TalkingPeopleRunATShoot.instance.IsLive()) return;
        foreach (var anim in TalkingPeopleRunATShoot.instance.anim) peoples.Add(anim.Owner);
    }

    private static IEnumerator FailNow()
    {
        yield return Wait.Seconds(0f);
        CurrentLevel.Fail(ScenarioEnd.BombWentOff);
    }
}
