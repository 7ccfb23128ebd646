/*
 * Makes the Sandbox refuse, misanswer or drop the client at different stages: account login, game
 * login, channel connection and bundle download. A fault is set in the script given to
 * LoginRoad.Start, before the client runs; the test drives the road into it and checks the pop-up
 * or the LoginHandler state. Most tests then lift the fault or choose another channel and require
 * the next try to get through. Pop-ups have to be answered as they come, since
 * LoginRoad.AnswerPopUp accepts exactly one on show.
 */
using Client.Core;
using Client.Login;
using Client.Net;
using Sandbox.Content;
using Sandbox.Login;

namespace Client.Tests.Login;

/// <summary>Each refusal and fault of the road shows its text and leaves the player able to try again.</summary>
public sealed class LoginFaultTests
{
    /// <summary>
    /// Looks the text up in the client's own table, so an assertion compares with what the client
    /// would show for that id. The table must be loaded by then, which is why the tests reach the
    /// login form first.
    /// </summary>
    static string Text(int id) => Client.Data.TextManager.GetText(id);

    /// <summary>
    /// The first two rows fail on the name or the password. The last two send the right pair, and
    /// the flag puts the account itself into the refused state.
    /// </summary>
    [Theory]
    [InlineData("nobody", AccountStore.SamplePassword, SandboxTextId.UnknownAccount, null)]
    [InlineData(AccountStore.SampleAccount, "wrong-password", SandboxTextId.WrongPassword, null)]
    [InlineData(AccountStore.SampleAccount, AccountStore.SamplePassword, SandboxTextId.Banned, "banned")]
    [InlineData(AccountStore.SampleAccount, AccountStore.SamplePassword, SandboxTextId.AlreadyConnected, "in-game")]
    public async Task A_refused_account_login_shows_the_servers_text_and_the_form_again(string account, string password, int textId, string? flag)
    {
        await using var road = LoginRoad.Start(s =>
        {
            var sample = s.Accounts.Find(AccountStore.SampleAccount)!;
            sample.Banned = flag == "banned";
            sample.InGame = flag == "in-game";
        });
        road.ReachLoginForm();

        road.LogIn(account, password);
        Assert.Equal(Text(textId), road.AnswerPopUp());
        Assert.Equal(LoginHandler.State.LOGIN, road.Login.CurrentState);
        Assert.False(road.Wait.IsOpen);

        // The player tries again: the sample account goes through once it is free.
        var sample = road.Sandbox.Accounts.Find(AccountStore.SampleAccount)!;
        sample.Banned = sample.InGame = false;
        road.LogIn();
        road.RunUntil(() => road.Login.CurrentState == LoginHandler.State.SELECT_SERVER, what: "the second login did not go through");
        // Holds for the refused password as well as the accepted one: neither may appear in a log
        // line.
        Assert.All(road.Log, line => Assert.DoesNotContain(password, line));
    }

    [Fact]
    public async Task A_login_answer_with_an_unknown_result_returns_to_the_login_form()
    {
        // Keeps the server silent, so that the answer sent by hand below is the only one the
        // client gets.
        await using var road = LoginRoad.Start(s => s.Script.AnswerLogins = false);
        road.ReachLoginForm();
        road.LogIn();
        // The answer may go out only once the login has arrived; sent earlier, it would meet a
        // client that isn't waiting for one.
        road.RunUntil(() => road.Sandbox.ConnectLogin.LoginNames.Count == 1, what: "the login did not reach the server");

        road.Sandbox.Host.Connect.Latest!.Send(OutPacket.Create(PacketCodeCSS.NORMAL_LOGIN).AddUInt8(7));
        road.RunUntil(() => road.Login.CurrentState == LoginHandler.State.LOGIN, what: "the form did not come back");
        Assert.True(road.Login._loginWindow!.IsOpen);
        Assert.False(road.Wait.IsOpen);

        road.Sandbox.Script.AnswerLogins = true;
        road.LogIn();
        road.RunUntil(() => road.Login.CurrentState == LoginHandler.State.SELECT_SERVER, what: "the second login did not go through");
    }

    /// <summary>
    /// Results 3 and 4 share one text. Result 7 has none, so the client must go back to the
    /// channels without a pop-up.
    /// </summary>
    [Theory]
    [InlineData(1, LoginTextId.GameLoginRefused)]
    [InlineData(2, LoginTextId.GameLoginAlreadyConnected)]
    [InlineData(3, LoginTextId.GameLoginServerFull)]
    [InlineData(4, LoginTextId.GameLoginServerFull)]
    [InlineData(5, LoginTextId.GameLoginBlocked)]
    [InlineData(7, null)]
    public async Task A_refused_game_login_closes_the_link_and_goes_back_to_the_channels(byte result, int? textId)
    {
        await using var road = LoginRoad.Start(s => s.Accounts.Find(AccountStore.SampleAccount)!.GameLoginResult = result);
        int disconnects = 0;
        NetworkManager.OnDisconnect += () => disconnects++;
        road.ReachLoginForm();
        road.LogIn();
        road.ChooseChannel(1, 1);

        // The closed socket's pending read reports its end a little later (later still on a busy
        // machine); the second try must come after it, or that end is taken for the new connection's.
        road.RunUntil(() => road.Sandbox.GameLogin.Logins.Count == 1 && road.Login.CurrentState == LoginHandler.State.SELECT_SERVER
            && disconnects == 1, what: "the refusal did not come back");
        if (textId is { } id) Assert.Equal(Text(id), road.AnswerPopUp());
        else
        {
            // A few more frames give a late pop-up time to appear; checking at once could pass too
            // early.
            road.Host.Step(5);
            Assert.Empty(road.PopUps);
        }
        Assert.False(NetworkManager.IsConnected);
        Assert.True(road.Channels.IsOpen);

        road.Sandbox.Accounts.Find(AccountStore.SampleAccount)!.GameLoginResult = 0;
        // The channel window is open again with the earlier choice still in place, so pressing
        // select is enough to retry the same channel.
        road.Channels._selectButton!.Press();
        road.RunUntil(() => road.CurrentScene == SceneIds.CharacterSelect, what: "the second try did not reach scene 2");
    }

