/*
 * Maps a unit's gear and state plus a skill id to an action number. Facts.Of takes the snapshot,
 * and Choose sends skill 0 to NormalAttack, then tries the pair table, then the skills with a case
 * of their own, and leaves the rest to DefaultSkill. Random variety comes only from the pick
 * function the caller passes in; the class itself keeps no changing state.
 */
using Client.Data;
using Client.Units;
using static Client.Data.ItemKind2;

namespace Client.Combat;

/// <summary>
/// Which action a unit plays for a normal attack (skill 0) or a skill: by the skill, the kinds in both
/// hands, wings, mount, flying, two-handedness and the base class, for some skills by a draw.
/// </summary>
internal static class AttackAnimation
{
    const int Reaver = 9;
    /// <summary>
    /// Stands in for the base class of units that are not players; it matches none of the class
    /// tests, so they take the general arms.
    /// </summary>
    const int NotAPlayer = 255;

    /// <summary>The unit's facts the choice reads.</summary>
    internal readonly record struct Facts(int K0, int K1, ushort RightId, bool Wings, bool TwoHand, bool Mount, bool Flying,
        int BaseClass, bool HasReaper)
    {
        /// <summary>
        /// Slots 0 and 1 give the hand kinds, and any item in slot 7 counts as wings.
        /// </summary>
        public static Facts Of(WorldUnit unit) => new(unit.GetEquipmentType(0), unit.GetEquipmentType(1), unit.GetEquipmentID(0),
            unit.GetEquipmentID(7) != Item.NONE, unit.IsTwoHandWeapon(0), unit.IsMount(), unit.IsFlying(),
            unit.IsPlayer ? unit.BaseClass : NotAPlayer, unit.Reaper is not null);
    }

    /// <summary>The action, and the sound (from "Attack/") the choice plays, if any.</summary>
    /// <param name="pick">A uniform draw of 0 to n - 1.</param>
    public static (int Action, string? Sound) Choose(in Facts f, ushort skill, int data, Func<int, int> pick)
    {
        if (skill == 0)
            return (NormalAttack(f, pick), null);
        // The table is asked before the switch, so an id listed in it never reaches a case below.
        if (AttackAnimationPairs.TryGet(skill, out var pair))
            return (f.Mount ? pair.Mount : pair.Foot, null);
        switch (skill)
        {
            case SkillDef.RUIN_STRIKE:
                return data == 1 ? (f.Mount ? 224 : 134, null) : (f.Mount ? 223 : 133, null);
            // Only a bow is told apart; any other right hand, even an empty one, takes the second
            // set. The mount outranks the wings: a winged bow user plays 80 on foot but 90 when
            // mounted.
            case 24 or 51 or 52 or 235 or 427 or 727:
                if (f.K0 == BOW)
                    return (f.Mount ? 90 : f.Wings ? 80 : 78, null);
                return (f.Mount ? 91 : f.Wings ? 81 : 79, null);
            case 46 or 2023:
            {
                bool crossbow = f.K0 == CROSSBOW;
                if (f.Mount)
                    return (crossbow ? 205 : 204, null);
                return (f.Wings ? (crossbow ? 105 : 104) : (crossbow ? 103 : 102), null);
            }
            // Chosen by which hands are filled: right only 214, both 216. With the right hand
            // empty, a shield gives 215 and anything else 213.
            case 76:
                if (f.K0 == 0)
                    return (f.K1 == SHIELD ? 215 : 213, null);
                return (f.K1 == 0 ? 214 : 216, null);
            // Without a magic book in the left hand the guard fails, and these ids fall to the
            // spell draw of the next case.
            case 241 or 242 or 243 when f.K1 == MAGIC_BOOK:
                return (skill switch
                {
                    241 => f.Mount ? 413 : 394,
                    242 => f.Mount ? 414 : 396,
                    _ => f.Mount ? 412 : 411,
                }, null);
            case 241 or 242 or 243:
                return (SpellDraw(f, pick), null);
            case 266 or 267 or 268 or 565:
                // One draw in three plays the second pose; pose and sound are chosen together so
                // that they match.
                return pick(3) == 1 ? (f.Mount ? 233 : 181, "Ire_Buff_2") : (f.Mount ? 232 : 180, "Ire_Buff_1");
            // With a reaper out, one of three swings is drawn, 129 to 131 on foot; without one the
            // next case gives a fixed action.
            case SkillDef.GRAVECALL when f.HasReaper:
                return (pick(3) switch
                {
                    0 => f.Mount ? 267 : 129,
                    1 => f.Mount ? 268 : 130,
                    _ => f.Mount ? 269 : 131,
                }, null);
            case SkillDef.GRAVECALL:
                return (f.Mount ? 221 : 132, null);
        }
        return (DefaultSkill(f, pick), null);
    }

