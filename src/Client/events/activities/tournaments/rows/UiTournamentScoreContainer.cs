/*
 * Shows one side of a match and raises its participant id on a channel when the button is clicked.
 * SetData stores the id that the click later sends.
 */
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>One side of the player's match: name in its colour class, score and result; its button asks who is behind it.</summary>
internal sealed class UiTournamentScoreContainer : Component
{
    public const int Won = 2634, Lost = 2635, Draw = 2636, Bye = 2637;

    [RequiredReference] Text _playerName = null!, _playerScore = null!, _playerResult = null!;
    [RequiredReference] Button _button = null!;
    /// <summary>
    /// May be null; a click then does nothing.
    /// </summary>
    UintEventChannelSO? _showParticipantInfoChannelEvent;
    public uint participant_id;

    public void Wire(Text name, Text score, Text result, Button button, UintEventChannelSO? show) =>
        (_playerName, _playerScore, _playerResult, _button, _showParticipantInfoChannelEvent) = (name, score, result, button, show);

    public string NameShown => _playerName.Value;
    public string Score => _playerScore.Value;
    public string Result => _playerResult.Value;

    protected override void OnCreated() => _button.OnClick.AddListener(SendParticipantInfoEvent);

    protected override void OnDestroyed() => _button.OnClick.RemoveListener(SendParticipantInfoEvent);

    public void SetData(uint id, string name, byte color, int score, byte result)
    {
        participant_id = id;
        // The name is escaped before the colour is added: its own tags must show as text, while
        // the colour markup must still work.
        _playerName.SetTextAndClear(TournamentTexts.ColorClass(Engine.UI.Text.EscapeRichText(name), color));
        // A negative score means there is none to show and gives a dash; 0 is still shown as a
        // number.
        _playerScore.SetTextAndClear(score < 0 ? "-" : TournamentTexts.Number(score));
        // A code above 4 gives null, and the label then keeps its present text.
        string? text = result switch
        {
            0 => "---",
            1 => Data.TextManager.GetText(Won),
            2 => Data.TextManager.GetText(Lost),
            3 => Data.TextManager.GetText(Draw),
            4 => Data.TextManager.GetText(Bye),
            _ => null,
        };
        if (text is not null)
            _playerResult.SetTextAndClear(text);
    }

    public void SendParticipantInfoEvent() => _showParticipantInfoChannelEvent?.RaiseEvent(participant_id);
}
