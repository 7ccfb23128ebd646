namespace Client.Data;

/// <summary>One gem socket. Copies of an item share the gem <see cref="Item"/> of the socket.</summary>
public record struct GemSocketData(byte ColorId, Item? GemItem, bool Available);
