/*
 * Holds the limits and switches that ConnectServer.Handshake reads each time it builds a
 * handshake, so a change reaches handshakes built afterwards, including one still waiting out
 * DelayMs.
 */
using Sandbox.Tcp;

namespace Sandbox.Connect;

/// <summary>How the stand-in connect server behaves; <see cref="SessionScript.DelayMs"/> delays the handshake.</summary>
public sealed class ConnectScript : SessionScript
{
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
