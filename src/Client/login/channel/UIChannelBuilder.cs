/*
 * Builds the channel, mirror and subscription windows in code and ties them to one UIChannel
 * component. Build creates each window on the canvas, and the callback given to each fills local
 * variables with the controls it makes. Those locals, the row templates and the event channels are
 * then gathered in one UIChannelParts and wired into the component on the main window's object.
 * The three row methods all start from RowToggle and add what their kind of row shows. The
 * population dots are made on first use and kept per client context.
 */
using System.Numerics;
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;
using static Client.Data.TextManager;
using Id = Client.Login.LoginTextId;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Login;

/// <summary>The channel window with its group and channel lists, the mirror window and the
/// subscription message, as the login and gameplay scenes hold them.</summary>
internal static class UIChannelBuilder
{
    /// <summary>
    /// Also the height of the right-hand labels in the channel and mirror rows, so their text
    /// centres on the row.
    /// </summary>
    const float RowHeight = UITheme.RowHeight;
    static readonly Color SubscriptionTint = new(0.96f, 0.84f, 0.56f);

    // What one run of the client keeps; it lives in the run's context, as the sprites belong to its engine.
    sealed class State
    {
        /// <summary>
        /// Null until PopulationSprites is first read; that read makes the three dots, and later
        /// reads in the same context get the same array.
        /// </summary>
        public Sprite?[]? PopulationSprites;
    }

    /// <summary>
    /// Looked up on each use rather than held in a static field, so code running under another
    /// current context gets that context's sprites.
    /// </summary>
    static State S => ClientContext.Current.Get<State>();

    /// <summary>Low, middle and high load.</summary>
    static Sprite?[] PopulationSprites => S.PopulationSprites ??=
    [
        Dot("population-low", UITheme.Positive),
        Dot("population-middle", UITheme.Accent),
        Dot("population-high", UITheme.Negative),
    ];

