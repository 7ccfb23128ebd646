using Client.Core;
using Engine;

namespace Client.Scenes;

/// <summary>The builders of the client's five scenes.</summary>
public static class ClientScenes
{
    public const int StartupSceneId = SceneIds.Update;

    /// <summary>The executable's entry: every scene with the built-in edition.</summary>
    public static void Register(SceneManager scenes) => RegisterAll(scenes);

    /// <summary>
    /// Registers scenes 0 to 4 and connects the core's services to the subsystems that use them.
    /// <paramref name="master"/> names the edition in force; by default the one built into the client.
    /// </summary>
    public static void RegisterAll(SceneManager scenes, TenantMasterDatabase? master = null)
    {
        ClientStartup.Install();
        master ??= TenantMasterDatabase.LoadBuiltin();
        scenes.Register(new StartupSceneBuilder(master));
        scenes.Register(new PlaceholderSceneBuilder(SceneIds.Login, "Login", master));
        scenes.Register(new PlaceholderSceneBuilder(SceneIds.CharacterSelect, "CharacterSelect", master));
        scenes.Register(new PlaceholderSceneBuilder(SceneIds.CharacterCreate, "CharacterCreate", master));
        scenes.Register(new PlaceholderSceneBuilder(SceneIds.Gameplay, "Gameplay", master));
    }
}
