using System.Runtime.CompilerServices;

namespace Client.Core;

/// <summary>
/// One part of the client as the composition root puts it together: a name the start-up's errors
/// use, what it does at install (set hooks, add fixed packet routes, follow events, register
/// components) and what it cannot work without beyond its own hooks.
/// <para>
/// A hook is declared by the one who calls it, so what a feature asks of the others through hooks
/// is the required hooks of its own types: start-up checks every one of those without a list here.
/// What an install provides (the hooks it set, the opcodes it routed) is recorded as it runs.
/// </para>
/// </summary>
internal sealed record Feature(string Name, Action Install)
{
    /// <summary>What this feature calls that another feature must have put in place, besides hooks.</summary>
    public IReadOnlyList<Need> Needs { get; init; } = [];

    public override string ToString() => Name;
}

/// <summary>Something a feature needs that start-up can see once every feature is installed.</summary>
internal sealed record Need(string What, Func<bool> IsMet)
{
    /// <summary>A hook of another area that this feature calls: met when start-up left it set.</summary>
    public static Need Hook(Func<Delegate?> read, [CallerArgumentExpression(nameof(read))] string what = "") =>
        new(what.StartsWith("() => ", StringComparison.Ordinal) ? what[6..] : what, () => read() is not null);

    /// <summary>A packet another feature routes through the fixed table, whose state this feature shows.</summary>
    public static Need Route(ushort code, [CallerArgumentExpression(nameof(code))] string what = "") =>
        new($"the route of {what.Replace("PacketCode.", string.Empty, StringComparison.Ordinal)} ({code})", () => Net.PacketReceiver.IsFixed(code));
}
