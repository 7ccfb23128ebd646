/*
 * Serves Item's stat, random, gem and quality attribute lists alike.
 */
namespace Client.Data;

public record struct ItemStatAttributeData(uint Id, int Value, byte Type, byte ColorId);
