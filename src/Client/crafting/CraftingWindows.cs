using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>The crafting windows of the world scene, on its window canvas: the item upgrade window, the requirement picker, the mix, pentagram, seed smith, tesseract and pet tamer windows.</summary>
internal static class CraftingWindows
{
    public static void Build(UIBuilder canvas, SceneContext context)
    {
        UIItemUpgradeBuilder.Build(canvas, context);
        UIMixBuilder.Build(canvas, context);
        UIPentagramBuilder.Build(canvas, context);
        UISeedSmithBuilder.Build(canvas, context);
        UITesseractBuilder.Build(canvas, context);
        UIPetTamerBuilder.Build(canvas, context);
        // Over the mix window: the picker opens from its material slots.
        UIItemRequirementBuilder.Build(canvas, context);
    }
}
