/*
 * Lists an account's shop box page by page and moves its entries into the character's bag. TakeOne
 * and TakeMany both go through Take, which removes the entry from the box and puts the same item
 * into the bag, so an item is in one place or the other. Each take request that finds an account
 * is answered with a result and then the new box count. The box itself lives in PremiumAccount.
 */
using Client.Data;
using Client.Net;
using Sandbox.Items;
using static Sandbox.World.PremiumShop.PremiumPackets;

namespace Sandbox.World.PremiumShop;

/// <summary>The shop box: bought items wait here until a take moves them into a free bag slot.</summary>
internal sealed class PremiumBox
{
    public const byte Taken = 0, Gone = 1, BagFull = 2;
    readonly SandboxPremiumShop _shop;

    public PremiumBox(SandboxPremiumShop shop)
    {
        _shop = shop;
        shop.World.Handle(PacketCode.IN_GAME_SHOP_INVENTORY_DATA, Page);
        shop.World.Handle(PacketCode.IN_GAME_SHOP_INVENTORY_ITEM_USE, TakeOne);
        shop.World.Handle(PacketCode.IN_GAME_SHOP_INVENTORY_ITEM_MULTI_USE, TakeMany);
    }

    void Page(WorldSession session, InPacket request)
    {
        int page = request.GetInt32();
        if (_shop.Of(session) is not { } a) return;
        // Rounds up: with a page size of 10, 21 entries would make 3 pages. An empty box still
        // counts as one page, which keeps the clamp below valid.
        int pages = Math.Max(1, (a.Box.Count + SandboxPremiumShop.BoxPageSize - 1) / SandboxPremiumShop.BoxPageSize);
        page = Math.Clamp(page, 1, pages);
        var packet = OutPacket.Create(PacketCode.IN_GAME_SHOP_INVENTORY_DATA).AddInt32(page).AddInt32(pages);
        // The box is sorted by entry id, so pages keep one order between requests as long as
        // nothing is added or taken.
        foreach (var (id, item) in a.Box.Skip((page - 1) * SandboxPremiumShop.BoxPageSize).Take(SandboxPremiumShop.BoxPageSize))
            ItemWriter.Write(packet.AddUInt32(id), item);
        session.Send(packet);
    }

    // Moves one entry into the bag; false when the bag has no free slot.
    bool Take(WorldSession session, PremiumAccount a, uint id)
    {
        if (session.Character is not { } c || !a.Box.TryGetValue(id, out var item)) return false;
        var items = _shop.World.Items.Of(c);
        var bag = items[CharacterItems.Inventory];
        // The lowest free slot wins. The default is -1 because 0 is a real slot and could not mean
        // "none".
        int free = Enumerable.Range(0, items.Capacity(CharacterItems.Inventory)).FirstOrDefault(s => !bag.ContainsKey(s), -1);
        if (free < 0) return false;
        a.Box.Remove(id);
        bag[free] = item;
        session.Send(ItemPackets.Update(CharacterItems.Inventory, free, item));
        return true;
    }

    void TakeOne(WorldSession session, InPacket request)
    {
        uint id = request.GetUInt32();
        if (_shop.Of(session) is not { } a) return;
        // A missing entry is tested first, since Take also returns false for it and the player
        // would be told the bag is full.
        byte result = !a.Box.ContainsKey(id) ? Gone : Take(session, a, id) ? Taken : BagFull;
        session.Send(OutPacket.Create(PacketCode.IN_GAME_SHOP_INVENTORY_ITEM_USE).AddUInt32(id).AddUInt8(result));
        session.Send(BoxCount(a));
    }

    void TakeMany(WorldSession session, InPacket request)
    {
        byte mode = request.GetUInt8();
        if (_shop.Of(session) is not { } a) return;
        // Holds a copy of the ids, because Take removes entries from the box while this list is
        // walked.
        List<uint> wanted;
        if (mode == 1)
        {
            int n = Math.Clamp(request.GetInt32(), 0, a.Box.Count);
            // The client's count is capped at the box size before any id is read. Unknown and
            // repeated ids are dropped, since Take would fail on them and end the run early.
            wanted = [.. Enumerable.Range(0, n).Select(_ => request.GetUInt32()).Where(a.Box.ContainsKey).Distinct()];
        }
        else
            wanted = [.. a.Box.Keys];
        // TakeWhile does the moving as it is enumerated, and ToList makes that happen exactly
        // once. It stops at the first failure: five wanted with three free slots moves three and
        // answers BagFull. An empty request compares 0 with 0 and answers Taken.
        var taken = wanted.TakeWhile(id => Take(session, a, id)).ToList();
        var answer = OutPacket.Create(PacketCode.IN_GAME_SHOP_INVENTORY_ITEM_MULTI_USE).AddUInt8(taken.Count == wanted.Count ? Taken : BagFull).AddUInt8(0).AddInt32(taken.Count);
        foreach (var id in taken) answer.AddUInt32(id);
        session.Send(answer);
        session.Send(BoxCount(a));
    }
}
