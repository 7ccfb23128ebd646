/*
 * Supplies the ushort codes for packets on the connect-server link; nothing in the number tells
 * the links apart, so a packet built with one must leave through SendCSS or SendSimpleCSS, as Send
 * would hand it to the game server.
 */
namespace Client.Net;

/// <summary>Opcodes of the connect-server protocol (a numbering of its own, separate from the game
/// server's).</summary>
internal static class PacketCodeCSS
{
    /// <summary>
    /// Zero is a real opcode here, so a default ushort cannot stand for "no packet".
    /// </summary>
    public const ushort CONNECT_SUCCESS = 0;
    public const ushort UPDATE_BUNDLES = 1;
    public const ushort NORMAL_LOGIN = 2;
    public const ushort NORMAL_REGISTER = 3;
    public const ushort PASSWORD_RECOVERY = 4;
    public const ushort PASSWORD_CHANGE = 5;
    public const ushort EMAIL_CHANGE = 6;
    public const ushort SERVER_LIST = 7;
    public const ushort SOCIAL_LOGIN = 8;
    public const ushort DEEPLINK_METRICS_LOGIN = 9;
    public const ushort UPDATE_LEGACY_ACCOUNT = 10;
    public const ushort GET_SOCIAL_NETWORKS = 11;
    public const ushort ASSOCIATE_SOCIAL_NETWORK = 12;
    public const ushort EXCEPTION = 13;
    public const ushort DEEPLINK_METRICS_REFERRER = 14;
    public const ushort DEEPLINK_METRICS_ANALYTICS = 15;
    public const ushort ANNOUNCEMENT_DATA = 16;
    public const ushort ANNOUNCEMENT_REQUEST = 17;
    public const ushort CHARACTER_NAME_RANDOM_GENERATOR = 18;
    public const ushort IN_APP_UPDATE = 19;
    public const ushort CAPTCHA = 20;
    public const ushort CAPTCHA_RESULT = 21;
    public const ushort EXTERNAL_URL_LINKS = 22;
    public const ushort SUBSCRIPTION_LIST = 23;
    public const ushort LANGUAGE = 24;
    public const ushort SUBSCRIPTION_DATA = 25;
    /// <summary>
    /// PacketEncode writes a code little-endian at frame bytes 6 and 7, so 26 goes in as 1A 00
    /// before the key shift.
    /// </summary>
    public const ushort CHANNEL_SDK_DATA = 26;
}
