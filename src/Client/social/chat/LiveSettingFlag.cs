using System.Globalization;
using Client.Core;
using Client.Net;

namespace Client.Social;

/// <summary>One bit per chat kind, kept in the local store under "LiveSetting" and sent to the game server.</summary>
internal static class LiveSettingFlag
{
    public const uint CHAT_NORMAL_FLAG = 1;
    public const uint CHAT_GLOBAL_FLAG = 2;
    public const uint CHAT_WHISPER_FLAG = 4;
    public const uint CHAT_PARTY_FLAG = 8;
    public const uint CHAT_GUILD_FLAG = 16;
    public const uint CHAT_SYSTEM_FLAG = 32;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public uint? Flag;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The current bits; read from the store on first use (the default "0" is stored when absent).</summary>
    public static uint Flag
    {
        get => S.Flag ??= Load();
        private set => S.Flag = value;
    }

    static uint Load()
    {
        var text = AppHelper.GetStringKey(SettingID.LiveSettingKey, "0", true);
        return uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var bits) ? bits : 0;
    }

    public static uint GetChatFlag(ChatType type) => type switch
    {
        ChatType.Normal => CHAT_NORMAL_FLAG,
        ChatType.Global => CHAT_GLOBAL_FLAG,
        ChatType.Whisper => CHAT_WHISPER_FLAG,
        ChatType.Party => CHAT_PARTY_FLAG,
        ChatType.Guild => CHAT_GUILD_FLAG,
        ChatType.System => CHAT_SYSTEM_FLAG,
        _ => 0,
    };

    public static bool IsChatFlag(ChatType type) => (Flag & GetChatFlag(type)) != 0;

    /// <summary>Sets or clears bits, stores them at once and tells the server.</summary>
    public static void UpdateFlag(uint bits, bool add)
    {
        Flag = add ? Flag | bits : Flag & ~bits;
        AppHelper.UpdateStringKey(SettingID.LiveSettingKey, Flag.ToString(CultureInfo.InvariantCulture), true);
        SendFlags();
    }

    /// <summary>Game opcode 98, sent each time the server confirms a character selection.</summary>
    public static void SendFlags() => OutPacket.Create(PacketCode.LIVE_GAME_SETTINGS).AddUInt32(Flag).Send();

    internal static void Reset() => S.Flag = null;
}
