using Client.Core;
using Client.Scenes;
using Engine;

namespace Client.Tests.Core;

/// <summary>A scene's loader with its overlay, as the scene builders make it, for tests that need only its scene-load announcement.</summary>
internal static class SceneLoads
{
    /// <summary>Raises the scene-load event as a new scene's loader does when it is created.</summary>
    public static SceneLoader Announce(HeadlessHost host, int sceneId) =>
        // A request channel of its own: the test's load requests are not this loader's to answer.
        host.CreateObject("SceneLoader").AddComponent<SceneLoader>(l =>
        {
            l.Wire(sceneId, new IntEventChannelSO(), new TenantMasterDatabase());
            LoadingOverlay.Build(host.Runtime.Scenes.ActiveScene, l);
        });
}
