using Client.Data;

namespace Client.Units;

// Which potion the own character drinks when automatic play, a skill or a hit asks for one.
public sealed partial class UserManager
{
    const byte PotionGroup = 14;
    static readonly ushort[] HPPotions = Potions(0, 1, 2, 3);
    static readonly ushort EliteHPPotion = Item.Get(PotionGroup, 70);
    static readonly ushort[] ManaPotions = Potions(4, 5, 6);
    static readonly ushort EliteManaPotion = Item.Get(PotionGroup, 71);
    static readonly ushort[] ShieldPotions = Potions(38, 39, 40, 35, 36, 37);
    static readonly ushort LastShieldPotion = Item.Get(PotionGroup, 133);

    static ushort[] Potions(params ushort[] indexes) => Array.ConvertAll(indexes, i => Item.Get(PotionGroup, i));

    public static bool HPPotionUse() => PotionUse(HPPotions, EliteHPPotion, AutomaticPlay.UseEliteHP());

    public static bool ManaPotionUse() => PotionUse(ManaPotions, EliteManaPotion, AutomaticPlay.UseEliteMP());

    // While automatic play runs the bar's potions come first, the elite one only when its setting allows;
    // otherwise (or when none is bound) any held potion, then the elite one unless automatic play forbids it.
    static bool PotionUse(ushort[] potions, ushort elite, bool eliteAllowed)
    {
        bool auto = AutomaticPlay.IsAutoAttack();
        if (auto && (potions.Any(IsItemBindAndUse) || (eliteAllowed && IsItemBindAndUse(elite))))
            return true;
        if (SearchItemAndUse(potions))
            return true;
        return (!auto || eliteAllowed) && SearchItemAndUse(elite);
    }

    public static bool AutoPotionHP() => BoundPotionUse(HPPotions, EliteHPPotion);

    public static bool AutoPotionSH() => BoundPotionUse(ShieldPotions, LastShieldPotion);

    static bool BoundPotionUse(ushort[] potions, ushort last) => potions.Any(IsItemBindAndUse) || IsItemBindAndUse(last);
}
