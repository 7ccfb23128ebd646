/*
 * Builds the channel, mirror and subscription windows on one canvas and hands their controls to a
 * single UIChannel component on the channel window's object. Each window's content callback stores
 * its controls in locals of Build, and the component's set-up at the end copies them into its
 * fields, so the windows have to be made first. List rows are not created here: Build supplies
 * templates, and each row template carries the same select channel object that UIChannel receives.
 * The load sprites are kept in a static field and shared by later builds.
 */
using System.Numerics;
using Client.Core;
using Client.Login;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;
using static Client.Data.TextManager;
using Id = Client.Login.LoginTextId;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Scenes;

/// <summary>The channel window with its group and channel lists, the mirror window and the
/// subscription message, as the login and gameplay scenes hold them.</summary>
public static class ChannelWindowBuilder
{
    const float RowHeight = UITheme.RowHeight;
    static readonly Color SubscriptionTint = new(0.96f, 0.84f, 0.56f);

    /// <summary>
    /// Filled on the first read, when a channel row template is first made, and then kept; the
    /// array's order (low, middle, high) is what its index means.
    /// </summary>
    static Sprite?[]? _populationSprites;

    /// <summary>Low, middle and high load.</summary>
    static Sprite?[] PopulationSprites => _populationSprites ??=
    [
        Dot("population-low", UITheme.Positive),
        Dot("population-middle", UITheme.Accent),
        Dot("population-high", UITheme.Negative),
    ];

    /// <summary>
    /// Returns the component, not the window: it sits on the channel window's object and reaches
    /// the other two windows only through the references set below.
    /// </summary>
    public static UIChannel Build(UIBuilder canvas, SceneContext context)
    {
        // Looked up once and passed both to the row templates and to UIChannel, so the two ends
        // share one channel.
        var selectGroup = context.Channel<ObjectEventChannelSO>(LoginChannels.SelectChannelGroup);
        var selectChannel = context.Channel<ObjectEventChannelSO>(LoginChannels.SelectChannel);
        var selectMirror = context.Channel<ObjectEventChannelSO>(LoginChannels.SelectChannelMirror);
        // The "with" makes a changed copy, and all three windows take it, so none of them can be
        // dragged.
        var options = UIWindowOptions.ForScene(context) with { Draggable = false };

        // Empty until the content callback below assigns them. Create has to run that callback
        // before it returns, or the component would be given nulls.
        Transform groups = null!, channels = null!;
        Button select = null!, substitute = null!;
        CanvasGroup selectGroupCanvas = null!;
        GameObject substituteLayout = null!, spinner = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, GetText(Id.LabelChannels), new Vector2(760, 560), c =>
        {
            // The last inset keeps a strip of one button height plus two spacings free for the
            // "Bottom" row. Widths are not expanded evenly, so each list's own layout values
            // decide its share.
            c.Empty("Lists").Stretch(0, 0, 0, UITheme.ButtonHeight + UITheme.Spacing * 2).HorizontalLayout(UITheme.Spacing * 2, 0,
                controlWidth: true, controlHeight: true, expandWidth: false, expandHeight: true).Children(lists =>
            {
                groups = lists.ScrollView("Groups", spacing: 4, padding: 6).Layout(preferredWidth: 250, flexibleWidth: 0)
                    .ScrollContent.Add<ToggleGroup>().RectTransform.Transform;
                // With flexible width 1 against the group list's 0, this list takes the spare
                // width while the groups stay at 250.
                channels = lists.ScrollView("Channels", spacing: 4, padding: 6).Layout(preferredWidth: 440, flexibleWidth: 1)
                    .ScrollContent.Add<ToggleGroup>().RectTransform.Transform;
            });
            var bottom = c.Empty("Bottom").Anchor(UIAnchor.StretchBottom).Height(UITheme.ButtonHeight);
            (select, selectGroupCanvas) = bottom.GroupButton("Select", Id.LabelSelect, primary: true);
            // Stretched over the same strip as the select button and inactive at first; showing
            // both at once would overlap them. The row object is kept as well as its button, so
            // that the whole row can be switched.
            bottom.Empty("Substitute").Stretch().Active(false).Out(out var substituteRow).Children(row =>
                substitute = row.KitButton("Subscription", GetText(Id.LabelSubscriptionButton)).Width(260).Get<Button>());
            substituteLayout = substituteRow.GameObject;
            spinner = c.Label("Spinner", "...", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
                .Anchor(UIAnchor.Center).Size(200, 40).Active(false).GameObject;
        }, options);

        Transform mirrors = null!;
        Button mirrorSelect = null!;
        CanvasGroup mirrorSelectCanvas = null!;
        var mirrorWindow = UIWindowBuilder.Create(canvas, WindowId.None, GetText(Id.LabelMirrors), new Vector2(440, 380), c =>
        {
            // The same free strip as in the channel window; change both if the button row grows.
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
            subscribe = c.Button("Subscribe", Id.LabelSubscriptionButton, primary: true);
        }, options);

        // A control added to any window above must also be captured in a local and assigned here.
        return window.GameObject.AddComponent<UIChannel>(u =>
        {
            u._window = window;
            u._groupContent = groups;
            // The two templates differ only in the colour of the name: index 0 is plain, index 1
            // tinted.
            u._groupTemplates = [GroupRow(selectGroup, UITheme.Text), GroupRow(selectGroup, SubscriptionTint)];
            u._channelContent = channels;
            u._channelTemplate = ChannelRow(selectChannel);
            u._selectButton = select;
            u._selectButtonCanvasGroup = selectGroupCanvas;
            u._selectInvalidButton = substitute;
            u._selectInvalidLayout = substituteLayout;
            u._spinner = spinner;
            u._mirrorWindow = mirrorWindow;
            u._mirrorContent = mirrors;
            u._mirrorTemplate = MirrorRow(selectMirror);
            u._mirrorSelectButton = mirrorSelect;
            u._mirrorSelectButtonCanvasGroup = mirrorSelectCanvas;
            u._subscriptionWindow = subscriptionWindow;
            u._subscriptionText = message;
            u._subscriptionButton = subscribe;
            u._selectGroupEvent = selectGroup;
            u._selectChannelEvent = selectChannel;
            u._selectMirrorEvent = selectMirror;
            u._displayEvent = context.Channel<ObjectEventChannelSO>(LoginChannels.DisplayChannelWindow);
            u._windowDisplayEvent = context.Channel<VoidEventChannelSO>(LoginChannels.ChannelWindowDisplay);
            u._closeEvent = context.Channel<VoidEventChannelSO>(LoginChannels.CloseChannelWindow);
            u._connectEvent = context.Channel<ObjectEventChannelSO>(NetworkObjects.ConnectChannel);
            u._subscriptionToggleEvent = context.Channel<BoolEventChannelSO>(LoginChannels.SubscriptionWindowToggle);
        });
    }

