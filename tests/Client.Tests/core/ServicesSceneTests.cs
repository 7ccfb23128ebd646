using Client.Core;
using Client.Data;
using Client.Net;
using Client.Scenes;
using Client.Tests.Core.Audio;
using Client.Tests.Core.Loading;
using Client.World;
using Engine;
using Sandbox.Content;

namespace Client.Tests.Core;

public sealed class ServicesSceneTests : IDisposable
{
    readonly StorageFixture _storage = new();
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
        AssetManager.Clear();
        PacketReceiver.Reset();
        SettingsManager.ResetCache();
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

        _host.Channel(SettingChannels.MusicVolume).RaiseEvent(0);
        Assert.True(audio!.IsMixerMuted(AudioManager.Type.Music));
    }

    [Fact]
    public void Scene_music_follows_the_login_and_character_scenes_and_stops_elsewhere()
    {
        var writer = new BundleWriter()
            .Add("Sound/Login.wav", Wav.Silence(30f))
            .Add("Sound/CharacterSelect.wav", Wav.Silence(30f));
        AssetManager.AddAssetBundle(AssetBundleID.SOUND, LoaderFixture.Bundle(AssetBundleID.SOUND, writer.Build()));
        _host.WaitForBackgroundWork();
        _host.LoadScene(SceneIds.Update);
        var music = _host.Runtime.Objects.FindObjectOfType<GameMusic>()!.GetComponent<AudioSource>()!;
        Assert.False(music.IsPlaying);

        _host.LoadScene(SceneIds.Login);
        Assert.True(_host.RunUntil(() => music.IsPlaying, 5));
        Assert.Equal("Login", music.Clip!.Name);
        Assert.Equal("Music", music.OutputGroup!.Name);

        _host.LoadScene(SceneIds.CharacterSelect);
        Assert.True(_host.RunUntil(() => music.Clip!.Name == "CharacterSelect" && music.IsPlaying, 5));

        _host.LoadScene(SceneIds.Gameplay);
        Assert.False(music.IsPlaying);
    }
}
