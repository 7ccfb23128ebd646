using Client.Net;

namespace Sandbox.Tcp;

/// <summary>What a stand-in server does to a new connection instead of greeting it.</summary>
public enum SessionFault
{
    /// <summary>Greets the client normally.</summary>
    None,

    /// <summary>Accepts, then stays silent: the greeting never comes.</summary>
    Silent,

    /// <summary>Accepts and closes at once.</summary>
    Drop,

    /// <summary>Sends half of the greeting's frame, then closes.</summary>
    CloseMidFrame,

    /// <summary>Sends a frame the client cannot read.</summary>
    BadFrame,
}

internal static class SessionFaults
{
    /// <summary>Applies the fault; true when the server should go on and greet the client.</summary>
    public static bool Apply(SessionFault fault, SandboxSession session, Func<OutPacket> greeting)
    {
        switch (fault)
        {
            case SessionFault.Silent:
                return false;
            case SessionFault.Drop:
                session.Close();
                return false;
            case SessionFault.CloseMidFrame:
                session.SendHalfFrameAndClose(greeting());
                return false;
            case SessionFault.BadFrame:
                session.SendBadFrame();
                return false;
            default:
                return true;
        }
    }
}
