using Longshot.Game.Data;
using Longshot.Game.Scenes.Rigs;

namespace Longshot.Game.Scenes.Menu;

/// <summary>
/// The weapon selection's five bars, worked out from the rifles' own tuning so that a longer bar is a
/// better rifle in play: damage from the round's muzzle energy, fire rate from the interval between
/// shots, range from the muzzle velocity (a faster round drops less), clip from the magazine and
/// zoom from the narrowest field of view the scope reaches. Each bar is the rifle's figure over the
/// best of the seven, never below a fifth of a bar so that every bar shows.
/// </summary>
public static class RifleStats
{
    private const float Floor = 0.2f;

    /// <summary>The bar targets of every rifle, in rifle order.</summary>
    public static PlayerSelectionData.StateValue[] All()
    {
        var tunings = RifleTuning.All;
        var energy = tunings.Select(Energy).ToArray();
        var bestEnergy = energy.Max();
        var bestRate = tunings.Max(t => 1f / t.FireRate);
        var bestVelocity = tunings.Max(t => t.Velocity);
        var bestMagazine = tunings.Max(t => t.Magazine);
        var bestZoom = tunings.Max(t => 1f / t.ZoomLimit);
        return [.. tunings.Select((t, i) => new PlayerSelectionData.StateValue
        {
            damageValue = Bar(energy[i], bestEnergy),
            fireRatevalue = Bar(1f / t.FireRate, bestRate),
            rangeValue = Bar(Spread(t.Velocity, tunings.Min(x => x.Velocity), bestVelocity), 1f),
            clipValue = Bar(t.Magazine, bestMagazine),
            ZoomValue = Bar(1f / t.ZoomLimit, bestZoom),
        })];
    }

    /// <summary>The muzzle energy of a rifle's round in joules: half the mass (grams) times the velocity squared.</summary>
    public static float Energy(RifleTuning tuning)
    {
        ArgumentNullException.ThrowIfNull(tuning);
        return 0.5f * (tuning.Mass / 1000f) * tuning.Velocity * tuning.Velocity;
    }

    private static float Bar(float value, float best) => best > 0f ? Math.Clamp(Floor + ((1f - Floor) * value / best), Floor, 1f) : Floor;

    // Velocities differ by a few per cent only; their spread from the slowest to the fastest fills the bar.
    private static float Spread(float value, float least, float best) => best > least ? (value - least) / (best - least) : 1f;
}
