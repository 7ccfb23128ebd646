/*
 * Covers the window where a logged-in player changes password or e-mail and links social accounts,
 * and the button that asks for the account's deletion. Most tests log in through Open, act on the
 * window, wait for the pop-up with Answer, and compare its text and the account stored in the
 * Sandbox. Input the client refuses must not reach the server, so the packets the connect server
 * received are checked too. Deletion requests go through a static hook, which the last test
 * replaces to collect the addresses.
 */
using Client.Login;
using Client.Net;
using Client.UI;
using Sandbox.Login;

namespace Client.Tests.Login;

/// <summary>The account manager of the login scene against the Sandbox's connect server.</summary>
public sealed class AccountManagerTests
{
    /// <summary>
    /// Throws with a clear message when the scene holds no manager, so that the failure does not
    /// turn up later as a null reference.
    /// </summary>
    static UIAccountMgr Manager(LoginRoad road) => road.Find<UIAccountMgr>() ?? throw new InvalidOperationException("no account manager");

    static UiAccountButton Button(LoginRoad road) => road.Find<UiAccountButton>()!;

    // Logs the sample account in and opens the manager from its button, waiting for the social answer.
    static UIAccountMgr Open(LoginRoad road)
    {
        road.LogIn();
        road.RunUntil(() => road.Login.CurrentState == LoginHandler.State.SELECT_SERVER, what: "no login");
        // The button is hidden until there is a login, so it is checked after SELECT_SERVER is
        // reached and before it is pressed.
        Assert.True(Button(road).GameObject.ActiveSelf);
        Button(road).GameObject.GetComponent<Engine.UI.Button>()!.Press();
        var manager = Manager(road);
        road.RunUntil(() => manager.IsOpen && !manager.IsBusy, what: "the manager did not open");
        return manager;
    }

    /// <summary>
    /// For requests that go to the server: it waits for the pop-up and for the busy state to end.
    /// Messages the client raises by itself are read with AnswerPopUp directly.
    /// </summary>
    static string Answer(LoginRoad road, UIAccountMgr manager)
    {
        road.RunUntil(() => road.PopUps.Count > 0 && !manager.IsBusy, what: "no pop-up");
        return road.AnswerPopUp();
    }

    [Fact]
    public async Task The_password_is_checked_changed_on_the_server_and_logs_in_afterwards()
    {
        await using var road = LoginRoad.Start();
        road.ReachLoginForm();
        Assert.False(Button(road).GameObject.ActiveSelf);
        // Before a login the window does not stay open and sends nothing.
        Manager(road).GetComponent<UIWindow>()!.Show();
        road.Host.Step();
        Assert.False(Manager(road).IsOpen);
        Assert.Empty(road.Sandbox.Host.Connect.ReceivedOf(PacketCodeCSS.GET_SOCIAL_NETWORKS));

        var manager = Open(road);
        Assert.Equal($"Account: {LoginData.AccountID}", manager.ReferenceText.Value);
        Assert.True(manager.PasswordTab.IsOn && manager.PasswordCanvas.ActiveSelf && !manager.EmailCanvas.ActiveSelf);
        Assert.True(manager.SocialTabState);

        var cases = new (string Password, string Repeat, string Told)[]
        {
            ("", "", "Please fill in both fields."),
            ("newpass1", "newpass2", "The passwords do not match."),
        };
        // Both refusals come from the client alone, so the pop-up can be read right after the
        // click. The check for PASSWORD_CHANGE packets after the loop confirms that neither try
        // was sent.
        foreach (var (password, repeat, told) in cases)
        {
            LoginRoad.Type(manager.InputPassword, password);
            LoginRoad.Type(manager.InputRePassword, repeat);
            manager.OnClickChangePassword();
            Assert.Equal(told, road.AnswerPopUp());
        }
        Assert.Empty(road.Sandbox.Host.Connect.ReceivedOf(PacketCodeCSS.PASSWORD_CHANGE));

        LoginRoad.Type(manager.InputPassword, "newpass1");
        LoginRoad.Type(manager.InputRePassword, "newpass1");
        // Busy from the frame that sends the request until the frame that reads the answer.
        road.Host.Input.SetKey(Engine.KeyCode.Return, true);
        // One frame is enough for Return to send the request and disable the button. The key is
        // released before more frames run, so it is not held down while the answer is on its way.
        road.Host.Step();
        Assert.False(manager.PasswordButton.Interactable);
        road.Host.Input.SetKey(Engine.KeyCode.Return, false);
        Assert.StartsWith("The password has been changed", Answer(road, manager));
        // A successful change closes the window and gives the button back. The stored account is
        // asked as well, since the pop-up alone would not show that the new password was kept.
        Assert.False(manager.IsOpen);
        Assert.True(manager.PasswordButton.Interactable);
        Assert.True(road.Sandbox.Accounts.Find(AccountStore.SampleAccount)!.Password.Matches("newpass1"));
    }

