using System.Text.Json;
using Client.Core;

namespace Client.Tests.Core;

public class TenantDatabaseTests
{
    public static TheoryData<string> Editions() => new(TenantDatabase.BuiltinNames);

    [Theory]
    [MemberData(nameof(Editions))]
    public void Every_built_in_edition_reads_and_has_a_desktop_entry(string name)
    {
        var db = TenantDatabase.Builtin(name);
        Assert.Equal(name, db.Name);
        Assert.NotEqual(0u, db.Version);
        Assert.NotEmpty(db.ConnectServerIp);
        Assert.NotEqual(0, db.ConnectServerPort);
        Assert.NotEmpty(db.AccountServiceHost);
        var desktop = db.GetPlatformConfig(TenantDatabase.PlatformType.Windows)!;
        Assert.Contains(desktop.GameType, new[] { GameType.Pellan, GameType.Tarsic, GameType.Meldra, GameType.Ostrel });
    }

    [Fact]
    public void The_built_in_master_names_an_existing_edition()
    {
        var master = TenantMasterDatabase.LoadBuiltin();
        Assert.Contains(master.CurrentDatabase!.Name, TenantDatabase.BuiltinNames);
        Assert.Equal("ostrel", TenantMasterDatabase.LoadBuiltin("ostrel").CurrentDatabase!.Name);
        Assert.Throws<KeyNotFoundException>(() => TenantMasterDatabase.LoadBuiltin("../secrets"));
    }

    [Fact]
    public void A_configuration_with_nothing_set_has_the_defaults_of_a_new_one()
    {
        var db = TenantDatabase.Parse("blank", """{"platformConfigs":[{"platformType":"Android"}]}""");
        Assert.True(db.IsUpdate);
        Assert.True(db.IsLauncher);
        Assert.False(db.IsDevMode);
        Assert.Equal(0u, db.Version);
        Assert.Null(db.ScramblerTables);
        var entry = db.PlatformConfigs.Single();
        Assert.Equal("1.0.23", entry.PlatformVersion);
        Assert.Equal(1, entry.PlatformVersionCode);
        Assert.Equal("1.0.23", new TenantDatabase.PlatformConfig(TenantDatabase.PlatformType.IOS).PlatformVersion);
    }

    [Theory]
    [InlineData("""{"versoin":3}""")]
    [InlineData("""{"platformConfigs":[{"platformType":"Amiga"}]}""")]
    [InlineData("""{"connectServerPort":70000}""")]
    [InlineData("""not json""")]
    public void A_misspelt_or_malformed_edition_fails_loudly(string json) =>
        Assert.ThrowsAny<JsonException>(() => TenantDatabase.Parse("bad", json));

    [Theory]
    [InlineData("Android", false, TenantDatabase.PlatformType.Android)]
    [InlineData("Android", true, TenantDatabase.PlatformType.Huawei)]
    [InlineData("IOS", false, TenantDatabase.PlatformType.IOS)]
    [InlineData("Desktop", true, TenantDatabase.PlatformType.Windows)]
    public void The_build_picks_its_platform_entry(string enginePlatform, bool forcedHuawei, TenantDatabase.PlatformType expected) =>
        Assert.Equal(expected, TenantDatabase.PlatformOfBuild(enginePlatform, forcedHuawei));

    [Fact]
    public void A_platform_without_an_entry_gives_none_and_the_first_matching_entry_wins()
    {
        var db = TenantDatabase.Parse("two", """
            {"platformConfigs":[{"platformType":"Windows","gameType":"first"},{"platformType":"Windows","gameType":"second"}]}
            """);
        Assert.Equal("first", db.GetPlatformConfig(TenantDatabase.PlatformType.Windows)!.GameType);
        Assert.Null(db.GetPlatformConfig(TenantDatabase.PlatformType.Huawei));
    }
}
