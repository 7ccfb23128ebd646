/*
 * Reads the server's replies to repair, upgrade, evolve and destroy. Each reply starts with a
 * result byte and a slot byte, which must be read in that order. The first three share HandleReply
 * and differ in their own texts and effect; destroy has its own handler because one of its results
 * carries a waiting time.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;

namespace Client.Items;

// The server's answers to the panel's requests: each frees the companion's slot, then says why a
// request failed, or shows the success at the model.
internal sealed partial class UIVornInfo
{
    const int ReplyTitle = 240;
    const int WaitTitle = 356;
    const int WaitText = 2356;
    const byte DestroyWait = 5;

    /// <summary>Texts of the results 1 to 5 shared by every request, then those of 6 and 7 per request.</summary>
    static readonly int[] SharedTexts = [320, 402, 403, 404, 409];
    /// <summary>
    /// In these arrays index 0 belongs to result 6 and index 1 to result 7.
    /// </summary>
    static readonly int[] RepairTexts = [410, 411];
    static readonly int[] UpgradeTexts = [413, 414];
    static readonly int[] EvolveTexts = [416, 417];

    void HandleRepair(InPacket packet) => HandleReply(packet, RepairTexts, null);

    void HandleUpgrade(InPacket packet) => HandleReply(packet, UpgradeTexts, UpgradeEffect);

    void HandleEvolve(InPacket packet) => HandleReply(packet, EvolveTexts, EvolveEffect);

    void HandleDestroy(InPacket packet)
    {
        byte result = packet.GetUInt8();
        byte slot = packet.GetUInt8();
        // Frees the slot named in the packet, not _slotId, as the panel may show another companion
        // by now.
        StorageManager.SetBusy(StorageType.Vorn, slot, false);
        if (result == DestroyWait)
        {
            // Only this result is followed by the seconds, so they are read inside the branch.
            long seconds = packet.GetInt64();
            var content = TextFormat.Format(TextManager.GetText(WaitText), ItemColorType.GetColorString(ItemColorType.LOW_LEVEL),
                MyUtil.SecToString(seconds, true));
            ShowSimple(WaitTitle, content);
            return;
        }
        // Results 1 to 4 use the first four shared texts; success shows no message.
        if (result is >= 1 and < DestroyWait)
            ShowSimple(ReplyTitle, TextManager.GetText(SharedTexts[result - 1]));
    }

    void HandleReply(InPacket packet, int[] ownTexts, string? effect)
    {
        byte result = packet.GetUInt8();
        byte slot = packet.GetUInt8();
        StorageManager.SetBusy(StorageType.Vorn, slot, false);
        if (result == 0)
        {
            // Repair passes no effect, so its success stays silent.
            if (effect is not null)
                ShowEffect(effect);
            return;
        }
        // For an upgrade, result 5 gives 409, result 6 gives index 6 - 5 - 1 = 0 and so 413, and
        // result 8 gives index 2, past the end, hence 0 and no message.
        int text = result <= SharedTexts.Length ? SharedTexts[result - 1]
            : result - SharedTexts.Length - 1 < ownTexts.Length ? ownTexts[result - SharedTexts.Length - 1] : 0;
        if (text != 0)
            ShowSimple(ReplyTitle, TextManager.GetText(text));
    }

    void ShowSimple(int titleId, string content) =>
        _popUpEvent.RaiseEvent(new PopUpData(titleId, content) { TypePopUp = PopUpData.PopUpType.SIMPLE });
}
