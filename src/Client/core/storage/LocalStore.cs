using Engine;
using Engine.Platform;

namespace Client.Core;

/// <summary>
/// The platform stores that the client's storage front ends sit on: the per-user preferences file
/// and the secure store for remembered credentials. The executable sets up the platform services
/// before the first scene; without them the product's own files under the user's config folder are
/// opened. Tests point the front ends at their own files with <see cref="Use"/>.
/// </summary>
internal static class LocalStore
{
    static Preferences? _preferences;
    static SecureStore? _secureStore;

    // The front ends decide when to write (their save flags, Flush); a change alone only updates memory.
    public static Preferences Preferences => _preferences ??= WithoutAutoSave(PlatformServices.IsSet
        ? PlatformServices.Current.Preferences
        : Preferences.ForProduct(FallbackFolders()));

    public static SecureStore SecureStore => _secureStore ??= PlatformServices.IsSet
        ? PlatformServices.Current.SecureStore
        : SecureStore.ForProduct(FallbackFolders());

    /// <summary>
    /// Puts the front ends on these stores and forgets everything they cached, as a new run would
    /// (<see cref="DataStorage"/>, <see cref="AppHelper"/> and <see cref="SettingsManager"/>).
    /// </summary>
    public static void Use(Preferences preferences, SecureStore? secureStore = null)
    {
        _preferences = WithoutAutoSave(preferences);
        _secureStore = secureStore;
        DataStorage.ResetCache();
        AppHelper.ResetCache();
        SettingsManager.ResetCache();
    }

    /// <summary>Writes what the front ends hold and waits until it is on disk: at quit.</summary>
    public static void Flush()
    {
        if (_preferences is not { } preferences) return;
        DataStorage.Flush();
        preferences.Flush();
    }

    static Preferences WithoutAutoSave(Preferences preferences)
    {
        preferences.AutoSave = false;
        return preferences;
    }

    static AppFolders FallbackFolders() => AppFolders.For(EngineRuntime.Current?.App.ProductName ?? "Client");
}
