/*
 * Builds the chat panel's object tree in code and puts a UIChat on its root to drive it. Build
 * lays out three sibling groups, one per display state, and the picked player's menu, then hands
 * their parts to the chat through Wire. Button and tab handlers call back into that chat, which
 * exists only once the tree is finished, so none of them may fire during the build. Both lists
 * take their rows from one template, and the rows share their event channels with the chat. The
 * settings panel comes last because it works on the finished chat's tabs.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;
using static Client.Social.SocialTexts;

namespace Client.Social;

/// <summary>
/// The chat panel at the bottom left of the world HUD: a chat button while hidden, a short list of
/// system lines while minimised, and the tabbed panel with the input row while maximised, with the
/// menu for a picked player above it.
/// </summary>
internal static class UIChatBuilder
{
    /// <summary>
    /// The height equals the first entry of Heights; change both together so the panel as built
    /// stays on one of the steps.
    /// </summary>
    public static readonly Vector2 Size = new(640, 330);
    const float Margin = 20f, TabHeight = 32f, InputHeight = 38f, SmallButton = 34f, MinimizedHeight = 150f;

    // Shared by every chat panel built, which only reads them.
    /// <summary>The heights F4 steps through, and the background alphas F5 steps through.</summary>
    static readonly float[] Heights = [330f, 450f, 220f];
    /// <summary>
    /// Bytes from 0 to 255. The first entry is also the background's alpha as built, and 0 leaves
    /// the background fully transparent while the text stays.
    /// </summary>
    static readonly byte[] Alphas = [150, 210, 90, 0];

    // The picked player's menu opens above the chat, where the HUD's buttons stand: while it is
    // open it lies over them and takes their taps.
    const int SocialMenuSortOrder = UIKitScene.WindowsSortOrder + 1;

    /// <summary>
    /// Order matters: the chat's tab array is filled in this order, and UIChatSettings looks a tab
    /// up at index (int)type. Each entry must therefore stand at its kind's numeric value, or a
    /// settings row would switch another kind's tab. The same table gives the settings panel its
    /// rows.
    /// </summary>
    static readonly (ChatType Type, int TextId, string Fallback)[] Tabs =
    [
        (ChatType.Normal, 515, "Normal"), (ChatType.Global, 516, "Global"), (ChatType.Whisper, 517, "Whisper"),
        (ChatType.Party, 519, "Party"), (ChatType.Guild, 520, "Guild"), (ChatType.System, 521, "System"),
    ];

    public static UIChat Build(UIBuilder canvas, SceneContext context)
    {
        // The rows later receive PlayerSelected and DeselectMessage from this same set, so a click
        // on a row reaches the listeners of the channels the chat was given.
        var channels = new UIChat.ChatChannelSet(
            context.Channel(ServiceChannels.CinematicState),
            context.Channel(ChatChannels.PlayerSelected),
            context.Channel(ChatChannels.WhisperRequest),
            context.Channel(ChatChannels.MailWrite),
            context.Channel(ChatChannels.DeselectMessage));
        // Declared before they have a value so that the handlers below can capture them. A lambda
        // captures the variable and not its current value, so each one sees the object assigned
        // near the end of the method.
        UIChat chat = null!;
        GameObject settings = null!;
        var row = RowTemplate(channels);

        var root = canvas.Empty("UIChat").Anchor(UIAnchor.BottomLeft).Pivot(0, 0).Pos(Margin, Margin).Size(Size.X, Size.Y);

        // Hidden: one button that brings the panel back.
        var hidden = root.Empty("Hidden").Anchor(UIAnchor.BottomLeft).Pivot(0, 0).Pos(0, 0).Size(110, SmallButton).Group();
        // Group supplies the CanvasGroup that the contents array fetches from this object further
        // down; the other two states do the same.
        hidden.Button("Open", Chat.Shown, () => chat.OnChatStateChange(UIChat.ChatState.Maximized)).Stretch().FollowLanguage(Chat.Id);

        // Minimised: the latest system lines.
        var minimized = root.Empty("Minimized").Anchor(UIAnchor.StretchBottom).Pivot(0, 0).Pos(0, 0).Height(MinimizedHeight).Group();
        minimized.Panel("Background", new Color(0, 0, 0, 0.45f)).Stretch();
        // The right margin of 42 keeps the lines clear of the maximise button, which takes 34 plus
        // its inset of 4 and leaves a gap of 4.
        var minimizedList = minimized.RecyclingList("List", row, rowSize: 22, spacing: 0, contentFit: true).Stretch(4, SmallButton + 8, 4, 4).Get<UIScrollRect>();
        minimized.Button("Maximize", "+", () => chat.OnChatStateChange(UIChat.ChatState.Maximized)).Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-4, -4).Size(SmallButton, SmallButton);

        // Maximised: tabs, list, input row.
        var maximized = root.Empty("Maximized").Stretch().Group();
        // The float divisor matters, as integer division would give 0: 150 / 255f is about 0.59.
        var background = maximized.Panel("Background", new Color(0, 0, 0, Alphas[0] / 255f)).Stretch();
        var tabBar = maximized.Empty("Tabs").Anchor(UIAnchor.StretchTop).Pivot(0, 1).Pos(0, 0).Height(TabHeight)
            .HorizontalLayout(2, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
        // With AllowSwitchOff the group accepts having no tab on, so it does not force one on by
        // itself.
        var group = tabBar.Add<ToggleGroup>(g => g.AllowSwitchOff = true).Get<ToggleGroup>();
        var tabs = new UITab[Tabs.Length];
        var effects = new UITabEffect[Tabs.Length];
        for (int i = 0; i < Tabs.Length; i++)
        {
            var (type, textId, fallback) = Tabs[i];
            var tab = tabBar.Tab("Tab" + type, TextManager.GetText(textId, fallback), group, null, out tabs[i], width: 68).FollowLanguage(textId);
            tab.RectTransform.SizeDelta = new Vector2(68, TabHeight);
            // The glow lies over the tab's background and under its caption.
            var glow = tab.Image("Effect", UISprites.White, new Color(0.55f, 0.38f, 0.12f, 0f)).Stretch(2, 2, 2, 2).RaycastTarget(false);
            // Index 0 is the tab's background, so 1 puts the glow straight above it and pushes the
            // caption later in drawing order.
            glow.GameObject.Transform.SiblingIndex = 1;
            // A fresh local for each pass. The loop variable i is shared by all passes, so a
            // lambda that read tabs[i] later would use the wrong index.
            var uiTab = tabs[i];
            effects[i] = tab.Add<UITabEffect>(e => { e._uiTab = uiTab; e._effectImage = glow.Get<Image>(); }).Get<UITabEffect>();
            int id = (int)type;
            // The ID carries the chat kind's numeric value, so a tab can be told apart by kind and
            // not by its caption, which changes with the language.
            tab.Add<UIBasicTab>(b => { b.ID = id; b.Tab = uiTab; }).Get<UIBasicTab>().onValueChange.AddListener((g, t, on) => chat.OnTabChange(g, t, on));
        }

        // Room for six buttons, each 34 wide with a gap of 2, which makes 216. Another button
        // needs a higher count here.
        var buttons = maximized.Empty("Buttons").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-2, 0).Size(6 * (SmallButton + 2), TabHeight)
            .HorizontalLayout(2, 0, TextAnchor.MiddleRight, controlWidth: false, controlHeight: false);
        // Flips the panel's own active flag. The settings builder returns it inactive, so the
        // first click opens it.
        Small(buttons, "Settings", "*", () => settings.SetActive(!settings.ActiveSelf));
        Small(buttons, "GoToTop", "^", () => chat.OnClickGoToTop());
        Small(buttons, "GoToEnd", "v", () => chat.OnClickGoToEnd());
        // Kept because its Image goes to the chat through Wire; the other small buttons need no
        // reference.
        var lockButton = Small(buttons, "Lock", "||", () => chat.OnClickLock());
        Small(buttons, "Minimize", "_", () => chat.OnChatStateChange(UIChat.ChatState.Minimized));
        Small(buttons, "Hide", "x", () => chat.OnChatStateChange(UIChat.ChatState.Hidden));

        // The top margin of 36 clears the tab bar. The bottom margin of 44 clears the input row,
        // which ends at 40.
        var list = maximized.RecyclingList("List", row, rowSize: 22, spacing: 0, contentFit: true)
            .Stretch(4, 4, TabHeight + 4, InputHeight + 6).Get<UIScrollRect>();

        var inputs = maximized.Empty("ChatInputs").Anchor(UIAnchor.StretchBottom).Pivot(0, 0).Pos(0, 2).Height(InputHeight);
        // The offsets inset the stretched row by 4 on both sides. Vertically it runs from 2 to 40,
        // which keeps its height at InputHeight.
        inputs.RectTransform.OffsetMin = new Vector2(4, 2);
        inputs.RectTransform.OffsetMax = new Vector2(-4, 2 + InputHeight);
        var nameField = inputs.InputField("NameInput", "Name").Anchor(UIAnchor.StretchLeft).Pivot(0, 0.5f).Pos(0, 0).Width(130).Group();
        // The margins leave room for the neighbours: 130 for the name field plus a gap of 4 on the
        // left, and on the right 40 for Recall, 4, 76 for Send and 4, together 124. Resize a
        // neighbour and these must follow.
        var input = inputs.InputField("Input", TextManager.GetText(UIChat.PlaceholderText, "Say something")).Stretch(134, 124, 0, 0);
        inputs.Button("Send", Send.Shown, () => chat.OnClickSend()).FollowLanguage(Send.Id).Anchor(UIAnchor.StretchRight).Pivot(1, 0.5f).Pos(-44, 0).Width(76);
        inputs.Button("Recall", "<", () => chat.OnClickMessage()).Anchor(UIAnchor.StretchRight).Pivot(1, 0.5f).Pos(0, 0).Width(40);

        // The player picked from a line: whisper, mail, friend request.
        var menu = root.Panel("SocialMenu", UITheme.PanelTop, UITheme.PanelSprite).Anchor(UIAnchor.TopLeft).Pivot(0, 0).Pos(0, 4).Size(360, 44)
            .HorizontalLayout(6, 4, TextAnchor.MiddleCenter, controlWidth: false, controlHeight: false)
            .Canvas(SocialMenuSortOrder, overrideSorting: true);
        // Three buttons of 110 and two gaps of 6 take 342 of the menu's 360, so a fourth needs a
        // wider menu.
        menu.Button("Whisper", Whisper.Shown, () => chat.OnClickWhisperToPlayer()).FollowLanguage(Whisper.Id).Size(110, 34);
        menu.Button("Mail", Mail.Shown, () => chat.OnClickSendMailToPlayer()).FollowLanguage(Mail.Id).Size(110, 34);
        menu.Button("Friend", AddFriend.Shown, () => chat.OnClickSendFriendRequestToPlayer()).FollowLanguage(AddFriend.Id).Size(110, 34);

        // Listed as hidden, minimised, maximised. The hidden entry has no list, so its _scrollRect
        // stays unset, and only the maximised one uses tabs.
        var contents = new[]
        {
            new UIChat.ChatContent { _canvasGroup = hidden.Get<CanvasGroup>() },
            new UIChat.ChatContent { _canvasGroup = minimized.Get<CanvasGroup>(), _scrollRect = minimizedList },
            new UIChat.ChatContent { _canvasGroup = maximized.Get<CanvasGroup>(), _scrollRect = list, useTabs = true },
        };
        chat = root.GameObject.AddComponent<UIChat>(c =>
        {
            c.SizeValue = Heights;
            c.AlphaValue = Alphas;
            c.isPc = true;
            c.Wire(contents, input.Get<InputField>(), nameField.Get<InputField>(), nameField.Get<CanvasGroup>(), tabs, effects,
                inputs.GameObject, menu.GameObject, lockButton.Get<Image>(), background.Get<Image>(), root.RectTransform, channels);
        });
        // Needs the chat with its tabs already wired, since UIChatSettings reads them to set its
        // toggles. The assignment also completes the handler of the settings button.
        settings = UIChatSettingsBuilder.Build(maximized, chat, Tabs);
        return chat;
    }

    /// <summary>
    /// The height of 30 fits inside the tab bar's 32.
    /// </summary>
    static UIBuilder Small(UIBuilder parent, string name, string caption, Action onClick) =>
        parent.Button(name, caption, onClick).Size(SmallButton, SmallButton - 4);

    /// <summary>One chat line: its text, wrapped and sized to fit, over a highlight shown while it is picked.</summary>
    static UITemplate RowTemplate(UIChat.ChatChannelSet channels) => UITemplate.Build("UIChatMessage", b =>
    {
        // Fully transparent: it gives the row's button a surface to be hit across the whole row,
        // not just on the letters.
        b.Add<Image>(i => { i.Sprite = UISprites.White; i.Color = new Color(1, 1, 1, 0); });
        // Left out of the layout so it adds no height to the row, and out of raycasts so the click
        // reaches the button. It starts inactive and UIChatMessage switches it.
        var highlight = b.Image("Highlight", UISprites.White, UITheme.Accent with { A = 0.25f }).Stretch().IgnoreLayout().RaycastTarget(false).Active(false);
        var label = b.Label("Message", "", UITheme.FontSizeSmall, Color.White, TextAnchor.UpperLeft);
        // The width is left to the list while the height follows the wrapped text, so a long line
        // gets a taller row.
        b.VerticalLayout(0, 2).Fit(FitMode.Unconstrained, FitMode.PreferredSize);
        var message = b.Add<UIChatMessage>(m => m.Wire(label.Get<Text>(), highlight.GameObject, channels.PlayerSelected, channels.DeselectMessage)).Get<UIChatMessage>();
        // The handler ignores lines without a sender and the player's own lines, so the button
        // itself needs no such check.
        b.Add<Button>(button => button.OnClick.AddListener(message.OnClickSetPlayerSelected));
    });
}
