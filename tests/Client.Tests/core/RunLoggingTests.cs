/*
 * Tests the log files of a client run and the report of a crash, using real files in a temporary
 * folder. RunLog.Start opens a run's file and limits how many are kept; RunLogging.Masked wraps
 * that log so secrets are removed before writing, and ReportCrash writes a separate crash file and
 * tells the player its path.
 */
using Client.Core;
using Engine;
using Engine.Platform;

namespace Client.Tests.Core;

public sealed class RunLoggingTests : IDisposable
{
    /// <summary>
    /// A new folder for each test instance keeps the file counts below free of other tests' files.
    /// </summary>
    readonly string _data = Path.Combine(Path.GetTempPath(), "client-runlog-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void Each_run_has_its_own_file_the_last_five_are_kept_and_no_secret_reaches_one()
    {
        var start = new DateTime(2026, 1, 2, 3, 4, 5);
        for (int run = 0; run < 7; run++)
        {
            // Start times one minute apart keep the runs distinct and in order, and the using
            // closes each log before the next begins.
            using var log = RunLog.Start(_data, out var problem, start.AddMinutes(run))!;
            Assert.Null(problem);
            RunLogging.Masked(log)(LogLevel.Error, $"run {run}: OnRecvError :: ConnectionReset password=hunter2");
        }

        var files = Directory.GetFiles(Path.Combine(_data, RunLog.FolderName)).Order().ToList();
        // Seven runs, 0 to 6, leave five files. Sorted by name the oldest comes first, so files[0]
        // belongs to run 2 and files[^1] to run 6.
        Assert.Equal(RunLog.KeptRuns, files.Count);
        Assert.Contains("run 6: OnRecvError", File.ReadAllText(files[^1]));
        Assert.Contains("run 2:", File.ReadAllText(files[0]));
        Assert.All(files, f => Assert.DoesNotContain("hunter2", File.ReadAllText(f)));
        // File.GetUnixFileMode is not supported on Windows, so the permission check is made on
        // other systems only.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(AtomicFile.OwnerOnly, File.GetUnixFileMode(files[0]));
    }

    [Fact]
    public void A_crash_leaves_a_file_with_version_system_and_stack_beside_the_log_and_tells_the_player_where()
    {
        using var log = RunLog.Start(_data, out _)!;
        Exception crash;
        // Throwing and catching here puts this test's name into the stack trace, which is looked
        // for in the crash file.
        try { throw new InvalidOperationException("the frame broke; token=abc123"); }
        catch (InvalidOperationException e) { crash = e; }
        var player = new StringWriter();

        Assert.Equal(RunLogging.ExitCrashed, RunLogging.ReportCrash(log, crash, player));

        var file = Assert.Single(Directory.GetFiles(log.Folder, "crash-*"));
        var text = File.ReadAllText(file);
        Assert.Contains("Version: ", text);
        Assert.Contains("OS: ", text);
        Assert.Contains(nameof(A_crash_leaves_a_file_with_version_system_and_stack_beside_the_log_and_tells_the_player_where), text);
        Assert.DoesNotContain("abc123", text);
        Assert.Contains(file, player.ToString());
        Assert.Contains("unexpected error", player.ToString());
    }
}
