using Client.Data;
using Client.Net;
using Sandbox.Items;

namespace Sandbox.World.Activities;

/// <summary>
/// The mining areas: three rock piles in the quarry yard at the town's north-east corner (safe ground,
/// where the Part's rule lets a character dig). Each dig costs potions, raises the stage or, one time
/// in four from stage 2 on, fails and the pile is gone; a pile dug to its last stage is spent. Taking
/// the reward puts it in the bag through the item packets. A spent or failed pile comes back at
/// stage 0 after <see cref="RespawnTicks"/>.
/// </summary>
public sealed class WorldMining
{
    public const ushort Map = 0;
    public const byte Kind = 1, LastStage = 5, Spent = 5, Failed = 6, Taken = 7;
    public const byte DurabilityNeeded = 1;
    public static readonly ushort Pickaxe = MiningSamples.Pickaxe;
    public static readonly ushort Reward = Item.Get(12, 60), Cost = CharacterItems.Potion;
    public static readonly (float X, float Z)[] Spots = [(141.5f, 141.5f), (143.5f, 138.5f), (138.5f, 143.5f)];

    readonly SandboxWorld _world;
    readonly Dictionary<ushort, byte> _stages = [];
    readonly Dictionary<ushort, long> _returns = [];

    public WorldMining(SandboxWorld world)
    {
        _world = world;
        for (ushort i = 0; i < Spots.Length; i++) _stages[(ushort)(i + 1)] = 0;
        world.WorldSceneLoaded += session =>
        {
            if (session.Character?.World == Map) session.Send(FullList());
        };
        world.Handle(PacketCode.MINING_DATA, Data);
        world.Handle(PacketCode.MINING_STATUS, Dig);
        world.Handle(PacketCode.MINING_TAKE, Take);
        world.Ticked += Tick;
    }

    /// <summary>Ticks before a spent pile is back (30 s).</summary>
    public int RespawnTicks { get; set; } = 30 * SandboxWorld.TicksPerSecond;

    /// <summary>Whether digging asks for the security code first.</summary>
    public bool Captcha { get; set; }

    /// <summary>The result of the next dig, when a test decides it; else the seeded random source's.</summary>
    public bool? NextDigSucceeds { get; set; }

    public IReadOnlyDictionary<ushort, byte> Stages => _stages;

    OutPacket FullList()
    {
        var packet = OutPacket.Create(PacketCode.MINING_ZONE).AddBool(true);
        foreach (var (index, stage) in _stages) AddArea(packet, index, stage);
        return packet;
    }

    static OutPacket AddArea(OutPacket packet, ushort index, byte stage)
    {
        var (x, z) = Spots[(index - 1) % Spots.Length];
        return packet.AddUInt16(index).AddUInt8(Kind).AddFloat(x).AddFloat(z).AddUInt8(stage);
    }

    void Data(WorldSession session, InPacket request)
    {
        ushort index = request.GetUInt16();
        if (!_stages.TryGetValue(index, out var stage)) return;
        session.Send(OutPacket.Create(PacketCode.MINING_DATA).AddUInt16(index).AddUInt8(stage).AddUInt8(DurabilityNeeded)
            .AddUInt16(Cost).AddInt32(1).AddUInt16(0).AddInt32(0).AddUInt16(Reward).AddInt32(stage).AddUInt8(LastStage).AddBool(Captcha));
    }

    void Dig(WorldSession session, InPacket request)
    {
        ushort index = request.GetUInt16();
        if (!_stages.TryGetValue(index, out var stage) || _world.Items.Of(session.Character!) is not { } items) return;
        if (!WearsPickaxe(items) || !PayPotion(session, items))
        {
            // No pickaxe or nothing to pay with: the pile stays as it was.
            session.Send(Status(index, stage));
            return;
        }
        bool success = NextDigSucceeds ?? (stage < 2 || _world.Random.Next(4) != 0);
        NextDigSucceeds = null;
        if (!success)
        {
            Remove(index);
            session.Send(Status(index, Failed));
            return;
        }
        stage++;
        if (stage >= LastStage)
        {
            Remove(index);
            Store(session, items, LastStage);
            session.Send(Status(index, Spent));
            return;
        }
        _stages[index] = stage;
        session.Send(Status(index, stage));
    }

    void Take(WorldSession session, InPacket request)
    {
        ushort index = request.GetUInt16();
        if (!_stages.TryGetValue(index, out var stage) || stage == 0 || _world.Items.Of(session.Character!) is not { } items) return;
        Remove(index);
        Store(session, items, stage);
        session.Send(Status(index, Taken));
    }

    static void Store(WorldSession session, CharacterItems items, int amount) =>
        Loot.WorldLoot.Store(session, items, CharacterItems.Stack(Reward, amount));

    static bool WearsPickaxe(CharacterItems items) =>
        items[CharacterItems.Wardrobe].TryGetValue(0, out var worn) && worn.Id == Pickaxe && worn.Durability >= DurabilityNeeded;

    static bool PayPotion(WorldSession session, CharacterItems items)
    {
        var bag = items[CharacterItems.Inventory];
        foreach (var (slot, item) in bag)
            if (item.Id == Cost && item.Durability > 0)
            {
                SandboxItems.TakeOne(session, bag, (byte)slot, item);
                return true;
            }
        return false;
    }

    static OutPacket Status(ushort index, byte stage) => OutPacket.Create(PacketCode.MINING_STATUS).AddUInt16(index).AddUInt8(stage);

    void Remove(ushort index)
    {
        _stages.Remove(index);
        _returns[index] = _world.Tick + RespawnTicks;
    }

    void Tick(long tick)
    {
        foreach (var (index, at) in _returns.ToArray())
        {
            if (tick < at) continue;
            _returns.Remove(index);
            _stages[index] = 0;
            foreach (var session in _world.Sessions.Where(s => s.Character?.World == Map && s.WorldLoaded))
                session.Send(AddArea(OutPacket.Create(PacketCode.MINING_ZONE).AddBool(false), index, 0));
        }
    }
}
