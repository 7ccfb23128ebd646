namespace Client.Core;

/// <summary>
/// The limit of a list a server fills by keys: a known key is the caller's to replace, a new one is
/// admitted while the list is under its limit and refused past it. The first refusal is logged; a
/// server that keeps sending new keys must not fill the log either.
/// </summary>
internal sealed class ListLimit(string what, int max)
{
    bool _logged;

    public int Max => max;

    /// <summary>True when a new key may join a list holding <paramref name="count"/> entries.</summary>
    public bool Admits(int count)
    {
        if (count < max)
            return true;
        if (!_logged)
        {
            _logged = true;
            Logger.Write($"{what}: the server sent more than {max}; the new ones are refused.");
        }
        return false;
    }
}
