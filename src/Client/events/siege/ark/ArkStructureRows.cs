using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>One structure of the castle (a gate, a statue or a tower) as the ark lists it.</summary>
internal readonly record struct ArkGateStatueData(byte Id, byte State, ushort MonsterId);

/// <summary>One upgrade a structure offers, with its levels and the state of its button.</summary>
internal readonly record struct ArkUpgradeData(byte Id, string UName, string UDescription, byte CurrentLvl, byte Maxlvl, byte FillValue, byte Interactable);

/// <summary>
/// A structure's button in its group row: the structure's portrait, dimmed while it stands at state 0,
/// and its state mark. Switching it on chooses the structure (group and id packed as group * 256 + id).
/// </summary>
internal sealed class UiArkGateStatue : Component
{
    [RequiredReference] Toggle _toggle = null!;
    [RequiredReference] Image _icon = null!;
    [RequiredReference] Text _iconState = null!;
    IntEventChannelSO? _selectEvent;
    byte _groupId, _id, _state;

    public static int Pack(byte group, byte id) => group << 8 | id;

    public void Wire(Toggle toggle, Image icon, Text state)
    {
        (_toggle, _icon, _iconState) = (toggle, icon, state);
        _toggle.OnValueChanged.AddListener(on =>
        {
            if (on)
                _selectEvent?.RaiseEvent(Pack(_groupId, _id));
        });
    }

    public byte GroupId => _groupId;
    public byte ID => _id;
    public byte State => _state;
    public bool IsOn => _toggle.IsOn;
    public Toggle Toggle => _toggle;
    public float IconAlpha => _icon.Color.A;

    public void SetData(byte groupId, ArkGateStatueData data, ToggleGroup group, IntEventChannelSO select, bool on)
    {
        (_groupId, _id, _selectEvent) = (groupId, data.Id, select);
        _icon.SetMonsterIcon(data.MonsterId, UpdateIconAlpha);
        _toggle.Group = group;
        _toggle.SetIsOnWithoutNotify(on);
        SetState(data.State);
    }

    /// <summary>The update channel's (group, id, state): only the matching structure takes it.</summary>
    public void HandleUpdate(byte groupId, byte id, byte state)
    {
        if (groupId == _groupId && id == _id)
            SetState(state);
    }

    void SetState(byte state)
    {
        _state = state;
        _iconState.SetTextAndClear(StateMark(state));
        UpdateIconAlpha();
    }

    void UpdateIconAlpha() => _icon.SetAlpha(_state == 0 ? 0.5f : 1f);

    static string StateMark(byte state) => state switch { 0 => "—", 1 => "●", 2 => "●●", _ => "●●●" };

    protected override void OnDisabled() => _toggle.SetIsOnWithoutNotify(false);
}

/// <summary>An upgrade row of a structure: name with its levels, the description, the progress and the button.</summary>
internal sealed class UiArkUpgradeItem : Component
{
    [RequiredReference] Image _icon = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] Text _lvlText = null!;
    [RequiredReference] UIProgressBar _fill = null!;
    [RequiredReference] Button _buttonUpgrade = null!;
    [RequiredReference] CanvasGroup _buttonCanvasGroup = null!;
    Action<byte>? _select;
    ArkUpgradeData _data;

    public void Wire(Image icon, Text name, Text level, UIProgressBar fill, Button button, CanvasGroup group) =>
        (_icon, _nameText, _lvlText, _fill, _buttonUpgrade, _buttonCanvasGroup) = (icon, name, level, fill, button, group);

    public ArkUpgradeData Data => _data;
    public string NameLabel => _nameText.Value;
    public bool IsButtonEnabled => _buttonCanvasGroup.Interactable;

    public void SetData(ArkUpgradeData data, Action<byte> select)
    {
        _data = data;
        _icon.SetUpgradeIcon(data.Id);
        _nameText.SetTextAndClear(TextFormat.Format("{0} [{1} / {2}]", data.UName, data.CurrentLvl, data.Maxlvl));
        _lvlText.SetTextAndClear(data.UDescription);
        _fill.fillAmount = data.FillValue / 100f;
        _buttonUpgrade.OnClick.RemoveAllListeners();
        _select = null;
        if (ArkCosts.Apply(_buttonCanvasGroup, data.Interactable))
        {
            _select = select;
            _buttonUpgrade.OnClick.AddListener(Click);
        }
    }

    public void Click() => _select?.Invoke(_data.Id);
}
