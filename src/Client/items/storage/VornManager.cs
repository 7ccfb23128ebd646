using Client.Core;
using Client.Data;
using Client.Net;
using Engine;

namespace Client.Items;

/// <summary>The companion creatures: three equipped ones in slots 0 to 2 and a paged collection from slot 3 on.</summary>
internal sealed class VornManager : NotifyingStorage<VornManager>
{
    public const string ChannelFolder = "Vorn";

    /// <summary>Automatic play's repair threshold for companions in percent, 0 for none; its settings answer once installed.</summary>
    public static Func<byte> AutoRepairPetPercent { get => S.AutoRepairPetPercent ?? throw Hooks.NotSet("VornManager.AutoRepairPetPercent"); set => S.AutoRepairPetPercent = value; }

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<byte>? AutoRepairPetPercent;
    }

    static State S => ClientContext.Current.Get<State>();
    public static readonly ChannelKey<IntEventChannelSO> ExpansionChannel = new("VornExpansionBagSelectEvent");
    public const int EquippedSlots = 3;

    public override void Initialize()
    {
        _expansionBagSelectEvent = AssetManager.LoadChannelSO(ChannelFolder, ExpansionChannel);
        base.Initialize();
        MaxItems = 30;
        InitialExpansionSlot = EquippedSlots;
    }

    /// <summary>The equipped slot of a companion type: type t belongs in slot 2 − t; -1 past type 2.</summary>
    public static int GetEquipmentSlot(byte type) => type < EquippedSlots ? EquippedSlots - 1 - type : -1;

    public bool HasVornType(byte type) =>
        GetItems().Values.Any(item => DatabaseManager.GetVornInfo(item.Id) is { } info && info.Type == type);

    /// <summary>
    /// Asks the server to repair each equipped companion that wore down to the automatic-play threshold.
    /// The slot stays busy until the answer (or the busy watch) frees it.
    /// </summary>
    public void AutoRepair()
    {
        byte threshold = AutoRepairPetPercent();
        if (threshold == 0)
            return;
        for (int slot = 0; slot < EquippedSlots; slot++)
        {
            if (GetItem(slot) is not { } item || item.Durability >= item.MaxDurability || item.IsBusy)
                continue;
            if (item.DurabilityPercent > threshold)
                continue;
            SetBusy(StorageType.Vorn, slot, true);
            OutPacket.Create(PacketCode.PET_REPAIR).AddUInt8((byte)slot).AddBool(true).Send();
        }
    }
}