    /// <summary>
    /// For classes 2 and 12 only an orb in the right hand changes the action; class 8 has one fixed
    /// pose per footing.
    /// </summary>
    static int DefaultSkill(in Facts f, Func<int, int> pick) => f.BaseClass switch
    {
        2 or 12 => f.K0 == ORB ? (f.Mount ? 406 : 397) : (f.Mount ? 194 : 120),
        8 => f.Mount ? 244 : 167,
        _ => SpellDraw(f, pick),
    };

    // One in five plays the second spell pose.
    static int SpellDraw(in Facts f, Func<int, int> pick) =>
        pick(5) == 1 ? (f.Mount ? 193 : 117) : (f.Mount ? 192 : 116);

    static int NormalAttack(in Facts f, Func<int, int> pick)
    {
        bool reaver = f.BaseClass == Reaver;
        // The two-handed arms must stay above the general arms for the same kinds, which would
        // otherwise take them.
        switch (f.K0)
        {
            case 0:
                return f.Mount ? 83 : 63;
            case SWORD or AXE or MACE when f.TwoHand:
                // The draw of 0 to 2 gives 69, 70 or 71; class 9 on foot plays 82 without a draw.
                return f.Mount ? 83 : reaver ? 82 : 69 + pick(3);
            case SB_SWORD when f.TwoHand:
                return f.Mount ? 83 : reaver ? 82 : 72;
            case FIST or SCEPTER or STAFF or STICK or BLADE when f.TwoHand:
                return f.Mount ? 83 : reaver ? 82 : 63;
            case SWORD or SB_SWORD or FIST or AXE or MACE or SCEPTER or STAFF or STICK or BLADE:
                if (f.Mount)
                    return reaver ? 92 : 83;
                // With no second weapon in the left hand the swing is fixed. Otherwise draw 0
                // gives 67, 1 gives 66, and 2 or 3 give 65, so half the swings stay 65.
                if (f.K1 is 0 or ARROW or BOLT or BOOK or SHIELD)
                    return 65;
                return pick(4) switch
                {
                    0 => 67,
                    1 => 66,
                    _ => 65,
                };
            case SPEAR when f.TwoHand:
                if (f.Mount)
                    return 85;
                // Two particular spears have the fixed action 73; the others draw 75 to 77.
                return f.RightId == Item.Get(3, 1) || f.RightId == Item.Get(3, 2) ? 73 : 75 + pick(3);
            case SPEAR:
                return f.Mount ? 85 : 74;
            case BOW:
                return f.Mount ? 90 : 78;
            case CROSSBOW:
                return f.Mount ? 91 : 79;
            case MAGIC_GUN when f.K1 == MAGIC_GUN:
            {
                // With a gun in both hands the draw adds 0 or 1 to the base: 344 or 345 on the
                // ground, 346 or 347 flying, 348 or 349 mounted. A single gun always plays the
                // higher one.
                int second = pick(2);
                if (f.Mount)
                    return 348 + second;
                return (f.Flying ? 346 : 344) + second;
            }
            case MAGIC_GUN:
                return f.Mount ? 349 : f.Flying ? 347 : 345;
            // Kinds without a case, such as an orb, play 63 even when mounted.
            default:
                return 63;
        }
    }
}
