using Client.Core;
using Client.Scenes;
using Engine;

namespace Client.Tests.Core;

public sealed class StartupSceneTests : IDisposable
{
    readonly StorageFixture _storage = new();

    public void Dispose()
    {
        _storage.Dispose();
    }

    static TenantMasterDatabase Master() => TenantMasterDatabase.LoadBuiltin("sarvia");

    static HeadlessHost StartClient(string productName, Action<HeadlessHost>? before = null)
    {
        var host = HeadlessHost.Create();
        host.App.ProductName = productName;
        before?.Invoke(host);
        ClientScenes.RegisterAll(host.Scenes, Master());
        host.LoadScene(SceneIds.Update);
        return host;
    }

    [Fact]
    public void Update_init_follows_the_logo_after_7_1_s_of_real_time_even_with_time_scale_zero()
    {
        ChannelRaises<bool>? raised = null;
        using var host = StartClient(GameType.Pellan, h =>
        {
            raised = h.Channel(ClientChannels.UpdateInit).Count();
            h.Time.Scale = 0f;
        });
        var init = host.Runtime.Objects.FindObjectOfType<InitScene>()!;
        var canvas = init._logoMakerCanvas!;
        Assert.True(init._logoMaker!.ActiveInHierarchy);
        Assert.True(canvas.IsActiveAndEnabled);
        // The logo's sound plays with it, in the sound group the player's volume governs.
        var sound = init._logoMakerAudio!;
        Assert.True(sound.IsPlaying);
        Assert.InRange(sound.Clip!.Length, 1f, InitScene.LogoSeconds);
        Assert.Equal(nameof(AudioManager.Type.Sound), sound.OutputGroup!.Name);

        host.Advance(7.0);
        Assert.Equal(0, raised!.Value);
        Assert.True(canvas.Enabled);

        host.Advance(0.2);
        Assert.Equal(1, raised.Value);
        Assert.False(canvas.Enabled);
        host.Advance(10);
        Assert.Equal(1, raised.Value);
    }

    [Fact]
    public void The_edition_named_Corvane_Kora_raises_update_init_in_the_frame_the_scene_starts_without_logo()
    {
        long builtFrame = -1, raisedFrame = -1;
        using var host = StartClient(GameType.Tarsic, h =>
        {
            h.Scenes.SceneLoaded += (_, _) => builtFrame = h.Time.FrameCount;
            h.Channel(ClientChannels.UpdateInit).OnEventRaised += () => raisedFrame = h.Time.FrameCount;
        });
        Assert.True(builtFrame > 0);
        Assert.Equal(builtFrame, raisedFrame);
        var init = host.Runtime.Objects.FindObjectOfType<InitScene>()!;
        Assert.False(init.LogoShown);
        Assert.False(init._logoMaker!.ActiveSelf);
        Assert.False(init._logoMakerAudio!.IsPlaying);
        Assert.False(init._logoMakerCanvas!.Enabled);
    }

    [Fact]
    public void Start_up_sets_the_device_level_display_settings()
    {
        using var host = StartClient(GameType.Pellan, h =>
        {
            h.App.QualityLevel = 3;
            h.App.VSyncCount = 1;
        });
        Assert.Equal(0, host.App.QualityLevel);
        Assert.Equal(0, host.App.VSyncCount);
        Assert.True(host.App.KeepScreenAwake);
    }

    [Fact]
    public void First_start_chooses_30_frames_per_second_and_stores_choice_1_at_once()
    {
        using (var host = StartClient(GameType.Pellan))
            Assert.Equal(30, host.App.TargetFrameRate);
        Assert.Equal("""{"data":[{"key":"FPS","value":"1"}]}""", _storage.OnDisk("Settings"));

        _storage.Restart();
        SettingsManager.UpdateSetting(SettingId.FPS, 3, true);
        // The next start of the client is a new run.
        ClientContext.StartNew();
        _storage.Restart();
        using (var host = StartClient(GameType.Pellan))
            Assert.Equal(60, host.App.TargetFrameRate);
    }

    [Theory]
    [InlineData("0", 25)]
    [InlineData("4", 144)]
    [InlineData("5", -1)]
    public void A_later_start_uses_the_stored_frame_rate_choice(string stored, int frameRate)
    {
        SettingsManager.UpdateSetting(SettingId.FPS, stored, true);
        _storage.Restart();
        using var host = StartClient(GameType.Pellan);
        Assert.Equal(frameRate, host.App.TargetFrameRate);
    }

    [Fact]
    public void A_damaged_preferences_file_does_not_stop_start_up()
    {
        using var log = new LogLines();
        _storage.WriteFileAndRestart("\u0001\u0002 this is not a preferences file {{{");
        using var host = StartClient(GameType.Tarsic);
        Assert.True(host.Runtime.Objects.FindObjectOfType<InitScene>()!.UpdateInitRaised);
        Assert.Equal(30, host.App.TargetFrameRate);
        Assert.Single(log.Lines, l => l.Contains("damaged"));
        // The next save replaced the damage with a whole file.
        Assert.Equal("""{"data":[{"key":"FPS","value":"1"}]}""", _storage.OnDisk("Settings"));
    }
}
