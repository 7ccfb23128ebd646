/*
 * Drives the registration, password recovery and login forms by pressing their buttons and typing
 * into their fields, with the Sandbox answering as the server. Each test starts its own LoginRoad
 * and goes to the login form, acts, then reads the pop-up or runs frames until the login state
 * changes. A refusal has to leave the form open with its text, while a success is followed on to
 * SELECT_SERVER. The last two tests are about the keyboard: which part of the screen the Return
 * key reaches, and how often.
 */
using Client.Login;
using Client.Net;
using Engine;
using Sandbox.Login;

namespace Client.Tests.Login;

/// <summary>Registration, password recovery and the login form's own checks, against the Sandbox.</summary>
public sealed class AccountFormTests
{
    static string Text(int id) => Client.Data.TextManager.GetText(id);

    /// <summary>
    /// Expects the login form to be showing. It runs only one frame after confirming, so callers go
    /// on with AnswerPopUp or RunUntil to meet the outcome.
    /// </summary>
    static void FillRegistration(LoginRoad road, string account, string email, string password, string repeat)
    {
        var login = road.Login;
        login._registerButton!.Press();
        LoginRoad.Type(login._registerUsernameInput, account);
        LoginRoad.Type(login._registerEmailInput, email);
        LoginRoad.Type(login._registerPasswordInput, password);
        LoginRoad.Type(login._registerRepasswordInput, repeat);
        login._registerConfirmButton!.Press();
        road.Host.Step();
    }

    /// <summary>
    /// Each row breaks a single rule, so only one text can be the right one. The SandboxTextId rows
    /// are a name already taken, a name of two letters, a password of five and a name with
    /// characters that are not allowed. The LoginTextId rows are a repeat that differs in its last
    /// digit and an address without an @.
    /// </summary>
    [Theory]
    [InlineData("tester", "t@example.com", "secret99", "secret99", SandboxTextId.NameTaken)]
    [InlineData("ab", "ab@example.com", "secret99", "secret99", SandboxTextId.OutsideLimits)]
    [InlineData("newplayer", "n@example.com", "short", "short", SandboxTextId.OutsideLimits)]
    [InlineData("bad-name!", "n@example.com", "secret99", "secret99", SandboxTextId.InvalidName)]
    [InlineData("newplayer", "n@example.com", "secret99", "secret98", LoginTextId.PasswordsDiffer)]
    [InlineData("newplayer", "not-an-address", "secret99", "secret99", LoginTextId.InvalidEmail)]
    public async Task A_refused_registration_shows_its_text_and_keeps_the_form(string account, string email, string password,
        string repeat, int textId)
    {
        await using var road = LoginRoad.Start();
        road.ReachLoginForm();
        // Counted before the form is sent, because looking up the name afterwards would prove
        // nothing for the row whose name is already taken.
        int accounts = road.Sandbox.Accounts.Count;

        FillRegistration(road, account, email, password, repeat);

        Assert.Equal(Text(textId), road.AnswerPopUp());
        Assert.Equal(LoginHandler.State.REGISTER, road.Login.CurrentState);
        Assert.Equal(accounts, road.Sandbox.Accounts.Count);
        Assert.Equal(account, road.Login._registerUsernameInput!.Text);
    }

    [Fact]
    public async Task A_registration_that_succeeds_logs_the_new_account_in()
    {
        await using var road = LoginRoad.Start();
        road.ReachLoginForm();

        FillRegistration(road, "newplayer", "new@example.com", "secret99", "secret99");

        // Nothing is typed into the login form here, so reaching SELECT_SERVER shows that a
        // successful registration logs in by itself.
        road.RunUntil(() => road.Login.CurrentState == LoginHandler.State.SELECT_SERVER, what: "the new account was not logged in");
        Assert.Equal("newplayer", LoginData.Account);
        Assert.NotNull(road.Sandbox.Accounts.Find("newplayer"));
    }

    [Fact]
    public async Task Password_recovery_refuses_an_unknown_account_and_then_changes_the_password()
    {
        await using var road = LoginRoad.Start();
        road.ReachLoginForm();
        var login = road.Login;
        login._passwordRecoveryButton!.Press();
        LoginRoad.Type(login._passwordRecoveryUsernameInput, "nobody");
        LoginRoad.Type(login._passwordRecoveryPasswordInput, "changed99");
        LoginRoad.Type(login._passwordRecoveryRePasswordInput, "changed99");
        login._passwordRecoveryConfirmButton!.Press();

        Assert.Equal(Text(SandboxTextId.UnknownAccount), road.AnswerPopUp());
        Assert.Equal(LoginHandler.State.PASSWORD_RECOVERY, login.CurrentState);
        Assert.Equal("changed99", login._passwordRecoveryPasswordInput!.Text);

        // Only the name is typed again. Both password fields keep changed99 from the refused try,
        // so the form can be confirmed straight away.
        LoginRoad.Type(login._passwordRecoveryUsernameInput, AccountStore.SampleAccount);
        login._passwordRecoveryConfirmButton!.Press();
        Assert.Equal(Text(SandboxTextId.PasswordChanged), road.AnswerPopUp());
        Assert.Equal(LoginHandler.State.LOGIN, login.CurrentState);

        // A login with the new password shows that the account itself changed, not just that the
        // pop-up said so.
        road.LogIn(AccountStore.SampleAccount, "changed99");
        road.RunUntil(() => login.CurrentState == LoginHandler.State.SELECT_SERVER, what: "the changed password did not log in");
    }

