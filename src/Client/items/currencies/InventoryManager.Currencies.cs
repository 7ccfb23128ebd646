using Client.Net;

namespace Client.Items;

// The server's currency list and its updates.
internal sealed partial class InventoryManager
{
    /// <summary>The most currencies the list keeps (the bag's window has a row for each).</summary>
    public const int MaxCurrencies = 32;

    /// <summary>CURRENCY_LIST: replaces the list; every announced entry is appended, a short packet reads zeros.</summary>
    public void HandleCurrencyList(InPacket packet)
    {
        _currenciesData.Clear();
        int count = packet.GetCount8(18, MaxCurrencies);
        for (int i = 0; i < count; i++)
            _currenciesData.Add(new CurrencyData { ID = packet.GetUInt16(), amount = packet.GetInt64(), max_amount = packet.GetInt64() });
        S.OnCurrencyList?.Invoke();
    }

    /// <summary>CURRENCY_UPDATE: a listed currency's new amount; an id the list did not carry is ignored.</summary>
    public void HandleCurrencyUpdate(InPacket packet)
    {
        ushort id = packet.GetUInt16();
        long amount = packet.GetInt64();
        long max = packet.GetInt64();
        if (GetCurrencyDataById(id) is not { } currency)
            return;
        currency.amount = amount;
        currency.max_amount = max;
        S.OnUpdateCurrency?.Invoke(currency);
    }
}
