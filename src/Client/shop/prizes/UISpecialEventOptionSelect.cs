using System.Text.Json.Nodes;
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>
/// The option builder of a prize built to order: for the prize's build choice it lays out one group
/// per option kind with one switch per slot, each offering the options the item does not have yet.
/// Picks within a group stay unique (a switch moved onto another row's pick steps on). Accepting
/// hands the picks to the purchase window as a JSON object of property name to option id. It closes
/// with the purchase window.
/// </summary>
internal sealed class UISpecialEventOptionSelect : Component
{
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Transform _content = null!;
    [RequiredReference] UITemplate _optionTemplate = null!;
    [RequiredReference] UITemplate _headerTemplate = null!;
    [RequiredReference] SpecialEventChannels _channels = null!;
    readonly Dictionary<int, List<UISpecialEventOption>> _optionsGroups = [];

    public void Wire(UIWindow window, Transform content, UITemplate option, UITemplate header, SpecialEventChannels channels) =>
        (_window, _content, _optionTemplate, _headerTemplate, _channels) = (window, content, option, header, channels);

    public UIWindow Window => _window;

    public IReadOnlyList<UISpecialEventOption> Options => [.. Rows().OfType<UISpecialEventOption>()];

    public IReadOnlyList<string> Headers => [.. Rows().OfType<UISpecialEventOptionGroup>().Select(h => h.Text)];

    IEnumerable<Component> Rows() => _content.Children.Select(c => (Component?)c.GameObject.GetComponent<UISpecialEventOption>()
        ?? c.GameObject.GetComponent<UISpecialEventOptionGroup>()).OfType<Component>();

    protected override void OnCreated()
    {
        _channels.OptionBuild.OnEventRaised += HandleBuildOptions;
        _channels.OptionSelect.OnEventRaised += HandleOptionChange;
        _channels.PurchaseWindowState.OnEventRaised += HandleParentWindowState;
    }

    protected override void OnDestroyed()
    {
        _channels.OptionBuild.OnEventRaised -= HandleBuildOptions;
        _channels.OptionSelect.OnEventRaised -= HandleOptionChange;
        _channels.PurchaseWindowState.OnEventRaised -= HandleParentWindowState;
    }

    public void HandleBuildOptions(SpecialEventOptionSelectData? data)
    {
        if (data is null)
        {
            _window.Hide();
            return;
        }
        _optionsGroups.Clear();
        // Taken out at once: the objects themselves go at the end of the frame.
        foreach (var row in _content.Children.ToArray())
        {
            row.SetParent(null);
            Destroy(row.GameObject);
        }
        if (data.Item is not { } item || item.GetItemInfo() is not { } info || data.StoredItem is not { } choice)
            return;
        foreach (var section in SpecialEventOptionChoices.Build(item, info, choice))
        {
            var header = CreateOptionGroup(TextManager.GetText(section.HeaderText));
            int created = 0;
            foreach (var slot in section.Slots)
            {
                if (slot.Choices.Count == 0)
                    continue;
                CreateOption(section.GroupId, header, slot.Property, slot.Choices, created++);
            }
        }
        _window.Show();
    }

    UISpecialEventOptionGroup CreateOptionGroup(string label)
    {
        var header = _headerTemplate.Instantiate(_content).GetComponent<UISpecialEventOptionGroup>()!;
        header.SetText(label);
        return header;
    }

    void CreateOption(int groupId, UISpecialEventOptionGroup header, string property, IReadOnlyList<SpecialEventOptionData> choices, int startIndex)
    {
        var row = _optionTemplate.Instantiate(_content).GetComponent<UISpecialEventOption>()!;
        row.SetData(groupId, property, choices, startIndex);
        if (!_optionsGroups.TryGetValue(groupId, out var group))
            _optionsGroups[groupId] = group = [];
        group.Add(row);
    }

    /// <summary>Keeps a group's picks unique: a row that took another row's pick steps on, until its
    /// pick is free, its switch cannot move, or it tried every choice once.</summary>
    void HandleOptionChange(UISpecialEventOption option)
    {
        if (option.GroupId == -1 || !_optionsGroups.TryGetValue(option.GroupId, out var group) || group.Count <= 1)
            return;
        for (int tries = 0; tries < option.OptionCount && Repeats(option, group); tries++)
        {
            int before = option.SelectedIndex;
            _channels.OptionSelect.OnEventRaised -= HandleOptionChange;
            option.ChangeValue();
            _channels.OptionSelect.OnEventRaised += HandleOptionChange;
            if (option.SelectedIndex == before)
                return;
        }
    }

    static bool Repeats(UISpecialEventOption option, List<UISpecialEventOption> group) =>
        group.Any(other => other != option && other.GetValue() == option.GetValue());

    public void HandleClickAccept()
    {
        _window.Hide();
        _channels.OptionsJSON.RaiseEvent(GetOptionsJSON());
    }

    /// <summary>One member per option row in display order; no rows give no object.</summary>
    public JsonObject? GetOptionsJSON()
    {
        var rows = Options;
        if (rows.Count == 0)
            return null;
        try
        {
            var json = new JsonObject();
            foreach (var row in rows)
                json.Add(row.Property, row.GetValue());
            return json;
        }
        catch (ArgumentException e)
        {
            Logger.LogException(e);
            return null;
        }
    }

    void HandleParentWindowState(bool open)
    {
        if (!open)
            _window.Hide();
    }
}
