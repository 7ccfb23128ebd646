/*
 * Checks how PostProcessing turns channel events, power updates and scene loads into changes on a
 * settings profile. The constructor sets up a headless host with a fixed frame length, and Create
 * attaches the component and binds it to the host's channels. The tests then raise events, move
 * time forward and read the effect objects on the profile, so the component has to exist before
 * the events it should hear.
 */
using System.Numerics;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.Tests.Core.Effects;

public sealed class PostProcessingTests : IDisposable
{
    readonly StorageFixture _storage = new();
    readonly HeadlessHost _host = HeadlessHost.Create();
    readonly PostProcessSettings _profile = PostProcessSettings.CreateDefault();

    public PostProcessingTests()
    {
        // A quarter second has an exact binary value, so half-second steps are whole frames and
        // the pulse is sampled at exact times.
        _host.FrameSeconds = 0.25;
    }

    public void Dispose()
    {
        _host.Dispose();
        _storage.Dispose();
    }

    VignetteEffect Vignette => _profile.Vignette!;

    BoolEventChannelSO Channel(ChannelKey<BoolEventChannelSO> key) => _host.Channel(key);

    /// <summary>
    /// Without an argument the component works on _profile, the same object the assertions read. A
    /// test that passes its own profile must inspect that one instead.
    /// </summary>
    PostProcessing Create(PostProcessSettings? profile = null) =>
        _host.CreateObject("PostProcessing").AddComponent<PostProcessing>(p =>
        {
            p._profile = profile ?? _profile;
            p.UseChannels(_host.Runtime.Assets);
        });

    [Fact]
    public void With_nothing_stored_bloom_is_off_and_gamma_is_on_at_minus_a_tenth()
    {
        Create();
        Assert.False(_profile.Bloom!.Active);
        Assert.True(_profile.LiftGammaGain!.Active);
        Assert.Equal(new Vector4(-0.1f), _profile.LiftGammaGain.Gamma, new Vector4Comparer());

        // The gamma figures here fit (value - 100) / 100: 100 gives 0, and the start-up value of
        // -0.1 matches a setting of 90.
        _host.Channel(SettingChannels.GammaValue).RaiseEvent(100);
        Channel(SettingChannels.Bloom).RaiseEvent(true);
        Assert.Equal(Vector4.Zero, _profile.LiftGammaGain.Gamma);
        Assert.True(_profile.Bloom.Active);
        Assert.Equal(1f, _profile.Bloom.Intensity);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(20.5f, false)]
    public void Life_at_or_below_a_fifth_shows_the_low_life_vignette(float percent, bool shown)
    {
        // Start-up sends the units' power announcements to the screen effects.
        TestClient.Start();
        Create();
        // The first argument tells whose power changed. One percent for 1 must leave the screen
        // alone, while the same kind of update for 0 drives the vignette.
        UserManager.RaiseUpdatePower(1, 1f);
        Assert.False(Vignette.Active);
        UserManager.RaiseUpdatePower(0, percent);
        Assert.Equal(shown, Vignette.Active);
        if (shown)
            Assert.Equal(new Color(1f, 0f, 0f, 0.5f), Vignette.Color);
    }

    [Fact]
    public void The_low_life_vignette_pulses_over_two_seconds()
    {
        Create();
        Channel(ServiceChannels.VignetteHP).RaiseEvent(true);
        // The pulse is symmetric: 0.2 at the start, 0.35 both at 0.5 s on the way up and at 1.5 s
        // on the way down, then 0.2 again at 2 s.
        Assert.Equal(0.2f, Vignette.Smoothness, 4);
        _host.Advance(0.5);
        Assert.Equal(0.35f, Vignette.Smoothness, 4);
        _host.Advance(1.0);
        Assert.Equal(0.35f, Vignette.Smoothness, 4);
        _host.Advance(0.5);
        Assert.Equal(0.2f, Vignette.Smoothness, 4);
    }

    [Fact]
    public void Each_off_ends_only_its_own_vignette_and_an_on_of_the_other_kind_is_ignored()
    {
        var effects = Create();
        Channel(ServiceChannels.VignetteHP).RaiseEvent(true);
        Channel(ServiceChannels.VignetteBlind).RaiseEvent(true);
        // Type 0 is the low-life kind that was switched on first; the blind request leaves it in
        // place, and so does the blind off that follows.
        Assert.Equal(0, effects.VignetteType);
        Channel(ServiceChannels.VignetteBlind).RaiseEvent(false);
        Assert.True(Vignette.Active);
        Channel(ServiceChannels.VignetteHP).RaiseEvent(false);
        Assert.False(Vignette.Active);

        _host.Advance(0.5);
        Channel(ServiceChannels.VignetteBlind).RaiseEvent(true);
        Assert.Equal(Color.Black, Vignette.Color);
        // Unlike the pulsing kind, which is back at 0.2 after two seconds, the blind vignette has
        // reached full smoothness by then.
        _host.Advance(2);
        Assert.Equal(1f, Vignette.Smoothness);
        Channel(ServiceChannels.VignetteHP).RaiseEvent(false);
        Assert.True(Vignette.Active);
    }

    [Fact]
    public void Loading_a_scene_ends_the_vignette_and_aberration_and_reapplies_gamma()
    {
        Create();
        Channel(ServiceChannels.VignetteHP).RaiseEvent(true);
        Channel(ServiceChannels.ChromaticAberration).RaiseEvent(true);
        _host.Channel(SettingChannels.GammaValue).RaiseEvent(150);
        // The stored 120 differs from the 150 just raised, so the gamma after the load tells which
        // one was applied: 0.2 comes from 120, whereas 150 would give 0.5.
        SettingsManager.UpdateSetting(SettingId.GammaValue, 120, true);

        SceneLoads.Announce(_host, SceneIds.Login);

        Assert.False(Vignette.Active);
        Assert.False(_profile.ChromaticAberration!.Active);
        Assert.Equal(new Vector4(0.2f), _profile.LiftGammaGain!.Gamma, new Vector4Comparer());
        // A pulse that was still running would have moved on to another smoothness by now; an
        // unchanged 0.2 shows it was stopped, not just hidden.
        _host.Advance(1.5);
        Assert.Equal(0.2f, Vignette.Smoothness, 4);
    }

    [Fact]
    public void A_profile_without_a_vignette_ignores_both_vignettes()
    {
        // Only bloom is set, so Vignette is null. The test also passes only if none of the three
        // events throws.
        var bare = new PostProcessSettings { Bloom = new BloomEffect() };
        Create(bare);
        Channel(ServiceChannels.VignetteHP).RaiseEvent(true);
        Channel(ServiceChannels.VignetteBlind).RaiseEvent(true);
        Channel(ServiceChannels.ChromaticAberration).RaiseEvent(true);
        Assert.Null(bare.Vignette);
    }

    sealed class Vector4Comparer : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) < 1e-5f;
        /// <summary>
        /// Equality within a tolerance cannot agree with a hash of the components, so one constant
        /// keeps the rule that equal values share a hash.
        /// </summary>
        public int GetHashCode(Vector4 v) => 0;
    }
}
