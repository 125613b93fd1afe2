namespace Longshot.Platform.Animation;

/// <summary>
/// What the gameplay layers (the shooter AI, for one) ask of a character's animation controller:
/// set a bool, fire a trigger, play a named state. Any phase; the controller applies it when it poses.
/// </summary>
public interface IAnimationDriver
{
    /// <summary>Sets a bool parameter.</summary>
    void SetBool(string name, bool value);

    /// <summary>Fires a trigger parameter.</summary>
    void SetTrigger(string name);

    /// <summary>Plays a state by name.</summary>
    void Play(string state);
}
