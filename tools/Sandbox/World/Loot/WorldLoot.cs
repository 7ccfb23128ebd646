using Client.Data;
using Client.Net;
using Sandbox.Items;
using Sandbox.World.Sim;

namespace Sandbox.World.Loot;

/// <summary>
/// Items on the ground of the Sandbox world: a few scripted drops in the town square, and what
/// killed monsters leave behind. Each tick every ready session is shown the items within the view
/// range of its character (opcode 27) and told of those that left it (opcode 28 with the item kind).
/// A pick-up (opcode 35) within <see cref="PickUpReach"/> cells of where the character may stand (anywhere
/// on its last step, <see cref="WorldMovement.DistanceFromWalk"/>) moves the item into the character's
/// inventory (a stack onto a stack of its kind with room, money into its dram) and removes it from
/// the ground for every viewer.
/// </summary>
public sealed class WorldLoot
{
    /// <summary>What the client asks from, with room: its closest-item key takes items within two floored
    /// cells, which lie up to √10 (3.16) apart.</summary>
    public const float PickUpReach = 3.5f;

    /// <summary>Ground item indices start here, apart from the units'.</summary>
    public const uint FirstIndex = 0x4000_0000;

    /// <summary>The scripted drops of the town square (world 0): a healing potion stack and a heap of dram.</summary>
    public static readonly (float X, float Z)[] TownDrops = [(121.5f, 130.5f), (122.5f, 127.5f)];

    readonly SandboxWorld _world;
    readonly Dictionary<uint, GroundItem> _items = [];
    readonly Dictionary<WorldSession, (long Stamp, HashSet<uint> Seen)> _views = [];
    uint _next = FirstIndex;

