using Client.Core;

namespace Client.Net;

/// <summary>
/// Decides which code handles each packet of the game-server link. Core opcodes go straight to the
/// operations in <see cref="PacketReceiverTable"/>; every other opcode goes to the handlers that
/// windows and managers register while they exist. Main thread only: the link's drain calls
/// <see cref="ReceivePacket"/> once per packet, in arrival order.
/// </summary>
internal static partial class PacketReceiver
{
    static PacketReceiver() => ClientState.Register(typeof(PacketReceiver), Reset);

    static Action<InPacket>?[] FixedTable = PacketReceiverTable.Build();
    static readonly HandlerTable _callback = new();

    /// <summary>The result byte of every game handshake; the login and account-wait windows follow it.</summary>
    public static event Action<byte>? OnConnectResult;

    /// <summary>Packets dropped because nothing handles their opcode (diagnostics only).</summary>
    public static long UnhandledPackets { get; private set; }

    /// <summary>The opcode of the last dropped packet, or -1 (diagnostics only).</summary>
    public static int LastUnhandledCode { get; private set; } = -1;

    /// <summary>Packets whose handler threw (diagnostics only).</summary>
    public static long FailedPackets { get; private set; }

    /// <summary>True when <paramref name="code"/> is routed by the fixed table, so registered handlers
    /// of that opcode are never called.</summary>
    public static bool IsFixed(ushort code) => code < FixedTable.Length && FixedTable[code] is not null;

    /// <summary>
    /// Routes <paramref name="code"/> to <paramref name="handler"/> for the whole run: how a feature
    /// contributes the operations it owns when the client is put together. Setting the same opcode
    /// again replaces the route, so installing twice is harmless.
    /// </summary>
    public static void SetFixedHandler(ushort code, Action<InPacket> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (code >= FixedTable.Length)
            Array.Resize(ref FixedTable, code + 1);
        FixedTable[code] = handler;
    }

    /// <summary>Appends <paramref name="handler"/> to the opcode's chain; handlers run in the order
    /// they were added, once per registration.</summary>
    public static void RegisterCallback(ushort code, Action<InPacket> handler) => _callback.Register(code, handler);

    /// <summary>Removes the last registration of <paramref name="handler"/>; the opcode keeps its
    /// (possibly empty) entry.</summary>
    public static void RemoveCallback(ushort code, Action<InPacket> handler) => _callback.Remove(code, handler);

    /// <summary>Dispatches one packet. A handler's exception rises to the link's drain, which reports
    /// it with the packet's code: it costs only that packet, the rest of the chain is skipped for it,
    /// and the link stays up.</summary>
    public static void ReceivePacket(InPacket packet)
    {
        if (packet is null || !packet.IsValid) return;
        var code = packet.Code;
        bool handled = false;
        try
        {
            if (code < FixedTable.Length && FixedTable[code] is { } fixedHandler)
                fixedHandler(packet);
            else if (_callback.Get(code) is { } chain)
                chain(packet);
            else
            {
                UnhandledPackets++;
                LastUnhandledCode = code;
            }
            handled = true;
        }
        finally
        {
            if (!handled) FailedPackets++;
        }
    }

    internal static void RaiseConnectResult(byte result) => OnConnectResult?.Invoke(result);

    /// <summary>Forgets every registered handler and counter; the fixed table stays.</summary>
    internal static void Reset()
    {
        _callback.Clear();
        OnConnectResult = null;
        UnhandledPackets = 0;
        FailedPackets = 0;
        LastUnhandledCode = -1;
    }
}
