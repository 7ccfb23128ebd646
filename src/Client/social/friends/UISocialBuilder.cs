/*
 * Build lays out five tab pages, fills them with lists through ListPage, makes two name-entry
 * windows through NameWindow, and then adds the UISocial component that receives the references to
 * them. Buttons made before that component capture the social variable, so their clicks work only
 * once Build has assigned it. HudButtons and the key handlers reach the finished window through
 * Toggle, while the mail icon, the request button and the friend status line work through channels
 * taken from the scene context.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;
using static Client.Social.SocialTexts;

namespace Client.Social;

/// <summary>
/// The social window of the world scene (friends, requests, block list, personal and system
/// mail), its key, and the HUD buttons beside the loot button: the window, the mail icon that
/// lights up while mail waits, and the flashing button of waiting friend requests.
/// </summary>
internal static class UISocialBuilder
{
    public const KeyCode Key = KeyCode.F;
    /// <summary>
    /// Toggles the same window as Key, and is also handed to UISocial through Wire.
    /// </summary>
    public const KeyCode MailKey = KeyCode.L;
    /// <summary>
    /// Tab i starts at i * (104 + 4), so the fifth spans 432 to 536 and fits the window's width of
    /// 580; a sixth would end at 644.
    /// </summary>
    const float TabWidth = 104f;
    const float RowHeight = 52f;
    static readonly Vector2 Size = new(580, 560);

    public static UISocial Build(UIBuilder canvas, SceneContext context)
    {
        // Filled in by the callback given to Create; the code below uses it at once, so the
        // callback has to run before Create returns.
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Social", Size, c => body = c, UIWindowOptions.ForScene(context));
        window.FollowLanguage(SocialTexts.Social.Id);
        var popUp = context.Channel(UIChannels.PopUp);
        var tabs = body.Empty("Tabs").Place(0, 0, Size.X, UITheme.ButtonHeight).Add<ToggleGroup>();
        var group = tabs.Get<ToggleGroup>();
        // The four arrays run in parallel, and later code picks entries by position: 0 friends, 1
        // requests, 2 blocked, 3 and 4 the mail lists. Reordering one means reordering them all,
        // along with the indexes below.
        var pages = new UIBuilder[5];
        var toggles = new UITab[5];
        // These only name the objects, such as "FriendsPage" and "FriendsTab"; the text on the
        // tabs comes from words and follows the language.
        string[] captions = ["Friends", "Requests", "Blocked", "Mail", "System"];
        UIWord[] words = [Friends, Requests, Blocked, Mail, SocialTexts.System];
        for (int i = 0; i < pages.Length; i++)
        {
            // The page takes the height left under the title bar, the paddings, the tab row and
            // its gap of 8. Only page 0 starts active, matching the one tab created with isOn.
            pages[i] = body.Empty(captions[i] + "Page").Place(0, UITheme.ButtonHeight + 8, Size.X - 2 * UITheme.ContentPadding,
                Size.Y - UITheme.TitleBarHeight - 2 * UITheme.ContentPadding - UITheme.ButtonHeight - 8).Active(i == 0);
            tabs.Tab(captions[i] + "Tab", words[i].Shown, group, pages[i].GameObject, out toggles[i], isOn: i == 0, width: TabWidth).FollowLanguage(words[i].Id)
                .Place(i * (TabWidth + 4), 0, TabWidth, UITheme.ButtonHeight);
        }

        // Declared ahead of its value because the button callbacks below capture the variable
        // itself, not what it holds now; they see the component assigned further down.
        UISocial social = null!;
        var writeMail = context.Channel(ChatChannels.MailWrite);
        var whisper = context.Channel(ChatChannels.WhisperRequest);
        var friends = ListPage(pages[0], "Friends", SocialRows.Friend(writeMail, whisper), "No friends yet.", out var friendsEmpty, out var friendSpinner);
        // The spinner of this page is discarded: it starts inactive and nothing here keeps a
        // reference to show it.
        var incoming = ListPage(pages[1], "Incoming", SocialRows.Incoming(), "No friend requests.", out var incomingEmpty, out _);
        var blocked = ListPage(pages[2], "Blocked", SocialRows.Blocked(), "Nobody is blocked.", out var blockedEmpty, out var blockedSpinner);
        pages[0].KitButton("AddFriend", AddFriend, () => social.HandleClickAddFriend()).Anchor(UIAnchor.BottomLeft).Pos(UITheme.ButtonWidth / 2, 20);
        pages[2].KitButton("BlockPlayer", BlockPlayer, () => social.HandleClickBlockPlayer()).Anchor(UIAnchor.BottomLeft).Pos(UITheme.ButtonWidth / 2, 20);
        var friendAdd = NameWindow(body, "AddFriendName", AddFriend);
        var blockedAdd = NameWindow(body, "BlockName", BlockPlayer);

        // MAIL_TYPE has to be 2 here: pages[3 + i] runs out of pages above that, and WireMail
        // reads mail[0] and mail[1].
        var mail = new MailTab[UISocial.MAIL_TYPE];
        // Only the first mail list gets a Delete button, so there is one group for it instead of
        // one per list.
        CanvasGroup remove = null!;
        for (int i = 0; i < UISocial.MAIL_TYPE; i++)
        {
            // The callbacks need a copy per pass; capturing i would give them all its final value,
            // MAIL_TYPE, after the loop.
            int list = i;
            var page = pages[3 + i];
            // Keeps 90 free below the rows instead of the default 64, since the count label sits
            // at 70 above the buttons at 20.
            var rows = ListPage(page, "Mails", MailRows.Row(context), "No mail.", out var empty, out var spinner, bottom: 90);
            var count = page.Label("Count", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleRight, wrap: false)
                .Anchor(UIAnchor.BottomRight).Pos(-110, 70).Size(200, 24).Get<Text>();
            page.KitButton("SelectAll", SelectAll, () => social.SetMailRemoved(list)).Anchor(UIAnchor.BottomLeft).Pos(UITheme.ButtonWidth / 2, 20);
            // Each button lies one ButtonWidth plus 8 right of the one before: 0.5 widths, then
            // 1.5 + 8, then 2.5 + 16. The canvas group goes to UISocial with the rest of the tab's
            // parts.
            var collect = page.KitButton("Collect", Collect, () => social.HandleClickCollect(list))
                .Anchor(UIAnchor.BottomLeft).Pos(UITheme.ButtonWidth * 1.5f + 8, 20).Group();
            if (i == 0)
                remove = page.KitButton("Delete", Delete, () => social.HandleClickRemoveMails())
                    .Anchor(UIAnchor.BottomLeft).Pos(UITheme.ButtonWidth * 2.5f + 16, 20).Group().Get<CanvasGroup>();
            mail[i] = new MailTab(rows, empty, count, collect.Get<CanvasGroup>(), spinner);
        }

        // Completes the callbacks above. The toggles are passed in page order, and both mail tabs
        // must be built by now.
        social = window.GameObject.AddComponent<UISocial>(s =>
        {
            s.Wire(popUp, window, new SocialTabs(toggles[0], toggles[1], toggles[2], toggles[3], toggles[4]),
                new SocialLists(friends, friendsEmpty, incoming, incomingEmpty, blocked, blockedEmpty), friendAdd, blockedAdd,
                friendSpinner, blockedSpinner, context, MailKey);
            s.WireMail(mail[0], mail[1], remove, context);
        });
        // Each key gets its own input object. The focus check keeps an F or L typed into a name or
        // mail field from toggling the window.
        foreach (var key in new[] { Key, MailKey })
            canvas.Empty("SocialKey" + key).GameObject.AddComponent<UIInputEvent>(k => k.m_InputName = key)
                .onButtonDown.AddListener(() => { if (!UIManager.IsInputFieldFocused) window.Toggle(); });
        HudButtons(canvas, context, window);
        // Placed on the scene canvas, not in the window, so the friend status line does not depend
        // on the window being open. Its nested canvas is handed to UIFriendStatus together with
        // the channel.
        var status = canvas.Empty("FriendStatus").Anchor(UIAnchor.Top).Pos(0, -120).Size(320, 40).Canvas().Add<NestedCanvas>();
        status.Label("Text", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleCenter, wrap: false).Stretch();
        status.Add<UIFriendStatus>(f => f.Wire(status.Get<NestedCanvas>(), context.Channel(SocialChannels.FriendStatus)));
        return social;
    }

    /// <summary>
    /// Builds the list, the empty text over the same area and a centred spinner. Only the spinner
    /// is switched off here; the caller passes the references on, and bottom keeps room for the
    /// page's buttons.
    /// </summary>
    static UIScrollRect ListPage(UIBuilder page, string name, UITemplate row, string emptyText, out Text empty, out GameObject spinner,
        float bottom = 64)
    {
        var list = page.RecyclingList(name, row, RowHeight).Stretch(0, 0, 0, bottom).Get<UIScrollRect>();
        empty = page.Label("Empty", emptyText, UITheme.FontSize, UITheme.TextMuted, TextAnchor.MiddleCenter).Stretch(0, 0, 0, bottom).Get<Text>();
        spinner = page.Label("Spinner", "…", UITheme.FontSize + 8, UITheme.TextTitle, TextAnchor.MiddleCenter, wrap: false)
            .Anchor(UIAnchor.Center).Size(80, 40).Active(false).GameObject;
        return list;
    }

    /// <summary>
    /// Builds a small window with a name field and a confirm button, and returns it hidden. The
    /// English title is replaced through FollowLanguage, and the component gets the button twice:
    /// as a canvas group and as the button itself.
    /// </summary>
    static SocialNameWindow NameWindow(UIBuilder body, string name, UIWord title)
    {
        UIBuilder content = null!;
        var window = UIWindowBuilder.Create(body, WindowId.None, title.English, new Vector2(340, 160), c => content = c, new UIWindowOptions());
        window.FollowLanguage(title.Id);
        var input = content.InputField("Name", "Name").Place(0, 0, 300, 34).Sprite(UITheme.InsetSprite).Color(Color.White).Get<InputField>();
        var confirm = content.KitButton("Confirm", Ok, primary: true).Place(0, 44, UITheme.ButtonWidth, UITheme.ButtonHeight).Group();
        var component = window.GameObject.AddComponent<SocialNameWindow>(w => w.Wire(window, input, confirm.Get<CanvasGroup>(), confirm.Get<Button>()));
        window.Hide();
        return component;
    }

    // Beside the loot button in the corner's rows: the social window, the mail icon and the waiting friend requests.
    static void HudButtons(UIBuilder canvas, SceneContext context, UIWindow window)
    {
        var holder = canvas.Empty("SocialButton").Anchor(UIAnchor.BottomRight).Pivot(1, 0).Pos(HudCorner.InnerColumn, HudCorner.Row(0)).Size(110, UITheme.ButtonHeight);
        holder.KitButton("Open", Friends, window.Toggle).Stretch();
        var mailDisplay = context.Channel(SocialChannels.MailDisplay);
        var mail = canvas.Empty("MailNotification").Anchor(UIAnchor.BottomRight).Pivot(1, 0).Pos(HudCorner.InnerColumn, HudCorner.Row(1)).Size(110, UITheme.ButtonHeight);
        // Raises the mail display channel with false instead of toggling the window directly as
        // the social button does.
        mail.KitButton("Open", Mail, () => mailDisplay.RaiseEvent(false)).Stretch();
        // Starts hidden and is handed to UIMailNotification. It ignores raycasts because it covers
        // the button and would otherwise catch its clicks.
        var full = mail.Label("Full", "FULL", UITheme.FontSizeSmall, new Color(1f, 0.35f, 0.3f), TextAnchor.MiddleRight, wrap: false)
            .Stretch(0, 4, 0, 0).RaycastTarget(false).Active(false);
        UINotificationCountBuilder.Badge(mail, context.Channel(SocialChannels.MailNotificationCount));
        mail.Add<UIMailNotification>(n => n.Wire(context, full.GameObject));

        var incomingList = context.Channel(SocialChannels.IncomingListDisplay);
        var incoming = canvas.Empty("IncomingFriendButton").Anchor(UIAnchor.BottomRight).Pivot(1, 0).Pos(HudCorner.OuterColumn, HudCorner.Row(2)).Size(110, UITheme.ButtonHeight);
        var button = incoming.KitButton("Open", Requests, incomingList.RaiseEvent).Stretch();
        UINotificationCountBuilder.Badge(incoming, context.Channel(SocialChannels.IncomingCount));
        // Gets the button's own image, so the component can change its look without touching the
        // badge.
        incoming.Add<UIIncomingFriendButton>(b => b.Wire(context.Channel(SocialChannels.IncomingButtonDisplay), button.Get<Image>()));
    }
}
