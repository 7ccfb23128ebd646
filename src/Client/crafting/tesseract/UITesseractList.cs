using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>An entry of the tesseract window's list: a recipe on the create tab, a tesseract kind on the apply tab.</summary>
internal sealed class UITesseractList : Component
{
    [RequiredReference] Toggle _toggle = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] UintEventChannelSO _selectEvent = null!;
    uint _id;

    public void Wire(Toggle toggle, Text name, UintEventChannelSO select)
    {
        _toggle = toggle;
        _nameText = name;
        _selectEvent = select;
    }

    public uint Id => _id;
    public Toggle Toggle => _toggle;
    public string NameText => _nameText.Value;

    protected override void OnCreated()
    {
        _toggle.SetIsOnWithoutNotify(false);
        _toggle.OnValueChanged.AddListener(HandleToggle);
    }

    protected override void OnDestroyed() => _toggle.OnValueChanged.RemoveListener(HandleToggle);

    protected override void OnDisabled() => _toggle.SetIsOnWithoutNotify(false);

    void HandleToggle(bool on)
    {
        if (on)
            _selectEvent.RaiseEvent(_id);
    }

    /// <summary>Shows the entry's item name; the first entry's row is switched on, which selects it.</summary>
    public void SetData(uint id, ushort itemId, bool isOn)
    {
        _id = id;
        _nameText.SetTextAndClear(LanguageManager.GetText(LanguageFile.ItemName, itemId));
        _toggle.Group ??= GameObject.Transform.Parent?.GameObject.GetComponent<ToggleGroup>();
        _toggle.IsOn = isOn;
    }
}
