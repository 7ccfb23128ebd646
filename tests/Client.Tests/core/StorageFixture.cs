using Client.Core;
using Engine.Platform;

namespace Client.Tests.Core;

/// <summary>
/// Local storage on files in a temporary folder. <see cref="Restart"/> reopens the same files with
/// empty caches, as the next start of the client would.
/// </summary>
public sealed class StorageFixture : IDisposable
{
    public StorageFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "client-storage-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Restart();
    }

    public string Folder { get; }
    public string PreferencesPath => Path.Combine(Folder, Preferences.FileName);
    public Preferences Preferences { get; private set; } = null!;

    public void Restart()
    {
        // A run ends by writing what it holds.
        Preferences?.Flush();
        Preferences = new Preferences(PreferencesPath);
        LocalStore.Use(Preferences, new SecureStore(Folder));
    }

    /// <summary>Writes the preferences file by hand (as a crash or another program might leave it), then restarts.</summary>
    public void WriteFileAndRestart(string text)
    {
        Preferences.Flush();
        File.WriteAllText(PreferencesPath, text);
        Restart();
    }

    /// <summary>What the file on disk holds under a key, read by a fresh store once the writes asked for are done.</summary>
    public string OnDisk(string key)
    {
        Preferences.Flush();
        return new Preferences(PreferencesPath).GetString(key, "<none>");
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
