/*
 * Builds the scene's interface in code and returns the controller wired to it. Build lays out the
 * list, details, buttons, subscription notice and spinner, and adds GCX_CharacterSelect last,
 * because its parts bundle needs them all. Build creates no rows itself: the bundle carries a
 * NewRow delegate that calls Row to add one to the list's content. The controller and the rows
 * receive the same four channel objects, which is how a click in a row reaches the controller.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Login;

/// <summary>The character-select scene's interface: the list on the left, the selected character's
/// name, radar chart and state on the right, Play at the bottom, create and change account beside it.</summary>
internal static class GCX_CharacterSelectBuilder
{
    /// <summary>
    /// The list frame is RowWidth + 40 = 440 wide, so 40 units remain for the insets and padding
    /// around a 400-wide row; widening the rows widens the frame with them.
    /// </summary>
    public const float RowWidth = 400, RowHeight = 86;

    public static GCX_CharacterSelect Build(Scene scene, UIBuilder canvas, SceneContext context, string title)
    {
        canvas.ProductTitle(title, 44);
        var select = context.Channel(CharacterChannels.Select);
        var delete = context.Channel(CharacterChannels.Delete);
        var recover = context.Channel(CharacterChannels.Recover);
        var cancel = context.Channel(CharacterChannels.CancelListing);

        var listFrame = canvas.Frame("CharacterList", UIAnchor.Left, 40, 20, RowWidth + 40, 720);
        listFrame.Label("Title", LoginText.Get(CharacterTextId.LabelCharacters, "Characters"), UITheme.FontSizeTitle, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold)
            .Anchor(UIAnchor.Top).Pos(0, -10).Size(RowWidth, 40);
        var list = listFrame.ScrollView("List", spacing: 6, padding: 4).Stretch(14, 14, 60, 14);
        var content = list.ScrollContent;
        // One group serves all rows; each row gets it through its parts and joins or leaves it in
        // UICharacterListItem.SetEnabled.
        var group = content.Add<ToggleGroup>().Get<ToggleGroup>();

        // Measured from the top of this 620-high frame, the name takes 16 to 60, the radar 80 to
        // 420 and the info panel 486 to 596, so they do not overlap.
        var info = canvas.Frame("Details", UIAnchor.Right, -40, 20, 420, 620);
        var name = info.Label("Name", "", 30, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false).Anchor(UIAnchor.Top).Pos(0, -16).Size(380, 44).Get<Text>();
        info.Empty("Radar").Anchor(UIAnchor.Top).Pos(0, -80).Size(340, 340).Radar(out var radar, CharacterSceneParts.RadarFill, CharacterSceneParts.RadarAxes);
        var infoPanel = info.Inset("InfoPanel").Anchor(UIAnchor.Bottom).Pos(0, 24).Size(380, 110);
        var infoText = infoPanel.Label("Text", "", UITheme.FontSize, UITheme.Text, TextAnchor.MiddleCenter).Stretch(10, 10, 8, 8).Get<Text>();

        // Across the 900-wide bar, Create takes 0 to 180, Play 330 to 570 and Change account 700
        // to 900.
        var bottom = canvas.Empty("Buttons").Anchor(UIAnchor.Bottom).Pos(0, 40).Size(900, 60);
        // Kept as a builder because both the Button and the CanvasGroup are read from it below;
        // HandleClickPlay requires both to be interactable.
        var play = bottom.KitButton("Play", LoginText.Get(CharacterTextId.LabelPlay, "Play"), primary: true).Anchor(UIAnchor.Center).Size(240, 54).Group();
        var create = bottom.KitButton("Create", LoginText.Get(CharacterTextId.LabelCreate, "Create")).Anchor(UIAnchor.Left).Size(180, UITheme.ButtonHeight).Get<Button>();
        var change = bottom.KitButton("ChangeAccount", LoginText.Get(CharacterTextId.LabelChangeAccount, "Change account")).Anchor(UIAnchor.Right).Size(200, UITheme.ButtonHeight).Get<Button>();

        var notice = canvas.Frame("Subscription", UIAnchor.TopRight, -40, -40, 380, 56);
        var noticeText = notice.Label("Text", "", UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleCenter).Stretch(10, 10, 4, 4).Get<Text>();

        var spinner = canvas.Spinner();
        // Row takes this tuple by position and its four channels share one type, so swapping two
        // here would still compile and, for example, make the Delete button ask for a recovery.
        var rowParts = (select, delete, recover, cancel, group);
        var root = scene.CreateObject("CharacterSelect");
        // Wire is called in the AddComponent callback because the controller's OnCreated throws
        // when its parts are missing.
        return root.AddComponent<GCX_CharacterSelect>(c => c.Wire(new CharacterSelectParts
        {
            Spinner = spinner,
            LoadScene = context.Channel(ClientChannels.LoadScene),
            SelectChannel = select,
            DeleteChannel = delete,
            RecoverChannel = recover,
            CancelListingChannel = cancel,
            ListContent = content.RectTransform,
            NewRow = () => Row(content, rowParts),
            PlayButton = play.Get<Button>(),
            PlayGroup = play.Get<CanvasGroup>(),
            CreateButton = create,
            ChangeAccountButton = change,
            InfoPanel = infoPanel.GameObject,
            InfoText = infoText,
            NameLabel = name,
            Radar = radar,
            SubscriptionNotice = notice.GameObject,
            SubscriptionText = noticeText,
        }));
    }

    /// <summary>One list row: avatar with its selection border, name, level and class, state, and its buttons.</summary>
    static UICharacterListItem Row(UIBuilder content, (UintEventChannelSO Select, UintEventChannelSO Delete, UintEventChannelSO Recover, UintEventChannelSO Cancel, ToggleGroup Group) channels)
    {
        var (row, toggle) = content.ToggleRow("Row", RowWidth, RowHeight);
        row.Layout(preferredHeight: RowHeight);
        var avatar = row.Panel("Avatar", UITheme.Inset, UITheme.InsetSprite).Anchor(UIAnchor.Left).Pos(10, 0).Size(66, 66).Group();
        // Reaches 3 units past the avatar on each side, 72 by 72 around 66 by 66. It starts hidden
        // and follows the row's toggle.
        var border = avatar.Panel("Border", UITheme.Accent, UISprites.White).Stretch(-3, -3, -3, -3).RaycastTarget(false).Active(false);
        var image = avatar.Image("Icon", null, Color.White).Stretch(4, 4, 4, 4).RaycastTarget(false).Get<Image>();
        // The three labels stack without gaps in the 86-high row: 8 to 34, 34 to 56 and 56 to 78.
        // They start at 88, which is 12 past the avatar's right edge at 76.
        var nameLabel = row.Label("Name", "", UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false).Anchor(UIAnchor.TopLeft).Pos(88, -8).Size(200, 26).Get<Text>();
        var data = row.Label("Data", "", UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Anchor(UIAnchor.TopLeft).Pos(88, -34).Size(300, 22).Get<Text>();
        var state = row.Label("State", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Anchor(UIAnchor.TopLeft).Pos(88, -56).Size(200, 22).Get<Text>();
        var buttons = row.Empty("Buttons").Anchor(UIAnchor.BottomRight).Pos(-8, 8).Size(130, 30);
        // The three buttons fill the same 130 by 30 area, which works because SetState leaves at
        // most one of them active.
        Button Small(string name, int caption) => buttons.KitButton(name, LoginText.Get(caption, name)).Stretch().Get<Button>();
        var deleteButton = Small("Delete", CharacterTextId.LabelDelete);
        var recoverButton = Small("Recover", CharacterTextId.LabelRecover);
        var cancelButton = Small("CancelListing", CharacterTextId.LabelCancelListing);
        return row.GameObject.AddComponent<UICharacterListItem>(item => item.Wire(new UICharacterListItem.Parts
        {
            SelectChannel = channels.Select,
            DeleteChannel = channels.Delete,
            RecoverChannel = channels.Recover,
            CancelListingChannel = channels.Cancel,
            Toggle = toggle,
            Group = channels.Group,
            AvatarGroup = avatar.Get<CanvasGroup>(),
            AvatarBorder = border.GameObject,
            Avatar = image,
            NameLabel = nameLabel,
            DataLabel = data,
            StateLabel = state,
            DeleteButton = deleteButton,
            RecoverButton = recoverButton,
            CancelListingButton = cancelButton,
        }));
    }
}
