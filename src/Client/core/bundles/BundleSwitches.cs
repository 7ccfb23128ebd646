namespace Client.Core;

/// <summary>
/// The facts of other subsystems that bundle names depend on: the edition switches the connect
/// server sends, the language of the texts and the world on screen. The switches and the world read
/// their start-of-run values (off, the first world) until start-up points them at their owners.
/// </summary>
internal static class BundleSwitches
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<bool> IsMeldraClass = () => false;
        public Func<bool> IsMeldraMaps = () => false;
        public Func<string> CurrentSystemLanguage = ReadLanguage;
        public Func<int> DisplayWorld = () => 1;
    }

    static State S => ClientContext.Current.Get<State>();

    public static Func<bool> IsMeldraClass { get => S.IsMeldraClass; set => S.IsMeldraClass = value; }

    public static Func<bool> IsMeldraMaps { get => S.IsMeldraMaps; set => S.IsMeldraMaps = value; }

    [OptionalHook("the language texts are foundation too and answer directly")]
    public static Func<string> CurrentSystemLanguage { get => S.CurrentSystemLanguage; set => S.CurrentSystemLanguage = value; }

    /// <summary>The world number players see: the current world plus one.</summary>
    [OptionalHook("the world sets it at install; without the world, the first world shows")]
    public static Func<int> DisplayWorld { get => S.DisplayWorld; set => S.DisplayWorld = value; }

    static string ReadLanguage() => Client.Data.LanguageManager.CurrentSystemLanguage;

    /// <summary>Back to the start-of-run values.</summary>
    internal static void Reset()
    {
        var s = S;
        s.IsMeldraClass = () => false;
        s.IsMeldraMaps = () => false;
        s.CurrentSystemLanguage = ReadLanguage;
        s.DisplayWorld = () => 1;
    }
}
