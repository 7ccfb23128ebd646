using Client.Core;
using Engine;
using Engine.Platform;

namespace Client.Scenes;

/// <summary>
/// The executable's composition root for the game: the desktop platform services (preferences,
/// secure store, device facts, HTTP, links), the player's window settings and every scene. The
/// Sandbox's launch runs the same executable, and the end-to-end tests start through here too.
/// </summary>
internal static class ClientStart
{
    /// <param name="accountService">The account service to ask (the Sandbox's); the edition's when none.</param>
    /// <param name="args">The command line; a link among them is delivered as the desktop's deep link.</param>
    /// <param name="environment">Where the user's folders are looked up (tests give their own).</param>
    public static PlatformServices Install(EngineRuntime runtime, string? accountService, IEnumerable<string> args,
        Func<string, string?>? environment = null)
    {
        var master = TenantMasterDatabase.LoadBuiltin();
        if (!string.IsNullOrEmpty(accountService) && master.CurrentDatabase is { } edition)
            edition.AccountServiceHost = accountService;
        var services = InstallPlatform(runtime, master, environment);
        DesktopSettings.Apply(runtime);
        ClientScenes.RegisterAll(runtime.Scenes, master);
        services.DeepLinks.HandleCommandLine(args);
        return services;
    }

    /// <summary>Hands the links to a game of this product already running for this user; false when none runs.</summary>
    public static bool HandOverToRunning(string productName, IEnumerable<string> links, Func<string, string?>? environment = null) =>
        LinkHandOver.TrySend(LinkHandOver.PathFor(AppFolders.For(productName, environment)), links);

    /// <summary>Sets the desktop services for the run and puts the client's stores on them.</summary>
    internal static PlatformServices InstallPlatform(EngineRuntime runtime, TenantMasterDatabase master, Func<string, string?>? environment)
    {
        var schemes = master.CurrentDatabase is { Scheme.Length: > 0 } edition ? new[] { edition.Scheme } : [];
        var services = PlatformServices.CreateDesktop(runtime.App.ProductName, schemes, environment);
        PlatformServices.Current = services;
        LocalStore.Use(services.Preferences, services.SecureStore);
        return services;
    }
}
