namespace Engine.Platform;

/// <summary>
/// A cross-process lock held through an exclusively opened lock file. Acquiring gives up after the
/// timeout and returns null: callers then go on without it, because their writes are atomic anyway
/// and the lock only keeps read-modify-write cycles of two processes from interleaving.
/// </summary>
public sealed class FileLock : IDisposable
{
    readonly FileStream _stream;

    FileLock(FileStream stream) => _stream = stream;

    public static FileLock? TryAcquire(string lockPath, TimeSpan timeout)
    {
        try
        {
            AtomicFile.CreateFolder(Path.GetDirectoryName(Path.GetFullPath(lockPath))!, AtomicFile.OwnerOnlyFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            try
            {
                var options = new FileStreamOptions
                {
                    Mode = FileMode.OpenOrCreate,
                    Access = FileAccess.ReadWrite,
                    Share = FileShare.None,
                };
                if (!OperatingSystem.IsWindows()) options.UnixCreateMode = AtomicFile.OwnerOnly;
                return new FileLock(new FileStream(lockPath, options));
            }
            catch (IOException e) when (HeldByAnother(e) && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(5);
            }
            catch (IOException)
            {
                return null;
            }
            catch (UnauthorizedAccessException)
            {
                return null;
            }
        }
    }

    // Only a lock held by another process is worth waiting for; a folder that cannot take the file
    // (read-only, full, gone) will not get better within the time-out.
    static bool HeldByAnother(IOException e) =>
        e.HResult is 11 or 35 /* EWOULDBLOCK on Linux, macOS */ or unchecked((int)0x80070020) /* sharing violation */ or unchecked((int)0x80070021) /* lock violation */;

    public void Dispose() => _stream.Dispose();
}