    [Fact]
    public async Task A_channel_whose_every_mirror_refuses_times_out_and_another_channel_can_be_chosen()
    {
        // Both mirrors of the second channel point at this port, so moving on from one to the
        // other can't help.
        ushort closed = Net.Links.SandboxClient.ClosedPort();
        await using var road = LoginRoad.Start(s => s.Script.Channels =
        [
            new(1, "Sarvia", false,
            [
                new(1, "Open", 0, 0, [new(1, "Main", "127.0.0.1", s.Host.GamePort)]),
                new(2, "Closed", 0, 0, [new(1, "A", "127.0.0.1", closed), new(2, "B", "127.0.0.1", closed)]),
            ]),
        ]);
        road.ReachLoginForm();
        road.LogIn();
        road.ChooseChannel(1, 2, mirrorId: 2);
        // Refused connections aren't reported at once: after three frames the client is still in
        // the connecting state, and only the time-out ends it.
        road.Host.Step(3);
        Assert.Equal(LoginHandler.State.CONNECT_TO_SERVER, road.Login.CurrentState);

        // Long enough to pass the connect time-out, which must end in a single pop-up and a closed
        // wait window.
        road.Advance(31);
        Assert.Equal(Text(LoginTextId.GameServerConnectTimeOut), road.AnswerPopUp());
        Assert.False(road.Wait.IsOpen);
        // The failed attempt leaves the player's own choice of mirror in place.
        Assert.Equal(2u, LoginData.ChannelMirrorId);

        road.ChooseChannel(1, 1);
        road.RunUntil(() => road.CurrentScene == SceneIds.CharacterSelect, what: "the open channel was not reached");
    }

    [Fact]
    public async Task A_channel_mirror_whose_endpoint_cannot_be_connected_to_is_listed_but_refused_when_chosen()
    {
        // Each mirror has one unusable part: port 0, a host with blanks and a line feed, an empty
        // address, or a host of 300 characters. The last three use the real game port, so only
        // their address can be at fault. They must not keep the channel list from being shown.
        await using var road = LoginRoad.Start(s => s.Script.Channels =
        [
            new(1, "Sarvia", false,
            [
                new(1, "Open", 0, 0, [new(1, "Main", "127.0.0.1", s.Host.GamePort)]),
                new(2, "Broken", 0, 0,
                [
                    new(1, "Port 0", "127.0.0.1", 0),
                    new(2, "No host", "not a host\n", s.Host.GamePort),
                    new(3, "No address", "", s.Host.GamePort),
                    new(4, "Too long", new string('a', 300), s.Host.GamePort),
                ]),
            ]),
        ]);
        road.ReachLoginForm();
        road.LogIn();
        // The four mirrors are tried on one running client, so each refusal must also leave the
        // channel list usable for the next choice.
        foreach (uint mirror in new uint[] { 1, 2, 3, 4 })
        {
            road.ChooseChannel(1, 2, mirrorId: mirror);
            road.Host.Step();
            Assert.Equal(LoginText.ChannelUnusable, road.AnswerPopUp());
            // The refusal comes before any connection attempt, so there is no time-out to wait for
            // here.
            Assert.NotEqual(LoginHandler.State.CONNECT_TO_SERVER, road.Login.CurrentState);
            Assert.False(NetworkManager.IsConnected);
        }

        road.ChooseChannel(1, 1);
        road.RunUntil(() => road.CurrentScene == SceneIds.CharacterSelect, what: "the open channel was not reached");
    }

    [Fact]
    public async Task A_game_server_that_drops_during_login_is_reported_and_the_channel_can_be_chosen_again()
    {
        // The game server takes the connection and drops it when the login arrives, unlike the
        // closed port, where no connection comes about.
        await using var road = LoginRoad.Start(s => s.GameLogin.DropOnLogin = true);
        road.ReachLoginForm();
        road.LogIn();
        road.ChooseChannel(1, 1);

        Assert.Equal(Text(LoginTextId.GameServerRefused), road.AnswerPopUp());
        Assert.Equal(LoginHandler.State.SELECT_SERVER, road.Login.CurrentState);
        // The drop may be reported only once; these frames would bring out a second pop-up.
        road.Host.Step(5);
        Assert.Empty(road.PopUps);

        road.Sandbox.GameLogin.DropOnLogin = false;
        road.Channels._selectButton!.Press();
        road.RunUntil(() => road.CurrentScene == SceneIds.CharacterSelect, what: "the second try did not reach scene 2");
    }

    [Fact]
    public async Task A_download_cut_in_the_middle_is_fetched_again_and_the_road_goes_on()
    {
        // One fault is queued for this bundle, so the first request is cut and the second is
        // served, which makes the count of 2 below.
        await using var road = LoginRoad.Start(s => s.Content.AddFaults(AssetBundleID.DB, ContentFault.CutConnection));
        road.ReachLoginForm();
        Assert.Equal(2, road.Sandbox.Content.RequestCount(AssetBundleID.DB));
        // A text without the "Error Text: " form shows that the refetched bundle's content is
        // really in use, not just downloaded.
        Assert.NotEqual("Error Text: " + LoginTextId.LabelAccount, Text(LoginTextId.LabelAccount));
    }
}
