/*
 * Tests two links between LanguageHost and the running client: the saved language choice, and the
 * names and bundle switches taken from the current edition. The first goes through the storage
 * fixture and a restart, the second through a host with registered scenes.
 */
using Client.Core;
using Client.Data;
using Client.Scenes;
using Engine;

namespace Client.Tests.Core;

public sealed class ClientStartupTests : IDisposable
{
    readonly StorageFixture _storage = new();

    public void Dispose()
    {
        _storage.Dispose();
    }

    [Fact]
    public void The_language_choice_is_kept_in_local_storage_across_a_restart()
    {
        TestClient.Start();
        // Nothing has been saved yet, and that reads as null, not as a default language.
        Assert.Null(LanguageHost.LoadRegistry());
        LanguageHost.SaveRegistry(new LanguageRegistry { Language = "French" });
        Assert.Equal("""{"Language":"French"}""", _storage.OnDisk("Language"));

        _storage.Restart();
        Assert.Equal("French", LanguageHost.LoadRegistry()!.Language);
    }

    [Fact]
    public void Language_texts_and_bundle_names_follow_the_edition_in_force_and_the_handshake_switches()
    {
        using var host = HeadlessHost.Create();
        // The product name is set apart from the tenant loaded below, so each answer can be traced
        // to its own source.
        host.App.ProductName = GameType.Tarsic;
        ClientScenes.RegisterAll(host.Scenes, TenantMasterDatabase.LoadBuiltin("corvane"));
        host.LoadScene(SceneIds.Update);
        Assert.Equal("corvane", LanguageHost.TenantName());
        Assert.Equal(GameType.Tarsic, LanguageHost.ProductName());

        Assert.False(BundleSwitches.IsMeldraMaps());
        // The switches must read these flags when called, as the flags change after the scene is
        // loaded.
        GameDefines.IsMeldraMaps = true;
        GameDefines.IsMeldraClass = true;
        Assert.True(BundleSwitches.IsMeldraMaps());
        Assert.True(BundleSwitches.IsMeldraClass());
    }
}
