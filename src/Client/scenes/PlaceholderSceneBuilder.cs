using Client.Core;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Scenes;

/// <summary>A scene whose contents come with its own subsystem; until then it holds its loader and
/// says what it is.</summary>
internal sealed class PlaceholderSceneBuilder(int sceneId, string name, TenantMasterDatabase master) : ISceneBuilder
{
    public int SceneId => sceneId;

    public string SceneName => name;

    public void Build(Scene scene, SceneContext context)
    {
        SceneLoaderSetup.Add(scene, context, SceneId, master);
        UIBuilder.Canvas(scene, name + "Canvas")
            .Label("Placeholder", $"Scene {sceneId}: {name} (contents to come)", size: 32, align: TextAnchor.MiddleCenter)
            .Stretch();
    }
}
