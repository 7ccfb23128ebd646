using System.Diagnostics;
using Engine.Platform;
using Engine.Tests.TestSupport;

namespace Engine.Tests.Platform;

public class FileLockTests
{
    [Fact]
    public void A_held_lock_is_waited_for_but_a_place_that_cannot_hold_one_gives_up_at_once()
    {
        using var folder = new TempFolder();
        var path = folder.File("store.lock");
        using (var held = FileLock.TryAcquire(path, TimeSpan.Zero))
        {
            Assert.NotNull(held);
            Assert.Null(FileLock.TryAcquire(path, TimeSpan.FromMilliseconds(50)));
        }
        using (var again = FileLock.TryAcquire(path, TimeSpan.Zero))
            Assert.NotNull(again);

        // A lock file that can never be made (its name is taken by a folder, or the file system is
        // read-only) must not hold the caller for the whole time-out.
        var taken = folder.File("folder.lock");
        Directory.CreateDirectory(taken);
        var clock = Stopwatch.StartNew();
        Assert.Null(FileLock.TryAcquire(taken, TimeSpan.FromMinutes(2)));
        Assert.Null(FileLock.TryAcquire(Path.Combine("/proc", "no-lock-here.lock"), TimeSpan.FromMinutes(2)));
        Assert.True(clock.Elapsed < TimeSpan.FromMinutes(1), $"waited {clock.Elapsed}");
    }
}
