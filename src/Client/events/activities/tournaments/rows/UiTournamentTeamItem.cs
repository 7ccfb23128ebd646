/*
 * Displays one team in a scroll list and, when its button is pressed, raises the team's id on a
 * channel. UpdateView keeps the model it drew, and the press reads the id from there, so the
 * request follows whatever team the row shows at that moment. The button listener lives from
 * OnCreated to OnDestroyed, so Wire must have set the button by then.
 */
using Client.Core;
using Client.Social;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>A registered team: emblem, name and value; its button asks who is in it.</summary>
internal sealed class UiTournamentTeamItem : UIScrollComponent
{
    [RequiredReference] Image _iconTeam = null!, _background = null!;
    [RequiredReference] Text _name = null!, _ranking = null!;
    [RequiredReference] Button _button = null!;
    UintEventChannelSO? _showParticipantInfoChannelEvent;
    TournamentTeamModel? _data;

    public void Wire(Image icon, Text name, Text ranking, Image background, Button button, UintEventChannelSO? show) =>
        (_iconTeam, _name, _ranking, _background, _button, _showParticipantInfoChannelEvent) = (icon, name, ranking, background, button, show);

    public string NameShown => _name.Value;
    public Button Button => _button;

    protected override void OnCreated() => _button.OnClick.AddListener(SendParticipantInfoEvent);

    protected override void OnDestroyed() => _button.OnClick.RemoveListener(SendParticipantInfoEvent);

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not TournamentTeamModel data)
            return;
        _data = data;
        _iconTeam.Sprite = GuildEmblemColor.CreateEmblemSprite(data.iconTeam);
        _name.SetTextAndClear(Engine.UI.Text.EscapeRichText(data.participantName));
        _ranking.SetTextAndClear(TournamentTexts.Number(data.participantValue));
        // Both branches set the text colours, and the background alpha is set either way, so a row
        // that goes from an active team to an inactive one keeps no highlight.
        if (data.active)
        {
            _name.SetColorId(UiTournamentCompetitor.ActiveColor);
            _ranking.SetColorId(UiTournamentCompetitor.ActiveColor);
        }
        else
            _name.Color = _ranking.Color = Color.White;
        _background.SetAlpha(data.active ? 0.5f : 0f);
    }

    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_data, model);

    /// <summary>
    /// Does nothing before the first UpdateView, when there is no id to send, or when Wire was
    /// given no channel.
    /// </summary>
    public void SendParticipantInfoEvent()
    {
        if (_data is not null)
            _showParticipantInfoChannelEvent?.RaiseEvent(_data.teamID);
    }
}
