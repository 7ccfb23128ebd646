/*
 * Answers a client's three leaderboard requests with made-up rows. The constructor hooks a handler
 * to each packet code: one lists the boards, one describes a chosen board, one sends a page of it.
 * No rows are stored: Select and Page both get theirs from Row, which works them out from the
 * board, the position, the filters and the asking character. So the own entry shown on selection
 * matches the one met while paging, unless a single class is chosen.
 */
using Client.Net;

namespace Sandbox.World.Hud;

/// <summary>
/// The leaderboards: three boards of a few hundred rows, ten to a page, with their own column counts
/// and filters. The character asking is on the level board at its own place (its own entry).
/// A page beyond the last is answered with no rows.
/// </summary>
public sealed class SandboxLeaderboards
{
    public const int PageSize = 10;
    public const uint LevelBoard = 1, HuntersBoard = 2, GuildsBoard = 3;
    /// <summary>
    /// At ten rows a page this is the second row of page 5.
    /// </summary>
    public const int OwnPosition = 42;

    public sealed record Board(uint Id, string Name, string[] Columns, (uint Id, string Label)[]? FilterA, (uint Id, string Label)[]? FilterB,
        int Rows, string Disclaimer);

    /// <summary>
    /// Columns holds one entry more than the values Row makes, because the position fills "#" and
    /// is sent as a number of its own. A column added here needs a value in Row too.
    /// </summary>
    public static readonly Board[] Boards =
    [
        new(LevelBoard, "Level", ["#", "Name", "Class", "Level"], [(1, "All classes"), (2, "Sword Warden"), (3, "Ash Sage")], null, 320,
            "Levels are counted at the top of every hour."),
        new(HuntersBoard, "Monster hunters", ["#", "Name", "Kills"], [(1, "This week"), (2, "All time")], null, 250, "Only kills outside the town count."),
        new(GuildsBoard, "Guilds", ["#", "Guild", "Master", "Members", "Score"], [(1, "Ashvale"), (2, "Ember Waste")], [(1, "Season 1"), (2, "Season 2")],
            200, "The season ends with the castle siege."),
    ];

    static readonly string[] Syllables = ["ar", "bel", "cor", "dun", "el", "fen", "gal", "hal", "is", "jor", "ka", "lin", "mor", "nes", "or", "pel", "quin", "ros", "syl", "tor"];

    public SandboxLeaderboards(SandboxWorld world)
    {
        world.Handle(PacketCode.LEADERBOARD_OPEN, (session, _) => session.Send(List()));
        world.Handle(PacketCode.LEADERBOARD_SELECT, (session, packet) => Select(session, packet.GetUInt32()));
        world.Handle(PacketCode.LEADERBOARD_TABLE_DATA, Page);
    }

    static OutPacket List()
    {
        var packet = OutPacket.Create(PacketCode.LEADERBOARD_OPEN);
        foreach (var board in Boards)
            packet.AddUInt32(board.Id).AddString(board.Name);
        return packet;
    }

    /// <summary>
    /// Gives null for an unknown id, and Select and Page then send no answer.
    /// </summary>
    static Board? Find(uint id) => Boards.FirstOrDefault(b => b.Id == id);

    void Select(WorldSession session, uint id)
    {
        if (Find(id) is not { } board)
            return;
        var packet = OutPacket.Create(PacketCode.LEADERBOARD_SELECT).AddUInt8((byte)board.Columns.Length);
        foreach (var column in board.Columns)
            packet.AddString(column);
        Filter(packet, board.FilterA);
        Filter(packet, board.FilterB);
        // This flag tells the reader whether an own row comes before the disclaimer.
        packet.AddBool(board.Id == LevelBoard);
        // Filters of 0 mean no class is chosen, so Row treats the entry as the character's own.
        if (board.Id == LevelBoard)
            AddRow(packet, Row(board, OwnPosition, 0, 0, session));
        session.Send(packet.AddString(board.Disclaimer));
    }

