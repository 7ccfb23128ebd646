/*
 * Builds the panel's object tree in code and hands its parts to UIDadoWarInformation. The heading
 * and the body are siblings under the root, so folding the body leaves the heading and its arrow
 * in reach. The obelisk rows are not built here: ObeliskRow makes a template, which the panel
 * instantiates into the "Obelisks" container as messages come in.
 */
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Siege;

/// <summary>The war's panel: a heading with the fold arrow, the guild master's whereabouts and a row per obelisk.</summary>
internal static class UIDadoWarInformationBuilder
{
    public const float Width = 400, RowHeight = 26;

    public static UIDadoWarInformation Build(UIBuilder parent)
    {
        // Declared before the tree because the button's click handler captures the variable, not
        // its value; it is assigned further down, before Build returns and a click can arrive.
        UIDadoWarInformation panel = null!;
        // The width is fixed and the height follows the content, so the panel grows with its rows.
        var root = parent.Panel("UIDadoWarInformation", Color.White, UITheme.PanelSprite).Anchor(UIAnchor.TopRight).Pivot(1, 1).Width(Width)
            .VerticalLayout(4, 8, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false, expandHeight: false)
            .Fit(FitMode.Unconstrained, FitMode.PreferredSize);
        var head = root.Empty("Heading").Height(28).Layout(preferredHeight: 28);
        head.Label("Title", "Dado War", UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false).Stretch(0, 34, 0, 0);
        var state = head.Button("StateButton", null, () => panel.OnClickStateButton()).Anchor(UIAnchor.Right).Pivot(1, 0.5f).Pos(0, 0).Size(26, 26)
            .Sprite(UITheme.ButtonSprite);
        // The arrow takes no raycasts, so a click on it reaches the button beneath. Its starting
        // value of true matches an unfolded panel, where Hidden is false.
        var arrow = state.Image("Arrow", WidgetSprites.ArrowUp, UITheme.TextTitle).Stretch(5, 5, 5, 5).RaycastTarget(false)
            .Add<UIFlippable>(f => f.m_Veritical = true);

        // This object becomes the panel's Container, the part that folding switches off.
        var body = root.Empty("Container").VerticalLayout(2, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false, expandHeight: false)
            .Fit(FitMode.Unconstrained, FitMode.PreferredSize);
        Text Line(string name, Color colour) => body.Label(name, "-", UITheme.FontSizeSmall, colour, TextAnchor.MiddleLeft, wrap: false)
            .Height(22).Layout(preferredHeight: 22).Get<Text>();
        var master = Line("GuildMasterName", UITheme.TextTitle);
        master.SupportRichText = false; // players choose their names: shown as typed
        var location = Line("GuildMasterLocation", UITheme.Text);
        var position = Line("GuildMasterPosition", UITheme.TextMuted);
        var obelisks = body.Empty("Obelisks").VerticalLayout(2, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false, expandHeight: false)
            .Fit(FitMode.Unconstrained, FitMode.PreferredSize);

        // The references are filled in the component's set-up callback because OnCreated already
        // writes to the texts and may add rows from the template.
        panel = root.GameObject.AddComponent<UIDadoWarInformation>(p =>
        {
            (p._guildMasterNameText, p._guildMasterLocationText, p._guildMasterPositionText) = (master, location, position);
            (p._obeliskContainer, p._obeliskTemplate, p.Container, p.buttonArrow) = (obelisks.RectTransform, ObeliskRow(), body.GameObject, arrow.Get<UIFlippable>());
        });
        return panel;
    }

    /// <summary>
    /// The cells sit at fixed offsets, each starting just after the one before: 6 + 70 ends at 76
    /// and the zone starts at 78, while the guild cell ends at 298 + 84 = 382, inside the panel's
    /// 400. Widening one cell means moving those to its right.
    /// </summary>
    static UITemplate ObeliskRow() => UITemplate.Build(nameof(UIDadoWarObeliskData), r =>
    {
        r.Height(RowHeight).Layout(preferredHeight: RowHeight);
        r.Image("Background", UISprites.White, UITheme.Row).Stretch();
        Text Cell(string name, float left, float width, Color colour) =>
            r.Label(name, string.Empty, UITheme.FontSizeSmall, colour, TextAnchor.MiddleLeft, wrap: false)
                .Anchor(UIAnchor.Left).Pivot(0, 0.5f).Pos(left, 0).Size(width, RowHeight).RaycastTarget(false).Get<Text>();
        var element = Cell("Element", 6, 70, Color.White);
        var zone = Cell("Zone", 78, 140, UITheme.Text);
        var state = Cell("State", 222, 74, UITheme.TextMuted);
        var guild = Cell("Guild", 298, 84, UITheme.TextTitle);
        // Markup in a guild's name is shown as typed, as with the master's name.
        guild.SupportRichText = false;
        r.Add<UIDadoWarObeliskData>(o => (o._elementalAttributeText, o._zoneNameText, o._stateText, o._guildNameText) = (element, zone, state, guild));
    });
}
