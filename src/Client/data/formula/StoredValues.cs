namespace Client.Data;

/// <summary>One computed formula value, before rounding.</summary>
internal sealed record StoredValues(int Type, int Id, int Level, float Value);
