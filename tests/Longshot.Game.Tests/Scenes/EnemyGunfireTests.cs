/*
 * Starts a city level with an autoplay that misses, then follows the enemies' answering fire from
 * the first shot shown to its flash, tracer, sound and end.
 */
using Longshot.Game.Audio;
using Longshot.Game.Presentation;
using Longshot.Game.Scenes.Autoplay;

namespace Longshot.Game.Tests.Scenes;

public sealed class EnemyGunfireTests
{
    [Fact]
    public void Alerted_enemies_fire_back_with_a_flash_a_tracer_and_a_shot_that_is_heard()
    {
        using var host = CityHost.Start(0, out _, AutoplayMode.Miss);
        var gunfire = host.FindComponent<EnemyGunfire>()!;

        Assert.True(host.StepUntil(() => gunfire.ShotsShown > 0, maxSeconds: 30), "no enemy fired back");

        Assert.Contains(gunfire.flashes, f => f.ActiveSelf);
        Assert.Contains(gunfire.tracers, t => t.ActiveSelf);
        Assert.Contains(host.Audio.Plays, p => p.Clip == SoundNames.RifleShotLight && !p.Looping);
        // Three flash lengths leave a margin, so the check does not hang on the exact frame.
        host.StepSeconds(EnemyGunfire.FlashSeconds * 3);
        Assert.False(gunfire.flashes[0].ActiveSelf, "the first flash stayed up");
    }
}
