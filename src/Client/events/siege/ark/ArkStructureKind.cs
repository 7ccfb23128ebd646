using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>The opcodes and the tab of one kind of castle structure.</summary>
internal sealed record ArkStructureOpcodes(byte Tab, ushort Select, ushort Transaction, ushort UpgradeData, byte PopupType)
{
    public static readonly ArkStructureOpcodes Gate = new(1, PacketCode.CASTLE_SIEGE_ARK_GATE_DATA, PacketCode.CASTLE_SIEGE_ARK_GATE_TRANSACTION, PacketCode.CASTLE_SIEGE_ARK_GATE_UPGRADE_DATA, 0);
    public static readonly ArkStructureOpcodes Statue = new(2, PacketCode.CASTLE_SIEGE_ARK_STATUE_DATA, PacketCode.CASTLE_SIEGE_ARK_STATUE_TRANSACTION, PacketCode.CASTLE_SIEGE_ARK_STATUE_UPGRADE_DATA, 1);
    public static readonly ArkStructureOpcodes Tower = new(4, PacketCode.CASTLE_SIEGE_ARK_TOWER_DATA, PacketCode.CASTLE_SIEGE_ARK_TOWER_TRANSACTION, PacketCode.CASTLE_SIEGE_ARK_TOWER_UPGRADE_DATA, 2);
}

/// <summary>The widgets of one structure tab a builder hands the ark.</summary>
internal sealed class ArkStructureParts
{
    public required Transform GroupContent { get; init; }
    public required UIPool GroupPool { get; init; }
    public required UIPool StructurePool { get; init; }
    public required ToggleGroup ToggleGroup { get; init; }
    public required IntEventChannelSO SelectEvent { get; init; }
    public required CanvasGroup[] Areas { get; init; }
    public required Text Title { get; init; }
    public required Text Disclaimer { get; init; }
    public required CanvasGroup BuyGroup { get; init; }
    public required Transform BuyCurrencies { get; init; }
    public required Button BuyButton { get; init; }
    public required CanvasGroup RepairGroup { get; init; }
    public required Text RepairLife { get; init; }
    public required UIProgressBar RepairFill { get; init; }
    public required Transform RepairCurrencies { get; init; }
    public required Button RepairButton { get; init; }
    public required Transform UpgradeContent { get; init; }
    public required UIPool UpgradePool { get; init; }
}

/// <summary>
/// One kind of castle structure in the ark (gates, statues or towers): its groups of structures, and for
/// the chosen one the buy, repair or upgrade area the server picks. Buying, repairing and upgrading
/// are asked of the server; its answer re-reads the structure and updates its mark in place.
/// </summary>
internal sealed class ArkStructureKind(ArkStructureOpcodes codes, ArkStructureParts parts, UiCastleSiegeArk ark)
{
    public const byte BuyArea = 0, RepairArea = 1, UpgradeArea = 2;
    public const byte Buy = 0, Repair = 1, Upgrade = 2;

    public ArkStructureOpcodes Codes => codes;
    public ArkStructureParts Parts => parts;
    public byte LastSelectedGroupID { get; private set; } = 255;
    public byte LastSelectedID { get; private set; } = 255;
    public byte LastSelectedUpgradeID { get; private set; } = 255;

    public IEnumerable<UiArkGateStatue> Structures => parts.GroupContent.GameObject.GetComponentsInChildren<UiArkGateStatue>(includeInactive: true);
    public IEnumerable<UiArkUpgradeItem> Upgrades => parts.UpgradeContent.GameObject.GetComponentsInChildren<UiArkUpgradeItem>(includeInactive: true);

    public void Register()
    {
        parts.SelectEvent.OnEventRaised += HandleSelect;
        PacketReceiver.RegisterCallback(codes.Select, HandleData);
        PacketReceiver.RegisterCallback(codes.Transaction, HandleTransaction);
        PacketReceiver.RegisterCallback(codes.UpgradeData, HandleUpgradeData);
    }

