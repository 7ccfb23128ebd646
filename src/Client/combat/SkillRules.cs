using Client.Data;
using Client.Items;
using static Client.Data.ItemKind2;

namespace Client.Combat;

/// <summary>What the own hands hold, as the weapon rules read it: Kind2 and Kind3 of the right (equipment
/// slot 0) and left (slot 1) items, 0 for an empty hand.</summary>
internal readonly record struct OwnHands(int R, int L, int R3, int L3, ushort RightId, bool RightTwoHand)
{
    public static OwnHands FromWardrobe()
    {
        var wardrobe = WardrobeManager.Instance;
        var right = wardrobe.GetItem(0);
        var left = wardrobe.GetItem(1);
        return new OwnHands(Kind(right, ItemChainedFlag.KIND_2), Kind(left, ItemChainedFlag.KIND_2),
            Kind(right, ItemChainedFlag.KIND_3), Kind(left, ItemChainedFlag.KIND_3),
            right?.Id ?? Item.NONE, right?.HasChainedId(ItemChainedFlag.TWO_HAND) ?? false);
    }

    static int Kind(Item? item, uint id) => item is null || item.Id == Item.NONE ? 0 : item.GetChainedFlagValue(id);

    /// <summary>Arrows or bolts for the weapon in the right hand: a quiver, a bow with arrows or a crossbow with bolts.</summary>
    public bool HasAmmunition => L == QUIVER || (R == BOW && L == ARROW) || (R == CROSSBOW && L == BOLT);

    public bool IsBowOrCrossbow => R is BOW or CROSSBOW;
}

/// <summary>The numbered mount and weapon rules a skill record names (its MOUNT_CHECK and EQUIPMENT_CHECK values).</summary>
internal static class SkillRules
{
    public const ushort BuffBerserker = 81;
    public const ushort BuffDarkness = 301;
    public const ushort BuffFirmZeal = 325;
    public const ushort BuffPhantasmAvatar = 409;

    /// <summary>Rule 1-3: one given mount; 4: the dire wolves; 5: no mount; anything else: no rule.</summary>
    public static bool MountRule(int rule, ushort mountId)
    {
        bool none = mountId == Item.NONE;
        return rule switch
        {
            1 => mountId == Item.Get(13, 2),
            2 => mountId == Item.Get(13, 3),
            3 => mountId == Item.Get(13, 4),
            4 => !none && (mountId == Item.Get(13, 37) || mountId == Item.Get(13, 46) || mountId == Item.Get(13, 47)
                || DatabaseManager.GetItemInfo(mountId)?.Kind2 == SPECIAL_DIREWOLF),
            5 => none,
            _ => true,
        };
    }

    /// <summary>The weapon rule of the table; rules 10 and 11 also look at the skill and the own buffs.</summary>
    public static bool WeaponRule(int rule, in OwnHands h, ushort skillId, Func<ushort, bool> hasBuff) => rule switch
    {
        2 => h.RightId != Item.NONE && h.RightId < Item.Get(4, 0),
        3 => h.R == SB_SWORD,
        4 => h.R == SPEAR,
        5 => h.R is BOW or CROSSBOW,
        6 => h.R == STAFF,
        7 => h.R == FIST || h.L == FIST,
        8 => h.L == SHIELD,
        9 => h.R == RUNIC_MACE || h.L == RUNIC_MACE,
        10 => h.R == STICK && (skillId == SkillDef.BERSERKER || hasBuff(BuffBerserker)),
        11 => h.L == BOOK && (!SkillDef.IsSummonBook(skillId) || hasBuff(BuffDarkness)),
        12 => h.R == BLADE || h.L == BLADE,
        14 => h.R == ORB || h.L == ORB,
        50 => h.R3 == 8 || h.L3 == 8,
        51 => h.R == SB_SWORD || h.L == SB_SWORD,
        52 => h.R == MAGIC_GUN,
        _ => true,
    };

    /// <summary>Rules tied to one skill id: 1503 needs its zeal, 2014 and 2015 a two-handed weapon, 2031 no avatar.</summary>
    public static bool SkillIdRule(ushort skillId, in OwnHands h, Func<ushort, bool> hasBuff) => skillId switch
    {
        SkillDef.FIRM_ZEAL => hasBuff(BuffFirmZeal),
        2014 or 2015 => h.RightTwoHand,
        2031 => !hasBuff(BuffPhantasmAvatar),
        _ => true,
    };
}
