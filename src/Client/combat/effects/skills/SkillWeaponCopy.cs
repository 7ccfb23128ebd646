using Client.Core;
using Client.Units;
using Engine;

namespace Client.Combat;

/// <summary>A copy of the caster's right-hand weapon, with its level glow, for the skills that throw or spin it.</summary>
internal static class SkillWeaponCopy
{
    /// <summary>None when the hand is empty, the model cannot be made or is not an item model.</summary>
    public static GameObject? Build(WorldUnit caster)
    {
        if (caster.GetEquipmentData(0) is not { } data)
            return null;
        if (ItemManager.BuildItem(data.ID, 0, caster, caster.IsMaleOrFemale) is not { } instance)
            return null;
        if (instance.GetComponent<Equipment>() is not { } equipment)
        {
            PoolManager.Despawn(instance, 0f);
            return null;
        }
        equipment.ID = data.ID;
        equipment.Level = data.Level;
        equipment.OnUpdate();
        return instance;
    }
}
