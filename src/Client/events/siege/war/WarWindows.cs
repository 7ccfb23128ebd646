using Engine.UI;
using Client.UI;
using Engine;

namespace Client.Events.Siege;

/// <summary>
/// The wars' windows of the world scene: the dado war NPC's window, its panel (built before the HUD,
/// whose right side area takes it) and its result, and the duel's pieces.
/// </summary>
internal static class WarWindows
{
    /// <summary>The war's panel, before the HUD: the right side area takes it as it is built.</summary>
    public static void BuildPanel(UIBuilder canvas)
    {
        var holder = canvas.Empty("DadoWarPanel").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-310, -110)
            .Size(UIDadoWarInformationBuilder.Width, 10);
        var panel = UIDadoWarInformationBuilder.Build(holder);
        DadoWarPanelSlot.Panel = panel;
        holder.Add<DadoWarPanelHolder>(h => (h._shown, h._panel) = (holder.GameObject, panel));
    }

    public static void Build(UIBuilder canvas, SceneContext context)
    {
        UIDadoWarNPCBuilder.Build(canvas, context);
        UIDadoWarResultBuilder.Build(canvas, context);
        DuelBuilder.Build(canvas, context);
    }
}
