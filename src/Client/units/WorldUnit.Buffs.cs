using Engine;

namespace Client.Units;

// Buffs, effects, the mount and the companions of a unit: what the view, animation, equipment and
// movement ask of them. These are the narrow answers of a unit without any of them: no buff holds,
// no mount is ridden, nothing plays along.
public partial class WorldUnit
{
    void InitEffects()
    {
    }

    void ReleaseEffects()
    {
    }

    public bool HasBuff(ushort id) => false;

    public bool IsStun() => false;

    public bool IsImmobilized() => false;

    public override bool IsMount() => false;

    public MountType GetMountType() => MountType.None;

    public void UpdatePositionByMount()
    {
    }

    public void PlayMount(int action)
    {
    }

    public void DisplayMount(bool show)
    {
    }

    public void LoadMount()
    {
    }

    public void UnloadMount()
    {
    }

    void PlayReaperAttack(int attack)
    {
    }

    public void UpdateEquipmentLevelEffect(int slot)
    {
    }

    public void UpdateEquipmentSetLevelEffect()
    {
    }

    void BindGuardian(GameObject model)
    {
    }

    void BindShadowHawk(GameObject model)
    {
    }
}

/// <summary>The kinds of mount a unit rides.</summary>
public enum MountType
{
    None = 0,
    Direwolf = 1,
    Horse = 2,
    Guardian = 3,
    Vorn = 4,
}
