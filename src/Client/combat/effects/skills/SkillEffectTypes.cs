/*
 * Ties skill effect classes to the string names under which the component registry knows them.
 * Register is one flat run of calls, each giving a concrete class as the type argument and the
 * same class's nameof as the key. Nothing is discovered by scanning, so a new effect class needs
 * its own line here to be registered by this method.
 */
using Engine;

namespace Client.Combat;

/// <summary>The skill effects an effect template may carry, registered by their class names.</summary>
internal static class SkillEffectTypes
{
    /// <summary>
    /// The key follows the class name through nameof, so renaming a class compiles cleanly but
    /// changes the name that template data has to use. The type argument and the nameof are written
    /// separately; keep them the same, since the compiler accepts a mismatched pair.
    /// </summary>
    public static void Register()
    {
        ComponentRegistry.Register<Skill_3>(nameof(Skill_3));
        ComponentRegistry.Register<Skill_9>(nameof(Skill_9));
        ComponentRegistry.Register<Skill_24>(nameof(Skill_24));
        ComponentRegistry.Register<Skill_41>(nameof(Skill_41));
        ComponentRegistry.Register<Skill_42>(nameof(Skill_42));
        ComponentRegistry.Register<Skill_51>(nameof(Skill_51));
        ComponentRegistry.Register<Skill_61>(nameof(Skill_61));
        ComponentRegistry.Register<Skill_65>(nameof(Skill_65));
        ComponentRegistry.Register<Skill_76>(nameof(Skill_76));
        ComponentRegistry.Register<Skill_214>(nameof(Skill_214));
        ComponentRegistry.Register<Skill_215>(nameof(Skill_215));
        ComponentRegistry.Register<Skill_223>(nameof(Skill_223));
        ComponentRegistry.Register<Skill_224>(nameof(Skill_224));
        ComponentRegistry.Register<Skill_225>(nameof(Skill_225));
        ComponentRegistry.Register<Skill_232>(nameof(Skill_232));
        ComponentRegistry.Register<Skill_235>(nameof(Skill_235));
        ComponentRegistry.Register<Skill_260>(nameof(Skill_260));
        ComponentRegistry.Register<Skill_261>(nameof(Skill_261));
        ComponentRegistry.Register<Skill_262>(nameof(Skill_262));
        // Skill_263 has an empty body and inherits its behaviour from SkillCasterStroke, as does
        // Skill_276. Each still needs its own entry because the key belongs to the concrete class;
        // the shared base is abstract and has none.
        ComponentRegistry.Register<Skill_263>(nameof(Skill_263));
        ComponentRegistry.Register<Skill_265>(nameof(Skill_265));
        ComponentRegistry.Register<Skill_270>(nameof(Skill_270));
        ComponentRegistry.Register<Skill_274>(nameof(Skill_274));
        ComponentRegistry.Register<Skill_276>(nameof(Skill_276));
        ComponentRegistry.Register<Skill_282>(nameof(Skill_282));
        ComponentRegistry.Register<Skill_283>(nameof(Skill_283));
        ComponentRegistry.Register<Skill_284>(nameof(Skill_284));
        ComponentRegistry.Register<Skill_285>(nameof(Skill_285));
        ComponentRegistry.Register<Skill_294>(nameof(Skill_294));
        ComponentRegistry.Register<Skill_344>(nameof(Skill_344));
        ComponentRegistry.Register<Skill_426>(nameof(Skill_426));
        ComponentRegistry.Register<Skill_495>(nameof(Skill_495));
        ComponentRegistry.Register<Skill_631>(nameof(Skill_631));
        ComponentRegistry.Register<Skill_642>(nameof(Skill_642));
        ComponentRegistry.Register<Skill_724>(nameof(Skill_724));
        ComponentRegistry.Register<Skill_726>(nameof(Skill_726));
        ComponentRegistry.Register<Skill_727>(nameof(Skill_727));
        ComponentRegistry.Register<Skill_733>(nameof(Skill_733));
        ComponentRegistry.Register<Skill_737>(nameof(Skill_737));
        ComponentRegistry.Register<Skill_Conjurer>(nameof(Skill_Conjurer));
        ComponentRegistry.Register<Skill_ConjurerSigil>(nameof(Skill_ConjurerSigil));
        ComponentRegistry.Register<Skill_Projectile>(nameof(Skill_Projectile));
        ComponentRegistry.Register<Skill_Ranger>(nameof(Skill_Ranger));
        ComponentRegistry.Register<Skill_Weapon>(nameof(Skill_Weapon));
        // Keys are exact class names, so this one and the next carry no underscore after "Skill".
        ComponentRegistry.Register<SkillPhantasmBlade>(nameof(SkillPhantasmBlade));
        ComponentRegistry.Register<SkillRainingArrow>(nameof(SkillRainingArrow));
    }
}
