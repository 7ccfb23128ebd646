namespace Client.Core;

/// <summary>
/// The one list of the client's class-wide state. Every static manager registers how it returns
/// to the state of a fresh process, from its static constructor, so that a manager whose state
/// was never touched has nothing to reset; <see cref="ResetAll"/> puts them all back at once.
/// Tests start from it instead of keeping their own lists, which always fall behind.
/// </summary>
internal static class ClientState
{
    static readonly Lock _gate = new();
    static readonly List<(Type Owner, Action Reset)> _resets = [];

    /// <summary>Registers <paramref name="reset"/> for <paramref name="owner"/>; a second call for
    /// the same owner replaces the first.</summary>
    public static void Register(Type owner, Action reset)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(reset);
        lock (_gate)
        {
            int at = _resets.FindIndex(r => r.Owner == owner);
            if (at >= 0) _resets[at] = (owner, reset);
            else _resets.Add((owner, reset));
        }
    }

    /// <summary>The owners registered so far, in registration order.</summary>
    public static IReadOnlyList<Type> Owners
    {
        get { lock (_gate) return _resets.ConvertAll(r => r.Owner); }
    }

    /// <summary>
    /// Runs every registered reset in registration order. A reset may touch a manager that was not
    /// registered yet; that one starts fresh anyway, so the snapshot taken here is enough.
    /// </summary>
    public static void ResetAll()
    {
        ClientContext.ShareForReset();
        (Type Owner, Action Reset)[] resets;
        lock (_gate) resets = [.. _resets];
        foreach (var (_, reset) in resets)
            reset();
    }
}
