using Client.Net;
using Engine;

namespace Client.Combat;

/// <summary>What the skill effects contribute when the client is put together: the components their templates carry, and the master tree's packets.</summary>
internal static class EffectsFeature
{
    public static void Install()
    {
        ComponentRegistry.Register<SkillTemplate>(nameof(SkillTemplate));
        // The buff effects, the reaper and the companions' missiles the unit effects load.
        ComponentRegistry.Register<BuffTemplate>(nameof(BuffTemplate));
        ComponentRegistry.Register<SkillReaper>(nameof(SkillReaper));
        ComponentRegistry.Register<Projectile>(nameof(Projectile));
        ComponentRegistry.Register<SkillEffectManager>(nameof(SkillEffectManager));
        ComponentRegistry.Register<SkillEffect_284>(nameof(SkillEffect_284));
        ComponentRegistry.Register<Arrow>(nameof(Arrow));
        ComponentRegistry.Register<LighteningScript>(nameof(LighteningScript));
        ComponentRegistry.Register<Electric>(nameof(Electric));
        ComponentRegistry.Register<SoundRepeat>(nameof(SoundRepeat));
        ComponentRegistry.Register<SkillExplosion>(nameof(SkillExplosion));
        ComponentRegistry.Register<SkillFirebirdShotSpin>(nameof(SkillFirebirdShotSpin));
        ComponentRegistry.Register<SkillWraithSwarmSingle>(nameof(SkillWraithSwarmSingle));
        ComponentRegistry.Register<SkillMiasma>(nameof(SkillMiasma));
        ComponentRegistry.Register<EffectLifetime>(nameof(EffectLifetime));
        ComponentRegistry.Register<ParticleHoming>(nameof(ParticleHoming));
        ComponentRegistry.Register<EffectForward>(nameof(EffectForward));
        // Skill marks and cracks lie on the ground.
        ComponentRegistry.Register<GroundDecal>(nameof(GroundDecal));
        SkillEffectTypes.Register();
        PacketReceiver.SetFixedHandler(PacketCode.SKILL_TREE_DATA, SkillTreeManager.HandleData);
        PacketReceiver.SetFixedHandler(PacketCode.SKILL_TREE_LIST, SkillTreeManager.HandleList);
    }
}
