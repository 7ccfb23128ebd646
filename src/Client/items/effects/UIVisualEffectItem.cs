using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>
/// One effect of the visual-effect window's list: its name, its price while it is not owned, a lock
/// while it is not owned and a mark once it is (brighter while it is worn). Switching the row on
/// raises the window's selection channel with the effect's id.
/// </summary>
internal sealed class UIVisualEffectItem : Component
{
    const int ActiveColour = 4, OwnedColour = 10;

    [RequiredReference] UshortEventChannelSO _selectItemEvent = null!;
    [RequiredReference] Toggle _toggle = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] UICurrency _currency = null!;
    [RequiredReference] GameObject _locked = null!;
    [RequiredReference] Graphic _active = null!;
    ushort _id;

    public void Wire(UshortEventChannelSO selectItem, Toggle toggle, Text name, UICurrency currency, GameObject locked, Graphic active) =>
        (_selectItemEvent, _toggle, _nameText, _currency, _locked, _active) = (selectItem, toggle, name, currency, locked, active);

    public ushort Id => _id;

    public Toggle Toggle => _toggle;

    public string EffectName => _nameText.Value;

    public UICurrency Currency => _currency;

    public bool IsLocked => _locked.ActiveSelf;

    public Graphic ActiveMark => _active;

    protected override void OnCreated()
    {
        _toggle.JoinParentGroup(Transform);
        _toggle.OnValueChanged.AddListener(HandleValueChanged);
    }

    protected override void OnEnabled() => StartRoutine(_toggle.JoinParentGroupNextFrame(Transform));

    protected override void OnDisabled()
    {
        _toggle.Group = null;
        _toggle.IsOn = false;
    }

    public void SetOn(bool on)
    {
        _toggle.IsOn = on;
        if (GameObject.ActiveInHierarchy)
            StartRoutine(_toggle.JoinParentGroupNextFrame(Transform));
    }

    public void HandleValueChanged(bool on)
    {
        if (on)
            _selectItemEvent.RaiseEvent(_id);
    }

    public void SetData(VisualEffectData record)
    {
        _id = record.Id;
        bool owned = record.State != VisualEffectData.NotOwned;
        _currency.SetCurrency(UIVisualEffect.PriceCurrency);
        _currency.SetValue(owned ? 0 : record.Price);
        _currency.GameObject.SetActive(!owned);
        _nameText.Value = LanguageManager.GetText(LanguageFile.VisualEffectName, UIVisualEffect.NameId(record.Type, record.Id));
        _locked.SetActive(!owned);
        _active.GameObject.SetActive(owned);
        if (owned)
            _active.SetColorId(record.State == VisualEffectData.Active ? ActiveColour : OwnedColour);
    }
}
