namespace Client.Data;

/// <summary>An attribute an upgrade preview can roll, with its value range.</summary>
public record struct ItemUpgradeAttributeData(uint Id, int MinValue, int MaxValue, byte Type);
