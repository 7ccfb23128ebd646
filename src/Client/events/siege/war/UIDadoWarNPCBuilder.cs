/*
 * Builds the war NPC's window once and hands its live parts to a UIDadoWarNPC component. Build
 * creates the window and fills it in a callback: the state line, the tab row, then seven pages
 * stacked at the same place, of which the first starts active. Labels, buttons, lists and the
 * input field that must change later are caught in locals during the callback and passed to Wire
 * afterwards. The two list pages get row templates from GuildRow and MemberRow, which lay out
 * their columns through Cell.
 */
using System.Numerics;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Siege;

/// <summary>The war NPC's window: the state line, a row of seven tabs and the page of the tab selected.</summary>
internal static class UIDadoWarNPCBuilder
{
    const float Width = 780, Height = 470, PageTop = 90, ListRow = 34;
    /// <summary>
    /// The position is the link between caption, page and tab ID: Captions[3] heads pages[3] and
    /// gets ID 3. A new caption needs a page at the same index, or the tab loop meets a null page.
    /// </summary>
    static readonly string[] Captions = ["Overview", "Guild", "Members", "Writs", "Guilds", "Own guild", "Enter"];

    public static UIDadoWarNPC Build(UIBuilder canvas, SceneContext context)
    {
        // These locals start as null and are assigned inside the window callback or after it. Wire
        // reads them once Create has returned, so the callback must have run to its end by then.
        UIDadoWarNPC npc = null!;
        Text state = null!, inventorySigns = null!, registeredMembers = null!;
        var signs = new List<Text>();
        UIButtonExtension registerGuild = null!, registerMember = null!, registerSigns = null!;
        InputField input = null!;
        UIScrollRect guilds = null!, members = null!;
        var tabs = new UIBasicTab[Captions.Length];
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Dado War", new Vector2(Width + 2 * UITheme.ContentPadding, Height), c =>
        {
            state = c.Label("State", string.Empty, UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleLeft, wrap: false).Place(0, 0, Width, 32).Get<Text>();
            var row = c.Empty("Tabs").Place(0, 40, Width, UITheme.ButtonHeight)
                .HorizontalLayout(4, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
            var group = row.Add<ToggleGroup>().Get<ToggleGroup>();
            // What is left of the window once the title bar, the padding above and below, and the
            // 90 units for state line and tabs are taken off.
            float pageHeight = Height - UITheme.TitleBarHeight - 2 * UITheme.ContentPadding - PageTop;
            UIBuilder Page(int id) => c.Empty("Page" + id).Place(0, PageTop, Width, pageHeight);
            // Returns the label so that a caller can keep it for later updates; fixed sentences
            // drop the result. Lines that stay empty here get their text at run time.
            Text Line(UIBuilder page, string name, float top, string text = "") =>
                page.Label(name, text, UITheme.FontSize, UITheme.Text, TextAnchor.UpperLeft, wrap: true).Place(0, top, Width, 30).Get<Text>();

            var pages = new UIBuilder[Captions.Length];
            pages[0] = Page(0);
            Line(pages[0], "About", 0, "Guilds fight over the obelisks of the war's zones.");
            Line(pages[0], "About2", 30, "Register your guild, its members and its writs of fealty here.");
            // The count of registered signs appears on three pages, so its labels are collected in
            // a list: overview first, then writs, then own guild.
            signs.Add(Line(pages[0], "RegisteredSigns", 74));

            pages[1] = Page(1);
            Line(pages[1], "About", 0, "Your guild master registers the guild for the war.");
            pages[1].LockingButton("RegisterGuild", "Register guild", out registerGuild).Place(0, 44, 200, UITheme.ButtonHeight);

            pages[2] = Page(2);
            Line(pages[2], "About", 0, "Register yourself to fight for your guild.");
            pages[2].LockingButton("RegisterMember", "Register", out registerMember).Place(0, 44, 200, UITheme.ButtonHeight);

            pages[3] = Page(3);
            inventorySigns = Line(pages[3], "InventorySigns", 0);
            signs.Add(Line(pages[3], "RegisteredSigns", 34));
            input = pages[3].InputField("SignAmount", "0", ContentType.IntegerNumber, 9).Place(0, 78, 200, UITheme.ButtonHeight)
                .Sprite(UITheme.InsetSprite).Color(Color.White).Get<InputField>();
            pages[3].LockingButton("RegisterSigns", "Hand in", out registerSigns).Place(212, 78, 160, UITheme.ButtonHeight);

            pages[4] = Page(4);
            guilds = pages[4].RecyclingList("GuildList", GuildRow(), ListRow).Place(0, 0, Width, pageHeight).Get<UIScrollRect>();

            pages[5] = Page(5);
            registeredMembers = Line(pages[5], "RegisteredMembers", 0);
            signs.Add(Line(pages[5], "RegisteredSigns", 30));
            // Starts below the two lines, which end at 60, and gives up the same 66 units of
            // height so that its lower edge still meets the page's.
            members = pages[5].RecyclingList("MemberList", MemberRow(), ListRow).Place(0, 66, Width, pageHeight - 66).Get<UIScrollRect>();

            pages[6] = Page(6);
            Line(pages[6], "About", 0, "The war is open to registered members.");
            // The lambda captures the variable and not its value: npc is still null while the page
            // is built and is set after Create returns, before a player can click.
            pages[6].KitButton("EnterButton", "Enter the war", () => npc.OnClickEnter(), primary: true).Place(0, 44, 200, UITheme.ButtonHeight);

            for (int i = 0; i < Captions.Length; i++)
            {
                // Must agree with isOn below, so that the page on show and the tab marked as
                // selected are the same at the start.
                pages[i].Active(i == 0);
                // A for loop shares one i among its lambdas, so the callback below captures this
                // copy, which stays right even if it runs after the loop has moved on.
                int id = i;
                // The tabs share the width left by the gaps of 4 between them: (780 - 4 * 6) / 7 =
                // 108 each.
                var tab = row.Tab("Tab" + i, Captions[i], group, pages[i].GameObject, out var uiTab, isOn: i == 0, width: (Width - 4 * (Captions.Length - 1)) / Captions.Length);
                tabs[i] = tab.Add<UIBasicTab>(b => { b.ID = id; b.Tab = uiTab; }).Get<UIBasicTab>();
            }
        }, UIWindowOptions.ForScene(context));
        // Wiring happens in the configuring callback, so the component receives its references as
        // it is added.
        npc = window.GameObject.AddComponent<UIDadoWarNPC>(n => n.Wire(window, state, registerGuild, registerMember, registerSigns, [.. signs],
            inventorySigns, input, guilds, members, registeredMembers, tabs));
        return npc;
    }

