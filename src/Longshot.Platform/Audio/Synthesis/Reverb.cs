using System.Runtime.CompilerServices;

namespace Longshot.Platform.Audio.Synthesis;

/// <summary>
/// A small room: four damped feedback combs in parallel, then two all-pass diffusers. Adds space
/// to dry synthesised sounds. For a loop, the reverb first listens to the loop's end so its tail
/// flows into the start and the loop stays seamless.
/// </summary>
public static class Reverb
{
    private const int CombA = 1557;
    private const int CombB = 1617;
    private const int CombC = 1491;
    private const int CombD = 1422;
    private const int AllPassA = 556;
    private const int AllPassB = 441;

    /// <summary>
    /// Mixes reverberation into <paramref name="buffer"/>: <paramref name="wet"/> is the level of the
    /// reflections, <paramref name="room"/> (0..1) their length, <paramref name="damping"/> (0..1) how
    /// fast their highs fade. With <paramref name="loop"/>, the tail wraps around to the start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(SampleBuffer buffer, float wet, float room = 0.7f, float damping = 0.4f, bool loop = false)
    {
        var state = new State(0.7f + (Math.Clamp(room, 0f, 1f) * 0.28f), Math.Clamp(damping, 0f, 1f));
        var samples = buffer.Samples;
        if (loop)
        {
            var warm = Math.Min(samples.Length, AudioClip.SampleRate * 3);
            for (var i = samples.Length - warm; i < samples.Length; i++)
            {
                state.Step(samples[i]);
            }
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += wet * state.Step(samples[i]);
        }
    }

    private sealed class State(float feedback, float damping)
    {
        private readonly float[] lineA = new float[CombA];
        private readonly float[] lineB = new float[CombB];
        private readonly float[] lineC = new float[CombC];
        private readonly float[] lineD = new float[CombD];
        private readonly float[] passA = new float[AllPassA];
        private readonly float[] passB = new float[AllPassB];
        private int posA;
        private int posB;
        private int posC;
        private int posD;
        private int posPassA;
        private int posPassB;
        private float storeA;
        private float storeB;
        private float storeC;
        private float storeD;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Step(float input)
        {
            var x = input * 0.25f;
            var sum = Comb(lineA, ref posA, ref storeA, x)
                + Comb(lineB, ref posB, ref storeB, x)
                + Comb(lineC, ref posC, ref storeC, x)
                + Comb(lineD, ref posD, ref storeD, x);
            sum = AllPass(passA, ref posPassA, sum);
            return AllPass(passB, ref posPassB, sum);
        }

        private float Comb(float[] line, ref int position, ref float store, float input)
        {
            var output = line[position];
            store = (output * (1 - damping)) + (store * damping);
            line[position] = input + (store * feedback);
            position = position + 1 == line.Length ? 0 : position + 1;
            return output;
        }

        private static float AllPass(float[] line, ref int position, float input)
        {
            var delayed = line[position];
            line[position] = input + (delayed * 0.5f);
            position = position + 1 == line.Length ? 0 : position + 1;
            return delayed - input;
        }
    }
}
