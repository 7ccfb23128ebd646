using Client.Core;

namespace Client.Units;

/// <summary>The payload of a set-level effect's load: the set level (10, 11 or 12) of "SetLevel{0}".</summary>
internal sealed class SetEquipmentLevelAsync : AsyncData
{
    public int Level { get; set; }
}
