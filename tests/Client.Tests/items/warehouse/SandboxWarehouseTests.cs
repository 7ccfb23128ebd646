/*
 * Tests the sample server's warehouse from a connected player's side: packets go in through the
 * player's client, and both the answers and the server's own character data are checked. Talking
 * to the keeper opens the warehouse and closing the interface shuts it, and item moves and money
 * transactions depend on that state. The helpers wait for the server to react before they return,
 * so the steps of a test run in order. Each refusal is followed up by checking that nothing
 * changed.
 */
using Client.Net;
using Client.Tests.SimWorld;
using Sandbox.Items;
using Sandbox.World.Sim;
using Sandbox.World.Warehouse;
using static Sandbox.Items.CharacterItems;

namespace Client.Tests.Items.WarehouseWindows;

/// <summary>The sample server's warehouse: opened by the keeper's talk, shut by closing the window, and its money requests.</summary>
public sealed class SandboxWarehouseTests : IAsyncLifetime
{
    /// <summary>
    /// Both fields are filled in InitializeAsync, which xUnit awaits before each test, so they are
    /// not null once a test runs.
    /// </summary>
    SimWorldFixture _f = null!;
    SimWorldFixture.Player _p = null!;

    public async Task InitializeAsync()
    {
        _f = await SimWorldFixture.StartAsync();
        _p = (await _f.ConnectAsync(1)).Enter(TownPeople.SquareX, TownPeople.SquareZ);
    }

    public async Task DisposeAsync() => await _f.DisposeAsync();

    /// <summary>
    /// Looked up anew on each use, so a test reads the server's present state and not a snapshot.
    /// </summary>
    CharacterItems Items => _f.World.Items.Of(_p.Character);

    long Carried => Items.Currencies.Single(c => c.Id == Dram).Amount;

    void Talk()
    {
        uint keeper = _f.World.Population.Npcs.Single(n => n.CreatureId == TownPeople.StorageKeeper).Index;
        _p.Ask(OutPacket.Create(PacketCode.NPC_TALK).AddUInt32(keeper), PacketCode.WAREHOUSE_MONEY);
    }

    /// <summary>
    /// The counter is read before sending and the wait ends when it rises, so a later request
    /// cannot overtake the close.
    /// </summary>
    void Close()
    {
        int closed = _f.World.Travel.ClosedInterfaces;
        _p.Client.Send(OutPacket.Create(PacketCode.CLOSE_INTERFACE));
        _f.RunUntil(() => _f.World.Travel.ClosedInterfaces > closed, "the close did not arrive");
    }

    /// <summary>
    /// Returns the first byte of the server's answer, which is the move's result code.
    /// </summary>
    byte Move(byte source, byte sourceSlot, byte target, byte targetSlot) =>
        _p.Ask(OutPacket.Create(PacketCode.STORAGE_ITEM_MOVE).AddUInt8(source).AddUInt8(sourceSlot).AddUInt8(target).AddUInt8(targetSlot),
            PacketCode.STORAGE_ITEM_MOVE).GetUInt8();

    byte Transaction(byte kind, long amount) =>
        _p.Ask(OutPacket.Create(PacketCode.WAREHOUSE_MONEY_TRANSACTION).AddUInt8(kind).AddInt64(amount), PacketCode.WAREHOUSE_MONEY_TRANSACTION).GetUInt8();