    public WorldLoot(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.ITEM_LOOT, PickUp);
        world.Ticked += _ => UpdateViews();
        Drop(0, TownDrops[0].X, TownDrops[0].Z, CharacterItems.Stack(CharacterItems.Potion, 5), fresh: false, effects: 1);
        Drop(0, TownDrops[1].X, TownDrops[1].Z, Dram(500), fresh: false, effects: 3);
    }

    /// <summary>Where the refused pick-ups are told; the console unless a test listens.</summary>
    public Action<string> Log { get; set; } = Console.WriteLine;

    /// <summary>The items on the ground now.</summary>
    public IReadOnlyList<GroundItem> Items
    {
        get { lock (_items) return [.. _items.Values]; }
    }

    /// <summary>A pile of <paramref name="amount"/> dram.</summary>
    public static Item Dram(long amount)
    {
        var item = new Item(CharacterItems.Dram) { Amount = amount };
        item.Flags.Add(ItemChainedFlag.CURRENCY_AMOUNT);
        return item;
    }

    /// <summary>Puts an item on the ground (viewers see it on the next tick).</summary>
    public GroundItem Drop(ushort world, float x, float z, Item item, bool fresh = true, byte effects = 1)
    {
        lock (_items)
        {
            (x, z) = FreeSpot(world, x, z);
            var ground = new GroundItem(_next++, world, x, z, item, fresh, effects);
            _items[ground.Index] = ground;
            return ground;
        }
    }

    // Items dropped on one spot (a crowd killed together) lie a cell apart, so their labels do not
    // cover each other: the nearest open cell without an item, the spot itself when it has none.
    (float X, float Z) FreeSpot(ushort world, float x, float z)
    {
        bool Taken(int cx, int cz) => _items.Values.Any(i => i.World == world && (int)MathF.Floor(i.X) == cx && (int)MathF.Floor(i.Z) == cz);
        int x0 = (int)MathF.Floor(x), z0 = (int)MathF.Floor(z);
        if (!Taken(x0, z0))
            return (x, z);
        for (int r = 1; r <= 3; r++)
            for (int dx = -r; dx <= r; dx++)
                for (int dz = -r; dz <= r; dz++)
                    if (Math.Max(Math.Abs(dx), Math.Abs(dz)) == r && !Taken(x0 + dx, z0 + dz) && _world.Grid.IsOpen(world, x0 + dx + 0.5f, z0 + dz + 0.5f))
                        return (x0 + dx + 0.5f, z0 + dz + 0.5f);
        return (x, z);
    }

    /// <summary>What a killed monster leaves: dram by its level, every other kill a potion beside it.</summary>
    public void OnKill(SimMonster monster)
    {
        Drop(monster.World, monster.X, monster.Z, Dram(20L * Math.Max((short)1, monster.Level)));
        if ((monster.Index + _world.Tick) % 2 == 0)
            Drop(monster.World, monster.X + 0.8f, monster.Z, CharacterItems.Stack(CharacterItems.Potion, 1));
    }

    /// <summary>Takes an item off the ground: every session that sees it is told.</summary>
    public void Remove(uint index)
    {
        lock (_items)
            if (!_items.Remove(index)) return;
        foreach (var (session, view) in _views)
            if (view.Seen.Remove(index))
                session.Send(LootPackets.Remove(index));
    }

    void PickUp(WorldSession session, InPacket request)
    {
        uint index = request.GetUInt32();
        if (session.Character is not { } me)
            return;
        GroundItem? ground;
        lock (_items) ground = _items.GetValueOrDefault(index);
        float away = ground is null || ground.World != me.World ? float.PositiveInfinity
            : _world.Movement.DistanceFromWalk(session, me, ground.X, ground.Z);
        if (ground is null || away > PickUpReach)
        {
            Log(ground is null ? $"[world] {me.Name} pick-up of item {index} refused: not on the ground"
                : $"[world] {me.Name} pick-up of item {index} at ({ground.X:0.0}, {ground.Z:0.0}) refused: {away:0.0} from its walk to ({me.X:0.0}, {me.Y:0.0})");
            session.Send(LootPackets.Result(LootPackets.TooFar));
            return;
        }
        var items = _world.Items.Of(me);
        if (!Store(session, items, ground.Item))
        {
            session.Send(LootPackets.Result(LootPackets.NoRoom));
            return;
        }
        session.Send(LootPackets.Took(index));
        session.Send(LootPackets.Obtained(ground.Item));
        Remove(index);
    }

    /// <summary>Puts an item in the bag (dram among the currencies) and tells the owner; false when the bag has no room.</summary>
    internal static bool Store(WorldSession session, CharacterItems items, Item item)
    {
        if (item.Id == CharacterItems.Dram)
        {
            int at = items.Currencies.FindIndex(c => c.Id == CharacterItems.Dram);
            if (at < 0) items.Currencies.Add((CharacterItems.Dram, item.Amount, 0));
            else items.Currencies[at] = items.Currencies[at] with { Amount = items.Currencies[at].Amount + item.Amount };
            session.Send(ItemPackets.CurrencyList(items.Currencies));
            return true;
        }
        var bag = items[CharacterItems.Inventory];
        // A stack joins the first stack of its kind with room, as the client expects when it judges the bag full.
        if (item.HasChainedId(ItemChainedFlag.STACK))
            foreach (var (at, held) in bag)
                if (!held.IsFullStack(item))
                {
                    held.Durability += item.Durability;
                    held.AddChainedFlagValue(ItemChainedFlag.STACK, 0, held.Durability);
                    session.Send(ItemPackets.Update(CharacterItems.Inventory, at, held));
                    return true;
                }
        int capacity = items.Capacity(CharacterItems.Inventory);
        for (int slot = 0; slot < capacity; slot++)
        {
            if (bag.ContainsKey(slot)) continue;
            bag[slot] = item;
            session.Send(ItemPackets.Update(CharacterItems.Inventory, slot, item));
            return true;
        }
        return false;
    }

    void UpdateViews()
    {
        var sessions = _world.Sessions.Where(s => s.IsOpen).ToHashSet();
        foreach (var gone in _views.Keys.Where(s => !sessions.Contains(s)).ToArray())
            _views.Remove(gone);
        var items = Items;
        foreach (var session in sessions)
        {
            if (!session.WorldLoaded || session.Character is not { } me)
            {
                _views.Remove(session);
                continue;
            }
            // A new map entry starts the client's ground table afresh.
            if (!_views.TryGetValue(session, out var view) || view.Stamp != session.MapChangeTimestamp)
                _views[session] = view = (session.MapChangeTimestamp, []);
            foreach (var index in view.Seen.ToArray())
                if (!items.Any(i => i.Index == index && InRange(me, i)))
                {
                    view.Seen.Remove(index);
                    session.Send(LootPackets.Remove(index));
                }
            foreach (var item in items)
                if (!view.Seen.Contains(item.Index) && InRange(me, item))
                {
                    view.Seen.Add(item.Index);
                    session.Send(LootPackets.Enter(item));
                }
        }
    }

    bool InRange(SandboxCharacter me, GroundItem item) =>
        item.World == me.World && item.DistanceTo(me.X, me.Y) <= _world.Viewport.Range;
}
