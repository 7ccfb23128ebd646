/*
 * Runs the tabs for entering one's own match and for watching another. The enter tab's packet
 * picks one of four states; two of them start a countdown that asks for the tab again when it runs
 * out, so the server's next answer moves the page on. On the spectate tab a picked row stores its
 * match id, which the watch button sends. Both actions send the tournament id with the match id,
 * and the replies in HandleEnter and HandleSpectate make the buttons usable again after a refusal.
 */
using Client.Core;
using Client.Events.Activities.DataModel;
using Client.Net;
using Client.UI;
using Engine;

namespace Client.Events.Activities;

internal sealed partial class UiTournamentInfo
{
    public const int EnterLabel = 2625, EnterConfirm = 526, MatchFinished = 527, MatchCanceled = 528;
    public const int EnterNow = 2623, EnterLater = 2622, SpectateCount = 2688;

    uint _matchID;
    uint _spectateMatchID;
    /// <summary>
    /// Null whenever no countdown runs; EnterCountdownRunning relies on that, so stopping and
    /// running out both clear it.
    /// </summary>
    Routine? _enterTabTimerCorrutine;

    public uint MatchID => _matchID;
    public uint SpectateMatchID => _spectateMatchID;
    public bool EnterCountdownRunning => _enterTabTimerCorrutine is not null;

    public void HandleEnterTab(InPacket packet)
    {
        if (!IsOn(TournamentTab.EnterTab))
            return;
        // Must precede the new state, or an older countdown would go on overwriting the match text
        // and request the tab a second time.
        StopEnterCountdown();
        var e = _parts.Enter;
        _matchID = packet.GetUInt32();
        byte state = packet.GetUInt8();
        for (int side = 0; side < 2; side++)
        {
            uint id = packet.GetUInt32();
            string name = packet.GetString();
            byte color = packet.GetUInt8();
            int score = packet.GetInt32();
            byte result = packet.GetUInt8();
            // Both sides are read from the packet even if there are fewer score boxes, because the
            // start time and the rest follow them.
            if (side < e.Scores.Length)
                e.Scores[side].SetData(id, name, color, score, result);
        }
        string start = packet.GetString();
        string end = packet.GetString();
        long seconds = packet.GetInt64();
        int notice = packet.GetInt32();

        e.Button.OnClick.RemoveAllListeners();
        if (notice >= 0)
            e.Disclaimer.SetTextAndClear(TournamentTexts.Key(notice));
        else
            e.Disclaimer.Reset();
        e.ButtonText.SetTextAndClear(Data.TextManager.GetText(EnterLabel));
        switch (state)
        {
            // Too early to enter: the button is dimmed without a listener, and the countdown shows
            // start, end and time left.
            case 0:
                e.ButtonGroup.Dim();
                _enterTabTimerCorrutine = StartRoutine(EnterCountdown(seconds, false, start, end));
                break;
            case 1:
                e.ButtonGroup.Show();
                // Set apart from the group because ConfirmEnter turns off the button itself, which
                // showing the group does not undo.
                e.Button.Interactable = true;
                e.Button.OnClick.AddListener(ConfirmEnter);
                _enterTabTimerCorrutine = StartRoutine(EnterCountdown(seconds, true, start, end));
                break;
            case 2:
                e.ButtonGroup.Hide();
                e.MatchState.SetTextAndClear(TournamentTexts.Key(MatchFinished));
                break;
            case 3:
                e.ButtonGroup.Hide();
                e.MatchState.SetTextAndClear(TournamentTexts.Key(MatchCanceled));
                break;
        }
        Page(TournamentTab.EnterTab).Done();
    }

    IEnumerator<Wait> EnterCountdown(long seconds, bool enter, string start, string end)
    {
        double t0 = Time.Time;
        while (true)
        {
            // Measured from the start time and not counted down per pass, so late wake-ups do not
            // add up. With 90 seconds and 1.4 elapsed, the floor is 1 and 89 remain.
            long remaining = seconds - (long)Math.Floor(Time.Time - t0);
            if (remaining <= 0)
            {
                // Cleared before the request, so this routine no longer counts as running and the
                // handler of the answer will not try to stop it. A start value of 0 or less gets
                // here on the first pass.
                _enterTabTimerCorrutine = null;
                RequestTab((int)TournamentTab.EnterTab);
                yield break;
            }
            string time = TournamentTexts.Remaining(remaining);
            _parts.Enter.MatchState.SetTextAndClear(enter
                ? TournamentTexts.General(EnterNow, time)
                : TournamentTexts.General(EnterLater, start, end, time));
            yield return MyUtil.WaitForSeconds(1f);
        }
    }

