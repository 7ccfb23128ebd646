namespace Client.Social;

/// <summary>
/// The general texts of the guild requests' result codes. A code without an entry (0 among them)
/// shows nothing; an entry marked with a number reads an int32 after the code and puts it in {0}.
/// </summary>
internal static class GuildResults
{
    public readonly record struct Entry(int TextId, bool WithNumber = false);

    public delegate Entry? Table(byte result);

    public static Entry? Remove(byte result) => result switch
    {
        1 => new(718), 2 => new(731), 3 => new(732), 4 => new(733), 5 => new(734), 6 => new(735),
        _ => null,
    };

    public static Entry? Join(byte result) => result switch
    {
        1 => new(320), 2 => new(485), 6 => new(741), 7 => new(742), 8 => new(743), 9 => new(744),
        10 => new(745), 11 => new(746), 12 => new(747), 14 => new(748),
        _ => null,
    };

    public static Entry? Hostility(byte result) => result switch
    {
        1 => new(320), 2 => new(485), 6 => new(1146), 7 => new(1147), 9 => new(744), 10 => new(745),
        11 => new(746), 12 => new(1148), 13 => new(1150), 14 => new(1607), 15 => new(2572),
        _ => null,
    };

    public static Entry? War(byte result) => result switch
    {
        1 => new(1151), 2 => new(320), 3 => new(485), 4 => new(1146), 5 => new(1147), 6 => new(744),
        7 => new(745), 8 => new(746), 9 => new(1148), 10 => new(2444, true), 11 => new(2445),
        _ => null,
    };

    public static Entry? Alliance(byte result) => result switch
    {
        1 => new(320), 2 => new(485), 3 => new(743), 4 => new(1594), 5 => new(1147), 6 => new(1595),
        7 => new(1596), 8 => new(1597), 9 => new(1598), 10 => new(1599, true), 11 => new(1600, true),
        12 => new(1601), 13 => new(1602), 14 => new(1603), 15 => new(1606),
        _ => null,
    };
}
