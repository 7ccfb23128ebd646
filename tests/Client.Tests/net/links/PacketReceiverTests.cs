/*
 * Checks how PacketReceiver hands a packet to its handlers: registered callbacks, the fixed table,
 * and publisher-kit messages forwarded to an IChannelSdk. Most tests call ReceivePacket directly
 * and read the order of handling from _calls, while the publisher-kit test goes through a
 * GameServerLink's queue and Drain. The receiver's registrations and counters are static, so the
 * constructor starts the test client before a test touches them. Handler exceptions leave
 * ReceivePacket unreported, because reporting belongs to the drain.
 */
using Client.Core;
using Client.Net;

namespace Client.Tests.Net.Links;

public sealed class PacketReceiverTests
{
    const ushort Code = 500;
    /// <summary>
    /// Stands in for the connect-server link, so a test can prove that no exception report was
    /// sent.
    /// </summary>
    readonly PacketSinkRecorder _connectServer = new();
    readonly List<string> _calls = [];

    public PacketReceiverTests()
    {
        TestClient.Start();
        OutPacket.ConnectServer = _connectServer;
    }

    static InPacket Packet(ushort code, params byte[] body) => new(code, body);

    /// <summary>
    /// A call builds a new delegate, and two delegates made with the same name are not equal. Keep
    /// the returned instance if it is to be removed later.
    /// </summary>
    Action<InPacket> Recorder(string name) => p => _calls.Add($"{name}:{p.Code}");

    [Fact]
    public void Handlers_of_one_opcode_run_in_registration_order_and_removal_takes_one_away()
    {
        var a = Recorder("a");
        var b = Recorder("b");
        PacketReceiver.RegisterCallback(Code, a);
        PacketReceiver.RegisterCallback(Code, b);
        PacketReceiver.RegisterCallback(Code, a);

        PacketReceiver.ReceivePacket(Packet(Code));
        Assert.Equal(["a:500", "b:500", "a:500"], _calls);

        _calls.Clear();
        PacketReceiver.RemoveCallback(Code, a);
        PacketReceiver.ReceivePacket(Packet(Code));
        // Of the two registrations of a, the last one goes: a, b, a becomes a, b. Removing the
        // first would have left b, a.
        Assert.Equal(["a:500", "b:500"], _calls);

        _calls.Clear();
        PacketReceiver.RemoveCallback(Code, a);
        PacketReceiver.RemoveCallback(Code, b);
        PacketReceiver.ReceivePacket(Packet(Code));
        Assert.Empty(_calls);
        // An opcode whose last handler has been removed counts as unhandled, just like one that
        // never had any.
        Assert.Equal(1, PacketReceiver.UnhandledPackets);
        Assert.Equal(Code, PacketReceiver.LastUnhandledCode);
    }

    [Theory]
    [InlineData(PacketCode.PK_SCORE)]
    [InlineData(PacketCode.MOUNT_STATE)]
    [InlineData(PacketCode.MOUNT)]
    [InlineData(PacketCode.PARTY_ITEM_LOOT)]
    [InlineData(PacketCode.WORLD_ENVIRONMENT)]
    [InlineData(PacketCode.CHANNEL_SDK_DATA)]
    public void Opcodes_of_the_fixed_table_never_reach_registered_handlers(ushort code)
    {
        // Registering for a fixed opcode raises no error, but the callback is not called.
        PacketReceiver.RegisterCallback(code, Recorder("registered"));
        // 9 is no publisher-kit message kind, so that opcode's body is dropped without parsing.
        PacketReceiver.ReceivePacket(Packet(code, 9, 2, 3));
        Assert.Empty(_calls);
        Assert.True(PacketReceiver.IsFixed(code));
        // The fixed handler counts as handling the packet, even when it drops the body.
        Assert.Equal(0, PacketReceiver.UnhandledPackets);
    }

    [Fact]
    public void A_throwing_handler_stops_its_chain_and_rises_to_the_caller_unreported()
    {
        PacketReceiver.RegisterCallback(Code, Recorder("first"));
        PacketReceiver.RegisterCallback(Code, _ => throw new InvalidOperationException("broken handler"));
        PacketReceiver.RegisterCallback(Code, Recorder("after"));
        PacketReceiver.RegisterCallback(Code + 1, Recorder("next"));

        // The exception passes through ReceivePacket to its caller. The handler named after is
        // skipped, while the next packet, with code 501, is still delivered.
        Assert.Throws<InvalidOperationException>(() => PacketReceiver.ReceivePacket(Packet(Code)));
        PacketReceiver.ReceivePacket(Packet(Code + 1));

        Assert.Equal(["first:500", "next:501"], _calls);
        Assert.Equal(1, PacketReceiver.FailedPackets);
        Assert.Empty(_connectServer.Packets); // the link's drain is the one that reports
    }

