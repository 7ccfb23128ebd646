namespace Engine.Platform;

/// <summary>
/// The per-user folders of the product, following the XDG base directories: configuration under
/// XDG_CONFIG_HOME (or ~/.config), caches under XDG_CACHE_HOME (or ~/.cache), data under
/// XDG_DATA_HOME (or ~/.local/share), each in a subfolder named after the product.
/// </summary>
public sealed class AppFolders
{
    public AppFolders(string config, string cache, string data)
    {
        Config = config;
        Cache = cache;
        Data = data;
    }

    public string Config { get; }
    public string Cache { get; }
    public string Data { get; }

    public static AppFolders For(string productName, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var folder = ToFolderName(productName);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return new AppFolders(
            Path.Combine(Base(environment, "XDG_CONFIG_HOME", home, ".config"), folder),
            Path.Combine(Base(environment, "XDG_CACHE_HOME", home, ".cache"), folder),
            Path.Combine(Base(environment, "XDG_DATA_HOME", home, Path.Combine(".local", "share")), folder));
    }

    static string Base(Func<string, string?> environment, string variable, string home, string fallback)
    {
        var value = environment(variable);
        // The XDG rules ignore relative values: they would make the folder depend on the working directory.
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : Path.Combine(home, fallback);
    }

    /// <summary>The product name may hold characters no folder name can; they become underscores.</summary>
    public static string ToFolderName(string productName)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var chars = productName.Trim().Select(c => char.IsControl(c) || invalid.Contains(c) ? '_' : c).ToArray();
        var name = new string(chars).Trim('.');
        return name.Length == 0 ? "Game" : name;
    }
}
