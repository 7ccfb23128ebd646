using Engine;

namespace Client.Scenes;

/// <summary>The one place the executable asks for the game's scenes; each subsystem adds its builders here.</summary>
public static class ClientScenes
{
    public const int StartupSceneId = 0;

    public static void Register(SceneManager scenes)
    {
        scenes.Register(new StartupSceneBuilder());
    }
}
