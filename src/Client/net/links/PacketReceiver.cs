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
    // What one run of the client keeps; it lives in the run's context. Each run installs its
    // features' rows and registers its handlers on its own router.
    sealed class State
    {
        public Action<InPacket>?[] FixedTable = PacketReceiverTable.Build();
        public readonly HandlerTable Callback = new();
        public Action<byte>? OnConnectResult;
        public long UnhandledPackets;
        public int LastUnhandledCode = -1;
        public long FailedPackets;
        public int Dispatching;
        public IChannelSdk? ChannelSdk;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The result byte of every game handshake; the login and account-wait windows follow it.</summary>
    public static event Action<byte>? OnConnectResult { add => S.OnConnectResult += value; remove => S.OnConnectResult -= value; }

    /// <summary>Packets dropped because nothing handles their opcode (diagnostics only).</summary>
    public static long UnhandledPackets { get => S.UnhandledPackets; private set => S.UnhandledPackets = value; }

    /// <summary>The opcode of the last dropped packet, or -1 (diagnostics only).</summary>
    public static int LastUnhandledCode { get => S.LastUnhandledCode; private set => S.LastUnhandledCode = value; }

    /// <summary>Packets whose handler threw (diagnostics only).</summary>
    public static long FailedPackets { get => S.FailedPackets; private set => S.FailedPackets = value; }

    /// <summary>True when <paramref name="code"/> is routed by the fixed table, so registered handlers
    /// of that opcode are never called.</summary>
    public static bool IsFixed(ushort code)
    {
        var table = S.FixedTable;
        return code < table.Length && table[code] is not null;
    }

    /// <summary>The fixed table as it stands, indexed by opcode (start-up reads which routes each feature adds).</summary>
    internal static Action<InPacket>?[] FixedRoutes => S.FixedTable;

    /// <summary>True when a packet of <paramref name="code"/> reaches a handler now: a fixed route or a registered one.</summary>
    public static bool IsRouted(ushort code) => IsFixed(code) || S.Callback.Get(code) is not null;

    /// <summary>
    /// Routes <paramref name="code"/> to <paramref name="handler"/> for the whole run: how a feature
    /// contributes the operations it owns when the client is put together. Setting the same opcode
    /// again replaces the route; start-up refuses two features routing the same one.
    /// </summary>
    public static void SetFixedHandler(ushort code, Action<InPacket> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var s = S;
        if (code >= s.FixedTable.Length)
            Array.Resize(ref s.FixedTable, code + 1);
        s.FixedTable[code] = handler;
    }

    /// <summary>Appends <paramref name="handler"/> to the opcode's chain; handlers run in the order
    /// they were added, once per registration.</summary>
    public static void RegisterCallback(ushort code, Action<InPacket> handler) => S.Callback.Register(code, handler);

    /// <summary>Removes the last registration of <paramref name="handler"/>; the opcode keeps its
    /// (possibly empty) entry.</summary>
    public static void RemoveCallback(ushort code, Action<InPacket> handler) => S.Callback.Remove(code, handler);

    /// <summary>Dispatches one packet. A handler's exception rises to the link's drain, which reports
    /// it with the packet's code: it costs only that packet, the rest of the chain is skipped for it,
    /// and the link stays up.</summary>
    public static void ReceivePacket(InPacket packet)
    {
        if (packet is null || !packet.IsValid) return;
        var s = S;
        var code = packet.Code;
        bool handled = false;
        s.Dispatching++;
        try
        {
            if (code < s.FixedTable.Length && s.FixedTable[code] is { } fixedHandler)
                fixedHandler(packet);
            else if (s.Callback.Get(code) is { } chain)
                chain(packet);
            else
            {
                s.UnhandledPackets++;
                s.LastUnhandledCode = code;
            }
            handled = true;
        }
        finally
        {
            s.Dispatching--;
            if (!handled) s.FailedPackets++;
        }
    }

    /// <summary>True while a server's packet is being handled, on either link: what opens now, the
    /// server asked for.</summary>
    public static bool IsDispatching => S.Dispatching > 0;

    /// <summary>Runs the connect server's handler of a packet as a server's message, as
    /// <see cref="ReceivePacket"/> runs the game server's.</summary>
    internal static void HandleConnectPacket(Action<InPacket>? handler, InPacket packet)
    {
        if (handler is null) return;
        var s = S;
        s.Dispatching++;
        try { handler(packet); }
        finally { s.Dispatching--; }
    }

    internal static void RaiseConnectResult(byte result) => S.OnConnectResult?.Invoke(result);

    /// <summary>Forgets every registered handler and counter; the fixed table stays.</summary>
    internal static void Reset()
    {
        var s = S;
        s.Callback.Clear();
        s.OnConnectResult = null;
        s.UnhandledPackets = 0;
        s.FailedPackets = 0;
        s.LastUnhandledCode = -1;
    }
}
