using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;

namespace Client.Social;

// Answers that are only shown: each listed result names the text of a pop-up; others show nothing.
internal static partial class PartyManager
{
    public const int PopUpTitle = 213;

    // 0 stands for a pop-up whose content the server's result leaves unset.
    const int NoContent = 0;

    const int InviteText = 819, AcceptText = 820, RefuseText = 821;
    const int WaitText = 1950, CooldownText = 2450;

    // The result tables are only ever read.
    static readonly Dictionary<byte, int> RequestResults = new()
    {
        [1] = 806, [2] = 807, [3] = 485, [4] = 809, [5] = 810, [7] = 811, [8] = 812, [9] = 320,
        [10] = 814, [11] = NoContent, [12] = 815, [13] = 816, [14] = 817, [16] = NoContent,
    };

    static readonly Dictionary<byte, int> AnswerResults = new() { [1] = 822, [2] = 823, [3] = 824 };

    static readonly Dictionary<byte, int> LeaderChangeResults = new()
    {
        [1] = 825, [2] = 826, [3] = 826, [4] = 827, [5] = 826, [6] = NoContent,
    };

    static readonly Dictionary<byte, int> MoveResults = new()
    {
        [1] = 320, [2] = 829, [3] = 826, [4] = 830, [5] = 826, [6] = 831, [7] = 832, [8] = 833, [9] = 834,
        [10] = 2448, [11] = 2449,
    };

    static readonly Dictionary<byte, int> AssistResults = new() { [1] = 830, [2] = 835, [3] = 836, [4] = 837 };

    static readonly Dictionary<byte, int> SummonResults = new()
    {
        [1] = 825, [2] = 838, [3] = 839, [4] = 840, [5] = 841, [6] = 842,
    };

    /// <summary>PARTY_REQUEST: the answer to the own invitation.</summary>
    public static void HandleRequest(InPacket packet)
    {
        byte result = packet.GetUInt8();
        if (result == 15)
            ShowResult(TextFormat.Format(TextManager.GetText(WaitText), packet.GetInt32()));
        else
            ShowResult(RequestResults, result);
    }

    /// <summary>PARTY_ANSWER: an invitation to a party (result 0) or the answer to the own one.</summary>
    public static void HandleAnswer(InPacket packet)
    {
        byte result = packet.GetUInt8();
        if (result != 0)
        {
            ShowResult(AnswerResults, result);
            return;
        }
        packet.GetUInt32();
        string inviter = packet.GetString();
        int seconds = packet.GetInt32();
        UIPopUpManager.Show(new PopUpData(PopUpTitle, TextFormat.Format(TextManager.GetText(InviteText), Engine.UI.Text.EscapeRichText(inviter)))
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Accept = AcceptText,
            Cancel = RefuseText,
            OnAccept = static () => SendAnswer(1),
            OnCancel = static () => SendAnswer(0),
            // Running out closes it without an answer: the server times the invitation out itself.
            DurationTime = Math.Max(0, seconds),
        });
    }

    public static void HandleLeaderChange(InPacket packet) => ShowResult(LeaderChangeResults, packet.GetUInt8());

    public static void HandleMove(InPacket packet) => ShowTimedResult(MoveResults, packet, 12);

    public static void HandleAssist(InPacket packet) => ShowResult(AssistResults, packet.GetUInt8());

    public static void HandleSummon(InPacket packet) => ShowTimedResult(SummonResults, packet, 7);

    // The result that carries the seconds left before the request may be made again.
    static void ShowTimedResult(Dictionary<byte, int> table, InPacket packet, byte timed)
    {
        byte result = packet.GetUInt8();
        if (result != timed)
        {
            ShowResult(table, result);
            return;
        }
        StringBuilderManager.AppendFormat(CooldownText, MyUtil.SecToString(packet.GetInt32(), false));
        ShowResult(StringBuilderManager.ToString(true));
    }

    static void ShowResult(Dictionary<byte, int> table, byte result)
    {
        if (table.TryGetValue(result, out int content))
            UIPopUpManager.Show(new PopUpData(PopUpTitle, content));
    }

    static void ShowResult(string content) => UIPopUpManager.Show(new PopUpData(PopUpTitle, content));
}
