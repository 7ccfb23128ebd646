using Client.Core;
using Client.Data;
using Client.Net;
using Client.Scenes;
using Engine;

namespace Client.Tests.Core;

public sealed class ServicesSceneTests : IDisposable
{
    readonly StorageFixture _storage = new();
    readonly StartupHooksGuard _hooks = new();
    readonly HeadlessHost _host = HeadlessHost.Create();

    public ServicesSceneTests()
    {
        SettingsManager.ResetCache();
        PacketReceiver.Reset();
        _host.App.ProductName = GameType.Tarsic;
        ClientScenes.RegisterAll(_host.Scenes, TenantMasterDatabase.LoadBuiltin("corvane"));
    }

    public void Dispose()
    {
        _host.Dispose();
        PacketReceiver.Reset();
        SettingsManager.ResetCache();
        _hooks.Dispose();
        _storage.Dispose();
    }

    [Fact]
    public void The_services_come_with_the_first_scene_once_and_stay_across_scene_loads()
    {
        SettingsManager.UpdateSetting(SettingId.Bloom, true, true);
        _host.LoadScene(SceneIds.Update);
        var audio = AudioManager.Instance;
        Assert.NotNull(audio);
        var profile = ServicesSetup.GameProfile(_host.Runtime.Assets);
        Assert.True(profile.Bloom!.Active);
        Assert.True(profile.LiftGammaGain!.Active);

        _host.LoadScene(SceneIds.Gameplay);
        Assert.Same(audio, AudioManager.Instance);
        Assert.Single(_host.Runtime.Objects.FindObjectsOfType<AssetLoader>());
        Assert.NotNull(_host.Runtime.Objects.FindObjectOfType<GameplaySettings>());
        Assert.Equal(30, _host.App.TargetFrameRate);

        _host.Channel<IntEventChannelSO>(SettingChannels.MusicVolume).RaiseEvent(0);
        Assert.True(audio!.IsMixerMuted(AudioManager.Type.Music));
    }
}
