using Client.Core;

namespace Client.Data;

public sealed partial class Item
{
    /// <summary>Item 7281 keeps whatever availability it was given.</summary>
    const ushort RequirementExempt = 7281;

    /// <summary>Paired-stat gear is open to either of these stats.</summary>
    const int PairedStatA = 0;
    const int PairedStatB = 3;
    const int PairedStatClass = 1;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public ICharacterRequirements? Character;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The character the requirement check is made for.</summary>
    public static ICharacterRequirements? Character { get => S.Character; set => S.Character = value; }

    public Database.ItemInfo? GetItemInfo() => DatabaseManager.GetItemInfo(Id);

    /// <summary>The row's Kind2, 0 without a row.</summary>
    public byte GetKind() => GetItemInfo()?.Kind2 ?? 0;

    public bool IsExcellent()
    {
        if (Excellent == 0) return false;
        var info = GetItemInfo();
        return info is not null && info.IsExcellent;
    }

    public bool IsMagicalWeapon()
    {
        if ((Id & 0xFE00) == 0x0A00) return true;
        var kind = GetKind();
        return kind is ItemKind2.RUNIC_MACE or ItemKind2.MAGIC_GUN or ItemKind2.MAGIC_BOOK or ItemKind2.ORB;
    }

    public byte GetHarmonyType()
    {
        if (IsMagicalWeapon()) return 2;
        return Id switch
        {
            < 2560 => 1,
            < 3072 => 2,
            < 6144 => 3,
            _ => 0,
        };
    }

    public byte GetHarmonyEnhancedType() => GetKind() == ItemKind2.BOOK ? (byte)4 : GetHarmonyType();

    /// <summary>Sets <see cref="Available"/>: whether the own character meets the level, stat and class
    /// requirements of the item.</summary>
    public void Convert()
    {
        var info = GetItemInfo();
        if (info is null)
        {
            Available = false;
            return;
        }
        if (Id == RequirementExempt) return;

        var character = Character;
        int level = character?.GetLevel() ?? 0;
        byte baseClass = character?.BaseClass ?? 0;

        Available = true;
        if (level < RequiredLevel)
        {
            Available = false;
            return;
        }

        bool paired = info.IsMasteryWD && IsClassAllowed(PairedStatClass);
        for (int stat = 0; stat <= 4; stat++)
        {
            if (MeetsStat(character, stat)) continue;
            if (paired && stat == PairedStatA && MeetsStat(character, PairedStatB)) continue;
            if (paired && stat == PairedStatB && MeetsStat(character, PairedStatA)) continue;
            Available = false;
            return;
        }

        Available = IsClassAllowed(baseClass);
    }

    bool MeetsStat(ICharacterRequirements? character, int stat) => (character?.GetStat(stat) ?? 0) >= GetRequiredStat(stat);

    /// <summary>True when the pentagram's vuduvis meet every condition of the bonus option, in order.</summary>
    public bool IsPentagramBonusOptionCondition(Database.ItemPentagramOption? pentagramOption)
    {
        if (pentagramOption is null) return false;
        foreach (var condition in pentagramOption.Conditions)
        {
            if (condition.Vuduvi > 4) continue;
            byte ranks = GetVuduviRank(condition.Vuduvi);
            if (ranks == 255 || ranks < condition.Rank) return false;
            if (GetVuduviDataLevel(condition.Vuduvi, (byte)(condition.Rank - 1)) < condition.Level) return false;
        }
        return true;
    }
}
