/*
 * Turns a skill's mount and weapon rule numbers into tooltip lines for the conditions that aren't
 * met. InternalBuild calls AddMountRule first and AddWeaponRule second, passing in the mount, the
 * hands and a buff test, and the lines go to the shared list through AddLine. A satisfied rule, or
 * a number without a case, adds nothing.
 */
using Client.Data;
using static Client.Data.ItemKind2;

namespace Client.Combat;

// The mount and weapon rules a skill names, as lines saying what is missing; the rule numbers are the
// ones SkillRules tests when the skill is used.
internal static partial class SkillToolTipManager
{
    const int MountText = 1459, DireWolfText = 1462, NoMountText = 1460;
    const int RightWeaponText = 1463, TwoHandText = 1922, OneHandText = 1923, SwordText = 1470, SpearText = 1464;
    const int BowText = 1465, StaffText = 1900, FistText = 1466, ShieldText = 1467, RunicMaceText = 1468;
    const int StickText = 1565, BerserkerText = 1567, BookText = 1566, DarknessText = 1568, BladeText = 2009;
    const int OrbText = 1921, Kind3Text = 1469, MagicGunText = 1765;
    const ushort RamCharge = 2015, HelixCharge = 2014;

    static void AddMountRule(int rule, ushort mountId)
    {
        switch (rule)
        {
            case 1 or 2 or 3:
                // The wanted mount's index is one above the rule number: rule 1 wants Item.Get(13,
                // 2) and rule 3 wants Item.Get(13, 4). The line names that item.
                ushort wanted = Item.Get(13, (ushort)(rule + 1));
                if (mountId != wanted)
                    AddLine(Format(MountText, LanguageManager.GetText(LanguageFile.ItemName, wanted)), Unmet);
                break;
            case 4:
                // Any one of the three listed items passes, as does a mount whose Kind2 is
                // SPECIAL_DIREWOLF. A mount without item info fails the last test too, so the line
                // is added.
                if (mountId != Item.Get(13, 37) && mountId != Item.Get(13, 46) && mountId != Item.Get(13, 47)
                    && DatabaseManager.GetItemInfo(mountId)?.Kind2 != SPECIAL_DIREWOLF)
                    AddLine(DireWolfText, Unmet);
                break;
            case 5:
                if (mountId != Item.NONE)
                    AddLine(NoMountText, Unmet);
                break;
        }
    }

    /// <summary>Adds the unmet weapon lines; false when the tooltip ends here (the berserker's own skill).</summary>
    static bool AddWeaponRule(int rule, ushort skillId, in OwnHands h, Func<ushort, bool> hasBuff)
    {
        switch (rule)
        {
            case 2:
                // The right hand must hold an item with an id below the start of group 4; the NONE
                // test makes an empty hand fail by itself.
                Unless(h.RightId != Item.NONE && h.RightId < Item.Get(4, 0), RightWeaponText);
                break;
            case 3:
                // Two skills share this rule number but test the grip instead of the kind:
                // RamCharge gets a line when the right weapon is two-handed, HelixCharge when it
                // is not. Other skills need SB_SWORD in the right hand.
                if (skillId == RamCharge && h.RightTwoHand)
                    AddLine(TwoHandText, Unmet);
                else if (skillId == HelixCharge && !h.RightTwoHand)
                    AddLine(OneHandText, Unmet);
                else if (skillId is not (RamCharge or HelixCharge) && h.R != SB_SWORD)
                    AddLine(SwordText, Unmet);
                break;
            case 4: Unless(h.R == SPEAR, SpearText); break;
            case 5: Unless(h.R is BOW or CROSSBOW, BowText); break;
            case 6: Unless(h.R == STAFF, StaffText); break;
            case 7: Unless(h.R == FIST || h.L == FIST, FistText); break;
            case 8: Unless(h.L == SHIELD, ShieldText); break;
            case 9: Unless(h.R == RUNIC_MACE || h.L == RUNIC_MACE, RunicMaceText); break;
            case 10:
                Unless(h.R == STICK, StickText);
                // The berserker skill can't require the buff tested below, so it stops here; false
                // also makes InternalBuild skip what follows. Other skills can get both lines, one
                // for the stick and one for the buff.
                if (skillId == SkillDef.BERSERKER)
                    return false;
                Unless(hasBuff(SkillRules.BuffBerserker), BerserkerText);
                break;
            case 11:
                Unless(h.L == BOOK, BookText);
                // Only summoning books need the darkness buff as well; other book skills need just
                // the book in the left hand.
                if (SkillDef.IsSummonBook(skillId))
                    Unless(hasBuff(SkillRules.BuffDarkness), DarknessText);
                break;
            case 12: Unless(h.R == BLADE || h.L == BLADE, BladeText); break;
            case 14: Unless(h.R == ORB || h.L == ORB, OrbText); break;
            case 50: Unless(h.R3 == 8 || h.L3 == 8, Kind3Text); break;
            case 51: Unless(h.R == SB_SWORD || h.L == SB_SWORD, SwordText); break;
            case 52: Unless(h.R == MAGIC_GUN, MagicGunText); break;
        }
        return true;
    }

    static void Unless(bool met, int textId)
    {
        if (!met)
            AddLine(textId, Unmet);
    }
}
