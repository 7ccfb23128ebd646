using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// The interface every scene holds: a canvas for its windows with the UI manager, and above it a
/// canvas with the pop-up manager and its four pools, all wired to the shared channels.
/// </summary>
internal static class UIKitScene
{
    public const string PopUpPool = "UIPopUpPool";
    public const string PopUpErrorPool = "UIPopUpErrorPool";
    public const string PopUpCheckboxPool = "UIPopUpCheckboxPool";
    public const string PopUpNotificationPool = "UIPopUpNotificationPool";

    public const int WindowsSortOrder = 10;
    // Above the HUD, the tooltips and the windows on canvases of their own (the news at 900); below the
    // loading screen and the link's windows.
    public const int PopUpsSortOrder = 950;
    // A window that asks for an answer before its time runs out (another player's request): over the
    // news and every window, so that it is never waiting unseen behind them; under the pop-ups.
    public const int PromptsSortOrder = 940;
    // The Menu and the settings screen, which the player opens on purpose: over the news, which may still
    // stand in the middle of the screen, so that a click on the Menu never opens it unseen behind it.
    public const int MenuSortOrder = 920;

    /// <summary>Adds both canvases to <paramref name="scene"/>; the builder of the windows' canvas is returned.</summary>
    public static UIBuilder Add(Scene scene, SceneContext context)
    {
        var cinematic = context.Channel(ServiceChannels.CinematicState);
        var onDisable = context.Channel(UIChannels.PopUpDisable);

        var ui = UISystem.For(scene.Runtime);
        ui.MinimumCanvasScale = UITheme.MinimumScale;
        ui.MinimumCanvasWidth = UITheme.MinimumWidth;
        var windows = UIBuilder.Canvas(scene, "UI", WindowsSortOrder, skin: UITheme.Skin);
        windows.Add<UIManager>(m => m.Wire(cinematic, context.Channel(UIChannels.BatterySaverDisplay)));

        var popUps = UIBuilder.Canvas(scene, "PopUps", PopUpsSortOrder, skin: UITheme.Skin);
        var manager = popUps.Empty("PopUpManager").Stretch();
        var pool = Pool(context, PopUpPool, p => UIPopUpTemplates.Dialog(UIPopUpTemplates.DialogKind.Default, p, onDisable, cinematic));
        var errorPool = Pool(context, PopUpErrorPool, p => UIPopUpTemplates.Dialog(UIPopUpTemplates.DialogKind.Error, p, onDisable, cinematic));
        var checkboxPool = Pool(context, PopUpCheckboxPool, p => UIPopUpTemplates.Dialog(UIPopUpTemplates.DialogKind.Checkbox, p, onDisable, cinematic));
        var notificationPool = Pool(context, PopUpNotificationPool, UIPopUpTemplates.Notification);
        manager.Add<UIPopUpManager>(m => m.Wire(context.Channel(UIChannels.PopUp), onDisable,
            pool, errorPool, checkboxPool, notificationPool));
        return windows;
    }

    static UIPool Pool(SceneContext context, string name, Func<UIPool, UITemplate> template)
    {
        var pool = context.Asset<UIPool>(name);
        pool.Template ??= template(pool);
        return pool;
    }
}