    void StopEnterCountdown()
    {
        StopRoutine(_enterTabTimerCorrutine);
        _enterTabTimerCorrutine = null;
    }

    void ConfirmEnter() => UIPopUpManager.Show(new PopUpData(EnterLabel, TournamentTexts.Key(EnterConfirm))
    {
        TypePopUp = PopUpData.PopUpType.FULL,
        Accept = EnterLabel,
        Cancel = Cancel,
        OnAccept = () =>
        {
            // Sent only after the popup is accepted. The button is then turned off against a
            // second request until HandleEnter reports a refusal or a new tab packet arrives.
            OutPacket.Create(PacketCode.TOURNAMENT_ENTER_MATCH).AddUInt32(_tournamentID).AddUInt32(_matchID).Send();
            _parts.Enter.Button.Interactable = false;
        },
    });

    public void HandleEnter(InPacket packet)
    {
        // Only result 1, a refusal, carries a message id; anything else needs no change here.
        if (packet.GetUInt8() != 1)
            return;
        UIPopUpManager.Show(ResultTitle, packet.GetInt32());
        _parts.Enter.Button.Interactable = true;
    }

    public void HandleSpectateTab(InPacket packet)
    {
        if (!IsOn(TournamentTab.SpectateMatchTab))
            return;
        var s = _parts.Spectate;
        // Forgets the earlier pick, as the rows it came from are about to be replaced.
        ResetSelectedSpectateMatch();
        s.Competitors.Reset();
        s.Selected.Reset();
        s.DisclaimerError.SetActive(false);
        s.List.RemoveItems();
        int n = packet.GetInt32();
        if (n <= 0)
            s.DisclaimerError.SetActive(true);
        else
        {
            var rows = new List<UIScrollViewItem>();
            for (int i = 0; i < n && !packet.IsEmpty; i++)
            {
                var row = new TournamentSpectateModel { Id = packet.GetUInt32(), UseIcons = packet.GetBool() };
                row.NameA = packet.GetString();
                row.ColorA = packet.GetUInt8();
                row.NameB = packet.GetString();
                row.ColorB = packet.GetUInt8();
                // The emblems are in the packet only when the flag is set; reading them regardless
                // would swallow the start of the next row.
                if (row.UseIcons)
                {
                    row.IconA = packet.GetArray(Defines.MAX_GUILD_EMBLEM_LENGTH);
                    row.IconB = packet.GetArray(Defines.MAX_GUILD_EMBLEM_LENGTH);
                }
                rows.Add(row);
            }
            s.List.AddItems(rows);
            s.Competitors.SetTextAndClear(TournamentTexts.General(SpectateCount, n));
        }
        s.ButtonGroup.Dim();
        s.Button.OnClick.RemoveAllListeners();
        // The match id is read at the click and not when the listener is added, so the latest pick
        // is sent.
        s.Button.OnClick.AddListener(() =>
        {
            OutPacket.Create(PacketCode.TOURNAMENT_SPECTATE_MATCH).AddUInt32(_tournamentID).AddUInt32(_spectateMatchID).Send();
            Page(TournamentTab.SpectateMatchTab).Spinner.SetActive(true);
            s.ButtonGroup.Dim();
        });
        Page(TournamentTab.SpectateMatchTab).Done();
    }

    public void HandleSpectate(InPacket packet)
    {
        // A refusal pops up its message and gives the button back for another try; the busy mark
        // goes off for every result.
        if (packet.GetUInt8() == 1)
        {
            UIPopUpManager.Show(ResultTitle, packet.GetInt32());
            _parts.Spectate.ButtonGroup.Show();
        }
        Page(TournamentTab.SpectateMatchTab).Spinner.SetActive(false);
    }

    public void HandleOnSelectedSpectate(object? value)
    {
        // Accepts just a three-element array led by a boxed uint; a boxed int does not match, and
        // null is ignored too.
        if (value is not object[] { Length: 3 } list || list[0] is not uint id)
            return;
        _spectateMatchID = id;
        _parts.Spectate.Selected.SetTextAndClear(list[1] + " VS " + list[2]);
        // Id 0 stands for no selection, so it does not enable the button.
        if (id != 0)
            _parts.Spectate.ButtonGroup.Show();
    }

    public void ResetSelectedSpectateMatch() => _spectateMatchID = 0;
}
