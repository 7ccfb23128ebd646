using System.Text.Json;
using Engine;

namespace Client.Combat;

/// <summary>A glow on the caster's weapon, or at the effect's spot when it is not to be attached.</summary>
internal sealed class Skill_Weapon : SkillBurst
{
    public bool WeaponAttach;
    public string WeaponEffect = "";
    public string WeaponTrail = "";

    protected override void OwnPart()
    {
        if (!IsInitialCheck() || WeaponEffect.Length == 0 || !CasterExists)
            return;
        if (!WeaponAttach)
            SpawnAt(WeaponEffect, TemplatePosition);
        else if (source!.GetEquipment(0) is { } weapon)
            SpawnAttached(WeaponEffect, weapon.Transform);
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        WeaponAttach = TemplateFields.Bool(fields, "attach", WeaponAttach);
        WeaponEffect = Asset(fields, "weaponEffect");
        WeaponTrail = Asset(fields, "weaponTrail");
    }
}
