/*
 * Damages a valid default save at random, 5000 times over, and feeds each result to NrbfReader.
 * Mutate makes the damaged copy, and the test then reads an array, a number and a flag from
 * whatever still parses. A FormatException counts as a proper refusal, while an unrelated
 * exception escapes the catch and fails the test.
 */
using Longshot.Game.State;
using Longshot.Game.State.Nrbf;
using SavingHelpers;

namespace Longshot.Game.Tests.State;

public sealed class SaveFuzzTests
{
    [Fact]
    public void Mutated_saves_read_as_a_format_error_or_as_a_record()
    {
        var original = NrbfWriter.ToBytes(SaveRecords.Defaults(1500));
        // The fixed seed makes a failing round repeatable.
        var random = new Random(20261222);
        var records = 0;
        for (var round = 0; round < 5000; round++)
        {
            var bytes = Mutate(original, random);
            try
            {
                var dictionary = NrbfReader.Read(bytes).Dictionary;
                dictionary.TryGetArray("player", new bool[7]);
                dictionary.TryGetInt("coins", 0);
                dictionary.TryGetBool("mergeDone", false);
                records++;
            }
            catch (FormatException)
            {
                // The one allowed way to fail.
            }
        }
        // Both outcomes must turn up: 0 would mean that no save survived, 5000 that none was
        // refused.
        Assert.InRange(records, 1, 4999);
    }

    private static byte[] Mutate(byte[] original, Random random)
    {
        var bytes = new List<byte>(original);
        // Makes one to three edits, as the upper bound is exclusive. A cut at position 0 empties
        // the list, and the loop then stops because no index is left to edit.
        for (var edits = random.Next(1, 4); edits > 0 && bytes.Count > 0; edits--)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(5))
            {
                case 0:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 1:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 2:
                    bytes.RemoveAt(at);
                    break;
                case 3:
                    bytes.Insert(at, (byte)random.Next(256));
                    break;
                default:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
            }
        }
        return [.. bytes];
    }
}
