/*
 * Produces tooltip lines chosen by number. AddToolTip looks up the line's text by id and hands it
 * to AddNumbered, whose switch decides whether the line applies to this item, which values fill
 * the text and which colour it takes. Requirement and pet lines also read the own character's
 * level, stats, master tree and worn weapon, so their result changes with the character and not
 * just with the item. A failure in one line is logged and counted as not added, which keeps the
 * rest of the tooltip going.
 */
using System.Text.RegularExpressions;
using Client.Core;
using Client.Data;
using Client.Units;
using Engine;
using F = Client.Data.ItemChainedFlag;

namespace Client.Items;

internal static partial class ItemToolTipManager
{
    /// <summary>
    /// Uses colour id 0 for lines whose caller has no colour preference.
    /// </summary>
    static bool AddToolTip(int id, Database.ItemInfo itemInfo, Item item, bool addLine) => AddToolTip(id, itemInfo, item, 0, addLine);

    /// <summary>Adds the numbered tooltip line <paramref name="id"/> for the item; tells whether it counts as added.</summary>
    static bool AddToolTip(int id, Database.ItemInfo itemInfo, Item item, int colorId, bool addLine)
    {
        var format = Lang(LanguageFile.ItemToolTipText, id);
        // An id without text is a normal case and is skipped quietly, before any item value is
        // read.
        if (format.Length == 0)
            return false;
        try
        {
            // The catch around this call covers bad table data as well as formatting, for instance
            // an escape that Regex.Unescape rejects.
            return AddNumbered(id, format, itemInfo, item, colorId, addLine);
        }
        catch (Exception e)
        {
            Logger.LogException(e, true, "item tooltip line " + id);
            return false;
        }
    }

