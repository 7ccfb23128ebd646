using Engine;

namespace Client.Units;

/// <summary>The companions an item model or a buff brings along: guardians, the shadow hawk and the reaper.</summary>
public partial class WorldUnit
{
    /// <summary>A guardian model of the pet slot keeps company with this unit.</summary>
    void BindGuardian(GameObject model) => model.GetComponent<GuardianItem>()?.SetUnit(this);

    /// <summary>The shadow hawk's model (left hand or pet slot) flies around this unit.</summary>
    void BindShadowHawk(GameObject model) => model.GetComponent<ShadowHawk>()?.SetUnit(this);

    /// <summary>The reaper attacks along with the unit's own attack.</summary>
    void PlayReaperAttack(int attack) => Reaper?.PlayAttack(attack);
}
