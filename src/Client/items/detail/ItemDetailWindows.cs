using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>The item-detail panel of the world scene, on its window canvas.</summary>
internal static class ItemDetailWindows
{
    public static void Build(UIBuilder canvas, SceneContext context) => UIItemInfoBuilder.Build(canvas, context);
}
