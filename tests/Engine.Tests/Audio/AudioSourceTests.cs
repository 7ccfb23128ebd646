/*
 * Drives AudioSource, AudioMixer and AudioSystem in a headless host, where time moves only when a
 * test calls Advance. The first tests use the silent backend and check the clock-driven play
 * state: length, looping, pausing, pitch, awake and disable. The mixer test follows a gain from
 * named decibel values to a voice. The last test installs RecordingBackend through SetBackend
 * before playing, then compares the ordered log of calls the engine made.
 */
namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    static AudioClip TwoSeconds() => AudioClip.Load("two", AudioFiles.Wav(8000, 1, 2.0));

    /// <summary>
    /// The configure callback runs after the defaults, so a test can override the two-second clip
    /// or PlayOnAwake.
    /// </summary>
    static AudioSource Source(HeadlessHost host, Action<AudioSource>? configure = null) =>
        host.CreateObject("speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = TwoSeconds();
            s.PlayOnAwake = false;
            configure?.Invoke(s);
        });

    [Fact]
    public void Without_a_device_a_clip_plays_for_its_length_in_real_time()
    {
        using var host = HeadlessHost.Create();
        Assert.True(AudioSystem.For(host.Runtime).Backend.IsSilent);
        var source = Source(host);
        // A time scale of zero stops scaled game time, so the progress seen below can only come
        // from unscaled time.
        host.Time.Scale = 0f;
        source.Play();
        Assert.True(source.IsPlaying);
        host.Advance(1.9);
        Assert.True(source.IsPlaying);
        Assert.Equal(1.9f, source.PlaybackTime, 1);
        // 1.9 + 0.2 = 2.1 seconds passes the clip's 2 seconds. The source then ends by itself and
        // its position returns to 0.
        host.Advance(0.2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.PlaybackTime);
    }

    [Fact]
    public void Loops_keep_playing_pauses_hold_the_position_and_pitch_changes_the_pace()
    {
        using var host = HeadlessHost.Create();
        var looped = Source(host, s => s.Loop = true);
        looped.Play();
        host.Advance(5.0);
        Assert.True(looped.IsPlaying);
        // Five seconds into a two-second loop is two full rounds plus 1 second.
        Assert.Equal(1.0f, looped.PlaybackTime, 1);

        var paused = Source(host);
        paused.Play();
        host.Advance(0.5);
        paused.Pause();
        // These ten seconds must not count: the position stays at 0.5, reaches 1.5 after the next
        // second and passes 2 only with the final 0.6.
        host.Advance(10);
        Assert.False(paused.IsPlaying);
        Assert.True(paused.IsPaused);
        paused.UnPause();
        host.Advance(1.0);
        Assert.True(paused.IsPlaying);
        host.Advance(0.6);
        Assert.False(paused.IsPlaying);

        var fast = Source(host, s => s.Pitch = 2f);
        fast.Play();
        // At pitch 2 the two-second clip lasts 1 second, so 1.1 is enough to end it.
        host.Advance(1.1);
        Assert.False(fast.IsPlaying);
    }

    [Fact]
    public void Starting_playing_on_awake_and_stopping_when_disabled()
    {
        using var host = HeadlessHost.Create();
        // PlayOnAwake is left at its default here, and the clip is assigned in the callback, so it
        // is in place when the component awakes.
        var s = host.CreateObject("a").AddComponent<AudioSource>(a => a.Clip = TwoSeconds());
        Assert.True(s.IsPlaying);
        s.Enabled = false;
        Assert.False(s.IsPlaying);
        Assert.Empty(AudioSystem.For(host.Runtime).Voices);
    }

    [Fact]
    public void Mixer_volumes_are_exposed_by_name_in_decibels_and_reach_the_voices()
    {
        using var host = HeadlessHost.Create();
        var mixer = host.Runtime.Assets.Get<AudioMixer>("Main");
        var music = mixer.AddGroup("Music");
        mixer.ExposeVolume("MusicVolume", music);
        mixer.ExposeVolume("MasterVolume", mixer.Master);
        var source = Source(host, s => { s.OutputGroup = music; s.Volume = 0.5f; });
        source.Play();
        var voice = Assert.Single(AudioSystem.For(host.Runtime).Voices);
        Assert.Equal(0.5f, voice.Gain, 3);

        Assert.True(mixer.SetFloat("MusicVolume", -20f));
        // Decibels become a factor of 10^(dB/20): -20 gives 0.1 and -6.0206 gives 0.5. With the
        // source volume of 0.5 the product is 0.025, read after Update has carried the change to
        // the voice.
        Assert.True(mixer.SetFloat("MasterVolume", -6.0206f));
        AudioSystem.For(host.Runtime).Update();
        Assert.Equal(0.5f * 0.1f * 0.5f, voice.Gain, 3);
        Assert.True(mixer.GetFloat("MusicVolume", out var db));
        Assert.Equal(-20f, db);

        Assert.True(mixer.SetFloat("MusicVolume", -80f));
        AudioSystem.For(host.Runtime).Update();
        // The formula alone would leave a factor of 0.0001 at -80 dB. The comparison has no
        // tolerance, so that level must count as full silence.
        Assert.Equal(0f, voice.Gain);

        Assert.True(mixer.ClearFloat("MusicVolume"));
        Assert.Equal(0f, music.VolumeDb);
        Assert.False(mixer.SetFloat("Nope", 0f));
        Assert.False(mixer.GetFloat("Nope", out _));
        Assert.False(mixer.SetFloat("MusicVolume", float.NaN));
    }

    /// <summary>
    /// Writes down the calls it receives in order and plays nothing. IsSilent is false, so it
    /// presents itself as a real device, and Update stays out of the log because it is only a
    /// periodic tick.
    /// </summary>
    sealed class RecordingBackend : IAudioBackend
    {
        public readonly List<string> Calls = new();
        public string Name => "recording";
        public bool IsSilent => false;
        public void Play(AudioVoice voice, double position) => Calls.Add($"play {voice.Clip.Name}");
        public void Stop(AudioVoice voice) => Calls.Add($"stop {voice.Clip.Name}");
        public void Pause(AudioVoice voice) => Calls.Add("pause");
        public void Resume(AudioVoice voice) => Calls.Add("resume");
        public void Refresh(AudioVoice voice) => Calls.Add($"refresh {voice.Gain:0.00}");
        public void Update(IReadOnlyList<AudioVoice> playing) { }
        public void Release(AudioClip clip) { }
        public void Dispose() => Calls.Add("dispose");
    }

    [Fact]
    public void A_backend_follows_the_engine_state_and_one_shots_end_on_their_own()
    {
        using var host = HeadlessHost.Create();
        var backend = new RecordingBackend();
        AudioSystem.For(host.Runtime).SetBackend(backend);
        var source = Source(host);
        source.Play();
        source.PlayOneShot(AudioClip.Load("click", AudioFiles.Wav(8000, 1, 0.1)), 0.5f);
        source.Volume = 0.25f;
        AudioSystem.For(host.Runtime).Update();
        host.Advance(0.2);
        AudioSystem.For(host.Runtime).Update();
        source.Stop();
        // The one-shot's own 0.5 is multiplied by the source volume of 0.25, giving 0.125, printed
        // as 0.13. The second Update adds no refresh lines because no gain changed; the 0.1 second
        // click has ended by then, while the longer clip needs the explicit Stop.
        Assert.Equal(new[] { "play two", "play click", "refresh 0.25", "refresh 0.13", "stop click", "stop two" }, backend.Calls);
    }
}
