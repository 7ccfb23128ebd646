/*
 * Checks where the first settings write lands on Unix and which permissions the file and its
 * folders get. AppFolders picks the folder from a faked environment, the host takes it as its
 * persistent path, and IniWorker or DesktopSettings then writes there. The path must be set before
 * either of them is called.
 */
using Client.Core;
using Engine;
using Engine.Platform;

namespace Client.Tests.Core.Desktop;

/// <summary>Where a first start puts "Settings.ini" when the user has no configuration folder yet.</summary>
public sealed class SettingsFolderTests : IDisposable
{
    readonly string _home = Path.Combine(Path.GetTempPath(), "client-tests", "home-" + Guid.NewGuid().ToString("N"));
    readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose()
    {
        _host.Dispose();
        // On Windows the tests return before making this folder; the error for a missing directory
        // is an IOException, so it is swallowed here.
        try { Directory.Delete(_home, true); } catch (IOException) { }
    }

    /// <summary>
    /// Mode 0700: a folder needs the execute bit for its owner to enter it.
    /// </summary>
    const UnixFileMode OwnerFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_start_writes_the_file_owner_only_in_the_users_own_folder_and_nothing_in_the_temporary_one(bool xdgConfigHome)
    {
        // Unix file modes are not supported on Windows.
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(_home);
        var xdg = Path.Combine(_home, "xdg-config");
        // Answers in place of the real environment, so the user's own configuration stays out of
        // the test. Other names count as unset.
        string? Environment(string name) => name switch
        {
            "HOME" => _home,
            "XDG_CONFIG_HOME" => xdgConfigHome ? xdg : null,
            _ => null,
        };
        var shared = Path.Combine(Path.GetTempPath(), "client-data");
        // -1 stands for a missing folder and 0 for an empty one, so even creating the folder
        // without content would be noticed.
        var sharedBefore = Directory.Exists(shared) ? Directory.GetFileSystemEntries(shared, "*", SearchOption.AllDirectories).Length : -1;

        // The desktop host's choice of folder, then the start-up's first write.
        _host.App.PersistentDataPath = AppFolders.For("Test Product", Environment).Config;
        DesktopSettings.Apply(_host.Runtime);

        var root = xdgConfigHome ? xdg : Path.Combine(_home, ".config");
        var file = Path.Combine(root, "Test Product", IniWorker.FileName);
        Assert.Equal(file, IniWorker.path);
        Assert.Equal(["[Game]", "WindowMode = 1"], File.ReadAllLines(file));
        Assert.Equal(AtomicFile.OwnerOnly, File.GetUnixFileMode(file));
        Assert.Equal(OwnerFolder, File.GetUnixFileMode(Path.GetDirectoryName(file)!));
        // The configuration root did not exist either, so the first write creates it and must
        // close it to others too.
        Assert.Equal(OwnerFolder, File.GetUnixFileMode(root));
        var sharedAfter = Directory.Exists(shared) ? Directory.GetFileSystemEntries(shared, "*", SearchOption.AllDirectories).Length : -1;
        Assert.Equal(sharedBefore, sharedAfter);
    }

    [Fact]
    public void A_file_left_readable_by_others_is_owner_only_after_the_next_write()
    {
        if (OperatingSystem.IsWindows()) return;
        var folder = Path.Combine(_home, ".config", "Test Product");
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, IniWorker.FileName);
        File.WriteAllText(file, "[Game]\nWindowMode = 0\n");
        // Mode 0644, which lets group and others read the file.
        File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        _host.App.PersistentDataPath = folder;

        // Loads the existing entries first, so the write below changes the known key instead of
        // starting from nothing.
        IniWorker.FirstRead();
        IniWorker.IniWriteValue(IniWorker.Sections.Game, IniWorker.Keys.WindowMode, "1");

        Assert.Equal(AtomicFile.OwnerOnly, File.GetUnixFileMode(file));
        Assert.Equal(["[Game]", "WindowMode = 1"], File.ReadAllLines(file));
    }
}
