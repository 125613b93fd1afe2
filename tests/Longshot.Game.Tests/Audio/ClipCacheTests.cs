/*
 * Runs the clip cache against a temporary folder, which the constructor selects through an
 * environment variable and Dispose removes after restoring the old value. Make is the generator
 * handed to the cache, and it counts its calls in made, so a test can tell a cache hit from a
 * rebuild. xUnit builds a new instance for each test, so the folder and the count start fresh.
 */
using Longshot.Game.Audio;
using Longshot.Platform.Services;

namespace Longshot.Game.Tests.Audio;

/// <summary>The sound cache gives back what was made, and makes it again when the kept file is not fit to use.</summary>
public sealed class ClipCacheTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("longshot-cache-").FullName;
    /// <summary>
    /// Null when the variable was not set; writing null back removes it again.
    /// </summary>
    private readonly string? before = Environment.GetEnvironmentVariable(CacheFolder.EnvironmentVariable);
    private int made;

    public ClipCacheTests() => Environment.SetEnvironmentVariable(CacheFolder.EnvironmentVariable, folder);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(CacheFolder.EnvironmentVariable, before);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_clip_is_made_once_and_read_back_on_the_next_start()
    {
        var first = ClipCache.LoadOrMake("Tone", Make);
        var second = ClipCache.LoadOrMake("Tone", Make);

        Assert.Equal(1, made);
        Assert.Equal(first, second);
        Assert.StartsWith(folder, ClipCache.PathOf("Tone"), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("flipped sample")]
    [InlineData("other version")]
    [InlineData("garbage")]
    [InlineData("empty")]
    public void A_damaged_or_stale_file_is_made_again_and_written_over(string damage)
    {
        var good = ClipCache.LoadOrMake("Tone", Make);
        var path = ClipCache.PathOf("Tone");
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, damage switch
        {
            "truncated" => bytes[..^10],
            "flipped sample" => Flip(bytes, bytes.Length - 40),
            "other version" => Flip(bytes, 8),
            "garbage" => [1, 2, 3, 4, 5, 6, 7, 8, 9],
            _ => [],
        });

        // The first call finds the damage and rebuilds, taking the count to two; the second must
        // be served from the rewritten file, so the count stays there.
        Assert.Equal(good, ClipCache.LoadOrMake("Tone", Make));
        Assert.Equal(2, made);
        Assert.Equal(good, ClipCache.LoadOrMake("Tone", Make));
        Assert.Equal(2, made);
    }

    [Fact]
    public void The_shared_bank_makes_a_clip_only_when_it_is_read()
    {
        var bank = SoundBank.Deferred();

        // IsMade is checked before any clip is read, because reading one through the indexer makes
        // it.
        Assert.All(bank.Clips.Values, clip => Assert.False(clip.IsMade));
        Assert.True(bank[SoundNames.ButtonClick].SampleCount > 0);
        Assert.Single(bank.Clips.Values, clip => clip.IsMade);
        Assert.True(File.Exists(ClipCache.PathOf(SoundNames.ButtonClick)));
    }

    private short[] Make()
    {
        made++;
        return [.. Enumerable.Range(0, 500).Select(i => (short)((i * 37) % 2000))];
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        // XOR with a non-zero value is certain to change the byte.
        copy[at] ^= 0x5A;
        return copy;
    }
}
