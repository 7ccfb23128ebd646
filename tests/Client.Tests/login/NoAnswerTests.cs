/*
 * Plays a server that is silent, down or refusing, and checks what the player is told and that a
 * retry works. The tests switch the sandbox's script or take its connect server down, move time
 * with Advance, and read the pop-up. Time-outs are checked from both sides: nothing has happened
 * one second before the limit, and the message is there after two more. The sandbox must be set
 * right again before the retry, or the second attempt would fail like the first.
 */
using Client.Core;
using Client.Login;
using Sandbox.Login;

namespace Client.Tests.Login;

/// <summary>A server that stays silent is explained to the player, who can try again.</summary>
public sealed class NoAnswerTests
{
    [Fact]
    public async Task A_connect_server_that_never_greets_is_explained_after_the_time_out_and_retry_gets_through()
    {
        // The greeting is held back for 600,000 ms, which is ten minutes, so it cannot arrive
        // while the test waits for the time-out.
        await using var road = LoginRoad.Start(s => s.Host.Connect.Script.DelayMs = 600_000);
        // The connection itself is made; only the greeting is missing, so the time-out is tested
        // on an open session.
        road.RunUntil(() => road.Sandbox.Host.Connect.Sessions.Count == 1, 60, "the client did not connect");
        road.Advance(UICheckUpdate.UnreachableSeconds - 1);
        Assert.Empty(road.PopUps);

        road.Advance(2);
        road.RunUntil(() => road.PopUps.Count == 1, what: "nothing told the player");
        Assert.Equal(LoginText.ServerUnreachable, road.PopUpText(road.PopUps[0]));
        Assert.Equal(LoginText.ServerUnreachableStatus, road.Find<UICheckUpdate>()!._checkingText!.Value);

        // Cleared before the pop-up is answered, because the answer starts the next attempt.
        road.Sandbox.Host.Connect.Script.DelayMs = 0;
        road.AnswerPopUp();
        road.ReachLoginForm();
    }

    [Fact]
    public async Task A_login_left_unanswered_ends_with_a_message_and_the_form_and_can_be_tried_again()
    {
        await using var road = LoginRoad.Start(s => s.Script.AnswerLogins = false);
        road.ReachLoginForm();
        road.LogIn();
        // The wait window shows that the login is under way, so the time advanced next counts
        // against its answer.
        road.RunUntil(() => road.Wait.IsOpen);

        road.Advance(LoginHandler.AnswerTimeoutSeconds - 1);
        Assert.True(road.Wait.IsOpen);
        road.Advance(2);
        road.RunUntil(() => road.PopUps.Count == 1, what: "nothing told the player");
        Assert.Equal(LoginText.ConnectionTitle, road.PopUps[0].TitleText.Value);
        // AnswerPopUp returns the text of the pop-up it answers, so this both checks the message
        // and dismisses it.
        Assert.Equal(LoginText.ServerNoAnswer, road.AnswerPopUp());
        Assert.Equal(LoginHandler.State.LOGIN, road.Login.CurrentState);
        Assert.False(road.Wait.IsOpen);

        road.Sandbox.Script.AnswerLogins = true;
        road.LogIn();
        road.RunUntil(() => road.Login.CurrentState == LoginHandler.State.SELECT_SERVER, what: "the second login did not go through");
    }

    // Down before the login (the link's next attempt is refused), or going down while the login waits.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_login_while_the_connect_server_is_down_says_it_cannot_be_reached_before_the_time_out(bool downFirst)
    {
        await using var road = LoginRoad.Start();
        road.ReachLoginForm();
        if (downFirst)
        {
            road.Sandbox.Host.Connect.GoDown();
            // Waits until the client has lost its handshake, so that the login below starts
            // without a link.
            road.RunUntil(() => !Client.Net.NetworkManagerCSS.IsHandShake, what: "the client did not notice the server go");
        }
        else
            road.Sandbox.Script.AnswerLogins = false;
        road.LogIn();
        if (!downFirst)
        {
            // The login must have arrived before the server goes down, or this case would turn
            // into the other one.
            road.RunUntil(() => road.Sandbox.Host.Connect.ReceivedOf(Client.Net.PacketCodeCSS.NORMAL_LOGIN).Any(), what: "the login did not go out");
            road.Sandbox.Host.Connect.GoDown();
            // Restored now for the retry; the waiting login gets nothing from it, as its server is
            // already down.
            road.Sandbox.Script.AnswerLogins = true;
        }

        // Told as it happens, not as a silence at the end of the wait.
        road.RunUntil(() => road.PopUps.Count == 1, LoginHandler.AnswerTimeoutSeconds - 1, "nothing told the player");
        Assert.Equal(LoginText.ConnectionTitle, road.PopUps[0].TitleText.Value);
        Assert.Equal(LoginText.ServerUnreachable, road.AnswerPopUp());
        Assert.Equal(LoginHandler.State.LOGIN, road.Login.CurrentState);
        Assert.False(road.Wait.IsOpen);

        road.Sandbox.Host.Connect.ComeBack();
        road.LogIn();
        road.RunUntil(() => road.Login.CurrentState == LoginHandler.State.SELECT_SERVER, what: "the login after the server came back did not go through");
        // Nothing held back went out late: the logins that reached the server are the ones sent.
        Assert.Equal(downFirst ? 1 : 2, road.Sandbox.Host.Connect.ReceivedOf(Client.Net.PacketCodeCSS.NORMAL_LOGIN).Count());
    }

    [Fact]
    public async Task A_refused_login_is_explained_in_a_pop_up_with_a_title()
    {
        await using var road = LoginRoad.Start();
        road.ReachLoginForm();
        // The sandbox has no such account, so here the server does answer, with a refusal.
        road.LogIn("nobody-of-that-name", "whatever1");
        road.RunUntil(() => road.PopUps.Count == 1, what: "the refusal was not shown");
        Assert.Equal("Error", road.PopUps[0].TitleText.Value);
    }
}
