using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>One skill the trainer offers: its icon (greyed when it cannot be learned now) and name; turning the row on selects the skill.</summary>
internal sealed class UISkillLearnItem : UIBehaviour
{
    const int DimColour = 10;

    [RequiredReference] UshortEventChannelSO _selectEvent = null!;
    [RequiredReference] Toggle _toggle = null!;
    [RequiredReference] Image _icon = null!;
    [RequiredReference] Text _name = null!;
    ushort _id;

    public void Wire(UshortEventChannelSO select, Toggle toggle, Image icon, Text name) =>
        (_selectEvent, _toggle, _icon, _name) = (select, toggle, icon, name);

    public ushort Id => _id;

    public Toggle Toggle => _toggle;

    public Color IconColor => _icon.Color;

    public string SkillName => _name.Value;

    protected override void OnCreated()
    {
        base.OnCreated();
        _toggle.JoinParentGroup(Transform);
        _toggle.OnValueChanged.AddListener(HandleValueChanged);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        StartRoutine(_toggle.JoinParentGroupNextFrame(Transform));
    }

    public void SetData(ushort id, bool available)
    {
        _id = id;
        _icon.SetSkillIcon(id);
        _icon.Color = available ? Color.White : DatabaseManager.GetColor(DimColour) with { A = 0.5f };
        _name.Value = LanguageManager.GetText(LanguageFile.SkillName, id);
    }

    /// <summary>Turns the row on and selects its skill, even when it was on already.</summary>
    public void SetOn(bool on)
    {
        _toggle.SetIsOnWithoutNotify(on);
        HandleValueChanged(on);
    }

    void HandleValueChanged(bool on)
    {
        if (on)
            _selectEvent.RaiseEvent(_id);
    }
}
