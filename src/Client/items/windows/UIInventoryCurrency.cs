/*
 * Follows the bag's two currency events and writes their amounts to the dram display and to the
 * rows of a list panel. A full list event discards the rows and builds them again from the bag's
 * currencies; a single update only rewrites the amounts already on show. Both go through the map
 * from currency id to row, which has to match the row objects under the content transform. Wire
 * must run before OnCreated, which already uses the dram display and the button.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>
/// The bag's money: the dram always in view, and behind a button the list of every currency the
/// server keeps apart from the bag, rows alternating in shade.
/// </summary>
internal sealed class UIInventoryCurrency : Component
{
    [RequiredReference] UICurrency _dramCurrency = null!;
    [RequiredReference] Button _currenciesButton = null!;
    [RequiredReference] GameObject _currenciesPanel = null!;
    [RequiredReference] Transform _currenciesContent = null!;
    [RequiredReference] UITemplate _rowTemplate = null!;

    readonly SortedDictionary<ushort, UIInventoryCurrencyItem> _currenciesList = new();

    public void Wire(UICurrency dram, Button currenciesButton, GameObject currenciesPanel, Transform content, UITemplate row)
    {
        _dramCurrency = dram;
        _currenciesButton = currenciesButton;
        _currenciesPanel = currenciesPanel;
        _currenciesContent = content;
        _rowTemplate = row;
    }

    public UICurrency Dram => _dramCurrency;
    public GameObject ListPanel => _currenciesPanel;
    public Button ListButton => _currenciesButton;

    /// <summary>Currency id -> row, one row per currency.</summary>
    public IReadOnlyDictionary<ushort, UIInventoryCurrencyItem> Rows => _currenciesList;

    protected override void OnCreated()
    {
        _dramCurrency.SetCurrency(StorageManager.DramId);
        InventoryManager.OnCurrencyList += HandleCurrencyList;
        InventoryManager.OnUpdateCurrency += HandleUpdateCurrency;
        _currenciesButton.OnClick.AddListener(ToggleList);
    }

    /// <summary>
    /// The bag's events are static and would keep calling this component after its removal, so each
    /// subscription made in OnCreated is undone here.
    /// </summary>
    protected override void OnDestroyed()
    {
        _currenciesButton.OnClick.RemoveListener(ToggleList);
        InventoryManager.OnCurrencyList -= HandleCurrencyList;
        InventoryManager.OnUpdateCurrency -= HandleUpdateCurrency;
    }

    /// <summary>
    /// Hiding the panel with its owner means the list is closed when the bag is shown again.
    /// </summary>
    protected override void OnDisabled() => _currenciesPanel.SetActive(false);

    void ToggleList() => _currenciesPanel.SetActive(!_currenciesPanel.ActiveSelf);

    void HandleCurrencyList()
    {
        // Destroying children can alter the collection being walked, so the loop runs over a copy.
        foreach (var child in _currenciesContent.Children.ToArray())
            Destroy(child.GameObject);
        _currenciesList.Clear();
        var bag = InventoryManager.Instance;
        foreach (var currency in bag.Currencies)
        {
            if (currency.ID == StorageManager.DramId)
                _dramCurrency.SetValue(currency.amount, currency.max_amount);
            // A currency listed twice keeps its first row, which shows the last amount.
            if (_currenciesList.TryGetValue(currency.ID, out var listed))
            {
                listed.SetValue(currency.amount, currency.max_amount);
                continue;
            }
            if (_rowTemplate.Instantiate(_currenciesContent).GetComponent<UIInventoryCurrencyItem>() is not { } row)
                continue;
            row.SetItem(currency.ID);
            row.SetValue(currency.amount, currency.max_amount);
            // The count is read before this row is added: the first row sees 0 and stays plain,
            // the second sees 1 and is shaded. Repeated currencies add no row, so they don't upset
            // the alternation.
            row.SetBackgroundColor(_currenciesList.Count % 2 == 1);
            _currenciesList[currency.ID] = row;
        }
    }

    void HandleUpdateCurrency(InventoryManager.CurrencyData data)
    {
        if (data.ID == StorageManager.DramId)
            _dramCurrency.SetValue(data.amount, data.max_amount);
        // A currency without a row gets none here; rows are made only by the full list.
        if (_currenciesList.TryGetValue(data.ID, out var row))
            row.SetValue(data.amount, data.max_amount);
    }
}
