using Client.Net;
using Sandbox.Items;
using Sandbox.World.Loot;

namespace Client.Tests.SimWorld;

/// <summary>The Sandbox's pick-up reach, measured from where the client may stand: anywhere on its last step.</summary>
public sealed class SandboxPickUpTests
{
    [Theory]
    // Beside the step's start, where a client that stopped early stands; well over the reach from its end.
    [InlineData(127.9f, 100.5f, LootPackets.Taken)]
    // Beyond the reach of every point of the step.
    [InlineData(130.5f, 104.1f, LootPackets.TooFar)]
    [InlineData(125.9f, 100.5f, LootPackets.TooFar)]
    public async Task An_item_within_reach_of_any_point_of_the_last_step_can_be_picked_up(float x, float z, byte result)
    {
        await using var fixture = await SimWorldFixture.StartAsync(spawns: []);
        var player = (await fixture.ConnectAsync(1)).Enter(128.5f, 100.5f);
        player.WalkTo(129.5f, 100.5f);
        for (int i = 0; i < 5; i++) fixture.Step();
        // One step of two cells: the client reports it as it starts and may stop anywhere on it.
        player.Step(131.5f, 100.5f);
        var ground = fixture.World.Loot.Drop(player.Character.World, x, z, CharacterItems.Stack(CharacterItems.Potion, 1));

        var answer = player.Ask(OutPacket.Create(PacketCode.ITEM_LOOT).AddUInt32(ground.Index), PacketCode.ITEM_LOOT);

        Assert.Equal(result, answer.GetUInt8());
        Assert.Equal(result != LootPackets.Taken, fixture.World.Loot.Items.Any(i => i.Index == ground.Index));
    }

    [Fact]
    public async Task A_character_placed_since_its_last_step_is_measured_from_where_it_was_placed()
    {
        await using var fixture = await SimWorldFixture.StartAsync(spawns: []);
        var player = (await fixture.ConnectAsync(1)).Enter(128.5f, 100.5f);
        player.WalkTo(129.5f, 100.5f);
        for (int i = 0; i < 5; i++) fixture.Step();
        player.Step(131.5f, 100.5f);
        fixture.World.Between(() => (player.Character.X, player.Character.Y) = (140.5f, 100.5f));
        var ground = fixture.World.Loot.Drop(player.Character.World, 127.9f, 100.5f, CharacterItems.Stack(CharacterItems.Potion, 1));

        var answer = player.Ask(OutPacket.Create(PacketCode.ITEM_LOOT).AddUInt32(ground.Index), PacketCode.ITEM_LOOT);

        Assert.Equal(LootPackets.TooFar, answer.GetUInt8());
    }
}
