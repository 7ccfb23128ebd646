using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>The crafting windows of the world scene, on its window canvas: the item upgrade window, the requirement picker, the mix, pentagram, seed smith, tesseract and pet tamer windows.</summary>
internal static class CraftingWindows
{
    public static void Build(UIBuilder canvas, SceneContext context) => BuildSteps.RunAll(Steps(canvas, context));

    /// <summary>The build one window a step, for the world scene's stepped build.</summary>
    public static IEnumerable<Action> Steps(UIBuilder canvas, SceneContext context)
    {
        yield return () => UIItemUpgradeBuilder.Build(canvas, context);
        yield return () => UIMixBuilder.Build(canvas, context);
        yield return () => UIPentagramBuilder.Build(canvas, context);
        yield return () => UISeedSmithBuilder.Build(canvas, context);
        yield return () => UITesseractBuilder.Build(canvas, context);
        yield return () => UIPetTamerBuilder.Build(canvas, context);
        // Over the mix window: the picker opens from its material slots.
        yield return () => UIItemRequirementBuilder.Build(canvas, context);
    }
}
