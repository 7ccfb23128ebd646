namespace Client.Units;

/// <summary>A part of one stat line's value that the server moves to another line of the same section.</summary>
public sealed record StatTransferData(int Section, int Id, int SubId, float Limit, float TransferRate, float Transfer);
