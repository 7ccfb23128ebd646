namespace Engine.Platform;

/// <summary>Facts about this machine that the game sends to its servers.</summary>
public sealed class DeviceInfo
{
    public const string DeviceIdKey = "DeviceUniqueIdentifier";
    public const string PlatformName = "Desktop";

    public DeviceInfo(Preferences preferences, Func<string, string?>? environment = null, string? model = null)
    {
        DeviceId = LoadOrCreateId(preferences);
        Model = model ?? ReadModel();
        Name = Environment.MachineName;
        SystemLanguage = SystemLanguages.FromEnvironment(environment);
    }

    /// <summary>A random identifier made on first use and kept in the preferences; it names the
    /// installation, not the hardware.</summary>
    public string DeviceId { get; }

    public string Model { get; }

    public string Name { get; }

    public string SystemLanguage { get; }

    public string Platform => PlatformName;

    public string OperatingSystem => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    static string LoadOrCreateId(Preferences preferences)
    {
        var id = preferences.GetString(DeviceIdKey);
        if (IsValidId(id)) return id;
        id = Guid.NewGuid().ToString("N");
        preferences.SetString(DeviceIdKey, id);
        // Made once per machine: it must be on disk before anything can have been sent with it.
        preferences.Flush();
        return id;
    }

    static bool IsValidId(string id) => id.Length == 32 && id.All(Uri.IsHexDigit);

    static string ReadModel()
    {
        foreach (var path in new[] { "/sys/class/dmi/id/product_name", "/sys/firmware/devicetree/base/model" })
        {
            try
            {
                if (!File.Exists(path)) continue;
                var text = new string(File.ReadAllText(path).Where(c => !char.IsControl(c)).ToArray()).Trim();
                if (text.Length > 0) return text;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
        return "PC";
    }
}
