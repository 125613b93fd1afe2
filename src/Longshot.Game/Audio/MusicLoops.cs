/*
 * Writes both loops as notes and drum hits on a Score, which renders them through the voices of
 * Instruments and returns the clip. Each piece is eight bars of four beats, filling the 32 beats
 * its score is created with. Positions and note lengths are in beats, and pitches are semitone
 * note numbers, so adding 12 raises a note by an octave. The chord and root tables are read by bar
 * number and must keep eight entries each, with matching harmony at each index.
 */
using Longshot.Platform.Audio;

namespace Longshot.Game.Audio;

/// <summary>
/// The two music loops. The menu: calm, A minor at 100 beats a minute, eight bars whose last chord
/// (E major) leads back into the first. Play: tense, D minor at 120, a sixteenth-note bass ostinato
/// under driving drums, ending on A major to pull round again.
/// </summary>
internal static class MusicLoops
{
    /// <summary>
    /// Am, F, C, G, Am, F, Dm, E, low note first. Some are inverted to stay close to their
    /// neighbours, so the first note is not always the root: bar 2 is C major with G at the bottom.
    /// </summary>
    private static readonly int[][] MenuChords =
    [
        [57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62],
        [57, 60, 64], [53, 57, 60], [57, 62, 65], [56, 59, 64],
    ];

    /// <summary>
    /// The bass cannot take its note from the chord tables because of the inversions, so the true
    /// roots are listed here.
    /// </summary>
    private static readonly int[] MenuRoots = [45, 41, 48, 43, 45, 41, 50, 40];
    /// <summary>
    /// Indexes into the four arpeggio tones, one for each half beat of a bar; values must stay
    /// within 0 to 3.
    /// </summary>
    private static readonly int[] ArpPattern = [0, 1, 2, 3, 2, 1, 0, 1];
    private static readonly int[] MenuMelody = [76, 72, 74, 71, 76, 77, 74, 75];

    /// <summary>
    /// Dm, Dm, B flat, C, Dm, Dm, B flat, A, with the inversions keeping the lowest note between 48
    /// and 50.
    /// </summary>
    private static readonly int[][] PlayChords =
    [
        [50, 53, 57], [50, 53, 57], [50, 53, 58], [48, 52, 55],
        [50, 53, 57], [50, 53, 57], [50, 53, 58], [49, 52, 57],
    ];

    private static readonly int[] PlayRoots = [38, 38, 34, 36, 38, 38, 34, 33];

    /// <summary>The menu loop, about 19 seconds.</summary>
    public static AudioClip Menu(string name)
    {
        var score = new Score(100, 32, loop: true);
        for (var bar = 0; bar < 8; bar++)
        {
            // The bar's first beat; everything below is placed relative to it.
            var at = bar * 4.0;
            var chord = MenuChords[bar];
            foreach (var note in chord)
            {
                score.Note("pad", Instruments.Pad, at, note, 4, 0.16f);
            }

            var root = MenuRoots[bar];
            score.Note("bass", Instruments.Bass, at, root, 1.5, 0.42f);
            score.Note("bass", Instruments.Bass, at + 1.5, root, 0.5, 0.3f);
            score.Note("bass", Instruments.Bass, at + 2, root, 1, 0.38f);
            score.Note("bass", Instruments.Bass, at + 3, root + 12, 0.5, 0.3f);
            score.Note("bass", Instruments.Bass, at + 3.5, root, 0.5, 0.3f);

            // The chord an octave up, closed by its lowest note two octaves up. Bar 0 gives 69,
            // 72, 76, 81, which the pattern plays as 69, 72, 76, 81, 76, 72, 69, 72.
            int[] tones = [chord[0] + 12, chord[1] + 12, chord[2] + 12, chord[0] + 24];
            for (var step = 0; step < 8; step++)
            {
                score.Note("pluck", Instruments.Pluck, at + (step * 0.5), tones[ArpPattern[step]], 0.5, step % 2 == 0 ? 0.22f : 0.16f);
            }

            // The lead waits for the second half, so the loop builds before it comes round.
            if (bar >= 4)
            {
                score.Note("lead", Instruments.Pluck, at, MenuMelody[bar], 2, 0.3f);
                // The answer falls three semitones in even bars and two in odd ones: 76 to 73 in
                // bar 4, 77 to 75 in bar 5. It ends exactly with the bar.
                score.Note("lead", Instruments.Pluck, at + 2.5, MenuMelody[bar] - (bar % 2 == 0 ? 3 : 2), 1.5, 0.22f);
            }

            score.Hit("kick", Instruments.Kick, at, 0.5f);
            score.Hit("kick", Instruments.Kick, at + 2, 0.45f);
            score.Hit("snare", Instruments.Snare, at + 1, 0.16f);
            score.Hit("snare", Instruments.Snare, at + 3, 0.16f);
            for (var step = 0; step < 4; step++)
            {
                score.Hit("hat", () => Instruments.HiHat(false), at + (step * 1.0) + 0.5, 0.09f);
            }
        }

        return score.ToClip(name, 0.35f);
    }

