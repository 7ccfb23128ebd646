/*
 * Drives an AudioManager on a headless host with silent in-memory sounds and checks mixer levels,
 * playback and the list of known sounds. The constructor sets the authored mixer levels and
 * registers the sound bundles; Start then creates the manager, so a test can change settings or
 * send requests before that point. Requests reach the manager through direct calls, static calls,
 * channels or server packets. Clips load in the background, which is why tests go through Loaded
 * before they look at an audio source.
 */
using Client.Core;
using Client.Net;
using Client.Tests.Core.Loading;
using Client.Units;
using Client.World;
using Engine;
using Engine.Content;
using Sandbox.Content;

namespace Client.Tests.Core.Audio;

public sealed class AudioManagerTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the storage exists before the host is created;
    /// Dispose releases them in the opposite order.
    /// </summary>
    readonly StorageFixture _storage = new();
    readonly HeadlessHost _host = HeadlessHost.Create();
    readonly AudioMixer _mixer;
    /// <summary>
    /// Null until Start has run, so a test must call Start before it touches this field.
    /// </summary>
    AudioManager _audio = null!;

    public AudioManagerTests()
    {
        _host.WaitForBackgroundWork();
        _mixer = GameAudioMixer.Shared(_host.Runtime);
        // These authored levels must be in place before the manager is created, because the
        // expected decibels are worked out from them: -10 is the ceiling for music and -6 the one
        // for the master.
        _mixer.FindGroup("Music")!.VolumeDb = -10f;
        _mixer.Master.VolumeDb = -6f;
        AssetManager.AddAssetBundle(AssetBundleID.SOUND, Bundle(AssetBundleID.SOUND,
            ("Sound/iButtonClick.wav", Wav.Silence(1f)),
            ("Sound/Long.wav", Wav.Silence(10f)),
            ("Sound/Drip.wav", Wav.Silence(0.5f)),
            ("Sound/Broken.wav", Wav.Broken()),
            ("Sound/pTreadGrass.wav", Wav.Silence(0.1f)),
            ("Sound/pHoof1.wav", Wav.Silence(0.1f)),
            ("Sound/pHoof2.wav", Wav.Silence(0.1f)),
            ("Sound/pHoof3.wav", Wav.Silence(0.1f))));
        AssetManager.AddAssetBundle(AssetBundleID.NPC_DIALOG, Bundle(AssetBundleID.NPC_DIALOG, ("Sound/Npc/Hello.wav", Wav.Silence(1f))));
    }

    public void Dispose()
    {
        _host.Dispose();
        _storage.Dispose();
    }

    static ContentBundle Bundle(string name, params (string Path, byte[] Bytes)[] entries)
    {
        var writer = new BundleWriter();
        foreach (var (path, bytes) in entries) writer.Add(path, bytes);
        return LoaderFixture.Bundle(name, writer.Build());
    }

    T Channel<T>(ChannelKey<T> key) where T : ScriptableAsset, new() => _host.Channel(key);

    void Start()
    {
        _audio = _host.AddAudioManager();
        _host.Step();
    }

    /// <summary>
    /// NaN equals none of the expected levels, so a misspelt parameter name fails the assertion
    /// instead of passing as silence.
    /// </summary>
    float Level(string parameter) => _mixer.GetFloat(parameter, out var v) ? v : float.NaN;

    AudioData Loaded(string name)
    {
        // Waiting ends in one of two ways: the source has received its clip, or the entry has no
        // source, which is how a failed load ends. The helper therefore serves both good and
        // broken sounds.
        Assert.True(_host.RunUntil(() => _audio.AudioDataList.TryGetValue(name, out var d) && (d.AudioSource?.Clip is not null || d.AudioSource is null), 5));
        return _audio.AudioDataList[name];
    }

    /// <summary>
    /// Settings from 1 to 100 spread evenly between -40 dB and the authored level, here -10: 50
    /// gives -40 + 30 * 0.5 = -25. Zero is a case of its own and drops to -80, and 150 is held at
    /// the ceiling.
    /// </summary>
    [Theory]
    [InlineData(0, -80f)]
    [InlineData(100, -10f)]
    [InlineData(50, -25f)]
    [InlineData(150, -10f)]
    public void Volume_settings_map_onto_the_range_below_the_authored_level(int setting, float decibels)
    {
        // The setting is stored before Start, so this covers the level the manager applies when it
        // comes up, not a change sent over a channel.
        SettingsManager.UpdateSetting(SettingId.MusicVolume, setting, true);
        Start();
        Assert.Equal(decibels, Level("Music Volume"), 3);
        Assert.Equal(-6f, Level("Master Volume"), 3);
        Assert.Equal(setting == 0, _audio.IsMixerMuted(AudioManager.Type.Music));
    }

    [Fact]
    public void A_cinematic_silences_every_group_and_restores_each_to_its_last_non_zero_volume()
    {
        Start();
        Channel(SettingChannels.MusicVolume).RaiseEvent(80);
        // Music is at zero when the cinematic begins, so restoring the latest value would leave it
        // silent. The 80 raised before it is what must come back: -40 + 30 * 0.8 = -16.
        Channel(SettingChannels.MusicVolume).RaiseEvent(0);
        Channel(ServiceChannels.CinematicState).RaiseEvent(true);
        Assert.All(Enum.GetValues<AudioManager.Type>(), t => Assert.True(_audio.IsMixerMuted(t)));

        Channel(ServiceChannels.CinematicState).RaiseEvent(false);
        Assert.Equal(-40f + 30f * 0.8f, Level("Music Volume"), 3);
        // The sound volume was never changed here and returns to its full level of 0 dB.
        Assert.Equal(0f, Level("Sound Volume"), 3);
    }

    [Fact]
    public void While_the_application_is_in_the_background_master_changes_wait_for_the_focus()
    {
        Start();
        _host.Runtime.SetFocus(false);
        Assert.Equal(-80f, Level("Master Volume"));
        // The new value is remembered but must not be heard while the focus is away. With the
        // focus back, 50 maps to halfway between -40 and the authored -6, which is -23.
        Channel(SettingChannels.MasterVolume).RaiseEvent(50);
        Assert.Equal(-80f, Level("Master Volume"));

        _host.Runtime.SetFocus(true);
        Assert.Equal(-23f, Level("Master Volume"), 3);
    }

    [Fact]
    public void A_playing_sound_restarts_only_when_forced_and_plays_on_its_group()
    {
        Start();
        _audio.Play("Long");
        var data = Loaded("Long");
        Assert.True(data.AudioSource!.IsPlaying);
        Assert.Same(_mixer.FindGroup("Sound"), data.AudioSource.OutputGroup);
        // Two seconds into a ten-second clip the position is clearly not zero and the sound is
        // still running, so a restart can be told from a request that was ignored.
        _host.Advance(2);
        float before = data.AudioSource.PlaybackTime;

        _audio.Play("Long");
        Assert.Equal(before, data.AudioSource.PlaybackTime, 3);
        _audio.PlayForce("Long");
        Assert.Equal(0f, data.AudioSource.PlaybackTime, 3);

        _audio.Play(AssetBundleID.NPC_DIALOG, "Npc/", "Hello", false, false);
        // The list key is the path joined to the name, and the NPC dialog bundle sends the sound
        // to its own mixer group.
        Assert.Same(_mixer.FindGroup("NPCDialog"), Loaded("Npc/Hello").AudioSource!.OutputGroup);
    }

    [Fact]
    public void The_server_sound_packet_plays_and_stops_by_path_and_asset_whatever_the_bundle()
    {
        Start();
        // The body is read in order: bundle, path, asset, then three flags of which the last means
        // stop. With false and true sent before it, the sound is expected to loop.
        static InPacket Sound(string bundle, string asset, bool stop) => new(PacketCode.SOUND,
            OutPacket.Create(PacketCode.SOUND).AddString(bundle).AddString("").AddString(asset)
                .AddBool(false).AddBool(true).AddBool(stop).Body.ToArray());

        PacketReceiver.ReceivePacket(Sound("", "Long", false));
        var data = Loaded("Long");
        Assert.True(data.AudioSource!.IsPlaying);
        Assert.True(data.AudioSource.Loop);

        // The bundle named here differs from the one in the play packet, and the sound still
        // stops, because only path and asset identify it.
        PacketReceiver.ReceivePacket(Sound("elsewhere", "Long", true));
        Assert.False(data.AudioSource.IsPlaying);
        Assert.False(data.Playing);
    }

    [Fact]
    public void A_sound_still_loading_starts_when_it_arrives_unless_stopped_meanwhile()
    {
        Start();
        AudioManager.PlayClip("iButtonClick");
        _audio.Play(UIClip.None);
        _audio.Play("Long");
        // The stop arrives while the clip is still loading. The load itself goes on, so the entry
        // gets its source and clip, but playback must not begin.
        _audio.Stop("", "Long");

        Assert.True(Loaded("iButtonClick").AudioSource!.IsPlaying);
        Assert.False(Loaded("Long").AudioSource!.IsPlaying);
        // The keys come in ordinal order, capital L before small i, not in the order of the
        // requests, and UIClip.None has added no entry.
        Assert.Equal(["Long", "iButtonClick"], _audio.AudioDataList.Keys);
    }

    /// <summary>
    /// Broken is in the bundle but cannot be decoded, while Missing is not in the bundle at all.
    /// Both end as an entry without a source, and a forced play must not create one.
    /// </summary>
    [Theory]
    [InlineData("Broken")]
    [InlineData("Missing")]
    public void A_sound_that_cannot_be_loaded_or_decoded_stays_silent_without_a_source(string file)
    {
        using var log = new LogLines();
        Start();
        _audio.Play(file);
        var data = Loaded(file);
        Assert.Null(data.AudioSource);
        _audio.PlayForce(file);
        Assert.Null(data.AudioSource);
        if (file == "Broken")
            Assert.Contains(log.Lines, l => l.Contains("Broken") && l.Contains("skipped"));
    }

    [Fact]
    public void Requests_before_the_service_exists_or_after_it_is_gone_do_nothing()
    {
        AudioManager.PlayClip("iButtonClick");
        Start();
        // The request made before Start was dropped, not queued for the manager to pick up later.
        Assert.Empty(_audio.AudioDataList);
        EngineObject.Destroy(_audio.GameObject);
        // The destroyed object is gone only after a step, so the second request has to wait for
        // it.
        _host.Step();
        AudioManager.PlayClip("iButtonClick");
        Assert.Null(AudioManager.InstanceIfPresent);
    }

    [Fact]
    public void Footsteps_of_the_own_character_follow_the_ground_it_walks_on()
    {
        Start();
        // Off any map the ground is bare soil; grass and mounts change the kind (the unit's own tests).
        var unit = _host.CreateObject("Player").AddComponent<WorldUnit>();
        // The manager asks this delegate for the walking unit, so it must be set before the
        // movement sound begins.
        AudioManager.FootstepSource = () => unit;

        _audio.BeginMovementSound();
        _host.Advance(0.25);
        // No sound of this name was registered in the constructor, so the test checks which name
        // is requested; the movement flag stays true even though there is no clip to hear.
        Assert.Equal(["pTreadSoil"], _audio.AudioDataList.Keys);
        Assert.True(_audio.IsMovementSoundPlaying);

        _audio.EndMovementSound();
        Assert.False(_audio.IsMovementSoundPlaying);
    }

    [Fact]
    public void An_environment_sound_plays_once_or_again_after_its_pause()
    {
        Start();
        _host.CreateObject("Bell").AddComponent<EnvironmentSound>(e => e.Clip = "iButtonClick");
        Assert.True(Loaded("iButtonClick").AudioSource!.IsPlaying);

        // The clip is loaded and played out first, so that the component created below starts it
        // without any loading time to blur the timings.
        _audio.Play("Drip");
        var drip = Loaded("Drip").AudioSource!;
        _host.FrameSeconds = 0.25;
        // One second in quarter-second frames is enough for the half-second clip to end.
        _host.Advance(1);
        _host.CreateObject("Drip").AddComponent<EnvironmentSound>(e =>
        {
            e.Clip = "Drip";
            e.Loop = true;
            e.LoopDelay = 1f;
        });
        Assert.True(drip.IsPlaying);
        _host.Advance(0.75);
        Assert.False(drip.IsPlaying);
        _host.Advance(0.5);
        Assert.True(drip.IsPlaying);
        // The pause counts from the start of the sound, not from its end. Started at 0, the clip
        // is over at 0.5, silent at 0.75 and starts again at 1.0, so at 1.25 it stands at about
        // 0.25. Counted from the end, it would still be silent.
        Assert.InRange(drip.PlaybackTime, 0.2f, 0.3f);
    }
}
