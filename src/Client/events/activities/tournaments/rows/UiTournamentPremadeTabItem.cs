/*
 * Binds a ready-made team to a toggle row and reports it on the select channel when the toggle
 * turns on. The toggle state is written back to the model, so binding the same model again
 * restores it.
 */
using Client.Core;
using Client.Events.Activities.DataModel;
using Client.Social;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>A ready-made team of the registration tab: emblem, name and lock; choosing it tells the window.</summary>
internal sealed class UiTournamentPremadeTabItem : TournamentToggleRow
{
    [RequiredReference] ObjectEventChannelSO _selectEvent = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] Image _image = null!;
    [RequiredReference] GameObject _lockIcon = null!;
    uint _id;
    TournamentPremadeModel? _data;

    public void Wire(ObjectEventChannelSO select, Toggle toggle, Text name, Image image, GameObject lockIcon)
    {
        (_selectEvent, _toggle, _nameText, _image, _lockIcon) = (select, toggle, name, image, lockIcon);
        _nameText.SupportRichText = false; // players name their teams: shown as typed
    }

    public uint Id => _id;
    public bool Locked => _lockIcon.ActiveSelf;

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not TournamentPremadeModel data)
            return;
        _data = data;
        _id = data.Id;
        // Must come after _data and _id are set: changing the toggle can call HandleValueChanged,
        // which reads both.
        _toggle.IsOn = data.IsOn;
        _nameText.SetTextAndClear(data.Name);
        _lockIcon.SetActive(data.isLock);
        _image.Sprite = GuildEmblemColor.CreateEmblemSprite(data.Icon);
    }

    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_data, model);

    public override void HandleValueChanged(bool on)
    {
        if (_data is null)
            return;
        _data.IsOn = on;
        // Only turning on is reported. Listeners get id, name and lock flag in this order, as
        // uint, string and bool; locked teams are reported too.
        if (on)
            _selectEvent.RaiseEvent(new object[] { _id, _data.Name, _data.isLock });
    }
}
