using Client.Data;
using Client.Net;
using Sandbox.Items;
using Sandbox.World.Sim;

namespace Sandbox.World.Crafting;

/// <summary>
/// The seed smith on the server's side. Talking to her opens her window: spheres are made by one
/// recipe (<see cref="CreatePrice"/> dram, two seed shards and a Jewel of Creation each, up to
/// <see cref="MaxAmount"/> at once; the spheres made alternate fire and ice), and a sphere of level 0
/// or 1 is raised one level by sacrificing a sphere of the same level. Price and materials are taken
/// whatever the outcome; a character's tries alternate, the first succeeds; a failed raise loses the
/// sacrifice only. Create results: 3 amount outside 1 to the maximum, 4 too little dram, 5 too few
/// materials, 8 no room. Upgrade results: 2 not a sphere (or the same slot twice), 3 another level,
/// 4 too little dram, 5 too few materials, 6 at the highest level.
/// </summary>
public sealed class SandboxSeedSmith
{
    public const ushort Creature = NpcCraftSamples.SeedSmithFigure;
    public const byte Success = 0, Fail = 1, NotSphere = 2, OtherLevel = 3, NoMoney = 4, NoMaterials = 5, Highest = 6;
    public const byte BadAmount = 3, BagFull = 8;
    public const byte Rate = 70, MaxAmount = 5;
    public const int Points = 15;
    public const long CreatePrice = 3_000;

    /// <summary>Per seed level: rate, points, price and materials of raising it.</summary>
    public static readonly (byte Level, byte Rate, int Points, long Price, (ushort Id, int Amount)[] Materials)[] Upgrades =
    [
        (0, 60, 25, 10_000, [(NpcCraftSamples.SeedShard, 3)]),
        (1, 40, 40, 25_000, [(NpcCraftSamples.SeedShard, 5), (CraftingSamples.Creation, 1)]),
    ];

    public static readonly (ushort Id, int Amount)[] CreateMaterials = [(NpcCraftSamples.SeedShard, 2), (CraftingSamples.Creation, 1)];

    readonly SandboxWorld _world;
    readonly Dictionary<uint, int> _tries = [];

    internal SandboxSeedSmith(SandboxWorld world)
    {
        _world = world;
        Smith = world.Population.Stand(10, -4, static (index, x, z) => new SimCraftsman(index, x, z, 270f, Creature));
        world.Travel.Talked += HandleTalk;
        world.Handle(PacketCode.SEED_SMITH_CREATE, Create);
        world.Handle(PacketCode.SEED_SMITH_UPGRADE, Upgrade);
    }

    public SimCraftsman Smith { get; }

    public Func<int, bool> Succeeds { get; set; } = static n => n % 2 == 0;

    void HandleTalk(WorldSession session, uint npc)
    {
        if (npc == Smith.Index)
            session.Send(Open());
    }

    public static OutPacket Open()
    {
        var packet = OutPacket.Create(PacketCode.SEED_SMITH_OPEN).AddUInt8(Rate).AddInt32(Points).AddBool(false).AddInt64(CreatePrice).AddUInt8(MaxAmount)
            .AddUInt8((byte)CreateMaterials.Length);
        foreach (var (id, amount) in CreateMaterials)
            packet.AddBool(false).AddUInt16(id).AddInt32(amount);
        packet.AddUInt8(2);
        ItemWriter.Write(packet, new Item(SocketSamples.FireSphere));
        ItemWriter.Write(packet, new Item(SocketSamples.IceSphere));
        packet.AddUInt8((byte)Upgrades.Length);
        foreach (var (level, rate, points, price, materials) in Upgrades)
        {
            packet.AddUInt8(level).AddUInt8(rate).AddInt32(points).AddBool(false).AddInt64(price).AddUInt8((byte)materials.Length);
            foreach (var (id, amount) in materials)
                packet.AddUInt16(id).AddInt32(amount);
        }
        return packet;
    }

    CharacterItems? Items(WorldSession session) => session.Character is { } c ? _world.Items.Of(c) : null;