    public static UIChannel Build(UIBuilder canvas, SceneContext context)
    {
        // These three channels go both into the row templates and into the parts, so the rows and
        // the window hold the same instances.
        var selectGroup = context.Channel(LoginChannels.SelectChannelGroup);
        var selectChannel = context.Channel(LoginChannels.SelectChannel);
        var selectMirror = context.Channel(LoginChannels.SelectChannelMirror);
        // The login scene answers a dropped or refused game login by showing the channels again, so
        // the drop itself must not hide them.
        var options = UIWindowOptions.ForScene(context) with { Draggable = false, DisconnectEvent = null };

        // Placeholders that the callback below assigns. They are read once Create has returned, so
        // the callback has to run inside Create and not later.
        Transform groups = null!, channels = null!;
        Button select = null!, substitute = null!;
        CanvasGroup selectGroupCanvas = null!;
        GameObject substituteLayout = null!, spinner = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, GetText(Id.LabelChannels), new Vector2(760, 560), c =>
        {
            // The lists stop short of the bottom by the button height plus two spacings, which
            // leaves the button strip free with a gap above it.
            c.Empty("Lists").Stretch(0, 0, 0, UITheme.ButtonHeight + UITheme.Spacing * 2).HorizontalLayout(UITheme.Spacing * 2, 0,
                controlWidth: true, controlHeight: true, expandWidth: false, expandHeight: true).Children(lists =>
            {
                // The group list keeps its 250 units, as its flexible width is 0; the channel list
                // starts from 440 and takes the width left over. What is kept is the transform of
                // the scrolled content, which also carries the ToggleGroup, not that of the scroll
                // view.
                groups = lists.ScrollView("Groups", spacing: 4, padding: 6).Layout(preferredWidth: 250, flexibleWidth: 0)
                    .ScrollContent.Add<ToggleGroup>().RectTransform.Transform;
                channels = lists.ScrollView("Channels", spacing: 4, padding: 6).Layout(preferredWidth: 440, flexibleWidth: 1)
                    .ScrollContent.Add<ToggleGroup>().RectTransform.Transform;
            });
            var bottom = c.Empty("Bottom").Anchor(UIAnchor.StretchBottom).Height(UITheme.ButtonHeight);
            (select, selectGroupCanvas) = bottom.GroupButton("Select", Id.LabelSelect, primary: true);
            // Shares the bottom strip with Select and starts inactive. The whole row is handed
            // over as SelectInvalidLayout, so showing or hiding it takes its button along.
            bottom.Empty("Substitute").Stretch().Active(false).Out(out var substituteRow).Children(row =>
                substitute = row.KitButton("Subscription", GetText(Id.LabelSubscriptionButton)).Width(260).Get<Button>());
            substituteLayout = substituteRow.GameObject;
            spinner = c.Label("Spinner", "...", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
                .Anchor(UIAnchor.Center).Size(200, 40).Active(false).GameObject;
        }, options);

        // Same pattern as the main window: the callback assigns these before they go into the
        // parts.
        Transform mirrors = null!;
        Button mirrorSelect = null!;
        CanvasGroup mirrorSelectCanvas = null!;
        var mirrorWindow = UIWindowBuilder.Create(canvas, WindowId.None, GetText(Id.LabelMirrors), new Vector2(440, 380), c =>
        {
            mirrors = c.ScrollView("Mirrors", spacing: 4, padding: 6).Stretch(0, 0, 0, UITheme.ButtonHeight + UITheme.Spacing * 2)
                .ScrollContent.Add<ToggleGroup>().RectTransform.Transform;
            var bottom = c.Empty("Bottom").Anchor(UIAnchor.StretchBottom).Height(UITheme.ButtonHeight);
            (mirrorSelect, mirrorSelectCanvas) = bottom.GroupButton("Select", Id.LabelSelect, primary: true);
        }, options);

        Text message = null!;
        Button subscribe = null!;
        var subscriptionWindow = UIWindowBuilder.Create(canvas, WindowId.None, GetText(Id.LabelSubscriptionButton), new Vector2(480, 260), c =>
        {
            c.Column();
            message = c.Message("Message", 420, 110);
            subscribe = c.KitButton("Subscribe", GetText(Id.LabelSubscriptionButton), primary: true).Width(260).Get<Button>();
        }, options);

        // Create received its title as text already looked up, so the text id is given separately
        // here for the title to follow the language.
        window.FollowLanguage(Id.LabelChannels);
        mirrorWindow.FollowLanguage(Id.LabelMirrors);
        // The two group templates differ only in the colour of the name and share one select
        // channel.
        var parts = new UIChannelParts
        {
            Window = window,
            GroupContent = groups,
            GroupTemplate = GroupRow(selectGroup, UITheme.Text),
            SubscriptionGroupTemplate = GroupRow(selectGroup, SubscriptionTint),
            ChannelContent = channels,
            ChannelTemplate = ChannelRow(selectChannel),
            SelectButton = select,
            SelectButtonCanvasGroup = selectGroupCanvas,
            SelectInvalidButton = substitute,
            SelectInvalidLayout = substituteLayout,
            Spinner = spinner,
            MirrorWindow = mirrorWindow,
            MirrorContent = mirrors,
            MirrorTemplate = MirrorRow(selectMirror),
            MirrorSelectButton = mirrorSelect,
            MirrorSelectButtonCanvasGroup = mirrorSelectCanvas,
            SubscriptionWindow = subscriptionWindow,
            SubscriptionText = message,
            SubscriptionButton = subscribe,
            SelectGroupEvent = selectGroup,
            SelectChannelEvent = selectChannel,
            SelectMirrorEvent = selectMirror,
            DisplayEvent = context.Channel(LoginChannels.DisplayChannelWindow),
            WindowDisplayEvent = context.Channel(LoginChannels.ChannelWindowDisplay),
            CloseEvent = context.Channel(LoginChannels.CloseChannelWindow),
            ConnectEvent = context.Channel(NetworkObjects.ConnectChannel),
            SubscriptionToggleEvent = context.Channel(LoginChannels.SubscriptionWindowToggle),
        };
        // Wiring happens in the add callback, so the component already has its parts when Build
        // returns it.
        return window.GameObject.AddComponent<UIChannel>(u => u.Wire(parts));
    }