    [Fact]
    public async Task The_e_mail_is_checked_with_the_address_parser_and_changed()
    {
        await using var road = LoginRoad.Start();
        road.ReachLoginForm();
        var manager = Open(road);
        // Setting IsOn is enough to switch: the password tab goes off and the canvases swap within
        // the same call, with no frame in between.
        manager.EmailTab.IsOn = true;
        Assert.True(manager.EmailCanvas.ActiveSelf && !manager.PasswordCanvas.ActiveSelf && !manager.PasswordTab.IsOn);

        // An address with its repeat left out counts as not filled in, not as a mismatch. The
        // third row matters most: a display name with the address in angle brackets is a form that
        // address parsers accept, but here only the bare address is valid.
        foreach (var (email, repeat, told) in new[]
                 {
                     ("a@b.c", "", "Please fill in both fields."),
                     ("a@b.c", "a@b.d", "The e-mail addresses do not match."),
                     ("Tester <t@example.com>", "Tester <t@example.com>", "The e-mail address is not valid."),
                     ("not an address", "not an address", "The e-mail address is not valid."),
                 })
        {
            LoginRoad.Type(manager.InputEmail, email);
            LoginRoad.Type(manager.InputReEmail, repeat);
            manager.OnClickChangeEmail();
            Assert.Equal(told, road.AnswerPopUp());
        }
        Assert.Empty(road.Sandbox.Host.Connect.ReceivedOf(PacketCodeCSS.EMAIL_CHANGE));

        LoginRoad.Type(manager.InputEmail, "new@example.com");
        LoginRoad.Type(manager.InputReEmail, "new@example.com");
        manager.OnClickChangeEmail();
        Assert.Equal("The e-mail address was changed.", Answer(road, manager));
        Assert.Equal("new@example.com", road.Sandbox.Accounts.Find(AccountStore.SampleAccount)!.Email);
    }

    [Fact]
    public async Task A_social_account_is_linked_through_the_page_and_marked_and_the_server_state_hides_the_tabs()
    {
        await using var road = LoginRoad.Start();
        // Watching has to begin before the social button is pressed; the list then collects the
        // pages the client opens.
        var opened = LoginRoad.WatchPages();
        road.ReachLoginForm();
        var manager = Open(road);
        // Index 1 is Google throughout: for the button, for its linked image and for the
        // SocialLinks entry of the account.
        var google = manager.socialButtons[1]!;
        Assert.True(google.Interactable);
        manager.socialTab.IsOn = true;

        google.Press();
        var page = Assert.Single(opened);
        Assert.Contains("&a=True&state=", page);
        // The test plays the browser. It requests the page as user tester.g and gets the link back
        // as text, where accMgr=True marks the result as one for the account manager.
        var link = await new HttpClient().GetStringAsync(page + "&user=tester.g&direct=1");
        Assert.Contains("accMgr=True", link);
        // Back through the link listener; a login-page result for the account manager leaves the login scene alone.
        var links = new Engine.Platform.DeepLinks();
        // The listener is wired to a link source the test holds, so the link can be handed in with
        // Activate. The step in between lets the new component start first.
        road.Host.CreateObject("Links").AddComponent<DeepLinks>(d => d.Wire(links));
        road.Host.Step();
        links.Activate(link);
        Assert.Equal("The social account is now linked.", Answer(road, manager));
        Assert.False(google.Interactable);
        Assert.True(manager.socialButtonlinkedImages[1]!.ActiveSelf);
        Assert.Equal(LoginHandler.State.SELECT_SERVER, road.Login.CurrentState);
        Assert.Equal(SocialPage.SocialId("google", "tester.g"), road.Sandbox.Accounts.Find(AccountStore.SampleAccount)!.SocialLinks[1]);

        // A code without a button changes no button.
        var answer = OutPacket.Create(PacketCodeCSS.GET_SOCIAL_NETWORKS).AddUInt8(0).AddUInt8(2).AddUInt8(9).AddUInt8(3);
        // The body lists two codes, 9 and 3. Code 3 disables button 3, and 9 matches no button.
        // Google is free again because the answer replaces the earlier set of linked accounts and
        // does not add to it.
        manager.HandleGetSocialLinked(new InPacket(PacketCodeCSS.GET_SOCIAL_NETWORKS, answer.Body.ToArray()));
        Assert.True(google.Interactable);
        Assert.False(manager.socialButtons[3]!.Interactable);

        // The game server says the account is a social one: no password or e-mail tabs next time.
        Button(road).HandleAccountManagerState(new InPacket(514, [1]));
        manager.GetComponent<UIWindow>()!.Hide();
        manager.GetComponent<UIWindow>()!.Show();
        Assert.False(manager.DisplayState);
        Assert.False(manager.PasswordTab.GameObject.ActiveSelf || manager.EmailTab.GameObject.ActiveSelf);
    }

    [Fact]
    public async Task The_deletion_button_shows_only_in_store_review_with_an_account_and_asks_the_account_service()
    {
        var requests = new List<string>();
        await using var road = LoginRoad.Start();
        // Keeps each address instead of sending the request, so the test can count the requests
        // and read them.
        UiAccountButtonSocialDelete.SendHook = url =>
        {
            requests.Add(url);
            return Task.CompletedTask;
        };
        road.ReachLoginForm();
        var delete = road.Find<UiAccountButtonSocialDelete>()!;
        var group = delete.GetComponent<Engine.UI.CanvasGroup>()!;
        road.LogIn();
        road.RunUntil(() => LoginData.AccountID != 0, what: "no login");
        road.Host.Step();
        // Being logged in is not enough: until IsAppleTest is set, the button can be neither seen
        // nor pressed. The flag is then set while the scene runs, and the button picks it up in a
        // later frame.
        Assert.Equal((false, 0f), (group.Interactable, group.Alpha));

        LoginData.IsAppleTest = true;
        road.RunUntil(() => group.Interactable && group.Alpha == 1f, what: "the button did not show");
        delete.OnClick();
        // Declining must send nothing. The single request found at the end therefore belongs to
        // the second click, which was accepted.
        road.AnswerPopUp(accept: false);
        Assert.Empty(requests);
        delete.OnClick();
        Assert.Contains("cancel your deletion", road.AnswerPopUp());
        var sent = Assert.Single(requests);
        // The start and the end of the address are compared and the value of m is left open. The
        // account id has to be that of the current login.
        Assert.StartsWith(road.Sandbox.AccountServiceUrl + "/api/delete?m=", sent);
        Assert.EndsWith($"&a={LoginData.AccountID}&b=", sent);
    }
}
