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

    /// <summary>A folder only its owner can list and enter.</summary>
    public const UnixFileMode OwnerOnlyFolder = OwnerOnly | UnixFileMode.UserExecute;

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> data, UnixFileMode? mode = null)
    {
        var full = Path.GetFullPath(path);
        // The folders made for a private file (the user's configuration folder on a first start) are private too.
        CreateFolder(Path.GetDirectoryName(full)!, mode is null ? null : OwnerOnlyFolder);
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

    /// <summary>
    /// Creates a folder and the missing ones above it, each with <paramref name="mode"/> when given
    /// (the runtime would give it only to the last one); folders that exist keep the mode their owner gave them.
    /// </summary>
    public static void CreateFolder(string folder, UnixFileMode? mode)
    {
        if (mode is not { } m || OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
            return;
        }
        var missing = new Stack<string>();
        for (var f = folder; !string.IsNullOrEmpty(f) && !Directory.Exists(f); f = Path.GetDirectoryName(f))
            missing.Push(f);
        while (missing.TryPop(out var f))
            Directory.CreateDirectory(f, m);
    }

    /// <summary>
    /// Removes the temporary files of writes to <paramref name="path"/> that a killed process left
    /// behind (a live process's write in flight is left alone). They may hold an older copy of the
    /// data, which must not outlive the write that replaced or deleted it.
    /// </summary>
    public static int SweepLeftovers(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        var prefix = Path.GetFileName(full) + ".";
        int removed = 0;
        try
        {
            if (!Directory.Exists(folder)) return 0;
            foreach (var file in Directory.EnumerateFiles(folder, prefix + "*.tmp"))
            {
                var middle = Path.GetFileName(file)[prefix.Length..^".tmp".Length];
                var dot = middle.IndexOf('.');
                if (dot > 0 && int.TryParse(middle.AsSpan(0, dot), out var pid) && IsRunning(pid)) continue;
                TryDelete(file);
                removed += File.Exists(file) ? 0 : 1;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return removed;
    }

    static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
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