    public void Unregister()
    {
        parts.SelectEvent.OnEventRaised -= HandleSelect;
        PacketReceiver.RemoveCallback(codes.Select, HandleData);
        PacketReceiver.RemoveCallback(codes.Transaction, HandleTransaction);
        PacketReceiver.RemoveCallback(codes.UpgradeData, HandleUpgradeData);
    }

    public void ReturnRows()
    {
        foreach (var group in parts.GroupContent.GameObject.GetComponentsInChildren<ArkGroupRow>(includeInactive: true))
            parts.StructurePool.AddAll(group.Transform);
        parts.GroupPool.AddAll(parts.GroupContent);
        parts.UpgradePool.AddAll(parts.UpgradeContent);
    }

    /// <summary>The most groups, and structures in a group, the tab shows.</summary>
    public const int MaxGroups = 16, MaxPerGroup = 16;

    /// <summary>The tab's reply: the groups, with the first structure met switched on in every group.</summary>
    public void ReadList(InPacket packet)
    {
        ReturnRows();
        // A group is its id and count (2 bytes), a structure 4; a castle has a handful of each, so
        // the excess of a longer list is read past and not shown.
        int groups = packet.GetCount8(2);
        var read = new List<(byte Id, List<ArkGateStatueData> Structures)>(Math.Min(groups, MaxGroups));
        for (int g = 0; g < groups && !packet.IsEmpty; g++)
        {
            byte id = packet.GetUInt8();
            var structures = packet.ReadList(packet.GetCount8(4), MaxPerGroup, static p => new ArkGateStatueData(p.GetUInt8(), p.GetUInt8(), p.GetUInt16()));
            if (read.Count < MaxGroups)
                read.Add((id, structures));
        }
        // The first structure met is chosen and the only one switched on: the rows share one toggle group,
        // so a second structure of the same id in a later group would show a choice that was not sent.
        var first = read.Select(g => (g.Id, Structure: g.Structures.Select(s => (int?)s.Id).FirstOrDefault())).FirstOrDefault(g => g.Structure is not null);
        foreach (var (id, structures) in read)
        {
            if (parts.GroupPool.Get(parts.GroupContent) is not { } row)
                break;
            foreach (var structure in structures)
                parts.StructurePool.Get<UiArkGateStatue>(row.Transform)?.SetData(id, structure, parts.ToggleGroup, parts.SelectEvent,
                    id == first.Id && structure.Id == first.Structure);
        }
        if (first.Structure is { } chosen)
            HandleSelect(UiArkGateStatue.Pack(first.Id, (byte)chosen));
    }

    void HandleSelect(int packed)
    {
        LastSelectedGroupID = (byte)(packed >> 8);
        LastSelectedID = (byte)packed;
        SendSelect();
    }

    void SendSelect()
    {
        ark.SetSpinner(true);
        OutPacket.Create(codes.Select).AddUInt8(LastSelectedGroupID).AddUInt8(LastSelectedID).Send();
    }

