namespace Client.Units;

// The events through which the HUD, the stats windows, the skills and the potion bar follow the numbers.
public sealed partial class CharacterManager
{
    public static event Action<int>? OnUpdateLevel { add => S.OnUpdateLevel += value; remove => S.OnUpdateLevel -= value; }

    /// <summary>Stat id, base value, added value.</summary>
    public static event Action<int, int, int>? OnUpdateStat { add => S.OnUpdateStat += value; remove => S.OnUpdateStat -= value; }

    public static event Action<int>? OnUpdatePoints { add => S.OnUpdatePoints += value; remove => S.OnUpdatePoints -= value; }

    /// <summary>Tonic points added, their maximum, points removed, their maximum.</summary>
    public static event Action<int, int, int, int>? OnUpdateTonic { add => S.OnUpdateTonic += value; remove => S.OnUpdateTonic -= value; }

    /// <summary>The stats pages' lines were replaced.</summary>
    public static event Action? OnUpdateStatList { add => S.OnUpdateStatList += value; remove => S.OnUpdateStatList -= value; }

    /// <summary>One line's values changed: section, id.</summary>
    public static event Action<int, int>? OnUpdateStatValue { add => S.OnUpdateStatValue += value; remove => S.OnUpdateStatValue -= value; }

    public static event Action? OnUpdateStatTransferValue { add => S.OnUpdateStatTransferValue += value; remove => S.OnUpdateStatTransferValue -= value; }

    /// <summary>Whether the stat-reset button is shown.</summary>
    public static event Action<bool>? ResetButtonStateEvent { add => S.ResetButtonStateEvent += value; remove => S.ResetButtonStateEvent -= value; }

    /// <summary>The potion binds were set (by the server or by the player).</summary>
    public static event Action? OnInitPotionBind { add => S.OnInitPotionBind += value; remove => S.OnInitPotionBind -= value; }

    /// <summary>The inventory changed: bound slots re-count their potions.</summary>
    public static event DelegateSimpleUpdate? UpdatePotionBindEvent { add => S.UpdatePotionBindEvent += value; remove => S.UpdatePotionBindEvent -= value; }

    /// <summary>The spot markers of a world arrived.</summary>
    public static event DelegateSimpleUpdate? UpdateWorldSpotEvent { add => S.UpdateWorldSpotEvent += value; remove => S.UpdateWorldSpotEvent -= value; }

    public static event DelegateSimpleUpdate? UpdateResetsEvent { add => S.UpdateResetsEvent += value; remove => S.UpdateResetsEvent -= value; }
}
