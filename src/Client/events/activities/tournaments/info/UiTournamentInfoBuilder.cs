/*
 * Builds the window and hands its widgets to UiTournamentInfo. Build creates the frame, and inside
 * its content callback makes a tab, a page and a spinner per caption; TournamentInfoPages and
 * TournamentMatchPages then fill the pages, and the results are collected in
 * UiTournamentInfoParts. The window itself is known only after the callback, so it is added to the
 * parts last, just before the component is created and wired. The position of a caption is the tab
 * id throughout.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>The tournament window: its title, a row of ten tabs and one page per tab, each with its busy mark.</summary>
internal static class UiTournamentInfoBuilder
{
    public static readonly ChannelKey<UintEventChannelSO> ParticipantInfoChannel = new("TournamentParticipantInfo");

    /// <summary>
    /// The tab row starts at 38 and is one button high, so PageTop leaves a gap of 6 below it. Ten
    /// tabs of 94 take 940 of PageWidth before spacing; check that sum when adding or widening
    /// tabs.
    /// </summary>
    public const float Width = 1000, Height = 660, TabWidth = 94, PageTop = UITheme.ButtonHeight + 44;
    public const float PageWidth = Width - 2 * UITheme.ContentPadding, PageHeight = Height - UITheme.TitleBarHeight - 2 * UITheme.ContentPadding - PageTop;

    /// <summary>
    /// Indexed by tab id, so the order must follow TournamentTab. The length also sets how many
    /// tabs and pages are built.
    /// </summary>
    static readonly string[] Captions =
        ["Information", "Register", "Players", "Team set-up", "My match", "Leave", "Spectate", "Schedule", "Teams", "Rewards"];

    public static UiTournamentInfo Build(UIBuilder canvas, SceneContext context)
    {
        // Both are declared ahead because the callback below assigns parts and captures info. The
        // information page receives a function instead of the component, which is still null at
        // that point; it must not be called before Build has finished.
        UiTournamentInfoParts parts = null!;
        UiTournamentInfo info = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Tournament", new Vector2(Width, Height), c =>
        {
            var title = c.Label("TitleTournament", string.Empty, UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
                .Place(0, 0, PageWidth, 34).Get<Text>();
            var tabRow = c.Empty("Tabs").Place(0, 38, PageWidth, UITheme.ButtonHeight)
                .HorizontalLayout(2, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
            var group = tabRow.Add<ToggleGroup>().Get<ToggleGroup>();
            var pages = new Dictionary<int, TournamentTabPage>();
            var pageBuilders = new UIBuilder[Captions.Length];
            var tabs = new UIBasicTab[Captions.Length];
            for (int id = 0; id < Captions.Length; id++)
            {
                var page = c.Empty("Page" + id).Place(0, PageTop, PageWidth, PageHeight).Group().Active(false);
                // The spinner is a sibling of the page, not its child, so it can show while the
                // page is hidden. Subtracting 28, half of 56, centres it on the page area.
                var spinner = c.Image("Spinner" + id, WidgetSprites.Ring, UITheme.Accent).Place(PageWidth / 2 - 28, PageTop + PageHeight / 2 - 28, 56, 56)
                    .RaycastTarget(false).Rotate(-240f).Active(false).GameObject;
                pages[id] = new TournamentTabPage(page.Get<CanvasGroup>(), spinner);
                pageBuilders[id] = page;
                var tab = tabRow.Tab("Tab" + id, Captions[id], group, page.GameObject, out var uiTab, width: TabWidth);
                tab.Layout(preferredWidth: TabWidth, preferredHeight: UITheme.ButtonHeight);
                // The loop variable is shared by all rounds, so the lambda captures a copy that
                // keeps this tab's id.
                int tabId = id;
                tabs[id] = tab.Add<UIBasicTab>(b => { b.ID = tabId; b.Tab = uiTab; }).Get<UIBasicTab>();
            }
            // One channel goes to the match page, the teams page and the participant panel, so an
            // id raised on either page reaches the handler that UiTournamentInfo attaches through
            // Participant.Show.
            var show = context.Channel(ParticipantInfoChannel);
            var generalSpinner = c.Image("GeneralSpinner", WidgetSprites.Ring, UITheme.Accent).Anchor(UIAnchor.Center).Size(64, 64)
                .RaycastTarget(false).Rotate(-240f).Active(false).GameObject;
            parts = new UiTournamentInfoParts
            {
                Title = title,
                GeneralSpinner = generalSpinner,
                ToggleGroup = group,
                Tabs = tabs,
                Pages = pages,
                Information = TournamentInfoPages.Information(pageBuilders[0], () => info),
                Register = TournamentInfoPages.Register(pageBuilders[1], context),
                Leave = TournamentInfoPages.Leave(pageBuilders[5]),
                Players = TournamentMatchPages.Players(pageBuilders[2]),
                Enter = TournamentMatchPages.Enter(pageBuilders[4], show),
                Spectate = TournamentMatchPages.Spectate(pageBuilders[6], context),
                Schedule = TournamentMatchPages.Schedule(pageBuilders[7]),
                Teams = TournamentMatchPages.Teams(pageBuilders[8], show),
                Rewards = TournamentMatchPages.Rewards(pageBuilders[9], context),
                Participant = TournamentMatchPages.Participant(c, show),
            };
            // This page gives back no widgets for the parts, so it is built on its own.
            TournamentMatchPages.ConfigTeam(pageBuilders[3]);
        }, UIWindowOptions.ForScene(context));
        // Must come before the component is added, since OnCreated subscribes to the window's
        // events.
        parts.Window = window;
        SolidBacking(window);
        // The assignment also fills the captured variable, which makes the information page's
        // function return the component.
        return info = window.GameObject.AddComponent<UiTournamentInfo>(i => i.Wire(parts));
    }

    // The window opens over the list of tournaments, whose lines the window's panel lets show
    // through: a solid backing under the panel keeps the pages readable.
    static void SolidBacking(UIWindow window)
    {
        var panel = UITheme.PanelBottom;
        // Takes the panel's own colour with alpha forced to 1, so the backing blends in but lets
        // nothing through; it ignores raycasts so that clicks are not caught by it.
        var backing = UIBuilder.For(RectTransform.Of(window.GameObject)).Image("Backing", UISprites.White, new Color(panel.R, panel.G, panel.B, 1f))
            .Stretch(3, 3, 3, 3).RaycastTarget(false);
        backing.GameObject.Transform.SiblingIndex = 1;
    }

    /// <summary>A label of a page, placed from the page's top left.</summary>
    public static Text Line(UIBuilder page, string name, float x, float y, float w, float h, float? size = null, Color? color = null,
        TextAnchor align = TextAnchor.UpperLeft) =>
        page.Label(name, string.Empty, size ?? UITheme.FontSize, color ?? UITheme.Text, align).Place(x, y, w, h).Get<Text>();
}
