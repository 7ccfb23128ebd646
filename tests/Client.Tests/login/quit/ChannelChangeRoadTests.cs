using Client.Core;
using Client.Login;
using Client.Net;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;
using Sandbox.Login;

namespace Client.Tests.Login.Quit;

/// <summary>
/// The channel change from the world, as the player makes it: the menu's Channel choice opens the
/// game server's list, a confirmed choice moves the character, the loading screen covers the move
/// and the character stands in the world again on the new channel, with no reconnect window, the
/// new channel's name on the minimap and the new channel remembered for the next login.
/// </summary>
public sealed class ChannelChangeRoadTests
{
    static RectTransform Button(Component under, string name) =>
        under.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name).RectTransform;

    static UIChannel OpenChannels(LoginRoad road)
    {
        road.CloseNotices();
        road.Key(KeyCode.Escape);
        var menu = road.Find<UILogoutMenu>()!;
        Assert.True(menu.Window.IsOpen, "Escape did not open the menu");
        road.Click(Button(menu, "Channel"));
        var channels = road.Find<UIChannel>()!;
        road.RunUntil(() => channels.IsOpen && channels._groupContent!.Children.Any(), what: "the world's channel list did not come");
        return channels;
    }

    // Channel 2 has two mirrors: the mirror window comes first, then the confirmation.
    static UIPopUp ChooseSecondChannel(LoginRoad road, UIChannel channels)
    {
        LoginRoad.Row<UIChannelItem>(channels._channelContent!, 2).Choose();
        channels._selectButton!.Press();
        road.RunUntil(() => channels.IsMirrorWindowOpen, what: "the mirror window did not open");
        LoginRoad.Row<UIChannelMirrorItem>(channels._mirrorContent!, 2).Choose();
        channels._mirrorSelectButton!.Press();
        road.Host.Step();
        var confirm = UIWindow.FocusedWindow!.GameObject.GetComponent<UIPopUp>();
        Assert.NotNull(confirm);
        Assert.Equal("Move to Sarvia 2 (PvP)?", confirm!.ContentText.Value);
        return confirm;
    }

    static UIPopUp? TopPopUp => UIWindow.FocusedWindow?.GameObject.GetComponent<UIPopUp>();

    [Fact]
    public async Task A_confirmed_channel_moves_the_character_behind_the_loading_screen_and_back_into_the_world()
    {
        await using var road = WorldRoad.Enter();
        uint account = road.Sandbox.Accounts.Find(AccountStore.SampleAccount)!.Id;
        var channels = OpenChannels(road);
        Assert.Equal(1u, channels.CurrentChannelId);
        Assert.False(LoginRoad.Row<UIChannelItem>(channels._channelContent!, 1).GetComponent<CanvasGroup>()!.Interactable,
            "the channel the character is on can be chosen");

        var confirm = ChooseSecondChannel(road, channels);

        var loading = road.Find<WorldLoading>()!;
        bool covered = false;
        WorldManager.OnDisplayLoading += show => covered |= show;
        road.Click(confirm.AcceptButton.RectTransform);
        road.RunUntil(() => covered, what: "the server move showed no loading screen");
        road.RunUntil(() => road.Sandbox.ChannelMove.MoveLogins.Any(), what: "the new link did not log in with the move token");
        road.WaitInWorld("the character did not come back into the world");
        road.RunUntil(() => !loading.IsShown && road.Session().WorldLoaded, what: "the loading screen stayed after the move");

        Assert.Equal([(account, (byte)0)], road.Sandbox.ChannelMove.MoveLogins.ToArray());
        Assert.Equal(2u, road.Sandbox.ChannelMove.ChannelOf(account));
        Assert.False(channels.IsOpen);
        Assert.False(road.Reconnect().IsOpen, "the move opened the reconnect window");
        Assert.True(NetworkManager.IsConnected);
        Assert.Equal(SceneIds.Gameplay, road.CurrentScene);
        Assert.NotNull(ViewportManager.Me);

        // The minimap names the new channel, and the next login offers it as the last one.
        var minimap = road.Find<Client.Hud.UIMiniMap>()!;
        road.RunUntil(() => minimap.ServerName.Value.StartsWith("Sarvia 2 (PvP) - ", StringComparison.Ordinal), what: "the minimap kept the old channel's name");
        var stored = DataStorage.Read(DataStorageKey.StoredServer, StorageJson.Default.StoredChannelId);
        Assert.Equal((2u, 2u), (stored?.id, stored?.mirror_id));
    }

    [Fact]
    public async Task A_refused_move_shows_the_servers_reason_and_keeps_the_window_and_the_link()
    {
        await using var road = WorldRoad.Enter();
        var channels = OpenChannels(road);
        // The Sandbox refuses a channel it no longer lists; the window still offers what it was given.
        var confirm = ChooseSecondChannel(road, channels);
        road.Sandbox.Script.Channels = [];
        road.Click(confirm.AcceptButton.RectTransform);
        road.RunUntil(() => TopPopUp is { } error && error.ContentText.Value == "The channel list is not available.", what: "the refusal showed no pop-up");
        Assert.True(channels.IsOpen);
        Assert.Empty(road.Sandbox.ChannelMove.MoveLogins);
        Assert.True(NetworkManager.IsConnected);
    }
}