    static void Filter(OutPacket packet, (uint Id, string Label)[]? options)
    {
        packet.AddBool(options is not null);
        if (options is null)
            return;
        packet.AddUInt32((uint)options.Length);
        foreach (var (id, label) in options)
            packet.AddUInt32(id).AddString(label);
    }

    void Page(WorldSession session, InPacket request)
    {
        uint id = request.GetUInt32(), filterA = request.GetUInt32(), filterB = request.GetUInt32();
        int page = Math.Max(1, request.GetInt32());
        if (Find(id) is not { } board)
            return;
        // Rounds up so that a part-filled last page counts: 320 rows make 32 pages, 321 would make
        // 33.
        int pages = (board.Rows + PageSize - 1) / PageSize;
        int first = (page - 1) * PageSize + 1;
        // Page 5 starts at position 41 and takes ten rows. Beyond the last page the count is 0 and
        // first goes unused.
        int count = page > pages ? 0 : Math.Min(PageSize, board.Rows - first + 1);
        var packet = OutPacket.Create(PacketCode.LEADERBOARD_TABLE_DATA).AddInt32(page).AddInt32(pages).AddUInt8((byte)count);
        for (int i = 0; i < count; i++)
            AddRow(packet, Row(board, first + i, filterA, filterB, session));
        session.Send(packet);
    }

    /// <summary>
    /// The value count goes ahead of the values, since boards differ in width.
    /// </summary>
    static void AddRow(OutPacket packet, (int Position, bool Own, string[] Values) row)
    {
        packet.AddInt32(row.Position).AddBool(row.Own).AddUInt8((byte)row.Values.Length);
        foreach (var value in row.Values)
            packet.AddString(value);
    }

    /// <summary>The row at a position: names and figures made from the position and the filters, the same each time.</summary>
    public static (int Position, bool Own, string[] Values) Row(Board board, int position, uint filterA, uint filterB, WorldSession session)
    {
        // The filters shift the seed, so the same position shows another name under another
        // filter.
        int seed = position * 7 + (int)filterA * 131 + (int)filterB * 977;
        // Choosing class 2 or 3 turns place 42 into an ordinary made-up row, even if the character
        // is of that class.
        bool own = board.Id == LevelBoard && position == OwnPosition && filterA <= 1;
        // Without a character the row stays marked as own, but its name and values are made up.
        var me = own ? session.Character : null;
        string name = me?.Name ?? Name(seed);
        // Figures fall as the position grows: level 399 at place 1 and 80 at place 320; 3,250
        // kills at place 1 of the hunters, or 24,250 for all time.
        string[] values = board.Id switch
        {
            // The own entry shows the character as it is: its class and its level.
            LevelBoard when me is not null => [name, CharacterTexts.ClassName(me.Class), me.Level.ToString(System.Globalization.CultureInfo.InvariantCulture)],
            LevelBoard => [name, filterA is 2 or 3 ? (filterA == 2 ? "Sword Warden" : "Ash Sage") : (seed % 2 == 0 ? "Sword Warden" : "Ash Sage"),
                Math.Max(1, 400 - position).ToString(System.Globalization.CultureInfo.InvariantCulture)],
            HuntersBoard => [name, ((board.Rows - position + 1) * (filterA == 2 ? 97 : 13)).ToString("#,0", System.Globalization.CultureInfo.InvariantCulture)],
            _ => [Name(seed + 3) + " Guild", name, (40 - position % 37).ToString(System.Globalization.CultureInfo.InvariantCulture),
                ((board.Rows - position + 1) * 1000).ToString("#,0", System.Globalization.CultureInfo.InvariantCulture)],
        };
        return (position, own, values);
    }

    /// <summary>
    /// Joins three syllables picked by different parts of the seed. Seed 7 takes entries 7, 0 and
    /// 4, "hal", "ar" and "el", and gives "Halarel".
    /// </summary>
    static string Name(int seed)
    {
        var a = Syllables[seed % Syllables.Length];
        var b = Syllables[seed / Syllables.Length % Syllables.Length];
        var c = Syllables[(seed / 7 + 3) % Syllables.Length];
        var word = a + b + c;
        return char.ToUpperInvariant(word[0]) + word[1..];
    }
}
