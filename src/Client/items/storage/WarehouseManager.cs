using Client.Core;
using Client.Net;
using Engine;

namespace Client.Items;

/// <summary>The warehouse: bought pages of 30 slots and the dram stored beside the items.</summary>
internal sealed class WarehouseManager : NotifyingStorage<WarehouseManager>
{
    public const string ChannelFolder = "Warehouse";
    public static readonly ChannelKey<IntEventChannelSO> ExpansionChannel = new("WarehouseExpansionBagSelectEvent");

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action? OnUpdateMoneyEvent;
    }

    static State S => ClientContext.Current.Get<State>();

    public static event Action? OnUpdateMoneyEvent { add => S.OnUpdateMoneyEvent += value; remove => S.OnUpdateMoneyEvent -= value; }

    /// <summary>The dram stored in the warehouse; 0 until the server says and after every scene load.</summary>
    public long Money { get; private set; }

    public override void Initialize()
    {
        _expansionBagSelectEvent = AssetManager.LoadChannelSO(ChannelFolder, ExpansionChannel);
        base.Initialize();
        MaxItems = 30;
        Money = 0;
    }

    public override void Reset()
    {
        base.Reset();
        Money = 0;
    }

    /// <summary>WAREHOUSE_MONEY: the stored dram.</summary>
    public void HandleMoney(InPacket packet)
    {
        Money = packet.GetInt64();
        S.OnUpdateMoneyEvent?.Invoke();
    }
}
