using Client.Data;
using Client.Net;
using Sandbox.Items;
using static Sandbox.Items.CharacterItems;

namespace Sandbox.World.Shops;

/// <summary>
/// Rebirth on the server's side. The reborn talisman's use asks for the conditions (354): a rebirth
/// is allowed while the character carries the talisman, has reached <see cref="RequiredLevel"/>, holds
/// <see cref="Cost"/> dram and has been reborn fewer than <see cref="MaxRebirths"/> times. The answer's
/// values are the required level, the dram cost, the most rebirths, the character's level and the share
/// of stats kept; the talisman follows as the item the rebirth takes. The request (355) takes both and
/// counts one more rebirth, and every client in the character's world hears who was reborn.
/// </summary>
public sealed class Rebirth
{
    public const long Cost = 10_000;
    public const int MaxRebirths = 5;
    public const int StatsKept = 80;

    readonly SandboxWorld _world;

    internal Rebirth(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.RESET_INFORMATION, Information);
        world.Handle(PacketCode.RESET_REQUEST, Request);
    }

    /// <summary>The level a rebirth needs; a test may raise it to see a refusal.</summary>
    public int RequiredLevel { get; set; } = 1;

    int TalismanSlot(CharacterItems items) =>
        items[Inventory].FirstOrDefault(i => i.Value.Id == Item.RebornTalisman, new KeyValuePair<int, Item>(-1, null!)).Key;

    bool Allowed(SandboxCharacter c, CharacterItems items) =>
        TalismanSlot(items) >= 0 && c.Level >= RequiredLevel && c.Resets < MaxRebirths
        && items.Currencies.FirstOrDefault(x => x.Id == Dram).Amount >= Cost;

    void Information(WorldSession session, InPacket _)
    {
        if (session.Character is not { } c || _world.Items.Of(c) is not { } items)
            return;
        var packet = OutPacket.Create(PacketCode.RESET_INFORMATION).AddBool(Allowed(c, items))
            .AddInt32(RequiredLevel).AddInt32((int)Cost).AddInt32(MaxRebirths).AddInt32(c.Level).AddInt32(StatsKept);
        ItemWriter.Write(packet, new Item(Item.RebornTalisman) { Durability = 1 });
        session.Send(packet);
    }

    void Request(WorldSession session, InPacket _)
    {
        if (session.Character is not { } c || _world.Items.Of(c) is not { } items || !Allowed(c, items))
            return;
        int slot = TalismanSlot(items);
        items[Inventory].Remove(slot);
        session.Send(ItemPackets.Remove(Inventory, slot));
        session.Send(ItemSales.Pay(items, -Cost));
        c.Resets++;
        session.Send(OwnStatePackets.Resets(c));
        var announcement = OutPacket.Create(PacketCode.RESET_REQUEST).AddUInt32(session.Index);
        foreach (var other in _world.Sessions.Where(s => s.Character?.World == c.World && s.WorldLoaded))
            other.Send(announcement);
    }
}
