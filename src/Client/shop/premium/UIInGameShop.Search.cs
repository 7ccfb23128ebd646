/*
 * Lets the player find a shop item by name: text typed in the field is matched against names kept
 * on the client, and only the chosen id goes to the server. HandleFilterItemList fills
 * _itemsFilterDic, HandleSearchText lists the matches and chooses the first, a row's channel event
 * can choose another, and OnClickSearch sends the choice. WireSearch must run before CreateSearch,
 * which uses the widgets at once.
 */
using Client.Core;
using Client.Data;
using Client.Items.DataModel;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

internal sealed partial class UIInGameShop
{
    /// <summary>The search line's widgets: the field, the result panel with its list, and the search and cancel buttons.</summary>
    public sealed record SearchWidgets(InputField Field, CanvasGroup Results, UIScrollRect List, CanvasGroup SearchGroup, Button Search, Button Cancel,
        IntEventChannelSO Select);

    // The server names the searchable items; a list far longer than any catalogue is cut there.
    const int MaxFilterItems = 4096;

    SearchWidgets _search = null!;
    /// <summary>
    /// -1 means nothing is chosen; ids in the filter list are read as unsigned 16-bit values, so
    /// none can equal it.
    /// </summary>
    int _selectedFilterItemId = -1;
    Dictionary<int, LanguageText> _itemsFilterDic = [];

    public void WireSearch(SearchWidgets search) => _search = search;

    public int SelectedFilterItemId => _selectedFilterItemId;
    public IReadOnlyDictionary<int, LanguageText> FilterItems => _itemsFilterDic;
    public IEnumerable<int> SearchResults => _search.List.Data.OfType<ItemFilterModel>().Select(m => m.Id);
    public bool SearchResultsShown => _search.Results.Alpha > 0;
    public bool SearchButtonEnabled => _search.SearchGroup.Interactable;
    public InputField SearchField => _search.Field;
    public Button SearchButton => _search.Search;

    void CreateSearch()
    {
        _search.Field.OnValueChanged.AddListener(HandleSearchText);
        _search.Select.OnEventRaised += HandleFilterSelect;
        _search.Search.OnClick.AddListener(OnClickSearch);
        _search.Cancel.OnClick.AddListener(OnClickCancelSearch);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_FILTER_ITEM_LIST, HandleFilterItemList);
        ShowResults(false);
        EnableSearchButton(false);
    }

    void DestroySearch()
    {
        _search.Field.OnValueChanged.RemoveListener(HandleSearchText);
        _search.Select.OnEventRaised -= HandleFilterSelect;
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_FILTER_ITEM_LIST, HandleFilterItemList);
    }

    /// <summary>On opening, closing and choosing a group: nothing chosen, an empty field, no results.</summary>
    void ResetSearch()
    {
        _selectedFilterItemId = -1;
        // Set without notifying, because the change event would run HandleSearchText and open the
        // result panel.
        _search.Field.SetTextWithoutNotify("");
        _search.List.RemoveItems();
        ShowResults(false);
        EnableSearchButton(false);
    }

    void ShowResults(bool shown)
    {
        _search.Results.Alpha = shown ? 1f : 0f;
        _search.Results.Interactable = shown;
        // Alpha only hides the panel; without this an invisible panel could still catch clicks
        // meant for what lies under it.
        _search.Results.BlocksRaycasts = shown;
    }

    void EnableSearchButton(bool enabled)
    {
        _search.SearchGroup.Interactable = enabled;
        _search.SearchGroup.Alpha = enabled ? 1f : 0.5f;
    }

    /// <summary>IN_GAME_SHOP_FILTER_ITEM_LIST: {n, n × item id}; the searchable names, the first of a repeated id kept.</summary>
    public void HandleFilterItemList(InPacket packet)
    {
        var filter = new Dictionary<int, LanguageText>();
        int n = packet.GetInt32();
        for (int i = 0; i < n && !packet.IsEmpty && filter.Count < MaxFilterItems; i++)
        {
            int id = packet.GetUInt16();
            // An id with no name in the language file is dropped, since there is no text to match
            // it by.
            if (!filter.ContainsKey(id) && LanguageManager.GetLanguageText(LanguageFile.ItemName, id) is { } text)
                filter[id] = text;
        }
        _itemsFilterDic = filter;
    }

    void HandleSearchText(string query)
    {
        _search.List.RemoveItems();
        _selectedFilterItemId = -1;
        EnableSearchButton(false);
        ShowResults(true);
        // An empty or blank query leaves an open panel with no rows, no choice and a disabled
        // button.
        if (string.IsNullOrWhiteSpace(query)) return;
        string wanted = query.ToLowerInvariant();
        var found = new List<UIScrollViewItem>();
        // A name matches when it holds the query anywhere, in either case; found.Count is 0 just
        // for the first match, so only that row starts switched on.
        foreach (var (id, text) in _itemsFilterDic)
            if (text.Value.ToLowerInvariant().Contains(wanted, StringComparison.Ordinal))
                found.Add(new ItemFilterModel { Id = id, IsOn = found.Count == 0 });
        _search.List.AddItems(found);
        // The first result is chosen as it is listed, whether or not its row is drawn yet.
        if (found.Count > 0) HandleFilterSelect(((ItemFilterModel)found[0]).Id);
    }

    void HandleFilterSelect(int id)
    {
        _selectedFilterItemId = id;
        EnableSearchButton(id != -1);
    }

    public void OnClickSearch()
    {
        if (_selectedFilterItemId == -1 || !_search.SearchGroup.Interactable) return;
        // Kept in a local because setting the field's text can run HandleSearchText, which resets
        // the choice and opens the panel; hiding the results therefore comes last.
        int id = _selectedFilterItemId;
        OutPacket.Create(PacketCode.IN_GAME_SHOP_FILTER_ITEM).AddUInt16((ushort)id).Send();
        _search.Field.Text = LanguageManager.GetText(LanguageFile.ItemName, id);
        ShowResults(false);
    }

    public void OnClickCancelSearch()
    {
        _selectedFilterItemId = -1;
        _search.Field.Text = "";
        ShowResults(false);
    }
}
