/*
 * Lays out the three pages at fixed positions and returns their widgets in the
 * UiTournamentInfoParts records, keeping no state of its own. Showing, hiding and filling the
 * widgets is left to whoever receives the records. The zoom buttons are the exception: they call
 * UiTournamentInfo directly.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using static Client.Events.Activities.UiTournamentInfoBuilder;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>The information, registration and leave pages of the tournament window.</summary>
internal static class TournamentInfoPages
{
    /// <summary>
    /// Register passes the channel found under this key both to the row template and to the
    /// returned widgets, so a choice made in a row can reach the window.
    /// </summary>
    public static readonly ChannelKey<ObjectEventChannelSO> SelectPremadeChannel = new("TournamentSelectPremade");

    public const int LinkCaption = 35002;
    /// <summary>
    /// Leaves room for the text lines above, which end at 88 + 26 = 114.
    /// </summary>
    const float BracketTop = 120;

    /// <summary>
    /// The window is passed as a function and asked for only on a click, so it need not exist while
    /// the page is being built.
    /// </summary>
    public static UiTournamentInfoParts.InformationWidgets Information(UIBuilder page, Func<UiTournamentInfo> info)
    {
        var state = Line(page, "State", 0, 0, PageWidth - 200, 84);
        // Shares its rectangle with the next disclaimer, so only one of the two should be visible
        // at a time.
        var off = Line(page, "BracketsDisclaimerOFF", 0, 88, PageWidth - 200, 26, UITheme.FontSizeSmall);
        off.Value = "The bracket is drawn when the registration closes.";
        var on = Line(page, "BracketsDisclaimer", 0, 88, PageWidth - 200, 26, UITheme.FontSizeSmall);
        on.Value = "The bracket is being drawn and may still change.";
        var link = page.KitButton("InformationLink", Data.TextManager.GetText(LinkCaption, "More information"))
            .Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(0, 0).Size(190, UITheme.ButtonHeight).Get<Button>();
        // Wide enough for two square buttons with a gap of 6, and placed 8 below the link button.
        var zoom = page.Empty("ScaleButtons").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(0, -(UITheme.ButtonHeight + 8))
            .Size(2 * UITheme.ButtonHeight + 6, UITheme.ButtonHeight).Group();
        zoom.KitButton("ZoomOut", "-", () => info().ScaleBracketImage(false)).Place(0, 0, UITheme.ButtonHeight, UITheme.ButtonHeight);
        zoom.KitButton("ZoomIn", "+", () => info().ScaleBracketImage(true)).Place(UITheme.ButtonHeight + 6, 0, UITheme.ButtonHeight, UITheme.ButtonHeight);

        var scroll = page.Inset("Bracket").Place(0, BracketTop, PageWidth, PageHeight - BracketTop);
        var view = scroll.ScrollView("View", vertical: true, horizontal: true).Stretch(4, 4, 4, 4);
        var content = view.ScrollContent;
        // Pinned to the top left, so a bracket of any size starts at that corner and extends right
        // and down.
        content.Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(0, 0);
        // Clear and of zero size, so nothing is seen until a picture is set and sized.
        var image = content.Image("BracketImage", null, Color.Clear).Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(0, 0).Size(0, 0).RaycastTarget(false).Get<Image>();
        // A child of the frame rather than of the scrolled content, so it stays centred wherever
        // the view is scrolled; it starts inactive.
        var spinner = scroll.Image("BracketSpinner", WidgetSprites.Ring, UITheme.Accent).Anchor(UIAnchor.Center).Size(48, 48)
            .RaycastTarget(false).Rotate(-240f).Active(false).GameObject;
        // The "on" disclaimer goes before the "off" one, the reverse of their creation; both are
        // Text, so a swap would still compile.
        return new UiTournamentInfoParts.InformationWidgets(state, on, off, [image], [spinner], content.RectTransform, link, zoom.Get<CanvasGroup>());
    }

    public static UiTournamentInfoParts.RegisterWidgets Register(UIBuilder page, SceneContext context)
    {
        // The arrays and the headings share one index for the kind of registration: 2 is the
        // ready-made team and 3 the stake, which get extra widgets below.
        var groups = new CanvasGroup[5];
        var disclaimers = new Text[5];
        var builders = new UIBuilder[5];
        string[] headings = ["Register on your own", "Register with your team", "Register with a ready-made team", "Register with a stake", "You are registered"];
        for (int i = 0; i < groups.Length; i++)
        {
            // The five groups lie on top of each other and start invisible and without input, so
            // one can be shown at a time. Their height stops short of the page's bottom to leave
            // room for the register button.
            var g = page.Empty("Register" + i).Place(0, 0, PageWidth, PageHeight - UITheme.ButtonHeight - 16).Group(0f, false, false);
            groups[i] = g.Get<CanvasGroup>();
            builders[i] = g;
            g.Label("Heading", headings[i], UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false).Place(0, 0, PageWidth, 30);
            disclaimers[i] = Line(g, "Disclaimer", 0, 36, PageWidth, 70);
        }
        var select = context.Channel(SelectPremadeChannel);
        var premadeGroup = builders[2];
        var selected = Line(premadeGroup, "PremadeSelected", 0, 110, PageWidth, 24);
        var list = premadeGroup.RecyclingList("Premades", TournamentRowTemplates.Premade(select), 44).Place(0, 140, 420, PageHeight - 220);
        // Lets at most one of the toggles that join it be on, so a single ready-made team is
        // chosen.
        list.Add<ToggleGroup>();

        var currencyGroup = builders[3];
        var registered = Line(currencyGroup, "RegisteredCurrency", 0, 110, PageWidth, 24);
        var owned = Line(currencyGroup, "CurrencyAmountInventory", 0, 138, PageWidth, 24);
        currencyGroup.NumberInput("Amount", out var amount, 0, 0).Place(0, 172, 200, UITheme.ButtonHeight);

        // Belongs to the page and not to a group, so one button serves every kind of registration
        // and is not hidden along with a group.
        var button = page.KitButton("RegisterButton", "Register", primary: true).Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 4)
            .Size(UITheme.ButtonWidth + 40, UITheme.ButtonHeight).Group();
        return new UiTournamentInfoParts.RegisterWidgets(groups, registered, owned, amount, disclaimers, selected, list.Get<UIScrollRect>(), select,
            button.Get<CanvasGroup>(), button.Get<Button>());
    }

    /// <summary>
    /// The canvas group is returned beside the button, so the receiver can dim leaving without
    /// touching the text above it.
    /// </summary>
    public static UiTournamentInfoParts.LeaveWidgets Leave(UIBuilder page)
    {
        var disclaimer = Line(page, "DisclaimerLeave", 0, 0, PageWidth, 120, align: TextAnchor.MiddleCenter);
        var button = page.KitButton("LeaveButton", "Leave the tournament").Anchor(UIAnchor.Center).Pos(0, -40)
            .Size(UITheme.ButtonWidth + 80, UITheme.ButtonHeight).Group();
        return new UiTournamentInfoParts.LeaveWidgets(button.Get<CanvasGroup>(), button.Get<Button>(), disclaimer);
    }
}
