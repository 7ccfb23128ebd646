namespace Client.Data;

/// <summary>One vuduvi placed at a rank of a pentagram socket.</summary>
public record struct VuduviData(byte Option, byte Level);
