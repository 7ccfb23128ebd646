namespace Engine.Platform;

/// <summary>
/// Whole-file writes that readers never see half done: the data goes to a temporary file beside the
/// target, which is then renamed over it. Concurrent writers each use their own temporary file, so the
/// last rename wins and no file is ever torn.
/// </summary>
public static class AtomicFile
{
    /// <summary>Read and write for the owner only.</summary>
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> data, UnixFileMode? mode = null)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temp = TempPathFor(full);
        try
        {
            using (var stream = CreateNew(temp, mode))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>A unique temporary name in the target's own folder, so the final rename never crosses
    /// file systems.</summary>
    public static string TempPathFor(string path) =>
        $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";

    /// <summary>Creates a file that must not exist yet, with the given permissions from the start
    /// (never widened afterwards) where the platform has them.</summary>
    public static FileStream CreateNew(string path, UnixFileMode? mode = null)
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.ReadWrite,
            Share = FileShare.None,
        };
        if (mode is { } m && !OperatingSystem.IsWindows()) options.UnixCreateMode = m;
        return new FileStream(path, options);
    }

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Narrows an existing file to the given mode (a file from an older run, or one a user
    /// copied in, may be wider than it should be).</summary>
    public static void Restrict(string path, UnixFileMode mode)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path)) return;
        if (File.GetUnixFileMode(path) != mode) File.SetUnixFileMode(path, mode);
    }
}
