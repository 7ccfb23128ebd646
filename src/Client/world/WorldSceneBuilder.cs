using System.Numerics;
using Client.Core;
using Engine;

namespace Client.World;

/// <summary>The world's part of the gameplay scene: the world manager, the loading screen, the main
/// camera and the light over the maps.</summary>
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

    /// <summary>The rig follows the own character; the game camera on it zooms, shakes and beats.</summary>
    public static void BuildCamera(Scene scene, SceneContext context)
    {
        var rig = scene.CreateObject("Camera Rig");
        rig.Transform.Position = new Vector3(128f, 20f, 118f);
        rig.AddComponent<CameraFollow>(f => f.Wire(context.Channel(MovementChannels.CreatePlayerTransform)));
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Transform.SetParent(rig.Transform);
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>(c => c.BackgroundColor = Color.Black);
        cameraObject.AddComponent<MainCamera>(m => m.Wire(camera));
        cameraObject.AddComponent<CameraZoom>(z => z.Wire(camera, context.Channel(MovementChannels.ZoomState)));
        cameraObject.AddComponent<CameraBeat>(b => b.Wire(camera));
        cameraObject.AddComponent<CameraShake>();
        cameraObject.AddComponent<CinematicCameraHold>(h => h.Wire(camera, context.Channel(ServiceChannels.CinematicState)));
    }

    /// <summary>The light the map scenes are seen in, and the channels their parts hear.</summary>
    internal static void BuildMapSetting(Scene scene, SceneContext context)
    {
        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(-55f, 35f, 0f);
        sun.AddComponent<Light>(l => l.Color = new Color(1f, 0.96f, 0.88f));
        scene.CreateObject("Ambient").AddComponent<Light>(l =>
        {
            l.Type = LightType.Ambient;
            l.Color = new Color(0.34f, 0.36f, 0.42f);
        });
        // The map scenes' parts hear the own character's cell and states through these channels.
        context.Channel(MapChannels.UpdatePosition);
        context.Channel(MapChannels.UpdateSafeZone);
        context.Channel(MapChannels.UnderRoof);
    }
}
