/*
 * Holds one attribute by value, so ItemAttributeGroup.Copy duplicates the entries too.
 */
namespace Client.Data;

public record struct ItemAttributeData(uint Id, int Value, byte Type);
