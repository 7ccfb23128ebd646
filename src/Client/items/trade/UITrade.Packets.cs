using Client.Core;
using Client.Data;
using Client.Net;
using Client.Social;
using Client.UI;
using Client.Units;

namespace Client.Items;

// The server's side of a trade: the request's refusals, the question from another player, the
// opening, the partner's offer, the acceptance states and the close.
internal sealed partial class UITrade
{
    public const int PopUpTitle = 202;
    public const int QuestionText = 493, QuestionAccept = 494, QuestionCancel = 495;
    public const int AcceptText = 284, AcceptedText = 285;
    public const int ConfirmTitle = 356, ConfirmText = 1569;
    public const int MoneyRefusedText = 498;
    static readonly Engine.Color CloseLineColour = Engine.Color.FromBytes(255, 255, 133, 255);

    // Only ever read.
    /// <summary>Why the own request failed (100), by result.</summary>
    static readonly Dictionary<byte, int> RequestTexts = new()
    {
        [1] = 481, [2] = 482, [3] = 320, [4] = 484, [5] = 485, [6] = 486, [7] = 487, [8] = 488, [9] = 489, [10] = 490, [11] = 491, [12] = 492, [13] = 1907,
    };

    // Only ever read.
    /// <summary>The answers to the own request that end it (101 results above 0).</summary>
    static readonly Dictionary<byte, int> AnswerTexts = new() { [1] = 496, [2] = 497, [3] = 1907 };

    // Only ever read.
    /// <summary>The close reasons that leave a line in the chat first.</summary>
    static readonly Dictionary<byte, int> CloseTexts = new() { [1] = 499, [2] = 500, [3] = 501, [4] = 502, [5] = 503, [6] = 504 };

    void ShowSimple(int content) => _popupEvent.RaiseEvent(new PopUpData(PopUpTitle, content) { TypePopUp = PopUpData.PopUpType.SIMPLE });

    void HandleRequest(InPacket packet)
    {
        if (RequestTexts.TryGetValue(packet.GetUInt8(), out int text))
            ShowSimple(text);
    }

    /// <summary>Result 0: another player asks for a trade, for the seconds given; other results end the own request.</summary>
    void HandleAnswer(InPacket packet)
    {
        byte result = packet.GetUInt8();
        if (result != 0)
        {
            if (AnswerTexts.TryGetValue(result, out int text))
                ShowSimple(text);
            return;
        }
        packet.GetUInt32();
        string name = packet.GetString();
        int duration = packet.GetInt32();
        _popupEvent.RaiseEvent(new PopUpData(PopUpTitle, TextFormat.Format(TextManager.GetText(QuestionText), Engine.UI.Text.EscapeRichText(name)))
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Accept = QuestionAccept,
            Cancel = QuestionCancel,
            DurationTime = duration,
            OnAccept = static () => SendAnswer(1),
            OnCancel = static () => SendAnswer(0),
        });
    }

    void HandleOpen(InPacket packet)
    {
        string partner = packet.GetString();
        _name.Value = UserManager.Instance.Name;
        _targetName.Value = partner;
        _window.Show();
    }

    /// <summary>The partner puts an item in a slot; a slot outside the offer changes nothing, but the offer still counts as changed.</summary>
    void HandleTargetUpdateItem(InPacket packet)
    {
        byte slot = packet.GetUInt8();
        var item = packet.GetItem();
        if (GetTargetSlot(slot) is { } shown)
        {
            item.IsNew = true;
            shown.Assign(item);
        }
        SetWarningDisplay(true);
    }

    void HandleTargetRemoveItem(InPacket packet)
    {
        GetTargetSlot(packet.GetUInt8())?.Unassign();
        SetWarningDisplay(true);
    }

    void HandleMoney(InPacket packet)
    {
        byte kind = packet.GetUInt8();
        long amount = packet.GetInt64();
        switch (kind)
        {
            case 0:
                _dram.SetValue(amount);
                break;
            case 1:
                _targetDram.SetValue(amount);
                SetWarningDisplay(true);
                break;
            case 2:
                ShowSimple(MoneyRefusedText);
                break;
        }
    }

    void HandleProcess(InPacket packet)
    {
        switch (packet.GetUInt8())
        {
            case 0:
                _accepted = false;
                ShowOwnAcceptance();
                break;
            case 1:
                _targetAcceptMark.SetActive(false);
                break;
            case 2:
                _accepted = false;
                _targetAcceptMark.SetActive(false);
                ShowOwnAcceptance();
                break;
            case 3:
                _acceptMark.SetActive(true);
                _acceptButtonText.Value = TextManager.GetText(AcceptedText);
                break;
            case 4:
                _targetAcceptMark.SetActive(true);
                break;
        }
    }

    /// <summary>The server ends the trade: some reasons are told in the chat; nothing is sent back.</summary>
    void HandleClose(InPacket packet)
    {
        if (CloseTexts.TryGetValue(packet.GetUInt8(), out int text))
            ChatManager.AddMessage(ChatType.System, string.Empty, TextManager.GetText(text), CloseLineColour);
        _closedFromPacket = true;
        _window.Hide();
    }
}
