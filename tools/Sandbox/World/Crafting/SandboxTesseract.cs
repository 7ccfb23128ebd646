/*
 * Runs an NPC who makes Tesseracts of Might from shards and applies them to swords. The
 * constructor places the keeper, opens the window when he is talked to, and registers a handler
 * for each step: section, requirements, then the create or apply request, with an item list and a
 * selection before applying. The steps keep no state between them, so Create and Apply check
 * everything again. Both take the cost first and then ask Try, whose count per character they
 * share.
 */
using Client.Data;
using Client.Net;
using Sandbox.Items;
using Sandbox.World.Sim;

namespace Sandbox.World.Crafting;

/// <summary>
/// The tesseract keeper on the server's side. Talking to him opens the tesseract window. One
/// recipe makes Tesseracts of Might (<see cref="CreatePrice"/> dram and four shards each, up to
/// <see cref="MaxAmount"/> at once, a Talisman of Luck adds 10%); one kind applies a Tesseract of
/// Might and <see cref="ApplyPrice"/> dram to a sword of the bag or the worn ones, giving it
/// attack and speed attributes in group <see cref="AttributeGroup"/>. A character's tries
/// alternate, the first succeeds; the price is taken whatever the outcome. Create results: 2 too
/// little dram or material, 3 amount outside 1 to the maximum, 4 no talisman, 5 no room. Apply
/// results: 1 (choice) a sword it does not fit, 2 too little dram or no tesseract.
/// </summary>
public sealed class SandboxTesseract
{
    public const ushort Creature = NpcCraftSamples.TesseractKeeperFigure;
    public const uint Recipe = 1, Kind = 1, AttributeGroup = 7;
    public const long CreatePrice = 2_000, ApplyPrice = 5_000;
    public const int MaxAmount = 5, ShardsPerTesseract = 4, EventPoints = 40;
    public const byte Rate = 80;

    readonly SandboxWorld _world;
    /// <summary>
    /// Paid tries so far by character id; an id not yet present counts as 0. A successful creation
    /// is therefore followed, by default, by a failing application.
    /// </summary>
    readonly Dictionary<uint, int> _tries = [];

    internal SandboxTesseract(SandboxWorld world)
    {
        _world = world;
        // The index handed to the factory is the one a talk is compared with below. Passing
        // Creature replaces the default figure of SimCraftsman.
        Keeper = world.Population.Stand(-11, -6, static (index, x, z) => new SimCraftsman(index, x, z, 90f, Creature));
        world.Travel.Talked += (session, npc) =>
        {
            if (npc == Keeper.Index)
                session.Send(OutPacket.Create(PacketCode.TESSERACT_OPEN));
        };
        world.Handle(PacketCode.TESSERACT_CLOSE, (_, _) => Closed++);
        world.Handle(PacketCode.TESSERACT_CREATE_SECTION, (s, _) => s.Send(Section(PacketCode.TESSERACT_CREATE_SECTION, Recipe)));
        world.Handle(PacketCode.TESSERACT_APPLY_SECTION, (s, _) => s.Send(Section(PacketCode.TESSERACT_APPLY_SECTION, Kind)));
        world.Handle(PacketCode.TESSERACT_CREATE_REQUIREMENTS, CreateRequirements);
        world.Handle(PacketCode.TESSERACT_APPLY_REQUIREMENTS, ApplyRequirements);
        world.Handle(PacketCode.TESSERACT_CREATE, Create);
        world.Handle(PacketCode.TESSERACT_APPLY_ITEM_LIST, ItemList);
        world.Handle(PacketCode.TESSERACT_APPLY_SELECT_ITEM, SelectItem);
        world.Handle(PacketCode.TESSERACT_APPLY, Apply);
    }

    public SimCraftsman Keeper { get; }

    /// <summary>How often a client said it closed the window.</summary>
    public int Closed { get; private set; }

    /// <summary>
    /// Receives the number of the character's earlier paid tries, so 0, 2 and 4 succeed by default.
    /// It can be replaced to force an outcome.
    /// </summary>
    public Func<int, bool> Succeeds { get; set; } = static n => n % 2 == 0;

    /// <summary>
    /// Create and apply sections have the same layout and differ only in packet code and id.
    /// </summary>
    static OutPacket Section(ushort code, uint id) => OutPacket.Create(code).AddUInt8(1).AddUInt32(id).AddUInt16(NpcCraftSamples.TesseractOfMight);

    CharacterItems? Items(WorldSession session) => session.Character is { } c ? _world.Items.Of(c) : null;

