/*
 * Shows one character and reports clicks by raising its ID on channels, without knowing the
 * controller. Wire comes before creation, then SetData fills the row, and SetState can run again
 * whenever the state changes. Toggle changes that notify go through OnChangeValue and raise the
 * select channel, while SetOn sets the toggle silently, so the controller can mark the selected
 * row without starting another selection.
 */
using Client.Core;
using Client.Data;
using Engine;
using Engine.UI;
using static Client.Login.CharacterSelectRules;

namespace Client.Login;

/// <summary>One row of the character list: avatar, name, level and class, state or map, and the one
/// button its state allows. Switching the row on selects its character through the select channel.</summary>
public sealed class UICharacterListItem : Component
{
    public sealed class Parts
    {
        public required UintEventChannelSO SelectChannel, DeleteChannel, RecoverChannel, CancelListingChannel;
        public required Toggle Toggle;
        public required ToggleGroup Group;
        public required CanvasGroup AvatarGroup;
        public required GameObject AvatarBorder;
        public required Image Avatar;
        public required Text NameLabel, DataLabel, StateLabel;
        public required Button DeleteButton, RecoverButton, CancelListingButton;
    }

    Parts _p = null!;
    /// <summary>
    /// Set by SetEnabled from the state; while it is false, SetOn leaves the row off even when
    /// asked to switch it on.
    /// </summary>
    bool _enabled;

    public uint ID { get; private set; }
    public ushort MapId { get; private set; } = 0xFFFF;
    public byte State { get; private set; }

    internal Parts View => _p;

    public void Wire(Parts parts) => _p = parts;

    protected override void OnCreated()
    {
        if (_p is null) throw new InvalidOperationException($"{nameof(UICharacterListItem)} was built without its parts: call {nameof(Wire)}");
        _p.Toggle.OnValueChanged.AddListener(OnChangeValue);
        // The lambdas read ID at click time, so listeners added before SetData still send the
        // row's current character.
        _p.DeleteButton.OnClick.AddListener(() => _p.DeleteChannel.RaiseEvent(ID));
        _p.RecoverButton.OnClick.AddListener(() => _p.RecoverChannel.RaiseEvent(ID));
        _p.CancelListingButton.OnClick.AddListener(() => _p.CancelListingChannel.RaiseEvent(ID));
    }

    public void SetData(CharacterListData data)
    {
        ID = data.ID;
        MapId = data.MapId;
        _p.NameLabel.Value = data.Name;
        _p.DataLabel.Value = LoginText.Format(CharacterTextId.LevelAndClass, data.Level, DatabaseManager.GetCharacterName(data.BaseClass));
        _p.Avatar.SetCharacterIcon(data.BaseClass);
        // Comes after MapId is set, because SetState may show that map's name.
        SetState(data.State);
    }

    public void SetState(byte state)
    {
        State = state;
        // Reset first, so a row leaving a dimmed state returns to full opacity.
        _p.AvatarGroup.Alpha = 1f;
        // A null text id shows the map name, 0 leaves the label blank, and another id shows its
        // text.
        _p.StateLabel.Value = RowTextId(state) switch
        {
            null => DatabaseManager.GetMapName(MapId),
            0 => string.Empty,
            { } id => LoginText.Format(id),
        };
        if (state == StatePlayable) _p.StateLabel.Color = Color.White;
        else _p.StateLabel.SetColorId(StateColorId);
        var button = ButtonOf(state);
        _p.DeleteButton.GameObject.SetActive(button == RowButton.Delete);
        _p.RecoverButton.GameObject.SetActive(button == RowButton.Recover);
        _p.CancelListingButton.GameObject.SetActive(button == RowButton.CancelListing);
        // Runs after the buttons are chosen, because for an unselectable state SetEnabled hides
        // all three again.
        SetEnabled(IsSelectable(state));
        if (IsDimmed(state)) _p.AvatarGroup.Alpha = 0.45f;
    }

    /// <summary>Switches the row on or off without raising the select channel.</summary>
    public void SetOn(bool on)
    {
        _p.Toggle.SetIsOnWithoutNotify(on && _enabled);
        _p.AvatarBorder.SetActive(_p.Toggle.IsOn);
    }

    public bool IsOn => _p.Toggle.IsOn;

    public void OnChangeValue(bool on)
    {
        _p.AvatarBorder.SetActive(on);
        if (on) _p.SelectChannel.RaiseEvent(ID);
    }

    // A row that cannot be selected leaves the group, and its buttons do nothing.
    void SetEnabled(bool enabled)
    {
        _enabled = enabled;
        _p.Toggle.Interactable = enabled;
        _p.Toggle.Group = enabled ? _p.Group : null;
        // An enabled row has rejoined the group but is not switched on here; SetOn does that for
        // the selected one.
        if (enabled) return;
        _p.Toggle.SetIsOnWithoutNotify(false);
        _p.AvatarBorder.SetActive(false);
        _p.DeleteButton.GameObject.SetActive(false);
        _p.RecoverButton.GameObject.SetActive(false);
        _p.CancelListingButton.GameObject.SetActive(false);
    }
}
