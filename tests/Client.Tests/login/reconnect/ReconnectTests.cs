/*
 * Breaks the game link of a character in the world, or of one still loading into it, and follows
 * the client until it is back in the world or at the login scene. The tests take counts of logins
 * or identifications before the drop and compare them afterwards, so what the first entry did is
 * left out. Faults are switched on in the Sandbox only after that entry, or the character could
 * not get in at all. Waits run on the test's clock through RunUntil and Advance, with limits that
 * leave room for the window's own waiting time.
 */
using Client.Core;
using Client.Login;
using Client.Net;
using Client.Units;
using Client.World;
using Sandbox.Login;

namespace Client.Tests.Login.Reconnect;

/// <summary>
/// A dropped game link in the world, end to end against the Sandbox: the reconnect window logs in
/// again, reopens the link, selects the same character and reloads the world; refusals and the
/// player's cancel end in the login scene.
/// </summary>
public sealed class ReconnectTests
{
    /// <summary>
    /// Closed ends the connection, which the client can notice quickly; Silent keeps it open but
    /// mutes the server's side, so only the receive time-out reveals the loss.
    /// </summary>
    public enum Drop { Closed, Silent }

    [Theory]
    [InlineData(Drop.Closed)]
    [InlineData(Drop.Silent)]
    public async Task A_lost_game_link_is_reopened_and_the_player_arrives_back_in_the_world(Drop drop)
    {
        await using var road = WorldRoad.Enter();
        var reconnect = road.Reconnect();
        var old = road.Session();
        int logins = road.Sandbox.ConnectLogin.LoginNames.Count;
        if (drop == Drop.Closed) old.Connection.Close();
        else old.Connection.Muted = true;

        // A silent route is noticed only after the receive time-out, so give the clock that long.
        road.RunUntil(() => reconnect.IsOpen, NetworkManager.RECEIVE_TIMEOUT_SECONDS + 30, "the reconnect window did not open");
        // The drop is reported twice (the closed socket's read fails a frame later); the window still waits its full time.
        road.Advance(UIReconnect.WAIT_SECONDS - 0.5);
        // An open window with state None is the waiting phase. Half a second before its end no
        // step may have begun, even though the drop was reported twice.
        Assert.Equal(ReconnectState.None, reconnect.State);
        Assert.True(reconnect.IsOpen);
        road.RunUntil(() => reconnect.State != ReconnectState.None, 5, "the reconnect did not start after the wait");

        road.RunUntil(() => !reconnect.IsOpen, 60, "the reconnect did not finish");
        Assert.Equal(ReconnectState.None, reconnect.State);
        road.WaitInWorld("the world did not load again");
        // Exactly one more login shows that the two reports of one drop did not start two
        // reconnects.
        Assert.Equal(logins + 1, road.Sandbox.ConnectLogin.LoginNames.Count);
        Assert.True(road.Sandbox.Host.Game.Identifications[^1].Reconnect);
        var session = road.Session();
        Assert.NotSame(old, session);
        road.RunUntil(() => session.WorldLoaded, what: "the server did not see the world ready again");
        var character = road.SampleCharacter();
        // The server's ground plane is X and Y, the client's is X and Z: a character at (10, 20)
        // on the server must stand at X 10 and Z 20.
        Assert.Equal((character.X, character.Y), (ViewportManager.Me!.Transform.Position.X, ViewportManager.Me.Transform.Position.Z));
        // The world was loaded again, yet the reconnect window must be the same object as before
        // the drop.
        Assert.Same(reconnect, road.Reconnect());
    }

    [Fact]
    public async Task A_reconnect_to_the_same_world_announces_a_teleport_but_no_map_change()
    {
        await using var road = WorldRoad.Enter();
        // Counting starts after the first entry, so the events of that entry are not included and
        // the expected pair is one teleport and no map change.
        int teleports = 0, mapChanges = 0;
        UserManager.OnWorldTeleportEvent += () => teleports++;
        UserManager.OnChangeMap += _ => mapChanges++;
        road.Session().Connection.Close();
        road.RunUntil(() => road.Reconnect().IsOpen, what: "no reconnect window");
        road.RunUntil(() => !road.Reconnect().IsOpen, 60, "the reconnect did not finish");
        Assert.Equal((1, 0), (teleports, mapChanges));
    }

    /// <summary>
    /// Names the step of the way back that says no, in the order the client reaches them.
    /// </summary>
    public enum Refusal { ConnectLogin, GameLogin, NoCharacters, Select }