    static long Dram(CharacterItems items) => items.Currencies.FirstOrDefault(c => c.Id == CharacterItems.Dram).Amount;

    static bool HasTalisman(CharacterItems items) => BagStacks.Count(items[CharacterItems.Inventory], CraftingSamples.TalismanOfLuck) > 0;

    /// <summary>
    /// Call it once per paid attempt, and only after Items has returned a value, since that proves
    /// the session has a character. The count moves on whatever the outcome.
    /// </summary>
    bool Try(WorldSession session)
    {
        uint id = session.Character!.Id;
        int tries = _tries.GetValueOrDefault(id);
        _tries[id] = tries + 1;
        return Succeeds(tries);
    }

    /// <summary>
    /// Writes the part both requirement answers have in common. The callers add what differs:
    /// creation puts the product before it and the maximum amount after it, application ends with
    /// the attribute group.
    /// </summary>
    static OutPacket Requirements(OutPacket packet, ushort material, int amount, long price, int points, bool talisman) =>
        packet.AddUInt8(1).AddBool(false).AddUInt16(material).AddInt32(amount).AddInt64(price).AddUInt8(Rate).AddUInt8(0).AddInt32(points).AddBool(false)
            .AddBool(true).AddBool(talisman);

    void CreateRequirements(WorldSession session, InPacket request)
    {
        // Another recipe id, or a session without a character, gets no answer at all.
        if (request.GetUInt32() != Recipe || Items(session) is not { } items)
            return;
        var packet = ItemWriter.Write(OutPacket.Create(PacketCode.TESSERACT_CREATE_REQUIREMENTS), new Item(NpcCraftSamples.TesseractOfMight));
        session.Send(Requirements(packet, NpcCraftSamples.TesseractShard, ShardsPerTesseract, CreatePrice, EventPoints, HasTalisman(items)).AddInt32(MaxAmount));
    }

    void ApplyRequirements(WorldSession session, InPacket request)
    {
        if (request.GetUInt32() != Kind || Items(session) is not { } items)
            return;
        session.Send(Requirements(OutPacket.Create(PacketCode.TESSERACT_APPLY_REQUIREMENTS), NpcCraftSamples.TesseractOfMight, 1, ApplyPrice, 0, HasTalisman(items))
            .AddUInt32(AttributeGroup));
    }

    void Create(WorldSession session, InPacket request)
    {
        uint id = request.GetUInt32();
        bool talisman = request.GetBool();
        int amount = request.GetInt32();
        if (Items(session) is not { } items)
            return;
        var bag = items[CharacterItems.Inventory];
        var answer = OutPacket.Create(PacketCode.TESSERACT_CREATE);
        // The first failing check decides the code. The amount is tested first, which keeps the
        // products below small: 3 tesseracts need 6,000 dram and 12 shards. Room means at least
        // one free slot before the shards are taken, even if spending them would free one.
        byte result = id != Recipe || amount is < 1 or > MaxAmount ? (byte)3
            : talisman && !HasTalisman(items) ? (byte)4
            : Dram(items) < CreatePrice * amount || BagStacks.Count(bag, NpcCraftSamples.TesseractShard) < ShardsPerTesseract * amount ? (byte)2
            : items.Capacity(CharacterItems.Inventory) <= bag.Count ? (byte)5
            : (byte)0;
        if (result == 0)
        {
            // All checks have passed, so the cost is taken now and is not returned when the try
            // fails with result 1.
            session.Send(ItemSales.Pay(items, -CreatePrice * amount));
            BagStacks.Take(session, bag, NpcCraftSamples.TesseractShard, ShardsPerTesseract * amount);
            if (talisman)
                BagStacks.Take(session, bag, CraftingSamples.TalismanOfLuck, 1);
            if (!Try(session))
                result = 1;
        }
        answer.AddUInt8(result);
        if (result == 0)
        {
            // Reached only after a successful try; the whole amount is made as one stack, which is
            // why one free slot was enough.
            var made = CharacterItems.Stack(NpcCraftSamples.TesseractOfMight, amount);
            BagStacks.Give(session, items, made);
            ItemWriter.Write(answer.AddUInt16(1), made);
        }
        session.Send(answer);
    }

    /// <summary>
    /// Integer division lets ids 0 to 511 through: 511 / 512 is 0, 512 / 512 is 1.
    /// </summary>
    static bool Fits(Item item) => item.Id / 512 == 0;

