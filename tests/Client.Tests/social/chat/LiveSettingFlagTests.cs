/*
 * Checks the bit set of chat kinds in LiveSettingFlag: which bit a kind has, how the set is kept
 * in storage, and that each change is sent to the server. The storage fixture and the packet
 * recorder stand on either side, so a test can compare the stored text with the sent number.
 */
using Client.Core;
using Client.Net;
using Client.Social;
using Client.Tests.Core;
using Client.Tests.Net;

namespace Client.Tests.Social.Chat;

public sealed class LiveSettingFlagTests : IDisposable
{
    readonly StorageFixture _storage = new();
    readonly PacketSinkRecorder _sent = new();

    public LiveSettingFlagTests()
    {
        OutPacket.GameServer = _sent;
    }

    /// <summary>
    /// The packet sink is static, so it is cleared here to keep later tests from writing into this
    /// recorder.
    /// </summary>
    public void Dispose()
    {
        OutPacket.GameServer = null;
        _storage.Dispose();
    }

    uint[] SentFlags() => [.. _sent.Packets.Where(p => p.Code == PacketCode.LIVE_GAME_SETTINGS).Select(p => PacketSinkRecorder.Read(p).GetUInt32())];

    [Theory]
    [InlineData(0, 1u)]
    [InlineData(1, 2u)]
    [InlineData(2, 4u)]
    [InlineData(3, 8u)]
    [InlineData(4, 16u)]
    [InlineData(5, 32u)]
    [InlineData(6, 0u)]
    [InlineData(9, 0u)]
    public void Each_kind_has_its_bit_and_a_simple_system_line_none(byte kind, uint bit)
    {
        var type = (ChatType)kind;
        Assert.Equal(bit, LiveSettingFlag.GetChatFlag(type));
        // Setting all 32 bits shows that kinds 6 and 9 stay unflagged because they have no bit.
        LiveSettingFlag.UpdateFlag(0xFFFFFFFF, true);
        Assert.Equal(bit != 0, LiveSettingFlag.IsChatFlag(type));
    }

    [Fact]
    public void The_bits_start_from_the_store_writing_the_default_when_absent_and_changes_are_stored_and_sent()
    {
        Assert.Equal(0u, LiveSettingFlag.Flag);
        Assert.Equal("0", _storage.OnDisk(SettingID.LiveSettingKey));

        // Adding 2 and 16 sends 18; removing 2 sends and stores 16.
        LiveSettingFlag.UpdateFlag(LiveSettingFlag.CHAT_GLOBAL_FLAG | LiveSettingFlag.CHAT_GUILD_FLAG, add: true);
        LiveSettingFlag.UpdateFlag(LiveSettingFlag.CHAT_GLOBAL_FLAG, add: false);
        Assert.Equal("16", _storage.OnDisk(SettingID.LiveSettingKey));
        Assert.Equal([18u, 16u], SentFlags());

        // After the restart the 16 can only come from the store.
        _storage.Restart();
        OutPacket.GameServer = _sent;
        LiveSettingFlag.SendFlags();
        Assert.Equal([18u, 16u, 16u], SentFlags());
    }

    [Fact]
    public void A_stored_value_that_is_no_number_reads_as_no_bits()
    {
        AppHelper.UpdateStringKey(SettingID.LiveSettingKey, "lots", save: true);
        LiveSettingFlag.Reset();
        Assert.Equal(0u, LiveSettingFlag.Flag);
    }
}
