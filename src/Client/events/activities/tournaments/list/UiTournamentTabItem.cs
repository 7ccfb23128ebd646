/*
 * Shows one TournamentModel as a row and reports its selection. UpdateView binds the model and
 * sets the toggle from it; a change of the toggle, by the user or by that binding, runs
 * HandleValueChanged, which stores the state in the model, asks the server for the detail and
 * raises the select channel. Selection therefore lives in the model, not in the row.
 */
using Client.Core;
using Client.Events.Activities.DataModel;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>One tournament of the list: name and state line on a toggle; selecting it asks for the detail.</summary>
internal sealed class UiTournamentTabItem : UIScrollComponent
{
    [RequiredReference] UintEventChannelSO _selectEvent = null!;
    [RequiredReference] Toggle _toggle = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] Text _stateText = null!;
    [RequiredReference] GameObject _blinkOverlay = null!;
    uint _id;
    TournamentModel? _data;

    public void Wire(UintEventChannelSO select, Toggle toggle, Text name, Text state, GameObject blink) =>
        (_selectEvent, _toggle, _nameText, _stateText, _blinkOverlay) = (select, toggle, name, state, blink);

    public uint Id => _id;
    public Toggle Toggle => _toggle;
    public string StateLine => _stateText.Value;
    public bool Blinking => _blinkOverlay.ActiveSelf;
    public Image? BlinkMark => _blinkOverlay.GetComponent<Image>();

    protected override void OnCreated()
    {
        // Joins the nearest toggle group above the row unless one was already assigned, so that
        // rows can exclude each other.
        if (_toggle.Group is null && GameObject.Transform.Parent?.GameObject.GetComponentInParent<ToggleGroup>() is { } group)
            _toggle.Group = group;
        _toggle.OnValueChanged.AddListener(HandleValueChanged);
    }

    protected override void OnDestroyed() => _toggle.OnValueChanged.RemoveListener(HandleValueChanged);

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not TournamentModel data)
            return;
        // Compared by reference: a new model with the same id still counts as another one.
        bool another = !ReferenceEquals(_data, data);
        _data = data;
        _id = data.Id;
        // A row bound to a new selected model speaks even when its toggle was already on from the model before.
        if (another && data.IsOn)
            _toggle.SetIsOnWithoutNotify(false);
        // May call HandleValueChanged at once, so _data and _id must already belong to the new
        // model; otherwise the request would carry the previous row's id.
        _toggle.IsOn = data.IsOn;
        _nameText.SetTextAndClear(data.Name);
        string state = TournamentTexts.Key(data.StateKey);
        if (data.ExtraDataKey >= 0)
            state += " - " + TournamentTexts.Extra(data.ExtraDataKey, data.ExtraDataType, data.ExtraDataValue);
        _stateText.SetTextAndClear(TournamentTexts.Palette(state, data.ColorID));
        _blinkOverlay.SetActive(data.isActive);
    }

    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_data, model);

    public void HandleValueChanged(bool on)
    {
        // Before the first binding there is no model to update and no id to send.
        if (_data is null)
            return;
        // Switching off is stored too, so a later binding of this model does not select it again.
        _data.IsOn = on;
        if (!on)
            return;
        OutPacket.Create(PacketCode.TOURNAMENT_SELECT).AddUInt32(_id).Send();
        _selectEvent.RaiseEvent(_id);
    }
}