    static long Dram(CharacterItems items) => items.Currencies.FirstOrDefault(c => c.Id == CharacterItems.Dram).Amount;

    /// <summary>The character's next try: true when it succeeds.</summary>
    bool Try(WorldSession session)
    {
        uint id = session.Character!.Id;
        int tries = _tries.GetValueOrDefault(id);
        _tries[id] = tries + 1;
        return Succeeds(tries);
    }

    static bool Spend(WorldSession session, CharacterItems items, long price, IEnumerable<(ushort Id, int Amount)> materials, int units)
    {
        var bag = items[CharacterItems.Inventory];
        var lines = materials.ToList();
        if (Dram(items) < price || lines.Any(m => BagStacks.Count(bag, m.Id) < m.Amount * units))
            return false;
        session.Send(ItemSales.Pay(items, -price));
        foreach (var (id, amount) in lines)
            BagStacks.Take(session, bag, id, amount * units);
        return true;
    }

    void Create(WorldSession session, InPacket request)
    {
        ushort amount = request.GetUInt16();
        if (Items(session) is not { } items)
            return;
        var bag = items[CharacterItems.Inventory];
        var answer = OutPacket.Create(PacketCode.SEED_SMITH_CREATE);
        byte result = amount is < 1 or > MaxAmount ? BadAmount
            : Dram(items) < CreatePrice * amount ? NoMoney
            : CreateMaterials.Any(m => BagStacks.Count(bag, m.Id) < m.Amount * amount) ? NoMaterials
            : items.Capacity(CharacterItems.Inventory) - bag.Count < amount ? BagFull
            : Success;
        if (result == Success)
        {
            Spend(session, items, CreatePrice * amount, CreateMaterials, amount);
            if (!Try(session))
                result = Fail;
        }
        answer.AddUInt8(result);
        if (result != Success)
        {
            session.Send(answer);
            return;
        }
        var made = new List<Item>();
        for (int n = 0; n < amount; n++)
        {
            var sphere = new Item(n % 2 == 0 ? SocketSamples.FireSphere : SocketSamples.IceSphere);
            if (BagStacks.Give(session, items, sphere))
                made.Add(sphere);
        }
        answer.AddUInt16((ushort)made.Count);
        foreach (var item in made)
            ItemWriter.Write(answer, item);
        session.Send(answer.AddBool(false));
    }

    void Upgrade(WorldSession session, InPacket request)
    {
        byte slot = request.GetUInt8(), sacrificeSlot = request.GetUInt8();
        if (Items(session) is not { } items)
            return;
        byte result = Decide(session, items, slot, sacrificeSlot);
        var answer = OutPacket.Create(PacketCode.SEED_SMITH_UPGRADE).AddUInt8(slot).AddUInt8(sacrificeSlot).AddUInt8(result);
        if (result == Success)
            answer.AddBool(false);
        session.Send(answer);
    }

    byte Decide(WorldSession session, CharacterItems items, byte slot, byte sacrificeSlot)
    {
        var bag = items[CharacterItems.Inventory];
        if (slot == sacrificeSlot || !bag.TryGetValue(slot, out var sphere) || !bag.TryGetValue(sacrificeSlot, out var sacrifice)
            || NpcCraftSamples.SeedOf(sphere) is not var (type, level) || NpcCraftSamples.SeedOf(sacrifice) is not var (_, sacrificeLevel))
            return NotSphere;
        if (level != sacrificeLevel)
            return OtherLevel;
        if (NpcCraftSamples.SphereOf(type, level + 1) is not { } next || Upgrades.FirstOrDefault(u => u.Level == level) is not { Materials: not null } row)
            return Highest;
        if (Dram(items) < row.Price)
            return NoMoney;
        if (!Spend(session, items, row.Price, row.Materials, 1))
            return NoMaterials;
        bag.Remove(sacrificeSlot);
        session.Send(ItemPackets.Remove(CharacterItems.Inventory, sacrificeSlot));
        if (!Try(session))
            return Fail;
        sphere.Id = next;
        session.Send(ItemPackets.Update(CharacterItems.Inventory, slot, sphere));
        return Success;
    }
}
