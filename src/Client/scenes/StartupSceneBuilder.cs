using System.Numerics;
using Engine;

namespace Client.Scenes;

/// <summary>Scene 0 as it stands: a camera on an empty background until the start-up flow fills it.</summary>
public sealed class StartupSceneBuilder : ISceneBuilder
{
    public int SceneId => ClientScenes.StartupSceneId;
    public string SceneName => "Startup";

    public void Build(Scene scene, SceneContext context)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 1f, 10f);
        camera.AddComponent<Camera>(c => c.BackgroundColor = new Color(0.05f, 0.06f, 0.09f));
    }
}
