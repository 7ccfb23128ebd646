/*
 * Builds the window's controls in code and hands them to the UICastleSiegeNPC component that runs
 * them. Build lays out three tabs and their pages inside the window's content callback, collects
 * the controls in a CastleSiegeNPCParts, then adds the window itself and attaches the component.
 * Texts start empty and panels start hidden, since the component fills and switches them from
 * server replies. Row supplies the template for the guild list, in columns that line up with the
 * header labels.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using Color = Engine.Color;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Siege;

/// <summary>The siege NPC's window: three section tabs over the information, registration and guild list pages.</summary>
internal static class UICastleSiegeNPCBuilder
{
    /// <summary>
    /// Pages start 10 below the tab strip. Positions inside a page are relative to it, so changing
    /// Width or PageHeight moves the centred and bottom-aligned controls along.
    /// </summary>
    const float Width = 600, PageTop = UITheme.ButtonHeight + 10, PageHeight = 340, RowHeight = 34;
    /// <summary>
    /// The order fixes the tab and page indices, which must agree with the section constants of
    /// UICastleSiegeNPC.
    /// </summary>
    static readonly string[] Sections = ["Information", "Registration", "Guilds"];

    public static UICastleSiegeNPC Build(UIBuilder canvas, SceneContext context)
    {
        // Declared ahead of the callback because the button lambdas capture the variable, not its
        // value: it is still null while the controls are built and is assigned by the time a click
        // can read it.
        UICastleSiegeNPC npc = null!;
        CastleSiegeNPCParts parts = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Castle siege", new Vector2(Width + 2 * UITheme.ContentPadding, 460), c =>
        {
            // With switching off disallowed, one tab stays selected and a page is always showing.
            var group = c.Add<ToggleGroup>(g => g.AllowSwitchOff = false).Get<ToggleGroup>();
            var pages = new UIBuilder[Sections.Length];
            var tabs = new Toggle[Sections.Length];
            // The pages come first because each tab is given the page object it controls.
            for (int i = 0; i < Sections.Length; i++)
                pages[i] = c.Empty(Sections[i] + "Page").Place(0, PageTop, Width, PageHeight);
            for (int i = 0; i < Sections.Length; i++)
            {
                // Tabs are 150 wide at steps of 156, leaving gaps of 6; the third ends at 2 × 156
                // + 150 = 462, inside the width of 600.
                c.Tab(Sections[i] + "Tab", Sections[i], group, pages[i].GameObject, out var tab, isOn: i == 0, width: 150).Place(i * 156, 0, 150, UITheme.ButtonHeight);
                tabs[i] = tab;
            }
            // Lets HandleInformation enable or disable the whole registration tab according to the
            // siege state.
            var registerTab = tabs[1].GameObject.AddComponent<CanvasGroup>();

            var info = pages[0];
            // Lines are 30 high at steps of 34, so row 6, the last one used, spans 204 to 234 of
            // the page's 340 and stays above the button at the bottom.
            Text Info(string name, int row, Color? color = null) =>
                info.Label(name, string.Empty, UITheme.FontSize, color ?? UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Place(10, row * 34, Width - 20, 30).Get<Text>();
            var guildName = Info("GuildName", 0);
            var masterName = Info("MasterName", 1);
            var state = Info("State", 2);
            var startDate = Info("StartDate", 3);
            var endDate = Info("EndDate", 4);
            var siegeDate = Info("SiegeDate", 5);
            var remaining = Info("RemainingTime", 6);
            var enter = info.KitButton("Enter", "Go to the siege", () => npc.HandleClickEnter(), primary: true)
                .Place(Width / 2 - 110, PageHeight - UITheme.ButtonHeight - 6, 220, UITheme.ButtonHeight).Add<CanvasGroup>().Get<CanvasGroup>();

            var register = pages[1];
            // This and the Guild and Sign panels fill the same page on top of each other;
            // HandleValueChanged keeps at most one of them active.
            var none = register.Empty("None").Stretch();
            var noneText = none.Label("Text", "Only a guild master can register a guild for the siege.", UITheme.FontSize, Color.White, TextAnchor.MiddleCenter)
                .Stretch(20, 20, 20, 20).Get<Text>();
            var guildPanel = register.Empty("Guild").Stretch().Active(false);
            guildPanel.Label("Text", "Register your guild to fight in the coming siege.", UITheme.FontSize, UITheme.Text, TextAnchor.MiddleCenter)
                .Place(20, 40, Width - 40, 80);
            var registerGuild = guildPanel.KitButton("RegisterGuild", "Register guild", () => npc.HandleClickRegisterGuild(), primary: true)
                .Place(Width / 2 - 110, 150, 220, UITheme.ButtonHeight).Add<CanvasGroup>().Get<CanvasGroup>();
            var signPanel = register.Empty("Sign").Stretch().Active(false);
            var registered = signPanel.Label("Registered", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Place(20, 30, Width - 40, 30).Get<Text>();
            var current = signPanel.Label("Current", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Place(20, 66, Width - 40, 30).Get<Text>();
            // The range is empty at first; ResetSignInput sets the upper limit to the signs held
            // when the panel is shown.
            signPanel.NumberInput("Amount", out var input, 0, 0).Place(20, 120, 110 + 2 * UITheme.ButtonHeight + 8, UITheme.ButtonHeight);
            var registerSign = signPanel.KitButton("RegisterSign", "Register signs", () => npc.HandleClickRegisterSign(), primary: true)
                .Place(Width - 240, 120, 220, UITheme.ButtonHeight).Add<CanvasGroup>().Get<CanvasGroup>();
            // Placed on the page and not in a panel because guild and sign registration share it.
            // It takes no raycasts, so it does not catch clicks meant for what lies beneath.
            var registerSpinner = register.Label("Spinner", "…", UITheme.FontSizeTitle, UITheme.TextTitle, TextAnchor.MiddleCenter)
                .Place(Width / 2 - 40, PageHeight - 60, 80, 40).RaycastTarget(false).Active(false);

            var list = pages[2];
            var header = list.Empty("Header").Place(0, 0, Width, 22);
            // The x positions and widths here repeat those of the labels in Row; change both
            // together or the captions drift off their columns.
            HeaderLabel(header, "#", 10, 40);
            HeaderLabel(header, "Guild", 60, 260);
            HeaderLabel(header, "Signs", 330, 100);
            HeaderLabel(header, "Side", 440, 150);
            // Starts 4 below the 22 high header and is 310 high, which shows about nine rows of 34
            // at once.
            var rows = list.RecyclingList("List", Row(), RowHeight).Place(0, 26, Width, PageHeight - 30).Get<UIScrollRect>();
            var listSpinner = list.Label("Spinner", "…", UITheme.FontSizeTitle, UITheme.TextTitle, TextAnchor.MiddleCenter)
                .Place(Width / 2 - 40, 120, 80, 40).RaycastTarget(false).Active(false);
            // Matches the tabs' initial state, where only the first is on.
            for (int i = 1; i < pages.Length; i++)
                pages[i].Active(false);

            parts = new CastleSiegeNPCParts
            {
                Tabs = tabs, GuildName = guildName, MasterName = masterName, State = state, StartDate = startDate, EndDate = endDate,
                RemainingTime = remaining, SiegeDate = siegeDate, EnterButton = enter, RegisterTab = registerTab, RegisterNone = none.GameObject,
                RegisterNoneText = noneText, RegisterGuild = guildPanel.GameObject, RegisterSign = signPanel.GameObject, SignRegistered = registered,
                SignCurrent = current, SignInput = input, RegisterGuildButton = registerGuild, RegisterSignButton = registerSign,
                RegisterSpinner = registerSpinner.GameObject, GuildList = rows, GuildListSpinner = listSpinner.GameObject,
            };
        }, UIWindowOptions.ForScene(context));
        // The window exists only once Create has returned, so it is added here. This relies on
        // Create having run the callback already, as parts would otherwise still be null.
        parts.Window = window;
        // Wire gets the finished parts, window included, because the component's OnCreated
        // subscribes to them.
        return npc = window.GameObject.AddComponent<UICastleSiegeNPC>(n => n.Wire(parts));
    }

    static void HeaderLabel(UIBuilder header, string caption, float x, float w) =>
        header.Label(caption, caption, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(x, 0, w, 22);

    static UITemplate Row() => UITemplate.Build("UICastleSiegeGuild", r =>
    {
        r.Height(RowHeight).Layout(preferredHeight: RowHeight);
        r.Image("Background", UISprites.White, UITheme.Row).Stretch().RaycastTarget(false);
        Text Label(string n, float x, float w) =>
            r.Label(n, string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false).Place(x, 0, w, RowHeight).RaycastTarget(false).Get<Text>();
        var id = Label("Id", 10, 40);
        var name = Label("Name", 60, 260);
        var sign = Label("Sign", 330, 100);
        // The object is named State, but its text is passed to Wire as the side and stands under
        // the Side caption.
        var side = Label("State", 440, 150);
        r.Add<UICastleSiegeGuild>(g => g.Wire(id, name, sign, side));
    });
}