    /// <summary>
    /// Lists worn items before those in the bag. Slot keys are cast to a byte because the packet
    /// carries them that way.
    /// </summary>
    IEnumerable<(byte Storage, byte Slot, Item Item)> Candidates(CharacterItems items) =>
        new[] { CharacterItems.Wardrobe, CharacterItems.Inventory }.SelectMany(s => items[s].Where(p => Fits(p.Value)).Select(p => (s, (byte)p.Key, p.Value)));

    void ItemList(WorldSession session, InPacket request)
    {
        if (request.GetUInt32() != Kind || Items(session) is not { } items)
            return;
        // Collected into a list first, because the count is written ahead of the items.
        var found = Candidates(items).ToList();
        var answer = OutPacket.Create(PacketCode.TESSERACT_APPLY_ITEM_LIST).AddInt32(found.Count);
        foreach (var (storage, slot, item) in found)
            ItemWriter.Write(answer.AddUInt8(storage).AddUInt8(slot), item);
        session.Send(answer);
    }

    /// <summary>
    /// Uses the same storages and the same Fits test as Candidates, so a slot that the list would
    /// leave out cannot be picked by number.
    /// </summary>
    Item? Find(CharacterItems items, byte storage, byte slot) =>
        storage is CharacterItems.Wardrobe or CharacterItems.Inventory && items[storage].TryGetValue(slot, out var item) && Fits(item) ? item : null;

    void SelectItem(WorldSession session, InPacket request)
    {
        uint id = request.GetUInt32();
        byte storage = request.GetUInt8(), slot = request.GetUInt8();
        if (Items(session) is not { } items)
            return;
        var answer = OutPacket.Create(PacketCode.TESSERACT_APPLY_SELECT_ITEM);
        if (id != Kind || Find(items, storage, slot) is not { } item)
        {
            // A wrong kind and an item that does not fit share this code. Selecting spends nothing
            // and changes nothing.
            session.Send(answer.AddUInt8(1));
            return;
        }
        ItemWriter.Write(ItemWriter.Write(answer.AddUInt8(0), item), item);
        // The attributes it may get: colour 3, one or two of attack 5-12 and speed 1-3.
        answer.AddUInt8(3).AddUInt8(1).AddUInt8(2).AddUInt8(2).AddUInt32(1).AddInt32(5).AddInt32(12).AddUInt8(0).AddUInt32(2).AddInt32(1).AddInt32(3).AddUInt8(0);
        session.Send(answer);
    }

    void Apply(WorldSession session, InPacket request)
    {
        uint id = request.GetUInt32();
        byte storage = request.GetUInt8(), slot = request.GetUInt8();
        bool talisman = request.GetBool();
        if (Items(session) is not { } items)
            return;
        var bag = items[CharacterItems.Inventory];
        var answer = OutPacket.Create(PacketCode.TESSERACT_APPLY);
        // One code covers a wrong kind, an unsuitable item, too little dram and a missing
        // tesseract. A missing talisman is checked afterwards and has code 3.
        if (id != Kind || Find(items, storage, slot) is not { } item || Dram(items) < ApplyPrice
            || BagStacks.Count(bag, NpcCraftSamples.TesseractOfMight) < 1)
        {
            session.Send(answer.AddUInt8(2));
            return;
        }
        if (talisman && !HasTalisman(items))
        {
            session.Send(answer.AddUInt8(3));
            return;
        }
        session.Send(ItemSales.Pay(items, -ApplyPrice));
        BagStacks.Take(session, bag, NpcCraftSamples.TesseractOfMight, 1);
        if (talisman)
            BagStacks.Take(session, bag, CraftingSamples.TalismanOfLuck, 1);
        // A failed try answers 1 with the cost gone; no item update is sent, as the item has not
        // changed.
        if (!Try(session))
        {
            session.Send(answer.AddUInt8(1));
            return;
        }
        item.Attributes ??= [];
        // Attack starts from 4 when the group is absent, and each success adds 2 up to 12: 6, 8,
        // 10, 12, then 12 again. The old value is read from the first attribute, so attack must
        // stay first in the list below; speed stays at 2.
        int step = item.Attributes.TryGetValue(AttributeGroup, out var had) ? had.Attributes[0].Value : 4;
        item.Attributes[AttributeGroup] = new ItemAttributeGroup
        {
            Id = AttributeGroup, IsActive = true, ColorId = 3, Attributes = [new ItemAttributeData(1, Math.Min(12, step + 2), 0), new ItemAttributeData(2, 2, 0)],
        };
        item.Flags.Add(ItemChainedFlag.ATTRIBUTES);
        // The changed item is sent before the result, so the client has its new attributes when
        // the success arrives.
        session.Send(ItemPackets.Update(storage, slot, item));
        session.Send(answer.AddUInt8(0));
    }
}
