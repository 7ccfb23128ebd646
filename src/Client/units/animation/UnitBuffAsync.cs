using Client.Core;

namespace Client.Units;

/// <summary>The payload of a buff effect's load.</summary>
internal sealed class UnitBuffAsync : AsyncData
{
    public ushort ID { get; set; }

    /// <summary>The buff came with the unit's entry into view.</summary>
    public bool Viewport { get; set; }
}
