using Longshot.Game.Audio;
using Longshot.Platform.Core;

namespace Longshot.Game.Presentation;

/// <summary>Announces a sound-making thing as it comes into the scene (the helicopter's rotors), for the captions.</summary>
public sealed class CaptionOnAppear : Component
{
    /// <summary>What it sounds like; set in the scene.</summary>
    public CaptionCue cue = CaptionCue.Helicopter;

    /// <summary>Enabled, when its object shows: the caption.</summary>
    protected override void OnEnabled() => Captions.Raise(cue);
}
