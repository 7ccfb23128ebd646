/*
 * Shows one participant as a text line and a value, both formatted by TournamentTexts. UpdateView
 * sets the colours and the background alpha on every path, because a row bound again would
 * otherwise keep the look of its previous participant.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>A registered player: the participant line and its value; the active one (the own) stands out.</summary>
internal sealed class UiTournamentCompetitor : UIScrollComponent
{
    public const int ActiveColor = 4, SubstituteColor = 10;

    [RequiredReference] Text _name = null!, _ranking = null!;
    [RequiredReference] Image _background = null!;
    TournamentParticipantModel? _data;

    public void Wire(Text name, Text ranking, Image background) => (_name, _ranking, _background) = (name, ranking, background);

    public string Line => _name.Value;
    public string Value => _ranking.Value;

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not TournamentParticipantModel data)
            return;
        _data = data;
        _name.SetTextAndClear(TournamentTexts.ParticipantLine(data.participantName, data.classid, data.level, data.typeOfPlayer));
        _ranking.SetTextAndClear(TournamentTexts.Number(data.participantValue));
        // Checked first, so an active participant of type 3 gets ActiveColor and the tint, not
        // SubstituteColor.
        if (data.active)
        {
            _name.SetColorId(ActiveColor);
            _ranking.SetColorId(ActiveColor);
            _background.SetAlpha(0.5f);
            return;
        }
        if (data.typeOfPlayer == 3)
        {
            _name.SetColorId(SubstituteColor);
            _ranking.SetColorId(SubstituteColor);
        }
        else
            _name.Color = _ranking.Color = Color.White;
        // Removes the tint of 0.5 that an active participant may have left on this row.
        _background.SetAlpha(0f);
    }

    /// <summary>
    /// Compares identity: another model with equal fields is not this row's.
    /// </summary>
    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_data, model);
}