    /// <summary>
    /// The colour replaces the one RowToggle gave the name. Group has to come before the Get of the
    /// CanvasGroup, which UIChannelGroup uses to dim the row.
    /// </summary>
    static UITemplate GroupRow(ObjectEventChannelSO select, Color color) => UITemplate.Build("GroupRow", row =>
    {
        var toggle = RowToggle(row, out var name);
        name.Color = color;
        row.Group();
        row.Add<UIChannelGroup>(r =>
        {
            r.WireRow(toggle, name, select);
            r.Wire(row.Get<CanvasGroup>());
        });
    });

    static UITemplate ChannelRow(ObjectEventChannelSO select) => UITemplate.Build("ChannelRow", row =>
    {
        var toggle = RowToggle(row, out var name);
        row.Group();
        // Measured from the right edge, the type label covers 10 to 100 and the dot 110 to 124.
        // Both fit in the 130 units that RowToggle keeps clear of the name; widening either means
        // changing that margin too.
        row.Image("Population", null).Anchor(UIAnchor.Right).Pos(-110, 0).Size(14, 14).RaycastTarget(false).Out(out Image population);
        row.Label("Type", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleRight, wrap: false)
            .Anchor(UIAnchor.Right).Pos(-10, 0).Size(90, RowHeight).Out(out Text type);
        row.Add<UIChannelItem>(r =>
        {
            r.WireRow(toggle, name, select);
            r.Wire(row.Get<CanvasGroup>(), population, PopulationSprites, type);
        });
    });

    static UITemplate MirrorRow(ObjectEventChannelSO select) => UITemplate.Build("MirrorRow", row =>
    {
        // No canvas group is added here, unlike in the other two rows: a mirror row is wired with
        // its ping label alone.
        var toggle = RowToggle(row, out var name);
        row.Label("Ping", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleRight, wrap: false)
            .Anchor(UIAnchor.Right).Pos(-10, 0).Size(90, RowHeight).Out(out Text ping);
        row.Add<UIChannelMirrorItem>(r =>
        {
            r.WireRow(toggle, name, select);
            r.Wire(ping);
        });
    });

    /// <summary>A full-width row that is its own toggle: a highlight shows while it is on.</summary>
    static Toggle RowToggle(UIBuilder row, out Text name)
    {
        // This image is on the row object itself, so the later Get of an Image finds the
        // background and not the highlight, which is a child.
        row.Height(RowHeight).Add<Image>(i => { i.Sprite = UISprites.White; i.Color = UITheme.Row; });
        // Covers the whole row, so it is translucent to let the background through and takes no
        // pointer hits of its own.
        var highlight = row.Image("Highlight", UISprites.White, UITheme.Accent with { A = 0.28f }).Stretch().RaycastTarget(false);
        name = row.Label("Name", "", UITheme.FontSize, UITheme.Text, wrap: false).Stretch(12, 130, 0, 0).Get<Text>();
        var background = row.Get<Image>();
        var graphic = highlight.Get<Image>();
        Toggle toggle = null!;
        // The background is the graphic that reacts to the pointer, while the highlight is the one
        // shown only when the toggle is on. The callback also passes the toggle out for the row's
        // WireRow call.
        row.Add<Toggle>(t =>
        {
            t.TargetGraphic = background;
            t.Graphic = graphic;
            toggle = t;
        });
        return toggle;
    }

    /// <summary>
    /// The second colour is the first with red, green and blue cut to three quarters, so a channel
    /// of 0.8 becomes 0.6.
    /// </summary>
    static Sprite Dot(string name, Color color) =>
        UIThemeSprites.Box(name, 16, 8, color, color * new Color(0.75f, 0.75f, 0.75f), new Color(0, 0, 0, 0.6f), 1f);
}
