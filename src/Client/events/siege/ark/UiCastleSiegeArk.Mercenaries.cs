using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;

namespace Client.Events.Siege;

/// <summary>The ark's mercenary tab: the mercenaries the castle may hire, the chosen one's price for a count, and the purchase.</summary>
internal sealed partial class UiCastleSiegeArk
{
    uint _lastSelectedMercenaryID = uint.MaxValue;

    public uint LastSelectedMercenaryID => _lastSelectedMercenaryID;
    public IEnumerable<MercenaryItemData> Mercenaries => _parts.MercenaryList.Data.OfType<MercenaryItemData>();

    void ReadMercenaries(InPacket packet)
    {
        _parts.MercenaryList.RemoveItems();
        // A mercenary is an id, a monster and a text's end byte at least.
        int count = packet.GetCount8(7);
        var rows = new List<UIScrollViewItem>(count);
        for (int i = 0; i < count && !packet.IsEmpty; i++)
            rows.Add(new MercenaryItemData(packet.GetUInt32(), packet.GetUInt16(), packet.GetString(), i == 0));
        _parts.MercenaryList.AddItems(rows);
        if (rows.Count > 0)
            HandleSelectMercenary(((MercenaryItemData)rows[0]).Id);
    }

    /// <summary>A mercenary row switched on: its price for one is asked for.</summary>
    public void HandleSelectMercenary(uint id)
    {
        _lastSelectedMercenaryID = id;
        foreach (var row in Mercenaries)
        {
            row.On = row.Id == id;
            _parts.MercenaryList.UpdateHolder(row);
        }
        RequestMercenary(1);
    }

    void RequestMercenary(long count)
    {
        SetSpinner(true);
        OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_MERCENARY_DATA).AddUInt32(_lastSelectedMercenaryID).AddInt64(count).Send();
    }

    void HandleMercenaryCount(long count) => RequestMercenary(count);

    /// <summary>634: the chosen mercenary, how many the castle has and may have, and the price of the count asked.</summary>
    public void HandleMercenaryData(InPacket packet)
    {
        ReturnCostRows();
        uint id = packet.GetUInt32();
        ushort monster = packet.GetUInt16();
        string description = packet.GetString();
        long owned = packet.GetInt64(), max = packet.GetInt64(), count = packet.GetInt64();
        _parts.MercenaryTitleText.SetTextAndClear(LanguageManager.GetText(LanguageFile.Monster, monster));
        _parts.MercenaryDiscText.SetTextAndClear(LanguageManager.GetText(LanguageFile.MonsterDescription, monster, description));
        _parts.MercenaryCountText.SetTextAndClear(ArkCosts.OfMax(owned, max));
        ArkCosts.Show(_parts.CurrencyPool, _parts.MercenaryCurrencies, ArkCosts.ReadList(packet));
        byte state = packet.GetUInt8();
        _parts.MercenaryInput.onEndEdit.RemoveListener(HandleMercenaryCount);
        _parts.MercenaryBuyButton.OnClick.RemoveAllListeners();
        if (ArkCosts.Apply(_parts.MercenaryInputGroup, state))
        {
            _parts.MercenaryBuyButton.OnClick.AddListener(() => BuyMercenary(id));
            _parts.MercenaryInput.SetRange(1, Math.Max(1, max - owned));
            _parts.MercenaryInput.SetValue(count, false, false);
            _parts.MercenaryInput.onEndEdit.AddListener(HandleMercenaryCount);
        }
        EnableDetail(MercenariesTab);
        SetSpinner(false);
    }

    public void BuyMercenary(uint id)
    {
        OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_MERCENARY_TRANSACTION).AddUInt32(id).AddInt64(_parts.MercenaryInput.Value).Send();
        SetSpinner(true);
    }

    /// <summary>635: a purchase answered; on success the price of one is asked for again.</summary>
    public void HandleMercenaryTransaction(InPacket packet)
    {
        SetSpinner(false);
        if (packet.GetUInt8() == 0)
            RequestMercenary(1);
    }
}
