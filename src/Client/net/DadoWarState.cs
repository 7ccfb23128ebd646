namespace Client.Net;

/// <summary>The dado war's states as its state packet numbers them; 0 means none received yet. The war
/// and the HUD's right side area, which shows the war's panel, both read them.</summary>
internal static class DadoWarState
{
    public const byte NONE = 1;
    public const byte CLOSED = 2;
    public const byte GUILD_REGISTER = 3;
    public const byte GUILD_MEMBER_REGISTER = 4;
    public const byte READY = 5;
    public const byte STANDBY = 6;
    public const byte PLAYING = 7;
    public const byte RESULT = 8;
    public const byte CLOSE = 9;
}
