/*
 * Checks which server the client's outgoing requests go to and the exact bytes they carry. The
 * constructor puts recorders in place of both of OutPacket's static links, so Sender's static
 * methods run unchanged and their packets land in lists the tests inspect.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;

namespace Client.Tests.Net.Links;

public sealed class SenderTests
{
    readonly PacketSinkRecorder _game = new();
    readonly PacketSinkRecorder _connect = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so every row starts with empty recorders,
    /// which Assert.Single depends on.
    /// </summary>
    public SenderTests()
    {
        OutPacket.GameServer = _game;
        OutPacket.ConnectServer = _connect;
    }

    /// <summary>
    /// Numbers go out low byte first: 0x0102 becomes 2, 1. A repair amount of zero or less is left
    /// out, giving a two-byte body, while 5 adds eight bytes. The storage type comes first, as one
    /// byte: 0 wardrobe, 1 inventory, 2 warehouse.
    /// </summary>
    public static TheoryData<string, Action, ushort, byte[]> Requests => new()
    {
        { "character list", Sender.SendCharacterList, PacketCode.CHARACTER_LIST, [] },
        { "logout", () => Sender.SendLogout(2), PacketCode.LOGOUT, [2] },
        { "repair, no amount", () => Sender.SendItemRepair(StorageType.Wardrobe, 3, 0), PacketCode.ITEM_REPAIR, [0, 3] },
        { "repair, negative amount", () => Sender.SendItemRepair(StorageType.Inventory, 255, -4), PacketCode.ITEM_REPAIR, [1, 255] },
        { "repair, amount 5", () => Sender.SendItemRepair(StorageType.Inventory, 4, 5), PacketCode.ITEM_REPAIR, [1, 4, 5, 0, 0, 0, 0, 0, 0, 0] },
        { "split", () => Sender.SendItemSplit(StorageType.Warehouse, 9, 0x0102), PacketCode.ITEM_SPLIT, [2, 9, 2, 1] },
        { "multi-use", () => Sender.SendMultiUse(StorageType.Inventory, 1, 3), PacketCode.ITEM_MULTIUSE, [1, 1, 3, 0] },
        { "duel request", () => Sender.SendDuelRequest(0x01020304), PacketCode.DUEL_REQUEST, [4, 3, 2, 1] },
        { "duel answer", () => Sender.SendDuelAnswer(1), PacketCode.DUEL_ANSWER, [1] },
        { "polo request", () => Sender.SendBattlePoloRequest(7), PacketCode.BATTLE_POLO_REQUEST, [7, 0, 0, 0] },
        { "polo answer", () => Sender.SendBattlePoloAnswer(0), PacketCode.BATTLE_POLO_ANSWER, [0] },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_goes_to_the_game_server_with_its_fields_in_order(string name, Action send, ushort code, byte[] body)
    {
        send();
        var packet = Assert.Single(_game.Packets);
        Assert.Equal(code, packet.Code);
        // Compared as a bool so that a failure shows the row's name.
        Assert.True(body.AsSpan().SequenceEqual(packet.Body), name);
        Assert.Empty(_connect.Packets);
    }

    [Fact]
    public void The_language_goes_to_both_servers()
    {
        Sender.SendLanguage("es");
        Assert.Equal(PacketCode.LANGUAGE, Assert.Single(_game.Packets).Code);
        var css = Assert.Single(_connect.Packets);
        Assert.Equal(PacketCodeCSS.LANGUAGE, css.Code);
        // Read back through the packet reader, so the string's encoding is not pinned here.
        Assert.Equal("es", PacketSinkRecorder.Read(css).GetString());
    }
}
