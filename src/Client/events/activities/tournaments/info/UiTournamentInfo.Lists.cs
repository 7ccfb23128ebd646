/*
 * Handles the answers for the participant list, the team list and the team setup tab, and shows
 * the members behind one participant. The tab handlers ignore a packet when their tab is no longer
 * open; otherwise they rebuild the list from scratch and end by marking the page done. Member
 * details take a round trip: HandleShowParticipantInfo sends the request and HandleParticipantInfo
 * opens the panel with the reply.
 */
using System.Text;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;

namespace Client.Events.Activities;

internal sealed partial class UiTournamentInfo
{
    public const int NoCurrencyName = 706, RegisteredCount = 2616, RegisteredCaption = 2661, RegisteredTeams = 2657, MembersTitle = 2695;

    public void HandleTournamentPlayerListTab(InPacket packet)
    {
        if (!IsOn(TournamentTab.ViewTournamentPlayerListTab))
            return;
        var p = _parts.Players;
        ushort currency = packet.GetUInt16();
        long amount = packet.GetInt64();
        string caption = packet.GetString();
        int n = packet.GetInt32();
        string name = LanguageManager.GetText(LanguageFile.ItemName, currency);
        if (string.IsNullOrEmpty(name))
            name = TextManager.GetText(NoCurrencyName);
        p.LabelRank.SetTextAndClear(name);
        // A negative amount means there is no total to show, so the label is hidden; zero is still
        // shown.
        p.RegisteredCurrency.GameObject.SetActive(amount >= 0);
        if (amount >= 0)
            p.RegisteredCurrency.SetTextAndClear(TournamentTexts.General(CurrencyRegistered, name, TournamentTexts.Number(amount)));
        p.List.RemoveItems();
        var rows = new List<UIScrollViewItem>();
        // Stops at the announced count or at the end of the packet, whichever comes first. The
        // initializer reads the fields in written order, which is the wire order, so its entries
        // must not be rearranged.
        for (int i = 0; i < n && !packet.IsEmpty; i++)
            rows.Add(new TournamentParticipantModel
            {
                participantName = packet.GetString(), classid = packet.GetUInt8(), level = packet.GetInt32(),
                participantValue = packet.GetInt64(), typeOfPlayer = packet.GetUInt8(), active = packet.GetBool(),
            });
        p.List.AddItems(rows);
        // Counts the rows really read and not the announced number: if 50 are announced but only
        // 12 arrive, it says 12.
        p.Registered.SetTextAndClear(string.IsNullOrEmpty(caption)
            ? TournamentTexts.General(RegisteredCount, rows.Count)
            : TournamentTexts.General(RegisteredCaption, caption, rows.Count));
        Page(TournamentTab.ViewTournamentPlayerListTab).Done();
    }

    /// <summary>
    /// The page text is fixed when built, so the packet only serves as the signal to show the page.
    /// </summary>
    public void HandleConfigTeamTab(InPacket packet)
    {
        if (!IsOn(TournamentTab.ConfigsTeamTab))
            return;
        Page(TournamentTab.ConfigsTeamTab).Done();
    }

    public void HandleTournamentTeamListTab(InPacket packet)
    {
        if (!IsOn(TournamentTab.ViewTournamentTeamListTab))
            return;
        var t = _parts.Teams;
        int registered = packet.GetInt32();
        // As with the currency total, a negative count hides the label.
        t.RegisteredTeamCount.GameObject.SetActive(registered >= 0);
        if (registered >= 0)
            t.RegisteredTeamCount.SetTextAndClear(TournamentTexts.General(RegisteredTeams, registered));
        t.List.RemoveItems();
        int n = packet.GetInt32();
        var rows = new List<UIScrollViewItem>();
        for (int i = 0; i < n && !packet.IsEmpty; i++)
            rows.Add(new TournamentTeamModel
            {
                teamID = packet.GetUInt32(), iconTeam = packet.GetArray(Defines.MAX_GUILD_EMBLEM_LENGTH), participantName = packet.GetString(),
                participantValue = packet.GetInt32(), active = packet.GetBool(),
            });
        t.List.AddItems(rows);
        t.RegisteredTeams.SetTextAndClear(TournamentTexts.General(RegisteredCount, rows.Count));
        Page(TournamentTab.ViewTournamentTeamListTab).Done();
    }

    public void HandleShowParticipantInfo(uint id) =>
        OutPacket.Create(PacketCode.TOURNAMENT_PARTICIPANT_INFO).AddUInt32(_tournamentID).AddUInt32(id).Send();

    public void HandleParticipantInfo(InPacket packet)
    {
        var panel = _parts.Participant;
        // Cleared and closed first, so any result other than 0 leaves no details of an earlier
        // participant on screen.
        panel.Data.Reset();
        panel.Panel.SetActive(false);
        byte result = packet.GetUInt8();
        // Result 1 carries the id of a message to pop up, 0 carries the members, and other values
        // are ignored.
        if (result == 1)
        {
            UIPopUpManager.Show(ResultTitle, packet.GetInt32());
            return;
        }
        if (result != 0)
            return;
        int n = packet.GetInt32();
        var text = new StringBuilder();
        // The heading with the member count is left out for a single member, whose line stands
        // alone.
        if (n > 1)
            text.Append(TournamentTexts.ColorClass(TournamentTexts.General(MembersTitle, n), ItemColorType.LEVEL)).Append("\n\n");
        for (int i = 0; i < n && !packet.IsEmpty; i++)
        {
            string name = packet.GetString();
            byte classId = packet.GetUInt8();
            int level = packet.GetInt32();
            byte type = packet.GetUInt8();
            bool active = packet.GetBool();
            string line = TournamentTexts.ParticipantLine(name, classId, level, type);
            // Active is tested first and wins: an active member of type 3 gets the EXCELLENT
            // colour, an inactive one DISABLED.
            if (active)
                line = TournamentTexts.ColorClass(line, ItemColorType.EXCELLENT);
            else if (type == 3)
                line = TournamentTexts.ColorClass(line, ItemColorType.DISABLED);
            text.Append(line).Append('\n');
        }
        panel.Data.SetTextAndClear(text.ToString());
        panel.Panel.SetActive(true);
    }
}
