using Client.Core;
using Engine;

namespace Client.Scenes;

/// <summary>The scene loader every scene holds, with its loading overlay.</summary>
internal static class SceneLoaderSetup
{
    /// <summary>
    /// Adds the loader before the scene's other components, so that its scene-load event runs
    /// before they are created and they already see the new current scene.
    /// </summary>
    public static SceneLoader Add(Scene scene, SceneContext context, int sceneId, TenantMasterDatabase master)
    {
        var loader = scene.CreateObject("SceneLoader").AddComponent<SceneLoader>(loader =>
        {
            loader.Wire(sceneId, context.Channel(ClientChannels.LoadScene), master);
            LoadingOverlay.Build(scene, loader);
        });
        ServicesSetup.Add(scene, context, sceneId);
        return loader;
    }
}
