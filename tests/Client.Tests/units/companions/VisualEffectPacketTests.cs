/*
 * Feeds hand-built packets through the registry fixture and checks what they leave on a player in
 * view. Packets find their player by index, so each test first places player 300. An effect packet
 * replaces that player's whole list, a packet naming an index not in view is ignored, and a
 * companion packet writes the player's slot.
 */
using Client.Net;
using Client.Tests.World.Viewport;
using Client.Units;

namespace Client.Tests.Units.Companions;

public sealed class VisualEffectPacketTests : IDisposable
{
    readonly RegistryFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Writes the index once, then a type byte and a 16-bit id per effect. No count goes in, so the
    /// reader finds the end only where the bytes run out.
    /// </summary>
    static OutPacket Effects(uint index, params (byte Type, ushort Id)[] effects)
    {
        var packet = OutPacket.Create(PacketCode.VISUAL_EFFECT_VIEWPORT).AddUInt32(index);
        foreach (var (type, id) in effects)
            packet.AddUInt8(type).AddUInt16(id);
        return packet;
    }

    [Fact]
    public void The_list_replaces_the_players_effects_in_order_and_an_empty_one_clears_them()
    {
        var player = RegistryFixture.Other(300, 10.5f, 10.5f);
        RegistryFixture.Feed(Effects(300, (1, 7), (0, 3)));
        Assert.Equal([new PlayerVisualEffect(1, 7), new PlayerVisualEffect(0, 3)], player.VisualEffectList);

        // A truncated pair at the end is no effect.
        RegistryFixture.Feed(Effects(300, (2, 9)).AddUInt8(3));
        Assert.Equal([new PlayerVisualEffect(2, 9)], player.VisualEffectList);

        RegistryFixture.Feed(Effects(300));
        Assert.Empty(player.VisualEffectList);
    }

    [Fact]
    public void Packets_about_players_not_in_view_change_nothing()
    {
        var player = RegistryFixture.Other(300, 10.5f, 10.5f);
        RegistryFixture.Feed(Effects(300, (1, 7)));
        // Index 301 was not placed in view. The zero failure count at the end shows these packets
        // are ignored, not failed on.
        RegistryFixture.Feed(Effects(301, (0, 3)));
        RegistryFixture.Feed(OutPacket.Create(PacketCode.PET_ATTACK).AddUInt8(0).AddUInt32(301).AddUInt32(300));
        RegistryFixture.Feed(OutPacket.Create(PacketCode.MOUNT_VIEWPORT).AddUInt32(301).AddUInt16(5));
        Assert.Equal([new PlayerVisualEffect(1, 7)], player.VisualEffectList);
        Assert.Equal(0, Client.Net.PacketReceiver.FailedPackets);
    }

    [Fact]
    public void A_companion_packet_for_a_player_in_view_sets_its_slot_and_0xFFFF_puts_it_away()
    {
        var player = RegistryFixture.Other(300, 10.5f, 10.5f);
        // The trailing 2 does not reach the slot: with 0xFFFF before it the slot reads 255.
        RegistryFixture.Feed(OutPacket.Create(PacketCode.PET_VIEWPORT).AddUInt32(300).AddUInt16(0xFFFF).AddUInt8(2));
        Assert.Equal(255, player.VornSlot);
        Assert.Null(player.Vorn);
    }
}
