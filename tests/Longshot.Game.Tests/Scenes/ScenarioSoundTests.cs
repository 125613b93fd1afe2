using Longshot.Game.Audio;
using Longshot.Game.Scenes;
using Longshot.Game.Scenes.Autoplay;

namespace Longshot.Game.Tests.Scenes;

// What carries meaning is heard, not only captioned: the scream of a shot bystander, the rail
// yard's bomb, and the rotors of the helicopter waiting on the skyline.
public sealed class ScenarioSoundTests
{
    [Theory]
    [InlineData(1, AutoplayMode.Civilian, SoundNames.Scream, CaptionCue.Scream)]
    [InlineData(8, AutoplayMode.Idle, SoundNames.Blast, CaptionCue.Bomb)]
    public void A_scenario_going_wrong_is_heard_with_its_caption(int level, AutoplayMode mode, string sound, CaptionCue cue)
    {
        using var host = CityHost.Start(level, out var driver, mode);
        var heard = new List<CaptionCue>();
        Captions.Raised += (raised, _) => heard.Add(raised);

        Assert.Equal(AutoplayOutcome.Failed, host.PlayOut(driver!));

        Assert.Contains(host.Audio.Plays, play => play.Clip == sound && !play.Looping);
        Assert.Contains(cue, heard);
    }

    [Fact]
    public void The_helicopter_s_rotors_loop_while_it_stands_there_and_stop_with_the_scene()
    {
        using var host = CityHost.Start(9, out _);
        host.StepSeconds(1);
        Assert.Contains(host.Audio.Plays, play => play.Clip == SoundNames.Rotor && play.Looping);
        Assert.Contains(SoundNames.Rotor, host.Audio.Playing);

        host.LoadScene(SceneCatalog.MainMenu);
        host.StepSeconds(1);
        Assert.DoesNotContain(SoundNames.Rotor, host.Audio.Playing);
    }
}
