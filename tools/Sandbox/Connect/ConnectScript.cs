using Sandbox.Tcp;

namespace Sandbox.Connect;

/// <summary>How the stand-in connect server behaves. Tests change it while the host runs.</summary>
public sealed class ConnectScript
{
    volatile SessionFault _fault;
    volatile int _handshakeDelayMs;

    public SessionFault Fault
    {
        get => _fault;
        set => _fault = value;
    }

    /// <summary>Wall-clock milliseconds between the accept and the handshake.</summary>
    public int HandshakeDelayMs
    {
        get => _handshakeDelayMs;
        set => _handshakeDelayMs = value;
    }

    public int AccountLengthMin { get; set; } = 4;
    public int AccountLengthMax { get; set; } = 16;
    public int PasswordLengthMin { get; set; } = 6;
    public int PasswordLengthMax { get; set; } = 20;
    public int EmailLengthMin { get; set; } = 6;
    public int EmailLengthMax { get; set; } = 50;
    public bool MeldraItems { get; set; }
    public bool MeldraMaps { get; set; }
    public bool MeldraClass { get; set; }
    public bool ChannelSdk { get; set; }
}
