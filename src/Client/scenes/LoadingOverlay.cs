using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Scenes;

/// <summary>The loading overlay: hidden until a load that shows it.</summary>
internal static class LoadingOverlay
{
    /// <summary>Above every other canvas of the scene while it shows.</summary>
    const int SortOrder = 1000;

    public static NestedCanvas Build(Scene scene, Transform parent)
    {
        var overlay = scene.CreateObject("LoadingOverlay", parent);
        overlay.AddComponent<UICanvas>(c => c.SortOrder = SortOrder);
        overlay.AddComponent<GraphicRaycaster>();
        var nested = overlay.AddComponent<NestedCanvas>();
        nested.Enabled = false;
        return nested;
    }
}
