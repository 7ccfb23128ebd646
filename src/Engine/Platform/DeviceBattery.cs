using System.Globalization;

namespace Engine.Platform;

/// <summary>What the device says of its battery.</summary>
public enum BatteryStatus
{
    Unknown = 0,
    Charging = 1,
    Discharging = 2,
    NotCharging = 3,
    Full = 4,
}

/// <summary>One reading of the battery: its status and its charge from 0 to 1.</summary>
public readonly record struct BatteryReading(BatteryStatus Status, float Level)
{
    /// <summary>A machine on mains power without a battery looks like a full one on its charger.</summary>
    public static readonly BatteryReading Mains = new(BatteryStatus.Full, 1f);
}

/// <summary>
/// The device's battery. On Linux the kernel lists its power supplies under /sys/class/power_supply,
/// one folder each with a "type" file; a battery has "status" and "capacity" (percent). Without a
/// battery (a desktop, or a system that lists none) the reading is <see cref="BatteryReading.Mains"/>.
/// </summary>
public static class DeviceBattery
{
    public const string PowerSupplyFolder = "/sys/class/power_supply";

    public static BatteryReading Read() => Read(PowerSupplyFolder);

    /// <summary>Reads the first battery under <paramref name="folder"/>; a battery that names no status it
    /// knows, or whose files cannot be read, reads as <see cref="BatteryStatus.Unknown"/>.</summary>
    public static BatteryReading Read(string folder)
    {
        string[] supplies;
        try
        {
            if (!Directory.Exists(folder))
                return BatteryReading.Mains;
            supplies = Directory.GetDirectories(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return BatteryReading.Mains;
        }
        Array.Sort(supplies, StringComparer.Ordinal);
        foreach (var supply in supplies)
        {
            if (!string.Equals(ReadLine(Path.Combine(supply, "type")), "Battery", StringComparison.OrdinalIgnoreCase))
                continue;
            var status = ParseStatus(ReadLine(Path.Combine(supply, "status")));
            float level = int.TryParse(ReadLine(Path.Combine(supply, "capacity")), NumberStyles.Integer, CultureInfo.InvariantCulture, out var percent)
                ? Math.Clamp(percent, 0, 100) / 100f
                : 0f;
            return new BatteryReading(status, level);
        }
        return BatteryReading.Mains;
    }

    static BatteryStatus ParseStatus(string? text) => text switch
    {
        "Charging" => BatteryStatus.Charging,
        "Discharging" => BatteryStatus.Discharging,
        "Not charging" => BatteryStatus.NotCharging,
        "Full" => BatteryStatus.Full,
        _ => BatteryStatus.Unknown,
    };

    static string? ReadLine(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path).Trim() : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
