namespace Client.Units;

// The events through which the HUD, the stats windows, the skills and the potion bar follow the numbers.
public sealed partial class CharacterManager
{
    public static event Action<int>? OnUpdateLevel;

    /// <summary>Stat id, base value, added value.</summary>
    public static event Action<int, int, int>? OnUpdateStat;

    public static event Action<int>? OnUpdatePoints;

    /// <summary>Tonic points added, their maximum, points removed, their maximum.</summary>
    public static event Action<int, int, int, int>? OnUpdateTonic;

    /// <summary>The stats pages' lines were replaced.</summary>
    public static event Action? OnUpdateStatList;

    /// <summary>One line's values changed: section, id.</summary>
    public static event Action<int, int>? OnUpdateStatValue;

    public static event Action? OnUpdateStatTransferValue;

    /// <summary>Whether the stat-reset button is shown.</summary>
    public static event Action<bool>? ResetButtonStateEvent;

    /// <summary>The potion binds were set (by the server or by the player).</summary>
    public static event Action? OnInitPotionBind;

    /// <summary>The inventory changed: bound slots re-count their potions.</summary>
    public static event DelegateSimpleUpdate? UpdatePotionBindEvent;

    /// <summary>The spot markers of a world arrived.</summary>
    public static event DelegateSimpleUpdate? UpdateWorldSpotEvent;

    public static event DelegateSimpleUpdate? UpdateResetsEvent;
}
