/*
 * Answers two battle polo messages: a request's result code becomes a pop-up, and a start message
 * becomes a sound.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;

namespace Client.Events.Siege;

/// <summary>Battle polo's two messages of every scene: the answer to the own match request, and the match's start signal.</summary>
internal static class BattlePolo
{
    public const int Title = 1936;
    public const string SoundFolder = "BattlePolo/";

    public static void HandleRequest(InPacket packet)
    {
        byte result = packet.GetUInt8();
        switch (result)
        {
            // Only these two codes carry a number after the result byte, so it is read here and
            // not ahead of the switch. A code without a case shows nothing.
            case 9 or 10:
                int value = packet.GetInt32();
                Show(new PopUpData(Title, TextFormat.Format(TextManager.GetText(result == 9 ? 1941 : 1942), value)));
                break;
            case 1: Show(new PopUpData(Title, 1937)); break;
            case 2 or 3: Show(new PopUpData(Title, 1938)); break;
            case 4: Show(new PopUpData(Title, 1939)); break;
            case 5: Show(new PopUpData(Title, 1940)); break;
            case 11: Show(new PopUpData(Title, 1943)); break;
        }
    }

    /// <summary>
    /// Copies the data with the type set to SIMPLE, so no case has to name it.
    /// </summary>
    static void Show(PopUpData data) => UIPopUpManager.Show(data with { TypePopUp = PopUpData.PopUpType.SIMPLE });

    public static void HandleStart(InPacket packet)
    {
        byte number = packet.GetUInt8();
        // The number picks the clip: 3 plays BattlePolo_3. The invariant culture keeps the name
        // the same under any system language.
        AudioManager.PlayClip(new AudioEventData("", SoundFolder, "BattlePolo_" + number.ToString(CultureInfo.InvariantCulture), false, false, false));
    }
}
