/*
 * Runs the stat reset as two exchanges with the server. A click asks for the price and locks the
 * button; the answer opens a question whose accept sends RESET_STATS_CONFIRM and shows the
 * spinner, and whose cancel only unlocks the button. The final answer unlocks it and hides the
 * spinner.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;

namespace Client.Units;

// The stat reset: the server names its price, the player accepts, the server answers.
internal sealed partial class UIMainStats
{
    void OnClickReset()
    {
        OutPacket.SendSimple(PacketCode.RESET_STATS_INFO);
        _resetStatButton.Interactable = false;
    }

    void HandleResetStatsInfo(InPacket packet)
    {
        // Only status 0 goes on to the price; the item id and then the amount must be read in this
        // order.
        if (packet.GetUInt8() != 0)
            return;
        ushort itemId = packet.GetUInt16();
        long amount = packet.GetInt64();
        string content = TextFormat.Format(TextManager.GetText(StatsTexts.ResetQuestion),
            LanguageManager.GetText(LanguageFile.ItemName, itemId), amount);
        _popUpEvent.RaiseEvent(new PopUpData(StatsTexts.ResetTitle, content)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Accept = StatsTexts.ResetAccept,
            Cancel = StatsTexts.ResetCancel,
            OnAccept = () =>
            {
                OutPacket.SendSimple(PacketCode.RESET_STATS_CONFIRM);
                ShowSpinner();
            },
            OnCancel = () => _resetStatButton.Interactable = true,
        });
    }

    void HandleResetStatsConfirm(InPacket packet)
    {
        int content = packet.GetUInt8() switch
        {
            0 => StatsTexts.ResetDone,
            1 => StatsTexts.ResetNoItem,
            2 => StatsTexts.ResetRefused,
            _ => 0,
        };
        // Content 0 marks an unlisted result, which gets no pop-up.
        if (content != 0)
            PopUp(StatsTexts.ResetTitle, content);
        _resetStatButton.Interactable = true;
        HideSpinner();
    }
}