    public void HandleData(InPacket packet)
    {
        foreach (var group in parts.Areas)
            group.SetState(false, alpha: true, minAlpha: 0f);
        ark.ReturnCostRows();
        byte area = packet.GetUInt8();
        ushort monster = packet.GetUInt16();
        string description = packet.GetString();
        parts.Title.SetTextAndClear(LanguageManager.GetText(LanguageFile.Monster, monster));
        parts.Disclaimer.SetTextAndClear(LanguageManager.GetText(LanguageFile.MonsterDescription, monster, description));
        switch (area)
        {
            case UpgradeArea:
                parts.UpgradePool.AddAll(parts.UpgradeContent);
                int count = packet.GetUInt8();
                for (int i = 0; i < count && !packet.IsEmpty; i++)
                {
                    var data = new ArkUpgradeData(packet.GetUInt8(), packet.GetString(), packet.GetString(), packet.GetUInt8(), packet.GetUInt8(), packet.GetUInt8(), packet.GetUInt8());
                    parts.UpgradePool.Get<UiArkUpgradeItem>(parts.UpgradeContent)?.SetData(data, SelectUpgrade);
                }
                break;
            case RepairArea:
                long life = packet.GetInt64(), max = packet.GetInt64();
                byte fill = packet.GetUInt8();
                parts.RepairLife.SetTextAndClear(ArkCosts.OfMax(life, max));
                parts.RepairFill.fillAmount = fill / 100f;
                ArkCosts.Show(ark.CurrencyPool, parts.RepairCurrencies, ArkCosts.ReadList(packet));
                ApplyButton(parts.RepairGroup, parts.RepairButton, packet.GetUInt8(), Repair);
                break;
            case BuyArea:
                ArkCosts.Show(ark.CurrencyPool, parts.BuyCurrencies, ArkCosts.ReadList(packet));
                ApplyButton(parts.BuyGroup, parts.BuyButton, packet.GetUInt8(), Buy);
                break;
        }
        if (area < parts.Areas.Length)
            parts.Areas[area].SetState(true, alpha: true);
        ark.EnableDetail(codes.Tab);
        ark.SetSpinner(false);
    }

    void ApplyButton(CanvasGroup group, Button button, byte state, byte action)
    {
        button.OnClick.RemoveAllListeners();
        if (ArkCosts.Apply(group, state))
            button.OnClick.AddListener(() => SendTransaction(action));
    }

    /// <summary>Buy or repair the chosen structure.</summary>
    public void SendTransaction(byte action)
    {
        ark.SetSpinner(true);
        OutPacket.Create(codes.Transaction).AddUInt8(LastSelectedGroupID).AddUInt8(LastSelectedID).AddUInt8(action).Send();
    }

    /// <summary>The upgrade pop-up's button: the chosen upgrade to the pop-up's next level.</summary>
    public void SendUpgrade(byte nextLevel)
    {
        ark.SetSpinner(true);
        OutPacket.Create(codes.Transaction).AddUInt8(LastSelectedGroupID).AddUInt8(LastSelectedID).AddUInt8(Upgrade)
            .AddUInt8(LastSelectedUpgradeID).AddUInt8(nextLevel).Send();
    }

    void SelectUpgrade(byte id)
    {
        LastSelectedUpgradeID = id;
        ark.SetSpinner(true);
        OutPacket.Create(codes.UpgradeData).AddUInt8(LastSelectedGroupID).AddUInt8(LastSelectedID).AddUInt8(id).Send();
    }

    void HandleTransaction(InPacket packet)
    {
        ark.SetSpinner(false);
        if (packet.GetUInt8() != 0)
            return;
        byte state = packet.GetUInt8();
        ark.HideUpgradePopup();
        SendSelect();
        foreach (var structure in Structures)
            structure.HandleUpdate(LastSelectedGroupID, LastSelectedID, state);
    }

    void HandleUpgradeData(InPacket packet)
    {
        var data = new PopupUpgradeData(packet.GetString(), packet.GetUInt8(), packet.GetString(), packet.GetUInt8(), packet.GetString(),
            packet.GetUInt8(), packet.GetUInt8(), []);
        data.CurrencyCost.AddRange(ArkCosts.ReadList(packet));
        ark.SetUpgradePopup(this, data);
        ark.SetSpinner(false);
    }
}

/// <summary>What the upgrade pop-up shows: the upgrade's name, its current and next level, and the cost.</summary>
internal sealed record PopupUpgradeData(string Name, byte CurrentLvl, string CurrentDescription, byte NextLvl, string NextDescription,
    byte MaxLvl, byte Interactable, List<ArkCosts.CurrencyData> CurrencyCost);

/// <summary>A group row of a structure tab: it holds the group's structure buttons.</summary>
internal sealed class ArkGroupRow : Component;
