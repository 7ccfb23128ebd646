/*
 * Builds the sample companion content into asset bundles and checks, through the asset loader,
 * that what comes out has the components, animation states and particle emitters its users need.
 * The constructor registers the bundles, so they are in place before a test asks for an asset.
 * Most tests go through Load, which turns the loader's callback into a plain return value by
 * running the host until the answer arrives. The buff test instead lets a WorldUnit request its
 * own effects and then watches them over further host steps.
 */
using Client.Combat;
using Client.Core;
using Client.Tests.Core.Loading;
using Client.Units;
using Client.World;
using Engine;
using Sandbox.Content.Models;

namespace Client.Tests.Units.Companions;

/// <summary>The sample mounts, companion and effects, loaded through the asset loader as the unit views load them.</summary>
public sealed class SampleCompanionBundleTests : IDisposable
{
    readonly LoaderFixture _f = new();

    public SampleCompanionBundleTests()
    {
        TestClient.Start();
        // Each built entry is packed and registered under its own bundle name, which is the name
        // the tests later pass to the loader.
        foreach (var (name, content) in CompanionContent.Build())
            AssetManager.AddAssetBundle(name, LoaderFixture.Bundle(name, content));
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Requests one asset and runs the host until the callback has answered, then returns the
    /// object. A request that is not answered within the limit fails with the asset name as its
    /// message.
    /// </summary>
    GameObject Load(string bundle, string folder, string asset)
    {
        GameObject? loaded = null;
        // Kept apart from the loaded object so that a null answer still ends the wait; the type
        // check then fails at once, not the wait at its limit.
        bool answered = false;
        RCManagerAsync.LoadObjectAsset(bundle, folder, asset, (go, _) => (loaded, answered) = (go, true), new AsyncData());
        Assert.True(_f.Host.RunUntil(() => answered, 10), asset);
        return Assert.IsType<GameObject>(loaded);
    }

    [Theory]
    [InlineData(CompanionContent.HorseAsset, MountType.Horse)]
    [InlineData(CompanionContent.DirewolfAsset, MountType.Direwolf)]
    public void The_sample_mounts_carry_their_kind_saddle_and_every_mount_state(string asset, MountType type)
    {
        var mount = Load(AssetBundleID.GetMountBundle(false), AssetBundleID.GetMountPath(false), asset).GetComponent<MountItem>()!;
        Assert.Equal(type, mount.Type);
        Assert.Equal("Saddle", mount.SitBone!.GameObject.Name);
        // The sit position is an offset added to the saddle's height, so a negative Y lowers the
        // rider's body into the saddle.
        Assert.True(mount.SitPosition.Y < 0f);
        foreach (var state in new[] { MountAnimation.Idle, MountAnimation.Move, MountAnimation.Attack, MountAnimation.AttackEarth, MountAnimation.AttackPlasma, MountAnimation.InterruptFly })
            Assert.NotNull(mount.Animator!.Controller!.FindState(state));
    }

    [Fact]
    public void The_sample_companion_creature_has_its_idle_walk_and_attack()
    {
        var vorn = Load(AssetBundleID.PET, "Pet/", CompanionContent.CompanionAsset).GetComponent<VornItem>()!;
        foreach (var state in new[] { VornAnimation.Idle01, VornAnimation.Move, VornAnimation.Attack })
            Assert.NotNull(vorn.Animator!.Controller!.FindState(state));
        // The attack has to play once and end, unlike the idle and walk, so its loop flag is
        // checked as well as its presence.
        Assert.False(vorn.Animator!.Controller!.FindState(VornAnimation.Attack)!.Loop);
    }

    [Fact]
    public void The_sample_shadow_hawk_is_an_item_model_that_flies_with_its_wings_flapping()
    {
        var hawk = Load(AssetBundleID.GetItemModelBundle(CompanionContent.ItemGroup, 5), "Items/", CompanionContent.HawkAsset);
        Assert.NotNull(hawk.GetComponent<Equipment>());
        Assert.NotNull(hawk.GetComponent<ShadowHawk>());
        Assert.True(hawk.GetComponent<Animator>()!.Controller!.FindState("Idle")!.Loop);
    }

    [Fact]
    public void A_unit_wears_the_sample_buff_glow_through_the_asset_loader()
    {
        var go = _f.Host.CreateObject("Unit");
        var unit = go.AddComponent<WorldUnit>();
        unit.Type = WorldObjectType.Player;
        unit.Create(4);
        unit.Init();
        unit.IsLive = true;

        foreach (var id in new ushort[] { 1, 61, 73 })
            unit.AddBuff(id, false);

        // The effects arrive over several host steps, so the wait ends only when every buff the
        // unit holds has its effect object.
        Assert.True(_f.Host.RunUntil(() => unit.BuffIds.All(id => unit.GetBuff(id)!.EffectObject is not null), 10));
        var glow = unit.GetBuff(61)!.EffectObject!;
        // The unit moves after the glow has arrived, so the positions can match again only if the
        // glow follows it.
        go.Transform.Position = new System.Numerics.Vector3(3, 0, 4);
        Assert.True(_f.Host.RunUntil(() => glow.Transform.Position == go.Transform.Position));
        Assert.NotNull(glow.GetComponent<BuffTemplate>());
        var emitter = glow.GetComponentInChildren<ParticleEmitter>()!;
        Assert.True(_f.Host.RunUntil(() => emitter.ParticleCount > 0, 10));
        // The unit stands at height 0, so this range places the emitter about 2 above its feet.
        Assert.InRange(emitter.Transform.Position.Y, 1.5f, 2.5f);
        // The glow follows by copying the position; it must not hang directly under the unit's
        // object.
        Assert.Null(glow.Transform.Parent?.GameObject.GetComponent<WorldUnit>());
    }

    [Theory]
    [InlineData("skills", "Skills/Skill FBX/", "FireMissileMOB")]
    [InlineData("skills", "Skills/Skill FBX/", "Reaper")]
    [InlineData("skills", "Skills/Skill FBX/", ShadowHawk.AttackAsset)]
    [InlineData("effect", "Effect/", "SetLevel12")]
    [InlineData("effect", "Effect/", "ElementalAttribute_5")]
    [InlineData("effect_item", "EffectItem/", "ItemLevel_BootRight")]
    public void The_sample_effects_carry_what_their_users_look_for(string bundle, string folder, string asset)
    {
        var effect = Load(bundle, folder, asset);
        // Inactive children count too, since an effect may hold its emitter on a child that is
        // switched off.
        Assert.NotNull(effect.GetComponentInChildren<ParticleEmitter>(includeInactive: true));
        if (asset == "FireMissileMOB") Assert.NotNull(effect.GetComponent<Projectile>());
        if (asset == "Reaper") Assert.NotNull(effect.GetComponent<SkillReaper>());
        if (asset == ShadowHawk.AttackAsset) Assert.NotNull(effect.GetComponentInChildren<HomingParticle>(includeInactive: true));
    }
}