    [Fact]
    public void A_packet_without_body_is_dropped_before_any_handler()
    {
        PacketReceiver.RegisterCallback(Code, Recorder("registered"));
        var packet = Packet(Code, 1);
        // Disposing takes the body away, so the packet is dropped although a handler is
        // registered; it does not count as unhandled either.
        packet.Dispose();
        PacketReceiver.ReceivePacket(packet);
        Assert.Empty(_calls);
        Assert.Equal(0, PacketReceiver.UnhandledPackets);
    }

    [Fact]
    public void A_handler_may_change_the_registrations_for_the_following_packets()
    {
        // Declared before it is assigned because the lambda refers to itself in order to remove
        // its own registration.
        Action<InPacket>? once = null;
        once = p =>
        {
            _calls.Add("once");
            PacketReceiver.RemoveCallback(Code, once!);
            PacketReceiver.RegisterCallback(Code, Recorder("later"));
        };
        PacketReceiver.RegisterCallback(Code, once);

        PacketReceiver.ReceivePacket(Packet(Code));
        PacketReceiver.ReceivePacket(Packet(Code));
        // The handler added during the first packet does not see that packet. It runs from the
        // second one on, when once is already gone.
        Assert.Equal(["once", "later:500"], _calls);
    }

    sealed class SdkRecorder : IChannelSdk
    {
        public List<string> Calls { get; } = [];
        public void RoleCreated(string roleJson) => Calls.Add("created " + roleJson);
        public void RoleEntered(string roleJson) => Calls.Add("entered " + roleJson);
        public void RoleUpdated(string roleJson) => Calls.Add("updated " + roleJson);
        public void Pay(string roleJson, string orderJson) => Calls.Add($"pay {roleJson} {orderJson}");
    }

    /// <summary>
    /// Message kind, the records in its body, and the expected call; null means that nothing may be
    /// forwarded. The record [1,2] is valid JSON but an array, so it is refused like broken text.
    /// </summary>
    public static TheoryData<byte, string[], string?> SdkMessages => new()
    {
        { 0, ["{\"r\":1}"], "created {\"r\":1}" },
        { 1, ["{\"r\":1}"], "entered {\"r\":1}" },
        { 2, ["{\"r\":1}"], "updated {\"r\":1}" },
        { 3, ["{\"r\":1}", "{\"o\":2}"], "pay {\"r\":1} {\"o\":2}" },
        { 4, ["{\"r\":1}"], null },
        { 0, ["not json"], null },
        { 3, ["{\"r\":1}", "[1,2]"], null },
        { 3, ["{\"r\":1}", "{\"o\":"], null },
        { 1, ["{\"r\":1"], null },
        { 2, [], null },
    };

    [Theory]
    [MemberData(nameof(SdkMessages))]
    public void Publisher_kit_messages_are_forwarded_only_when_their_records_are_json_objects(byte kind, string[] records, string? expected)
    {
        var sdk = new SdkRecorder();
        PacketReceiver.ChannelSdk = sdk;
        try
        {
            var lines = new List<string>();
            Logger.Listener = lines.Add;
            // OutPacket serves only to encode the body; its opcode 0 is not used, because the
            // queue is given the real one.
            var body = OutPacket.Create(0).AddUInt8(kind);
            foreach (var record in records) body.AddString(record);
            var link = new GameServerLink();
            // The count is compared with this starting value, since a refused record must not
            // register as a failed packet.
            long failed = PacketReceiver.FailedPackets;
            // Twice: a server repeating a bad record is refused each time and logged once.
            link.AddToQueue(PacketCode.CHANNEL_SDK_DATA, body.Body.ToArray());
            link.AddToQueue(PacketCode.CHANNEL_SDK_DATA, body.Body.ToArray());
            link.Drain();

            Assert.Equal(expected is null ? [] : [expected, expected], sdk.Calls);
            // Only kinds 0 to 3 have records to check. Kind 4 is dropped without a log line,
            // whereas kind 2 with no record is refused and logged once for its two packets.
            bool malformed = kind <= 3 && expected is null;
            Assert.Equal(malformed ? 1 : 0, lines.Count(l => l.Contains("Packet 652 refused", StringComparison.Ordinal)));
            Assert.Equal(failed, PacketReceiver.FailedPackets);
            Assert.DoesNotContain(_connectServer.Packets, p => p.Code == PacketCodeCSS.EXCEPTION);
        }
        finally
        {
            // Listener and ChannelSdk are static, so they are cleared even when an assertion
            // fails; otherwise later tests would write into this one's recorders.
            Logger.Listener = null;
            PacketReceiver.ChannelSdk = null;
        }
    }
}
