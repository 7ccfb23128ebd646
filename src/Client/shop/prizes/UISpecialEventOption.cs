using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>One option slot of the option builder: a switch over the choices of its kind. Every
/// change reports the row on the option-select channel, where the builder keeps picks unique
/// within a group.</summary>
internal sealed class UISpecialEventOption : Component
{
    [RequiredReference] UISwitchSelect _switch = null!;
    [RequiredReference] SpecialEventOptionEventChannelSO _selectEvent = null!;
    readonly Dictionary<int, SpecialEventOptionData> _options = [];
    int _groupId = -1;
    string _property = string.Empty;
    int _selectedIndex = -1;
    bool _filling;

    public void Wire(UISwitchSelect select, SpecialEventOptionEventChannelSO selectEvent) => (_switch, _selectEvent) = (select, selectEvent);

    public int GroupId => _groupId;

    public string Property => _property;

    public int SelectedIndex => _selectedIndex;

    public UISwitchSelect Switch => _switch;

    public int OptionCount => _options.Count;

    protected override void OnCreated() => _switch.onChange.AddListener(HandleValueChanged);

    public void SetData(int groupId, string property, IReadOnlyList<SpecialEventOptionData> choices, int startIndex)
    {
        _switch.RemoveOptions();
        _options.Clear();
        _groupId = groupId;
        _property = property;
        _selectedIndex = -1;
        for (int i = 0; i < choices.Count; i++)
        {
            _options[i] = choices[i];
            _switch.AddOption(choices[i].Label);
        }
        if (startIndex == -1)
            return;
        _filling = true;
        _switch.SelectOptionByIndex(startIndex);
        _filling = false;
        // Out of range the switch shows nothing and the row reports -1 until the player moves it.
        HandleValueChanged(startIndex, string.Empty);
    }

    void HandleValueChanged(int index, string _)
    {
        if (_filling)
            return;
        _selectedIndex = index;
        _selectEvent.RaiseEvent(this);
    }

    /// <summary>The option id of the choice on show; -1 when none is.</summary>
    public int GetValue() => _options.TryGetValue(_selectedIndex, out var option) ? option.Value : -1;

    /// <summary>Steps the switch once more the way it last stepped.</summary>
    public void ChangeValue() => _switch.Continue();
}

/// <summary>A header row of the option builder.</summary>
internal sealed class UISpecialEventOptionGroup : Component
{
    [RequiredReference] Text _text = null!;

    public void Wire(Text text) => _text = text;

    public string Text => _text.Value;

    public void SetText(string text) => _text.Value = text;
}
