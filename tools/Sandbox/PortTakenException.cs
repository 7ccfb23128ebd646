namespace Sandbox;

/// <summary>One of the Sandbox's ports is already bound (most often by another Sandbox).</summary>
public sealed class PortTakenException(string server, ushort port, string option, Exception inner)
    : Exception($"Port {port} ({server}) is already in use, perhaps by another Sandbox. "
        + $"Stop that one, or choose another port with {option} N (0 picks a free one).", inner)
{
    public ushort Port { get; } = port;
    public string Option { get; } = option;
}
