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

    // What one run of the client keeps; it lives in the run's context. Start-up points the hooks
    // at their owners in each run.
    sealed class State
    {
        public Func<LanguageRegistry?> LoadRegistry = NothingStored;
        public Action<LanguageRegistry> SaveRegistry = StoreNothing;
        public Func<string?> TenantName = NoTenant;
        public Func<string> ProductName = NoProduct;
        public Func<string> DeviceLanguage = EnvironmentLanguage;
        public Action<string> SendLanguage = SendToServers;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The stored choice, or null when none is stored.</summary>
    public static Func<LanguageRegistry?> LoadRegistry { get => S.LoadRegistry; set => S.LoadRegistry = value; }

    /// <summary>Stores the choice and writes it to disk at once.</summary>
    public static Action<LanguageRegistry> SaveRegistry { get => S.SaveRegistry; set => S.SaveRegistry = value; }

    /// <summary>Name of the tenant configuration in force; override files are named after it.</summary>
    public static Func<string?> TenantName { get => S.TenantName; set => S.TenantName = value; }

    /// <summary>The application's product name.</summary>
    public static Func<string> ProductName { get => S.ProductName; set => S.ProductName = value; }

    /// <summary>The device's system language, as one of <see cref="LanguageManager.SystemLanguages"/>.</summary>
    [OptionalHook("the environment's language is the real answer; tests put in another device")]
    public static Func<string> DeviceLanguage { get => S.DeviceLanguage; set => S.DeviceLanguage = value; }

    /// <summary>Tells both servers the chosen language: the game server at once (or not at all while its
    /// link is down), the connect server after its handshake.</summary>
    [OptionalHook("the packets are the real answer; a demo without servers silences them")]
    public static Action<string> SendLanguage { get => S.SendLanguage; set => S.SendLanguage = value; }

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

    internal static bool IsRestrictedEdition => S.ProductName() == RestrictedEdition;
}