    /// <summary>The gameplay loop, 16 seconds.</summary>
    public static AudioClip Play(string name)
    {
        var score = new Score(120, 32, loop: true);
        for (var bar = 0; bar < 8; bar++)
        {
            var at = bar * 4.0;
            foreach (var note in PlayChords[bar])
            {
                score.Note("pad", Instruments.Pad, at, note, 4, 0.12f);
            }

            var root = PlayRoots[bar];
            for (var step = 0; step < 16; step++)
            {
                // The last sixteenth of each beat jumps an octave, and the first is accented by
                // its level below. Notes are held 0.2 of their 0.25 beat, which keeps the line
                // detached.
                var note = step % 4 == 3 ? root + 12 : root;
                score.Note("bass", Instruments.Bass, at + (step * 0.25), note, 0.2, step % 4 == 0 ? 0.4f : 0.26f);
            }

            // Bars 0, 1, 4 and 5, the D minor ones, carry the riff 62, 65, 63. The others hold
            // their chord's top note an octave up through the second half of the bar.
            if (bar % 4 < 2)
            {
                var top = PlayChords[bar][0] + 12;
                score.Note("brass", Instruments.Brass, at, top, 0.5, 0.16f);
                score.Note("brass", Instruments.Brass, at + 0.75, top + 3, 0.5, 0.14f);
                score.Note("brass", Instruments.Brass, at + 1.5, top + 1, 1.5, 0.14f);
            }
            else
            {
                score.Note("brass", Instruments.Brass, at + 2, PlayChords[bar][2] + 12, 2, 0.12f);
            }

            // Off-beat kicks push the rhythm and leave beats 1 and 3 to the snare.
            foreach (var beat in (double[])[0, 0.75, 2, 2.5])
            {
                score.Hit("kick", Instruments.Kick, at + beat, 0.55f);
            }

            score.Hit("snare", Instruments.Snare, at + 1, 0.3f);
            score.Hit("snare", Instruments.Snare, at + 3, 0.3f);
            for (var step = 0; step < 16; step++)
            {
                score.Hit("hat", () => Instruments.HiHat(false), at + (step * 0.25), step % 2 == 0 ? 0.08f : 0.05f);
            }

            if (bar % 2 == 1)
            {
                score.Hit("open hat", () => Instruments.HiHat(true), at + 3.5, 0.07f);
            }

            // A snare roll leads back to the start, rising from 0.12 to 0.27 over the last beat;
            // its first stroke lands on top of the regular snare.
            if (bar == 7)
            {
                for (var step = 0; step < 4; step++)
                {
                    score.Hit("snare", Instruments.Snare, at + 3 + (step * 0.25), 0.12f + (step * 0.05f));
                }
            }
        }

        return score.ToClip(name, 0.25f);
    }
}