    /// <summary>
    /// The result tells the caller whether the line counts as added, which is not quite the same as
    /// whether text was written: ids 16 to 20 return true for a requirement that is already met.
    /// Most cases test a flag or a minimum first, so that a missing property leaves no line with a
    /// zero in it.
    /// </summary>
    static bool AddNumbered(int id, string format, Database.ItemInfo itemInfo, Item item, int colorId, bool addLine)
    {
        var color = Palette(colorId);
        bool excellent = item.IsExcellent();
        // Excellent items show these values in the option colour; others keep the colour the
        // caller asked for.
        Color ExcellentOr() => excellent ? Palette(ItemColorType.OPTION) : color;
        int Flag(uint flag) => item.GetChainedFlagValue(flag);
        int level = CharacterManager.GetLevel();

        switch (id)
        {
            case 0 or 1 or 50:
                return item.HasChainedId(F.DAMAGE) && Put(format, ExcellentOr(), addLine, item.DamageMin, item.DamageMax);
            case 2:
                return itemInfo.IsStackable && Put(format, Color.White, addLine, item.Durability);
            case 3:
                if (!item.HasChainedId(F.DEFENSE)) return false;
                // An excellent item that also has a defense success rate keeps the plain colour
                // here; the rate's own line, id 5, carries the option colour instead.
                return Put(format, excellent && !item.HasChainedId(F.DEFENSE_SUCCESS_RATE) ? Palette(ItemColorType.OPTION) : color, addLine, Flag(F.DEFENSE));
            // These ids never give a line, even when the language file has text for them.
            case 4 or 7:
                return false;
            case 5:
                return item.HasChainedId(F.DEFENSE_SUCCESS_RATE) && Put(format, ExcellentOr(), addLine, Flag(F.DEFENSE_SUCCESS_RATE));
            case 6:
                return item.HasChainedId(F.ATTACK_SPEED) && Put(format, Color.White, addLine, Flag(F.ATTACK_SPEED));
            case 8:
                return Put(format, ItemDurabilityState.GetColor(item.DurabilityPercentBase), addLine, item.Durability, item.MaxDurability);
            case 9:
                return item.HasChainedId(F.REQUIRED_LEVEL)
                    && Put(format, level < item.RequiredLevel ? Palette(ItemColorType.LOW_LEVEL) : color, addLine, item.RequiredLevel);
            case 10:
                // Shows only the levels still missing: 20 for a requirement of 100 at level 80.
                return item.HasChainedId(F.REQUIRED_LEVEL) && level < item.RequiredLevel
                    && Put(format, Palette(ItemColorType.LOW_LEVEL), addLine, item.RequiredLevel - level);
            case >= 11 and <= 15:
            {
                // The id doubles as the stat index, 11 for stat 0 up to 15 for stat 4, so the ids
                // must stay consecutive and in stat order. A requirement below 1 means there is
                // none.
                int required = item.GetRequiredStat(id - 11);
                if (required < 1) return false;
                bool met = CharacterManager.GetStat(id - 11) >= required;
                return Put(format, Palette(met ? ItemColorType.COMMON : ItemColorType.LOW_LEVEL), addLine, required);
            }
            case >= 16 and <= 20:
            {
                int required = item.GetRequiredStat(id - 16);
                if (required < 1) return false;
                // The companion of ids 11 to 15, with the same index rule from 16: it shows how
                // many points are missing, 30 for a requirement of 200 with 170 in the stat.
                int missing = required - CharacterManager.GetStat(id - 16);
                if (missing > 0) Put(format, Palette(ItemColorType.LOW_LEVEL), addLine, missing);
                return true;
            }
            case 21: return item.HasChainedId(F.PET_POWER) && Put(format, Palette(ItemColorType.OPTION), addLine, Flag(F.PET_POWER));
            case 22: return item.HasChainedId(F.SORCERY_POWER) && Put(format, Palette(ItemColorType.OPTION), addLine, Flag(F.SORCERY_POWER));
            case 23: return item.HasChainedId(F.JINX_POWER) && Put(format, Palette(ItemColorType.OPTION), addLine, Flag(F.JINX_POWER));
            case 24 or 25: return Put(format, Palette(ItemColorType.OPTION), addLine);
            case 26: return item.HasChainedId(F.DAMAGE_INCREASE) && Put(format, color, addLine, Flag(F.DAMAGE_INCREASE));
            case 27: return item.HasChainedId(F.DAMAGE_ABSORB) && Put(format, color, addLine, Flag(F.DAMAGE_ABSORB));
            case 30:
            {
                int charisma = CharacterManager.GetTotalStat(CharacterStats.Charisma);
                // Integer division drops fractions. Pet level 10 and 400 charisma give 150 + 50 +
                // 180 = 380 and 150 + 100 + 200 = 450, before the master skill value is added to
                // both.
                int a = 15 * item.PetLevel + charisma / 8 + Master(526) + 180;
                int b = 15 * item.PetLevel + charisma / 4 + Master(526) + 200;
                // The second master bonus counts only while a scepter is in the right hand; an
                // empty hand simply skips it.
                if (WardrobeManager.Instance.GetItem(WardrobeManager.RightHand)?.GetKind() == ItemKind2.SCEPTER)
                {
                    a += Master(529);
                    b += Master(529);
                }
                return a >= 1 && b >= 1 && Put(format, color, addLine, a, b);
            }
            case 31:
            {
                // Pet level 10 and 300 charisma give 10 + 20 + 1000 = 1030.
                int value = item.PetLevel + CharacterManager.GetTotalStat(CharacterStats.Charisma) / 15 + 1000;
                return value >= 1 && Put(format, color, addLine, value);
            }
            case 32:
            {
                // The multiplication runs before the division, so pet level 7 gives 28 / 5 = 5,
                // where 4 / 5 first would always give 0. With 120 charisma the total is 5 + 2 + 20
                // = 27 plus the master value.
                int value = 4 * item.PetLevel / 5 + CharacterManager.GetTotalStat(CharacterStats.Charisma) / 50 + Master(536) + 20;
                return value >= 1 && Put(format, color, addLine, value);
            }
            case >= 33 and <= 36:
            {
                int charisma = CharacterManager.GetTotalStat(CharacterStats.Charisma);
                // The bracketed part is whole-number arithmetic, while the master value keeps its
                // fraction. For id 33, 250 charisma and pet level 25 give 2 + 2 + 4 = 8 plus the
                // master value. Each following id divides by more and has a smaller base.
                float value = id switch
                {
                    33 => SkillTreeValue(530) + (charisma / 100 + item.PetLevel / 10 + 4),
                    34 => SkillTreeValue(534) + (charisma / 200 + item.PetLevel / 20 + 3),
                    35 => SkillTreeValue(538) + (charisma / 300 + item.PetLevel / 30 + 2),
                    _ => SkillTreeValue(539) + (charisma / 400 + item.PetLevel / 40 + 1),
                };
                return value > 0 && Put(format, color, addLine, value);
            }
            case 38:
            {
                int remaining = item.GetRemainTimer(ItemTimer.ID.BROKEN);
                return remaining >= 1 && Put(format, color, addLine, MyUtil.SecToString(remaining, false));
            }
            case 47:
            {
                int strength = item.GetRequiredStat(CharacterStats.Strength), energy = item.GetRequiredStat(CharacterStats.Energy);
                // Either stat is enough to meet this requirement, unlike ids 11 to 15, which judge
                // one stat each.
                bool met = CharacterManager.GetStat(CharacterStats.Strength) >= strength || CharacterManager.GetStat(CharacterStats.Energy) >= energy;
                return Put(format, Palette(met ? ItemColorType.COMMON : ItemColorType.LOW_LEVEL), addLine, strength, energy);
            }
            case 48:
            {
                int strength = item.GetRequiredStat(CharacterStats.Strength) - CharacterManager.GetStat(CharacterStats.Strength);
                int energy = item.GetRequiredStat(CharacterStats.Energy) - CharacterManager.GetStat(CharacterStats.Energy);
                // Because one stat is enough, the missing amounts appear only while both fall
                // short; as soon as one is reached the line goes away.
                return strength > 0 && energy > 0 && Put(format, Palette(ItemColorType.LOW_LEVEL), addLine, strength, energy);
            }
            case 56 or 94: return Put(format, color, addLine, item.Durability);
            case 71: return Put(format, color, addLine, item.PetExperience, item.PetMaxExperience);
            case 72: return Put(format, color, addLine, item.PetLevel);
            case 158: return Put(format, color, addLine, MyUtil.SecToString(item.BuffDuration, true));
            case 198: return Put(format, color, addLine, item.RepairPrice, Lang(LanguageFile.ItemName, item.RepairCurrency));
            case 199: return item.Experience >= 1 && Put(format, color, addLine, CurrencyConverter.ConvertToString(item.Experience));
            case 200: return item.Amount >= 1 && Put(format, color, addLine, CurrencyConverter.ConvertToString(item.Amount));
            // Integer division: pet level 5 gives 35 / 2 = 17.
            case 214: return Put(format, color, addLine, (item.PetLevel + 30) / 2);
            case 215:
                return item.Amount >= 1 && Put(format, color, addLine, CurrencyConverter.ConvertToString(item.Amount), Lang(LanguageFile.ItemName, item.Id));
            // With 200 agility and pet level 3 this is 10 + 6 + 5 = 21.
            case 232: return Put(format, color, addLine, CharacterManager.GetStat(CharacterStats.Agility) / 20 + 2 * item.PetLevel + 5);
            // The limits on this line and the next keep the first value from being 0. At level 12
            // the next line shows 1 and 0, its second value reaching 1 only at level 25.
            case 334: return level >= 2 && Put(format, Palette(ItemColorType.OPTION), addLine, level / 2);
            case 335: return level >= 12 && Put(format, Palette(ItemColorType.OPTION), addLine, level / 12, level / 25);
            case >= 337 and <= 343:
            {
                // The id again holds the index: 337 to 343 stand for resistances 0 to 6, and a
                // value of 0 gives no line.
                byte value = item.GetResistanceValue(id - 337);
                return value != 0 && Put(format, color, addLine, value);
            }
            case 357:
                return item.HasChainedId(F.ELEMENTAL_DAMAGE) && Put(format, ExcellentOr(), addLine, item.ElementalDamageMin, item.ElementalDamageMax);
            case 358: return item.HasChainedId(F.ELEMENTAL_DEFENSE) && Put(format, ExcellentOr(), addLine, Flag(F.ELEMENTAL_DEFENSE));
            case 359:
                return item.HasChainedId(F.ELEMENTAL_DEFENSE_SUCCESS_RATE) && Put(format, ExcellentOr(), addLine, Flag(F.ELEMENTAL_DEFENSE_SUCCESS_RATE));
            // A level 9 item shows 10, or 12 when excellent.
            case >= 434 and <= 439: return Put(format, color, addLine, item.Level + (excellent ? 3 : 1));
            case 775:
            {
                // Without maps the heading is left out too, so it never stands alone.
                if (item.GeodePickaxeMaps is not { Count: > 0 } maps) return false;
                AddLine(format, color, addLine);
                AddLine(false);
                foreach (var map in maps)
                    Put(Lang(LanguageFile.WorldName, map), Palette(ItemColorType.COMMON), false);
                return true;
            }
            case 1042: return item.HasChainedId(F.PHYSICAL_DAMAGE) && Put(format, color, addLine, Flag(F.PHYSICAL_DAMAGE));
            case 1043: return item.HasChainedId(F.SORCERY_DAMAGE) && Put(format, color, addLine, Flag(F.SORCERY_DAMAGE));
            case 1044: return item.HasChainedId(F.JINX_DAMAGE) && Put(format, color, addLine, Flag(F.JINX_DAMAGE));
            case 1055:
            {
                int value = FormulaManager.GetValueInt(11, 0, item.Level);
                // Above level 9 a second formula adds to the first; up to and including 9 the
                // first stands alone.
                if (item.Level > 9) value += FormulaManager.GetValueInt(11, 1, item.Level);
                return value >= 1 && Put(format, color, addLine, value);
            }
            default:
                // Lines without a case take no values, and only here are backslash escapes in the
                // text resolved.
                return Put(Unescape(format), color, addLine);
        }
    }

    /// <summary>A master-tree value cut to its whole part.</summary>
    static int Master(int skillId) => (int)SkillTreeValue(skillId);

    /// <summary>
    /// Text without a backslash is returned as it is. Other results are kept in the shared state
    /// under the raw text, so the regex work is done once for each distinct line.
    /// </summary>
    static string Unescape(string format)
    {
        if (format.IndexOf('\\') < 0)
            return format;
        var unescaped = S.Unescaped;
        if (!unescaped.TryGetValue(format, out var text))
            unescaped[format] = text = Regex.Unescape(format);
        return text;
    }
}
