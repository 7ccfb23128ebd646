using Client.Net;
using Engine.Platform;

namespace Client.Data;

/// <summary>
/// What the language texts need from the rest of the client besides the text assets (which come through
/// <see cref="FileReader.TextSource"/> like the tables): where the stored choice, the edition and the
/// device language come from, and where a changed choice goes (a broken file goes to
/// <see cref="DatabaseManager.CorruptedFile"/> like a broken table). The owners
/// of those services install themselves here before the first use of <see cref="LanguageManager"/>; the
/// defaults keep a client without them working (nothing stored).
/// </summary>
public static class LanguageHost
{
    /// <summary>The edition under which only English and Chinese are offered.</summary>
    public const string RestrictedEdition = "Corvane Kora";

    /// <summary>The stored choice, or null when none is stored.</summary>
    public static Func<LanguageRegistry?> LoadRegistry { get; set; } = () => null;

    /// <summary>Stores the choice and writes it to disk at once.</summary>
    public static Action<LanguageRegistry> SaveRegistry { get; set; } = _ => { };

    /// <summary>Name of the tenant configuration in force; override files are named after it.</summary>
    public static Func<string?> TenantName { get; set; } = () => null;

    /// <summary>The application's product name.</summary>
    public static Func<string> ProductName { get; set; } = () => string.Empty;

    /// <summary>The device's system language, as one of <see cref="LanguageManager.SystemLanguages"/>.</summary>
    public static Func<string> DeviceLanguage { get; set; } = () => SystemLanguages.FromEnvironment();

    /// <summary>Tells both servers the chosen language: the game server at once (or not at all while its
    /// link is down), the connect server after its handshake.</summary>
    public static Action<string> SendLanguage { get; set; } = language =>
    {
        OutPacket.Create(PacketCode.LANGUAGE).AddString(language).Send();
        OutPacket.Create(PacketCodeCSS.LANGUAGE).AddString(language).SendCSS();
    };

    internal static bool IsRestrictedEdition => ProductName() == RestrictedEdition;
}
