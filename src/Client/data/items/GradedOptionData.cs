namespace Client.Data;

/// <summary>One option with its grade (or level).</summary>
public record struct GradedOptionData(byte Id, byte Grade);
