using System.Text.Json;

namespace Client.Core;

/// <summary>Names the edition configuration in force for the build and whether Android builds take the Huawei entry.</summary>
internal sealed class TenantMasterDatabase
{
    public TenantDatabase? CurrentDatabase { get; private set; }

    public bool ForcedHuawei { get; private set; }

    public TenantMasterDatabase() { }

    public TenantMasterDatabase(TenantDatabase? current, bool forcedHuawei = false) => SetCurrentDatabase(current, forcedHuawei);

    public void SetCurrentDatabase(TenantDatabase? current, bool forcedHuawei)
    {
        CurrentDatabase = current;
        ForcedHuawei = forcedHuawei;
    }

    /// <summary>The edition's title on this platform (its game type), or <paramref name="fallback"/> when the edition names none.</summary>
    public string ProductTitle(string enginePlatform, string fallback) =>
        CurrentDatabase?.GetPlatformConfig(TenantDatabase.PlatformOfBuild(enginePlatform, ForcedHuawei))?.GameType is { Length: > 0 } title
            ? title
            : fallback;

    /// <summary>
    /// The master built into the client, with <paramref name="edition"/> in force instead of the
    /// built-in choice when given (the executable may take it from its options).
    /// </summary>
    public static TenantMasterDatabase LoadBuiltin(string? edition = null)
    {
        var master = JsonSerializer.Deserialize(EditionResources.ReadMaster(), TenantJson.Default.TenantMasterFile)
            ?? throw new JsonException("The built-in edition choice is empty.");
        return new TenantMasterDatabase(TenantDatabase.Builtin(edition ?? master.CurrentDatabase), master.ForcedHuawei);
    }
}