    [Theory]
    [InlineData(Refusal.ConnectLogin)]
    [InlineData(Refusal.GameLogin)]
    [InlineData(Refusal.NoCharacters)]
    [InlineData(Refusal.Select)]
    public async Task A_refusal_on_the_way_back_ends_in_the_login_scene(Refusal refusal)
    {
        await using var road = WorldRoad.Enter();
        var account = road.Sandbox.Accounts.Find(AccountStore.SampleAccount)!;
        // The character is already in the world here, so these changed answers meet the reconnect
        // and not the first login. Two cases alter the account, the other two put a new answer in
        // place for a packet.
        switch (refusal)
        {
            case Refusal.ConnectLogin: account.Banned = true; break;
            case Refusal.GameLogin: account.GameLoginResult = 1; break;
            case Refusal.NoCharacters:
                road.Sandbox.Host.Game.Handle(PacketCode.CHARACTER_LIST, (s, _) =>
                    s.Send(OutPacket.Create(PacketCode.CHARACTER_LIST).AddInt32(4).AddInt32(10).AddUInt8(0)));
                break;
            case Refusal.Select:
                road.Sandbox.Host.Game.Handle(PacketCode.CHARACTER_SELECT, (s, _) => s.Send(OutPacket.Create(PacketCode.CHARACTER_SELECT).AddUInt8(1)));
                break;
        }
        var reconnect = road.Reconnect();
        road.Session().Connection.Close();
        road.RunUntil(() => road.CurrentScene == SceneIds.Login, 90, "the refused reconnect did not end in the login scene");
        // Loading the login scene may destroy the window, and a destroyed one is taken as
        // cancelled; the state is read only while the window is alive.
        Assert.Equal(ReconnectState.Cancel, reconnect.IsDestroyed ? ReconnectState.Cancel : reconnect.State);
        Assert.False(NetworkManager.IsConnected);
        road.RunUntil(() => road.Login.CurrentState == LoginHandler.State.LOGIN, 30, "the login form did not come back");
    }

    [Fact]
    public async Task Cancelling_during_the_wait_goes_to_login_and_sends_no_login_afterwards()
    {
        await using var road = WorldRoad.Enter();
        var reconnect = road.Reconnect();
        int logins = road.Sandbox.ConnectLogin.LoginNames.Count;
        road.Session().Connection.Close();
        road.RunUntil(() => reconnect.IsOpen, what: "no reconnect window");
        road.Click(reconnect.CancelButton.RectTransform);
        road.RunUntil(() => road.CurrentScene == SceneIds.Login, what: "cancel did not go to login");
        // Runs past the full waiting time, so a wait that survived the cancel would have sent its
        // login by now and raised the count.
        road.Advance(UIReconnect.WAIT_SECONDS + 1);
        Assert.Equal(logins, road.Sandbox.ConnectLogin.LoginNames.Count);
    }

    [Fact]
    public async Task A_drop_during_the_reconnect_starts_it_again_and_it_still_arrives()
    {
        await using var road = WorldRoad.Enter();
        var reconnect = road.Reconnect();
        // The first game login of the reconnect is answered by closing the link.
        road.Sandbox.GameLogin.DropOnLogin = true;
        // If this count is 1, the reconnect's own login makes it 2 and the restart after the drop
        // makes it 3, which is why the later wait asks for more than logins + 1.
        int logins = road.Sandbox.ConnectLogin.LoginNames.Count;
        int gameLogins = road.Sandbox.Host.Game.ReceivedOf(PacketCode.LOGIN).Count();
        road.Session().Connection.Close();
        road.RunUntil(() => road.Sandbox.Host.Game.ReceivedOf(PacketCode.LOGIN).Count() > gameLogins, 60, "the reconnect did not reach the game login");
        // Cleared once the game login has arrived, so that one is dropped and the next can
        // succeed.
        road.Sandbox.GameLogin.DropOnLogin = false;
        // The dropped game login sends the flow back to the connect server: a second login.
        road.RunUntil(() => road.Sandbox.ConnectLogin.LoginNames.Count > logins + 1, 60, "the drop during the reconnect did not start it again");
        road.RunUntil(() => !reconnect.IsOpen, 90, "the second reconnect did not finish");
        road.WaitInWorld("the world did not load after the second reconnect");
        Assert.Equal(ReconnectState.None, reconnect.State);
    }

    [Fact]
    public async Task A_drop_while_the_world_loads_is_reconnected_and_the_load_completes()
    {
        // Stops at character select instead of entering the world, because the drop has to land
        // while the world is still loading.
        await using var road = WorldRoad.ReachCharacterSelect();
        WorldRoad.SelectOnce(road, road.SampleCharacter());
        // Waits for the window object as well as the scene, since the drop that follows is to be
        // handled by that window.
        road.RunUntil(() => road.CurrentScene == SceneIds.Gameplay && road.Find<UIReconnect>() is not null, 60, "the gameplay scene did not come");
        var session = road.Session();
        session.Connection.Close();
        road.RunUntil(() => road.Reconnect().IsOpen, 60, "no reconnect window during the load");
        road.RunUntil(() => !road.Reconnect().IsOpen, 90, "the reconnect did not finish");
        road.WaitInWorld("the world did not load after the drop");
        // The client's arrival is not enough: the new session must also have been told that the
        // world is loaded.
        road.RunUntil(() => road.Session().WorldLoaded, what: "the server did not see the world ready");
    }

