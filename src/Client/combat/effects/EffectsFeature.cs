using Engine;

namespace Client.Combat;

/// <summary>What the skill effects contribute when the client is put together: the components their templates carry.</summary>
internal static class EffectsFeature
{
    public static void Install()
    {
        ComponentRegistry.Register<SkillTemplate>(nameof(SkillTemplate));
        ComponentRegistry.Register<SkillEffectManager>(nameof(SkillEffectManager));
        ComponentRegistry.Register<SkillEffect_284>(nameof(SkillEffect_284));
    }
}