    /// <summary>
    /// Columns begin at 0, 310 and 620 with widths 300, 300 and 120. With Cell's inset of 10 the
    /// last one ends at 750, inside the 780 of the page.
    /// </summary>
    static UITemplate GuildRow() => UITemplate.Build(nameof(UIDadoWarGuild), r =>
    {
        r.Height(ListRow).Layout(preferredHeight: ListRow);
        r.Image("Background", UISprites.White, UITheme.Row).Stretch();
        var name = Cell(r, "GuildName", 0, 300);
        var master = Cell(r, "GuildMasterName", 310, 300);
        var amount = Cell(r, "GuildSignAmount", 620, 120);
        name.SupportRichText = master.SupportRichText = false; // players choose these names: shown as typed
        r.Add<UIDadoWarGuild>(g => (g._guildName, g._guildMasterName, g._guildSignAmount) = (name, master, amount));
    });

    static UITemplate MemberRow() => UITemplate.Build(nameof(UIDadoWarGuildMember), r =>
    {
        r.Height(ListRow).Layout(preferredHeight: ListRow);
        r.Image("Background", UISprites.White, UITheme.Row).Stretch();
        var name = Cell(r, "MemberName", 0, 360);
        var ranking = Cell(r, "MemberRanking", 370, 300);
        // Member names are player text too, so markup in them must stay literal; the ranking label
        // keeps its setting.
        name.SupportRichText = false;
        r.Add<UIDadoWarGuildMember>(m => (m._memberName, m._memberRanking) = (name, ranking));
    });

    /// <summary>
    /// Anchored and pivoted at the left middle, so y = 0 centres the text in the row and left
    /// counts from the row's edge plus 10. It takes no pointer hits, which leaves them to what lies
    /// beneath.
    /// </summary>
    static Text Cell(UIBuilder row, string name, float left, float width) =>
        row.Label(name, string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleLeft, wrap: false)
            .Anchor(UIAnchor.Left).Pivot(0, 0.5f).Pos(left + 10, 0).Size(width, ListRow).RaycastTarget(false).Get<Text>();
}
