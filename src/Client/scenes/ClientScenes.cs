using Client.Core;
using Engine;

namespace Client.Scenes;

/// <summary>The builders of the client's five scenes.</summary>
internal static class ClientScenes
{
    public const int StartupSceneId = SceneIds.Update;

    /// <summary>The executable's entry: every scene with the built-in edition, asking
    /// <paramref name="accountService"/> (a base address) where the servers are when it is given.</summary>
    public static void Register(SceneManager scenes, string? accountService = null)
    {
        var master = TenantMasterDatabase.LoadBuiltin();
        if (!string.IsNullOrEmpty(accountService) && master.CurrentDatabase is { } edition)
            edition.AccountServiceHost = accountService;
        RegisterAll(scenes, master);
    }

    /// <summary>
    /// Registers scenes 0 to 4 and connects the core's services to the subsystems that use them.
    /// <paramref name="master"/> names the edition in force; by default the one built into the client.
    /// </summary>
    public static void RegisterAll(SceneManager scenes, TenantMasterDatabase? master = null)
    {
        ClientStartup.Install();
        Wiring.Watch(scenes.Runtime);
        master ??= TenantMasterDatabase.LoadBuiltin();
        scenes.Register(new StartupSceneBuilder(master));
        scenes.Register(new LoginSceneBuilder(master));
        scenes.Register(CharacterSceneBuilder.Select(master));
        scenes.Register(CharacterSceneBuilder.Create(master));
        scenes.Register(new GameplaySceneBuilder(master));
    }
}
