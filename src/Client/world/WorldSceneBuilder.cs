using System.Numerics;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.World;

/// <summary>The world's part of the gameplay scene: the world manager, the loading screen, the
/// elemental-attribute art, the main camera and the light over the maps.</summary>
internal static class WorldSceneBuilder
{
    /// <summary>The world manager and its loading screen go first: they must hear the scene's
    /// announcement, which starts the first load and shows the screen.</summary>
    public static WorldManager AddWorldManager(Scene scene)
    {
        var manager = scene.CreateObject("WorldManager").AddComponent<WorldManager>();
        WorldLoadingBuilder.Build(scene);
        return manager;
    }

    public static void Build(Scene scene, SceneContext context)
    {
        scene.CreateObject("CharacterWorld").AddComponent<GCX_CharacterWorld>();
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(128f, 20f, 118f);
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 50f;
            c.FarClip = 400f;
            c.BackgroundColor = Color.Black;
        });
        camera.AddComponent<WorldCamera>();
        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(-55f, 35f, 0f);
        sun.AddComponent<Light>(l => l.Color = new Color(1f, 0.96f, 0.88f));
        scene.CreateObject("Ambient").AddComponent<Light>(l =>
        {
            l.Type = LightType.Ambient;
            l.Color = new Color(0.34f, 0.36f, 0.42f);
        });
        // The map scenes' parts hear the own character's cell and states through these channels.
        context.Channel<Vector2EventChannelSO>(MapChannels.UpdatePosition);
        context.Channel<BoolEventChannelSO>(MapChannels.UpdateSafeZone);
        context.Channel<BoolEventChannelSO>(MapChannels.UnderRoof);
    }
}
