namespace Client.Login;

/// <summary>One address of a channel: the same channel reached through another server.</summary>
public sealed record ChannelMirrorData(uint Id, string Name, string Ip, ushort Port, bool IsPing);
