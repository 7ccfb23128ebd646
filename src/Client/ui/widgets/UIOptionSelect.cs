using System.Globalization;
using Client.Core;
using Client.Data;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A one-line option picker with previous and next buttons over options that each carry a name
/// and a value text; optionally wrapping around. Names from general texts follow the language.
/// </summary>
internal sealed class UIOptionSelect : UIBehaviour, IOptionSelect
{
    [RequiredReference] public Text LabelText = null!;
    [RequiredReference] public Text ValueText = null!;
    public bool IsCarousel;
    readonly UIEvent<string> _onValueChange = new();
    internal OptionSelectItem[] _items = [];
    readonly SortedDictionary<int, OptionSelectItem> _options = new();
    int _maxOption;

    /// <summary>The current option's id; 0 (the first option added) until something is chosen.</summary>
    public int CurrentOption { get; set; }

    public int DefaultOption { get; set; }

    /// <summary>A free value callers keep with the picker; the picker never reads it.</summary>
    public string HiddenValue { get; set; } = string.Empty;

    public int OptionCount => _maxOption;

    protected override void OnCreated()
    {
        base.OnCreated();
        LanguageManager.OnChangeLanguage += OnChangeLanguage;
        foreach (var item in _items)
        {
            if (item.IsDebug)
                continue;
            if (item.LiteralKey)
                AddOption(item.TextId.ToString(CultureInfo.InvariantCulture), item.Value);
            else
                AddOption(item.TextId, item.Value);
        }
        // Options added while the picker lay on a page not yet shown were named in the language of then.
        OnChangeLanguage();
    }

    protected override void OnDestroyed()
    {
        LanguageManager.OnChangeLanguage -= OnChangeLanguage;
        base.OnDestroyed();
    }

    public int AddOption(string name, string value) => AddOption(new OptionSelectItem { Name = name, Value = value });

    public int AddOption(int textId, string value) =>
        AddOption(new OptionSelectItem { TextId = textId, Name = TextManager.GetText(textId), Value = value });

    /// <summary>Ids run 0, 1, 2, ... in the order of adding; an empty value becomes the picker's object name.</summary>
    public int AddOption(OptionSelectItem option)
    {
        option.Id = _maxOption;
        if (string.IsNullOrEmpty(option.Value))
            option.Value = GameObject.Name;
        _options[option.Id] = option;
        _maxOption++;
        return option.Id;
    }

    public void AddOptions(IEnumerable<OptionSelectItem> options)
    {
        foreach (var option in options)
            AddOption(option);
    }

    public void SetCurrentOption(int id, bool onChange)
    {
        if (!_options.TryGetValue(id, out var option))
            return;
        CurrentOption = id;
        ValueText.SetTextAndClear(option.Name);
        if (onChange)
            _onValueChange.Invoke(GetValue());
    }

    /// <summary>The previous (false) and next (true) buttons.</summary>
    public void OnClick(bool next)
    {
        int id = CurrentOption + (next ? 1 : -1);
        if (id < 0)
            id = IsCarousel ? _maxOption - 1 : 0;
        else if (id >= _maxOption)
            id = IsCarousel ? 0 : _maxOption - 1;
        SetCurrentOption(id, true);
    }

    public string GetValue() => _options.TryGetValue(CurrentOption, out var option) ? option.Value : string.Empty;

    /// <summary>The value as a number; 0 without a current option or when the value is not a number.</summary>
    public int GetValueInt() =>
        _options.TryGetValue(CurrentOption, out var option) && int.TryParse(option.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    public void AddListener(Action<string> listener) => _onValueChange.AddListener(listener);

    UIEvent<string> IOptionSelect.OnValueChanged => _onValueChange;

    int IOptionSelect.CurrentOptionId => CurrentOption;

    void IOptionSelect.SelectWithoutNotify(int optionId) => SetCurrentOption(optionId, false);

    public void SetLabel(string text) => LabelText.SetTextAndClear(text);

    public void UpdateDefault() => DefaultOption = CurrentOption;

    void OnChangeLanguage()
    {
        foreach (var option in _options.Values)
        {
            // An id the language lacks keeps the words the option was given.
            if (option.TextId == 0 || !TextManager.IsText(option.TextId))
                continue;
            option.Name = TextManager.GetText(option.TextId);
            if (option.Id == CurrentOption)
                ValueText.SetTextAndClear(option.Name);
        }
    }
}
