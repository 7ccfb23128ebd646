namespace Client.Net;

internal static partial class PacketReceiver
{
    /// <summary>Every opcode that something handles now: the fixed routes and the registered handlers
    /// (diagnostics, and the hostile-server check that feeds each of them).</summary>
    internal static IReadOnlyList<ushort> RoutedCodes()
    {
        var s = S;
        var codes = new SortedSet<ushort>(s.Callback.Codes);
        for (int code = 0; code < s.FixedTable.Length; code++)
            if (s.FixedTable[code] is not null)
                codes.Add((ushort)code);
        return [.. codes];
    }
}
