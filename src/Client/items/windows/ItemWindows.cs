using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>The item windows of the world scene, on its window canvas, the bag button of the HUD, and the tips their slots show.</summary>
internal static class ItemWindows
{
    const float ButtonSize = 52f;

    /// <summary>Builds the windows; <paramref name="merchantWindow"/> builds the merchant's window of the
    /// shop above the storages, on the same canvas and context.</summary>
    public static void Build(Scene scene, UIBuilder canvas, SceneContext context, Action<UIBuilder, SceneContext> merchantWindow) =>
        BuildSteps.RunAll(Steps(scene, canvas, context, merchantWindow));

    /// <summary>The build in steps (the tip canvas, the bag, the merchant's window, the bag's button), for the world scene's stepped build.</summary>
    public static IEnumerable<Action> Steps(Scene scene, UIBuilder canvas, SceneContext context, Action<UIBuilder, SceneContext> merchantWindow)
    {
        UIInventory bag = null!;
        // The slots show their item's tip, and a changed item its flash, on the scene's tip canvas;
        // the world scene had none. The icon loader is the run's own.
        yield return () => UIToolTipScene.Add(scene, context, iconLoader: false);
        yield return () => bag = UIInventoryBuilder.Build(canvas, context);
        // Selling happens from the bag, so the merchant's window comes with it.
        yield return () => merchantWindow(canvas, context);
        yield return () => BagButton(canvas, bag.Window);
    }

    // Above the attack button of the skill-action bar, at the bottom right.
    static void BagButton(UIBuilder canvas, UIWindow window)
    {
        var button = canvas.Image("BagButton", WidgetSprites.SlotBackground, Color.White).Anchor(UIAnchor.BottomRight)
            .Pos(-95 + ButtonSize / 2, 36 + 118 + 16).Size(ButtonSize, ButtonSize)
            .With<Image>(i => i.Type = ImageType.Sliced);
        button.Add<Button>(b => b.OnClick.AddListener(window.Toggle));
        button.Image("Mark", UIInventoryBuilder.BagSprite, new Color(0.96f, 0.86f, 0.6f)).Stretch(9, 9, 9, 11).RaycastTarget(false);
        button.Label("Key", "B", 14f, UITheme.TextMuted, Engine.UI.TextAnchor.LowerRight, FontStyle.Bold, wrap: false)
            .Stretch(0, 5, 0, 2).RaycastTarget(false);
    }
}
