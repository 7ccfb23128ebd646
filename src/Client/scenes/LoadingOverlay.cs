using Engine;

namespace Client.Scenes;

/// <summary>The loading overlay: hidden until a load that shows it.</summary>
internal static class LoadingOverlay
{
    public static GameObject Build(Scene scene, Transform parent)
    {
        var overlay = scene.CreateObject("LoadingOverlay", parent);
        overlay.SetActive(false);
        return overlay;
    }
}
