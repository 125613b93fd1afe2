using System.Collections;
using Longshot.Platform.Core;
using Longshot.Platform.Timing;

namespace Longshot.Platform.Tests.Timing;

/// <summary>Runs counting sequences and a counting operation for delayed calls.</summary>
public sealed class Counter : Component
{
    /// <summary>How many times <see cref="Tick"/> ran.</summary>
    public int Ticks { get; private set; }

    /// <summary>Starts a sequence that adds one to its counter every frame, starting now.</summary>
    public Sequence Count(int[] counter, int slot) => StartSequence(CountEveryFrame(counter, slot));

    /// <summary>Called by name through delayed calls.</summary>
    public void Tick() => Ticks++;

    private static IEnumerator CountEveryFrame(int[] counter, int slot)
    {
        while (true)
        {
            counter[slot]++;
            yield return null;
        }
    }
}
