using Client.Core;
using Client.Data;
using Client.Net;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Social;

// The server's chat packets: talk and coloured messages through the dispatcher's fixed table, kill
// notices and the line lifetime through the handlers Init registers.
internal static partial class ChatManager
{
    public const int MonsterKillText = 2515;
    public const int ExperienceText = 1631;

    /// <summary>Game opcode 46: a line someone said. A visible sender's own name wins and may get a speech bubble.</summary>
    public static void HandleTalk(InPacket packet)
    {
        var type = (ChatType)packet.GetUInt8();
        uint index = packet.GetUInt32();
        var name = packet.GetString();
        var text = packet.GetString();
        if (index != 0xFFFFFFFF && ViewportManager.FindUnit(index) is { } unit)
        {
            name = unit.Name;
            if (ViewportManager.IsDialogDisplay)
                unit.SetCurrentDialog(text, 0);
        }
        if (type == ChatType.Whisper && name != UserManager.Instance.Name)
            AudioManager.PlayClip(nameof(UIClip.iWhisper));
        AddMessage(type, name, text, Color.White);
    }

    /// <summary>Game opcode 47: a line from the server in its own colour.</summary>
    public static void HandleChatMessage(InPacket packet)
    {
        var type = (ChatType)packet.GetUInt8();
        var color = MyUtil.ToColor(packet.GetUInt32());
        AddMessage(type, string.Empty, packet.GetString(), color);
    }

    /// <summary>Game opcode 528: who killed which monster where.</summary>
    static void HandleMonsterKillNotification(InPacket packet)
    {
        var killer = packet.GetString();
        ushort monster = packet.GetUInt16();
        ushort map = packet.GetUInt16();
        var text = TextFormat.Format(TextManager.GetText(MonsterKillText), Engine.UI.Text.EscapeRichText(killer),
            LanguageManager.GetText(LanguageFile.Monster, monster), DatabaseManager.GetMapName(map, 0));
        AddMessage(ChatType.System, string.Empty, text, ItemColorType.GetColor(ItemColorType.LEVEL));
    }

    /// <summary>Game opcode 80: the lifetime of a line in seconds; below 1 lines never expire.</summary>
    static void HandleSettings(InPacket packet) => S.MessageDuration = packet.GetInt32();

    static void AddExperience(long gained)
    {
        if (!UserManager.Instance.IsDisplayExperience)
            return;
        AddMessage(ChatType.SystemSimple, string.Empty, TextFormat.Format(TextManager.GetText(ExperienceText), CurrencyConverter.ConvertToString(gained)),
            ItemColorType.GetColor(ItemColorType.EXCELLENT));
    }
}
