/*
 * Builds four guild windows and the announcement banner, and attaches to each the component that
 * drives it. The window methods share one pattern: a content callback creates the controls and
 * stores them in locals, then the component is added to the finished window and receives them
 * through Wire. Button handlers capture the component's local, which is still null while the
 * content is built and is set before a click can arrive. The guild master window and the guild
 * list are linked by one channel that Build fetches once and passes to both.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using Color = Engine.Color;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Social;

/// <summary>The guild NPC's window, the guild list, the war selector and war request, and the announcement banner.</summary>
internal static class GuildListWindowsBuilder
{
    public static readonly ChannelKey<BoolEventChannelSO> GuildListWindowStateChannel = new("GuildListWindowState");
    /// <summary>
    /// The captions of the war selector's toggles, one toggle for each entry. The index here is
    /// also the toggle's index in the array given to UIGuildWarSelector, so reordering the entries
    /// changes which kind an index means.
    /// </summary>
    public static readonly string[] WarKinds = ["Guild war", "Battle soccer"];
    /// <summary>
    /// RowHeight serves both the row template and the recycling list that places the rows, so the
    /// two stay in step.
    /// </summary>
    const float ListWidth = 640, RowHeight = 40;

    public static void Build(UIBuilder canvas, SceneContext context)
    {
        var listState = context.Channel(GuildListWindowStateChannel);
        View(canvas, context, listState);
        List(canvas, context, listState);
        WarSelector(canvas, context);
        WarRequest(canvas, context);
        Announcement(canvas);
    }

    static UIGuildView View(UIBuilder canvas, SceneContext context, BoolEventChannelSO listState)
    {
        UIGuildView view = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Guild master", new Vector2(360, 220), c =>
        {
            // The layout leaves the children's width and height alone, so the sizes set on the
            // buttons hold.
            var column = c.Empty("Buttons").Stretch().VerticalLayout(12, 8, TextAnchor.MiddleCenter, controlWidth: false, controlHeight: false);
            column.KitButton("Create", "Found a guild", () => view.HandleClickCreate(), primary: true).Size(240, UITheme.ButtonHeight);
            column.KitButton("ViewList", "Guild list", () => view.HandleClickViewList()).Size(240, UITheme.ButtonHeight);
        }, UIWindowOptions.ForScene(context));
        // The assignment fills the local that the two button handlers captured, and returns the
        // same component.
        return view = window.GameObject.AddComponent<UIGuildView>(v => v.Wire(window, listState));
    }

    static UIGuildList List(UIBuilder canvas, SceneContext context, BoolEventChannelSO listState)
    {
        UIGuildList list = null!;
        InputField input = null!;
        CanvasGroup search = null!;
        UIScrollRect rows = null!;
        UIPage page = null!;
        GameObject spinner = null!;
        // The content is laid out to ListWidth; the padding on both sides is added here so that
        // the full 640 remains for it.
        var size = new Vector2(ListWidth + 2 * UITheme.ContentPadding, 560);
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Guild list", size, c =>
        {
            input = c.InputField("Search", "Guild name").Place(0, 0, ListWidth - 150, UITheme.ButtonHeight).Get<InputField>();
            // The field ends at 490 and the button runs from 500 to 640, a gap of 10. The
            // CanvasGroup sits on the button alone, so changing it leaves the input field as it
            // is.
            search = c.KitButton("SearchButton", "Search", () => list.HandleClickSearch(), primary: true).Place(ListWidth - 140, 0, 140, UITheme.ButtonHeight)
                .Add<CanvasGroup>().Get<CanvasGroup>();
            var header = c.Empty("Header").Place(0, UITheme.ButtonHeight + 8, ListWidth, 22);
            // Each x and width repeats the matching label in Row; change them together or the
            // captions no longer stand over their columns. The last column ends at 460 + 170 =
            // 630, inside the 640 of the list.
            HeaderLabel(header, "Guild", 46, 220);
            HeaderLabel(header, "Members", 270, 90);
            HeaderLabel(header, "Score", 360, 90);
            HeaderLabel(header, "Alliance", 460, 170);
            // The height is 5 * (40 + 2) + 8 = 218: five rows at a pitch of 42, and 8 to spare.
            rows = c.RecyclingList("List", Row(), RowHeight).Place(0, UITheme.ButtonHeight + 32, ListWidth, 5 * (RowHeight + 2) + 8).Get<UIScrollRect>();
            c.Pager("Pager", out page).Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 4);
            // Centred across the list at 640 / 2 - 40 = 280 with a width of 80. It lies over the
            // rows' area, so it takes no raycasts and leaves them reachable.
            spinner = c.Label("Spinner", "…", UITheme.FontSizeTitle, UITheme.TextTitle, TextAnchor.MiddleCenter).Place(ListWidth / 2 - 40, 180, 80, 40)
                .RaycastTarget(false).GameObject;
        }, UIWindowOptions.ForScene(context));
        return list = window.GameObject.AddComponent<UIGuildList>(l => l.Wire(window, rows, input, search, page, spinner, listState));
    }

    static void HeaderLabel(UIBuilder header, string caption, float x, float w) =>
        header.Label(caption, caption, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(x, 0, w, 22);

    /// <summary>
    /// The template behind the list's rows. Its texts start empty and its emblem without a sprite;
    /// UIGuildListItem gets the references to fill them. The background is added first so that it
    /// lies beneath the rest.
    /// </summary>
    static UITemplate Row() => UITemplate.Build("UIGuildListItem", r =>
    {
        r.Height(RowHeight).Layout(preferredHeight: RowHeight);
        r.Image("Background", UISprites.White, UITheme.Row).Stretch().RaycastTarget(false);
        // The emblem spans 4 to 36 of the row's 40, which centres it, and ends at x = 38, leaving
        // 8 before the name at 46.
        var emblem = r.Image("Emblem", null, Color.White).Place(6, 4, 32, 32).RaycastTarget(false).Get<Image>();
        Text Label(string n, float x, float w) =>
            r.Label(n, string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false).Place(x, 0, w, RowHeight).RaycastTarget(false).Get<Text>();
        var name = Label("Name", 46, 220);
        var members = Label("Members", 270, 90);
        var score = Label("Score", 360, 90);
        var alliance = Label("Alliance", 460, 170);
        r.Add<UIGuildListItem>(i => i.Wire(emblem, name, members, score, alliance));
    });

    static UIGuildWarSelector WarSelector(UIBuilder canvas, SceneContext context)
    {
        UIGuildWarSelector selector = null!;
        Text description = null!;
        var kinds = new Toggle[WarKinds.Length];
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Declare war", new Vector2(420, 330), c =>
        {
            var group = c.Add<ToggleGroup>().Get<ToggleGroup>();
            // The shared group keeps the kinds exclusive, and the first one starts on, so a kind
            // is already chosen when the window opens.
            for (int k = 0; k < kinds.Length; k++)
                kinds[k] = c.Toggle("Kind" + k, WarKinds[k], k == 0, null, group).Place(20, k * 40, 340, 34).Get<Toggle>();
            // Placed below the last toggle: with two kinds it starts at 2 * 40 + 8 = 88 and ends
            // at 178. Another kind moves it down by 40, while the window's height stays fixed.
            description = c.Label("Description", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.UpperLeft)
                .Place(20, kinds.Length * 40 + 8, 348, 90).Get<Text>();
            c.KitButton("OK", "Declare", () => selector.HandleClickOK(), primary: true).Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 4);
        }, UIWindowOptions.ForScene(context));
        var display = context.Channel(UIGuildWarSelector.DisplayChannel);
        return selector = window.GameObject.AddComponent<UIGuildWarSelector>(s => s.Wire(window, display, description, kinds));
    }

    static UIGuildWarRequest WarRequest(UIBuilder canvas, SceneContext context)
    {
        UIGuildWarRequest request = null!;
        Text text = null!, kind = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "War declared", new Vector2(440, 300), c =>
        {
            text = c.Label("Request", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.UpperLeft).Place(10, 0, 380, 100).Get<Text>();
            kind = c.Label("WarType", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.UpperLeft).Place(10, 104, 380, 60).Get<Text>();
            var buttons = c.ButtonRow().Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 4).Size(380, UITheme.ButtonHeight);
            buttons.KitButton("Accept", "Accept", () => request.HandleClickAccept(), primary: true);
            // The object is named Cancel but its caption is Refuse; it leads to HandleClickCancel.
            buttons.KitButton("Cancel", "Refuse", () => request.HandleClickCancel());
        }, UIWindowOptions.ForScene(context) with { CloseButton = false });
        return request = window.GameObject.AddComponent<UIGuildWarRequest>(r => r.Wire(window, text, kind));
    }

    static UIGuildAnnouncement Announcement(UIBuilder canvas)
    {
        // Pivoted at its top edge, the root hangs 96 below the top of the canvas. It is a plain
        // element with no window frame, which is why no scene context is needed.
        var root = canvas.Empty("UIGuildAnnouncement").Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -96).Size(760, 44);
        var banner = root.Panel("Banner", new Color(0, 0, 0, 0.55f), UITheme.InsetSprite).Stretch().RaycastTarget(false);
        var text = banner.Label("Text", string.Empty, UITheme.FontSizeHeading, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Stretch(12, 12, 0, 0).Shadow(new Color(0, 0, 0, 0.9f)).Get<Text>();
        // The component sits on the root and receives the banner as a child object, so the banner
        // can be hidden while the component's own object stays active.
        return root.GameObject.AddComponent<UIGuildAnnouncement>(a => a.Wire(banner.GameObject, text));
    }
}
