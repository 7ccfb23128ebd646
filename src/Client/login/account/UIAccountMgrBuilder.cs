/*
 * Builds the account manager's window with its panels, collects the created controls in a
 * UIAccountMgrParts and adds a wired UIAccountMgr to the window's object. The content callback
 * given to UIWindowBuilder.Create fills the locals that the parts are made from, so it has to
 * finish before they are read. Afterwards the opening button is made: in the world a single dimmed
 * one, in the login scene a hidden one with the deletion button next to it. Buttons and manager
 * are tied together by the window and by the tab display channel.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using static Client.Data.TextManager;
using Id = Client.Login.AccountTextId;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Login;

/// <summary>The account manager with its three tabs, the button that opens it and the store-review
/// deletion button.</summary>
internal static class UIAccountMgrBuilder
{
    const float FieldWidth = LoginSceneParts.FieldWidth;

    /// <param name="inWorld">The world's form: the button stands below the menu button, shown from the start,
    /// and is usable once the game server has told what kind of account it is.</param>
    public static UIAccountMgr Build(UIBuilder canvas, SceneContext context, bool inWorld = false, UIWindow? coveredBy = null)
    {
        // The manager listens on this channel and AccountButton hands the same one to the opening
        // button, which raises it. That is how the account's kind reaches the tabs.
        var displayTabs = context.Channel(LoginChannels.AccountManagerDisplayTabs);
        // These locals are null only until the content callback below assigns them; nothing may
        // use them before Create returns.
        Text reference = null!;
        Toggle passwordTab = null!, emailTab = null!, socialTab = null!;
        GameObject passwordPanel = null!, emailPanel = null!, socialPanel = null!, spinner = null!;
        InputField password = null!, rePassword = null!, email = null!, reEmail = null!;
        Button passwordSubmit = null!, emailSubmit = null!;
        CanvasGroup passwordGroup = null!, emailGroup = null!;
        SocialButtons social = null!;
        // Gets one entry for each entry of ByPlatformCode, nulls included, so that a platform code
        // finds its button and its mark at the same index.
        var marks = new List<GameObject?>();
        var tabGroup = (ToggleGroup?)null;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, GetText(Id.LabelAccountManager), new Vector2(500, 460), c =>
        {
            // Left empty here; the manager writes the account reference into it at each opening.
            reference = c.Label("Reference", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
                .Anchor(UIAnchor.Top).Pos(0, 0).Size(FieldWidth, 24).Get<Text>();
            // Starts 30 down, which leaves 6 under the 24-high reference line.
            var tabs = c.Empty("Tabs").Anchor(UIAnchor.Top).Pos(0, -30).Size(FieldWidth, UITheme.ButtonHeight)
                .HorizontalLayout(UITheme.Spacing, 0, TextAnchor.MiddleCenter, controlWidth: false, controlHeight: false);
            tabGroup = tabs.Add<ToggleGroup>().Get<ToggleGroup>();
            // All tabs may be off at once. That happens while an account with only the social tab
            // waits for the server's answer, and when the manager switches tabs off itself.
            tabGroup.AllowSwitchOff = true;
            tabs.Tab("PasswordTab", GetText(Id.LabelPasswordTab), tabGroup, null, out UITab p);
            tabs.Tab("EmailTab", GetText(Id.LabelEmailTab), tabGroup, null, out UITab e);
            tabs.Tab("SocialTab", GetText(Id.LabelSocialTab), tabGroup, null, out UITab s);
            (passwordTab, emailTab, socialTab) = (p, e, s);

            // The tab row starts 30 down and is one button high, so a top inset of 40 plus that
            // height leaves a gap of 10.
            var body = c.Empty("Body").Stretch(0, 0, 40 + UITheme.ButtonHeight, 0);
            // The panels start inactive, and the manager's OnChangeValue shows the one whose tab
            // goes on.
            passwordPanel = Panel(body, "PasswordCanvas", p =>
            {
                password = p.Field("Password", LoginTextId.LabelNewPassword, ContentType.Password);
                rePassword = p.Field("RePassword", LoginTextId.LabelRepeatPassword, ContentType.Password);
                (passwordSubmit, passwordGroup) = p.GroupButton("ChangePassword", Id.LabelChangePassword, primary: true);
                Widen(passwordSubmit);
            });
            emailPanel = Panel(body, "EmailCanvas", p =>
            {
                email = p.Field("Email", LoginTextId.LabelEmail);
                reEmail = p.Field("ReEmail", Id.LabelRepeatEmail);
                (emailSubmit, emailGroup) = p.GroupButton("ChangeEmail", Id.LabelChangeEmail, primary: true);
                Widen(emailSubmit);
            });
            socialPanel = Panel(body, "SocialCanvas", p =>
            {
                // The marks are built from this object's ByPlatformCode list, so the buttons have
                // to exist first.
                social = SocialButtonsBuilder.Build(p, FieldWidth);
                // Each mark hangs under its own button, so a shown mark never moves the others.
                foreach (var button in social.ByPlatformCode)
                    marks.Add(button is null ? null : UIBuilder.For(button.GameObject.GetComponent<RectTransform>()!, UITheme.Skin)
                        .Label("Linked", GetText(Id.LabelLinked), UITheme.FontSizeSmall, UITheme.Positive, TextAnchor.MiddleCenter, wrap: false)
                        .Anchor(UIAnchor.Bottom).Pos(0, -22).Size(90, 22).RaycastTarget(false).Active(false).GameObject);
            });
            // Plain text serves as the busy sign. Its active state is also what the manager's
            // IsBusy reports.
            spinner = c.Label("Spinner", "...", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
                .Anchor(UIAnchor.Bottom).Pos(0, 0).Size(200, 30).Active(false).GameObject;
        }, UIWindowOptions.ForScene(context));

        // Read only now, after Create has run the callback; earlier the locals would still be
        // null.
        var parts = new UIAccountMgrParts
        {
            Window = window,
            Spinner = spinner,
            ReferenceText = reference,
            AccountManagerDisplayTabs = displayTabs,
            DisplayContents = [passwordTab.GameObject, emailTab.GameObject],
            PasswordTab = passwordTab,
            PasswordCanvas = passwordPanel,
            InputPassword = password,
            InputRePassword = rePassword,
            PasswordButton = passwordGroup,
            PasswordSubmit = passwordSubmit,
            EmailTab = emailTab,
            EmailCanvas = emailPanel,
            InputEmail = email,
            InputReEmail = reEmail,
            EmailButton = emailGroup,
            EmailSubmit = emailSubmit,
            SocialTab = socialTab,
            SocialCanvas = socialPanel,
            SocialButtons = social,
            SocialButtonLinkedImages = marks,
        };
        // Wire is passed to AddComponent because the manager's OnCreated already uses the wired
        // references.
        var manager = window.GameObject.AddComponent<UIAccountMgr>(m => m.Wire(parts));
        if (inWorld) BuildWorldButton(canvas, context, window, coveredBy);
        else BuildButtons(canvas, context, window);
        return manager;
    }

    /// <summary>
    /// The CanvasGroup and the Button are both fetched from the object of open, so a caller must
    /// have called Group on it first.
    /// </summary>
    static UiAccountButton AccountButton(UIBuilder open, SceneContext context, UIWindow window, bool initDisable) =>
        open.GameObject.AddComponent<UiAccountButton>(b => b.Wire(open.Get<CanvasGroup>(), open.Get<Button>(), window,
            context.Channel(LoginChannels.AccountManagerButtonDisplay),
            context.Channel(LoginChannels.AccountManagerDisplayTabs), initDisable));

    // In the world's menu button's row at the top right, to its left, so that the two read as one pair of
    // buttons; half seen until the game server's account state arrives.
    static void BuildWorldButton(UIBuilder canvas, SceneContext context, UIWindow window, UIWindow? coveredBy)
    {
        // The pivot is the top right corner, so X is the button's right edge: 12 of margin, 110
        // for the menu button and 6 of gap give -128. The button covers 128 to 238 from the right
        // side of the canvas.
        var open = canvas.Empty("AccountManagerButton").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-12 - 110 - 6, -60).Size(110, UITheme.ButtonHeight)
            .KitButton("AccountManager", GetText(Id.LabelAccountButton)).Stretch().Group(alpha: 0.5f, interactable: false);
        // Not disabled at the start, unlike in the login scene: here the button is seen at half
        // alpha until HandleAccountManagerState enables its group.
        var button = AccountButton(open, context, window, initDisable: false);
        // Applies the current loading state at once, so the button may disappear right here. With
        // coveredBy it shows only while neither the loading screen nor that window is up.
        button.HideWhileLoading();
        if (coveredBy is not null) button.HideWhileOpen(coveredBy);
    }

    static void Widen(Button button)
    {
        // SizeDelta is read as a value, so a changed copy is assigned back; the height stays as it
        // was.
        var rect = button.GameObject.GetComponent<RectTransform>()!;
        rect.SizeDelta = rect.SizeDelta with { X = 200 };
    }

    static GameObject Panel(UIBuilder body, string name, Action<UIBuilder> content)
    {
        // Inactive before its content is added, so a panel is not seen until its tab is chosen.
        var panel = body.Empty(name).Stretch().Active(false);
        panel.Column();
        content(panel);
        return panel.GameObject;
    }

    // The button that opens the window (shown after a login) and the store-review deletion beside it.
    static void BuildButtons(UIBuilder canvas, SceneContext context, UIWindow window)
    {
        // Two button heights plus 8 match the two buttons and the layout's spacing of 8; a third
        // button would need more height.
        var area = canvas.Empty("AccountButtons").Anchor(UIAnchor.TopRight).Pos(-40, -40).Size(UITheme.ButtonWidth, UITheme.ButtonHeight * 2 + 8)
            .VerticalLayout(8, 0, TextAnchor.UpperRight, controlWidth: false, controlHeight: false);
        // Inactive from its OnCreated until the button display channel raises true.
        AccountButton(area.KitButton("AccountManager", GetText(Id.LabelAccountButton)).FollowLanguage(Id.LabelAccountButton).Group(), context, window, initDisable: true);
        // Hidden through its CanvasGroup and not by deactivating it: UiAccountButtonSocialDelete
        // sets alpha, clicks and raycasts in its fixed update as the login state changes. The
        // start values keep it unseen and unclickable until then.
        var delete = area.KitButton("DeleteAccount", GetText(Id.LabelDeleteAccount)).FollowLanguage(Id.LabelDeleteAccount).Group(alpha: 0f, interactable: false, blocksRaycasts: false);
        delete.GameObject.AddComponent<UiAccountButtonSocialDelete>(b => b.Wire(delete.Get<CanvasGroup>(), delete.Get<Button>()));
    }
}