    static UITemplate GroupRow(ObjectEventChannelSO select, Color color) => UITemplate.Build("GroupRow", row =>
    {
        var toggle = RowToggle(row, out var name);
        name.Color = color;
        // Comes before the row component is added, because that set-up reads the row's
        // CanvasGroup.
        row.Group();
        row.Add<UIChannelGroup>(r =>
        {
            r._toggle = toggle;
            r._name = name;
            r._canvasGroup = row.Get<CanvasGroup>();
            r._selectEvent = select;
        });
    });

    static UITemplate ChannelRow(ObjectEventChannelSO select) => UITemplate.Build("ChannelRow", row =>
    {
        var toggle = RowToggle(row, out var name);
        row.Group();
        // Starts without a sprite; the row component gets the three to choose from. Measured from
        // the right edge, the type label covers 10 to 100, this dot 110 to 124, and the name stops
        // at 130.
        row.Image("Population", null).Anchor(UIAnchor.Right).Pos(-110, 0).Size(14, 14).RaycastTarget(false).Out(out Image population);
        row.Label("Type", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleRight, wrap: false)
            .Anchor(UIAnchor.Right).Pos(-10, 0).Size(90, RowHeight).Out(out Text type);
        row.Add<UIChannelItem>(r =>
        {
            r._toggle = toggle;
            r._name = name;
            r._canvasGroup = row.Get<CanvasGroup>();
            r._populationIcon = population;
            r._populationSprites = PopulationSprites;
            r._typeLabel = type;
            r._selectEvent = select;
        });
    });

    /// <summary>
    /// Unlike the other two rows, this one is given no CanvasGroup.
    /// </summary>
    static UITemplate MirrorRow(ObjectEventChannelSO select) => UITemplate.Build("MirrorRow", row =>
    {
        var toggle = RowToggle(row, out var name);
        row.Label("Ping", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleRight, wrap: false)
            .Anchor(UIAnchor.Right).Pos(-10, 0).Size(90, RowHeight).Out(out Text ping);
        row.Add<UIChannelMirrorItem>(r =>
        {
            r._toggle = toggle;
            r._name = name;
            r._ping = ping;
            r._selectEvent = select;
        });
    });

    /// <summary>A full-width row that is its own toggle: a highlight shows while it is on.</summary>
    static Toggle RowToggle(UIBuilder row, out Text name)
    {
        // The background must exist before it is fetched below as the toggle's target graphic.
        row.Height(RowHeight).Add<Image>(i => { i.Sprite = UISprites.White; i.Color = UITheme.Row; });
        // Made before the name so that the text draws over it, and closed to raycasts so that
        // clicks reach the background.
        var highlight = row.Image("Highlight", UISprites.White, UITheme.Accent with { A = 0.28f }).Stretch().RaycastTarget(false);
        name = row.Label("Name", "", UITheme.FontSize, UITheme.Text, wrap: false).Stretch(12, 130, 0, 0).Get<Text>();
        var background = row.Get<Image>();
        var graphic = highlight.Get<Image>();
        Toggle toggle = null!;
        row.Add<Toggle>(t =>
        {
            t.TargetGraphic = background;
            t.Graphic = graphic;
            toggle = t;
        });
        return toggle;
    }

    /// <summary>
    /// The second colour is the first with red, green and blue at three quarters, so 0.8 becomes
    /// 0.6.
    /// </summary>
    static Sprite Dot(string name, Color color) =>
        UIThemeSprites.Box(name, 16, 8, color, color * new Color(0.75f, 0.75f, 0.75f), new Color(0, 0, 0, 0.6f), 1f);
}
