using System.Security.Cryptography;
using System.Text;
using Engine;
using Engine.Platform;

namespace Client.Core;

/// <summary>
/// Single values in the preferences store under free keys, behind a cache for the run, and small
/// platform answers: the platform word, the build type, command-line arguments, digests, the
/// frame-rate choices. Main thread only.
/// </summary>
internal static class AppHelper
{
    const string HashAlphabet = "ABCD.EFGHIJK-LMNOPQRSTU+VWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly Dictionary<string, object> Hashtable = new(StringComparer.Ordinal);
        public readonly List<string> Args = new();
        public readonly List<string> ArgsM = new();
    }

    static State S => ClientContext.Current.Get<State>();

    // Frames per second by the stored FPS choice; any other choice runs without a limit.
    static ReadOnlySpan<int> FrameRates => [25, 30, 45, 60, 144];

    public static string GetStringKey(string key, string def, bool create) =>
        Get(key, def, create, static (store, k, d) => store.GetString(k, d), UpdateStringKey);

    public static void UpdateStringKey(string key, string value, bool save) =>
        Update(key, value, save, static (store, k, v) => store.SetString(k, v));

    public static int GetIntKey(string key, int def) =>
        Get(key, def, true, static (store, k, d) => store.GetInt(k, d), UpdateIntKey);

    public static void UpdateIntKey(string key, int value, bool save) =>
        Update(key, value, save, static (store, k, v) => store.SetInt(k, v));

    public static bool GetBoolKey(string key, bool def) => GetIntKey(key, def ? 1 : 0) != 0;

    public static void UpdateBoolKey(string key, bool value, bool save) => UpdateIntKey(key, value ? 1 : 0, save);

    public static void UpdateFloatKey(string key, float value, bool save) =>
        Update(key, value, save, static (store, k, v) => store.SetFloat(k, v));

    // A cached value answers; else the store's value of the key; else the default, stored first
    // when asked to.
    static T Get<T>(string key, T def, bool create, Func<Preferences, string, T, T> read, Action<string, T, bool> update)
        where T : notnull
    {
        var cache = S.Hashtable;
        if (cache.TryGetValue(key, out var cached) && cached is T value)
            return value;
        var store = LocalStore.Preferences;
        if (store.HasKey(key))
        {
            value = read(store, key, def);
            cache[key] = value;
            return value;
        }
        if (create)
            update(key, def, true);
        return def;
    }

    static void Update<T>(string key, T value, bool save, Action<Preferences, string, T> write) where T : notnull
    {
        var cache = S.Hashtable;
        if (cache.TryGetValue(key, out var cached) && cached is T same && EqualityComparer<T>.Default.Equals(same, value))
            return;
        cache[key] = value;
        var store = LocalStore.Preferences;
        write(store, key, value);
        if (save)
            store.Save();
    }

    /// <summary>Saves the preferences store to disk.</summary>
    public static void Flush() => LocalStore.Preferences.Save();

    public static int ConvertToFPS(int index) => index >= 0 && index < FrameRates.Length ? FrameRates[index] : -1;

    public static int ConvertFromFPS(int fps) => fps switch
    {
        -1 => 5,
        25 => 0,
        30 => 1,
        45 => 2,
        60 => 3,
        144 => 4,
        _ => 0,
    };

    public static bool IsMobile() => Platform is "Android" or "IOS" or "iOS";

    public static bool IsWeb() => Platform == "WebGL";

    /// <summary>1 mobile, 2 web, 0 other.</summary>
    public static byte GetPlatformType() => IsMobile() ? (byte)1 : IsWeb() ? (byte)2 : (byte)0;

    /// <summary>The platform word the servers know this client by; every build speaks as "android".</summary>
    public static string GetPlatform(bool isBundleGenerator = false) => "android";

    public static string GetBuildType() => SceneLoader.IsDevMode ? "test" : "prod";

    public static bool IsArg(string name)
    {
        var s = S;
        if (s.Args.Count == 0)
        {
            foreach (var arg in Environment.GetCommandLineArgs())
            {
                s.Args.Add(arg);
                s.ArgsM.Add(CreateMD5(arg));
            }
        }
        return s.Args.Contains(name);
    }

    public static int GetArgCount() => S.Args.Count;

    public static IReadOnlyList<string> GetArgs() => S.Args;

    public static IReadOnlyList<string> GetArgsM() => S.ArgsM;

    /// <summary>Upper-case hexadecimal MD5 of the text's ASCII bytes (other characters count as "?").</summary>
    public static string CreateMD5(string input) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(input)));

    /// <summary>Lower-case hexadecimal MD5 of the file's bytes; an unreadable file throws.</summary>
    public static string CheckMD5(string filename) => Convert.ToHexStringLower(MD5.HashData(File.ReadAllBytes(filename)));

    /// <summary>Writes <paramref name="data"/> to <paramref name="path"/> followed directly by <paramref name="fileName"/>.</summary>
    public static bool WriteFile(string path, string fileName, string data)
    {
        try
        {
            Directory.CreateDirectory(path);
            File.WriteAllText(path + fileName, data);
            return true;
        }
        catch (Exception e)
        {
            Log.Error("File Write Error\n" + e.Message);
            return false;
        }
    }

    public static string RandomHash()
    {
        var text = new StringBuilder(10);
        while (text.Length < 10)
            text.Append(HashAlphabet[Random.Shared.Next(HashAlphabet.Length)]);
        return text.ToString();
    }

    public static bool IsValid() => true;

    public static void Quit() => EngineRuntime.Current?.App.Quit();

    static string Platform => EngineRuntime.Current?.App.Platform ?? "Desktop";

    internal static void ResetCache() => S.Hashtable.Clear();
}
