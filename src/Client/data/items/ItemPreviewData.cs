namespace Client.Data;

/// <summary>One equipment piece of a character preview: slot, item id and the level with the
/// excellent (32) and ancient (64) bits.</summary>
public record struct ItemPreviewData(byte slot, ushort id, byte attributes);