    [Fact]
    public void The_keepers_talk_sends_the_warehouse_and_only_an_open_warehouse_takes_or_gives_items()
    {
        Assert.Equal(SandboxItems.MoveRefused, Move(Inventory, 5, Warehouse, 5));
        // Counting the storage lists sent so far lets the check below skip them and pick out the
        // one caused by the talk.
        int contents = _p.Session.SentOf(PacketCode.STORAGE_ITEMS).Count();
        Talk();
        var sent = _p.Session.SentOf(PacketCode.STORAGE_ITEMS).Skip(contents).Single().Reader();
        Assert.Equal(Warehouse, sent.GetUInt8());
        Assert.Equal(0, sent.GetUInt8());
        Assert.Equal(Items.WarehouseMoney, _p.Session.SentOf(PacketCode.WAREHOUSE_MONEY).Last().Reader().GetInt64());

        var stored = Items[Inventory][5];
        Assert.Equal(SandboxItems.MoveDone, Move(Inventory, 5, Warehouse, 5));
        // The very same item object must arrive in the warehouse, so a copy with equal values
        // would fail.
        Assert.Same(stored, Items[Warehouse][5]);
        Assert.Equal(SandboxItems.MoveDone, Move(Warehouse, 0, Inventory, 6));

        Close();
        Assert.Equal(SandboxItems.MoveRefused, Move(Warehouse, 5, Inventory, 5));
        Assert.Same(stored, Items[Warehouse][5]);
        // Moves that do not touch the warehouse are not its business.
        Assert.Equal(SandboxItems.MoveDone, Move(Inventory, 6, Inventory, 7));
    }

    [Fact]
    public void Money_goes_in_and_out_of_an_open_warehouse_only_as_far_as_it_is_held()
    {
        long carried = Carried, stored = Items.WarehouseMoney;
        Assert.Equal(WarehouseKeeper.NotOpen, Transaction(WarehouseKeeper.Deposit, 10));
        Talk();
        // One more than is carried is the smallest amount that must be refused; the withdrawal
        // below uses the same edge.
        Assert.Equal(WarehouseKeeper.NotCarried, Transaction(WarehouseKeeper.Deposit, carried + 1));
        Assert.Equal(WarehouseKeeper.NotStored, Transaction(WarehouseKeeper.Withdraw, stored + 1));
        Assert.Equal(WarehouseKeeper.NoAmount, Transaction(WarehouseKeeper.Withdraw, 0));
        Assert.Equal(WarehouseKeeper.NoAmount, Transaction(WarehouseKeeper.Deposit, -5));
        Assert.Equal(WarehouseKeeper.UnknownKind, Transaction(7, 10));
        // After six refusals neither the purse nor the store may have moved.
        Assert.Equal((carried, stored), (Carried, Items.WarehouseMoney));

        Assert.Equal(WarehouseKeeper.Done, Transaction(WarehouseKeeper.Deposit, carried));
        // Depositing everything leaves exactly 0 carried, and the client is told both new
        // balances, the store's and the purse's.
        Assert.Equal((0, stored + carried), (Carried, Items.WarehouseMoney));
        Assert.Equal(stored + carried, _p.Session.SentOf(PacketCode.WAREHOUSE_MONEY).Last().Reader().GetInt64());
        var currency = _p.Session.SentOf(PacketCode.CURRENCY_UPDATE).Last().Reader();
        Assert.Equal((Dram, 0L), (currency.GetUInt16(), currency.GetInt64()));

        Assert.Equal(WarehouseKeeper.Done, Transaction(WarehouseKeeper.Withdraw, 2500));
        Assert.Equal((2500, stored + carried - 2500), (Carried, Items.WarehouseMoney));

        Close();
        Assert.Equal(WarehouseKeeper.NotOpen, Transaction(WarehouseKeeper.Withdraw, 1));
    }

    [Fact]
    public void The_warehouse_keeps_no_more_than_its_cap_and_an_overflowing_amount_is_refused()
    {
        Talk();
        // The write is queued to run in the world, and the deposit below relies on it having run
        // first.
        _f.World.Enqueue(() => Items.WarehouseMoney = WarehouseKeeper.MaxStored - 5);
        // With room for 5, a deposit of 6 passes the cap by one and is refused whole; no part of
        // it is stored.
        Assert.Equal(WarehouseKeeper.StoreFull, Transaction(WarehouseKeeper.Deposit, 6));
        Assert.Equal(WarehouseKeeper.NotStored, Transaction(WarehouseKeeper.Withdraw, long.MaxValue));
        Assert.Equal(WarehouseKeeper.MaxStored - 5, Items.WarehouseMoney);
    }
}
