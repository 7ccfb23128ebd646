/*
 * Runs the dialog in which a player builds a list of chosen item ids from a request's allowed
 * ones. The display channel stores the request in _data, opens the window and fills both lists;
 * rows then report clicks over the select and remove channels, and HandleClickFilter rebuilds the
 * available list from the typed name. The two scroll lists hold the working state and _selectedId
 * the current pick. Closing the window sends the chosen ids to the request's finish channel. Wire
 * must supply the references before OnCreated subscribes to them.
 */
using Client.Core;
using Client.Data;
using Client.Items.DataModel;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>
/// Picks up to a given number of item ids out of a list of allowed ones, with a name search. A window
/// opens it by raising its display channel with an <see cref="ItemFilterData"/>; the chosen ids go back
/// on the request's finish channel when the dialog closes (and once more from the save button).
/// </summary>
internal sealed class UIItemFilter : Component
{
    const int FullColour = 2;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] InputField _inputField = null!;
    [RequiredReference] UIScrollRect _scrollRect = null!;
    [RequiredReference] Text _currentCountText = null!;
    [RequiredReference] UIScrollRect _currentScrollRect = null!;
    [RequiredReference] IntEventChannelSO _selectItemFilterEvent = null!;
    [RequiredReference] IntEventChannelSO _removeItemFilterEvent = null!;
    [RequiredReference] ObjectEventChannelSO _displayEvent = null!;
    [RequiredReference] GameObject _buttonFilter = null!;
    /// <summary>
    /// The id picked last on the available list; -1 means that nothing is picked.
    /// </summary>
    int _selectedId = -1;
    ItemFilterData? _data;

    public void Wire(UIWindow window, InputField input, UIScrollRect available, Text countText, UIScrollRect chosen,
        IntEventChannelSO select, IntEventChannelSO remove, ObjectEventChannelSO display, GameObject filterButton)
    {
        _window = window;
        _inputField = input;
        _scrollRect = available;
        _currentCountText = countText;
        _currentScrollRect = chosen;
        _selectItemFilterEvent = select;
        _removeItemFilterEvent = remove;
        _displayEvent = display;
        _buttonFilter = filterButton;
    }

    public UIWindow Window => _window;

    public int SelectedId => _selectedId;

    public Text CountText => _currentCountText;

    public InputField InputField => _inputField;

    public IEnumerable<int> Available => _scrollRect.Data.OfType<ItemFilterModel>().Select(m => m.Id);

    public IEnumerable<int> Chosen => _currentScrollRect.Data.OfType<ItemFilterModel>().Select(m => m.Id);

    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _selectItemFilterEvent.OnEventRaised += HandleSelect;
        _removeItemFilterEvent.OnEventRaised += HandleRemove;
        _displayEvent.OnEventRaised += HandleDisplay;
        _buttonFilter.SetActive(true);
    }

    protected override void OnDestroyed()
    {
        _selectItemFilterEvent.OnEventRaised -= HandleSelect;
        _removeItemFilterEvent.OnEventRaised -= HandleRemove;
        _displayEvent.OnEventRaised -= HandleDisplay;
    }

    void HandleDisplay(object? payload)
    {
        if (payload is not ItemFilterData data)
            return;
        _data = data;
        // Opening comes before filling: HandleWindowState empties the available list when the
        // window changes state, which would wipe items set earlier.
        _window.Show();
        _scrollRect.SetItems(data.AvailableItems.Select(Model));
        _currentScrollRect.SetItems(data.Items.Select(Model));
        UpdateCount();
    }

    /// <summary>
    /// Each call makes a new model, so an id in both lists has a separate model in each; rows tell
    /// their model by reference, not by id.
    /// </summary>
    static ItemFilterModel Model(int id) => new() { Id = id };

    void HandleWindowState(bool open)
    {
        _scrollRect.RemoveItems();
        _selectedId = -1;
        _inputField.Text = string.Empty;
        if (!open)
            SaveItems();
    }

    public void HandleClickFilter()
    {
        _scrollRect.RemoveItems();
        _selectedId = -1;
        if (_data is null)
            return;
        // Lower-casing both sides makes the match ignore case: a search for "sw" keeps "Long
        // Sword". An empty search keeps each item that has a name.
        var search = _inputField.Text.ToLowerInvariant();
        foreach (int id in _data.AvailableItems)
        {
            var name = LanguageManager.GetText(LanguageFile.ItemName, id);
            if (name.Length == 0)
                continue;
            if (search.Length > 0 && !name.ToLowerInvariant().Contains(search, StringComparison.Ordinal))
                continue;
            _scrollRect.AddItem(Model(id));
        }
    }

    public void HandleInputValueChanged(string text) { }

    void HandleSelect(int id)
    {
        if (id == _selectedId)
        {
            // A second click on the picked id only clears the pick; a chosen item stays chosen.
            _selectedId = -1;
            return;
        }
        _selectedId = id;
        // With 2 of 3 places taken a new pick joins the chosen list at once; with 3 of 3 it is
        // only remembered as the pick.
        if (_data is not null && _currentScrollRect.Count < _data.Count)
            HandleClickSelect();
    }

    public void HandleClickSelect()
    {
        if (!_window.IsOpen || _selectedId == -1)
            return;
        if (Chosen.Contains(_selectedId))
            return;
        _currentScrollRect.AddItem(Model(_selectedId));
        UpdateCount();
    }

    public void HandleClickSave()
    {
        SaveItems();
        _window.Hide();
    }

    /// <summary>
    /// The spread copies the ids out of the list at this moment. Without a request or a finish
    /// channel nothing is sent.
    /// </summary>
    void SaveItems() => _data?.FinishEvent?.RaiseEvent([.. Chosen]);

    void HandleRemove(int id)
    {
        // RemoveItem takes the model object, so the id is looked up first; an unknown id leaves
        // the list as it is.
        if (_currentScrollRect.Data.OfType<ItemFilterModel>().FirstOrDefault(m => m.Id == id) is { } model)
            _currentScrollRect.RemoveItem(model);
        UpdateCount();
    }

    void UpdateCount()
    {
        int count = _currentScrollRect.Count, max = _data?.Count ?? 0;
        _currentCountText.Value = TextFormat.Format("{0} / {1}", count, max);
        // 2 / 5 is white and 5 / 5 takes the full colour; without a request the maximum is 0, so 0
        // / 0 also counts as full.
        _currentCountText.Color = count < max ? Color.White : DatabaseManager.GetColor(FullColour);
    }
}
