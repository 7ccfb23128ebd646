using Client.Core;
using Client.Data;
using Client.Events.Siege.DataModel;
using Client.Net;
using Client.UI;

namespace Client.Events.Siege;

// The siege NPC's replies. They act whether the window is open or not, except the guild list,
// which only the guild list section takes.
internal sealed partial class UICastleSiegeNPC
{
    static readonly int[] RegisterErrors = [0, 1087, 1088, 1089, 718, 1146, 2967, 2968];
    static readonly int[] RegisterSignErrors = [0, 1090, 0, 718, 2967, 2969];

    /// <summary>The state texts by siege state (0 to 9); a later state clears the label.</summary>
    static readonly int[] StateTexts = [1077, 1078, 1077, 1079, 1077, 1080, 1081, 1082, 1083, 1084];

    /// <summary>230: owner, master, state, standing, three dates, remaining seconds and the two register switches; then the window shows.</summary>
    public void HandleInformation(InPacket packet)
    {
        _parts.GuildName.SetTextAndClear(TextFormat.Format(TextManager.GetText(1068), Escape(packet.GetString())));
        _parts.MasterName.SetTextAndClear(TextFormat.Format(TextManager.GetText(1069), Escape(packet.GetString())));
        _state = packet.GetUInt8();
        byte type = packet.GetUInt8();
        _parts.StartDate.SetTextAndClear(ReadDate(packet, 1073));
        _parts.EndDate.SetTextAndClear(ReadDate(packet, 1074));
        _parts.SiegeDate.SetTextAndClear(ReadDate(packet, 1075));
        _parts.RemainingTime.SetTextAndClear(TextFormat.Format(TextManager.GetText(1076), MyUtil.SecToString(packet.GetUInt32())));
        _parts.RegisterGuildButton.SetState(packet.GetBool(), alpha: true, 1f, 0f);
        _parts.RegisterSignButton.SetState(packet.GetBool(), alpha: true, 1f, 0f);
        _type = type;

        _parts.RegisterTab.SetState(_state is 1 or 3, alpha: true);
        bool canEnter = _state is 6 or 7 && _type == Registered;
        _parts.EnterButton.SetState(canEnter, alpha: true);
        if (_state < StateTexts.Length)
            _parts.State.SetTextAndClear(TextManager.GetText(StateTexts[_state]));
        else
            _parts.State.Reset();
        _parts.Window.Show();
    }

    static string ReadDate(InPacket packet, int textId)
    {
        ushort year = packet.GetUInt16();
        byte month = packet.GetUInt8(), day = packet.GetUInt8(), hour = packet.GetUInt8(), minute = packet.GetUInt8();
        return TextFormat.Format(TextManager.GetText(textId), day, month, year, hour, minute);
    }

    static string Escape(string text) => Engine.UI.Text.EscapeRichText(text);

    /// <summary>231: {int32 count, count × {string name, int32 signs, uint8 side}}; only for the guild list section.</summary>
    public void HandleGuildList(InPacket packet)
    {
        _parts.GuildListSpinner.SetActive(false);
        if (_currentSection != GuildListSection)
            return;
        _parts.GuildList.RemoveItems();
        int count = packet.GetInt32();
        for (int i = 0; i < count && !packet.IsEmpty; i++)
            _parts.GuildList.AddItem(new CastleSiegeGuildData { Id = i, Name = packet.GetString(), Sign = packet.GetInt32(), Side = packet.GetUInt8() });
    }

    /// <summary>232: {int32 registered signs}.</summary>
    public void HandleSignInformation(InPacket packet) => SetSignAmount(packet.GetInt32());

    /// <summary>233: {uint8 result}; 0 registered the guild.</summary>
    public void HandleRegister(InPacket packet)
    {
        byte result = packet.GetUInt8();
        _parts.RegisterSpinner.SetActive(false);
        _parts.RegisterGuildButton.SetState(true, alpha: true);
        if (result == 0)
        {
            UIPopUpManager.Show(1038, 1086);
            _parts.RegisterGuildButton.SetState(false, alpha: true);
            _type = Registered;
        }
        else if (result < RegisterErrors.Length)
        {
            UIPopUpManager.ShowError(RegisterErrors[result]);
        }
    }

    /// <summary>234: {uint8}; nothing to show.</summary>
    public void HandleCancelRegister(InPacket packet) => packet.GetUInt8();

    /// <summary>235: {uint8 result, int32 registered signs on 0}.</summary>
    public void HandleRegisterSign(InPacket packet)
    {
        byte result = packet.GetUInt8();
        _parts.RegisterSpinner.SetActive(false);
        if (result == 0)
            SetSignAmount(packet.GetInt32());
        else if (result < RegisterSignErrors.Length && RegisterSignErrors[result] != 0)
            UIPopUpManager.ShowError(RegisterSignErrors[result]);
        _parts.RegisterSignButton.SetState(true, alpha: true);
        ResetSignInput();
    }
}
