/*
 * Shows the detail of the tournament selected in the list. HandleSelectTournament reads the whole
 * answer first and then passes it on: DescriptionText joins description and requirements,
 * SetActionButton prepares the button that opens the tournament window, and SetDateLine writes
 * state and remaining time. The selected id is kept in _selectedId, from which the button's click
 * builds its request.
 */
using System.Text;
using Client.Core;
using Client.Data;
using Client.Net;
using Engine.UI;

namespace Client.Events.Activities;

internal sealed partial class UiTournaments
{
    /// <summary>One entry requirement of the detail: a text key, a value and what kind of value it is.</summary>
    public readonly record struct Requirement(int Key, int Value, byte Kind);

    public void HandleSelectTournament(InPacket packet)
    {
        _selectedId = packet.GetUInt32();
        string name = packet.GetString();
        string description = packet.GetString();
        byte state = packet.GetUInt8();
        int stateKey = packet.GetInt32();
        byte colorId = packet.GetUInt8();
        int extraKey = packet.GetInt32();
        byte extraType = packet.GetUInt8();
        int extraValue = packet.GetInt32();
        string timerLabel = packet.GetString();
        long remaining = packet.GetInt64();
        bool enabled = packet.GetBool();
        int n = packet.GetUInt8();
        var requirements = new List<Requirement>(n);
        // Arguments are evaluated from left to right, so key, value and kind are read in packet
        // order. An empty packet ends the loop even if the count promised more.
        for (int i = 0; i < n && !packet.IsEmpty; i++)
            requirements.Add(new Requirement(packet.GetInt32(), packet.GetInt32(), packet.GetUInt8()));

        _tournamentInfoCanvasGroup.SetState(true);
        _nameText.SetTextAndClear(name);
        _decsText.SetTextAndClear(DescriptionText(description, requirements));
        SetActionButton(state, enabled);
        SetDateLine(state, stateKey, colorId, extraKey, extraType, extraValue, timerLabel, remaining);
        _tournamentInfoCanvasGroup.SetState(true);
        _blockPanelTournament.SetActive(false);
    }

    public static string DescriptionText(string description, IReadOnlyList<Requirement> requirements)
    {
        // The labels draw colour and size tags only: the indents of the description are left to the label's margins.
        var text = new StringBuilder(TournamentTexts.Palette(description, DescriptionColor));
        if (requirements.Count == 0)
            return text.ToString();
        // Opens a colour tag that stays open over all requirement lines and is closed after the
        // loop; the early return above avoids a title with nothing under it.
        text.Append("\n\n").Append(TextManager.GetText(RequirementsTitle)).Append("\n\n")
            .Append("<color=#").Append(ItemColorType.GetColorString(ItemColorType.LEVEL)).Append('>');
        foreach (var requirement in requirements)
            text.Append("* ").Append(RequirementText(requirement)).Append('\n');
        return text.Append("</color>").ToString();
    }

    public static string RequirementText(Requirement r)
    {
        string format = TournamentTexts.Key(r.Key);
        // A negative value means the text has nothing to insert, so it is returned unformatted.
        // Zero is still inserted.
        if (r.Value < 0)
            return format;
        // Kind decides how Value is read: 20 is inserted as the number 20 for kind 0, but looked
        // up as a text key for 1, a character for 2 and an item name for 3. An unknown kind gives
        // an empty text, though its line still gets the bullet.
        return r.Kind switch
        {
            0 => TextFormat.Format(format, r.Value),
            1 => TextFormat.Format(format, TournamentTexts.Key(r.Value)),
            2 => TextFormat.Format(format, DatabaseManager.GetCharacterName(r.Value)),
            3 => TextFormat.Format(format, LanguageManager.GetText(LanguageFile.ItemName, r.Value)),
            _ => string.Empty,
        };
    }

    void SetActionButton(byte state, bool enabled)
    {
        // The tab that the window is asked to open on; only a tournament open for registration
        // replaces it.
        byte tab = (byte)UiTournamentInfo.TournamentTab.InformationTab;
        switch ((TournamentState)state)
        {
            case TournamentState.Register:
                _buttonTournamentText.SetTextAndClear(TextManager.GetText(RegisterLabel));
                tab = (byte)UiTournamentInfo.TournamentTab.RegisterTab;
                break;
            case TournamentState.Selection or TournamentState.InProgress:
                _buttonTournamentText.SetTextAndClear(TextManager.GetText(ViewLabel));
                break;
            case TournamentState.Finish:
                _buttonTournamentText.SetTextAndClear(TextManager.GetText(ResultsLabel));
                break;
        }
        // The button is reused for each selection. Without this, one click would send a request
        // for every earlier selection as well.
        _buttonTournament.OnClick.RemoveAllListeners();
        if (!enabled)
        {
            _buttonsCanvasGroup.SetState(false, true, 1f, 0f);
            return;
        }
        _buttonsCanvasGroup.SetState(true);
        // The tab is captured as it is now, while _selectedId is a field and is read at the time
        // of the click.
        _buttonTournament.OnClick.AddListener(() =>
            OutPacket.Create(PacketCode.TOURNAMENT_INFO_REQUEST).AddBool(true).AddUInt32(_selectedId).AddUInt8(tab).Send());
    }

    /// <summary>
    /// Picks one of three forms: with time remaining, in progress without a timer, and the rest.
    /// </summary>
    void SetDateLine(byte state, int stateKey, byte colorId, int extraKey, byte extraType, int extraValue, string timerLabel, long remaining)
    {
        // Empty when the key is negative, so it can be appended without a further test; otherwise
        // it brings its own separator.
        string extra = extraKey >= 0 ? " - " + TournamentTexts.Palette(TournamentTexts.ExtraDetail(extraKey, extraType, extraValue), colorId) : string.Empty;
        // The time is in seconds. With 90 left and a label, the state line is followed by the
        // label and the formatted 90 seconds; with a blank label only the state line and extra
        // text appear.
        if (remaining >= 1)
        {
            _dateText.SetColorId(DateColor);
            string text = TournamentTexts.General(StateLine, TournamentTexts.ColorClass(TournamentTexts.Key(stateKey), colorId)) + extra + " ";
            if (!string.IsNullOrWhiteSpace(timerLabel))
                text += TournamentTexts.General(TimerLine, timerLabel, MyUtil.SecToString(remaining));
            _dateText.SetTextAndClear(text);
            return;
        }
        // Reached only with less than one second remaining, so a running tournament with a timer
        // has already been handled above.
        if (state == (byte)TournamentState.InProgress)
        {
            _dateText.SetColorId(DateColor);
            _dateText.SetTextAndClear(TextManager.GetText(InProgressLine) + extra);
            return;
        }
        // Finished and cancelled tournaments show their state text alone; the remaining states get
        // the InProgressLine text and a dash before it.
        string line = state is (byte)TournamentState.Finish or (byte)TournamentState.Canceled ? string.Empty : TextManager.GetText(InProgressLine) + " - ";
        _dateText.SetTextAndClear(line + TournamentTexts.Palette(TournamentTexts.Key(stateKey), colorId));
    }
}
