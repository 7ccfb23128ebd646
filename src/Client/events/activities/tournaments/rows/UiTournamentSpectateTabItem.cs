/*
 * Shows one match of a scroll list and announces it on an event channel when the player picks it.
 * UpdateView copies the model to the widgets and also keeps a reference to it, which
 * HandleValueChanged needs to write the toggle's state back and IsView needs to recognise the
 * row's model. Wire must supply the widgets and the channel before either is used.
 */
using Client.Core;
using Client.Events.Activities.DataModel;
using Client.Social;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>A match open to spectators: both sides in their colours, with emblems for teams; choosing it tells the window.</summary>
internal sealed class UiTournamentSpectateTabItem : TournamentToggleRow
{
    [RequiredReference] ObjectEventChannelSO _selectEvent = null!;
    [RequiredReference] Text _nameTextA = null!, _nameTextB = null!;
    [RequiredReference] Image _imageA = null!, _imageB = null!;
    uint _id;
    TournamentSpectateModel? _data;

    public void Wire(ObjectEventChannelSO select, Toggle toggle, Text nameA, Image imageA, Text nameB, Image imageB) =>
        (_selectEvent, _toggle, _nameTextA, _imageA, _nameTextB, _imageB) = (select, toggle, nameA, imageA, nameB, imageB);

    public uint Id => _id;
    public string Names => _nameTextA.Value + " / " + _nameTextB.Value;

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not TournamentSpectateModel data)
            return;
        // The model and id are stored before the toggle is set, so a change raised by that
        // assignment would act on the new model, not on the row's previous one.
        _data = data;
        _id = data.Id;
        _toggle.IsOn = data.IsOn;
        _nameTextA.SetTextAndClear(TournamentTexts.Palette(Engine.UI.Text.EscapeRichText(data.NameA), data.ColorA));
        _nameTextB.SetTextAndClear(TournamentTexts.Palette(Engine.UI.Text.EscapeRichText(data.NameB), data.ColorB));
        // Without emblems only the tint turns transparent; sprites from an earlier model stay
        // assigned but unseen.
        if (data.UseIcons)
        {
            _imageA.Sprite = GuildEmblemColor.CreateEmblemSprite(data.IconA);
            _imageB.Sprite = GuildEmblemColor.CreateEmblemSprite(data.IconB);
            _imageA.Color = _imageB.Color = Color.White;
        }
        else
            _imageA.Color = _imageB.Color = Color.Clear;
    }

    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_data, model);

    public override void HandleValueChanged(bool on)
    {
        if (_data is null)
            return;
        _data.IsOn = on;
        // Listeners read the payload by position: the id as a boxed uint, then both names raw,
        // without the escaping and colours the labels get. Switching off only updates the model.
        if (on)
            _selectEvent.RaiseEvent(new object[] { _id, _data.NameA, _data.NameB });
    }
}
