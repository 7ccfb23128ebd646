/*
 * Builds the faction window and hands its widgets to a UIFaction component. The content callback
 * given to UIWindowBuilder.Create fills the locals with lists, tabs, detail panel, lore page and
 * spinner; the code after it reads them, so the callback must have run by then. The component
 * comes last because Wire needs those references.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>The faction teleport window, opened by the server when a faction's NPC is talked to: two destination tabs and the lore tab, the detail panel beside them.</summary>
internal static class UIFactionBuilder
{
    public static readonly ChannelKey<UshortEventChannelSO> SelectTeleportChannel = new("FactionSelectTeleport");
    const float Height = 420;
    /// <summary>
    /// The title bar and the padding on both sides are added on top, so the content keeps its full
    /// 420 height.
    /// </summary>
    static readonly System.Numerics.Vector2 Size = new(TeleportWindowParts.ListWidth + 330 + 16 + 2 * UITheme.ContentPadding,
        Height + UITheme.TitleBarHeight + 2 * UITheme.ContentPadding);

    public static UIFaction Build(UIBuilder canvas, SceneContext context)
    {
        var select = context.Channel(SelectTeleportChannel);
        UIFaction faction = null!;
        UIScrollRect[] lists = null!;
        UITab[] tabs = null!;
        TeleportDetail detail = null!;
        Text lore = null!;
        GameObject spinner = null!, lorePage = null!;
        UIBuilder panel = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Faction", Size, c =>
        {
            (lists, tabs) = TeleportWindowParts.Lists(c, select, ["", "", ""], Height);
            // The lambda reads faction when the button is clicked, so it may still be null here.
            detail = TeleportWindowParts.Detail(c, Height, "Teleport", () => faction.OnClickTeleport(), out panel, out _);
            panel.Add<CanvasGroup>();
            var page = c.Inset("Lore").Anchor(UIAnchor.TopLeft).Pos(0, -(UITheme.ButtonHeight + 6))
                .Size(TeleportWindowParts.ListWidth, Height - UITheme.ButtonHeight - 6).Active(false);
            lore = page.Label("Description", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.UpperLeft).Stretch(12, 12, 12, 12).Get<Text>();
            lorePage = page.GameObject;
            spinner = c.Label("Spinner", "…", UITheme.FontSizeTitle, UITheme.TextTitle, TextAnchor.MiddleCenter).Anchor(UIAnchor.TopLeft)
                .Pos(TeleportWindowParts.ListWidth / 2 - 20, -Height / 2).Size(40, 40).GameObject;
        }, UIWindowOptions.ForScene(context));
        // The third tab shows the lore page instead of a destination list.
        tabs[2].m_TargetContent = lorePage;
        // Order matters: the window title first, then the three tab labels, which were created
        // empty.
        var titles = new[] { window.GameObject.Transform.Find("TitleBar/Title")!.GameObject.GetComponent<Text>()!, TabLabel(tabs[0]), TabLabel(tabs[1]), TabLabel(tabs[2]) };
        faction = window.GameObject.AddComponent<UIFaction>(f => f.Wire(window, titles, spinner, select, lists, detail, panel.Get<CanvasGroup>(),
            tabs[1], lore));
        // Unlike the lambda above, this method reference binds faction at once, so it must follow
        // AddComponent.
        tabs[2].OnValueChanged.AddListener(faction.SetCanvasInfo);
        return faction;
    }

    static Text TabLabel(UITab tab) => tab.m_TextTarget!;
}
