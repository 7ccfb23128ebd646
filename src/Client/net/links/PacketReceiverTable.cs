namespace Client.Net;

/// <summary>
/// The fixed routes of the game protocol's core opcodes. A routed opcode never reaches registered
/// handlers. A feature adds the rows of the operations it owns at start-up, through
/// <see cref="PacketReceiver.SetFixedHandler"/>; until then its opcodes fall through to the
/// registered handlers, and are dropped when there are none.
/// </summary>
internal static class PacketReceiverTable
{
    // Opcodes the server sends that the client deliberately ignores.
    static readonly ushort[] Consumed =
    [
        PacketCode.PK_SCORE, PacketCode.MOUNT_STATE, PacketCode.MOUNT, PacketCode.PARTY_ITEM_LOOT,
        PacketCode.WORLD_ENVIRONMENT,
    ];

    public static Action<InPacket>?[] Build()
    {
        var table = new Action<InPacket>?[PacketCode.CHANNEL_SDK_DATA + 1];
        table[PacketCode.FEATURE_MANAGER] = Client.Core.FeatureManager.HandleFeature;
        table[PacketCode.CHARACTER_FILTER] = Client.Core.NameGenerator.HandleCharacterFilter;
        table[PacketCode.CONNECT_SUCCESS] = PacketReceiver.HandleConnectSuccess;
        table[PacketCode.SERVER_MOVE_DATA] = PacketReceiver.HandleServerMoveData;
        table[PacketCode.SERVER_MOVE_AUTH] = PacketReceiver.HandleServerMoveAuth;
        table[PacketCode.ITEM_DEFINES] = PacketReceiver.HandleItemDefines;
        table[PacketCode.CHANNEL_SDK_DATA] = PacketReceiver.HandleChannelSdkData;
        table[PacketCode.SERVER_CHANGE] = PacketReceiver.HandleServerChange;
        table[PacketCode.NOT_AUTHORIZED] = PacketReceiver.HandleNotAuthorized;
        foreach (var code in Consumed)
            table[code] = Consume;
        return table;
    }

    static void Consume(InPacket packet)
    {
    }
}
