/*
 * Fills the currency panel of the inspected character from the server's message. Show hides the
 * panel for a newly chosen character, Fill replaces all rows, and the button toggles the panel
 * without asking the server.
 */
using Client.Core;
using Client.Items;
using Client.Net;
using Client.UI;
using Engine;

namespace Client.Auction;

/// <summary>The inspected character's currencies: a panel its button shows or hides, one row per currency (a repeated one is left out).</summary>
internal sealed class UiCharacterAHCurrency : CharacterAHTab
{
    [RequiredReference] GameObject _currenciesPanel = null!;
    [RequiredReference] Transform _currenciesContent = null!;
    [RequiredReference] UITemplate _row = null!;
    /// <summary>
    /// Keyed by currency id, which is how Fill recognises a repeated currency.
    /// </summary>
    readonly Dictionary<ushort, UIInventoryCurrencyItem> _currenciesList = [];

    /// <summary>The most currency rows the panel shows.</summary>
    public const int MaxRows = 64;

    public void Wire(GameObject panel, Transform content, UITemplate row) => (_currenciesPanel, _currenciesContent, _row) = (panel, content, row);

    protected override ushort Opcode => PacketCode.CHARACTER_ACTION_HOUSE_INFO_CURRENCY;

    public IReadOnlyDictionary<ushort, UIInventoryCurrencyItem> Rows => _currenciesList;
    public bool IsPanelShown => _currenciesPanel.ActiveSelf;

    public void OnClickCurrencies() => _currenciesPanel.SetActive(!_currenciesPanel.ActiveSelf);

    protected override void Show(UiCharacterAH.CharacterData data) => _currenciesPanel.SetActive(false);

    protected override void Fill(InPacket packet)
    {
        // The row objects go first, as clearing the dictionary would lose the references to them.
        foreach (var row in _currenciesList.Values)
            EngineObject.Destroy(row.GameObject);
        _currenciesList.Clear();
        // Ten is the size of one entry in bytes: 2 for the id and 8 for the amount.
        int count = packet.GetCount32(10, MaxRows);
        for (int i = 0; i < count; i++)
        {
            ushort id = packet.GetUInt16();
            long amount = packet.GetInt64();
            // Both values are already read, so skipping a row leaves the packet at the next entry.
            if (_currenciesList.ContainsKey(id) || _row.Instantiate(_currenciesContent).GetComponent<UIInventoryCurrencyItem>() is not { } row)
                continue;
            row.SetItem(id);
            row.SetValue(amount, 0);
            // Shades by rows kept so far: the first is plain, the second shaded, and a skipped
            // duplicate does not disturb the alternation.
            row.SetBackgroundColor(_currenciesList.Count % 2 == 1);
            _currenciesList[id] = row;
        }
    }
}
