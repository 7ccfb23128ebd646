namespace Client.Core;

/// <summary>
/// The facts of other subsystems that bundle names depend on: the edition switches the connect
/// server sends, the language of the texts and the world on screen. The switches and the world read
/// their start-of-run values (off, the first world) until start-up points them at their owners.
/// </summary>
internal static class BundleSwitches
{
    static BundleSwitches() => ClientState.Register(typeof(BundleSwitches), Reset);

    public static Func<bool> IsMeldraClass { get; set; } = () => false;

    public static Func<bool> IsMeldraMaps { get; set; } = () => false;

    [OptionalHook("the language texts are foundation too and answer directly")]
    public static Func<string> CurrentSystemLanguage { get; set; } = ReadLanguage;

    /// <summary>The world number players see: the current world plus one.</summary>
    [OptionalHook("the world sets it at install; without the world, the first world shows")]
    public static Func<int> DisplayWorld { get; set; } = () => 1;

    static string ReadLanguage() => Client.Data.LanguageManager.CurrentSystemLanguage;

    internal static void Reset()
    {
        IsMeldraClass = () => false;
        IsMeldraMaps = () => false;
        CurrentSystemLanguage = ReadLanguage;
        DisplayWorld = () => 1;
    }
}
