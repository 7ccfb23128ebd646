namespace Client.UI;

/// <summary>
/// The bottom right corner's buttons above the automatic-play ones, in rows from the bottom: the
/// mount under the minimap, and two columns left of the minimap's (friends, mail and loot; ranks,
/// notices and friend requests). Anchored to the bottom, they stay clear of the minimap on a screen
/// only 900 layout units tall, and of the chat and action bar on a narrow one.
/// </summary>
internal static class HudCorner
{
    const float FirstRow = 410f, RowStep = 46f;

    /// <summary>The right edges of the two columns, from the screen's right edge.</summary>
    public const float InnerColumn = -280f, OuterColumn = -400f;

    /// <summary>The bottom of row <paramref name="row"/> (0 the lowest).</summary>
    public static float Row(int row) => FirstRow + row * RowStep;
}
