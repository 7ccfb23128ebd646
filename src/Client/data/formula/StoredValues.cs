namespace Client.Data;

/// <summary>One computed formula value, before rounding.</summary>
public sealed record StoredValues(int Type, int Id, int Level, float Value);
