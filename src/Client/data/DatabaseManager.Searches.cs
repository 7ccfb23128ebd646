using System.Runtime.InteropServices;

namespace Client.Data;

// The walks behind the searches and filtered lists. The match state travels as an argument so
// that a search allocates nothing but its answer.
internal static partial class DatabaseManager
{
    static ReadOnlySpan<T> Rows<T>(List<T> list) => CollectionsMarshal.AsSpan(list);

    static T? FirstOf<T, TState>(ReadOnlySpan<T> rows, TState state, Func<T, TState, bool> match)
        where T : class
    {
        foreach (var row in rows)
        {
            if (match(row, state))
                return row;
        }
        return null;
    }

    static List<T> AllOf<T, TState>(ReadOnlySpan<T> rows, TState state, Func<T, TState, bool> match)
    {
        var found = new List<T>();
        foreach (var row in rows)
        {
            if (match(row, state))
                found.Add(row);
        }
        return found;
    }
}