    [Fact]
    public async Task The_login_form_checks_its_fields_and_ignores_Enter_under_a_pop_up_and_late_answers()
    {
        await using var road = LoginRoad.Start();
        road.ReachLoginForm();
        var login = road.Login;

        // A name made of blanks counts as missing, so the button stays disabled although both
        // fields hold text.
        LoginRoad.Type(login._usernameInput, "   ");
        LoginRoad.Type(login._passwordInput, "x");
        Assert.False(login._loginButtonCanvasGroup!.Interactable);
        LoginRoad.Type(login._usernameInput, AccountStore.SampleAccount);
        Assert.True(login._loginButtonCanvasGroup.Interactable);

        // Enter under a pop-up only answers the pop-up.
        LoginRoad.Type(login._passwordInput, "wrong-password");
        login._loginButton!.Press();
        road.RunUntil(() => road.PopUps.Count == 1);
        // The key is down for one frame only. That press closes the pop-up, and after five more
        // frames the server still knows a single login name, so the form underneath did not take
        // the same press as a second login.
        road.Host.Input.SetKey(KeyCode.Return, true);
        road.Host.Step();
        road.Host.Input.SetKey(KeyCode.Return, false);
        road.Host.Step(5);
        Assert.Empty(road.PopUps);
        Assert.Single(road.Sandbox.ConnectLogin.LoginNames);

        // A cancelled wait drops the late answer.
        road.Sandbox.Script.AnswerLogins = false;
        LoginRoad.Type(login._passwordInput, AccountStore.SamplePassword);
        road.Host.Input.SetKey(KeyCode.Return, true);
        road.Host.Step();
        road.Host.Input.SetKey(KeyCode.Return, false);
        // With answers switched off, the request reaches the server and stays open. Both
        // conditions are needed: the second name shows the request has arrived, and the open wait
        // window has the button that cancels it.
        road.RunUntil(() => road.Sandbox.ConnectLogin.LoginNames.Count == 2 && road.Wait.IsOpen);
        road.Wait._button!.Press();
        Assert.Equal(LoginHandler.State.LOGIN, login.CurrentState);
        // The refusal is built by hand and sent after the cancel. It carries the wrong-password
        // text, which would raise a pop-up if the client were still listening for it.
        road.Sandbox.Host.Connect.Latest!.Send(OutPacket.Create(PacketCodeCSS.NORMAL_LOGIN).AddUInt8(1).AddInt32(SandboxTextId.WrongPassword));
        // Thirty frames give the packet time to arrive; checking at once would find no pop-up
        // whether or not the answer was dropped.
        road.Host.Step(30);
        Assert.Empty(road.PopUps);
        Assert.Equal(LoginHandler.State.LOGIN, login.CurrentState);

        // Back at the form with another name the password goes.
        login._registerButton!.Press();
        // The name changes while the registration form is open, so it is the way back to the login
        // form that has to notice that the password belongs to another name.
        LoginRoad.Type(login._usernameInput, "someone-else");
        login._registerCancelButton!.Press();
        Assert.Equal("", login._passwordInput!.Text);
    }

    [Fact]
    public async Task Return_after_ticking_remember_me_submits_the_form_and_the_account_is_remembered()
    {
        await using var road = LoginRoad.Start();
        road.ReachLoginForm();
        var login = road.Login;
        LoginRoad.Type(login._usernameInput, AccountStore.SampleAccount);
        LoginRoad.Type(login._passwordInput, AccountStore.SamplePassword);

        // The toggle is clicked with the pointer instead of having IsOn set, as a click is what
        // could leave it with the focus. Return must then submit the form and not flip the toggle
        // back, which is why IsOn is checked again after the key.
        road.Click(login._rememberMeToggle!.RectTransform);
        Assert.True(login._rememberMeToggle.IsOn);
        road.Key(KeyCode.Return);

        Assert.True(login._rememberMeToggle.IsOn);
        road.RunUntil(() => login.CurrentState == LoginHandler.State.SELECT_SERVER, what: "Return did not submit the form");
        // A single login name means the one key press was not handled twice.
        Assert.Single(road.Sandbox.ConnectLogin.LoginNames);
        Assert.True(RememberedAccount.TryLoad(out var account, out _));
        Assert.Equal(AccountStore.SampleAccount, account);
    }
}
