using Client.Core;
using Client.Data;
using Client.Net;
using Client.Social;
using Client.UI;

namespace Client.Events.Siege;

/// <summary>
/// The front of the instanced events: which event the own character is in, the display names of the
/// events, the server's timed opening announcements and its event notifications, and the shared
/// event-state message handed to the event it names. Its messages come through the fixed table in
/// every scene.
/// </summary>
internal static class EventManager
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public byte ID = EventID.NONE;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The event of the last event-state message; <see cref="EventID.NONE"/> until one came.
    /// Scene and map changes keep it.</summary>
    public static byte ID { get => S.ID; private set => S.ID = value; }

    /// <summary>The display name of an event; empty for an id that names none.</summary>
    public static string GetEventName(int eventId) => eventId switch
    {
        EventID.REZIV_IZAZER => TextManager.GetText(1115),
        EventID.EMBER_PIT => TextManager.GetText(1288),
        EventID.REZIV_ADODOR => TextManager.GetText(1289),
        EventID.SIMULACRUM => TextManager.GetText(2235),
        _ => string.Empty,
    };

    /// <summary>201: an opening announcement with its minutes (or other count) as a chat event line.</summary>
    public static void HandleTimeMessage(InPacket packet)
    {
        if (!SceneLoader.IsGameplay)
            return;
        ushort kind = packet.GetUInt16();
        uint value = packet.GetUInt32();
        int format = kind switch
        {
            EventTimeMessage.REZIV_IZAZER_OPEN_1 => 1001,
            EventTimeMessage.REZIV_IZAZER_OPEN_2 => 1002,
            EventTimeMessage.EMBER_PIT_OPEN_1 => 1003,
            EventTimeMessage.EMBER_PIT_OPEN_2 => 1004,
            EventTimeMessage.REZIV_ADODOR_OPEN_1 => 1005,
            EventTimeMessage.REZIV_ADODOR_OPEN_2 => 1006,
            EventTimeMessage.LAST_MAN_STANDING_OPEN_1 => 2410,
            EventTimeMessage.LAST_MAN_STANDING_OPEN_2 => 2411,
            _ => -1,
        };
        if (format < 0)
            return;
        ChatManager.AddEventMessage(TextFormat.Format(TextManager.GetText(format), value));
    }

    /// <summary>203: the state of the event the character is in, handed to that event.</summary>
    public static void HandleState(InPacket packet)
    {
        ID = packet.GetUInt8();
        byte state = packet.GetUInt8();
        byte subState = packet.GetUInt8();
        switch (ID)
        {
            case EventID.REZIV_IZAZER:
                RezivIzazer.StateChange(state, subState);
                break;
            case EventID.EMBER_PIT:
                EmberPit.StateChange(state);
                break;
            case EventID.REZIV_ADODOR:
                RezivAdodor.StateChange(state, subState);
                break;
        }
    }

    /// <summary>529: a text of the server's choice with one argument, in the chat or in a pop-up.</summary>
    public static void EventNotification(InPacket packet)
    {
        int textId = packet.GetInt32();
        byte argumentKind = packet.GetUInt8();
        byte displayKind = packet.GetUInt8();
        string text = TextManager.GetText(textId);
        object? argument = argumentKind switch
        {
            1 => packet.GetInt32(),
            2 => MyUtil.SecToString(packet.GetInt32(), false),
            3 => MyUtil.SecToString(packet.GetInt32(), true),
            4 => packet.GetString(),
            _ => null,
        };
        if (argument is not null)
        {
            StringBuilderManager.AppendFormat(text, argument);
            text = StringBuilderManager.ToString(true);
        }
        switch (displayKind)
        {
            case 0:
                ChatManager.AddEventMessage(text);
                break;
            case 1:
                UIPopUpManager.ShowNotification(text);
                break;
            case 2:
                var type = (ChatType)packet.GetUInt8();
                int colour = packet.GetInt32();
                ChatManager.AddMessage(type, string.Empty, text, ItemColorType.GetColor((byte)colour));
                break;
            case 3:
                UIPopUpManager.Show(string.Empty, text);
                break;
        }
    }
}
