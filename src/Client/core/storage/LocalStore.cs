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
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Preferences? Preferences;
        public SecureStore? SecureStore;
    }

    static State S => ClientContext.Current.Get<State>();

    // The front ends decide when to write (their save flags, Flush); a change alone only updates memory.
    public static Preferences Preferences => S.Preferences ??= WithoutAutoSave(PlatformServices.IsSet
        ? PlatformServices.Current.Preferences
        : Preferences.ForProduct(FallbackFolders()));

    public static SecureStore SecureStore => S.SecureStore ??= PlatformServices.IsSet
        ? PlatformServices.Current.SecureStore
        : SecureStore.ForProduct(FallbackFolders());

    /// <summary>
    /// Puts the front ends on these stores and forgets everything they cached, as a new run would
    /// (<see cref="DataStorage"/>, <see cref="AppHelper"/> and <see cref="SettingsManager"/>).
    /// </summary>
    public static void Use(Preferences preferences, SecureStore? secureStore = null)
    {
        var s = S;
        s.Preferences = WithoutAutoSave(preferences);
        s.SecureStore = secureStore;
        DataStorage.ResetCache();
        AppHelper.ResetCache();
        SettingsManager.ResetCache();
    }

    /// <summary>Writes what the front ends hold and waits until it is on disk: at quit.</summary>
    public static void Flush()
    {
        if (S.Preferences is not { } preferences) return;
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
