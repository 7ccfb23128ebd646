using System.Globalization;
using Client.Core;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Combat;

/// <summary>The special attacks of creatures: one effect object at the creature, nothing else.</summary>
internal static class SpecialSkillManager
{
    const string Folder = "Skills/";

    public static void ProcessSkill(uint index, ushort skill, WorldUnit? target)
    {
        if (ViewportManager.FindCreature(index) is not { } creature)
            return;
        var at = creature.Transform;
        UnitModelSource.Load(AssetBundleID.SKILLS, Folder, "SpecialSkill_" + skill.ToString(CultureInfo.InvariantCulture), OnLoaded,
            new AsyncData { Position = at.Position, Rotation = at.Rotation });
    }

    // The loader placed it; the effect object runs and retires itself.
    static void OnLoaded(GameObject? instance, AsyncData? data)
    {
    }
}
