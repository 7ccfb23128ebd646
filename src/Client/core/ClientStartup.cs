using Client.Data;
using Engine;

namespace Client.Core;

/// <summary>
/// Points the hooks through which other subsystems reach the core's services at their owners:
/// the stored language choice, the edition in force and the product name for the language texts,
/// and the connect server's edition switches for the bundle names; and the features' contributions:
/// their fixed packet routes and hooks.
/// </summary>
public static class ClientStartup
{
    public static void Install()
    {
        LanguageHost.LoadRegistry = static () => DataStorage.Read(DataStorageKey.Language, StorageJson.Default.LanguageRegistry);
        LanguageHost.SaveRegistry = static registry =>
            DataStorage.Save(DataStorageKey.Language, registry, StorageJson.Default.LanguageRegistry, flush: true);
        LanguageHost.TenantName = static () => SceneLoader.TenantDatabase?.Name;
        LanguageHost.ProductName = static () => EngineRuntime.Current?.App.ProductName ?? string.Empty;
        BundleSwitches.IsMeldraClass = static () => GameDefines.IsMeldraClass;
        BundleSwitches.IsMeldraMaps = static () => GameDefines.IsMeldraMaps;
        ServiceComponents.Register();
        Units.UnitsFeature.Install();
        World.WorldFeature.Install();
    }
}
