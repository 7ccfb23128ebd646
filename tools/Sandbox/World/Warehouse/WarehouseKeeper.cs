using Client.Net;
using Sandbox.Items;
using Sandbox.World.Sim;
using static Sandbox.Items.CharacterItems;

namespace Sandbox.World.Warehouse;

/// <summary>
/// The warehouse on the server's side. A talk with the warehouse keeper opens a character's
/// warehouse and sends its pages, contents and money; closing the NPC window shuts it again. While
/// it is shut, no item moves in or out of it and no dram either. Money requests are answered with
/// one result byte (<see cref="Done"/> or a refusal); the new amounts go out first.
/// </summary>
public sealed class WarehouseKeeper
{
    public const byte Deposit = 0;
    public const byte Withdraw = 1;

    public const byte Done = 0;
    public const byte NotOpen = 1;
    public const byte NoAmount = 2;
    public const byte NotCarried = 3;
    public const byte NotStored = 4;
    public const byte UnknownKind = 5;
    public const byte StoreFull = 10;

    /// <summary>The most dram a warehouse keeps.</summary>
    public const long MaxStored = 1_000_000_000_000;

    readonly SandboxWorld _world;
    readonly HashSet<WorldSession> _open = [];

    internal WarehouseKeeper(SandboxWorld world)
    {
        _world = world;
        world.Travel.Talked += HandleTalk;
        world.Travel.InterfaceClosed += session => _open.Remove(session);
        // A new scene closes every NPC window.
        world.WorldSceneLoaded += session => _open.Remove(session);
        world.Items.MoveAllowed = MoveAllowed;
        world.Handle(PacketCode.WAREHOUSE_MONEY_TRANSACTION, Transaction);
    }

    /// <summary>Whether the session's warehouse is open (read it on the tick).</summary>
    public bool IsOpen(WorldSession session) => _open.Contains(session);

    CharacterItems? Of(WorldSession session) => session.Character is { } c ? _world.Items.Of(c) : null;

    void HandleTalk(WorldSession session, uint npc)
    {
        if (!_world.Travel.NpcWindows.TryGetValue(npc, out var window) || window != TownPeople.StorageWindow || Of(session) is not { } items)
            return;
        _open.Add(session);
        session.Send(ItemPackets.Expansions(CharacterItems.Warehouse, items.Expansions[CharacterItems.Warehouse]));
        session.Send(ItemPackets.Contents(CharacterItems.Warehouse, items[CharacterItems.Warehouse]));
        session.Send(ItemPackets.WarehouseMoney(items.WarehouseMoney));
    }

    bool MoveAllowed(WorldSession session, byte source, byte target) =>
        (source != CharacterItems.Warehouse && target != CharacterItems.Warehouse) || IsOpen(session);

    void Transaction(WorldSession session, InPacket request)
    {
        byte kind = request.GetUInt8();
        long amount = request.GetInt64();
        if (Of(session) is not { } items)
            return;
        long carried = items.Currencies.FirstOrDefault(c => c.Id == Dram).Amount;
        byte result = !IsOpen(session) ? NotOpen
            : amount <= 0 ? NoAmount
            : kind switch
            {
                Deposit when carried < amount => NotCarried,
                Deposit when items.WarehouseMoney > MaxStored - amount => StoreFull,
                Withdraw when items.WarehouseMoney < amount => NotStored,
                Deposit or Withdraw => Done,
                _ => UnknownKind,
            };
        if (result == Done)
        {
            long change = kind == Deposit ? amount : -amount;
            items.WarehouseMoney += change;
            session.Send(ItemSales.Pay(items, -change));
            session.Send(ItemPackets.WarehouseMoney(items.WarehouseMoney));
        }
        session.Send(OutPacket.Create(PacketCode.WAREHOUSE_MONEY_TRANSACTION).AddUInt8(result));
    }
}
