namespace Client.Login;

/// <summary>What each listing state of a character means to the select scene: its row text and
/// buttons, whether its avatar is dimmed, whether it can be played and what the info panel says.</summary>
public static class CharacterSelectRules
{
    public const byte StatePlayable = 0, StateDeleted = 1, StateBlocked = 2, StateBlockedForGood = 3, StateListed = 4, StateEmpty = 255;

    /// <summary>The equipment preview slot that is never shown on a figure.</summary>
    public const byte HiddenPreviewSlot = 8;

    /// <summary>Palette colours: the row text of a state other than 0, and the info text.</summary>
    public const int StateColorId = 2, InfoColorId = 3;

    public enum RowButton { None, Delete, Recover, CancelListing }

    /// <summary>The row's text id for a state; null shows the map name, 0 shows nothing.</summary>
    public static int? RowTextId(byte state) => state switch
    {
        StateDeleted => CharacterTextId.StateDeleted,
        StateBlocked or StateBlockedForGood => CharacterTextId.StateBlocked,
        StateListed => CharacterTextId.StateListed,
        StateEmpty => 0,
        _ => null,
    };

    public static RowButton ButtonOf(byte state) => state switch
    {
        StateDeleted => RowButton.Recover,
        StateBlocked or StateBlockedForGood or StateEmpty => RowButton.None,
        StateListed => RowButton.CancelListing,
        _ => RowButton.Delete,
    };

    public static bool IsDimmed(byte state) => state is >= StateDeleted and <= StateListed;

    public static bool IsPlayable(byte state) => state is not (StateDeleted or StateBlocked or StateBlockedForGood or StateListed or StateEmpty);

    public static bool IsSelectable(byte state) => state != StateEmpty;

    /// <summary>The info panel's text id while the state's time runs, or none.</summary>
    public static int? InfoTextId(byte state) => state switch
    {
        StateDeleted => CharacterTextId.InfoDeleted,
        StateBlocked => CharacterTextId.InfoBlocked,
        StateListed => CharacterTextId.InfoListed,
        _ => null,
    };

    /// <summary>The radar chart's range: the minimum over strength to energy (and charisma for base class 4), the maximum over all five.</summary>
    public static (int Min, int Max) RadarRange(IReadOnlyList<int> stats, int baseClass, bool maxOverAll = true)
    {
        int used = baseClass == 4 ? 5 : 4;
        int min = int.MaxValue, max = int.MinValue;
        for (int i = 0; i < stats.Count; i++)
        {
            if (i < used) min = Math.Min(min, stats[i]);
            if (maxOverAll || i < used) max = Math.Max(max, stats[i]);
        }
        return (min == int.MaxValue ? 0 : min, max == int.MinValue ? 0 : max);
    }
}
