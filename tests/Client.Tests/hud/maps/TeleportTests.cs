/*
 * Checks the teleport window, the faction's teleport window and the sign shown on a map change.
 * The two windows are filled by feeding the packets that the Sandbox's MapServices builds, so its
 * packet layout and the client's reader are tested together. A selection is then made by
 * destination id, and the requests it causes are read from the recorded packets. The sign has no
 * packets of its own here and is driven by calls and by advancing the host's time.
 */
using Client.Hud;
using Client.Net;
using Sandbox.World.Maps;

namespace Client.Tests.Hud.Maps;

public sealed class TeleportTests : IDisposable
{
    readonly MapWindowsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The flag picks the list: 0 goes to the first and 1 to the second. The map number is passed
    /// twice, and the defaults give a free destination open from level 1.
    /// </summary>
    static WarpDestination Destination(ushort id, ushort map = 0, uint flag = 0, long price = 0, int level = 1) =>
        new(id, "Place " + id, price, level, MapServices.NoQuest, map, map, 0, flag, true, 0, 0);

    [Fact]
    public void A_list_of_hundreds_fills_the_first_list_and_keeps_the_tabs_hidden()
    {
        var warp = _f.Warp;
        // All 600 have flag 0, so the second list stays empty and there is nothing to switch
        // between. Looking up id 600 proves the tail of the list arrived.
        MapWindowsFixture.Feed(MapServices.WarpList(Enumerable.Range(1, 600).Select(i => Destination((ushort)i, map: 1))));
        Assert.Equal(600, warp._teleportScrollRect[0].Count);
        Assert.Equal(0, warp._teleportScrollRect[1].Count);
        Assert.NotNull(warp.GetTeleport(600));
        Assert.All(warp._tabs, t => Assert.False(t.GameObject.ActiveSelf));

        // One entry with flag 1 is enough to bring out both tabs, with the first still chosen.
        MapWindowsFixture.Feed(MapServices.WarpList([Destination(1), Destination(2, flag: 1)]));
        Assert.Equal(1, warp._teleportScrollRect[1].Count);
        Assert.All(warp._tabs, t => Assert.True(t.GameObject.ActiveSelf && t.Interactable));
        Assert.True(warp._tabs[0].IsOn);
    }

    [Fact]
    public void A_selection_fills_the_panel_and_a_missing_picture_or_destination_is_shown_as_such()
    {
        var warp = _f.Warp;
        // One destination per case: 1 has a price and a picture, 2 lies on map 9, which has no
        // picture, and 3 asks for level 500.
        MapWindowsFixture.Feed(MapServices.WarpList([Destination(1, map: 1, price: 1500), Destination(2, map: 9), Destination(3, map: 1, level: 500)]));
        warp.Window.Show();
        warp.HandleSelectTeleport(1);
        // Thousands are grouped with a dot, so 1500 reads 1.500.
        Assert.Equal("Price: 1.500", warp.Detail.RequiredMoney.Value);
        Assert.True(warp.Detail.MiniMap.GameObject.ActiveSelf);
        Assert.Single(_f.Sent(PacketCode.WORLD_SPOT));
        // Same display map: no second request.
        warp.HandleSelectTeleport(3);
        Assert.Single(_f.Sent(PacketCode.WORLD_SPOT));
        // The own character is below level 500, so the destination can be looked at but not used.
        Assert.False(warp.Detail.IsButtonEnabled);

        warp.HandleSelectTeleport(2);
        Assert.False(warp.Detail.MiniMap.GameObject.ActiveSelf);
        // Destination 2 costs 0, and a zero price hides the money line instead of showing it.
        Assert.False(warp.Detail.RequiredMoney.GameObject.ActiveSelf);

        // Id 99 is not in the list: the panel is emptied, and a click on the warp button must send
        // nothing.
        warp.HandleSelectTeleport(99);
        Assert.Equal("", warp.Detail.Name.Value);
        Assert.False(warp.Detail.IsButtonEnabled);
        warp.OnClickWarp();
        Assert.Empty(_f.Sent(PacketCode.WARP));

        // A new list forgets the selection.
        MapWindowsFixture.Feed(MapServices.WarpList([Destination(1, map: 1)]));
        Assert.Equal(0, warp.SelectedId);
    }

    [Fact]
    public void The_faction_window_titles_itself_asks_for_the_list_and_waits_for_it()
    {
        var faction = _f.Faction;
        MapWindowsFixture.Feed(OutPacket.Create(PacketCode.FACTION_OPEN).AddUInt16(1));
        Assert.True(faction.Window.IsOpen);
        Assert.True(faction.IsWaiting);
        // Faction 1 takes the second name and lore, "Dusk"; the name is then put into the "{0}
        // Teleport" title.
        Assert.Equal("Dusk Teleport", faction._windowName.Value);
        Assert.Equal("Dusk lore", faction._loreDescription.Value);
        // The request carries the faction number from the open packet, which tells the server
        // whose list is wanted.
        Assert.Equal(1, _f.Sent(PacketCode.WARP_LIST).Single().GetUInt16());

        // With flag 0 alone the no-PvP tab has nothing to show and cannot be used; the next list
        // adds a flag 1 entry and frees it.
        MapWindowsFixture.Feed(MapServices.WarpList([Destination(11)], PacketCode.FACTION_WARP_LIST));
        Assert.False(faction.IsWaiting);
        Assert.False(faction.NoPvPTab.Interactable);
        MapWindowsFixture.Feed(MapServices.WarpList([Destination(11), Destination(12, flag: 1)], PacketCode.FACTION_WARP_LIST));
        Assert.True(faction.NoPvPTab.Interactable);

        Client.Units.CharacterManager.UpdateLevel(10);
        faction.HandleSelectTeleport(12);
        Assert.True(faction.Detail.IsButtonEnabled);
        faction.OnClickTeleport();
        Assert.False(faction.Window.IsOpen);
        // What is sent is the destination's id, 12, not the faction number.
        Assert.Equal(12, _f.Sent(PacketCode.FACTION_WARP).Single().GetUInt16());

        // Another faction number: empty names in all four titles.
        MapWindowsFixture.Feed(OutPacket.Create(PacketCode.FACTION_OPEN).AddUInt16(5));
        Assert.Equal(" Teleport", faction._windowName.Value);
        Assert.Equal(" lands", faction._tabNormalName.Value);
    }

    [Fact]
    public void A_second_map_within_five_seconds_cuts_the_first_sign_and_runs_its_own_in_full()
    {
        var sign = _f.Find<MapSign>();
        Assert.Equal(0f, sign._contentGroup.Alpha);
        sign.OnMapChange(0);
        _f.Kit.Host.Advance(2);
        Assert.Equal(1f, sign._contentGroup.Alpha);
        Assert.Equal("Vale", sign._mapName.Value);
        // World 40 has no name in the fixture's texts, so the sign runs with an empty name.
        Client.Units.UserManager.Instance.WorldName = 40;
        sign.OnMapChange(40);
        Assert.Equal("", sign._mapName.Value);
        // The second sign began 2 seconds in. After 4.8 more, 6.8 in all, the first one's five
        // seconds are long over, so a running sign proves the restart; another 0.4 makes 5.2 and
        // ends it.
        _f.Kit.Host.Advance(4.8);
        Assert.True(sign.IsRunning);
        _f.Kit.Host.Advance(0.4);
        Assert.False(sign.IsRunning);
        Assert.Equal(0f, sign._contentGroup.Alpha);
    }
}
