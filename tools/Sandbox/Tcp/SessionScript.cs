namespace Sandbox.Tcp;

/// <summary>What every stand-in TCP server can be told to do. Tests change it while the host runs.</summary>
public abstract class SessionScript
{
    /// <summary>What a new connection gets instead of the greeting.</summary>
    public SessionFault Fault { get; set; }

    /// <summary>Milliseconds of the server's clock before its answers (see each server).</summary>
    public int DelayMs { get; set; }
}
