/*
 * Builds the guild window's controls in code and connects them to a UIGuild component. Build first
 * resolves the three selection channels, then creates tabs, pages and row templates inside the
 * window's callback, and last adds UIGuild, whose Wire receives the collected parts. The buttons
 * are made before that component exists, so their actions fetch it at click time through a
 * captured variable. Rows and UIGuild are given the same channel objects, which is how a click on
 * a row reaches the selection handlers.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Social;

/// <summary>The guild window: four tabs over the guild page, the member list, the alliance and the hostilities; the G key opens it.</summary>
internal static class UIGuildBuilder
{
    public const KeyCode GuildKey = KeyCode.G;
    /// <summary>
    /// Keys by which Build gets the channels from the scene context; each list has its own, so a
    /// member id cannot be taken for a guild id.
    /// </summary>
    public static readonly ChannelKey<UintEventChannelSO> SelectMemberChannel = new("GuildSelectMember");
    public static readonly ChannelKey<UintEventChannelSO> SelectAllianceChannel = new("GuildSelectAlliance");
    public static readonly ChannelKey<UintEventChannelSO> SelectHostileChannel = new("GuildSelectHostile");
    /// <summary>
    /// The index is the rank value: RankWindow compares it with GuildRankingType.NORMAL to preset a
    /// toggle, so reordering the captions would change which rank a toggle stands for.
    /// </summary>
    public static readonly string[] RankCaptions = ["Master", "Assistant", "War chief", "Ranger", "Member"];

    /// <summary>
    /// PageTop leaves 8 units below the tabs. The list takes 372 of the page's 436 units, and the
    /// other 64 hold the button row.
    /// </summary>
    const float Width = 588, PageTop = UITheme.ButtonHeight + 8, PageHeight = 436, ListHeight = 372, RowHeight = 38;
    /// <summary>
    /// Adds the padding on both sides and the title bar, so the content area comes out at Width by
    /// PageTop + PageHeight.
    /// </summary>
    static readonly System.Numerics.Vector2 Size = new(Width + 2 * UITheme.ContentPadding, PageTop + PageHeight + UITheme.TitleBarHeight + 2 * UITheme.ContentPadding);
    static readonly Color SelectedRow = new(0.84f, 0.66f, 0.34f, 0.28f);

    public static UIGuild Build(UIBuilder canvas, SceneContext context)
    {
        var selectMember = context.Channel(SelectMemberChannel);
        var selectAlliance = context.Channel(SelectAllianceChannel);
        var selectHostile = context.Channel(SelectHostileChannel);
        // Declared empty here because the callback below fills them or captures them. The click
        // lambdas read guild when clicked, by which time it is assigned.
        UIGuild guild = null!;
        UITab[] tabs = new UITab[4];
        GameObject spinner = null!;
        GuildTabParts guildTab = null!;
        GuildListParts members = null!, alliance = null!, hostile = null!;
        GuildRankParts rank = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Guild", Size, c =>
        {
            var tabRow = c.Empty("Tabs").Place(0, 0, Width, UITheme.ButtonHeight)
                .HorizontalLayout(4, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
            var group = tabRow.Add<ToggleGroup>().Get<ToggleGroup>();
            UIBuilder Page(string name) => c.Empty(name).Place(0, PageTop, Width, PageHeight);
            var pages = new[] { Page("GuildPage"), Page("MembersPage"), Page("AlliancePage"), Page("HostilePage") };
            string[] captions = ["Guild", "Members", "Alliance", "Hostility"];
            // Each tab gets its page's object to switch. Width is (588 - 12) / 4 = 144: four tabs
            // and three gaps of 4 fill the 588 exactly. The first tab starts on, so the other
            // pages are hidden to match.
            for (int k = 0; k < pages.Length; k++)
            {
                tabRow.Tab("Tab" + k, captions[k], group, pages[k].GameObject, out tabs[k], isOn: k == 0, width: (Width - 12) / 4);
                if (k > 0)
                    pages[k].Active(false);
            }
            // Passes a function, not guild itself, which is still null while the pages are built.
            guildTab = GuildPage(pages[0], () => guild);
            members = ListPage(pages[1], MemberRow(selectMember), selectMember, [("Change rank", () => guild.HandleClickRank()), ("Expel", () => guild.HandleClickKick())]);
            rank = RankWindow(pages[1], () => guild);
            // Button order counts: expel becomes First and disband Second, and UIGuild switches
            // them by that position.
            alliance = ListPage(pages[2], RelationRow<UIGuildAlliance>(selectAlliance), selectAlliance,
                [("Expel guild", () => guild.HandleClickAllianceKick()), ("Disband alliance", () => guild.HandleClickAllianceDisband())],
                ("Leave alliance", () => guild.HandleClickAllianceLeave()));
            hostile = ListPage(pages[3], RelationRow<UIGuildHostile>(selectHostile), selectHostile, [("End hostility", () => guild.HandleClickHostileCancel())]);
            // Centred across the page: 294 - 40 = 254, with a width of 80. It takes no raycasts,
            // so it does not block clicks on what lies beneath.
            spinner = c.Label("Spinner", "…", UITheme.FontSizeTitle, UITheme.TextTitle, TextAnchor.MiddleCenter).Place(Width / 2 - 40, PageTop + 150, 80, 40)
                .RaycastTarget(false).GameObject;
        }, UIWindowOptions.ForScene(context));
        // Wire runs in AddComponent's callback because OnCreated needs the parts. The window must
        // exist by now, since it is both the host object and an argument.
        guild = window.GameObject.AddComponent<UIGuild>(g => g.Wire(window, tabs, spinner, guildTab, members, alliance, hostile, rank));
        // The key listener has its own object on the canvas instead of sitting in the window, so
        // it does not depend on the window being shown.
        canvas.Empty("GuildKey").GameObject.AddComponent<UIInputEvent>(k => k.m_InputName = GuildKey).onButtonDown.AddListener(window.Toggle);
        return guild;
    }

    static GuildTabParts GuildPage(UIBuilder page, Func<UIGuild> guild)
    {
        var emblem = page.Image("Emblem", null, Color.White).Place(0, 0, 80, 80).RaycastTarget(false).Get<Image>();
        var name = page.Label("Name", string.Empty, UITheme.FontSizeTitle, UITheme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false)
            .Place(96, 0, 480, 30).Get<Text>();
        // Score and member count share this shape: 24 high at y 34 and 58, so they follow each
        // other without overlap, to the right of the 80-wide emblem.
        Text Line(string n, float y) => page.Label(n, string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Place(96, y, 480, 24).Get<Text>();
        var score = Line("Score", 34);
        var count = Line("MembersCount", 58);
        var alliance = page.Label("Alliance", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Place(0, 92, Width, 24).Get<Text>();
        page.Caption("Announcement").Place(0, 124, Width, 22);
        var box = page.Inset("AnnouncementBox").Place(0, 148, Width, 210);
        var announcement = box.Label("Announcement", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.UpperLeft).Stretch(10, 10, 8, 8).Get<Text>();
        var buttons = page.ButtonRow().Place(0, PageHeight - UITheme.ButtonHeight - 4, Width, UITheme.ButtonHeight);
        var edit = buttons.KitButton("AnnouncementButton", "Announcement", () => guild().HandleClickAnnouncement()).Size(170, UITheme.ButtonHeight).GameObject;
        var leave = buttons.KitButton("LeaveButton", "Leave guild", () => guild().HandleClickLeave()).Size(170, UITheme.ButtonHeight).GameObject;
        var disband = buttons.KitButton("DisbandButton", "Disband guild", () => guild().HandleClickDisband()).Size(170, UITheme.ButtonHeight).GameObject;
        // Built after the page's other controls and 468 wide, which centres it with 60 on each
        // side. Its contents are 588 - 152 = 436 wide, a margin of 16 left and right.
        var sub = SubWindow(page, "AnnouncementWindow", 60, 120, Width - 120, 170);
        sub.Caption("New announcement").Place(16, 12, Width - 152, 22);
        // The limit set here is what UIGuild reads back as CharacterLimit when it shortens typed
        // text.
        var input = sub.InputField("AnnouncementInput", "Announcement", characterLimit: 120).Place(16, 38, Width - 152, UITheme.ButtonHeight).Get<InputField>();
        sub.KitButton("Confirm", "OK", () => guild().HandleClickAnnouncementConfirm(), primary: true).Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 14);
        // Several neighbouring arguments have the same type, so a swapped pair would compile and
        // show up as wrong labels or buttons; keep them in the order of GuildTabParts.
        return new GuildTabParts(name, alliance, score, count, emblem, announcement, leave, disband, edit, sub.Active(false).GameObject, input);
    }

    static UIBuilder SubWindow(UIBuilder page, string name, float x, float y, float w, float h) =>
        page.Panel(name, Color.White, UITheme.PanelSprite).Place(x, y, w, h).With<Image>(i => i.Type = ImageType.Sliced);

    /// <summary>
    /// Expects one or two master actions: the array has two places, and First needs at least one.
    /// Without a member action the returned member row is null.
    /// </summary>
    static GuildListParts ListPage(UIBuilder page, UITemplate row, UintEventChannelSO select, (string Caption, Action Click)[] master,
        (string Caption, Action Click)? member = null)
    {
        var list = page.RecyclingList("List", row, RowHeight).Place(0, 0, Width, ListHeight).Get<UIScrollRect>();
        CanvasGroup[] groups = new CanvasGroup[2];
        var masterRow = page.ButtonRow("MasterButtons").Place(0, PageHeight - UITheme.ButtonHeight - 4, Width, UITheme.ButtonHeight);
        for (int i = 0; i < master.Length; i++)
            groups[i] = masterRow.KitButton("Button" + i, master[i].Caption, master[i].Click).Size(190, UITheme.ButtonHeight).Add<CanvasGroup>().Get<CanvasGroup>();
        // A page with one button, such as the hostility page, returns the same group as First and
        // Second, so neither is null.
        groups[1] ??= groups[0];
        GameObject? memberRow = null;
        if (member is { } m)
        {
            // Lies exactly over the master row, so just one of the two may be visible; it starts
            // hidden and the alliance tab's handler picks.
            var r = page.ButtonRow("MemberButtons").Place(0, PageHeight - UITheme.ButtonHeight - 4, Width, UITheme.ButtonHeight);
            r.KitButton("Leave", m.Caption, m.Click).Size(190, UITheme.ButtonHeight);
            memberRow = r.Active(false).GameObject;
        }
        return new GuildListParts(list, select, masterRow.GameObject, groups[0], groups[1], memberRow);
    }

    static GuildRankParts RankWindow(UIBuilder page, Func<UIGuild> guild)
    {
        var sub = SubWindow(page, "RankWindow", Width / 2 - 150, 40, 300, 300);
        sub.Caption("New rank").Place(16, 10, 268, 22);
        var group = sub.Add<ToggleGroup>().Get<ToggleGroup>();
        var toggles = new Toggle[RankCaptions.Length];
        // Toggles stand 38 apart, from y 38 for rank 0 to 190 for rank 4, above the OK button. The
        // shared group keeps the choice to one rank.
        for (int r = 0; r < RankCaptions.Length; r++)
            toggles[r] = sub.Toggle("Rank" + r, RankCaptions[r], r == GuildRankingType.NORMAL, null, group).Place(24, 38 + r * 38, 252, 34).Get<Toggle>();
        sub.KitButton("Confirm", "OK", () => guild().HandleClickRankConfirm(), primary: true).Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 12);
        return new GuildRankParts(sub.Active(false).GameObject, toggles);
    }

    /// <summary>
    /// Common base of the member and relation rows. The background goes in before the highlight and
    /// the callers add their labels afterwards, so the text lies on top.
    /// </summary>
    static (Toggle Toggle, UIBuilder Row) RowBase(UIBuilder r)
    {
        r.Height(RowHeight).Layout(preferredHeight: RowHeight);
        var background = r.Image("Background", UISprites.White, UITheme.Row).Stretch().Get<Image>();
        var selected = r.Image("Selected", UISprites.White, SelectedRow).Stretch().RaycastTarget(false);
        var toggle = r.GameObject.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = background;
            t.Graphic = selected.Get<Image>();
            // Sets the starting state without raising the change event, so building a row does not
            // count as a selection.
            t.SetIsOnWithoutNotify(false);
        });
        return (toggle, r);
    }

    /// <summary>
    /// Labels take no raycasts, so a click on the text falls through to the row's toggle.
    /// </summary>
    static Text RowLabel(UIBuilder r, string name, float x, float w, TextAnchor align = TextAnchor.MiddleLeft) =>
        r.Label(name, string.Empty, UITheme.FontSize, Color.White, align, wrap: false).Place(x, 0, w, RowHeight).RaycastTarget(false).Get<Text>();

    static UITemplate MemberRow(UintEventChannelSO select) => UITemplate.Build("UIGuildMember", r =>
    {
        var (toggle, _) = RowBase(r);
        var icon = r.Image("Class", null, Color.White, preserveAspect: true).Place(6, 4, 30, 30).RaycastTarget(false).Get<Image>();
        var name = RowLabel(r, "Name", 46, 190);
        // The right column ends clear of the list's scroll bar.
        var rank = RowLabel(r, "Rank", 240, 120);
        var state = RowLabel(r, "State", 360, 200, TextAnchor.MiddleRight);
        r.Add<UIGuildMember>(m => m.Wire(toggle, select, icon, name, rank, state));
    });

    /// <summary>
    /// One layout serves both relation lists; T decides the row component, and its type name keeps
    /// the two templates apart. The count column ends at 420 + 140 = 560, the same right edge as in
    /// the member row.
    /// </summary>
    static UITemplate RelationRow<T>(UintEventChannelSO select) where T : UIGuildRelationRow, new() => UITemplate.Build(typeof(T).Name, r =>
    {
        var (toggle, _) = RowBase(r);
        var emblem = r.Image("Emblem", null, Color.White).Place(6, 4, 30, 30).RaycastTarget(false).Get<Image>();
        var name = RowLabel(r, "Name", 46, 360);
        var count = RowLabel(r, "Members", 420, 140, TextAnchor.MiddleRight);
        r.Add<T>(m => m.Wire(toggle, select, emblem, name, count));
    });
}
