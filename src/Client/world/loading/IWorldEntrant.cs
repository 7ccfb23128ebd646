namespace Client.World;

/// <summary>
/// The own character as the world loader sees it: the world the server put it in (the loader
/// writes the resolved map id back), its cell on that map, and whether the next load is the first
/// after a selection, which the loader reports to the server and then clears.
/// </summary>
internal interface IWorldEntrant
{
    ushort World { get; set; }
    float X { get; }
    float Y { get; }
    bool IsLoadingWorld { get; set; }
}
