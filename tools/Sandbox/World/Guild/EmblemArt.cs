namespace Sandbox.World.Guild;

/// <summary>
/// The sample guilds' emblems drawn as eight rows of eight cells, one character a cell, so each reads
/// as the thing it is named after instead of a pattern: '.' is an empty cell, the others name the
/// emblem palette's colours (k black, g grey, w white, r red, o orange, y yellow, b blue, p purple).
/// </summary>
public static class EmblemArt
{
    public static readonly byte[] Lantern = Draw(
        "bbbyybbb",
        "bbybbybb",
        "byyyyyyb",
        "byboobyb",
        "byboobyb",
        "byyyyyyb",
        "bbyyyybb",
        "bbbbbbbb");

    public static readonly byte[] Raven = Draw(
        "pppppppp",
        "pppkkppp",
        "ppkkkwpp",
        "pkkkkkko",
        "kkkkkkpp",
        "ppkkkkpp",
        "pppkpkpp",
        "pppppppp");

    static byte[] Draw(params string[] rows)
    {
        var cells = new byte[64];
        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
                cells[y * 8 + x] = rows[y][x] switch
                {
                    'k' => 1, 'g' => 2, 'w' => 3, 'r' => 4, 'o' => 5, 'y' => 6, 'b' => 12, 'p' => 13,
                    _ => 0,
                };
        return cells;
    }
}