    [Fact]
    public async Task A_game_server_that_refuses_an_identification_leaves_the_window_open_with_its_way_back()
    {
        await using var road = WorldRoad.Enter();
        var reconnect = road.Reconnect();
        road.Sandbox.Host.Game.Script.IdentificationResult = 2;
        // Counted before the drop, so the wait below ends on the first identification of the way
        // back, which is the one refused.
        int identifications = road.Sandbox.Host.Game.Identifications.Count;
        road.Session().Connection.Close();
        road.RunUntil(() => road.Sandbox.Host.Game.Identifications.Count > identifications, 60, "the reconnect never reached the game server");
        // Before the bound of tries the window stays, and the way back is open.
        Assert.True(reconnect.IsOpen);
        Assert.True(reconnect.CancelButton.IsInteractable());
        road.Click(reconnect.CancelButton.RectTransform);
        road.RunUntil(() => road.CurrentScene == SceneIds.Login, what: "cancel did not go to login");
    }

    [Fact]
    public async Task A_server_that_never_lets_the_way_back_through_is_given_up_after_the_bound_and_the_login_says_so()
    {
        await using var road = WorldRoad.Enter();
        var reconnect = road.Reconnect();
        road.Sandbox.Host.Game.Script.IdentificationResult = 2;
        int identifications = road.Sandbox.Host.Game.Identifications.Count;
        road.Session().Connection.Close();
        road.RunUntil(() => reconnect.IsOpen, what: "the reconnect window did not open");

        // Scene and pop-up are awaited together, as the message may come after the scene has
        // changed.
        road.RunUntil(() => road.CurrentScene == SceneIds.Login && road.PopUps.Count > 0, 600, "the reconnect never gave up");
        Assert.Equal(ReconnectTexts.GaveUp, road.PopUpText(Assert.Single(road.PopUps)));
        int tried = road.Sandbox.Host.Game.Identifications.Count - identifications;
        // The upper bound allows a first try followed by MAX_RETRIES repeats; the lower one rules
        // out giving up without having asked the game server.
        Assert.InRange(tried, 1, UIReconnect.MAX_RETRIES + 1);
        // Back at the login, the game server hears no more tries.
        road.Advance(3 * NetworkManager.CONNECT_TIMEOUT_SECONDS);
        // The clock has run three connect time-outs further, so a retry left running would show as
        // a higher number.
        Assert.Equal(tried, road.Sandbox.Host.Game.Identifications.Count - identifications);
    }

    [Fact]
    public async Task A_game_server_that_drops_every_try_is_retried_with_waits_that_double_not_in_a_storm()
    {
        await using var road = WorldRoad.Enter();
        var reconnect = road.Reconnect();
        road.Sandbox.GameLogin.DropOnLogin = true;
        // A local function rather than a stored number, because the count has to be read afresh in
        // each pass of the loop.
        int Logins() => road.Sandbox.ConnectLogin.LoginNames.Count;
        int before = Logins();
        var times = new List<double>();
        road.Session().Connection.Close();
        // Each connect-server login is a try; the game server drops every one.
        while (times.Count < 5)
        {
            // With 1 login before the drop, the third pass has two times noted, so seen is 3 and
            // the pass waits for the fourth login. The equality check after it fails if two tries
            // came in together.
            int seen = before + times.Count;
            road.RunUntil(() => Logins() > seen, 120, $"try {times.Count + 1} did not come");
            times.Add(road.Host.Time.RealTime);
            Assert.Equal(seen + 1, Logins());
        }
        var gaps = times.Zip(times.Skip(1), (a, b) => b - a).ToList();
        // Five times give four gaps, which must reach 1, 2, 4 and 8 times the first wait, less
        // half a second for frame steps. There is no upper limit, as a gap also holds the time the
        // try itself took.
        for (int i = 0; i < gaps.Count; i++)
            Assert.True(gaps[i] >= ReconnectBackOff.FirstSeconds * Math.Pow(2, i) - 0.5, $"wait {i + 1} was {gaps[i]:0.00} s ({string.Join(", ", gaps)})");
        Assert.True(reconnect.IsOpen);
        // The fifth try is known by its login, and its failure may not be counted yet, so four is
        // the least that must be there.
        Assert.True(reconnect.FailedTries >= 4);
        road.RunUntil(() => reconnect.IsWaiting, what: "no wait after the fifth try");
        Assert.StartsWith("The server did not answer. Trying again in", reconnect.StatusText);

        // The server comes back: the next try arrives in the world, and the count starts again.
        road.Sandbox.GameLogin.DropOnLogin = false;
        // The wait now running is the longest so far, and the next try begins only after it, hence
        // the generous limit.
        road.RunUntil(() => !reconnect.IsOpen, 120, "the reconnect did not finish once the server answered");
        road.WaitInWorld("the world did not load after the server came back");
    }
}
