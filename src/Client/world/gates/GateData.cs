using Client.Data;

namespace Client.World;

/// <summary>One gate of the server's gate list.</summary>
internal sealed record GateData
{
    public ushort ID { get; init; }
    public ushort MapID { get; init; }
    public byte ZoneType { get; init; }

    /// <summary>Visual type: the gate object is "Gate_{Type}"; 0 cannot be used.</summary>
    public byte Type { get; init; }

    /// <summary>Bit 0: a walk-in gate.</summary>
    public byte Flag { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Direction { get; init; }

    /// <summary>The greatest floored distance in cells the gate can be used from.</summary>
    public byte Distance { get; init; }

    public string Name => DatabaseManager.GetMapName(MapID, ZoneType);
}
