using Client.Core;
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
internal static class LanguageHost
{
    /// <summary>The edition under which only English and Chinese are offered.</summary>
    public const string RestrictedEdition = "Corvane Kora";

    static LanguageHost() => ClientState.Register(typeof(LanguageHost), Reset);

    /// <summary>The stored choice, or null when none is stored.</summary>
    public static Func<LanguageRegistry?> LoadRegistry { get; set; } = NothingStored;

    /// <summary>Stores the choice and writes it to disk at once.</summary>
    public static Action<LanguageRegistry> SaveRegistry { get; set; } = StoreNothing;

    /// <summary>Name of the tenant configuration in force; override files are named after it.</summary>
    public static Func<string?> TenantName { get; set; } = NoTenant;

    /// <summary>The application's product name.</summary>
    public static Func<string> ProductName { get; set; } = NoProduct;

    /// <summary>The device's system language, as one of <see cref="LanguageManager.SystemLanguages"/>.</summary>
    [OptionalHook("the environment's language is the real answer; tests put in another device")]
    public static Func<string> DeviceLanguage { get; set; } = EnvironmentLanguage;

    /// <summary>Tells both servers the chosen language: the game server at once (or not at all while its
    /// link is down), the connect server after its handshake.</summary>
    [OptionalHook("the packets are the real answer; a demo without servers silences them")]
    public static Action<string> SendLanguage { get; set; } = SendToServers;

    static LanguageRegistry? NothingStored() => null;
    static void StoreNothing(LanguageRegistry registry) { }
    static string? NoTenant() => null;
    static string NoProduct() => string.Empty;
    static string EnvironmentLanguage() => SystemLanguages.FromEnvironment();

    static void SendToServers(string language)
    {
        OutPacket.Create(PacketCode.LANGUAGE).AddString(language).Send();
        OutPacket.Create(PacketCodeCSS.LANGUAGE).AddString(language).SendCSS();
    }

    // Start-up points the hooks at their owners again after this.
    static void Reset()
    {
        LoadRegistry = NothingStored;
        SaveRegistry = StoreNothing;
        TenantName = NoTenant;
        ProductName = NoProduct;
        DeviceLanguage = EnvironmentLanguage;
        SendLanguage = SendToServers;
    }

    internal static bool IsRestrictedEdition => ProductName() == RestrictedEdition;
}
