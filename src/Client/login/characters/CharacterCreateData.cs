using Client.Net;

namespace Client.Login;

/// <summary>One starting item of a class, shown on its figure.</summary>
public readonly record struct CharacterCreateEquipmentData(byte SlotId, ushort ItemId, byte Attributes);

/// <summary>One class the game server lets the account create, with what the create scene shows of it.</summary>
public sealed class CharacterCreateData
{
    /// <summary>The base class; the figure's class id is <c>ClassId &lt;&lt; 4</c>.</summary>
    public byte ClassId;

    public int[] Stats = new int[CharacterListData.StatCount];
    public List<CharacterCreateEquipmentData> Equipment = [];
    public bool CanCreate = true;
    public int RequiredLevel;

    /// <summary>Reads one class record in wire order; a short body reads as zeros.</summary>
    public static CharacterCreateData Read(InPacket packet)
    {
        var data = new CharacterCreateData { ClassId = packet.GetUInt8() };
        for (int i = 0; i < data.Stats.Length; i++) data.Stats[i] = packet.GetInt32();
        int items = packet.GetUInt8();
        for (int i = 0; i < items; i++)
            data.Equipment.Add(new CharacterCreateEquipmentData(packet.GetUInt8(), packet.GetUInt16(), packet.GetUInt8()));
        return data;
    }
}
