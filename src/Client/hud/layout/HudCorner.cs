namespace Client.Hud;

/// <summary>The bottom right corner's rows, shared by the builders that place buttons in them.</summary>
internal static class HudCorner
{
    /// <summary>
    /// The bottom of the row above the automatic-play buttons (the mount, the social and the
    /// leaderboard buttons side by side): low enough that the row stays under the minimap on a
    /// screen only 900 layout units tall.
    /// </summary>
    public const float RowBottom = 410f;
}
