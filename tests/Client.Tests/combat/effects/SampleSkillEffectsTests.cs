/*
 * Loads finished effect objects from a bundle built in memory and checks their particles, their
 * components and their return to the pool. The constructor registers the bundle, which has to
 * happen before Load asks RCManagerAsync for an asset. Load turns the callback into a plain return
 * value by stepping the host until the answer arrives. The tests then run the object, or let the
 * pool lend it again, and watch its particle count and active state.
 */
using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Tests.Core.Loading;
using Client.Units;
using Client.World;
using Engine;
using Sandbox.Content.Models;

namespace Client.Tests.Combat.Effects;

/// <summary>The sample skill effects, loaded from the generated "skills" bundle through the asset loader.</summary>
public sealed class SampleSkillEffectsTests : IDisposable
{
    readonly LoaderFixture _f = new();

    public SampleSkillEffectsTests()
    {
        // The client is started before bundles are registered. Of all the generated content only
        // the skills bundle is added, so assets from other bundles are not available to these
        // tests.
        TestClient.Start();
        foreach (var (name, content) in CompanionContent.Build())
            if (name == AssetBundleID.SKILLS)
                AssetManager.AddAssetBundle(name, LoaderFixture.Bundle(name, content));
    }

    public void Dispose() => _f.Dispose();

    GameObject Load(string folder, string asset)
    {
        GameObject? loaded = null;
        bool answered = false;
        // The separate flag tells an answer of null from no answer yet. The wait gives up at its
        // limit of 10 and names the asset; a null answer then fails the type check below.
        RCManagerAsync.LoadObjectAsset(AssetBundleID.SKILLS, folder, asset, (go, _) => (loaded, answered) = (go, true), new AsyncData());
        Assert.True(_f.Host.RunUntil(() => answered, 10), asset);
        return Assert.IsType<GameObject>(loaded);
    }

    [Theory]
    [InlineData(SkillEffectContent.BreathSkill)]
    [InlineData(SkillEffectContent.StrikeSkill)]
    [InlineData(SkillEffectContent.NovaSkill)]
    public void A_sample_skill_effect_runs_its_particles_and_goes_back_after_its_duration(ushort skill)
    {
        var effect = Load(SkillEffectContent.Roots, "Skill_" + skill);
        var template = effect.GetComponent<SkillTemplate>()!;
        var particles = effect.GetComponentsInChildren<ParticleEmitter>();
        Assert.NotEmpty(particles);

        template.Run();

        // Waiting for particles first keeps the next check honest: an effect that switched off
        // without emitting would fail here.
        Assert.True(_f.Host.RunUntil(() => particles.Any(p => p.ParticleCount > 0)));
        Assert.True(_f.Host.RunUntil(() => !effect.ActiveSelf));
    }

    [Fact]
    public void A_skill_without_an_effect_template_shows_nothing_and_a_sample_one_is_placed_on_its_caster()
    {
        var caster = _f.Host.CreateObject("Caster").AddComponent<WorldUnit>();
        caster.Transform.Position = new Vector3(2, 0, 3);

        // The unknown skill is launched first, so the wait for the second skill's pool also gives
        // this request time to leave a trace. Pools are looked up by folder plus asset name.
        SkillManager.LaunchSkill(999, caster, null, Vector3.Zero, 0);
        SkillManager.LaunchSkill(SkillEffectContent.BreathSkill, caster, null, new Vector3(2, 0, -3), 0);

        Assert.True(_f.Host.RunUntil(() => PoolManager.Exist(SkillEffectContent.Roots + "Skill_" + SkillEffectContent.BreathSkill) is not null));
        Assert.Null(PoolManager.Exist(SkillEffectContent.Roots + "Skill_999"));
        var effect = _f.Host.Runtime.Objects.FindObjectOfType<SkillTemplate>()!;
        Assert.Same(caster, effect.source);
        // The aim point was (2, 0, -3), so a position of (2, 0, 3) can only come from the caster.
        Assert.Equal(new Vector3(2, 0, 3), effect.Transform.Position);
    }

    [Fact]
    public void The_sample_arrows_fireball_and_chain_pieces_carry_their_components()
    {
        foreach (var arrow in new[] { SkillEffectContent.ArrowFire, SkillEffectContent.ArrowPenetration })
        {
            var go = Load(SkillEffectContent.Pieces, arrow);
            // An automatic arrow ignores Launch, so a piece meant to be shot must have the flag
            // off.
            Assert.False(go.GetComponent<Arrow>()!.Automatic);
            Assert.NotNull(go.GetComponentInChildren<TrailRenderer>());
        }
        var fireball = Load(SkillEffectContent.Pieces, SkillEffectContent.Fireball).GetComponent<Projectile>()!;
        // This name must match an asset in the same folder as the fireball, since the burst is
        // requested by name on arrival.
        Assert.Equal(SkillEffectContent.FireballBurst, fireball.TargetReachExplosion);
        var link = Load(SkillEffectContent.Pieces, "ChainEffect_" + SkillEffectContent.ChainSkill).GetComponent<LighteningScript>()!;
        Assert.True(link.Main);
        Assert.Equal(2, link.GameObject.GetComponentsInChildren<LighteningScript>().Count);
    }

    [Fact]
    public void A_one_shot_burst_plays_again_each_time_its_pool_lends_it_out()
    {
        var burst = Load(SkillEffectContent.Pieces, SkillEffectContent.FireballBurst);
        var particles = burst.GetComponentInChildren<ParticleEmitter>()!;
        Assert.True(_f.Host.RunUntil(() => particles.ParticleCount > 0));
        // The burst has to be back before the next load, otherwise the pool could not lend the
        // same instance again. Run is not called here: being lent out is what starts the
        // particles, both times.
        Assert.True(_f.Host.RunUntil(() => !burst.ActiveSelf));

        var again = Load(SkillEffectContent.Pieces, SkillEffectContent.FireballBurst);

        Assert.Same(burst, again);
        Assert.True(_f.Host.RunUntil(() => particles.ParticleCount > 0));
    }
}
