/*
 * Checks that DataFolderLock gives a folder to one holder at a time, returning null to a second
 * until the first is disposed.
 */
using Deadbounce.Engine.Platform;

namespace Deadbounce.Engine.Tests.Platform;

public sealed class DataFolderLockTests : IDisposable
{
    /// <summary>
    /// The test never creates this folder, so TryAcquire has to manage with a missing one.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "deadbounce-lock-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_held_folder_refuses_a_second_holder_until_it_is_released()
    {
        using (var first = DataFolderLock.TryAcquire(_folder))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryAcquire(_folder));
        }
        using var again = DataFolderLock.TryAcquire(_folder);
        Assert.NotNull(again);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}
