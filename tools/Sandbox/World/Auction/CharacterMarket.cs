/*
 * Answers the character market's requests from a list kept in memory. The constructor registers
 * one handler per packet code, and the handlers share that list and the search stored for each
 * session. Search only stores the criteria; Page filters and sorts the current list with them each
 * time, so a character bought in between is missing from the next page. Buy shortens the list,
 * while Sell only adds to Sales and lists nothing. Inspect derives its details from the listing's
 * id, level and class, with no random numbers.
 */
using Client.Data;
using Client.Net;
using Sandbox.Items;
using Sandbox.World.Skills;
using static Sandbox.Items.CharacterItems;

namespace Sandbox.World.Auction;

/// <summary>
/// The character auction house on the server's side: six characters of the stand-ins listed for
/// gold, each with a bag, worn items, stats, skills and both skill trees to inspect. A search cuts
/// them by name, level range and class and sorts them; the inspection answers and then pushes the
/// eight detail messages; a purchase takes the price and takes the character off the market (and
/// tells every open window); the own character's sale is taken down as a request only.
/// </summary>
public sealed class CharacterMarket
{
    public const int PageSize = 10;
    public const int HighestLevel = 400, LowestPrice = 1_000, FeePercent = 5, SaleRelease = 86400, PurchaseRelease = 0;
    public const long HighestPrice = 2_000_000_000, SaleDelay = 3600;
    public const byte Done = 0, Gone = 1, TooLittle = 6;

    /// <summary>A character for sale and what the inspection shows of it.</summary>
    public sealed record Listed(uint Id, string Name, byte BaseClass, int Level, long Price, long Seconds, long WaitToBuy, string Owner)
    {
        /// <summary>
        /// The base class sits in the upper four bits, so class 5 is sent as 80.
        /// </summary>
        public byte ClassId => (byte)(BaseClass << 4);
    }

    readonly SandboxWorld _world;
    /// <summary>
    /// The list itself changes: Buy removes entries from it, and Page, Buy and Inspect look
    /// characters up in it.
    /// </summary>
    readonly List<Listed> _listed =
    [
        new(501, "Maelis", 0, 180, 450_000, 3 * 86400, 0, "Selling my first arcanist."),
        new(502, "Torvald", 1, 220, 90_000, 86400 + 3600, 0, "Warden, full plate."),
        new(503, "Ysra", 2, 95, 30_000, 7200, 1800, "Cheap ranger, just levelled."),
        new(504, "Quillon", 3, 260, 1_200_000, 2 * 86400, 0, "Spellblade with the whole master tree."),
        new(505, "Brannoc", 4, 140, 75_000, 5400, 0, "Warlord for a quick start."),
        new(506, "Sefa", 5, 310, 800_000, 4 * 86400, 0, "Conjurer, exalted tree begun."),
    ];
    /// <summary>
    /// One entry per session, replaced by that session's next search.
    /// </summary>
    readonly Dictionary<WorldSession, (string Name, int Low, int High, ushort Classes, byte Sort, bool Ascending)> _searches = [];

