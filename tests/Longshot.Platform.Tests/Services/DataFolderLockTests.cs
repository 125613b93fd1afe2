/*
 * Checks that a data folder has one lock holder at a time, using the host's own folder and a
 * second temporary one.
 */
using Longshot.Platform.Hosting;
using Longshot.Platform.Services;

namespace Longshot.Platform.Tests.Services;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly HeadlessHost host = new(_ => { });

    public void Dispose() => host.Dispose();

    [Fact]
    public void One_holder_per_folder_until_it_lets_go_and_folders_do_not_share_a_lock()
    {
        var other = Directory.CreateTempSubdirectory("longshot-lock-").FullName;
        try
        {
            using (var first = DataFolderLock.TryTake(host.DataPath))
            {
                Assert.NotNull(first);
                // A folder already held gives null instead of waiting or throwing, even within the
                // same process.
                Assert.Null(DataFolderLock.TryTake(host.DataPath));
                using var elsewhere = DataFolderLock.TryTake(other);
                Assert.NotNull(elsewhere);
            }

            // The block above has disposed the first holder, so the folder can be taken again.
            using var again = DataFolderLock.TryTake(host.DataPath);
            Assert.NotNull(again);
        }
        finally
        {
            Directory.Delete(other, recursive: true);
        }
    }
}
