/*
 * Builds widgets for the teleport windows and hands back references for the caller to wire; it
 * keeps no state of its own. Lists makes two recycling lists that lie in the same place and ties
 * tabs to them, using Row as the template of their rows. A row is given the select channel the
 * caller passes in, so choices reach the window through that channel and not through a reference
 * to it. Detail lays out the panel and wraps its texts, picture and button in a TeleportDetail,
 * which fills them later.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>The pieces the warp and faction windows are both built of: the destination row, the two lists behind tabs and the detail panel.</summary>
internal static class TeleportWindowParts
{
    /// <summary>
    /// RowHeight sizes both the row template and the list's step, so the two stay equal.
    /// </summary>
    public const float ListWidth = 300, RowHeight = 40, PictureSize = 180;
    static readonly Color SelectedRow = new(0.84f, 0.66f, 0.34f, 0.28f);

    public static UITemplate Row(UshortEventChannelSO select) => UITemplate.Build("UIWarpItem", r =>
    {
        r.Height(RowHeight).Layout(preferredHeight: RowHeight);
        var background = r.Image("Background", UISprites.White, UITheme.Row).Stretch().Get<Image>();
        // Lies over the background as the toggle's graphic; it takes no raycasts, so the pointer
        // reaches the background below.
        var selected = r.Image("Selected", UISprites.White, SelectedRow).Stretch().RaycastTarget(false);
        var name = r.Label("Name", string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false)
            .Stretch(12, 8, 0, 0).RaycastTarget(false).Get<Text>();
        var toggle = r.GameObject.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = background;
            t.Graphic = selected.Get<Image>();
            // Starts the row unselected without raising the toggle's change event, so building a
            // row does not count as a choice.
            t.SetIsOnWithoutNotify(false);
        });
        r.Add<UIWarpItem>(i => i.Wire(select, toggle, name));
    });

    /// <summary>Two lists in one place with a tab over each; <paramref name="extraTab"/> adds a third tab showing that page.</summary>
    public static (UIScrollRect[] Lists, UITab[] Tabs) Lists(UIBuilder c, UshortEventChannelSO select, string[] captions, float height)
    {
        // The number of captions sets the number of tabs, while there are two lists in any case. A
        // third caption gets a tab without a page, and the caller has to show that tab's content
        // itself.
        var tabRow = c.Empty("Tabs").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(ListWidth, UITheme.ButtonHeight)
            .HorizontalLayout(4, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
        var group = tabRow.Add<ToggleGroup>().Get<ToggleGroup>();
        var lists = new UIScrollRect[2];
        var pages = new GameObject[2];
        for (int k = 0; k < lists.Length; k++)
        {
            // The list starts 6 units below the tab row, and its height is cut by the same amount,
            // so tabs and list together fill exactly the given height.
            var list = c.RecyclingList("List" + k, Row(select), RowHeight).Anchor(UIAnchor.TopLeft).Pos(0, -(UITheme.ButtonHeight + 6))
                .Size(ListWidth, height - UITheme.ButtonHeight - 6);
            lists[k] = list.Get<UIScrollRect>();
            pages[k] = list.GameObject;
        }
        // Both lists share one position, so only the first may start active, matching the tab that
        // starts on.
        pages[1].SetActive(false);
        var tabs = new UITab[captions.Length];
        for (int k = 0; k < captions.Length; k++)
        {
            // The tabs share the list's width with gaps of 4 between them: two captions give (300
            // - 4) / 2 = 148 each, three give (300 - 8) / 3, about 97.3.
            tabRow.Tab("Tab" + k, captions[k], group, k < pages.Length ? pages[k] : null, out var tab, isOn: k == 0,
                width: (ListWidth - 4 * (captions.Length - 1)) / captions.Length);
            tabs[k] = tab;
        }
        return (lists, tabs);
    }

    /// <summary>The detail panel beside the lists; the caller adds its own lines through <paramref name="extra"/>.</summary>
    public static TeleportDetail Detail(UIBuilder c, float height, string buttonCaption, Action onClick, out UIBuilder panel, out Image frame)
    {
        panel = c.Inset("Detail").Anchor(UIAnchor.TopRight).Pos(0, 0).Size(330, height);
        var name = panel.Label("Name", string.Empty, UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -8).Size(310, 28).Get<Text>();
        // The frame is 6 units larger than the picture, which is inset by 3 on each side and so
        // stays 180 square. The frame goes back to the caller as an out value.
        var pictureFrame = panel.Image("MiniMapBackground", UISprites.White, Color.White).Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -40)
            .Size(PictureSize + 6, PictureSize + 6);
        frame = pictureFrame.Get<Image>();
        var picture = pictureFrame.Image("MiniMap", null, Color.White).Stretch(3, 3, 3, 3).RaycastTarget(false).Get<Image>();
        // The frame ends at 40 + 186 = 226 and the lines begin at 180 + 52 = 232, leaving a gap of
        // 6. A change to the picture size moves them along.
        var lines = panel.Empty("Requirements").Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -(PictureSize + 52)).Size(310, 100)
            .VerticalLayout(2, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false);
        Text Line(string n) => lines.Label(n, string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleLeft, wrap: false).Height(20).Get<Text>();
        // The layout stacks the lines in the order they are created: level, quest, money.
        var level = Line("RequiredLevel");
        var quest = Line("RequiredQuest");
        var money = Line("RequiredMoney");
        // The canvas group is what TeleportDetail switches to enable or disable the button, so it
        // has to sit on the button itself.
        var button = panel.KitButton("Button", buttonCaption, onClick, primary: true).Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 10)
            .Size(160, UITheme.ButtonHeight).Add<CanvasGroup>();
        return new TeleportDetail
        {
            Name = name, RequiredLevel = level, RequiredQuest = quest, RequiredMoney = money, MiniMap = picture,
            ButtonGroup = button.Get<CanvasGroup>(),
        };
    }
}