    internal CharacterMarket(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.CHARACTER_AUCTION_HOUSE_OPEN, Open);
        world.Handle(PacketCode.CHARACTER_AUCTION_HOUSE_SEARCH, Search);
        world.Handle(PacketCode.CHARACTER_AUCTION_HOUSE_SEARCH_LIST, Page);
        world.Handle(PacketCode.CHARACTER_AUCTION_HOUSE_BUY, Buy);
        world.Handle(PacketCode.CHARACTER_AUCTION_HOUSE_SELL, Sell);
        world.Handle(PacketCode.CHARACTER_ACTION_HOUSE_INFO_REQUEST, Inspect);
    }

    /// <summary>
    /// This is the live list, not a copy, so a purchase also shows to a caller that kept the
    /// reference.
    /// </summary>
    public IReadOnlyList<Listed> Characters => _listed;

    /// <summary>The sales of own characters the server took, by character id and price.</summary>
    public List<(uint Character, string Description, long Price)> Sales { get; } = [];

    void Open(WorldSession session, InPacket _) => session.Send(OutPacket.Create(PacketCode.CHARACTER_AUCTION_HOUSE_OPEN).AddUInt8(Done)
        .AddInt32(HighestLevel).AddInt32(LowestPrice).AddInt64(HighestPrice).AddUInt16(Dram).AddInt32(FeePercent).AddInt32(SaleRelease)
        .AddInt32(PurchaseRelease).AddInt64(SaleDelay));

    void Search(WorldSession session, InPacket request)
    {
        // Tuple parts are evaluated left to right, so this order is the order of the fields in the
        // packet.
        _searches[session] = (request.GetString(), request.GetInt32(), request.GetInt32(), request.GetUInt16(), request.GetUInt8(), request.GetBool());
        session.Send(OutPacket.Create(PacketCode.CHARACTER_AUCTION_HOUSE_SEARCH).AddUInt8(Done));
    }

    void Page(WorldSession session, InPacket request)
    {
        // A session that asks for a page before searching gets levels 1 to 400, all classes,
        // sorted by time left, shortest first.
        var (name, low, high, classes, sort, ascending) = _searches.GetValueOrDefault(session, (string.Empty, 1, HighestLevel, (ushort)0, (byte)0, true));
        // The class filter is a bit mask with bit n for base class n, and 0 accepts all. A mask of
        // 5 (binary 101) accepts classes 0 and 2. Both level bounds are inclusive.
        var found = _listed.Where(c => (name.Length == 0 || c.Name.Contains(name, StringComparison.OrdinalIgnoreCase))
            && c.Level >= low && c.Level <= high && (classes == 0 || (classes & (1 << c.BaseClass)) != 0));
        Func<Listed, long> key = sort switch { 1 => c => c.Level, 2 => c => c.BaseClass, 3 => c => c.Price, _ => c => c.Seconds };
        // The id breaks ties in both directions, so equal keys keep one fixed order and rows don't
        // jump between pages.
        var all = (ascending ? found.OrderBy(key) : found.OrderByDescending(key)).ThenBy(c => c.Id).ToList();
        // Rounds up: 6 matches give (6 + 9) / 10 = 1 page, 11 give 2, and none give 0.
        int pages = (all.Count + PageSize - 1) / PageSize;
        // With no matches the upper bound must still be 1, because Math.Clamp throws when the
        // maximum is below the minimum. The answer then says page 1 of 0.
        int page = Math.Clamp(request.GetInt32(), 1, Math.Max(1, pages));
        var rows = all.Skip((page - 1) * PageSize).Take(PageSize).ToList();
        var answer = OutPacket.Create(PacketCode.CHARACTER_AUCTION_HOUSE_SEARCH_LIST).AddUInt16((ushort)rows.Count).AddInt32(page).AddInt32(pages);
        foreach (var c in rows)
            answer.AddUInt32(c.Id).AddString(c.Name).AddUInt8(c.ClassId).AddInt32(c.Level).AddUInt16(Dram).AddInt64(c.Price).AddInt64(c.Seconds)
                .AddInt64(c.WaitToBuy).AddString(c.Owner);
        session.Send(answer);
    }

    void Buy(WorldSession session, InPacket request)
    {
        uint id = request.GetUInt32();
        var listed = _listed.FirstOrDefault(c => c.Id == id);
        var items = session.Character is { } me ? _world.Items.Of(me) : null;
        // The null tests come first, so the price comparison and the success branch below can rely
        // on both values. A balance equal to the price is enough.
        byte result = listed is null || items is null ? Gone
            : items.Currencies.FirstOrDefault(c => c.Id == Dram).Amount < listed.Price ? TooLittle
            : Done;
        if (result == Done)
        {
            _listed.Remove(listed!);
            // The charge is a payment of the negative price. The packet it returns reaches the
            // buyer before the purchase result does.
            session.Send(ItemSales.Pay(items!, -listed!.Price, Dram));
        }
        session.Send(OutPacket.Create(PacketCode.CHARACTER_AUCTION_HOUSE_BUY).AddUInt8(result));
        // Goes to all sessions in the world, the buyer's included, and after the buyer's own
        // result. It carries only the id of the character that left.
        if (result == Done)
            foreach (var other in _world.Sessions)
                other.Send(OutPacket.Create(PacketCode.CHARACTER_AUCTION_HOUSE_UPDATE).AddUInt32(listed!.Id));
    }

    void Sell(WorldSession session, InPacket request)
    {
        string description = request.GetString();
        long price = request.GetInt64();
        var me = session.Character;
        // Both price limits are inclusive: 1,000 is accepted, and 999 is answered with 3. The
        // missing character is tested first, so Sales can use the character's id.
        byte result = me is null ? Gone : price < LowestPrice || price > HighestPrice ? (byte)3 : Done;
        if (result == Done)
            Sales.Add((me!.Id, description, price));
        session.Send(OutPacket.Create(PacketCode.CHARACTER_AUCTION_HOUSE_SELL).AddUInt8(result));
    }

    /// <summary>The answer, then one message per tab of the inspection window.</summary>
    void Inspect(WorldSession session, InPacket request)
    {
        uint id = request.GetUInt32();
        var listed = _listed.FirstOrDefault(c => c.Id == id);
        // The answer goes out first in both cases; 2 means the id is not listed, and no detail
        // messages follow.
        session.Send(OutPacket.Create(PacketCode.CHARACTER_ACTION_HOUSE_INFO_REQUEST).AddUInt8(listed is null ? (byte)2 : Done));
        if (listed is null)
            return;
        // The id seeds the sample numbers below, so inspecting the same listing again shows the
        // same details. Id 501 gets a stack of 31 potions (30 + 501 % 10) and a level 6 sword (501
        // % 9).
        var seed = (int)listed.Id;
        // The 6 is the number of items written below, so adding or removing one means changing it
        // too. Each item follows its slot byte.
        var bag = OutPacket.Create(PacketCode.CHARACTER_ACTION_HOUSE_INFO_ITEMS).AddInt32(1).AddInt32(6);
        ItemWriter.Write(bag.AddUInt8(0), Stack(Potion, 30 + seed % 10));
        ItemWriter.Write(bag.AddUInt8(1), Wearable(Item.Get(0, 1), 0, (byte)(seed % 9)));
        ItemWriter.Write(bag.AddUInt8(2), Wearable(Item.Get(7, 1), 2, 3));
        ItemWriter.Write(bag.AddUInt8(5), new Item(Item.Get(3, 0)) { Durability = 1 });
        ItemWriter.Write(bag.AddUInt8(31), Wearable(Item.Get(12, 1), 7, 2));
        ItemWriter.Write(bag.AddUInt8(44), Stack(Potion, 5));
        session.Send(bag);
        // Only slot 0 depends on the class: classes 0 and 5 get an item of group 5, class 2 one of
        // group 4, the others one of group 0.
        var worn = new (int Slot, ushort Id)[]
        {
            (0, listed.BaseClass is 0 or 5 ? Item.Get(5, 1) : listed.BaseClass == 2 ? Item.Get(4, 1) : Item.Get(0, 1)),
            (1, Item.Get(6, 1)), (2, Item.Get(7, 1)), (3, Item.Get(8, 1)), (4, Item.Get(9, 1)), (5, Item.Get(10, 1)), (6, Item.Get(11, 1)),
            (7, Item.Get(12, 1)),
        };
        var wardrobe = OutPacket.Create(PacketCode.CHARACTER_ACTION_HOUSE_INFO_WARDROBE).AddInt32(worn.Length);
        // All worn pieces share one level from 5 to 11; id 501 gives 5 + 501 % 7 = 9.
        foreach (var (slot, item) in worn)
            ItemWriter.Write(wardrobe.AddUInt8((byte)slot), Wearable(item, slot, (byte)(5 + seed % 7)));
        session.Send(wardrobe);
        // The product is taken before the remainder, which keeps the dram below 900,000: id 501
        // gives 25,050,000 % 900,000 = 750,000.
        session.Send(OutPacket.Create(PacketCode.CHARACTER_ACTION_HOUSE_INFO_CURRENCY).AddInt32(2).AddUInt16(Dram).AddInt64(50_000L * seed % 900_000)
            .AddUInt16(Shard).AddInt64(seed % 40));
        // An equipped companion, one stored on the first page and one on the second (its kind unlocks an equipped slot all the same).
        var vorn = OutPacket.Create(PacketCode.CHARACTER_ACTION_HOUSE_INFO_VORN).AddInt32(1).AddInt32(3);
        ItemWriter.Write(vorn.AddUInt8(2), Companions.CompanionSamples.Companion(Companions.CompanionSamples.Amberkit, 2, 60));
        ItemWriter.Write(vorn.AddUInt8(4), Companions.CompanionSamples.Companion(Companions.CompanionSamples.Frostfox, 1, 50));
        ItemWriter.Write(vorn.AddUInt8(36), Companions.CompanionSamples.Companion(Companions.CompanionSamples.Embercub, 0, 60));
        session.Send(vorn);
        var stats = OutPacket.Create(PacketCode.CHARACTER_ACTION_HOUSE_INFO_MAINSTATS).AddInt32(listed.Level % 17)
            .AddInt32(3).AddInt32(10).AddInt32(1).AddInt32(10);
        // Writes five pairs. For id 501 the first is 40 + 1503 % 300 = 43 with 0; the second
        // numbers run 0, 0, 24, 0, 48.
        for (int i = 0; i < 5; i++)
            stats.AddInt32(40 + (seed * (i + 3)) % 300).AddInt32(i % 2 == 0 ? 12 * i : 0);
        session.Send(stats);
        // Made a list first, so the count sent ahead and the skills written after it come from the
        // same pass.
        var learned = SandboxSkillBook.Learned().ToList();
        var skills = OutPacket.Create(PacketCode.CHARACTER_ACTION_HOUSE_INFO_SKILLS).AddInt32(learned.Count);
        foreach (var skill in learned)
            skill.Write(skills.AddUInt16(skill.Id));
        session.Send(skills);
        var master = OutPacket.Create(PacketCode.CHARACTER_ACTION_HOUSE_INFO_SKILLSTREE).AddInt32(listed.Level / 10).AddInt32(MasterTreeSlots.All.Count);
        // The last byte is 0 when position plus seed divides by 3, otherwise 1 to 10. With id 501,
        // position 3 gives 0 and position 4 gives 5.
        foreach (var s in MasterTreeSlots.All)
            master.AddUInt8(s.Position).AddUInt8(s.Section).AddUInt8(s.Points).AddUInt8(s.MaxLevel).AddUInt8(s.LinkFlag)
                .AddUInt16(s.Required1).AddUInt16(s.Required2).AddUInt16(s.Skill).AddUInt16(s.Formula).AddUInt8((byte)((s.Position + seed) % 3 == 0 ? 0 : 1 + s.Position % 10));
        session.Send(master);
        // Slots and stats travel in one message, so the count is their sum, and the first byte of
        // each entry tells the two apart.
        var exalted = OutPacket.Create(PacketCode.CHARACTER_ACTION_HOUSE_INFO_SKILLSTREE4TH).AddInt32(listed.Level / 20)
            .AddInt32(ExaltedTreeSample.Slots.Count + ExaltedTreeSample.Stats.Count);
        foreach (var s in ExaltedTreeSample.Slots)
            exalted.AddUInt8(ExaltedTree.TreeSlot).AddUInt8(s.Section).AddUInt8(s.Id).AddUInt8((byte)((s.Id + seed) % 4));
        foreach (var s in ExaltedTreeSample.Stats)
            exalted.AddUInt8(ExaltedTree.StatSlot).AddUInt8(s.Section).AddUInt8(s.Id).AddUInt8((byte)(seed % 3));
        session.Send(exalted);
    }
}
