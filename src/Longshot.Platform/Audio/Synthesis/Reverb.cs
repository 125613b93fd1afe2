namespace Longshot.Platform.Audio.Synthesis;

/// <summary>
/// A small room: four damped feedback combs in parallel, then two all-pass diffusers. Adds space
/// to dry synthesised sounds. For a loop, the reverb first listens to the loop's end so its tail
/// flows into the start and the loop stays seamless.
/// </summary>
public static class Reverb
{
    private static readonly int[] CombDelays = [1557, 1617, 1491, 1422];
    private static readonly int[] AllPassDelays = [556, 441];

    /// <summary>
    /// Mixes reverberation into <paramref name="buffer"/>: <paramref name="wet"/> is the level of the
    /// reflections, <paramref name="room"/> (0..1) their length, <paramref name="damping"/> (0..1) how
    /// fast their highs fade. With <paramref name="loop"/>, the tail wraps around to the start.
    /// </summary>
    public static void Apply(SampleBuffer buffer, float wet, float room = 0.7f, float damping = 0.4f, bool loop = false)
    {
        var feedback = 0.7f + (Math.Clamp(room, 0f, 1f) * 0.28f);
        var damp = Math.Clamp(damping, 0f, 1f);
        var combs = new Comb[CombDelays.Length];
        for (var i = 0; i < combs.Length; i++)
        {
            combs[i] = new Comb(CombDelays[i], feedback, damp);
        }

        var allPasses = new AllPass[AllPassDelays.Length];
        for (var i = 0; i < allPasses.Length; i++)
        {
            allPasses[i] = new AllPass(AllPassDelays[i]);
        }

        var samples = buffer.Samples;
        if (loop)
        {
            var warm = Math.Min(samples.Length, AudioClip.SampleRate * 3);
            for (var i = samples.Length - warm; i < samples.Length; i++)
            {
                Step(samples[i], combs, allPasses);
            }
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += wet * Step(samples[i], combs, allPasses);
        }
    }

    private static float Step(float input, Comb[] combs, AllPass[] allPasses)
    {
        var x = input * 0.25f;
        var sum = 0f;
        foreach (var comb in combs)
        {
            sum += comb.Process(x);
        }

        foreach (var allPass in allPasses)
        {
            sum = allPass.Process(sum);
        }

        return sum;
    }

    private sealed class Comb(int delay, float feedback, float damping)
    {
        private readonly float[] line = new float[delay];
        private int position;
        private float store;

        public float Process(float input)
        {
            var output = line[position];
            store = (output * (1 - damping)) + (store * damping);
            line[position] = input + (store * feedback);
            position = position + 1 == line.Length ? 0 : position + 1;
            return output;
        }
    }

    private sealed class AllPass(int delay)
    {
        private readonly float[] line = new float[delay];
        private int position;

        public float Process(float input)
        {
            var delayed = line[position];
            line[position] = input + (delayed * 0.5f);
            position = position + 1 == line.Length ? 0 : position + 1;
            return delayed - input;
        }
    }
}
